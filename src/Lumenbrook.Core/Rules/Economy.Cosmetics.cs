/*
 * Keeps which themes, decor and bundles the player owns and which look each room wears. Ownership
 * comes from GrantCustomizationRewards, which compares play so far with fixed targets, or from a
 * bundle bought with gems. The setters accept only owned looks and report false when nothing
 * changes. InitializeCustomization repairs the arrays, restores what owned bundles contain, grants
 * earned rewards and only then removes looks that are not owned, so a look earned in the same pass
 * survives.
 */
namespace Lumenbrook.Core;

// The themes and decor of the six visual rooms: earned by play or bought in bundles, and without effect on the economy.
public sealed partial class Economy
{
    public const int CustomizationVersion = 2;
    public const int LibraryTheme = 1;
    public const int ApothecaryTheme = 2;
    public const int PalaceTheme = 3;
    public const int PalaceBundle = 0;
    public const int LibraryOrderTarget = 6;

    private const int LibraryRareRoom = 1;
    private const int OrderDecorCount = 5;

    /// <summary>The names of what the last order reward granted, if anything.</summary>
    public string? LastCustomizationUnlock { get; private set; }

    public bool OwnsTheme(int theme) => IsSet(State.ownedThemes, theme);

    public bool OwnsDecor(int decor) => IsSet(State.ownedDecor, decor);

    public bool OwnsCosmeticBundle(int bundle) => IsSet(State.ownedCosmeticBundles, bundle);

    public int GetRoomTheme(int room) => At(State.roomThemes, room, 0);

    public int GetRoomDecor(int room) => At(State.roomDecor, room, 0);

    public bool SetRoomTheme(int room, int theme) => OwnsTheme(theme) && SetRoomLook(State.roomThemes, room, theme);

    public bool SetRoomDecor(int room, int decor) => OwnsDecor(decor) && SetRoomLook(State.roomDecor, room, decor);

    public bool CanUnlockTheme(int theme) => theme == PalaceTheme && CanBuyCosmeticBundle(PalaceBundle);

    /// <summary>Buys the bundle of the one theme that is for sale.</summary>
    public bool UnlockTheme(int theme) => theme == PalaceTheme && BuyCosmeticBundle(PalaceBundle);

    /// <summary>
    /// The active theme can be equipped again while at least one room wears another, since
    /// SetRoomTheme changes a room without touching activeTheme.
    /// </summary>
    public bool CanEquipTheme(int theme) =>
        IsShopOpen && OwnsTheme(theme) && (theme != State.activeTheme || State.roomThemes.AsSpan().ContainsAnyExcept(theme));

    /// <summary>Puts a theme on every room.</summary>
    public bool EquipTheme(int theme)
    {
        if (!CanEquipTheme(theme))
        {
            return false;
        }

        State.activeTheme = theme;
        Array.Fill(State.roomThemes, theme);
        return true;
    }

    /// <summary>
    /// The index is checked before CosmeticBundles is read, so an unknown bundle gives false
    /// instead of throwing.
    /// </summary>
    public bool CanBuyCosmeticBundle(int bundle) =>
        IsShopOpen && IsIndex(bundle, CosmeticBundleCount) && !OwnsCosmeticBundle(bundle) && State.gems >= CosmeticBundles[bundle].gemCost;

    public bool BuyCosmeticBundle(int bundle)
    {
        if (!CanBuyCosmeticBundle(bundle))
        {
            return false;
        }

        State.gems -= CosmeticBundles[bundle].gemCost;
        GrantCosmeticBundle(bundle);
        return true;
    }

    public int NextDecorOrderTarget() => NextOrderDecor() is { } decor ? DecorOrderTargets[decor] : 0;

    public string NextDecorOrderName() => NextOrderDecor() is { } decor ? DecorNames[decor] : "All order decorations collected";

    public string ThemeUnlockDescription(int theme) => theme switch
    {
        0 => "Available from the start",
        LibraryTheme => "Claim 6 customer orders or discover Teleport Scroll",
        ApothecaryTheme => "Finish the tour and open your shop",
        PalaceTheme => BundleOffer(CosmeticBundles[PalaceBundle]),
        _ => "",
    };

    /// <summary>
    /// The order of the arms matters: 1 to 5 are earned by orders, and whatever is left must belong
    /// to a bundle, or First throws.
    /// </summary>
    public string DecorUnlockDescription(int decor) => decor switch
    {
        < 0 or >= DecorCount => "",
        0 => "No decorative feature",
        <= OrderDecorCount => $"Claim {DecorOrderTargets[decor]} customer order{(DecorOrderTargets[decor] == 1 ? "" : "s")}",
        _ => BundleOffer(CosmeticBundles.First(bundle => bundle.decorIds.Contains(decor))),
    };

    /// <summary>Grants what play has earned so far and returns the names of what is new, or null.</summary>
    internal static string? GrantCustomizationRewards(SaveState state)
    {
        // Both arrays are repaired even before the shop opens, so the first theme and decor are
        // owned from the start.
        state.ownedThemes = WithFirstOwned(state.ownedThemes, ThemeCount);
        state.ownedDecor = WithFirstOwned(state.ownedDecor, DecorCount);
        if (!state.shopOpened)
        {
            return null;
        }

        var granted = new List<string>();
        // Either route is enough: 6 completed orders without the rare recipe, or the rare recipe
        // with none.
        var libraryEarned = state.completedOrders >= LibraryOrderTarget || IsSet(state.rareRecipes, LibraryRareRoom);
        Grant(state.ownedThemes, ThemeNames, ApothecaryTheme, earned: true);
        Grant(state.ownedThemes, ThemeNames, LibraryTheme, libraryEarned);
        // Decor 0 is skipped because WithFirstOwned has already granted it.
        for (var decor = 1; decor <= OrderDecorCount; decor++)
        {
            Grant(state.ownedDecor, DecorNames, decor, DecorOrderTargets[decor] <= state.completedOrders);
        }

        return granted.Count > 0 ? string.Join(" + ", granted) : null;

        void Grant(bool[] owned, string[] names, int item, bool earned)
        {
            // Items already owned are passed over, so calling this again with the same progress
            // grants nothing and returns null.
            if (earned && !owned[item])
            {
                owned[item] = true;
                granted.Add(names[item]);
            }
        }
    }

    private static bool[] WithFirstOwned(bool[]? flags, int length)
    {
        // A null array has no length to match, so it is resized like one of the wrong length. An
        // array that fits is kept and changed in place.
        var owned = flags?.Length == length ? flags : Resize(flags, length);
        owned[0] = true;
        return owned;
    }

    private static string BundleOffer(CosmeticBundleDefinition bundle) => $"{bundle.name} bundle: {bundle.gemCost} gems (local preview)";

    /// <summary>
    /// The cast to int? makes an empty result null; without it, FirstOrDefault would give 0, which
    /// is a valid decor index.
    /// </summary>
    private int? NextOrderDecor() => Enumerable.Range(1, OrderDecorCount).Where(decor => !OwnsDecor(decor)).Cast<int?>().FirstOrDefault();

    private int OwnedThemeOrDefault(int theme) => OwnsTheme(theme) ? theme : 0;

    private bool SetRoomLook(int[] looks, int room, int look)
    {
        if (!IsShopOpen || !IsIndex(room, VisualRoomCount) || looks[room] == look)
        {
            return false;
        }

        looks[room] = look;
        return true;
    }

    private void GrantCosmeticBundle(int bundle) => SetBundleOwned(bundle, true);

    private void SetBundleOwned(int bundle, bool owned)
    {
        var definition = CosmeticBundles[bundle];
        State.ownedCosmeticBundles[bundle] = owned;
        // A negative theme means that the bundle brings decor only.
        if (definition.theme >= 0)
        {
            State.ownedThemes[definition.theme] = owned;
        }

        foreach (var decor in definition.decorIds)
        {
            State.ownedDecor[decor] = owned;
        }
    }

    private void RemoveUnownedLooks()
    {
        // The looks are checked against the ownership arrays, so those must be final by now.
        State.activeTheme = OwnedThemeOrDefault(State.activeTheme);
        for (var room = 0; room < VisualRoomCount; room++)
        {
            State.roomThemes[room] = OwnedThemeOrDefault(State.roomThemes[room]);
            State.roomDecor[room] = OwnsDecor(State.roomDecor[room]) ? State.roomDecor[room] : 0;
        }
    }

    /// <summary>
    /// InitializeCommerce must have sized ownedThemes before this runs, because granting a bundle
    /// writes to that array by index.
    /// </summary>
    private void InitializeCustomization()
    {
        State.roomThemes = Resize(State.roomThemes, VisualRoomCount);
        State.roomDecor = Resize(State.roomDecor, VisualRoomCount);
        State.ownedDecor = Resize(State.ownedDecor, DecorCount);
        State.ownedCosmeticBundles = Resize(State.ownedCosmeticBundles, CosmeticBundleCount);
        // Owning the palace theme counts as owning its bundle, so the loop below adds the bundle's
        // decor too and it cannot be bought again.
        State.ownedCosmeticBundles[PalaceBundle] |= OwnsTheme(PalaceTheme);
        foreach (var bundle in Enumerable.Range(0, CosmeticBundleCount).Where(OwnsCosmeticBundle))
        {
            GrantCosmeticBundle(bundle);
        }

        GrantCustomizationRewards(State);
        if (State.customizationVersion <= 0)
        {
            // Such a save had one theme for the whole shop.
            Array.Fill(State.roomThemes, State.activeTheme);
        }

        RemoveUnownedLooks();
        RepairMaster();
        // What was granted while initializing is not announced as an order reward.
        LastCustomizationUnlock = null;
        State.customizationVersion = CustomizationVersion;
    }

    private void PreserveCustomization(SaveState old)
    {
        // The old version number comes along so that InitializeCustomization can still tell a save
        // with one theme for the whole shop.
        State.customizationVersion = old.customizationVersion;
        State.roomThemes = old.roomThemes;
        State.roomDecor = old.roomDecor;
        State.ownedDecor = old.ownedDecor;
        State.ownedCosmeticBundles = old.ownedCosmeticBundles;
        State.arcaneMaster = old.arcaneMaster;
        // Themes are checked against State.ownedThemes, which PreserveCommerce carries over; run
        // before it, this would reset rooms whose themes the new state does not own.
        InitializeCustomization();
    }
}
