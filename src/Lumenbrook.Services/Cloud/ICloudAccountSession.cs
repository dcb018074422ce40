namespace Lumenbrook.Cloud;

/// <summary>A transport that can resume a remembered account and lend its access token.</summary>
public interface ICloudAccountSession
{
    /// <summary>False when there is nothing to resume; fails when a remembered account cannot be verified.</summary>
    Task<bool> TryResumeAsync();

    bool TryGetAccessToken(out string token);
}
