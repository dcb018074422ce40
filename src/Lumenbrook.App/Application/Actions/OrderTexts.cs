/*
 * Builds the order texts from the game as it stands at the call. AfterClaim and AfterCollection
 * therefore belong after the claim, when the slots and the latest discovery show its result.
 */
using Lumenbrook.Core;

namespace Lumenbrook.Runtime;

/// <summary>What notices and milestones say about customer orders.</summary>
internal static class OrderTexts
{
    public static string Request(Economy game, CustomerOrderState order) => $"{order.quantity} × {game.ProductName(order.recipe)}";

    public static string NearestToCompletion(Economy game)
    {
        // Compares shares, not counts: 3 of 4 sold (0.75) comes before 5 of 10 (0.5). Claimable
        // orders are left out, so the result is null when every order is ready. The Max keeps a
        // quantity of 0 from dividing by zero.
        var order = game.State.orders
            .Where((_, slot) => !game.CanClaimOrder(slot))
            .MaxBy(open => (double)open.delivered / Math.Max(1, open.quantity));
        return order is null
            ? "Claim an order to receive the next request."
            : $"Next: {game.ProductName(order.recipe)} · {order.delivered}/{order.quantity} sold";
    }

    public static string AfterClaim(Economy game, int slot) =>
        $"Next: {Request(game, game.State.orders[slot])}{Unlocks(game, " · Discovered ")}";

    public static string AfterCollection(Economy game, int count) =>
        $"{count} orders collected · {NearestToCompletion(game)}{Unlocks(game, " · New recipe: ")}";

    private static string Unlocks(Economy game, string discoveryLabel) =>
        (string.IsNullOrEmpty(game.LastDiscovery) ? "" : discoveryLabel + game.LastDiscovery)
        + (string.IsNullOrEmpty(game.LastCustomizationUnlock) ? "" : " · New decoration");
}
