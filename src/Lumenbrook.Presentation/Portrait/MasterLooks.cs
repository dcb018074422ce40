/*
 * Turns six saved option numbers into the colours and enum values that the painters read. Nothing
 * is checked or stored at construction: each property passes its number through Choice with the
 * count of options, then indexes a palette or casts to an enum.
 */
namespace Lumenbrook.Presentation;

/// <summary>The shop master's chosen options; one that is out of range becomes the first of its kind.</summary>
internal readonly struct MasterLooks(int skin, int hair, int robe, int hat, int familiar, int hairStyle)
{
    public static readonly Color32 Outline = C(33, 30, 43);
    public static readonly Color32 Trim = C(240, 188, 95);
    public static readonly Color32 Highlight = C(255, 240, 205);
    public static readonly Color32 Shadow = C(51, 47, 62);

    /// <summary>
    /// An option number is an index here, so reordering a palette changes the look of masters
    /// already chosen; new colours belong at the end.
    /// </summary>
    private static readonly Color32[] MasterSkins =
        [C(239, 205, 177), C(216, 174, 135), C(193, 137, 87), C(162, 100, 66), C(112, 70, 49), C(66, 47, 43)];

    private static readonly Color32[] MasterHairs =
    [
        C(44, 41, 58), C(105, 63, 45), C(205, 213, 213), C(190, 91, 55),
        C(174, 139, 206), C(122, 202, 160), C(228, 183, 91), C(222, 137, 165),
    ];

    private static readonly Color32[] MasterRobes =
        [C(114, 77, 145), C(52, 135, 128), C(153, 58, 83), C(58, 77, 128), C(226, 213, 181), C(93, 126, 81)];

    public Color32 Skin => MasterSkins[Choice(skin, MasterSkins.Length)];

    public Color32 Hair => MasterHairs[Choice(hair, MasterHairs.Length)];

    public Color32 Robe => MasterRobes[Choice(robe, MasterRobes.Length)];

    public Color32 RobeLight => Lighten(Robe, 27);

    public Color32 RobeShade => Darken(Robe, 36);

    /// <summary>
    /// The count comes from the last member: MoonHood is 4, so there are 5 hats. A member added
    /// after it stays out of reach until this bound names it.
    /// </summary>
    public Hat Hat => (Hat)Choice(hat, (int)Hat.MoonHood + 1);

    public Familiar Familiar => (Familiar)Choice(familiar, (int)Familiar.Sprite + 1);

    public HairStyle HairStyle => (HairStyle)Choice(hairStyle, (int)HairStyle.Bald + 1);
}
