using System.Text.Json.Serialization;

namespace Lumenbrook.Services;

/// <summary>An account's whole wallet as the server holds it. Times are Unix milliseconds on the server's clock.</summary>
public sealed class AccountWallet : IJsonOnDeserialized
{
    public string accountId = "";
    public string googleObfuscatedAccountId = "";
    public string appleAppAccountToken = "";

    /// <summary>The server's verdict on the request that this wallet answers.</summary>
    public string operationStatus = "";
    public int revision;
    public int gems;

    /// <summary>The highest lifetime order count that the server has recorded.</summary>
    public int orderHighWater;
    public bool[] achievements = [];

    /// <summary>Paid managers, at location × 10 + manager.</summary>
    public bool[] managerEntitlements = [];
    public bool[] cosmeticEntitlements = [];
    public long boostExpires;
    public long rewardAvailableAt;
    public long serverTime;
    public bool sandbox;

    void IJsonOnDeserialized.OnDeserialized()
    {
        achievements ??= [];
        managerEntitlements ??= [];
        cosmeticEntitlements ??= [];
    }
}
