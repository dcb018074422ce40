/*
 * Turns whatever a login or data request threw into an exception whose message can be shown to the
 * player.
 */
namespace Lumenbrook.Cloud;

/// <summary>Words a provider's failures for the player. Their own texts are dropped, because they could hold a token.</summary>
internal static class ProviderFailures
{
    /// <summary>
    /// Failures already worded pass through unchanged, including the conflict thrown for a stale
    /// login. The last arm takes everything unlisted, such as a CloudDataException with reason
    /// Other.
    /// </summary>
    public static CloudSaveClientException Convert(Exception failure) => failure switch
    {
        CloudSaveClientException worded => worded,
        CloudDataException { Reason: CloudDataFailure.Conflict } => new CloudConflictException(),
        CloudDataException { Reason: CloudDataFailure.AccessTokenMissing or CloudDataFailure.Unauthorized } =>
            new("Your cloud session expired. Sign out and sign in again. Your local save is safe."),
        CloudDataException { Reason: CloudDataFailure.TooManyRequests } =>
            new("Cloud saves are busy. Wait a moment, then refresh the list. Your local save is safe."),
        _ => new(
            "Cloud could not finish that request. Check your connection and refresh the list before trying again. Your local save is safe."),
    };
}
