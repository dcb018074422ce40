using System.Globalization;
using System.Text;

namespace Lumenbrook.Desktop;

/// <summary>
/// A word of the command line as a refusal repeats it: in quotes, with every character that a terminal would act on or
/// hide written out, and cut short when long, so that whatever was typed or pasted shows as text on one short line.
/// </summary>
internal static class Quoted
{
    /// <summary>Long enough for any path or size that a person types.</summary>
    internal const int LongestShown = 64;

    private const string CutMark = "…";

    public static string Of(string word)
    {
        var shown = new StringBuilder("\"");
        for (var index = 0; index < word.Length; index++)
        {
            if (shown.Length > LongestShown)
            {
                return shown.Append(CutMark).Append('"').ToString();
            }

            var character = word[index];
            if (char.IsSurrogatePair(word, index))
            {
                shown.Append(character).Append(word[++index]);
            }
            else if (IsHidden(character))
            {
                shown.Append(Escaped(character));
            }
            else
            {
                shown.Append(character);
            }
        }

        return shown.Append('"').ToString();
    }

    private static bool IsHidden(char character) =>
        char.IsControl(character)
        || char.IsSurrogate(character)
        || char.GetUnicodeCategory(character)
            is UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    private static string Escaped(char character) => character switch
    {
        '\t' => @"\t",
        '\n' => @"\n",
        '\r' => @"\r",
        _ => $@"\u{(int)character:X4}",
    };
}
