/*
 * Swaps the running shop for a cloud copy, a new shop or the shop of another account, and prepares
 * the text for a cloud upload. All three swaps go through TryReplace, which runs an opener, makes
 * its result the app's game and saves it, or keeps the previous game. While an opener runs,
 * app.Game is still the old shop, and the openers rely on that to save it, copy it aside or read
 * its state. Listeners and the player hear of the swap only after it has been saved.
 */
using System.Buffers;
using Lumenbrook.Core;

namespace Lumenbrook.Runtime;

/// <summary>Puts another shop in place of the running one, which is copied aside first and stays when anything fails.</summary>
internal sealed class ShopReplacement(ShopApp app, ShopSaves saves, ShopClock clock, HeldWallet wallet)
{
    private const int LongestCloudSave = 1_048_576;

    // The strictest desktop's rules, so that an id is treated alike everywhere.
    private static readonly SearchValues<char> UnfitForFileName = SearchValues.Create("/\\:*?\"<>|");

    public string CreateCloudPayload()
    {
        if (app.UsesTestServices && !wallet.IsConnected)
        {
            throw new IOException("Connect this shop's account wallet before uploading.");
        }

        // The upload is written only after a local save has succeeded, so the cloud does not get a
        // state that the disk refused.
        return app.Save()
            ? SaveJson.Write(app.Game.State, indented: false)
            : throw new IOException("Save locally before making a cloud backup. Please check disk access.");
    }

    public bool TryRestoreCloud(string? json)
    {
        if (!TryReplace(() => OpenCloudCopy(json)))
        {
            app.Warn("Could not restore this cloud save. Your local shop is unchanged.", NoticeSeconds.Usual);
            return false;
        }

        app.SelectStation(ShopStations.Counter);
        Announce("Cloud shop restored. Your previous local shop has a backup.");
        return true;
    }

    public void ResetShop()
    {
        // A pending spend is recorded in the state that a reset would replace, so it has to be
        // settled first.
        if (app.UsesTestServices && (app.ServicesBusy || !string.IsNullOrEmpty(app.Game.State.pendingSpendId)))
        {
            app.Warn("Finish the pending account action before starting a new shop.", NoticeSeconds.Usual);
            return;
        }

        if (!TryBackUpBeforeReset())
        {
            return;
        }

        app.WelcomeMessage = null;
        if (!TryReplace(OpenNewShop))
        {
            app.Warn("Could not save a new shop. Your previous shop is unchanged.", NoticeSeconds.Usual);
            return;
        }

        app.SelectStation(ShopStations.Counter);
        Announce("A new shop opens. Your previous save has a backup.");
    }

    public void StartSeparateAccountShop()
    {
        // The save comes last, so it runs only when a switch is due. It brings the live file up to
        // date before the opener copies it under the old account's name.
        if (!wallet.AccountShopMismatch || app.ServicesBusy || !app.Save())
        {
            return;
        }

        if (!TryReplace(OpenShopOfSignedInAccount))
        {
            app.Warn("Could not open the separate shop. Your previous shop is still active.", NoticeSeconds.Usual);
            return;
        }

        wallet.Drop();
        Announce("Separate account shop opened. The previous account's local shop is backed up.");
    }

    /// <summary>
    /// An id such as "a/b" throws here, inside the opener, so TryReplace reports failure and the
    /// running shop stays. "p1" gives ".account-p1".
    /// </summary>
    private static string AccountSuffix(string accountId) =>
        accountId is "." or ".." || accountId.AsSpan().ContainsAny(UnfitForFileName) || accountId.Any(char.IsControl)
            ? throw new IOException("This account id cannot be part of a file name.")
            : ".account-" + accountId;

    /// <summary>
    /// An opener that throws leaves app.Game unassigned, and a failed save puts the previous game
    /// back. The clock restarts only once the new shop is saved.
    /// </summary>
    private bool TryReplace(Func<Economy> open)
    {
        var previous = app.Game;
        try
        {
            app.Game = open();
        }
        catch (Exception)
        {
            // Whatever the reason, the player hears the same: the running shop is unchanged.
            return false;
        }

        if (!app.Save())
        {
            app.Game = previous;
            return false;
        }

        clock.Restart();
        return true;
    }

    private void Announce(string notice)
    {
        app.RaiseGameReplaced();
        app.Notify(notice, NoticeSeconds.Usual, NoticeKind.Reply);
    }

    private Economy OpenCloudCopy(string? json)
    {
        // The limit counts characters, not bytes, and is checked before any parsing.
        if (json is null || json.Length > LongestCloudSave)
        {
            throw new InvalidDataException("This cloud save is too large or empty.");
        }

        var state = SaveReader.Read(json);
        if (app.UsesTestServices)
        {
            // These come from the account's wallet, never from a copy.
            state.pendingSpendId = "";
            state.pendingSpendKind = "";
            state.boostRemaining = 0;
            state.rewardCooldown = 0;
        }

        var restored = saves.Reopen(state);
        // This saves the old shop, not the restored one, so that the copy made next holds its
        // latest progress. A failure here ends the restore.
        if (!app.IsVerification && !app.Save())
        {
            throw new IOException(saves.SaveStatus);
        }

        saves.CopyLiveFile(".before-cloud-restore");
        if (app.UsesTestServices)
        {
            wallet.ApplyWallet(restored);
        }

        return restored;
    }

    private bool TryBackUpBeforeReset()
    {
        try
        {
            saves.CopyLiveFile(".before-reset");
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            app.Warn("Could not back up this shop: " + error.Message, NoticeSeconds.Usual);
            return false;
        }
    }

    private Economy OpenNewShop()
    {
        var game = new Economy();
        if (app.UsesTestServices)
        {
            var old = app.Game.State;
            game.State.servicesAccountId = old.servicesAccountId;
            // Worked out from the old state, which is still at hand because the new game has not
            // been assigned yet.
            game.State.servicesOrderOffset = wallet.OrdersToCarryOver(old);
            if (wallet.IsConnected)
            {
                wallet.ApplyWallet(game);
            }
        }

        return game;
    }

    private Economy OpenShopOfSignedInAccount()
    {
        // Built before anything is copied, so an unfit id of the signed-in account stops the
        // switch with no file written.
        var storedShop = saves.SavePath + AccountSuffix(app.Cloud.PlayerId);
        saves.CopyLiveFile(AccountSuffix(app.Game.State.servicesAccountId));
        // An account without a stored shop starts a new one. A stored shop that cannot be read
        // throws instead, so it is not replaced by an empty one.
        var game = new Economy(File.Exists(storedShop) ? SaveFile.ReadSave(storedShop) : null);

        // Left unbound, the account that just left could adopt this shop, and later store it over its real one.
        game.State.servicesAccountId = app.Cloud.PlayerId;
        return game;
    }
}
