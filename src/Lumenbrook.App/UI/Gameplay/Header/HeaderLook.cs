/*
 * Rearranges the shop's header nodes into floating panes and records the results on the layout
 * objects. Author is the entry point: it retires the plain elements, then places the boutique tab
 * at the right edge, the wallet to its left and the location pane at the left edge. Existing
 * labels and buttons are mostly adopted by name and restyled rather than created, so the names
 * here must match those in the tree. Positions inside a pane are relative to that pane.
 */
using Lumenbrook.Engine;
using static Lumenbrook.UI.ChromeKit;
using static Lumenbrook.UI.Measures;

namespace Lumenbrook.UI;

/// <summary>The header as floating panes: the market and room on the left, the wallet and the boutique on the right.</summary>
internal static class HeaderLook
{
    private const float Top = 12;
    private const float LocationWidth = 400;
    private const float GoldWidth = 196;
    private const float IncomeWidth = 220;
    private const float EssenceWidth = 156;
    private const float GemsWidth = 184;
    /// <summary>
    /// The four columns add up to 756, and one inset closes the right side. Changing a column's
    /// width also moves the wallet's left edge, because Author places it from the right.
    /// </summary>
    private const float WalletWidth = GoldWidth + IncomeWidth + EssenceWidth + GemsWidth + Inset;
    private const float FigureLeft = 56;

    private static readonly string[] PlainElements =
    [
        "Bottle badge", "Stopper", "Neck", "Potion", "Glint", "ManagersButton", "GoalsButton", "QuickRecipesButton", "HelpButton",
        "SettingsButton", "WorldMapButton",
    ];

    private static TextRole Amount => TextRole.Heading with { Size = 24 };

    private static TextRole Name => TextRole.Caption with { Size = 12 };

    public static void Author(Node root)
    {
        var glass = root.Layout<ShopMoonlitGlassLayout>();
        // The right-hand panes are measured from the screen's right edge inwards, so the wallet's
        // position below depends on this value.
        var boutiqueLeft = Area.Screen.Right - Padding - RowWidth(1);
        glass.configured = true;
        // The nodes are looked up before Retire is called on the same names. Elements already in
        // the hidden list are kept, and these are added after them.
        glass.hiddenHudElements = [.. glass.hiddenHudElements, .. PlainElements.Select(root.Part)];
        root.Retire(PlainElements);

        root.Layout<ShopHud>().moonlitBoutiqueShortcut = root.AddTabRow("Boutique shortcut", boutiqueLeft, Top, tabs: 1)
            .AddButton("MoonlitBoutiqueButton").AsTab(0, "shopping-bag", "Boutique", "Magic shop", Kit.Palette.lilac);
        glass.wallet = AuthorWallet(root.AddChrome("Wallet", (boutiqueLeft - Gap - WalletWidth, Top, WalletWidth, Height)));
        glass.wallet.Add<OverVeil>();
        AuthorLocation(root.AddChrome("Location pane", (Padding, Top, LocationWidth, Height)), glass);
        glass.tutorialMenuButton = AuthorMenuButton(root.Part<Button>("MainMenuButton"));
    }

    private static void AuthorLocation(Node pane, ShopMoonlitGlassLayout glass)
    {
        const float TextLeft = 76;
        // What remains of the pane to the right of the picture: 400 - 76 = 324, less the card
        // padding.
        const float TextWidth = LocationWidth - TextLeft - CardPadding;
        pane.AddIcon("Market picture", "market-0", Square(CardPadding, 12, 48));
        glass.locationTitle = pane.AdoptLabel("Brand").Typeset((TextLeft, 6, TextWidth, 36), TextRole.Title);
        // The HUD and the glass layout share this one label, so a title written through either
        // shows in the same place.
        pane.Layout<ShopHud>().moonlitLocationTitle = glass.locationTitle;
        pane.AdoptLabel("Location").Typeset((TextLeft, 42, TextWidth, 22), TextRole.Note with { Size = 14 });
    }

    private static Node AuthorWallet(Node wallet)
    {
        wallet.AddIcon("Gold picture", "currency-gold", Square(CardPadding, 20, 32));
        Figure(
            wallet.AdoptLabel("Gold caption"), wallet.AdoptLabel("Gold"),
            (FigureLeft, Inset, GoldWidth - FigureLeft, TabHeight), Kit.Palette.gold);

        var flow = wallet.Adopt("FlowButton");
        flow.GetOrAdd<Button>().AsChromeButton((GoldWidth, Inset, IncomeWidth, TabHeight), "How your shop flows");
        // These labels belong to the flow button, so their area starts at 0 in height. The gold
        // and essence figures sit on the wallet itself and have to add the inset.
        Figure(
            flow.Part<Label>("Income caption"), flow.Part<Label>("Income"),
            (CardPadding, 0, IncomeWidth - Padding, TabHeight), Kit.Palette.mint);
        flow.Part<Label>("Income caption").Text = "INCOME ESTIMATE";
        flow.AddIcon("Flow icon", "chevron-right", Square(IncomeWidth - 26, 8, 16), Kit.Palette.muted);

        // Gold and income take up 196 + 220, so this column starts at 416. Its text begins 56
        // further on, at 472, which leaves 100 of the 156 for the figure.
        const float EssenceLeft = GoldWidth + IncomeWidth;
        wallet.AddIcon("Essence picture", "currency-essence", Square(EssenceLeft + CardPadding, 20, 32));
        var essenceCaption = wallet.AdoptLabel("Essence caption");
        essenceCaption.Text = "ESSENCE";
        Figure(
            essenceCaption, wallet.AdoptLabel("Essence"),
            (EssenceLeft + FigureLeft, Inset, EssenceWidth - FigureLeft, TabHeight), Kit.Palette.lilac);

        AuthorGems(wallet.Adopt("BoutiqueButton"));
        return wallet;
    }

    private static void AuthorGems(Node gems)
    {
        // Taking the inset and the column off the wallet's width gives 572, just where the essence
        // column ends (416 + 156).
        gems.GetOrAdd<Button>().AsChromeButton((WalletWidth - Inset - GemsWidth, Inset, GemsWidth, TabHeight), "Gems and boosts");
        gems.AddIcon("Gem picture", "currency-gem", Square(CardPadding, 14, 32));
        gems.AddIcon("More gems icon", "plus", Square(GemsWidth - 26, 8, 16), Kit.Palette.muted);
        var balance = gems.Part<Label>("Label");
        // The button's own label serves as the balance, and it is switched on here so that it
        // shows whatever state it came in.
        balance.Enabled = true;
        Figure(
            gems.AddLabel("Gems caption", "GEMS", default, Name), balance,
            (FigureLeft, 0, GemsWidth - FigureLeft, TabHeight), Kit.Palette.paper);
    }

    /// <summary>An amount under its name.</summary>
    private static void Figure(Label caption, Label amount, Area area, Color color)
    {
        caption.Typeset((area.X, area.Y + 7, area.Width, 18), Name);
        // The caption spans 7 to 25 from the top of the area and the amount 23 to 55, so the two
        // boxes overlap by 2. Overflow lets a long amount run past its width.
        amount.Typeset((area.X, area.Y + 23, area.Width, 32), Amount, color).HorizontalOverflow = HorizontalOverflow.Overflow;
    }

    /// <summary>The way out while the tour hides the rest of the header.</summary>
    private static Button AuthorMenuButton(Button button)
    {
        const float Width = 168;
        // Subtracting the width as well as the padding keeps the button's right edge in line with
        // the header's right margin.
        button.AsIconButton((Area.Screen.Right - Padding - Width, Top + Gap, Width, Control), "main-menu", "Main menu");
        button.SetBackground(Kit.Palette.ink);
        button.AddCaptionInside("Main menu caption", "Main menu", Kit.Palette.paper);
        return button;
    }

    /// <summary>
    /// Adds a Label if the adopted node has none, so callers can style the result without a null
    /// check.
    /// </summary>
    private static Label AdoptLabel(this Node pane, string name) => pane.Adopt(name).GetOrAdd<Label>();
}
