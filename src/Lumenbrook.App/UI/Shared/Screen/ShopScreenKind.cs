namespace Lumenbrook.UI;

/// <summary>Which of the two authored screens a <see cref="ShopHud"/> is.</summary>
public enum ShopScreenKind
{
    MainMenu,
    Gameplay,
}
