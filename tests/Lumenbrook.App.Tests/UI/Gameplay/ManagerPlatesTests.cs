/*
 * Checks the text on a hired manager's plate as its timers change. The test writes the timers
 * straight into the running game's state and steps one frame before each reading, since the plate
 * is updated by the frame.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;
using Lumenbrook.Presentation;
using Lumenbrook.UI;

namespace Lumenbrook.App.Tests.UI;

public sealed class ManagerPlatesTests : IDisposable
{
    private readonly ShopFixture shop = new();

    public void Dispose() => shop.Dispose();

    /// <summary>A plate's line is made again only when its countdown reads another second, so it must follow every one.</summary>
    [Fact]
    public void APlateTellsWhenItsSpellCanBeCastAndCountsDownEachSecond()
    {
        var save = ShopFixture.OpenShop();
        save.managers[0].hired = true;
        shop.StartPlaying(save);
        var hud = shop.Hud;
        hud.SelectRoom(PixelWorkshop.ManagerRoom(0));
        shop.Host.RunFor(0.5);
        var plate = hud.Root.Part(ManagerPlates.PlateName(0)).Part<Label>("Manager name and spell");
        var name = Economy.ManagerDefinitions[0].name.ToUpperInvariant();
        Assert.Equal(name + "  CAST", plate.Text);

        (shop.State.managers[0].activeRemaining, shop.State.managers[0].cooldownRemaining) = (0, 75.5);
        // Seconds are rounded up: 75.5 reads as 76, which is 1:16, and 74.2 below as 75, which is
        // 1:15.
        shop.Host.Step();
        Assert.Equal(name + "  1:16", plate.Text);
        shop.State.managers[0].cooldownRemaining = 74.2;
        shop.Host.Step();
        Assert.Equal(name + "  1:15", plate.Text);

        // The cooldown still stands near 74, so 0:09 shows that the active time takes precedence.
        shop.State.managers[0].activeRemaining = 9;
        shop.Host.Step();
        Assert.Equal(name + "  0:09", plate.Text);
    }
}
