using System.Globalization;

namespace Lumenbrook.Engine;

/// <summary>Reads pixel pictures kept as text, so that they can be edited and reviewed like code.</summary>
/// <remarks>
/// <code>
/// # A comment.
/// size 32 16         the whole picture, transparent at first
/// color o 1C182C     names a colour (RRGGBB or RRGGBBAA) from here on; a dot is transparent
/// at 16 0            the rows that follow are drawn downwards from this top-left corner
/// .oo.
/// o..o
/// </code>
/// </remarks>
internal sealed class PixelArt
{
    private readonly Dictionary<char, Color32> colors = new() { ['.'] = default };
    private Color32[] pixels = [];
    private int width;
    private int height;
    private int left;
    private int top;

    public static Texture Parse(string name, string source)
    {
        var art = new PixelArt();
        foreach (var line in source.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (!art.TryRead(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)))
            {
                throw new FormatException($"The picture {name} cannot use the line \"{line}\".");
            }
        }

        var texture = new Texture(art.width, art.height, name);
        texture.Upload(art.pixels);
        return texture;
    }

    private static int Number(string digits) => int.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture);

    private static Color32 ReadColor(string digits)
    {
        var channels = Convert.FromHexString(digits.PadRight(8, 'F'));
        return new Color32(channels[0], channels[1], channels[2], channels[3]);
    }

    private bool TryRead(string[] words)
    {
        switch (words)
        {
            case [['#', ..], ..]:
                return true;
            case ["size", var columns, var rows]:
                (width, height) = (Number(columns), Number(rows));
                pixels = new Color32[width * height];
                return true;
            case ["color", [var symbol], var digits]:
                colors[symbol] = ReadColor(digits);
                return true;
            case ["at", var x, var y]:
                (left, top) = (Number(x), Number(y));
                return true;
            case [var row] when top < height && left + row.Length <= width && row.All(colors.ContainsKey):
                DrawRow(row);
                return true;
            default:
                return false;
        }
    }

    private void DrawRow(string row)
    {
        var start = ((height - 1 - top) * width) + left;
        for (var column = 0; column < row.Length; column++)
        {
            pixels[start + column] = colors[row[column]];
        }

        top++;
    }
}
