/*
 * Words where a theme or decor item comes from, and what a draft still lacks. ThemeSource and
 * DecorSource decide between a bundle and an earned reward; the two draft methods build on them
 * and look at the theme before the decor. Bundle numbers are indexes into Economy.CosmeticBundles,
 * so names and prices come from that table.
 */
using Lumenbrook.Core;

namespace Lumenbrook.UI;

/// <summary>How the decorate page tells the player where a theme or a decor item comes from.</summary>
internal static class CosmeticWording
{
    /// <summary>
    /// The value that Array.FindIndex returns when no bundle contains the item.
    /// </summary>
    private const int NoBundle = -1;

    private static CosmeticBundleDefinition[] Bundles => Economy.CosmeticBundles;

    public static CosmeticSource ThemeSource(int theme) => theme switch
    {
        Economy.PalaceTheme => Sold(Economy.PalaceBundle),
        Economy.LibraryTheme => new(
            $"EARN · {Economy.LibraryOrderTarget} ORDERS",
            $"{Economy.LibraryOrderTarget} orders / Teleport Scroll",
            $"Unlock: claim {Economy.LibraryOrderTarget} orders or discover Teleport Scroll."),
        _ => new("EARN · FINISH THE TOUR", "Finish the opening tour", "Unlock: finish the opening tour."),
    };

    public static CosmeticSource DecorSource(int decor)
    {
        var bundle = Array.FindIndex(Bundles, bundle => bundle.decorIds.Contains(decor));
        // Read before the bundle is checked, so the table needs an entry for sold items too. For
        // those the number goes unused, as the bundle wins.
        var orders = Economy.DecorOrderTargets[decor];
        return bundle != NoBundle
            ? Sold(bundle)
            : new($"EARN · {orders} ORDERS", $"{orders} orders", $"Unlock: claim {orders} customer {(orders == 1 ? "order" : "orders")}.");
    }

    /// <summary>What the first locked item of a draft takes.</summary>
    public static string SelectionHint(Economy game, RoomDraft draft) =>
        !game.OwnsTheme(draft.Theme) ? ThemeSource(draft.Theme).Requirement
        : !game.OwnsDecor(draft.Decor) ? DecorSource(draft.Decor).Requirement
        : "Cosmetic only · No production changes";

    /// <summary>The bundle that a draft still needs, or else the prices of both.</summary>
    public static string BundleState(Economy game, RoomDraft draft)
    {
        // An owned theme and an unowned but earned one both give null here, so the search moves on
        // to the decor. If that gives null as well, no bundle is needed and the general price line
        // is shown.
        var needed = (game.OwnsTheme(draft.Theme) ? null : ThemeSource(draft.Theme).Bundle)
            ?? (game.OwnsDecor(draft.Decor) ? null : DecorSource(draft.Decor).Bundle);
        // Tests for null rather than for a positive number, because 0 is a valid bundle index.
        return needed is { } bundle
            ? $"{Bundles[bundle].name}\n{Bundles[bundle].gemCost} gems · View bundle"
            : $"Cosmetic bundles\n{Bundles[1].gemCost} / {Bundles[0].gemCost} gems";
    }

    private static CosmeticSource Sold(int bundle)
    {
        var (name, price) = (Bundles[bundle].name, $"{Bundles[bundle].gemCost} gems");
        return new($"{name.ToUpperInvariant()} BUNDLE", price, $"{name} bundle · {price}", bundle);
    }
}
