using Lumenbrook.Engine;

namespace Lumenbrook.Runtime;

/// <summary>The whole of the first scene: it starts the session and asks for the main menu.</summary>
internal sealed class ShopBootstrap(ShopLaunch launch) : Component
{
    protected override void OnStart() => ShopApp.EnsureInitialized(Stage, launch).ShowMainMenu();
}
