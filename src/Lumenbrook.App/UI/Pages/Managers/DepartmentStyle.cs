/*
 * Maps a manager's department number to the wording, icon and colour used on the roster.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The words, icon and colour by which the roster tells a manager's department.</summary>
internal sealed record DepartmentStyle(string Name, string Work, string ShortWork, string Icon, Func<ShopUiPalette, Color> Color)
{
    /// <summary>
    /// The position is the department number, so the order matters and a number beyond the last
    /// entry throws in Of. Colours are functions, so they are taken from the palette given at the
    /// time.
    /// </summary>
    private static readonly DepartmentStyle[] Departments =
    [
        new("PRODUCTION", "ingredient gathering", "gathering", "leaf", palette => palette.mint),
        new("CRAFTING & DELIVERY", "crafting & delivery", "crafting & delivery", "cauldron", palette => palette.lilac),
        new("RETAIL", "shop sales", "sales", "counter", palette => palette.gold),
    ];

    public static DepartmentStyle Of(ManagerDefinition manager) => Departments[manager.department];
}
