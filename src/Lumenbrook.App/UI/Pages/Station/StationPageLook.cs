/*
 * Lays out the station drawer from fixed areas and puts the new labels, icons and bars into the
 * slots of the two glass layouts. Author is the entry point: it sizes the drawer, fills one panel
 * for an operating station and one for a new product, and marks the compact layout as configured.
 * Both panels use the same four card areas, stacked from top to bottom, so moving one area moves
 * it in both. Many texts start empty and are left to the refresh code.
 */
using Lumenbrook.Engine;
using static Lumenbrook.UI.Measures;

namespace Lumenbrook.UI;

/// <summary>The station drawer as four cards: the product, its progress, the purchase, and the lesser actions.</summary>
internal static class StationPageLook
{
    private const float InnerRight = PageWidth - CardPadding;
    private const float InnerWidth = InnerRight - CardPadding;
    private const float ProductColumn = 152;
    private const float ProductColumnWidth = InnerRight - ProductColumn;
    private const float PurchaseColumn = 112;
    private const float PurchaseColumnWidth = 232;

    private static readonly Area ProductCard = (0, 0, PageWidth, 152);
    /// <summary>
    /// From here on each card starts one gap below the one before. Static fields are set in the
    /// order they are written, so an area has to stand below the areas it is computed from, or it
    /// would read them before they have a value.
    /// </summary>
    private static readonly Area ProgressCard = (0, ProductCard.Bottom + Gap, PageWidth, 88);
    private static readonly Area PurchaseCard = (0, ProgressCard.Bottom + Gap, PageWidth, 112);
    private static readonly Area LesserCard = (0, PurchaseCard.Bottom + Gap, PageWidth, 88);
    private static readonly Area Showcase = Square(CardPadding, CardPadding, 120);
    private static readonly Area Bar = (CardPadding, ProgressCard.Bottom - CardPadding - BarHeight, InnerWidth, BarHeight);
    private static readonly Area PurchaseButton = Square(CardPadding, PurchaseCard.Y + CardPadding, 80);
    /// <summary>
    /// Three lines are stacked inside the card of 112: the state from 14 to 40, the price from 40
    /// to 76 and the hint from 76 to 98, which leaves 14 free above and below.
    /// </summary>
    private static readonly Area PurchaseState = (PurchaseColumn, PurchaseCard.Y + 14, PurchaseColumnWidth, 26);
    /// <summary>
    /// The coin spans 42 to 74 and the price 40 to 76, so both are centred on 58.
    /// </summary>
    private static readonly Area PurchaseCoin = Square(PurchaseColumn - 2, PurchaseCard.Y + 42, 32);
    private static readonly Area PurchasePrice = (PurchaseColumn + 36, PurchaseCard.Y + 40, PurchaseColumnWidth - 36, 36);
    private static readonly Area PurchaseHint = (PurchaseColumn, PurchasePrice.Bottom, PurchaseColumnWidth, 22);

    private static ShopUiPalette Palette => Kit.Palette;

    /// <summary>
    /// Worked out on each use, so it follows the palette that Kit holds at that time.
    /// </summary>
    private static TextRole Price => TextRole.Title with { Color = Palette.gold };

    public static void Author(Node root)
    {
        // The drawer is given the bottom of the last card, so a card added below it has to change
        // this argument.
        var page = root.Drawer(ShopHud.Page.Station, LesserCard.Bottom);
        var glass = root.Layout<WorkshopUpgradeGlassLayout>();
        var moonlit = root.Layout<ShopMoonlitGlassLayout>();
        var operating = page.Part("Operating station").Stretch();
        AuthorOutput(operating, glass, moonlit);
        AuthorMilestone(operating, moonlit);
        AuthorUpgrade(operating, glass, moonlit);
        AuthorBulkChoice(operating);
        AuthorLesserActions(operating, glass);
        AuthorNewProduct(page.Part("New product").Stretch(), glass);
        glass.configured = true;
    }

    private static void AuthorOutput(Node panel, WorkshopUpgradeGlassLayout glass, ShopMoonlitGlassLayout moonlit)
    {
        // The level takes the place of the drawer's subtitle, which is above the page.
        moonlit.stationLevel = panel.AddLabel("Station level", "", (0, -42, PageWidth, 26), TextRole.Heading, Palette.lilac);
        panel.AddCardBehind("Output card", ProductCard);
        glass.stationPicture = panel.AddShowcase("Station picture", "product-0", Showcase);
        moonlit.stationRateLabel = panel.AddLabel("Rate caption", "", (ProductColumn, 16, 192, 24), TextRole.Body);
        moonlit.stationGain =
            panel.AddLabel("Rate gain", "", (InnerRight - 184, 16, 184, 24), TextRole.Heading, Palette.mint, TextAlignment.MiddleRight);
        panel.Part<Label>("Selected rate")
            .Typeset((ProductColumn, 42, ProductColumnWidth, 48), TextRole.Figure with { Size = 36 }, Palette.mint);
        panel.Part<Label>("Selected inventory").Typeset((ProductColumn, 94, ProductColumnWidth, 44), TextRole.Note);
        // Starts at the same place as the rate caption above, so the two would overlap if both
        // were shown.
        panel.Part<Label>("Upgrade effect").Typeset((ProductColumn, 16, ProductColumnWidth, 24), TextRole.Note);
    }

    private static void AuthorMilestone(Node panel, ShopMoonlitGlassLayout moonlit)
    {
        const float TitleWidth = 208;
        Area title = (CardPadding, ProgressCard.Y + 12, TitleWidth, 44);
        panel.AddCardBehind("Milestone card", ProgressCard);
        moonlit.stationMilestoneTitle = panel.AddLabel("Milestone title", "", title, TextRole.Body);
        // Fills the rest of the row: it starts where the title ends and is InnerWidth - 208 wide,
        // so its right edge falls on InnerRight.
        panel.Part<Label>("Next milestone")
            .Typeset(
                title with { X = title.Right, Width = InnerWidth - TitleWidth }, TextRole.Note, Palette.gold, TextAlignment.MiddleRight);
        Kit.AsBar(panel.Part("Milestone track"), panel.Part("Milestone fill"), Bar, Palette.gold);
    }

    private static void AuthorUpgrade(Node panel, WorkshopUpgradeGlassLayout glass, ShopMoonlitGlassLayout moonlit)
    {
        (glass.upgradeCard, glass.upgradeIcon) = AuthorPurchase(panel, "Upgrade", "upgrade", "Upgrade this station");
        var lines = new Node("Upgrade lines", panel).Stretch();
        glass.upgradeState = lines.AddLabel("Upgrade state", "", PurchaseState, TextRole.Heading);
        glass.upgradeCostIcon = lines.AddIcon("Upgrade coin", "currency-gold", PurchaseCoin);
        glass.upgradeCost = lines.AddLabel("Upgrade cost", "", PurchasePrice, Price);
        // Lies exactly over the compact layout's cost label; StationPage turns it off when that
        // layout is present.
        moonlit.stationCost = lines.AddLabel("Station cost", "", PurchasePrice, Price);
        var hint = panel.Part<Label>("Bottleneck hint").Typeset(PurchaseHint, TextRole.Note, Palette.gold);
        // The cost is blank at the highest level, which is why it is given as an optional line.
        lines.Add(new CentredLines { optionalLines = [glass.upgradeCost, hint] });
    }

    /// <summary>
    /// Sets up the purchase card and its button for either panel. The action word forms both names,
    /// so Upgrade leads to "Upgrade card" and "UpgradeButton" and has to match the name of the
    /// button. The two images returned are the ones that StationGlass recolours by readiness.
    /// </summary>
    private static (Image Card, Image Icon) AuthorPurchase(Node panel, string action, string icon, string hint)
    {
        var card = panel.AddCardBehind(action + " card", PurchaseCard);
        var button = panel.Part<Button>(action + "Button").AsIconButton(PurchaseButton, icon, hint).WithReadyRim();
        return (card.GetOrAdd<Image>(), button.Icon());
    }

    private static void AuthorBulkChoice(Node panel)
    {
        string[] hints = ["Buy one level at a time", "Buy up to ten levels at a time", "Buy every level you can afford"];
        // Three buttons with two gaps between them: the gap after the last one is taken off. The
        // row ends at InnerRight and stands level with the bottom of the purchase button.
        var width = (hints.Length * (Control + Gap)) - Gap;
        var first = Square(InnerRight - width, PurchaseButton.Bottom - Control);
        panel.AddLabel(
            "Bulk caption", "Levels to buy", (first.X, first.Y - 26, width, 20), TextRole.Caption, alignment: TextAlignment.MiddleCenter);
        foreach (var (i, hint) in hints.Index())
        {
            // The position in hints picks the button, Bulk0Button to Bulk2Button, so the hints
            // have to stay in the order of the buttons.
            var button = panel.Part<Button>($"Bulk{i}Button").WithHint(hint).Node;
            button.At(first.Offset(i * (Control + Gap), 0)).AsGlass(GlassSprites.Card, Palette.raised);
            button.Part<Label>("Label").Typeset(Square(0, 0), TextRole.Heading with { Size = 16 }, alignment: TextAlignment.MiddleCenter);
        }
    }

    private static void AuthorLesserActions(Node panel, WorkshopUpgradeGlassLayout glass)
    {
        const float CaptionWidth = 184;
        var left = Square(CardPadding, LesserCard.Y + CardPadding);
        // Leaves room for the button, 12 units and its caption before InnerRight. Workshop and
        // research use this same place, and StationGlass shows the caption that fits the kind of
        // station.
        var right = left with { X = InnerRight - Control - 12 - CaptionWidth };
        var caption = Beside(right, CaptionWidth);
        panel.AddCardBehind("Actions card", LesserCard);

        glass.hasteIcon = Action("TapButton", left, "tap", "Lend a hand with the work in progress");
        glass.hasteState = panel.AddLabel("Haste state", "Haste · +25% progress", Beside(left, CaptionWidth), TextRole.Body);
        glass.workshopIcon = Action("WorkshopButton", right, "workshop", "Choose how this workshop crafts");
        glass.workshopState = panel.AddLabel("Workshop state", "Recipes & specialization", caption, TextRole.Body);
        glass.researchIcon = Action("ResearchButton", right, "research", "Spend essence to raise this product's value");
        var lines = new Node("Research lines", panel).Stretch();
        glass.researchState = lines.AddLabel("Research state", "", caption with { Height = 24 }, TextRole.Body);
        // The cost row begins 24 below the caption's top, where the shortened state line ends. The
        // icon spans -4 to 28 across, and the cost starts at 32.
        glass.researchCostIcon = lines.AddIcon("Research essence", "currency-essence", Square(caption.X - 4, caption.Y + 24, 32));
        glass.researchCost = lines.AddLabel("Research cost", "", (caption.X + 32, caption.Y + 24, CaptionWidth - 32, 32), TextRole.Figure);
        lines.Add(new CentredLines { optionalLines = [glass.researchCost] });

        Image Action(string name, Area area, string icon, string hint) =>
            panel.Part<Button>(name).AsIconButton(area, icon, hint, Palette.lilac).Icon();
    }

    private static void AuthorNewProduct(Node panel, WorkshopUpgradeGlassLayout glass)
    {
        panel.AddCardBehind("Product card", ProductCard);
        glass.unlockPicture = panel.AddShowcase("Product picture", "product-0", Showcase);
        panel.Part<Label>("New product heading").Typeset((ProductColumn, 32, ProductColumnWidth, 32), TextRole.Figure, Palette.gold);
        panel.Part<Label>("New product description").Typeset((ProductColumn, 68, ProductColumnWidth, 52), TextRole.Body with { Size = 18 });

        panel.AddCardBehind("Requirement card", ProgressCard);
        panel.AddLabel("Requirement caption", "To unlock", (CardPadding, ProgressCard.Y + 12, InnerWidth, 20), TextRole.Caption);
        panel.Part<Label>("New product requirements").Typeset((CardPadding, ProgressCard.Y + 32, InnerWidth, 24), TextRole.Body);
        (glass.unlockTrack, glass.unlockFill) = panel.AddBar("Requirement", Bar, Palette.mint);

        (glass.unlockCard, glass.unlockIcon) = AuthorPurchase(panel, "Unlock", "unlock", "Unlock this product");
        // This card has no hint line, so its lines move down by half the hint's height, 11. The
        // block then spans 25 to 87 of 112, again with equal space above and below.
        glass.unlockState = panel.AddLabel(
            "Unlock state", "Unlock product", PurchaseState.Offset(0, PurchaseHint.Height / 2), TextRole.Heading);
        glass.unlockCostIcon = panel.AddIcon("Unlock coin", "currency-gold", PurchaseCoin.Offset(0, PurchaseHint.Height / 2));
        glass.unlockCost = panel.AddLabel("Unlock cost", "", PurchasePrice.Offset(0, PurchaseHint.Height / 2), Price);

        // 28 + 32 + 28 fills the card's height of 88, so the icon is centred from top to bottom.
        var icon = Square(CardPadding + 24, LesserCard.Y + 28, 32);
        panel.AddCardBehind("Expansion card", LesserCard);
        panel.AddIcon("Expansion icon", "delivery", icon, Palette.lilac);
        panel.Part<Label>("Expansion note")
            .Typeset((PurchaseColumn, LesserCard.Y, InnerRight - PurchaseColumn, LesserCard.Height), TextRole.Note);
    }
}
