using System.Text.Json;
using Lumenbrook.Engine;

namespace Lumenbrook.Services;

/// <summary>Where the sandbox account server is, and whether gem packs may be bought there.</summary>
public sealed class ServiceTestConfiguration
{
    private const string ResourceName = "ServicesTestConfig";

    public string endpoint = "";
    public bool sandboxOnly = true;
    public bool allowSandboxCheckout;

    /// <summary>Whether the account services are built in.</summary>
    public static bool Enabled => true;

    public bool IsConfigured => BaseAddress != null;

    /// <summary>The endpoint without trailing slashes, or null unless it is a plain HTTPS address of a sandbox.</summary>
    internal string? BaseAddress =>
        sandboxOnly
        && Uri.TryCreate(endpoint, UriKind.Absolute, out var uri)
        && uri is { Scheme: "https", UserInfo: "", Query: "", Fragment: "" }
            ? uri.AbsoluteUri.TrimEnd('/')
            : null;

    public static ServiceTestConfiguration Load() => Parse(Resources.LoadText(ResourceName) ?? "");

    /// <summary>Settings that cannot be read leave the game unconfigured, so that it still plays offline.</summary>
    public static ServiceTestConfiguration Parse(string json)
    {
        try
        {
            return WalletJson.Read<ServiceTestConfiguration>(json) ?? new ServiceTestConfiguration();
        }
        catch (JsonException error)
        {
            Log.Warning($"{ResourceName} could not be read, so the account services stay unconfigured: {error.Message}");
            return new ServiceTestConfiguration();
        }
    }
}
