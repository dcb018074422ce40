/*
 * Makes a memberwise clone of a save independent of its source by replacing each array, list and
 * record it still shares. Detach walks the top-level fields, and Station and Location do the same
 * for records that own collections themselves. A mutable reference field added to SaveState needs
 * a line in Detach, or the copy and the source will change together.
 */
using System.Diagnostics.CodeAnalysis;

namespace Lumenbrook.Core;

/// <summary>Deep copies of the save's records, faithful even to the nulls and wrong lengths of an unrepaired state.</summary>
internal static class SaveStateCopies
{
    /// <summary>Gives a shallow copy arrays, lists and records of its own.</summary>
    public static SaveState Detach(SaveState copy)
    {
        // The argument is changed in place, so it must already be a clone. Numbers, flags and
        // strings need no step: the clone has its own values, and strings are immutable.
        copy.ownedThemes = Values(copy.ownedThemes);
        copy.roomThemes = Values(copy.roomThemes);
        copy.roomDecor = Values(copy.roomDecor);
        copy.ownedDecor = Values(copy.ownedDecor);
        copy.ownedCosmeticBundles = Values(copy.ownedCosmeticBundles);
        copy.arcaneMaster = Record(copy.arcaneMaster, Master);
        copy.recipes = Array(copy.recipes, Recipe);
        copy.processor = Record(copy.processor, Station);
        copy.roomProcessors = Array(copy.roomProcessors, Station);
        copy.deliveries = Array(copy.deliveries, Station);
        copy.counter = Record(copy.counter, Station);
        copy.managers = Array(copy.managers, Manager);
        copy.claimedGoals = Values(copy.claimedGoals);
        copy.orders = Array(copy.orders, Order);
        copy.unlockedLocations = Values(copy.unlockedLocations);
        copy.locationSales = Values(copy.locationSales);
        copy.locationEarnings = Values(copy.locationEarnings);
        copy.locationShops = Array(copy.locationShops, Location);
        copy.locationAchievements = Values(copy.locationAchievements);
        copy.retainedRoomAccess = Values(copy.retainedRoomAccess);
        copy.offlineSummary = Record(copy.offlineSummary, Offline);
        copy.workshops = Array(copy.workshops, Workshop);
        copy.rareRecipes = Values(copy.rareRecipes);
        copy.rareSales = Values(copy.rareSales);
        copy.readyLots = Lots(copy.readyLots);
        copy.shopLots = Lots(copy.shopLots);
        return copy;
    }

    /// <summary>
    /// Cloning an array is shallow, which is enough for the numbers and flags held here. The length
    /// is kept, whatever it is.
    /// </summary>
    [return: NotNullIfNotNull(nameof(source))]
    private static T[]? Values<T>(T[]? source)
        where T : struct => (T[]?)source?.Clone();

    /// <summary>
    /// Null stops here, so the copiers passed in can rely on a real record.
    /// </summary>
    [return: NotNullIfNotNull(nameof(source))]
    private static T? Record<T>(T? source, Func<T, T> copy)
        where T : class => source is null ? null : copy(source);

    /// <summary>
    /// A null element stays null at its own index, as in the order slots of a new state.
    /// </summary>
    [return: NotNullIfNotNull(nameof(source))]
    private static T[]? Array<T>(T[]? source, Func<T, T> copy)
        where T : class => source?.Select(item => Record(item, copy)).ToArray();

    /// <summary>
    /// A null list stays null, and so does a null parcel within a list.
    /// </summary>
    [return: NotNullIfNotNull(nameof(source))]
    private static List<ProductLot>? Lots(List<ProductLot>? source) => source?.ConvertAll(lot => Record(lot, Lot));

    /// <summary>
    /// A parcel holds only numbers and a flag, so a memberwise copy shares nothing.
    /// </summary>
    private static ProductLot Lot(ProductLot source) => source.Copy();

    private static RecipeState Recipe(RecipeState source) => source.Copy();

    private static ManagerState Manager(ManagerState source) => source.Copy();

    private static CustomerOrderState Order(CustomerOrderState source) => source.Copy();

    private static WorkshopState Workshop(WorkshopState source) => source.Copy();

    private static ArcaneMasterState Master(ArcaneMasterState source) => source.Copy();

    private static OfflineSummaryState Offline(OfflineSummaryState source) => source.Copy();

    /// <summary>
    /// The shallow copy still points at the source's batch and cargo; without new ones, work on one
    /// station would alter the other.
    /// </summary>
    private static StationState Station(StationState source)
    {
        var copy = source.ShallowCopy();
        copy.batch = Values(source.batch);
        copy.cargo = Lots(source.cargo);
        return copy;
    }

    /// <summary>
    /// Built field by field instead of cloned, so a field left out here would silently return to
    /// its initial value in the copy, whereas one left out of Detach would stay shared.
    /// </summary>
    private static LocationShopState Location(LocationShopState source) => new()
    {
        initialized = source.initialized,
        recipes = Array(source.recipes, Recipe),
        roomProcessors = Array(source.roomProcessors, Station),
        deliveries = Array(source.deliveries, Station),
        counter = Record(source.counter, Station),
        managers = Array(source.managers, Manager),
        retainedRoomAccess = Values(source.retainedRoomAccess),
        workshops = Array(source.workshops, Workshop),
        orders = Array(source.orders, Order),
        readyLots = Lots(source.readyLots),
        shopLots = Lots(source.shopLots),
        orderCreditCursor = source.orderCreditCursor,
        runGoldEarned = source.runGoldEarned,
    };
}
