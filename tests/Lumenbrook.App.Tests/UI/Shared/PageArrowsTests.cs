/*
 * Presses Enter twice on the focused next arrow of the managers popup, which must go from page 3
 * to page 4 and then back to 3, still open.
 */
using Lumenbrook.Engine;
using Lumenbrook.UI;

namespace Lumenbrook.App.Tests.UI;

public sealed class PageArrowsTests
{
    [Fact]
    public void LeafingPastTheLastManagersTurnsBackInsteadOfClosingTheDrawer()
    {
        using var shop = new ShopFixture().StartPlaying(ShopFixture.OpenShop());
        var hud = shop.Hud;
        hud.OpenManagers();
        hud.ShowManagerPage(3);
        hud.Root.Part<Button>("ManagerNextButton").Select();

        shop.Host.Press(Key.Enter);
        Assert.Equal(4, hud.ManagerPage);

        shop.Host.Press(Key.Enter);
        Assert.Equal((true, 3), (hud.IsPopupOpen, hud.ManagerPage));
    }
}
