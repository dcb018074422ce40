/*
 * Plays the server's side of one account in memory, holding its balance and entitlements and
 * answering with wallets built as plain JSON. Progress, Spend and Purchase update the state first,
 * then return Wallet with the outcome as its operation status. Repeats are recognised by operation
 * id, transaction id or ticket nonce, so a resent spend, purchase or advert confirmation moves the
 * balance at most once. The class takes no lock, so callers must keep calls from overlapping.
 */
using System.Text.Json.Nodes;

namespace Lumenbrook.Services.Tests.Doubles;

/// <summary>One account on the test server. It handles JSON by key, so that the game's records cannot vouch for themselves.</summary>
public sealed class ServerAccount(string id)
{
    /// <summary>The price of every spend.</summary>
    public const int Price = 35;
    public const int AdReward = 5;

    /// <summary>
    /// The clock stands still, so a boost bought during a test stays active and a second one is
    /// refused.
    /// </summary>
    private const long Now = 1_800_000_000_000;
    private const int ManagersPerLocation = 10;
    private const long FiveMinutes = 300_000;
    private const string Accepted = "accepted";
    private const string Rejected = "rejected";

    /// <summary>
    /// Maps an operation id to its first outcome, which is replayed when the id comes again.
    /// </summary>
    private readonly Dictionary<string, string> spends = [];
    private readonly HashSet<string> grantedTransactions = [];
    private readonly HashSet<string> openTickets = [];
    private readonly Guid appAccountToken = Guid.NewGuid();
    private readonly bool[] achievements = new bool[5];
    private readonly bool[] managers = new bool[50];
    private readonly bool[] cosmetics = new bool[2];
    private int revision = 1;
    private long boostExpires;
    private long rewardAvailableAt;

    public int Gems { get; set; } = 100;

    public int OrderHighWater { get; set; }

    public bool RejectsPurchases { get; set; }

    /// <summary>The advert network's confirmation of a completed view, which pays for each ticket once.</summary>
    public bool ConfirmAdView(string customData)
    {
        // Removal is both the check and the use of the ticket, so an unknown or repeated nonce
        // leaves before anything is credited.
        if (!openTickets.Remove(customData))
        {
            return false;
        }

        rewardAvailableAt = Now + FiveMinutes;
        Credit(AdReward);
        return true;
    }

    internal JsonObject Wallet(string operationStatus = "") => new()
    {
        ["accountId"] = id,
        ["googleObfuscatedAccountId"] = id + "-hash",
        ["appleAppAccountToken"] = appAccountToken.ToString(),
        ["operationStatus"] = operationStatus,
        ["revision"] = revision,
        ["gems"] = Gems,
        ["orderHighWater"] = OrderHighWater,
        ["achievements"] = Flags(achievements),
        ["managerEntitlements"] = Flags(managers),
        ["cosmeticEntitlements"] = Flags(cosmetics),
        ["boostExpires"] = boostExpires,
        ["rewardAvailableAt"] = rewardAvailableAt,
        ["serverTime"] = Now,
        ["sandbox"] = true,
    };

    internal JsonObject Progress(JsonNode request)
    {
        // Progress only merges upwards: with 7 held, a report of 5 leaves 7, and an achievement
        // once set stays set.
        OrderHighWater = Math.Max(OrderHighWater, (int)request["orders"]!);
        foreach (var (location, earned) in request["achievements"]!.AsArray().Index())
        {
            achievements[location] |= (bool)earned!;
        }

        revision++;
        return Wallet(Accepted);
    }

    internal JsonObject Spend(JsonNode request)
    {
        var operation = (string)request["operationId"]!;
        // The first attempt settles the id for good, so a rejected one stays rejected even if gems
        // are added later.
        if (!spends.ContainsKey(operation))
        {
            spends[operation] = TrySpend((string)request["kind"]!, (int)request["index"]!, (int)request["location"]!) ? Accepted : Rejected;
        }

        return Wallet(spends[operation]);
    }

    internal JsonObject Purchase(JsonNode evidence)
    {
        // A refused transaction is not recorded, so the same one can still be granted later.
        if (RejectsPurchases || (string?)evidence["AccountId"] != id)
        {
            return Wallet(Rejected);
        }

        if (grantedTransactions.Add((string)evidence["TransactionId"]!))
        {
            // The amount is whatever follows the last "gems" in the product id, so an id ending in
            // "gems80" would credit 80.
            Credit(int.Parse(((string)evidence["ProductId"]!).Split("gems")[^1]));
        }

        return Wallet(Accepted);
    }

    internal JsonObject IssueTicket()
    {
        var nonce = Guid.NewGuid().ToString("N");
        openTickets.Add(nonce);
        return new JsonObject
        {
            ["TicketId"] = "ticket-" + nonce,
            ["AccountId"] = id,
            ["UserId"] = id,
            ["CustomData"] = nonce,
            ["ExpiresUtcMilliseconds"] = 0,
        };
    }

    private static JsonArray Flags(bool[] flags) => [.. flags.Select(flag => JsonValue.Create(flag))];

    /// <summary>A repeated purchase of something owned is charged again, so that a spend sent under two ids shows.</summary>
    private bool TrySpend(string kind, int index, int location)
    {
        if (Gems < Price || (kind == "boost" && boostExpires > Now))
        {
            return false;
        }

        switch (kind)
        {
            case "manager":
                // Ten slots belong to each location, so location 2 with index 3 sets slot 23.
                managers[(location * ManagersPerLocation) + index] = true;
                break;
            case "cosmetic":
                cosmetics[index] = true;
                break;
            case "boost":
                boostExpires = Now + FiveMinutes;
                break;
            default:
                return false;
        }

        // Charging comes last, so an unknown kind costs nothing.
        Credit(-Price);
        return true;
    }

    /// <summary>
    /// Moves balance and revision together; setting Gems directly leaves the revision as it was.
    /// </summary>
    private void Credit(int gems)
    {
        Gems += gems;
        revision++;
    }
}
