/*
 * Keeps an order in each slot, from creation through delivery to reward. EnsureOrders must run
 * first, as the other methods index State.orders by slot up to OrderSlotCount. CreditOrderSales
 * then raises the delivered counts, and ClaimOrder pays a filled order and has CreateOrder put the
 * next in its slot. State.orderSequence numbers the orders, and that number also picks the
 * customer, the time span and where the search for a recipe starts. State.orderCreditCursor
 * remembers whose turn it is between sales.
 */
namespace Lumenbrook.Core;

// Customer orders: sized from the shop's rates, filled by ordinary sales, and replaced as soon as they are claimed.
public sealed partial class Economy
{
    public const int OrderSlotCount = 5;

    private const int MinOrderQuantity = 3;
    private const int MaxOrderQuantity = 120;
    private const int MaxOrderEssence = 3;
    /// <summary>
    /// The part of the goods' value paid as reward: 12 goods worth 10 each give 60 gold.
    /// </summary>
    private const double OrderBonusShare = 0.5;

    /// <summary>Orders ask in turn for this many seconds' worth of their product's slowest stage.</summary>
    private static readonly int[] OrderSeconds = [35, 45, 55];

    private static readonly string[] Customers =
    [
        "Mira the Herbalist", "Oren the Apprentice", "Captain Bramble", "Nix the Courier", "Professor Wisp", "Luna the Archivist",
    ];

    public bool CanClaimOrder(int slot) =>
        IsIndex(slot, OrderSlotCount) && IsShopOpen && State.orders[slot] is { } order && IsFilled(order);

    /// <summary>Counted with a plain loop, since several parts of the screen ask for it in every frame.</summary>
    public int ReadyOrderCount()
    {
        var ready = 0;
        for (var slot = 0; slot < OrderSlotCount; slot++)
        {
            ready += CanClaimOrder(slot) ? 1 : 0;
        }

        return ready;
    }

    public bool ClaimOrder(int slot)
    {
        if (!CanClaimOrder(slot))
        {
            return false;
        }

        // Paid before CreateOrder overwrites the slot, and with it the reward.
        GrantReward(State.orders[slot].goldReward, State.orders[slot].essenceReward);
        State.completedOrders = Add(State.completedOrders, 1);
        DiscoverRareRecipes();
        OnOrderReward();
        CreateOrder(slot);
        return true;
    }

    /// <summary>Claims every filled order and returns how many; the last discovery and unlock among them stay announced.</summary>
    public int ClaimAllOrders()
    {
        // Listed up front: the query would otherwise run again for the count below, when the
        // claimed slots already hold new orders.
        var slots = ReadyOrderSlots().ToList();
        string? discovery = null;
        string? unlock = null;
        foreach (var slot in slots)
        {
            ClaimOrder(slot);
            // A claim that leaves null here keeps the earlier value; with no filled orders both
            // end as null.
            discovery = LastDiscovery ?? discovery;
            unlock = LastCustomizationUnlock ?? unlock;
        }

        LastDiscovery = discovery;
        LastCustomizationUnlock = unlock;
        return slots.Count;
    }

    /// <summary>Whether any order is still waiting for goods.</summary>
    internal bool HasUnfilledOrders() => Array.Exists(State.orders, order => order is not null && !IsFilled(order));

    /// <summary>Deals sold units out one at a time among the unfilled orders for their recipe.</summary>
    internal void CreditOrderSales(int recipe, int amount)
    {
        // With open orders for the recipe in slots 0 and 2 and the cursor at 0, three units go to
        // slots 0, 2 and 0, and the cursor ends at 1 for the next sale.
        var slot = State.orderCreditCursor;
        var passedOver = 0;
        // A full round without a taker ends the loop; units left over then count towards no order.
        while (amount > 0 && passedOver < OrderSlotCount)
        {
            var order = State.orders[slot];
            slot = (slot + 1) % OrderSlotCount;
            passedOver++;
            if (order is not null && order.recipe == recipe && !IsFilled(order))
            {
                order.delivered++;
                State.orderCreditCursor = slot;
                amount--;
                passedOver = 0;
            }
        }
    }

    private static bool IsFilled(CustomerOrderState order) => order.delivered >= order.quantity;

    /// <summary>
    /// Needs an id of at least 1, as 0 would give index -1. Ids 1 and 7 get the same customer.
    /// </summary>
    private static string CustomerFor(int orderId) => Customers[(orderId - 1) % Customers.Length];

    private IEnumerable<int> ReadyOrderSlots() => Enumerable.Range(0, OrderSlotCount).Where(CanClaimOrder);

    private void EnsureOrders()
    {
        // Stored orders are all put back before any new one is made, so that new ids follow the
        // highest stored id and new recipes are chosen with every kept order in view.
        var stored = Resize(State.orders, OrderSlotCount);
        State.orders = new CustomerOrderState[OrderSlotCount];
        for (var slot = 0; slot < OrderSlotCount; slot++)
        {
            // An order without a positive id, or for a recipe that is not unlocked, is dropped and
            // its slot refilled below.
            if (stored[slot] is { id: > 0 } order && IsUnlocked(order.recipe))
            {
                RepairOrder(order);
                State.orders[slot] = order;
            }
        }

        for (var slot = 0; slot < OrderSlotCount; slot++)
        {
            if (State.orders[slot] is null)
            {
                CreateOrder(slot);
            }
        }
    }

    private void RepairOrder(CustomerOrderState order)
    {
        order.id = BoundCount(order.id);
        // Raises the sequence to the highest id seen, so the next order does not reuse it.
        State.orderSequence = Math.Max(State.orderSequence, order.id);
        // Quantity comes first because it is the upper bound for the delivered count.
        order.quantity = ClampInt(order.quantity, 1, MaxOrderQuantity);
        order.delivered = ClampInt(order.delivered, 0, order.quantity);
        order.goldReward = BoundGold(order.goldReward);
        order.essenceReward = ClampInt(order.essenceReward, 0, MaxOrderEssence);
        order.customer = string.IsNullOrEmpty(order.customer) ? CustomerFor(order.id) : order.customer;
    }

    private void CreateOrder(int slot)
    {
        var id = State.orderSequence = Add(State.orderSequence, 1);
        var others = State.orders.Where((order, index) => index != slot && order is not null).ToList();
        // The starting point moves on by one recipe with each id, so ties do not keep falling to
        // the same one.
        var recipe = LeastOrderedRecipe(others, first: (id - 1) % RecipeCount);
        var rivals = others.Count(order => order.recipe == recipe && !IsFilled(order));
        // Open orders for the same recipe share its output. At 0.5 items per second, id 4 takes 45
        // seconds' worth, 22.5; with one rival that halves to 11.25 and rounds up to 12.
        var wanted = Math.Ceiling(SlowestStageRate(recipe) * OrderSeconds[id % OrderSeconds.Length] / (rivals + 1));
        var quantity = (int)Clamp(wanted, MinOrderQuantity, MaxOrderQuantity);
        State.orders[slot] = new CustomerOrderState
        {
            id = id,
            recipe = recipe,
            quantity = quantity,
            essenceReward = quantity switch { >= 50 => 3, >= 20 => 2, _ => 1 },
            goldReward = Math.Ceiling(Math.Min(MaxGold, ProductValue(recipe) * quantity * OrderBonusShare)),
            customer = CustomerFor(id),
        };
    }

    /// <summary>
    /// MinBy keeps the first of equals, so the rotated order settles ties; recipe 0 stands in when
    /// none is unlocked.
    /// </summary>
    private int LeastOrderedRecipe(List<CustomerOrderState> orders, int first) => Enumerable.Range(first, RecipeCount)
        .Select(step => step % RecipeCount)
        .Where(IsUnlocked)
        .DefaultIfEmpty(0)
        .MinBy(recipe => orders.Count(order => order.recipe == recipe));

    /// <summary>The recipe's even share of whichever stage passes the fewest items per second.</summary>
    private double SlowestStageRate(int recipe)
    {
        // If a room processes 2 and delivers 1.5 per second for 3 unlocked recipes, each gets 0.5;
        // a counter selling 4 for 10 recipes gives 0.4, which wins if the producer is faster. Max
        // keeps the divisors from being 0.
        var room = RoomForRecipe(recipe);
        var roomShare = Math.Min(ProcessingRate(room), DeliveryRate(room)) / Math.Max(1, CountUnlockedIn(room));
        var counterShare = SellingRate() / Math.Max(1, CountUnlocked());
        return Math.Min(ProducerRate(recipe), Math.Min(roomShare, counterShare));
    }
}
