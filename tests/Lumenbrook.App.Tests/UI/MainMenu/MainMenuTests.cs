/*
 * Checks the main menu's texts, its background picture, the layers opened over it and its release.
 * Tests start the shop without entering play and read the labels through Menu, which looks up the
 * HUD's current menu view on each use. Later changes to the state or the screen reach the view
 * with a host step.
 */
using System.Numerics;
using Lumenbrook.Core;
using Lumenbrook.Engine;
using Lumenbrook.UI;

namespace Lumenbrook.App.Tests.UI;

public sealed class MainMenuTests : IDisposable
{
    private const string ClosedSummary = "Nothing produces or earns gold during the tour.\nFinish the guide, then open your shop.";

    private readonly ShopFixture shop = new();

    private MainMenuView Menu => shop.Hud.MenuView!;

    public void Dispose() => shop.Dispose();

    /// <summary>
    /// Step 0 is a tour not yet begun and step 3 one left partway. Just the button's words differ;
    /// the greeting and the summary are the same for both.
    /// </summary>
    [Theory]
    [InlineData(0, "TAKE THE OPENING TOUR  >")]
    [InlineData(3, "CONTINUE YOUR TOUR  >")]
    public void AClosedShopIsSentToItsTour(int step, string play)
    {
        shop.Start(new Economy(new SaveState { tutorialStep = step }).State);
        Assert.Equal((play, "Welcome, Aster.", ClosedSummary), (Menu.playLabel.Text, Menu.greeting.Text, Menu.progress.Text));
    }

    [Fact]
    public void AnOpenShopIsSummedUp()
    {
        shop.Start(ShopFixture.OpenShop(gold: 2_500_000));
        Assert.Equal(("CONTINUE YOUR SHOP  >", "Welcome back, Aster."), (Menu.playLabel.Text, Menu.greeting.Text));
        // The 2,500,000 gold is shortened to 2.5M, and the open shop starts with one product of
        // the twenty.
        Assert.Equal(
            shop.Game.ActiveLocationName() + "  ·  1 / 20 products\n2.5M gold  ·  Your shop is still working.", Menu.progress.Text);

        // Both lines are made again as soon as what they tell changed.
        (shop.State.arcaneMaster.name, shop.State.gold) = ("Bryn", 40);
        shop.State.recipes[1].unlocked = true;
        shop.Host.Step();
        Assert.Equal("Welcome back, Bryn.", Menu.greeting.Text);
        // Unlocking recipes[1] raises the count to 2. The gold is matched as any whole number,
        // because the step may earn some on top of the 40.
        Assert.Matches(@"  ·  2 / 20 products\n\d+ gold  ·  Your shop is still working\.$", Menu.progress.Text);
    }

    /// <summary>
    /// The version is 1.2.3 in both cases, so the label depends on the identifier: the one ending
    /// in .preview gets the prefix.
    /// </summary>
    [Theory]
    [InlineData("com.example.shop", "v1.2.3")]
    [InlineData("com.example.shop.preview", "Preview · v1.2.3")]
    public void APreviewBuildSaysSo(string identifier, string label) =>
        Assert.Equal(label, MainMenuGlassLayout.BuildLabel(identifier, "1.2.3"));

    [Theory]
    [InlineData(2560, 1080)]
    [InlineData(800, 1200)]
    public void TheLibraryCoversAnyWindowWithoutBeingStretched(int width, int height)
    {
        shop.Start().Host.Resize(new Screen(width, height));
        shop.Host.Step();
        var library = Menu.LibraryImage.Node.ScreenRect;
        // Holding both opposite corners means covering the whole window, give or take one unit at
        // the edges. At 720 to 420, a width of 2560 needs a height of about 1493, and a height of
        // 1200 needs a width of about 2057, so the picture has to run past the window on one axis.
        Assert.True(library.Inflate(1, 1).Contains(Vector2.Zero) && library.Inflate(1, 1).Contains(new Vector2(width, height)));
        Assert.Equal(720.0 / 420, library.Width / library.Height, tolerance: 0.001);
    }

    [Theory]
    [InlineData("settings", true)]
    [InlineData("boutique", true)]
    [InlineData("new shop", true)]
    [InlineData("creator", false)]
    [InlineData("world map", false)]
    public void OnlyTheCreatorAndTheMapTakeTheMenuAway(string layer, bool menuStays)
    {
        shop.Start(ShopFixture.OpenShop());
        Action open = layer switch
        {
            "settings" => shop.Hud.OpenMenuSettings,
            "boutique" => shop.Hud.OpenMenuBoutique,
            "new shop" => shop.Hud.OpenNewShopConfirmation,
            "creator" => shop.Hud.OpenMaster,
            _ => shop.Hud.OpenWorldMap,
        };
        open();
        shop.Host.Step();
        // The picture must stay for all five layers; just the texts come and go.
        Assert.Equal((menuStays, menuStays, true), (Menu.playLabel.Enabled, Menu.greeting.Enabled, Menu.LibraryImage.Enabled));

        shop.Host.Press(Key.Back);
        Assert.Equal((true, true), (Menu.playLabel.Enabled, Menu.greeting.Enabled));
    }

    [Fact]
    public void AReleasedMenuIsAsItWasAuthoredEvenAfterBindingTwice()
    {
        // A second copy of the screen, never bound to this shop, serves as the reference for what
        // the release must restore.
        var authored = ShopScreens.Create(ShopScreenKind.MainMenu).Get<ShopHud>()!.MenuView!;
        shop.Start();
        // Binds again on top of the started menu; one DisposeView must still undo everything.
        Menu.Bind(shop.Hud);
        Menu.DisposeView();
        // Submits after the release: if a handler were still attached, this would open the
        // settings popup.
        Menu.settingsButton.OnSubmit();

        Assert.False(shop.Hud.IsPopupOpen);
        Assert.Equal(authored.LibraryImage.Texture, Menu.LibraryImage.Texture);
        Assert.Equal(authored.stars.Select(star => star!.Color), Menu.stars.Select(star => star!.Color));
        Assert.Throws<InvalidOperationException>(authored.CreateDefaultLayout);
    }
}
