using System.Text.Json;
using Lumenbrook.Cloud;
using Lumenbrook.Engine;

namespace Lumenbrook.Services;

/// <summary>Speaks to the account server for the signed-in player. The message of each failure is a text for the player.</summary>
/// <param name="handler">The transport, which stays the caller's to dispose; the system's own when none is given.</param>
public sealed class WalletClient(CloudSaveClient cloud, ServiceTestConfiguration config, IClock clock, HttpMessageHandler? handler = null)
{
    private const int MaxGems = 1_000_000_000;
    private const string UnreadableText = "Service response could not be verified.";

    private readonly ServerConnection connection = new(clock, handler);

    public bool IsConfigured => config.IsConfigured;

    public Task<AccountWallet> ReadAsync() => SendAsync<AccountWallet>("/v1/wallet", null);

    public Task<AccountWallet> ProgressAsync(int orders, bool[] achievements) =>
        SendAsync<AccountWallet>("/v1/progress", new ProgressRequest { orders = orders, achievements = achievements });

    public Task<AccountWallet> SpendAsync(string operationId, string kind, int index, int location) =>
        SendAsync<AccountWallet>(
            "/v1/spend", new SpendRequest { operationId = operationId, kind = kind, index = index, location = location });

    /// <summary>Posts the payload, or gets the path when there is none. A wallet is checked here; other replies by their users.</summary>
    public async Task<T> SendAsync<T>(string path, object? payload)
        where T : class
    {
        var baseAddress = config.BaseAddress
            ?? throw new InvalidOperationException("Sandbox service setup is needed. Local play remains available.");
        var owner = cloud.PlayerId;
        if (!cloud.TryGetAccessToken(out var accessToken) || string.IsNullOrEmpty(owner))
        {
            throw new InvalidOperationException("Sign in to connect your account wallet.");
        }

        var answer = await connection.ExchangeAsync(baseAddress + path, accessToken, payload == null ? null : WalletJson.Write(payload));
        if (!cloud.IsSignedIn || cloud.PlayerId != owner)
        {
            throw new InvalidOperationException("Your account changed. Reconnect before continuing.");
        }

        return Accept<T>(answer, owner);
    }

    private static T Accept<T>(ServerAnswer answer, string owner)
        where T : class
    {
        if (answer.Failure != null)
        {
            throw new InvalidOperationException(answer.Failure);
        }

        var reply = Read<T>(answer.Body);
        if (reply is AccountWallet wallet && !IsSoundWalletOf(owner, wallet))
        {
            throw new InvalidOperationException("Wallet account or environment did not match.");
        }

        return reply;
    }

    private static T Read<T>(string body)
        where T : class
    {
        try
        {
            return WalletJson.Read<T>(body) ?? throw new InvalidOperationException(UnreadableText);
        }
        catch (JsonException error)
        {
            // The reader's own words, byte positions and type names, mean nothing to a player.
            throw new JsonException(UnreadableText, error);
        }
    }

    private static bool IsSoundWalletOf(string owner, AccountWallet wallet) =>
        wallet.accountId == owner && wallet is { sandbox: true, revision: >= 0, gems: >= 0 and <= MaxGems, serverTime: > 0 };
}
