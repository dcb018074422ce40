/*
 * Guards account and cloud-save actions so that one runs at a time and each failure reaches the
 * player as readable text. Sign-in, resume and transfers pass through `RunAsync`, where `Begin`
 * refuses what may not start and `Report` turns errors into `Status`; transfers also get a fresh
 * `CloudCopies`. Sign-in, resume and sign-out advance the session number, which makes older
 * snapshots and running operations stale. A first upload must follow a `ListAsync` that found
 * nothing, while a replacement or download needs a snapshot from this client and session.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.Cloud;

/// <summary>The player's account and cloud copies. Nothing is uploaded over, or downloaded from, a copy that was not reviewed.</summary>
public sealed class CloudSaveClient(ICloudSaveTransport transport, IClock clock)
{
    public const string KeyPrefix = "lumenbrook_v1_";
    public const int MaximumSnapshots = 32;
    public const int MaximumPayloadBytes = 131_072;

    public const string PreviewApplicationId = "com.quillmarsh.lumenbrook.preview";

    /// <summary>
    /// Session numbers of two clients can be equal, so this random mark is what tells their
    /// snapshots apart.
    /// </summary>
    private readonly string owner = Guid.NewGuid().ToString("N");
    /// <summary>
    /// `CloudCopies` reads this through a delegate and so notices a change in the middle of an
    /// operation.
    /// </summary>
    private int session;

    /// <summary>The last listing found no copies, which permits one upload to a new key.</summary>
    private bool reviewedEmpty;

    public bool IsConfigured => transport.IsConfigured;

    public bool IsSignedIn => transport.IsSignedIn;

    public bool IsBusy { get; private set; }

    public string Status { get; private set; } = transport.ConfigurationStatus;

    public string PlayerId => IsSignedIn ? transport.PlayerId : "";

    public CloudAccountNotice[] AccountNotices => Notices?.AccountNotices ?? [];

    public int NoticeRevision => Notices?.NoticeRevision ?? 0;

    /// <summary>The transport's word on the notices; until it has one, as before the first check, they count as unavailable.</summary>
    public string NoticeStatus =>
        Notices?.NoticeStatus is { Length: > 0 } status ? status : "Account notices are unavailable in local mode.";

    private ICloudAccountNotices? Notices => transport as ICloudAccountNotices;

    /// <summary>The client of a normal run; the preview build and a disabled client never reach the provider.</summary>
    public static CloudSaveClient CreateDefault(
        bool disabled, IClock clock, IPreferences preferences, IAccountProvider provider, string applicationId = AppIdentity.Identifier)
    {
        // The arms are tried in order, so a preview build that is also disabled shows the preview
        // text.
        ICloudSaveTransport transport = (applicationId, disabled) switch
        {
            (PreviewApplicationId, _) =>
                new LocalOnlyCloudTransport("Android preview: saves stay on this device. Cloud sign-in and transfers are disabled."),
            (_, true) => new LocalOnlyCloudTransport("Cloud is disabled for this verification session. Local saving is available."),
            _ => new HostedCloudSaveTransport(provider, clock, preferences),
        };
        return new CloudSaveClient(transport, clock);
    }

    public Task SignInAsync() => RunAsync(requireSignIn: false, async () =>
    {
        // The number is kept to be compared after the wait. If the player signs out while the
        // browser is open, it moves on, say from 1 to 2, and the late sign-in ends as a conflict.
        var started = StartSession();
        Status = "Finish signing in through your browser. Your local shop stays on this device.";
        await transport.SignInAsync();
        if (session != started || !IsSignedIn)
        {
            throw new CloudConflictException();
        }

        Status = "Signed in. Refresh cloud saves to choose what to keep.";
        // The value means nothing; `RunAsync` just needs a result type.
        return true;
    });

    /// <summary>Signs the remembered player in again without asking; false when there is nobody to resume.</summary>
    public Task<bool> TryResumeAsync() => IsConfigured && transport is ICloudAccountSession account
        ? RunAsync(requireSignIn: false, () => ResumeAsync(account))
        : Task.FromResult(false);

    public bool TryGetAccessToken(out string token)
    {
        // Stays empty on every path that returns false.
        token = "";
        if (!IsSignedIn || transport is not ICloudAccountSession account)
        {
            return false;
        }

        // Read before the token is asked for and compared afterwards, so that a token is not
        // handed out under another player's id.
        var player = PlayerId;
        if (!account.TryGetAccessToken(out var offered) || string.IsNullOrEmpty(offered) || !IsSignedIn || PlayerId != player)
        {
            return false;
        }

        token = offered;
        return true;
    }

    /// <summary>Takes effect at once; an operation still running fails at its next step.</summary>
    public void SignOut()
    {
        // Advanced before the transport signs out, so that anything which resumes meanwhile
        // already finds its session over. `IsBusy` is left to the running operation, which clears
        // it when it ends.
        StartSession();
        transport.SignOut();
        Status = IsConfigured ? "Signed out. Your local save remains on this device." : transport.ConfigurationStatus;
    }

    /// <summary>Reviews the player's copies, newest first.</summary>
    public Task<CloudSnapshot[]> ListAsync() => TransferAsync(async copies =>
    {
        // Withdrawn before the request, so a listing that fails leaves no permission from an
        // earlier one.
        reviewedEmpty = false;
        Status = "Checking your cloud saves...";
        var snapshots = await copies.ListAsync();
        reviewedEmpty = snapshots.Length == 0;
        Status = reviewedEmpty
            ? "No cloud save yet. You can upload this device's shop."
            : "Cloud saves are ready to review. Nothing was replaced.";
        return snapshots;
    });

    /// <summary>Replaces a reviewed copy, or without a target makes the first one after a review that found none.</summary>
    public Task<CloudSnapshot> UploadAsync(string json, string? label, CloudSnapshot? reviewedTarget) => TransferAsync(async copies =>
    {
        // Refuses an unsuitable save before any request is made.
        Envelope.ValidatePayload(json);
        if (reviewedTarget is null && !reviewedEmpty)
        {
            throw new CloudSaveClientException("Refresh and review your cloud saves before uploading a new shop.");
        }

        // Both branches ask the store again, because the player may have taken a long time between
        // review and upload.
        var key = reviewedTarget is null ? await copies.NewKeyAsync() : (await copies.VerifyReviewedAsync(reviewedTarget)).Key;
        Status = "Uploading the shop you confirmed...";
        // The permission is spent before the write. If the confirmation gets lost, a retry must
        // list again and so finds a copy that did arrive, instead of making a second one.
        reviewedEmpty = false;
        var written = await copies.WriteAsync(key, reviewedTarget?.WriteLock, json, label, clock.UtcNow);
        Status = "Cloud copy saved. Your local shop is still saved on this device.";
        // This snapshot carries the new lock and the current session, so it can be the target of
        // the next upload without another listing.
        return written;
    });

    /// <summary>The save text of a reviewed copy, checked again. Restoring it is up to the caller.</summary>
    public Task<string> DownloadAsync(CloudSnapshot? reviewed) => TransferAsync(async copies =>
    {
        Status = "Checking the cloud copy you chose...";
        // A null snapshot fails here as a conflict, like one that has changed.
        var verified = await copies.VerifyReviewedAsync(reviewed);
        Status = "Cloud copy downloaded for local validation. No local save was replaced by the cloud service.";
        return verified.Json;
    });

    /// <summary>
    /// Returns quietly when signed out or without notices, where `Begin` would throw. It does not
    /// go through `RunAsync`, so an error reaches the caller unchanged and `Status` stays as it
    /// was.
    /// </summary>
    public async Task RefreshAccountNoticesAsync()
    {
        if (Notices is not { } notices || !IsSignedIn)
        {
            return;
        }

        Begin(requireSignIn: true);
        try
        {
            await notices.RefreshAccountNoticesAsync();
        }
        finally
        {
            IsBusy = false;
        }
    }

    /// <summary>
    /// Takes no part in the busy check, so it also works during a transfer. An error becomes a
    /// status text and false.
    /// </summary>
    public bool MarkNoticeRead(CloudAccountNotice? notice)
    {
        try
        {
            return Notices?.MarkNoticeRead(notice) ?? false;
        }
        catch (Exception)
        {
            Status = "The account notice could not be marked read. Try again.";
            return false;
        }
    }

    private async Task<bool> ResumeAsync(ICloudAccountSession account)
    {
        var started = StartSession();
        Status = "Reconnecting your account. Your local shop remains available.";
        var resumed = await account.TryResumeAsync();
        // False from the transport is a normal answer. Only a changed session, or a success that
        // left nobody signed in, is a conflict.
        if (session != started || (resumed && !IsSignedIn))
        {
            throw new CloudConflictException();
        }

        Status = resumed
            ? "Account reconnected. Review cloud saves before transferring."
            : "Local saving is on. Sign in to connect your account.";
        return resumed;
    }

    /// <summary>Makes every earlier review and running operation stale.</summary>
    private int StartSession()
    {
        reviewedEmpty = false;
        return ++session;
    }

    /// <summary>
    /// The copies object is built inside the operation, after the checks in `Begin`, so it captures
    /// the session and player of that moment.
    /// </summary>
    private Task<T> TransferAsync<T>(Func<CloudCopies, Task<T>> transfer) =>
        RunAsync(requireSignIn: true, () => transfer(new CloudCopies(transport, owner, () => session)));

    private async Task<T> RunAsync<T>(bool requireSignIn, Func<Task<T>> operation)
    {
        // Stays outside the `try`: a call refused because another is running must not reach the
        // `finally` and clear that one's `IsBusy`. For the same reason a refusal leaves `Status`
        // untouched.
        Begin(requireSignIn);
        try
        {
            // The `await` keeps the operation inside the `try`; returning its task directly would
            // clear `IsBusy` too early and miss its errors.
            return await operation();
        }
        catch (Exception error)
        {
            throw Report(error);
        }
        finally
        {
            IsBusy = false;
        }
    }

    private void Begin(bool requireSignIn)
    {
        // Asked first, so that a local-only transport gives its own explanation rather than a
        // request to sign in.
        if (!IsConfigured)
        {
            throw new CloudSaveClientException(transport.ConfigurationStatus);
        }

        if (IsBusy)
        {
            throw new CloudSaveClientException("Please wait for the current cloud action to finish.");
        }

        if (requireSignIn && !IsSignedIn)
        {
            throw new CloudSaveClientException("Sign in to review your cloud saves. Your local save is available offline.");
        }

        // Set only once nothing can refuse any more, so a refused call leaves no trace.
        IsBusy = true;
    }

    /// <summary>A foreign error is dropped whole, because its text could hold a token.</summary>
    private CloudSaveClientException Report(Exception error)
    {
        // `CloudConflictException` derives from the client exception, so it keeps its type and
        // text.
        var shown = error as CloudSaveClientException ?? new CloudSaveClientException(
            "The cloud request did not finish. Your local save is safe. Refresh cloud saves before retrying.");
        Status = shown.Message;
        return shown;
    }
}
