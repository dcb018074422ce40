/*
 * Holds one option number for each part of the manager's look. From builds a draft by asking a
 * function for each part, and both Saved and With go through it, while the indexer reads a part
 * back. Paint draws the result.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;
using Lumenbrook.Presentation;

namespace Lumenbrook.UI;

/// <summary>A look of the shop manager that has not been saved: one option for each part.</summary>
internal readonly record struct MasterDraft(int Skin, int Hair, int Robe, int Hat, int Familiar, int HairStyle)
{
    public static readonly MasterPart[] Parts = Enum.GetValues<MasterPart>();

    /// <summary>
    /// Has to stay below Parts, because static fields are initialised in textual order. OptionsOf
    /// uses the part's number as the index, so the enum values must run from 0 without gaps.
    /// </summary>
    private static readonly string[][] OptionNames = Array.ConvertAll(Parts, part => Economy.MasterOptions((int)part));

    public int this[MasterPart part] => part switch
    {
        MasterPart.Skin => Skin,
        MasterPart.Hair => Hair,
        MasterPart.Robe => Robe,
        MasterPart.Hat => Hat,
        MasterPart.Familiar => Familiar,
        _ => HairStyle,
    };

    public static IReadOnlyList<string> OptionsOf(MasterPart part) => OptionNames[(int)part];

    public static MasterDraft Saved(Economy game) => From(part => game.GetMasterOption((int)part));

    public string NameOf(MasterPart part) => OptionsOf(part)[this[part]];

    public MasterDraft With(MasterPart changed, int option)
    {
        // A lambda inside a struct cannot capture this, so it reads from a copy.
        var before = this;
        return From(part => part == changed ? option : before[part]);
    }

    public int[] ToOptions() => [Skin, Hair, Robe, Hat, Familiar, HairStyle];

    /// <summary>Paints the portrait into an image, which gets its texture the first time. The caller disposes of it.</summary>
    public void Paint(RawImage image, float time = 0)
    {
        image.Texture ??= PixelWorkshop.CreateArcaneMasterPortrait(Skin, Hair, Robe, Hat, Familiar, HairStyle);
        PixelWorkshop.UpdateArcaneMasterPortrait(image.Texture, Skin, Hair, Robe, Hat, Familiar, time, HairStyle);
    }

    private static MasterDraft From(Func<MasterPart, int> option) => new(
        option(MasterPart.Skin),
        option(MasterPart.Hair),
        option(MasterPart.Robe),
        option(MasterPart.Hat),
        option(MasterPart.Familiar),
        option(MasterPart.HairStyle));
}
