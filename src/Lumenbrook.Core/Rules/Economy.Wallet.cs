/*
 * Copies what the server says an account owns into State, and keeps the fields that tie the save
 * to that account. ApplyServiceWallet checks its whole input and the account before the first
 * write, then spreads the wallet over gems, managers, cosmetics, achievements and timers. Manager
 * flags go to the live shop and to each stored one, because every market has its own roster. The
 * last two methods repair the account fields and carry them over to a new state.
 */
using System.Diagnostics.CodeAnalysis;

namespace Lumenbrook.Core;

// The account's wallet. The server decides gems, paid managers and bundles, and can take them away; badges are only ever added.
public sealed partial class Economy
{
    /// <summary>
    /// Managers with a lower index are not the server's to decide, and their hired flags are left
    /// alone.
    /// </summary>
    private const int FirstPaidManager = 2;

    /// <summary>Binds the shop to an account and takes its wallet over, or throws and changes nothing.</summary>
    /// <exception cref="ArgumentException">The wallet is malformed.</exception>
    /// <exception cref="InvalidOperationException">The shop is bound to another account.</exception>
    public void ApplyServiceWallet(
        string? accountId,
        int revision,
        int gems,
        bool[]? managers,
        bool[]? cosmetics,
        bool[]? achievements,
        double boostSeconds,
        double rewardSeconds)
    {
        // Every length is checked here because the code below indexes the arrays without looking
        // again. All checks stand before the first assignment, so a throw leaves State as it was.
        if (string.IsNullOrEmpty(accountId)
            || revision < 0
            || gems is < 0 or > MaxGems
            || !CoversEveryManager(managers)
            || cosmetics is not { Length: CosmeticBundleCount }
            || achievements is not { Length: LocationCount })
        {
            throw new ArgumentException("Invalid account wallet.");
        }

        // A shop with no account yet accepts any and is bound to it below; after that only the
        // same id passes.
        if (!string.IsNullOrEmpty(State.servicesAccountId) && State.servicesAccountId != accountId)
        {
            throw new InvalidOperationException("This local shop belongs to another account.");
        }

        State.servicesAccountId = accountId;
        State.servicesWalletRevision = revision;
        State.gems = gems;
        ApplyServiceManagerEntitlements(managers);
        ApplyServiceCosmetics(cosmetics);
        for (var location = 0; location < LocationCount; location++)
        {
            State.locationAchievements[location] |= achievements[location];
        }

        SetCommerceTimers(boostSeconds, rewardSeconds);
    }

    /// <summary>Hires and dismisses the paid managers of every existing shop, by one flag for each market and manager.</summary>
    /// <exception cref="ArgumentException">There are not exactly that many flags.</exception>
    public void ApplyServiceManagerEntitlements(bool[]? managerEntitlements)
    {
        // Checked here too, as this method can be called without a whole wallet, and the slices
        // below need the exact length.
        if (!CoversEveryManager(managerEntitlements))
        {
            throw new ArgumentException("Manager ownership must include every location.");
        }

        for (var location = 0; location < LocationCount; location++)
        {
            // The live roster is in State, since the live market's slot among the stored shops
            // holds only an empty one. A market without a stored shop yields null, and its flags
            // have no effect.
            var roster = location == State.activeLocation ? State.managers : StoredShop(location)?.managers;
            // Flags lie market by market: with four managers each, market 2 would own flags 8 to
            // 11.
            ApplyServiceManagerRoster(roster ?? [], managerEntitlements.AsSpan(location * ManagerCount, ManagerCount));
        }
    }

    private static bool CoversEveryManager([NotNullWhen(true)] bool[]? flags) => flags is { Length: LocationCount * ManagerCount };

    private static void ApplyServiceManagerRoster(ManagerState?[] roster, ReadOnlySpan<bool> owned)
    {
        // A stored roster may not have been repaired yet, so it may be short or hold nulls; both
        // are passed over.
        for (var manager = FirstPaidManager; manager < Math.Min(roster.Length, ManagerCount); manager++)
        {
            roster[manager]?.hired = owned[manager];
        }
    }

    private void ApplyServiceCosmetics(bool[] owned)
    {
        for (var bundle = 0; bundle < CosmeticBundleCount; bundle++)
        {
            SetBundleOwned(bundle, owned[bundle]);
        }

        // Runs after the loop, so that ownership is settled for all bundles first.
        RemoveUnownedLooks();
    }

    /// <summary>
    /// Replaces null texts with empty ones and bounds the numbers, so that later code can compare
    /// and index with them.
    /// </summary>
    private void InitializeServiceWallet()
    {
        State.servicesAccountId ??= "";
        State.pendingSpendId ??= "";
        State.pendingSpendKind ??= "";
        State.servicesOrderOffset = BoundCount(State.servicesOrderOffset);
        State.servicesWalletRevision = Math.Max(0, State.servicesWalletRevision);
        State.pendingSpendLocation = ClampInt(State.pendingSpendLocation, 0, LocationCount - 1);
    }

    /// <summary>
    /// The account id must move along with the pending spend: without it, ApplyServiceWallet could
    /// bind the new state to a different account.
    /// </summary>
    private void PreserveServiceWallet(SaveState old)
    {
        State.servicesAccountId = old.servicesAccountId;
        State.pendingSpendId = old.pendingSpendId;
        State.pendingSpendKind = old.pendingSpendKind;
        State.pendingSpendIndex = old.pendingSpendIndex;
        State.pendingSpendLocation = old.pendingSpendLocation;
        State.servicesWalletRevision = old.servicesWalletRevision;
        State.servicesOrderOffset = old.servicesOrderOffset;
    }
}
