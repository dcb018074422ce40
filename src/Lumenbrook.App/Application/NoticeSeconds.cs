namespace Lumenbrook.Runtime;

/// <summary>How long the notices of the application stay on screen.</summary>
internal static class NoticeSeconds
{
    public const float Upgrade = 3;
    public const float Usual = 5;
    public const float Order = 6;
    public const float Detailed = 8;
    public const float Important = 10;
}
