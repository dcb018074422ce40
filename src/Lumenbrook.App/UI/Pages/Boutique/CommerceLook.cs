using Lumenbrook.Engine;
using static Lumenbrook.UI.Measures;

namespace Lumenbrook.UI;

/// <summary>What the roster and the boutique share, so that the drawer keeps its shape when one links to the other.</summary>
internal static class CommerceLook
{
    public const float ContentTop = Control + CardPadding;
    public const float ContentHeight = 560;
    public const float PageHeight = ContentTop + ContentHeight;

    /// <summary>Above the page, in the drawer's title row.</summary>
    private static readonly Area BalanceIcon = Square(PageWidth - Control - 48, -88, 32);

    /// <summary>Moves a page's label up beside the drawer's title, next to a gem.</summary>
    public static Label AsGemBalance(this Label label)
    {
        label.Node.Parent?.AddIcon("Gem balance icon", "currency-gem", BalanceIcon);
        return label.Typeset(Before(BalanceIcon, 200).Offset(4, 0), TextRole.Figure, Kit.Palette.lilac, TextAlignment.MiddleRight);
    }

    /// <summary>An offer's button glows while it can be had. One that can be pressed only to learn why not stays plain glass.</summary>
    public static void LightWhenAvailable(this Button button, Color light, bool lacksWallet = false)
    {
        var lit = button.Interactable && !lacksWallet;
        button.SetBackground(lit ? light : GlassColors.Button);
        button.SetCompactIconColor(lit ? Kit.Palette.ink : Kit.Palette.paper);
    }
}
