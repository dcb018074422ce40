/*
 * Wires a scripted provider, the real transport and the real client together on one headless host
 * and one temporary folder. Launch replaces those three layers, while the host and the folder live
 * on, so whatever survives a relaunch came from the provider's cache, the cloud or the disk. Tests
 * start client or transport calls and pass the tasks to Finish or Refusal, which run the frames
 * those tasks need.
 */
using Lumenbrook.Cloud;
using Lumenbrook.Engine;

namespace Lumenbrook.Services.Tests;

/// <summary>
/// A real cloud client and hosted transport over a scripted provider. Make it in the test's own body, which it then hosts.
/// </summary>
internal sealed class CloudDevice : IDisposable
{
    public const string Player = ScriptedAccountProvider.DefaultPlayer;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lumenbrook-cloud-");

    public CloudDevice(ScriptedAccountProvider? provider = null)
    {
        Host = new HeadlessHost(folder.FullName);
        Launch(provider ?? new ScriptedAccountProvider());
    }

    public HeadlessHost Host { get; }

    public ScriptedAccountProvider Provider { get; private set; } = null!;

    public HostedCloudSaveTransport Transport { get; private set; } = null!;

    public CloudSaveClient Client { get; private set; } = null!;

    /// <summary>
    /// The store of the default player, whoever is signed in at the moment.
    /// </summary>
    public Dictionary<string, CloudRecord> Store => Provider.Cloud.StoreOf(Player);

    /// <summary>The remembered player as a later launch would read it from disk.</summary>
    public string RememberedPlayer =>
        new StoredPreferences(folder.FullName).GetString($"lumenbrook.explicit_account.{ScriptedAccountProvider.Project}.services-test");

    public static CloudDevice SignedIn()
    {
        var device = new CloudDevice();
        device.Finish(device.Client.SignInAsync());
        return device;
    }

    public void Relaunch() => Launch(Provider.Relaunch());

    public void Launch(ScriptedAccountProvider provider)
    {
        Provider = provider;
        // New preferences are opened for each launch, so nothing remembered can pass from one
        // launch to the next in memory alone.
        Transport = new HostedCloudSaveTransport(provider, Host.Clock, new StoredPreferences(folder.FullName));
        Client = new CloudSaveClient(Transport, Host.Clock);
    }

    public void Finish(Task task) => Host.Finish(task);

    public T Finish<T>(Task<T> task) => Host.Finish(task);

    /// <summary>
    /// Accepts derived exceptions too, which lets callers check for a CloudConflictException
    /// afterwards.
    /// </summary>
    public CloudSaveClientException Refusal(Task task) => Assert.ThrowsAny<CloudSaveClientException>(() => Finish(task));

    public void Dispose()
    {
        // The host works in this folder, so it is disposed before the folder is deleted.
        Host.Dispose();
        folder.Delete(recursive: true);
    }
}
