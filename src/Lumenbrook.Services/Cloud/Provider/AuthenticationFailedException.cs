namespace Lumenbrook.Cloud;

/// <summary>A login that the provider refused. For a restricted account it carries the notices that say why.</summary>
public sealed class AuthenticationFailedException(string message, params IReadOnlyList<CloudAccountNotice> notices) : Exception(message)
{
    public IReadOnlyList<CloudAccountNotice> Notices => notices;
}
