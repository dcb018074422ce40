/*
 * Checks that the character creator keeps its edits in a draft until they are saved. Each test
 * starts at the main menu, opens the creator through the Hud and works its controls by name, then
 * compares the shop's state or the save file.
 */
using Lumenbrook.Engine;
using Lumenbrook.UI;

namespace Lumenbrook.App.Tests.UI;

public sealed class CharacterCreatorTests : IDisposable
{
    private readonly ShopFixture shop = new ShopFixture().Start();

    private ShopHud Hud => shop.Hud;

    public void Dispose() => shop.Dispose();

    [Fact]
    public void ACancelledDraftIsForgottenAndTheMenuComesBack()
    {
        var saved = ShopFixture.Json(shop.State);
        var menuGraphics = ShownMenuGraphics();
        Hud.OpenMaster();
        Hud.Root.Part<InputField>("MasterNameInput").Text = "Somebody Else";
        shop.Click("CreatorTab1Button", "MasterHat3Button", "CreatorCancelButton");
        // Compares the enabled graphics themselves, so a menu graphic left hidden, or an extra one
        // left showing, fails the test.
        Assert.Equal(menuGraphics, ShownMenuGraphics());
        Assert.Equal(saved, ShopFixture.Json(shop.State));

        Hud.OpenMaster();

        Assert.True(Hud.Root.Part("Creator choices 0").ActiveSelf);
        Assert.False(Hud.Root.Part("MasterHat3Button").Part("Selected choice").ActiveSelf);
        Assert.Equal(shop.State.arcaneMaster.name, Hud.Root.Part<InputField>("MasterNameInput").Text);
    }

    [Fact]
    public void LeavingTheNameFieldByTheBackKeyKeepsTheDraft()
    {
        var name = shop.State.arcaneMaster.name;
        Hud.OpenMaster();
        shop.Click("MasterNameInput");
        shop.Host.Stage.Events.TextTyped(" Vale");
        // Back only leaves the text field here; the creator must stay open for the save button to
        // be clicked.
        shop.Host.Press(Key.Back);

        shop.Click("SaveMasterButton");

        Assert.Equal(name + " Vale", shop.ReadSave().arcaneMaster.name);
    }

    private List<Graphic> ShownMenuGraphics() => Hud.MainMenuRoot!.All<Graphic>().FindAll(graphic => graphic.Enabled);
}
