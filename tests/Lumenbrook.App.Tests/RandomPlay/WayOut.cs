using Lumenbrook.Engine;
using Lumenbrook.UI;

namespace Lumenbrook.App.Tests.RandomPlay;

/// <summary>What keeps a player from being stuck: a focus on something usable, and keys that lead back from every layer.</summary>
internal sealed class WayOut(ShopFixture shop)
{
    private const int MostPresses = 8;
    private const double LongestSlideSeconds = 0.5;

    private ShopHud Hud => shop.Hud;

    private Selectable? Focus => shop.Host.Stage.Events.Selected;

    private bool IsLayerOpen => Hud.IsPopupOpen || Hud.IsCovered || Hud.IsRoomPickerOpen || Hud.IsStationSelectionOpen;

    private bool IsFocusUsable => Focus is { IsActiveAndEnabled: true, IsInteractable: true } control && IsUncovered(control);

    /// <summary>Whether a click in the middle of a control reaches it.</summary>
    public static bool IsUncovered(Selectable control) =>
        control.Stage.Events.Raycast(control.Node.ScreenRect.Center) is [var hit, ..] && hit.Node.IsWithin(control.Node);

    public void RequireUsableFocus()
    {
        if (!IsFocusUsable)
        {
            Settle();
            Assert.True(IsFocusUsable, $"The focus is on something that cannot be used: {Focus?.Node}");
        }
    }

    /// <summary>Escape closes every layer but the offline earnings, which are collected.</summary>
    public void LeaveEveryLayer()
    {
        Settle();
        for (var presses = 0; IsLayerOpen; presses++)
        {
            Assert.True(presses < MostPresses, $"No key leads away from {Focus?.Node}");
            shop.Host.Press(Hud.IsOfflineSummaryOpen ? Key.Enter : Key.Back);
            Settle();
        }
    }

    private void Settle()
    {
        shop.AwaitView();
        shop.Host.Step(LongestSlideSeconds);
        shop.Host.Step();
    }
}
