using Lumenbrook.Core;
using Lumenbrook.Engine;
using Lumenbrook.Runtime;
using Lumenbrook.UI;

namespace Lumenbrook.Benchmarks;

/// <summary>The real game on the headless host, in a data folder of its own, with the maxed shop open on the floor.</summary>
internal sealed class OpenShop : IDisposable
{
    public const string BareFloor = "None";

    /// <summary>Stays on the main menu, with the shop not yet open.</summary>
    public const string MainMenu = "MainMenu";

    private const double SettlingSeconds = 5;

    private readonly DirectoryInfo dataFolder;

    /// <summary>Starts the game and opens the drawer named, or none for <see cref="BareFloor"/>, or stays on the <see cref="MainMenu"/>.</summary>
    public OpenShop(string drawer)
    {
        dataFolder = Directory.CreateTempSubdirectory("lumenbrook-");
        File.WriteAllText(
            Path.Combine(dataFolder.FullName, ShopSaves.LiveFileName),
            SaveJson.Write(BenchmarkShops.Maxed().State, indented: false));
        Host = new HeadlessHost(dataFolder.FullName);
        LumenbrookGame.Start(Host);
        Host.RunFor(SettlingSeconds);
        if (drawer != MainMenu)
        {
            ShopApp.Instance!.EnterShop();
            Host.RunFor(SettlingSeconds);
        }

        Hud = ShopApp.Instance!.Hud!;
        if (Enum.TryParse<ShopHud.Page>(drawer, out var page))
        {
            Hud.OpenPage(page);
        }
    }

    public HeadlessHost Host { get; }

    public ShopHud Hud { get; }

    public void Dispose()
    {
        Host.Dispose();
        dataFolder.Delete(recursive: true);
    }
}
