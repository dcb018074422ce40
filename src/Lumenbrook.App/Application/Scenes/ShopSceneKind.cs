namespace Lumenbrook.Runtime;

/// <summary>The game's three scenes.</summary>
public enum ShopSceneKind
{
    Bootstrap,
    MainMenu,
    Gameplay,
}
