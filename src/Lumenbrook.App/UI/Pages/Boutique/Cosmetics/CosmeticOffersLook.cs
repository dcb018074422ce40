/*
 * Restyles the cards that `CosmeticBundleCard` built and adds pictures, a price and a gem icon to
 * each. `Author` then collects the new widgets into the glass layout in bundle order, because the
 * cards look themselves up there by number. Node names must match those used when building.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;
using static Lumenbrook.UI.Kit;
using static Lumenbrook.UI.Measures;

namespace Lumenbrook.UI;

/// <summary>A card for each cosmetic bundle, with a picture of everything in it, above the way to the decorator.</summary>
internal static class CosmeticOffersLook
{
    private const float CardHeight = 216;
    private const float TextLeft = 144;
    private const float TextWidth = PageWidth - TextLeft - CardPadding;
    private const float ItemSize = 48;
    /// <summary>
    /// Follows from the bundle count, so the decorate row moves down when a bundle is added: two
    /// bundles give 2 × (216 + `Gap`) + 4.
    /// </summary>
    private const float DecorateRow = (Economy.CosmeticBundleCount * (CardHeight + Gap)) + 4;

    /// <summary>
    /// Measured from the card's own top left corner, so the same square serves all cards and
    /// anchors the note, price and gem icon.
    /// </summary>
    private static readonly Area BuyButton = Square(PageWidth - CardPadding - Control, CardHeight - CardPadding - Control);

    public static void Author(Node tab, CommerceGlassLayout glass)
    {
        // `ToList` runs `AuthorCard` once per bundle. Left lazy, each of the three selections
        // below would author the cards again and add duplicate labels and icons.
        var cards = Enumerable.Range(0, Economy.CosmeticBundleCount).Select(bundle => AuthorCard(tab, bundle)).ToList();
        glass.cosmeticPrices = [.. cards.Select(card => card.Part<Label>("Cosmetic bundle price"))];
        glass.cosmeticCostIcons = [.. cards.Select(card => card.Part<Image>("Cosmetic cost icon"))];
        // Takes the first button on the card, inactive ones included, so the lookup works even if
        // the button is switched off.
        glass.cosmeticActionIcons = [.. cards.Select(card => card.All<Button>(includeInactive: true)[0].Icon())];

        var decorate = Square(0, DecorateRow);
        tab.Part<Button>("BoutiqueDecorateButton").AsIconButton(decorate, "decorate", "Choose a room's theme and decor", Palette.mint);
        // Starts blank because `CosmeticOffers.Refresh` writes the text, which depends on whether
        // a room is in play.
        glass.decorateHint = tab.AddLabel("Boutique decorate caption", "", Beside(decorate, 320), TextRole.Heading);
        tab.Part<Label>("Cosmetic note").Typeset((0, decorate.Bottom + Gap, PageWidth, 44), TextRole.Note);
    }

    private static Node AuthorCard(Node tab, int bundle)
    {
        var definition = Economy.CosmeticBundles[bundle];
        var card = tab.Part("Cosmetic bundle " + bundle).At((0, bundle * (CardHeight + Gap), PageWidth, CardHeight)).AsCard();
        var cover = card.Part<Image>("Bundle colour");
        // The tint reuses the colour that the card was built with, thinned to 0.3, so cover
        // colours are chosen in one place.
        cover.Node.At(Square(CardPadding, CardPadding, 112)).Paint(GlassSprites.Plate, cover.Color.WithAlpha(0.3f));
        cover.Node.Retire("Bundle emblem");
        cover.Node.AddIcon("Bundle picture", "bundle-" + bundle, Square(Gap, Gap, 96));

        card.Part<Label>("Cosmetic bundle name").Typeset((TextLeft, 14, TextWidth, 34), TextRole.Title);
        card.Part<Label>("Cosmetic bundle contents").Typeset((TextLeft, 50, TextWidth, 24), TextRole.Body with { Size = 15 });
        foreach (var (place, picture) in Pictures(definition).Index())
        {
            // Items run rightwards from the text's left edge: the first at 144, the second at 192
            // + `Gap`.
            card.AddIcon("Bundle item " + place, picture, Square(TextLeft + (place * (ItemSize + Gap)), 80, ItemSize));
        }

        card.Part<Label>("Cosmetic bundle note").Typeset((CardPadding, BuyButton.Y, 352, Control), TextRole.Heading with { Size = 16 });
        card.AddLabel("Cosmetic bundle price", "", Before(BuyButton, 88), TextRole.Figure, alignment: TextAlignment.MiddleRight);
        card.AddIcon("Cosmetic cost icon", "currency-gem", Square(BuyButton.X - 94, BuyButton.Y + 12, 32));
        card.Part<Button>($"CosmeticBundle{bundle}Button").AsMainButton(BuyButton, "shopping-bag", "Unlock " + definition.name);
        return card;
    }

    private static IEnumerable<string> Pictures(CosmeticBundleDefinition bundle)
    {
        // A negative theme means that the bundle has none. Decor 3 and 4 with theme -1 give
        // "decor-3", "decor-4"; with theme 2, "theme-2" comes first.
        var decor = bundle.decorIds.Select(item => "decor-" + item);
        return bundle.theme < 0 ? decor : decor.Prepend("theme-" + bundle.theme);
    }
}
