/*
 * Checks the decorating page: the hints on locked decor, the preview picture of an unsaved draft,
 * and the plain page used when the glass layout is not configured. Each test starts from an open
 * shop, opens the page and submits buttons by name through Press.
 */
using Lumenbrook.Engine;
using Lumenbrook.UI;

namespace Lumenbrook.App.Tests.UI;

public sealed class DecoratePageTests : IDisposable
{
    private readonly ShopFixture shop = new ShopFixture().StartPlaying(ShopFixture.OpenShop());

    private ShopHud Hud => shop.Hud;

    private DecorGuildGlassLayout Glass => Hud.Node.Get<DecorGuildGlassLayout>()!;

    public void Dispose() => shop.Dispose();

    [Theory]
    [InlineData(1, "Unlock: claim 1 customer order.", "Preview · 1 orders")]
    [InlineData(2, "Unlock: claim 3 customer orders.", "Preview · 3 orders")]
    public void LockedDecorSaysWhatItTakes(int decor, string hint, string state)
    {
        Hud.OpenDecorate();
        Press("DecorateTab1Button", $"RoomDecor{decor}Button");
        Assert.Equal((hint, state), (Glass.selectionHint.Text, Glass.decorStates[decor].Text));
    }

    [Fact]
    public void ThePreviewFollowsTheDraftWhichClosingDiscards()
    {
        // The theme and then the decor must each change the picture. Nothing is applied, so
        // reopening the page has to give the saved picture again.
        Hud.OpenDecorate();
        var saved = Preview();

        Press("RoomTheme3Button");
        var themed = Preview();
        Press("DecorateTab1Button", "RoomDecor4Button");
        Assert.NotEqual(saved, themed);
        Assert.NotEqual(themed, Preview());

        Hud.ClosePopup();
        Hud.OpenDecorate();
        Assert.Equal(saved, Preview());
    }

    [Fact]
    public void ThePlainPageOpensOnThePageOfTheRoomsDecor()
    {
        Glass.configured = false;
        // The room wears decor 7, which is on the second page, so the page must open there; decor
        // 8 is its neighbour on that page.
        shop.State.ownedDecor[7] = true;
        shop.Game.SetRoomDecor(Hud.ActiveRoom, 7);

        Hud.OpenDecorate();
        Press("DecorateTab1Button");

        Assert.Equal("2 / 2", Hud.Root.Part<Label>("Decor page").Text);
        Assert.Equal("Starry Rug\nSTARGAZER BUNDLE", Hud.Root.Part("RoomDecor8Button").Part<Label>("Label").Text);
        Assert.Equal("This is your room's current look.", Hud.Root.Part<Label>("Room style status").Text);
    }

    /// <summary>
    /// Encoding the picture lets tests compare its content rather than the texture object.
    /// </summary>
    private byte[] Preview() => Hud.Root.Part<RawImage>("Room decoration preview").Texture!.EncodePng();

    /// <summary>
    /// Submits the buttons directly, one after another, without running the host between them.
    /// </summary>
    private void Press(params string[] buttons) => Array.ForEach(buttons, name => Hud.Root.Part<Button>(name).OnSubmit());
}
