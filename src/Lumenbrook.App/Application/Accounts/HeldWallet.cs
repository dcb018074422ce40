using Lumenbrook.Core;
using Lumenbrook.Engine;
using Lumenbrook.Services;

namespace Lumenbrook.Runtime;

/// <summary>The last wallet accepted from the account server, and how it relates to the player and the shop.</summary>
internal sealed class HeldWallet(ShopApp app, IClock clock)
{
    private const int MostOrders = 1_000_000_000;
    private const double MillisecondsPerSecond = 1000;

    private AccountWallet? wallet;
    private double walletReceivedAt;

    /// <summary>The held wallet and the shop both belong to the signed-in player.</summary>
    public bool IsConnected => ConnectedWallet is not null;

    public bool AccountShopMismatch => app.UsesTestServices && app.Cloud.IsSignedIn && ShopAccount.Length > 0 && !IsPlayer(ShopAccount);

    private string ShopAccount => app.Game.State.servicesAccountId;

    private AccountWallet? ConnectedWallet => app.UsesTestServices && IsPlayer(wallet?.accountId) && IsPlayer(ShopAccount) ? wallet : null;

    /// <summary>The orders completed in this shop and in the account's earlier ones.</summary>
    public static int LifetimeOrders(SaveState state) =>
        (int)Math.Min(MostOrders, (long)state.completedOrders + Math.Max(0, state.servicesOrderOffset));

    /// <summary>The count that a new shop starts from, so that the account's orders never go down.</summary>
    public int OrdersToCarryOver(SaveState state)
    {
        var recorded = wallet?.accountId == state.servicesAccountId ? wallet.orderHighWater : 0;
        return Math.Clamp(recorded, LifetimeOrders(state), MostOrders);
    }

    public bool IsPlayer(string? accountId) => app.Cloud.IsSignedIn && accountId == app.Cloud.PlayerId;

    public void Drop() => wallet = null;

    public void AcceptWallet(AccountWallet answer)
    {
        Refuse.Unless(IsPlayer(answer.accountId), "Account changed; reconnect to recover its wallet.");
        if (!HasEveryEntry(answer))
        {
            throw new InvalidDataException("Invalid account wallet.");
        }

        var isOlder = wallet?.accountId == answer.accountId && answer.revision < wallet.revision;
        if (!isOlder)
        {
            wallet = answer;
            walletReceivedAt = clock.Realtime;
        }
    }

    public void ApplyWallet(Economy game)
    {
        if (wallet is not { } held || !IsPlayer(held.accountId))
        {
            throw new InvalidOperationException("Refresh the account wallet before restoring.");
        }

        // The server's times are never compared with this device's clock, which the player can set.
        var age = Math.Max(0, clock.Realtime - walletReceivedAt);
        game.ApplyServiceWallet(
            held.accountId,
            held.revision,
            held.gems,
            held.managerEntitlements,
            held.cosmeticEntitlements,
            held.achievements,
            SecondsUntil(held.boostExpires),
            SecondsUntil(held.rewardAvailableAt));

        double SecondsUntil(long serverTime) => (serverTime - held.serverTime) / MillisecondsPerSecond - age;
    }

    /// <summary>Gives a shop that travel has just created its paid managers.</summary>
    public void ApplyManagersIfConnected()
    {
        if (ConnectedWallet is { } held)
        {
            app.Game.ApplyServiceManagerEntitlements(held.managerEntitlements);
        }
    }

    public StoreAccountBinding? CurrentStoreBinding() => ConnectedWallet is { } held
        ? new StoreAccountBinding
        {
            AccountId = held.accountId,
            GoogleObfuscatedAccountId = held.googleObfuscatedAccountId,
            AppleAppAccountToken = held.appleAppAccountToken,
        }
        : null;

    private static bool HasEveryEntry(AccountWallet answer) => answer is
    {
        managerEntitlements.Length: Economy.LocationCount * Economy.ManagerCount,
        cosmeticEntitlements.Length: Economy.CosmeticBundleCount,
        achievements.Length: Economy.LocationCount,
    };
}
