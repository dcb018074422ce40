/*
 * Checks that a shop with changed rooms, cosmetics, avatar and trade figures is the same after a
 * trip through the cloud client. Run builds the shop, writes its state to JSON, sends the text
 * through CloudSaveVerification.RoundTrip and builds a second economy from what returns. The Keeps
 * methods then compare that economy with the values set by Customize and AddRegionalTrade, so a
 * value changed in one place must change in the other.
 */
using static Lumenbrook.QA.SuiteCheck;

namespace Lumenbrook.QA;

/// <summary>The cloud suite's case that a fully customised shop comes back from the cloud as it went.</summary>
internal static class CloudCustomizedShopCase
{
    private const string MasterName = "Mira Ember";

    /// <summary>The preview pack of 300, less 125 and 90 for the two cosmetic bundles.</summary>
    private const int GemsLeft = 85;

    private static readonly (MasterPart Part, int Option)[] MasterLook =
        [(MasterPart.Hat, 3), (MasterPart.Familiar, 2), (MasterPart.Hair, 7), (MasterPart.HairStyle, 8)];

    public static async Task<string> Run()
    {
        var customized = NewOpenEconomy();
        Customize(customized);
        AddRegionalTrade(customized.State);

        var payload = SaveJson.Write(customized.State);
        var downloaded = await CloudSaveVerification.RoundTrip(payload, "Customized shop");
        // Comparing the text before parsing it tells a transport that alters the save from a
        // reader that loses a field.
        Assert(downloaded == payload, "The fake transport must preserve the complete customized payload byte for byte.");

        var restored = new Economy(SaveJson.Read(downloaded));
        Assert(
            KeepsRooms(restored) && KeepsCollection(restored) && KeepsMaster(restored) && KeepsRegionalTrade(restored.State),
            "Customized rooms, collection, avatar, wallet and regional trade must survive cloud-envelope and JSON save reconstruction.");
        return "Cloud fake transport preserves room customization, the complete Shop Manager and regional trade payload";
    }

    private static void Customize(Economy shop)
    {
        // The gem pack comes first because it pays for the bundles, and the chain stops at the
        // first refusal.
        Assert(
            shop.PreviewGemBundle(1) && shop.BuyCosmeticBundle(0) && shop.BuyCosmeticBundle(1),
            "Customization fixture needs both explicit preview bundles.");
        Assert(
            shop.SetRoomTheme(3, 3) && shop.SetRoomTheme(0, 2) && shop.SetRoomDecor(3, 9) && shop.SetRoomDecor(1, 6),
            "Customization fixture should assign independent owned styles.");
        Assert(
            shop.SetMasterIdentity(MasterName, MasterTitle) && MasterLook.All(look => shop.SetMasterOption((int)look.Part, look.Option)),
            "Customization fixture should contain a named and styled master.");
    }

    /// <summary>The arrays are one market short, as in a save from before the fifth.</summary>
    private static void AddRegionalTrade(SaveState state)
    {
        state.activeLocation = 2;
        state.unlockedLocations = [true, true, true, false];
        state.locationSales = [500, 1000, 42, 0];
        state.locationEarnings = [12000, 75000, 13000, 0];
        // The totals agree with the arrays: 500 + 1000 + 42 + 0 sold makes 1542, and 12000 + 75000
        // + 13000 + 0 earned makes 100000.
        state.totalSold = 1542;
        state.lifetimeGold = 100000;
    }

    /// <summary>
    /// Room 1 was given a decor but no theme, so its theme 0 shows that styling rooms 0 and 3 left
    /// it alone.
    /// </summary>
    private static bool KeepsRooms(Economy shop) =>
        shop.State.customizationVersion == 2
        && (shop.GetRoomTheme(0), shop.GetRoomTheme(3), shop.GetRoomTheme(1)) == (2, 3, 0)
        && (shop.GetRoomDecor(3), shop.GetRoomDecor(1)) == (9, 6);

    private static bool KeepsCollection(Economy shop) =>
        shop.OwnsCosmeticBundle(0) && shop.OwnsCosmeticBundle(1) && shop.State.gems == GemsLeft;

    private static bool KeepsMaster(Economy shop) =>
        shop.State.arcaneMaster is { name: MasterName, title: MasterTitle }
        && MasterLook.All(look => shop.GetMasterOption((int)look.Part) == look.Option);

    private static bool KeepsRegionalTrade(SaveState state) =>
        state.activeLocation == 2
        && state.unlockedLocations[2]
        && !state.unlockedLocations[3]
        && state.locationSales[1] == 1000
        && state.locationEarnings[2] == 13000;
}
