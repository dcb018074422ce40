/*
 * Builds one wardrobe button in one of two forms, decided by whether Swatch returns a colour for
 * its part. A swatch is complete once constructed, and Show then just moves its selection mark. A
 * thumbnail is painted anew by each Show, with the current draft wearing this button's option, and
 * its texture is released by Dispose.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;
using Lumenbrook.Presentation;

namespace Lumenbrook.UI;

/// <summary>The button of one option in the wardrobe: a colour swatch, or a thumbnail of the draft wearing that option.</summary>
internal sealed class CreatorChoice : IDisposable
{
    private const float LightSwatch = 0.58f;

    /// <summary>
    /// The option number is the index into these arrays, so their order and length must match the
    /// options that MasterDraft lists for the part.
    /// </summary>
    private static readonly Color[] CreatorSkinColours = Colours("EFCDB1", "D8AE87", "C18957", "A26442", "704631", "422F2B");
    private static readonly Color[] CreatorHairColours =
        Colours("2C293A", "693F2D", "CDD5D5", "BE5B37", "AE8BCE", "7ACAA0", "E2B956", "DA91AF");
    private static readonly Color[] CreatorRobeColours = Colours("724D91", "348780", "993A53", "3A4D80", "E2D5B5", "5D7E51");

    private readonly MasterPart part;
    private readonly int option;
    private readonly Node selected;
    private readonly RawImage? image;

    public CreatorChoice(UiBuilder ui, ShopUiPalette palette, Node page, MasterPart part, int option, Area area, Action choose)
    {
        (this.part, this.option) = (part, option);
        var title = MasterDraft.OptionsOf(part)[option];
        var swatch = Swatch(part, option);
        var button = ui.Button(
            page, ButtonName(part, option), swatch == null ? "" : title, area, swatch ?? palette.menuCard, choose, out var caption,
            titleSize: part == MasterPart.Hair ? 12 : 14).Node;
        selected = ui.Box(button, "Selected choice", (0, area.Height - 5, area.Width, 5), palette.gold);
        if (swatch is { } colour)
        {
            // Green weighs most in the brightness because the eye is most sensitive to it. The
            // skin colour EFCDB1 comes to about 0.83 and gets dark ink; 422F2B comes to about 0.2
            // and gets light paper.
            caption.Color = (0.299f * colour.R) + (0.587f * colour.G) + (0.114f * colour.B) > LightSwatch ? palette.ink : palette.paper;
            return;
        }

        // The 34 are 4 above the portrait and 30 below it for the title and the selection bar. In
        // an area 120 high, the portrait ends at 90, the title runs from 91 to 114 and the bar
        // starts at 115.
        var height = area.Height - 34;
        var width = height * PixelWorkshop.MasterPortraitWidth / PixelWorkshop.MasterPortraitHeight;
        image = ui.RawImage(button, "Choice portrait", ((area.Width - width) / 2, 4, width, height));
        ui.Label(
            button, "Choice title", title, (3, area.Height - 29, area.Width - 6, 23), 14, palette.paper, display: true,
            TextAlignment.MiddleCenter);
    }

    /// <summary>
    /// The part's enum name goes into the node name, as in MasterHair3Button, so renaming a part
    /// changes what a lookup by name must use.
    /// </summary>
    public static string ButtonName(MasterPart part, int option) => $"Master{part}{option}Button";

    /// <summary>The colour of an option; null for the parts that are shown as thumbnails.</summary>
    public static Color? Swatch(MasterPart part, int option) => part switch
    {
        MasterPart.Skin => CreatorSkinColours[option],
        MasterPart.Hair => CreatorHairColours[option],
        MasterPart.Robe => CreatorRobeColours[option],
        _ => null,
    };

    public void Show(MasterDraft draft)
    {
        selected.SetActive(draft[part] == option);
        if (image != null)
        {
            // A thumbnail leaves out whatever would hide its option or draw the eye from it.
            var plain = draft with { Hat = part == MasterPart.HairStyle ? 0 : draft.Hat, Familiar = 0 };
            // The option is applied after the clearing, so the thumbnails of the familiars still
            // show their own familiar.
            plain.With(part, option).Paint(image);
        }
    }

    public void Dispose() => image?.Texture?.Dispose();

    private static Color[] Colours(params string[] hex) => Array.ConvertAll(hex, Color.FromHex);
}
