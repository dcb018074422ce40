/*
 * Checks the texts and the spell bar that the manager roster and the cosmetic bundles show in
 * their plain form. The constructor switches the commerce glass off before any page is opened, and
 * the tests then read labels through Text.
 */
using Lumenbrook.Engine;
using Lumenbrook.UI;

namespace Lumenbrook.App.Tests.UI;

/// <summary>The roster and the boutique on a screen whose glass layout is not configured.</summary>
public sealed class PlainCommercePagesTests : IDisposable
{
    private readonly ShopFixture shop = new ShopFixture().StartPlaying(ShopFixture.OpenShop());

    public PlainCommercePagesTests() => Hud.Node.Get<CommerceGlassLayout>()!.configured = false;

    private ShopHud Hud => shop.Hud;

    public void Dispose() => shop.Dispose();

    /// <summary>
    /// At 15 seconds half of a 30-second spell is left, so the bar shows 0.5. At 30 the spell is
    /// over and 30 of the 90 seconds of cooldown have passed, so it shows 1/3; at 90 it is full.
    /// </summary>
    [Theory]
    [InlineData(15, "Active", "Active · 0:15\nCooldown · 1:15", 0.5)]
    [InlineData(30, "Recharging", "Ready in 1:00\n90s cooldown", 1 / 3.0)]
    [InlineData(90, "Cast 3×", "Ready to cast\n90s cooldown", 1)]
    public void ACardFollowsItsSpell(double seconds, string caption, string status, double charge)
    {
        Assert.True(shop.Game.HireManager(0) && shop.Game.ActivateManager(0));
        shop.Game.Tick(seconds);

        Hud.OpenManagers();

        Assert.Equal((caption, status), (Text("Manager0Button", "Label"), Text("Manager card 0", "Manager status")));
        Assert.Equal(charge, Hud.Root.Part("Spell timer").Size.X / Hud.Root.Part("Spell timer track").Size.X, 3);
    }

    /// <summary>
    /// Page numbers are limited to the roster's range: -3 shows page 1 and 9 shows page 5.
    /// </summary>
    [Theory]
    [InlineData(-3, "FREE · 1/5")]
    [InlineData(9, "GEMS · 5/5")]
    public void APageOutsideTheRosterShowsTheNearestOne(int page, string pager)
    {
        Hud.OpenManagers();
        Hud.ShowManagerPage(page);
        Assert.Equal(pager, Text("Popup page Managers", "Manager page"));
    }

    [Fact]
    public void ABundleSaysWhatItStillTakes()
    {
        // With 100 gems the 125-gem bundle is 25 short, while the 90-gem one can be bought and
        // asks for confirmation.
        shop.State.gems = 100;

        Hud.OpenCosmeticBundles();

        Assert.Equal("Unlock · 125 gems", Text("CosmeticBundle0Button", "Label"));
        Assert.EndsWith("\nNeed 25 more gems", Text("Cosmetic bundle 0", "Cosmetic bundle note"));
        Assert.EndsWith("\n90 gems · confirm before unlocking", Text("Cosmetic bundle 1", "Cosmetic bundle note"));
    }

    /// <summary>
    /// Names such as "Label" occur in many places, so the search is limited to one named part.
    /// </summary>
    private string Text(string scope, string label) => Hud.Root.Part(scope).Part<Label>(label).Text;
}
