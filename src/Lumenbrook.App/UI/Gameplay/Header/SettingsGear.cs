/*
 * Draws the settings gear in one of two ways. While a screen is being authored it adds a sprite
 * image; otherwise, if the parent has no image, it builds the gear from small boxes out of a text
 * bitmap.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The gear on the header's settings button: an icon, or pixel boxes on a screen that was authored without one.</summary>
internal static class SettingsGear
{
    private static readonly string[] UpperHalf =
    [
        "00000111100000",
        "00000111100000",
        "00110111101100",
        "00111111111100",
        "00011111111000",
        "11111000011111",
        "11111000011111",
    ];

    public static void DrawSettingsIcon(UiBuilder ui, Node parent, float size, Color color)
    {
        if (ui.IsAuthoring)
        {
            parent.Add(
                new Image { Sprite = ShopUiIcons.Load("settings-cog"), Color = color, PreserveAspect = true, RaycastTarget = false });
        }
        else if (parent.Get<Image>() == null)
        {
            BindLegacySettingsIcon(ui, parent, size, color);
        }
    }

    private static void BindLegacySettingsIcon(UiBuilder ui, Node parent, float size, Color color)
    {
        // Mirroring the 7 rows gives 14 of 14 characters, so one cell size serves both directions.
        string[] rows = [.. UpperHalf, .. Enumerable.Reverse(UpperHalf)];
        var cell = size / rows.Length;
        foreach (var (row, pixels) in rows.Index())
        {
            foreach (var run in pixels.AsSpan().Split('0'))
            {
                // Neighbouring zeros yield empty ranges, which are dropped: "00110111101100"
                // leaves runs at 2, 5 and 10, of lengths 2, 4 and 2.
                if (run.GetOffsetAndLength(pixels.Length) is (var start, > 0 and var length))
                {
                    ui.Box(parent, $"Gear pixel row {row} segment {start}", (cell * start, cell * row, cell * length, cell), color);
                }
            }
        }
    }
}
