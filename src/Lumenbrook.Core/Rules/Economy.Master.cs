using System.Text;

namespace Lumenbrook.Core;

// The shop master: the player's name and look. Unlike the shop, they can be changed before the tour is finished.
public sealed partial class Economy
{
    public const int MaxMasterNameLength = 20;

    /// <summary>The labels of the options of a <see cref="MasterPart"/>.</summary>
    public static string[] MasterOptions(int part) => [.. At(MasterOptionNames, part, [])];

    /// <summary>Keeps letters, digits, apostrophes, hyphens, full stops and single spaces, up to the length limit; may be empty.</summary>
    public static string NormalizeMasterName(string? name) => CleanMasterName(name);

    public int GetMasterOption(int part) => IsIndex(part, MasterOptionNames.Length) ? MasterOption(part) : 0;

    public bool SetMasterOption(int part, int option)
    {
        if (!IsIndex(option, At(MasterOptionNames, part, []).Length) || MasterOption(part) == option)
        {
            return false;
        }

        MasterOption(part) = option;
        return true;
    }

    public bool SetMasterIdentity(string? name, string? title)
    {
        var master = State.arcaneMaster;
        var clean = NormalizeMasterName(name);
        if (clean.Length == 0 || title is null || !MasterTitles.Contains(title) || (clean == master.name && title == master.title))
        {
            return false;
        }

        master.name = clean;
        master.title = title;
        return true;
    }

    /// <summary>
    /// Reads the name character by character, a letter written as a surrogate pair being one character, and stops before the
    /// length limit would be passed. Markup, control characters and symbols are dropped; a run of white space between kept
    /// characters is one space.
    /// </summary>
    /// <remarks>The limit counts text units, as the name field does, so a name kept here always fits the field unchanged.</remarks>
    private static string CleanMasterName(string? name)
    {
        var clean = new StringBuilder();
        Span<char> written = stackalloc char[2];
        var spacePending = false;
        foreach (var character in WithoutMarkup(name ?? ""))
        {
            if (Rune.IsControl(character))
            {
                continue;
            }

            if (Rune.IsWhiteSpace(character))
            {
                spacePending = clean.Length > 0;
            }
            else if (Rune.IsLetterOrDigit(character) || character.Value is '\'' or '-' or '.')
            {
                var length = clean.Length + (spacePending ? 1 : 0) + character.Utf16SequenceLength;
                if (length > MaxMasterNameLength)
                {
                    break;
                }

                clean.Append(spacePending ? " " : "").Append(written[..character.EncodeToUtf16(written)]);
                spacePending = false;
            }
        }

        return clean.ToString().Trim();
    }

    /// <summary>The characters outside markup; a lone bracket is dropped too, and text that is not well formed reads as symbols.</summary>
    private static IEnumerable<Rune> WithoutMarkup(string text)
    {
        var inMarkup = false;
        foreach (var character in text.EnumerateRunes())
        {
            if (character.Value is '<' or '>')
            {
                inMarkup = character.Value == '<';
            }
            else if (!inMarkup)
            {
                yield return character;
            }
        }
    }

    private ref int MasterOption(int part)
    {
        var master = State.arcaneMaster;
        switch ((MasterPart)part)
        {
            case MasterPart.Skin:
                return ref master.skin;
            case MasterPart.Hair:
                return ref master.hair;
            case MasterPart.Robe:
                return ref master.robe;
            case MasterPart.Hat:
                return ref master.hat;
            case MasterPart.Familiar:
                return ref master.familiar;
            default:
                return ref master.hairstyle;
        }
    }

    private void RepairMaster()
    {
        var master = State.arcaneMaster ??= new ArcaneMasterState();
        master.name = NormalizeMasterName(master.name) is { Length: > 0 } name ? name : ArcaneMasterState.DefaultName;
        master.title = MasterTitles.Contains(master.title) ? master.title : ArcaneMasterState.DefaultTitle;
        for (var part = 0; part < MasterOptionNames.Length; part++)
        {
            MasterOption(part) = ClampInt(MasterOption(part), 0, MasterOptionNames[part].Length - 1);
        }
    }
}
