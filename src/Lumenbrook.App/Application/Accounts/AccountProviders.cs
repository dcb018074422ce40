using Lumenbrook.Cloud;
using Lumenbrook.Services;
using Lumenbrook.Services.Ads;

namespace Lumenbrook.Runtime;

/// <summary>Everything outside that the account services talk to. The defaults are the shipped ones, which are all unavailable.</summary>
public sealed record AccountProviders
{
    public IAccountProvider Account { get; init; } = new UnavailableAccountProvider();

    public IStoreProvider Store { get; init; } = new UnavailableStoreProvider();

    public IAdProvider Ads { get; init; } = new UnavailableAdProvider();

    /// <summary>Carries the requests to the account server; null for the system's own.</summary>
    public HttpMessageHandler? HttpHandler { get; init; }

    /// <summary>Where the account server is; null for what the game's assets say.</summary>
    public ServiceTestConfiguration? Configuration { get; init; }
}
