/*
 * Checks what nodes hear as the pointer moves, presses and rests. Probes and buttons write to the
 * rig's list, pointer events are handed to the event system or sent as a click through the host,
 * and the list is compared after a frame has run. The expected text fixes the order of the events
 * as well as their receivers.
 */
using System.Numerics;

namespace Lumenbrook.Engine.Tests.Input;

public class PointerTests
{
    [Fact]
    public void AClickWithinOneFrameBubblesToTheNearestHandlerWhileHoverReachesEveryAncestor()
    {
        using var rig = new Rig();
        var panel = rig.Box("panel", 0, 0, 100, 100).Node.Add(new InputProbe(rig.Heard)).Node;
        var card = rig.Box("card", 0, 0, 50, 50, panel).Node.Add(new InputProbe(rig.Heard)).Node;
        rig.Box("icon", 0, 0, 10, 10, card);

        // The icon is hit but handles nothing, so its parent card takes the down, up and click,
        // and the panel above gets the hover alone.
        rig.Host.Click(rig.At(5, 5));
        Assert.Equal("card.enter panel.enter card.down card.up card.click", rig.TakeHeard());

        // Moving from the icon to (20, 20) stays within the card and is silent. (70, 70) lies on
        // the panel but outside the card, so the card exits before the panel.
        rig.Events.PointerMoved(rig.At(20, 20));
        rig.Events.PointerMoved(rig.At(70, 70));
        rig.Events.PointerLeft();
        rig.Host.Step();
        Assert.Equal("card.exit panel.exit", rig.TakeHeard());
    }

    [Fact]
    public void AReleaseElsewhereEndsThePressWithoutAClick()
    {
        using var rig = new Rig();
        rig.Box("card", 0, 0, 20, 20).Node.Add(new InputProbe(rig.Heard));
        rig.Button("other", 50, 0);

        rig.Events.PointerPressed(rig.At(5, 5));
        // No move comes before the release, yet its position counts as one: the card exits first
        // and then gets the up that belongs to its press. The button under the release is not
        // clicked.
        rig.Events.PointerReleased(rig.At(55, 5));
        rig.Host.Step();

        Assert.Equal("card.enter card.down card.exit card.up", rig.TakeHeard());
    }

    [Fact]
    public void HoverFollowsAnInterfaceThatChangesUnderARestingPointer()
    {
        using var rig = new Rig();
        rig.Box("card", 0, 0, 20, 20).Node.Add(new InputProbe(rig.Heard));
        rig.Events.PointerMoved(rig.At(5, 5));
        rig.Host.Step();

        // The cover has no probe and is a sibling of the card, so it catches the pointer without
        // passing anything on to the card.
        var cover = rig.Box("cover", 0, 0, 20, 20).Node;
        rig.Host.Step();
        cover.SetActive(false);
        rig.Host.Step();

        Assert.Equal("card.enter card.exit card.enter", rig.TakeHeard());
    }

    /// <summary>
    /// A resting pointer is looked under again only when what catches it may have changed, so each of these, which shows
    /// nothing by itself, must tell.
    /// </summary>
    [Theory]
    [InlineData("raycast target")]
    [InlineData("group blocking")]
    [InlineData("raycast padding")]
    public void HoverFollowsAChangeOfWhatCatchesTheRestingPointer(string change)
    {
        using var rig = new Rig();
        var card = rig.Box("card", 0, 0, 20, 20);
        card.Node.Add(new InputProbe(rig.Heard));
        var cover = rig.Box("cover", 0, 0, 20, 20);
        var group = cover.Node.Add<CanvasGroup>();
        // Calling reach with true lets the pointer through to the card, and with false shuts it
        // out again, whichever property does it.
        Action<bool> reach = change switch
        {
            "raycast target" => reaches => cover.RaycastTarget = !reaches,
            "group blocking" => reaches => group.BlocksRaycasts = !reaches,
            _ => reaches => card.RaycastPadding = reaches ? new Vector4(-10) : Vector4.Zero,
        };
        if (change == "raycast padding")
        {
            cover.Node.SetActive(false);
        }

        // The card ends at 20, so a pointer at 25 is on it only while the padding of -10 stretches
        // it to 30. In the other cases the pointer rests at 5, where the cover hides the card.
        rig.Events.PointerMoved(rig.At(change == "raycast padding" ? 25 : 5, 5));
        rig.Host.Step();
        reach(true);
        rig.Host.Step();
        reach(false);
        rig.Host.Step();

        Assert.Equal("card.enter card.exit", rig.TakeHeard());
    }
}
