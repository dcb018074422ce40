/*
 * Opens the flow or cloud page of a fresh shop with the support glass switched off, and looks for
 * one expected line among the labels of a named part.
 */
using Lumenbrook.Engine;
using Lumenbrook.UI;

namespace Lumenbrook.App.Tests.UI;

/// <summary>The flow and cloud pages on a screen whose glass layout is not configured.</summary>
public sealed class PlainSupportPagesTests
{
    /// <summary>
    /// Row 0 crafts 0.25 a second but can send 0.5, so production is its limit.
    /// </summary>
    [Theory]
    [InlineData(ShopHud.Page.Flow, "Flow row 0", "Craft 0.25/s · Send 0.5/s · Limit: Production")]
    [InlineData(ShopHud.Page.Flow, "Flow row 1", "LOCKED · Preview its unlock requirements")]
    [InlineData(ShopHud.Page.Flow, "Flow row 4", "Not offered at this location")]
    [InlineData(ShopHud.Page.Flow, "Flow row 5", "0.2 sales / sec · Receives every product")]
    [InlineData(ShopHud.Page.Cloud, "Cloud status", "Cloud saves need setup. Local saving stays on.")]
    public void AFreshShopIsDescribedInPlainWords(ShopHud.Page page, string scope, string text)
    {
        using var shop = new ShopFixture().StartPlaying(ShopFixture.OpenShop());
        var hud = shop.Hud;
        hud.Node.Get<SupportGlassLayout>()!.configured = false;

        hud.OpenPage(page);

        Assert.Contains(text, hud.Root.Part(scope).All<Label>().Select(label => label.Text));
    }
}
