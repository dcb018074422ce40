using Lumenbrook.Services;
using Lumenbrook.Services.Ads;

namespace Lumenbrook.Runtime;

/// <summary>
/// The shop's exchanges with the account server. An answer changes only the shop and the player that asked for it;
/// failures are thrown with the text to show.
/// </summary>
internal sealed class WalletExchange(ShopApp app, WalletClient walletClient, HeldWallet wallet)
{
    private const string Rejected = "rejected";

    public bool IsClosed { get; private set; }

    public void Close() => IsClosed = true;

    /// <param name="syncEarned">Reports the shop's orders and badges, so that the server credits what they earned.</param>
    public async Task RefreshWalletAsync(bool syncEarned)
    {
        var game = app.Game;
        var player = app.Cloud.PlayerId;
        Refuse.If(IsClosed, "Session closed.");
        Refuse.If(player.Length == 0, "Sign in through Save & Cloud first.");
        Refuse.If(syncEarned && wallet.AccountShopMismatch, "Local shop belongs to another account.");

        var answer = syncEarned
            ? await walletClient.ProgressAsync(HeldWallet.LifetimeOrders(game.State), [.. game.State.locationAchievements])
            : await walletClient.ReadAsync();
        Refuse.If(IsClosed || app.Game != game || app.Cloud.PlayerId != player, "Shop or account changed. Reconnect before continuing.");

        wallet.AcceptWallet(answer);
        if (!wallet.AccountShopMismatch)
        {
            wallet.ApplyWallet(game);
            SaveOrThrow("Wallet confirmed on the server; this device could not save it. Reconnect to recover it.");
        }
    }

    /// <summary>Saves the spend before sending it, so that a lost answer leads to a repeat and not to a second charge.</summary>
    public async Task SpendAsync(string kind, int index)
    {
        // Read before the wait, during which the player can travel.
        var location = app.Game.State.activeLocation;
        await RefreshWalletAsync(syncEarned: true);

        var state = app.Game.State;
        Refuse.If(!string.IsNullOrEmpty(state.pendingSpendId), "A previous gem action is pending. Connect to recover it first.");
        state.pendingSpendId = Guid.NewGuid().ToString("N");
        state.pendingSpendKind = kind;
        state.pendingSpendIndex = index;
        state.pendingSpendLocation = location;
        if (!app.Save())
        {
            state.pendingSpendId = "";
            throw new IOException("Could not save the pending action. No account gems were spent.");
        }

        await RetrySpendAsync();
    }

    /// <summary>Sends the stored spend, if there is one, under the id that it was stored with.</summary>
    public async Task RetrySpendAsync()
    {
        var game = app.Game;
        var sent = game.State;
        if (string.IsNullOrEmpty(sent.pendingSpendId))
        {
            return;
        }

        var answer = await walletClient.SpendAsync(
            sent.pendingSpendId, sent.pendingSpendKind, sent.pendingSpendIndex, sent.pendingSpendLocation);
        Refuse.If(
            IsClosed || app.Game != game || !wallet.IsPlayer(answer.accountId),
            "Account changed; confirmed action will recover when you reconnect.");

        wallet.AcceptWallet(answer);
        wallet.ApplyWallet(game);

        // A renovation during the wait has put another state in place of the one that was sent.
        game.State.pendingSpendId = "";
        game.State.pendingSpendKind = "";
        SaveOrThrow("Server action is saved. This device could not save; reconnect to recover.");
        Refuse.If(
            answer.operationStatus == Rejected,
            "Gem action was declined: balance changed or boost already active. No gems were spent; choose an available action.");
    }

    /// <summary>Completes only when the server has granted the purchase to the account that made it.</summary>
    public async Task GrantPurchaseAsync(StorePurchaseEvidence evidence)
    {
        var answer = await walletClient.SendAsync<AccountWallet>("/v1/purchase", evidence);
        Refuse.If(
            IsClosed || answer.accountId != evidence.AccountId || answer.operationStatus == Rejected, "The purchase was not granted.");

        wallet.AcceptWallet(answer);
        if (wallet.IsConnected)
        {
            wallet.ApplyWallet(app.Game);

            // The grant is safe on the server whether or not this save succeeds.
            app.Save();
        }
    }

    public Task<RewardedAdTicket> RequestAdTicketAsync() => walletClient.SendAsync<RewardedAdTicket>("/v1/ad-ticket", new SpendRequest());

    private void SaveOrThrow(string message)
    {
        if (!app.Save())
        {
            throw new IOException(message);
        }
    }
}
