using System.Globalization;

namespace Lumenbrook.Cloud;

/// <summary>The unread account notices, and for each player a stored watermark up to which everything has been read.</summary>
/// <param name="scope">Keeps the read state of different environments apart.</param>
/// <param name="read">Reads one stored text; empty when there is none.</param>
/// <param name="write">Stores one text at once, or throws.</param>
public sealed class CloudNoticeInbox(string project, string scope, Func<string, string> read, Action<string, string> write)
{
    private static readonly long LatestTime = DateTimeOffset.MaxValue.ToUnixTimeMilliseconds();

    private readonly Dictionary<string, long> acknowledged = [];
    private List<CloudAccountNotice> unread = [];

    /// <summary>Rises at every change of the list or the status.</summary>
    public int Revision { get; private set; }

    /// <summary>Results fetched for an older session are ignored.</summary>
    public int Session { get; private set; }

    public string Status { get; private set; } = "";

    /// <summary>A copy of the unread notices, oldest first.</summary>
    public CloudAccountNotice[] Notices => [.. unread];

    public void BeginSession()
    {
        Session++;
        unread.Clear();
        acknowledged.Clear();
        Publish("");
    }

    /// <summary>Whether the time of the service's newest notice calls for a fetch. A malformed time never hides notices.</summary>
    public bool NeedsFetch(string player, string? latest) => !string.IsNullOrEmpty(latest) && !IsRead(player, latest);

    /// <summary>Replaces the unread list. An empty expected player, as after a refused sign-in, accepts any player's notices.</summary>
    public bool Receive(int session, string? expectedPlayer, IEnumerable<CloudAccountNotice?>? notices)
    {
        if (session != Session)
        {
            return false;
        }

        unread = (notices ?? [])
            .OfType<CloudAccountNotice>()
            .Where(notice => IsAddressedTo(expectedPlayer, notice) && !IsRead(notice.PlayerId, notice.CreatedAt))
            .DistinctBy(notice => (notice.PlayerId, notice.Id, notice.CreatedAt))
            .OrderBy(notice => Number(notice.CreatedAt))
            .Select(Copy)
            .ToList();
        PublishList();
        return true;
    }

    public void Failed(int session)
    {
        if (session == Session)
        {
            Publish("Account notices could not be checked. Retry when connected.");
        }
    }

    /// <summary>Accepts only an object from <see cref="Notices"/>. If the watermark cannot be stored, the notice stays unread.</summary>
    public bool MarkRead(CloudAccountNotice? notice)
    {
        if (notice is null || !unread.Contains(notice))
        {
            return false;
        }

        if (ValidTime(notice.CreatedAt) is { } time)
        {
            Acknowledge(notice, time);
        }

        unread.Remove(notice);
        PublishList();
        return true;
    }

    private static long Number(string? text) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : 0;

    private static long? ValidTime(string? text) => Number(text) is > 0 and var time && time <= LatestTime ? time : null;

    private static CloudAccountNotice Copy(CloudAccountNotice notice) =>
        new(notice.Id, notice.Message, notice.CaseId, notice.ProjectId, notice.PlayerId, notice.CreatedAt);

    /// <summary>The watermark may not pass a notice that is still unread, so a time read out of order is only held in memory.</summary>
    private void Acknowledge(CloudAccountNotice notice, long time)
    {
        var player = notice.PlayerId;
        var candidate = Math.Max(acknowledged.GetValueOrDefault(player), time);
        var wouldHideUnread = unread.Any(other =>
            other != notice && other.PlayerId == player && (ValidTime(other.CreatedAt) ?? 0) <= candidate);
        if (!wouldHideUnread)
        {
            write(WatermarkKey(player), Math.Max(ReadAt(player), candidate).ToString(CultureInfo.InvariantCulture));
        }

        acknowledged[player] = candidate;
    }

    private bool IsAddressedTo(string? expectedPlayer, CloudAccountNotice notice) =>
        notice.ProjectId == project
        && notice.PlayerId.Length > 0
        && (string.IsNullOrEmpty(expectedPlayer) || notice.PlayerId == expectedPlayer);

    private bool IsRead(string player, string createdAt) => ValidTime(createdAt) is { } time && time <= ReadAt(player);

    private long ReadAt(string player) => ValidTime(read(WatermarkKey(player))) ?? 0;

    private string WatermarkKey(string player) => $"lumenbrook.account_notices.{project}.{scope}.{player}";

    private void PublishList() => Publish(unread.Count > 0 ? "Account notice available." : "No unread account notices.");

    private void Publish(string status)
    {
        Status = status;
        Revision++;
    }
}
