using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Makes the screen of a view scene.</summary>
public static class ShopScreens
{
    /// <summary>A new tree whose root carries the <see cref="ShopHud"/>.</summary>
    public static Node Create(ShopScreenKind kind)
    {
        var screen = new Node($"{kind} screen");
        screen.Add<ShopHud>();
        return screen;
    }
}
