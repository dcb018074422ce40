/*
 * Tests how tooltips, rims, touch targets, focus rings, screen covers, icon lookups and the Back
 * key respond to change. Most tests build a bare canvas in a HeadlessHost, step it, make one
 * change and step again before they compare. The tooltip tests and the Back test run a whole shop
 * through ShopFixture instead. For the tooltips, RestingOnTheCloseButton prepares that shop and
 * hands out showsAfter, which runs the clock on and then reads whether the tooltip is up.
 */
using System.Numerics;
using Lumenbrook.Engine;
using Lumenbrook.UI;

namespace Lumenbrook.App.Tests.UI;

public sealed class ControlTests
{
    [Fact]
    public void AHintShowsAfterARestExpiresAndNeverShowsFromBehindAnotherLayer()
    {
        using var shop = RestingOnTheCloseButton(out var showsAfter);

        // The waits add up, since each call runs the clock on: hidden at 0.5 s, shown at 0.65 s
        // and gone again at 3.35 s. Elements are evaluated from left to right, which keeps them in
        // that order.
        Assert.Equal([false, true, false], [showsAfter(0.5), showsAfter(0.15), showsAfter(2.7)]);
        // The pointer has not moved since it came to rest, so the entry is reported by hand to
        // start a fresh wait.
        shop.Hud.Root.Part<ShopIconHint>("ClosePopupButton").OnPointerEnter();
        Assert.True(showsAfter(0.6));
        shop.Hud.OpenNewShopConfirmation();
        // The tooltip has only just come up here, so it is the layer opened above the button that
        // must take it away, not its own time running out.
        Assert.False(showsAfter(0.05));
    }

    [Fact]
    public void AShowingTooltipStaysOnTopOfWhatOpensAfterIt()
    {
        using var shop = RestingOnTheCloseButton(out var showsAfter);
        Assert.True(showsAfter(0.6));

        var tooltip = shop.Hud.Node.Part("Tooltip");
        // The new node joins the tooltip's siblings, and one frame later the tooltip must be the
        // last child again.
        _ = new Node("Newcomer", tooltip.Parent);

        Assert.True(showsAfter(HeadlessHost.FrameSeconds));
        Assert.Same(tooltip, tooltip.Parent!.Children[^1]);
    }

    [Fact]
    public void PressingAButtonWhoseTooltipShowsKeepsItUp()
    {
        using var shop = RestingOnTheCloseButton(out var showsAfter);
        Assert.True(showsAfter(0.6));

        // The press starts the hint's time again, but the tooltip that shows stays where it is.
        shop.Host.Stage.Events.PointerPressed(shop.Hud.Root.Part("ClosePopupButton").ScreenRect.Center);

        // Counted from the press, the tooltip shows at 0.05, 0.55 and 3.05 s and is gone at 3.35
        // s. The press came 0.6 s after the pointer came to rest, so 3.05 s is 3.65 s of rest, by
        // when a tooltip without a press has expired.
        Assert.Equal([true, true, true, false], [showsAfter(0.05), showsAfter(0.5), showsAfter(2.5), showsAfter(0.3)]);
    }

    [Fact]
    public void AReadyRimFollowsTheButtonThatItLiesOnNow()
    {
        using var host = new HeadlessHost(Path.Combine(Path.GetTempPath(), "unused"));
        var canvas = host.Stage.Add(new Node("Canvas").Add<Canvas>().Node);
        var (usable, locked) = (canvas.AddButton("Usable"), canvas.AddButton("Locked"));
        locked.Interactable = false;
        var rim = new Node("Rim", usable.Node).Add<Image>();
        rim.Node.Add<ReadyRim>();

        // Gives the rim a single frame to catch up with the change before it is read.
        bool ShowsAfter(Action change)
        {
            change();
            host.Step();
            return rim.Enabled;
        }

        // The empty change reads the starting state. The steps build on each other: the rim
        // already lies on Locked when that button is made usable.
        Assert.Equal(
            [true, false, true],
            [ShowsAfter(() => { }), ShowsAfter(() => rim.Node.SetParent(locked.Node)), ShowsAfter(() => locked.Interactable = true)]);
    }

    /// <summary>
    /// Left spans x from 100 to 120 and Right from 130 to 150, so the middle of the gap is 125: 122
    /// is nearer to Left, 128 to Right. 131 lies on Right itself, 90 is 10 away from Left and still
    /// counts as a hit, and 80 is 20 away and hits nothing.
    /// </summary>
    [Theory]
    [InlineData(122, "Left")]
    [InlineData(128, "Right")]
    [InlineData(131, "Right")]
    [InlineData(90, "Left")]
    [InlineData(80, null)]
    public void ATapBesideSmallButtonsGoesToTheNearerOne(float x, string? expected)
    {
        using var host = new HeadlessHost(Path.Combine(Path.GetTempPath(), "unused"));
        var canvas = host.Stage.Add(new Node("Canvas").Add<Canvas>().Node);
        canvas.AddButton("Left").WithHint("").Node.At((100, 100, 20, 20));
        canvas.AddButton("Right").WithHint("").Node.At((130, 100, 20, 20));
        host.Step();

        var hits = host.Stage.Events.Raycast(new Vector2(x, 890));

        // SingleOrDefault throws on two hits, so a tap that both buttons claim fails the test; no
        // hit gives null.
        Assert.Equal(expected, hits.Select(hit => hit.Node.Name).SingleOrDefault());
    }

    [Theory]
    [InlineData("grown")]
    [InlineData("parent scaled")]
    [InlineData("disabled")]
    [InlineData("smaller minimum")]
    public void ATouchTargetsPaddingFollowsEveryChangeThatDecidesIt(string change)
    {
        using var host = new HeadlessHost(Path.Combine(Path.GetTempPath(), "unused"));
        var canvas = host.Stage.Add(new Node("Canvas").Add<Canvas>().Node);
        var group = new Node("Group", canvas).Stretch();
        var button = group.AddButton("Small").WithTouchArea();
        button.Node.At((100, 100, 20, 20));
        var padded = button.Node.Get<Graphic>()!;
        host.Step();
        host.Step();
        var before = padded.RaycastPadding;

        // Each case ends the need for padding by another route: the side of 20 grows to 90 or is
        // scaled to 60, the button stops being interactable, or the minimum falls to 1, below the
        // button's own size.
        Action apply = change switch
        {
            "grown" => () => button.Node.At((100, 100, 90, 90)),
            "parent scaled" => () => group.Scale = new Vector2(3),
            "disabled" => () => button.Interactable = false,
            _ => () => button.Node.Get<ShopTouchTarget>()!.minimumScreenSize = 1,
        };
        apply();
        host.Step();

        // Without padding to begin with, the zero below would prove nothing about the change.
        Assert.NotEqual(Vector4.Zero, before);
        Assert.Equal(Vector4.Zero, padded.RaycastPadding);
    }

    [Theory]
    [InlineData("button disabled")]
    [InlineData("moved under a disabled button")]
    public void ArtworkFadesWhileTheButtonItStandsOnIsDisabled(string change)
    {
        using var host = new HeadlessHost(Path.Combine(Path.GetTempPath(), "unused"));
        var canvas = host.Stage.Add(new Node("Canvas").Add<Canvas>().Node);
        var (live, dead) = (canvas.AddButton("Live"), canvas.AddButton("Dead"));
        dead.Interactable = false;
        var artwork = new Node("Artwork", live.Node).Add<Image>().FadeWhenDisabled().Node;
        var group = artwork.Get<CanvasGroup>()!;
        host.Step();
        var before = group.Alpha;

        // In the second case no button changes its state: the artwork itself leaves a live button
        // for one that was disabled beforehand.
        Action apply = change == "button disabled" ? () => live.Interactable = false : () => artwork.SetParent(dead.Node);
        apply();
        host.Step();

        Assert.Equal((1f, 0.5f), (before, group.Alpha));
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("parent moved")]
    [InlineData("grown")]
    [InlineData("another selected")]
    public void TheFocusRingFollowsTheSelectedControlWhereverItGoes(string change)
    {
        using var host = new HeadlessHost(Path.Combine(Path.GetTempPath(), "unused"));
        var canvas = host.Stage.Add(new Node("Canvas").Add<Canvas>().Node);
        var group = new Node("Group", canvas).Stretch();
        var (first, second) = (group.AddButton("First"), group.AddButton("Second"));
        first.Node.At((100, 100, 40, 40));
        second.Node.At((300, 400, 80, 40));
        var ring = new Node("Ring", canvas);
        canvas.Add(new FocusRing { ring = ring });
        first.Select();
        host.Press(Key.Enter);
        host.Step();
        var before = ring.ScreenRect;

        Action apply = change switch
        {
            "moved" => () => first.Node.At((500, 300, 40, 40)),
            "parent moved" => () => group.Scale = new Vector2(2),
            "grown" => () => first.Node.At((100, 100, 90, 60)),
            _ => second.Select,
        };
        apply();
        host.Step();

        // The selection is read after the change, because in the last case it has passed to the
        // second button.
        var around = host.Stage.Events.Selected!.Node.ScreenRect;
        // Shows that the ring really moved; each case shifts the centre of the control that it
        // must surround.
        Assert.NotEqual(before, ring.ScreenRect);
        Assert.Equal(around.Center, ring.ScreenRect.Center);
        Assert.True(ring.ScreenRect.Width > around.Width && ring.ScreenRect.Height > around.Height);
    }

    [Theory]
    [InlineData("screen resized")]
    [InlineData("parent moved")]
    [InlineData("moved")]
    [InlineData("picture changed")]
    [InlineData("shown again")]
    public void ACoverSpreadsOverTheScreenThroughEveryChangeThatMovesIt(string change)
    {
        using var host = new HeadlessHost(Path.Combine(Path.GetTempPath(), "unused"));
        var canvas = host.Stage.Add(new Node("Canvas").Add<Canvas>().Node);
        var parent = new Node("Parent", canvas).Stretch();
        var cover = new Node("Cover", parent);
        var spread = cover.Add(new ScreenCover { picture = new Vector2(720, 420) });
        host.Step();

        Action apply = change switch
        {
            "screen resized" => () => host.Resize(new Screen(1000, 1000)),
            "parent moved" => () => parent.Scale = new Vector2(0.5f),
            "moved" => () => cover.At((10, 10, 20, 20)),
            "picture changed" => () => spread.picture = null,
            _ => () =>
            {
                // The cover is moved while hidden, after a frame in that state, so it has to be
                // spread again on being shown.
                cover.SetActive(false);
                host.Step();
                cover.At((10, 10, 20, 20));
                cover.SetActive(true);
            }
            ,
        };
        apply();
        host.Step();
        var covered = cover.ScreenRect;
        // Spreading the cover by hand gives the expected place. The component's own result must be
        // read before this, or the comparison would pass whatever it had done.
        cover.CoverScreen(spread.picture);

        Assert.Equal(cover.ScreenRect, covered);
    }

    [Theory]
    [InlineData("icon added")]
    [InlineData("child renamed")]
    public void AButtonsIconsAreFoundAgainOnceItsChildrenChange(string change)
    {
        using var host = new HeadlessHost(Path.Combine(Path.GetTempPath(), "unused"));
        var canvas = host.Stage.Add(new Node("Canvas").Add<Canvas>().Node);
        var button = canvas.AddButton("Tab");
        var parts = new ButtonParts(button);
        var plain = new Node("Picture", button.Node).Add<Image>();
        // This call runs before there is an icon, so a lookup kept from it would be out of date
        // when the same ButtonParts is asked again below.
        parts.SetCompactIconColor(Color.White);
        host.Step();

        var icon = change == "icon added" ? new Node("Compact icon", button.Node).Add<Image>() : plain;
        plain.Node.Name = change == "child renamed" ? WidgetExtensions.IconName : plain.Node.Name;
        parts.SetCompactIconColor(Color.Black);

        Assert.Equal(Color.Black, icon.Color);
    }

    [Fact]
    public void BackClosesOneLayerAtATimeAndTheFocusFollows()
    {
        using var shop = new ShopFixture().StartPlaying(ShopFixture.OpenShop());
        var (hud, events) = (shop.Hud, shop.Host.Stage.Events);

        shop.Host.Press(Key.Back);
        hud.OpenNewShopConfirmation();
        Assert.Equal("CancelActionButton", events.Selected?.Name);
        shop.Host.Press(Key.Back);
        // The confirmation's Back must uncover the settings page, not close both, and the focus
        // must return from the cancel button to that page.
        Assert.True(hud.Popups.IsShowing(ShopHud.Page.Settings) && events.Selected!.Node.IsWithin(hud.Popups.Panel));
        shop.Host.Press(Key.Back);
        Assert.False(hud.IsPopupOpen);
    }

    /// <summary>The settings page open and the pointer just come to rest on its close button, whose tooltip is watched.</summary>
    private static ShopFixture RestingOnTheCloseButton(out Func<double, bool> showsAfter)
    {
        // The caller owns the returned shop and has to dispose it.
        var shop = new ShopFixture().StartPlaying(ShopFixture.OpenShop());
        var tooltip = shop.Hud.Node.Part("Tooltip");
        shop.Hud.ToggleSettings();
        // The page gets time to settle before the button's place on the screen is read for the
        // pointer.
        shop.Host.RunFor(0.3);
        shop.Host.Stage.Events.PointerMoved(shop.Hud.Root.Part("ClosePopupButton").ScreenRect.Center);
        // The closure holds on to the one tooltip node, so calls compare the same node over time.
        showsAfter = seconds =>
        {
            shop.Host.RunFor(seconds);
            return tooltip.ActiveSelf;
        };
        return shop;
    }
}
