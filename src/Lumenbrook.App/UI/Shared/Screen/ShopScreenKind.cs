namespace Lumenbrook.UI;

public enum ShopScreenKind
{
    MainMenu,
    Gameplay,
}
