using Lumenbrook.Engine;
using Lumenbrook.Runtime;
using Lumenbrook.UI;

namespace Lumenbrook;

/// <summary>The way into the game: its three scenes, and the start of a launch.</summary>
public static class LumenbrookGame
{
    /// <summary>
    /// The width of the smallest screen that the game is laid out for, in pixels. The interface is scaled down to fit the
    /// screen, and on a narrower or lower one its compact icon buttons would come out too small to hit with a fingertip.
    /// </summary>
    public const int SmallestScreenWidth = 1143;

    /// <summary>The height of the smallest screen that the game is laid out for, in pixels.</summary>
    public const int SmallestScreenHeight = 715;

    private static readonly Color NightSky = new(0.055f, 0.045f, 0.1f);

    /// <summary>The session starts in the host's next frame, and the main menu shows in the one after it.</summary>
    /// <param name="verification">Isolates the session from the player's data, for a verification run.</param>
    public static void Start(Host host, AccountProviders? providers = null, bool verification = false)
    {
        var launch = new ShopLaunch(providers ?? new AccountProviders(), verification);
        ShopApp.ResetSessionStatics();
        QuillmarshSplashView.ResetLaunch();

        var stage = host.Stage;
        stage.RegisterScene(ShopSceneFlow.BootstrapScenePath, () => [NodeWith("Bootstrap", new ShopBootstrap(launch))]);
        stage.RegisterScene(ShopSceneFlow.MainMenuScenePath, () => ViewScene(ShopSceneKind.MainMenu, ShopScreenKind.MainMenu, launch));
        stage.RegisterScene(ShopSceneFlow.GameplayScenePath, () => ViewScene(ShopSceneKind.Gameplay, ShopScreenKind.Gameplay, launch));
        stage.LoadSceneAsync(ShopSceneFlow.BootstrapScenePath);
    }

    // The entry comes last, so that the screen's components have been created by the time it attaches them.
    internal static Node[] ViewScene(ShopSceneKind kind, ShopScreenKind screenKind, ShopLaunch launch)
    {
        var camera = new Camera { Background = NightSky };
        var screen = ShopScreens.Create(screenKind);
        var entry = new ShopSceneEntry(launch, screen.Get<ShopHud>(), camera, kind);
        return [NodeWith("World camera", camera).Add<AudioListener>().Node, screen, NodeWith("Scene entry", entry)];
    }

    private static Node NodeWith(string name, Component component) => new Node(name).Add(component).Node;
}
