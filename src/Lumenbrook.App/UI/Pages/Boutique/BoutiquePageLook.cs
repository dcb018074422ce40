/*
 * Arranges the boutique drawer from nodes that exist before `Author` runs, finding them by name.
 * It places the gem balance, then the three destination buttons with captions, then hands the two
 * content nodes to `GemOffersLook` and `CosmeticOffersLook` over the same area. Both write their
 * widgets into one shared `CommerceGlassLayout`.
 */
using Lumenbrook.Engine;
using static Lumenbrook.UI.Measures;

namespace Lumenbrook.UI;

/// <summary>The boutique as a drawer with two icon tabs and a link to the managers.</summary>
internal static class BoutiquePageLook
{
    private static readonly (string Button, float X, string Icon, string Caption, string Hint)[] Destinations =
    [
        ("BoutiqueTab0Button", 0, "gem-pack", "Gems & boosts", "Gem packs, the free reward and the boost"),
        ("BoutiqueTab1Button", 216, "sparkle", "Cosmetics", "Themes and decor for your rooms"),
        ("BoutiqueManagersButton", 400, "users", "Managers", "Hire managers with your gems"),
    ];

    public static void Author(Node root)
    {
        var page = root.Drawer(ShopHud.Page.Boutique, CommerceLook.PageHeight);
        page.Part<Label>("Boutique balance").AsGemBalance();
        foreach (var (button, x, icon, caption, hint) in Destinations)
        {
            var place = Square(x, 0);
            page.Part<Button>(button).AsIconButton(place, icon, hint);
            page.AddLabel(button + " caption", caption, Beside(place, 0), TextRole.Body).FitWidthToText();
        }

        var glass = root.Layout<CommerceGlassLayout>();
        Area content = (0, CommerceLook.ContentTop, PageWidth, CommerceLook.ContentHeight);
        GemOffersLook.Author(page.Part("Boutique content 0").At(content), glass);
        CosmeticOffersLook.Author(page.Part("Boutique content 1").At(content), glass);
        // Set last, when both content authors have filled the layout's references, so a configured
        // layout already holds its boutique widgets.
        glass.configured = true;
    }

    /// <summary>
    /// The extra 4 units keep the caption slightly wider than its measured text; the height stays
    /// as it was.
    /// </summary>
    private static void FitWidthToText(this Label label) =>
        label.Node.SizeDelta = label.Node.SizeDelta with { X = label.PreferredWidth + 4 };
}
