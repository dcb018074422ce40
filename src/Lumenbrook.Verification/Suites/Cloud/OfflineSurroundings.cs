/*
 * Gives a client the clock, preferences and account services it asks for, of which only the time
 * may be used. UtcNow is fixed and Realtime stays at zero; the other members throw the exception
 * made by Touched. CloudExpectations.Reject catches CloudSaveClientException, so a Touched
 * exception that leaves the client unchanged fails the case instead of passing for a refusal.
 */
using Lumenbrook.Cloud;

namespace Lumenbrook.QA;

/// <summary>What an offline cloud client is given: it may read the time, and anything else that it touches fails the suite.</summary>
internal sealed class OfflineSurroundings : IClock, IPreferences, IAccountProvider
{
    public DateTime UtcNow { get; } = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public double Realtime => 0;

    public string ProjectId => throw Touched();

    public bool HasStarted => throw Touched();

    public IPlayerAuthentication Authentication => throw Touched();

    public IBrowserSignIn BrowserSignIn => throw Touched();

    public ICloudPlayerData PlayerData => throw Touched();

    public string? LoadSettings() => throw Touched();

    public Task InitializeAsync(string environment, string profile) => throw Touched();

    public Task Delay(TimeSpan delay, CancellationToken cancellation = default) => throw Touched();

    public bool Has(string key) => throw Touched();

    public int GetInt(string key, int fallback = 0) => throw Touched();

    public string GetString(string key, string fallback = "") => throw Touched();

    public void SetInt(string key, int value) => throw Touched();

    public void SetString(string key, string value) => throw Touched();

    public void Delete(string key) => throw Touched();

    public void Flush() => throw Touched();

    /// <summary>
    /// Returned and not thrown here, so that each member can be a single throw expression whatever
    /// its return type.
    /// </summary>
    private static InvalidOperationException Touched() => new("An offline cloud client must not reach services, preferences or timers.");
}
