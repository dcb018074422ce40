using Lumenbrook.Engine;
using Lumenbrook.UI;

namespace Lumenbrook.Runtime;

/// <summary>Attaches a view scene's screen and camera to the session for as long as the scene plays.</summary>
internal sealed class ShopSceneEntry(ShopLaunch launch, ShopHud? hud, Camera? worldCamera, ShopSceneKind sceneKind) : Component
{
    private ShopApp? session;

    protected override void OnEnable()
    {
        if (hud is null || worldCamera is null || sceneKind == ShopSceneKind.Bootstrap)
        {
            Log.Error("ShopSceneEntry needs its scene HUD, camera and view kind.");
            return;
        }

        session = ShopApp.EnsureInitialized(Stage, launch);
        session.AttachView(hud, worldCamera, sceneKind);
    }

    protected override void OnDisable() => session?.DetachView(hud);
}
