/*
 * Brings an account provider up under one fixed environment and profile, and answers whether its
 * login can be used. InitializeAsync has to finish first: until then IsReady is false and stops
 * before touching the provider's Authentication. The start itself is shared through a static
 * table, while each instance keeps its own flag. FindSetupProblem needs no start, since it reads
 * only the project ID and the settings text.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Lumenbrook.Cloud;

/// <summary>Starts a provider's services under the game's environment and profile, and clears their login.</summary>
internal sealed class AccountConnection(IAccountProvider provider)
{
    /// <summary>A provider starts once in a process, however many transports come and go.</summary>
    private static readonly ConditionalWeakTable<IAccountProvider, Task> Initializations = [];

    private bool initialized;

    public bool IsReady => initialized && Authentication.Profile == HostedCloudSaveTransport.AuthenticationProfile;

    public bool IsAuthorized => IsReady && Authentication.IsAuthorized && !Authentication.IsExpired;

    public IPlayerAuthentication Authentication => provider.Authentication;

    /// <summary>What the build lacks before anyone can sign in, or null when nothing.</summary>
    public string? FindSetupProblem()
    {
        if (!Guid.TryParse(provider.ProjectId, out var project) || project == Guid.Empty)
        {
            return "Cloud setup needs the game linked to an account services project. Your shop still saves on this device.";
        }

        return HasClientId() ? null : "Cloud setup needs the player accounts client ID. Your shop still saves on this device.";
    }

    public async Task InitializeAsync()
    {
        if (!initialized)
        {
            await StartOnceAsync();
            // Set only after the start succeeded, so a failed one can be tried again through the
            // same instance.
            initialized = true;
        }

        if (!IsReady)
        {
            throw new CloudSaveClientException("The account profile changed. Restart the game before connecting. Your local save is safe.");
        }
    }

    public void ClearLogin(bool clearCredentials)
    {
        if (Authentication.IsSignedIn || Authentication.IsExpired)
        {
            Authentication.SignOut(clearCredentials);
        }
        else if (clearCredentials && Authentication.SessionTokenExists)
        {
            Authentication.ClearSessionToken();
        }
    }

    /// <summary>Drops the login, its credentials and the browser's session, unless they belong to another profile.</summary>
    public void SignOutEverywhere()
    {
        if (IsReady)
        {
            ClearLogin(clearCredentials: true);
            provider.BrowserSignIn.SignOut();
        }
    }

    private async Task StartOnceAsync()
    {
        // Connections over the same provider get the same task here, so a second one waits for the
        // first start.
        var initialization = Initializations.GetValue(provider, Start);
        try
        {
            await initialization;
        }
        catch (Exception)
        {
            // A failed task left in the table would be handed to every later caller, and no retry
            // could start.
            Initializations.Remove(provider);
            throw;
        }
    }

    /// <summary>
    /// Runs only when the table has no task for this provider; services already started then may
    /// have another environment or profile, so they are refused.
    /// </summary>
    private static Task Start(IAccountProvider provider) => provider.HasStarted
        ? throw new CloudSaveClientException(
            "Account services started with different settings. Restart the game before connecting. Your local save is safe.")
        : provider.InitializeAsync(HostedCloudSaveTransport.EnvironmentName, HostedCloudSaveTransport.AuthenticationProfile);

    private bool HasClientId()
    {
        try
        {
            return provider.LoadSettings() is { } settings
                && !string.IsNullOrWhiteSpace(JsonSerializer.Deserialize(settings, CloudJson.Compact.AccountSettingsProbe)?.clientId);
        }
        catch (Exception)
        {
            // Unreadable settings count as a missing client ID, so the setup problem is reported
            // instead of an exception.
            return false;
        }
    }
}
