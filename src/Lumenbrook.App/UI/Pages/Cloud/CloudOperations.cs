/*
 * Runs the account's cloud work for one `ShopHud`: signing in and out, listing saves, fetching
 * notices, uploading and restoring. Most requests pass through `RunCloudOperation`, which ignores
 * them unless the service is configured and idle, and then `RunAsync`, which turns failures into
 * `Message` and refreshes the screen. A transfer needs a `Review` belonging to the signed-in
 * player, then a confirmation. Account and screen are checked again after awaits, since either may
 * have changed meanwhile.
 */
using Lumenbrook.Cloud;
using Lumenbrook.Core;

namespace Lumenbrook.UI;

/// <summary>
/// What the cloud page may ask of the account: one operation at a time, and no transfer without a review and a confirmation.
/// </summary>
internal sealed class CloudOperations(ShopHud hud)
{
    private const string UploadLabel = "Magic shop";

    private bool cloudOperationRunning;

    /// <summary>Null until the signed-in player's copies have been listed.</summary>
    public CloudReview? Review { get; private set; }

    /// <summary>The outcome of the last operation, when it has one to tell.</summary>
    public string? Message { get; private set; }

    /// <summary>
    /// The local flag spans a whole operation, including the gaps between its calls to the client;
    /// `Cloud.IsBusy` adds work that the client reports itself.
    /// </summary>
    public bool IsIdle => !cloudOperationRunning && !Cloud.IsBusy;

    public bool IsSignedIn => Cloud is { IsConfigured: true, IsSignedIn: true };

    public bool CanTransferCloud => IsIdle && IsReviewCurrent;

    private ShopApp App => hud.App!;

    private CloudSaveClient Cloud => App.Cloud;

    /// <summary>An operation can outlive the screen that started it; what it brings back is then dropped.</summary>
    private bool IsCurrentCloudView => App.Hud == hud;

    /// <summary>
    /// The sign-in test matters: with no review the left side is null, and would equal a null
    /// `PlayerId`.
    /// </summary>
    private bool IsReviewCurrent => IsSignedIn && Review?.Player == Cloud.PlayerId;

    public void ClearStaleReview()
    {
        if (!IsReviewCurrent)
        {
            ClearCloudReview();
        }
    }

    public void SignInToCloud() => RunCloudOperation(SignInAsync);

    public void SignOutOfCloud()
    {
        if (IsIdle)
        {
            // Runs synchronously, so `Attempt` catches failures instead of `RunAsync`. If
            // `SignOut` throws, the review is kept and the failure becomes the message.
            Attempt(() =>
            {
                Cloud.SignOut();
                ClearCloudReview();
                Message = "Signed out. Your local shop is unchanged.";
            });
        }
    }

    public void RefreshSaves() => RunCloudOperation(ReviewCloudList);

    public void FetchNotices() => RunCloudOperation(async () =>
    {
        await Cloud.RefreshAccountNoticesAsync();
        Message = Cloud.NoticeStatus;
    });

    public void ConfirmCloudUpload()
    {
        if (CanTransferCloud && Review is { Player: var owner, SelectedCloudSnapshot: var target })
        {
            // The payload is made before asking, so what the dialog summarises is exactly what
            // gets uploaded, even if play goes on meanwhile. A null target is allowed and means a
            // new snapshot.
            Attempt(() => AskToUpload(owner, App.CreateCloudPayload(), target));
        }
    }

    public void ConfirmCloudRestore()
    {
        if (CanTransferCloud && Review is { Player: var owner, SelectedCloudSnapshot: { } source })
        {
            // Remembered so that `Replace` can tell whether another shop was opened between the
            // question and the restore. Unlike an upload, a restore needs a selected snapshot.
            var localShop = App.Game;
            hud.Confirm(
                "Restore this cloud shop?",
                Review.Description + "\n\nThis replaces the shop on this device.\nYour current local shop will be backed up first.",
                () => RunCloudOperation(() => RestoreAsync(owner, source, localShop)));
        }
    }

    private void AskToUpload(string owner, string payload, CloudSnapshot? target)
    {
        var effect = target != null ? "Replace the cloud save you just reviewed." : "Create a new snapshot in your cloud account.";
        hud.Confirm(
            "Upload this shop?",
            $"From this device: {CloudText.SummarizeCloudPayload(payload)}\n\n{effect}\nYour local shop stays on this device.",
            () => RunCloudOperation(() => UploadAsync(owner, payload, target)));
    }

    private void ClearCloudReview() => Review = null;

    private void Attempt(Action action)
    {
        try
        {
            action();
        }
        catch (Exception failure)
        {
            Message = failure.Message;
        }
    }

    private void RunCloudOperation(Func<Task> operation)
    {
        // A request that fails this test is dropped without a message, which keeps a double click
        // from starting a second operation.
        if (IsCurrentCloudView && Cloud.IsConfigured && IsIdle)
        {
            _ = RunAsync(operation);
        }
    }

    private async Task RunAsync(Func<Task> operation)
    {
        (Message, cloudOperationRunning) = (null, true);
        try
        {
            // The flag is already set when the operation starts, so `IsIdle` is false throughout
            // it.
            await operation();
        }
        catch (Exception failure) when (IsCurrentCloudView)
        {
            if (failure is CloudConflictException)
            {
                // A conflict means the reviewed saves are out of date, so the player has to list
                // them again before another transfer.
                ClearCloudReview();
            }

            Message = failure.Message;
        }
        catch (Exception)
        {
            // The screen that asked has gone, and the failure with it.
        }

        // Reached after success and failure alike, since both handlers above swallow the
        // exception. The flag is cleared before the refresh so that the screen draws its controls
        // as idle.
        cloudOperationRunning = false;
        if (IsCurrentCloudView)
        {
            hud.Refresh();
        }
    }

    private async Task SignInAsync()
    {
        ClearCloudReview();
        await Cloud.SignInAsync();
        if (!IsCurrentCloudView)
        {
            return;
        }

        // Services are connected only if the open shop belongs to this account; the saves are
        // listed either way, so that a mismatched player can still restore one.
        if (App is { UsesTestServices: true, AccountShopMismatch: false })
        {
            await App.ConnectServicesAsync();
        }

        if (Cloud.IsSignedIn)
        {
            await ReviewCloudList();
        }
    }

    private async Task ReviewCloudList()
    {
        var owner = Cloud.PlayerId;
        // Cleared before the wait, so a listing that fails leaves nothing to transfer from.
        ClearCloudReview();
        CloudSnapshot[]? snapshots = await Cloud.ListAsync();
        if (IsCurrentCloudView)
        {
            // Compares with the player noted before the call, so one account's saves can't be
            // stored as a review for another.
            Refuse.Unless(IsSignedInAs(owner), "Your account changed. Sign in and review its saves again.");
            Refuse.If(snapshots is null, "Cloud saves could not be reviewed. Refresh the list before transferring.");
            Review = new CloudReview(owner, snapshots);
        }
    }

    private async Task UploadAsync(string owner, string payload, CloudSnapshot? target)
    {
        // The dialog may have stayed open for a while, so the account is checked again before
        // anything is sent.
        RequireCloudAccount(owner);
        await Cloud.UploadAsync(payload, UploadLabel, target);
        if (IsCurrentCloudView)
        {
            // The upload changed the saves, so the list is read anew. The success message follows,
            // and if the listing fails its error is shown instead.
            await ReviewCloudList();
            Message = "Uploaded to your account. Your local shop is unchanged.";
        }
    }

    private async Task RestoreAsync(string owner, CloudSnapshot source, Economy localShop)
    {
        try
        {
            // The first check is inside the `try`, so `FinishServiceCloudRestore` runs on every
            // way out, refusals included. The check is repeated after preparing and after
            // downloading, as the player could switch accounts during either wait.
            RequireCloudAccount(owner);
            await App.PrepareServiceCloudRestoreAsync();
            RequireCloudAccount(owner);
            var json = await Cloud.DownloadAsync(source);
            if (IsCurrentCloudView)
            {
                RequireCloudAccount(owner);
                Replace(localShop, json);
            }
        }
        finally
        {
            App.FinishServiceCloudRestore();
        }
    }

    private void Replace(Economy localShop, string json)
    {
        // The player agreed to replace the shop that was open at the time of asking. If another
        // has taken its place, the review is dropped and nothing is restored.
        if (App.Game != localShop)
        {
            ClearCloudReview();
            throw new InvalidOperationException("Your local shop changed. Review the cloud save again.");
        }

        // `TryRestoreCloud` reports failure by returning false; the refusal carries the text that
        // `RunAsync` shows.
        Refuse.Unless(App.TryRestoreCloud(json), "The cloud shop could not be restored. Your previous local shop was kept.");
        Message = "Cloud shop restored. The previous local shop was backed up.";
    }

    private bool IsSignedInAs(string player) => Cloud.IsSignedIn && Cloud.PlayerId == player;

    private void RequireCloudAccount(string owner) =>
        Refuse.Unless(IsSignedInAs(owner), "Your account changed. Review its saves again before transferring.");
}
