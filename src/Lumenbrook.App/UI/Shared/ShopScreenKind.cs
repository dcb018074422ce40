namespace Lumenbrook.UI;

/// <summary>The two screens of the game.</summary>
public enum ShopScreenKind
{
    MainMenu,
    Gameplay,
}
