using static Lumenbrook.QA.Tests.Rehearsal;

namespace Lumenbrook.QA.Tests.Drivers;

/// <summary>A drawer has to stay in once the screen has laid itself out again, not only until the end of its own slide.</summary>
public sealed class TransitionWaitsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADrawerThatSlidesInAgainWhenLaidOutFails(bool slidesAgain) =>
        new Rehearsal().EndsOn(
            "The side drawer finishes its animation before pointer coordinates are sampled.",
            passes: !slidesAgain,
            smoke => InTurn(StartUp(smoke), EnterShop(smoke), smoke.Family<ReenteringDrawer>().WaitForEntry(slidesAgain)));

    private sealed class ReenteringDrawer : CheckFamily
    {
        public Routine WaitForEntry(bool slidesAgain)
        {
            yield return Click("BottomOptionsButton");
            var layout = Hud.ActivePopup?.Get<ShopPopupLayout>();
            var focus = Stage.Events.Selected;
            Require(layout is { useSideDrawers: true } && focus != null, "The options open in a side drawer that holds the focus.");
            if (slidesAgain)
            {
                focus.Node.Add(new SlideAgainOnFocus { Layout = layout });
            }

            layout.OpenDrawer(ShopPopupLayout.Dock.Left);
            yield return Family<TransitionWaits>().DrawerEntry();
        }
    }

    /// <summary>
    /// Once the drawer is in, takes the focus away after each frame's own refresh, and slides the drawer in again when the focus comes
    /// back before the frame is over: that is, when the screen is laid out once more between frames, as a driver does.
    /// </summary>
    private sealed class SlideAgainOnFocus : Component, ISelectHandler
    {
        private bool armed;

        public required ShopPopupLayout Layout { get; init; }

        public void OnSelect(bool byNavigation)
        {
            if (armed)
            {
                Layout.OpenDrawer(ShopPopupLayout.Dock.Left);
            }
        }

        public void OnDeselect()
        {
        }

        protected override void OnUpdate()
        {
            armed = !Layout.IsEntering;
            if (armed)
            {
                Stage.Events.Select(null);
            }
        }

        protected override void OnLateUpdate() => armed = false;
    }
}
