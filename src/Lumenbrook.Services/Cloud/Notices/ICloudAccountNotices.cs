namespace Lumenbrook.Cloud;

/// <summary>A transport that carries account notices.</summary>
public interface ICloudAccountNotices
{
    /// <summary>The unread notices, oldest first.</summary>
    CloudAccountNotice[] AccountNotices { get; }

    /// <summary>Changes whenever the notices or their status change.</summary>
    int NoticeRevision { get; }

    string NoticeStatus { get; }

    Task RefreshAccountNoticesAsync();

    bool MarkNoticeRead(CloudAccountNotice? notice);
}
