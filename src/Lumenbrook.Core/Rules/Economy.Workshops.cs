/*
 * Turns each room's stored mode and rare-recipe choice into the speed, batch size and unit value
 * of its crafting. The setters return false unless the shop and room allow a real change; the
 * getters work out what is in effect at each call, so a stored choice stays in the state while its
 * room cannot use it. CraftTermsOf gathers the factors that CraftedValue and CraftModeSpeed then
 * read. InitializeWorkshops must run first, because the other methods index the per-room arrays
 * directly.
 */
namespace Lumenbrook.Core;

// What a craft room makes and what it is worth: its specialisation and its rare recipe. Both apply to batches started afterwards.
public sealed partial class Economy
{
    public const int SpecializationLevel = 10;

    private const double RareCraftSpeed = 0.5;
    private const double RareValue = 3;
    /// <summary>
    /// Dividing by 100.0 rather than 100 keeps the fraction that an integer division would drop.
    /// </summary>
    private const double ValuePerCounterPerk = ValuePercentPerCounterPerk / 100.0;

    /// <summary>The rare recipe discovered by the last claim, if any.</summary>
    public string? LastDiscovery { get; private set; }

    public bool CanSpecialize(int room) => IsShopOpen && IsSpecializable(room);

    /// <summary>The mode in effect, which is Standard whatever is stored while the workshop is closed or too small.</summary>
    public WorkshopSpecialization GetSpecialization(int room) =>
        IsSpecializable(room) ? State.workshops[room].specialization : WorkshopSpecialization.Standard;

    public bool SetSpecialization(int room, int mode)
    {
        // The order matters: the stored mode is read only after CanSpecialize has accepted the
        // room. Choosing the mode already stored counts as no change.
        if (!IsIndex(mode, WorkshopModes.Length) || !CanSpecialize(room) || (int)State.workshops[room].specialization == mode)
        {
            return false;
        }

        State.workshops[room].specialization = (WorkshopSpecialization)mode;
        return true;
    }

    public bool IsRareRecipeUnlocked(int room) => IsSet(State.rareRecipes, room);

    /// <summary>
    /// IsSet refuses a room out of range, so it has to come before the workshops array is read.
    /// </summary>
    public bool IsRareRecipeSelected(int room) =>
        IsRareRecipeUnlocked(room) && State.workshops[room].rareRecipeSelected && IsRoomOpen(room);

    public bool SelectRareRecipe(int room, bool selected)
    {
        if (!IsShopOpen || !IsRoomOpen(room) || !IsRareRecipeUnlocked(room) || State.workshops[room].rareRecipeSelected == selected)
        {
            return false;
        }

        State.workshops[room].rareRecipeSelected = selected;
        return true;
    }

    public string RareRecipeName(int room) => At(RareNames, room, "");

    public int RareDiscoveryTarget(int room) => At(DiscoveryTargets, room, 0);

    public string RareDiscoveryProgress(int room)
    {
        if (!IsRoom(room))
        {
            return "";
        }

        return IsRareRecipeUnlocked(room) ? "DISCOVERED" : Reaching(State.completedOrders, DiscoveryTargets[room], "orders completed").Text;
    }

    public int RareTotalSold(int room) => At(State.rareSales, room, 0);

    public int RareReadyCount(int room) => CountRare(State.readyLots, room);

    public int RareShopCount(int room) => CountRare(State.shopLots, room);

    /// <summary>The room's rare items that are crafted and not yet sold.</summary>
    public int RareStock(int room) => IsRoom(room)
        ? RareReadyCount(room) + CountRare(State.deliveries[room].cargo, room) + RareShopCount(room) + CountRare(State.counter.cargo, room)
        : 0;

    /// <summary>The sale value of an item whose crafting starts now.</summary>
    public double CraftedValue(int recipe) => IsRecipe(recipe) ? CraftTermsOf(RoomForRecipe(recipe)).ValueOf(ProductValue(recipe)) : 0;

    /// <summary>
    /// Takes the level as an argument so that a level not yet bought can be quoted: 9 gives the
    /// Standard batch factor, 10 the stored mode's.
    /// </summary>
    internal int WorkshopBatchSize(int room, int level) => BatchSize(level) * ModeAt(room, level).Batch;

    internal double CraftModeSpeed(int room) => CraftTermsOf(room).Speed;

    /// <summary>
    /// The speed factors multiply: with market and mode both at 1, a selected rare recipe gives 1 *
    /// (1 * 0.5) = 0.5, and its value factor is 3. Counter perks add up instead of compounding.
    /// </summary>
    internal CraftTerms CraftTermsOf(int room)
    {
        var (mode, rare, market) = (Mode(room), IsRareRecipeSelected(room), LocationDefinitions[ActiveMarket()]);
        return new CraftTerms(
            Speed: market.craftSpeed * (mode.ModeSpeed * (rare ? RareCraftSpeed : 1)),
            rare,
            market.valueMultiplier,
            mode.Value,
            rare ? RareValue : 1,
            1 + ValuePerCounterPerk * CounterPerkCount());
    }

    internal double DispatchModeSpeed(int room) => Mode(room).DispatchSpeed;

    private static int CountRare(List<ProductLot> lots, int room) =>
        lots.Where(lot => lot.rare && RoomForRecipe(lot.recipe) == room).Sum(lot => lot.quantity);

    /// <summary>
    /// Level 10 is the first that qualifies.
    /// </summary>
    private bool IsSpecializable(int room) => IsRoomOpen(room) && State.roomProcessors[room].level >= SpecializationLevel;

    private WorkshopMode Mode(int room) => WorkshopModes[(int)GetSpecialization(room)];

    /// <summary>The mode that a room would work in at a level, so that a quote shows a stored mode taking effect.</summary>
    private WorkshopMode ModeAt(int room, int level) =>
        WorkshopModes[(int)(level < SpecializationLevel ? WorkshopSpecialization.Standard : State.workshops[room].specialization)];

    private double RareSpeed(int room) => IsRareRecipeSelected(room) ? RareCraftSpeed : 1;

    /// <summary>
    /// Unlocks every room whose target is reached, equality included. When several unlock in one
    /// call, LastDiscovery keeps the name from the highest room index.
    /// </summary>
    private void DiscoverRareRecipes()
    {
        LastDiscovery = null;
        for (var room = 0; room < RoomCount; room++)
        {
            if (!State.rareRecipes[room] && DiscoveryTargets[room] <= State.completedOrders)
            {
                State.rareRecipes[room] = true;
                LastDiscovery = RareNames[room];
            }
        }
    }

    private void InitializeWorkshops()
    {
        State.workshops = Filled(State.workshops, RoomCount);
        State.rareRecipes = Resize(State.rareRecipes, RoomCount);
        State.rareSales = Resize(State.rareSales, RoomCount);
        // Runs after the arrays have their full length, which it indexes, and before the loop,
        // which clears the selection of any recipe still locked.
        DiscoverRareRecipes();
        // Unlocks made while loading are not reported as the result of a claim.
        LastDiscovery = null;
        for (var room = 0; room < RoomCount; room++)
        {
            var workshop = State.workshops[room];
            // The mode is cast to an index into WorkshopModes, so an undefined number from a save
            // must not remain.
            workshop.specialization = Enum.IsDefined(workshop.specialization) ? workshop.specialization : WorkshopSpecialization.Standard;
            workshop.rareRecipeSelected &= State.rareRecipes[room];
            State.rareSales[room] = BoundCount(State.rareSales[room]);
        }

        RebuildParcels();
    }
}
