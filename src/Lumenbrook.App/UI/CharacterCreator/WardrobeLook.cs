/*
 * Rearranges the panel that Wardrobe builds into the glass layout. Author adds the title, note and
 * divider, turns the tab buttons into icons, and lets AuthorSection lay out one grid for each
 * entry in Sections, before the notes move into cards. It finds existing nodes by name, so the
 * tabs, captions and choice buttons must be there before it runs. The title and tab icons it
 * stores in the glass layout are what Wardrobe.RefreshTabs later updates.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;
using Lumenbrook.Presentation;
using static Lumenbrook.UI.Measures;

namespace Lumenbrook.UI;

/// <summary>
/// The wardrobe's tabs, and under each heading a grid of captioned thumbnails or swatches with a ring round the chosen one.
/// </summary>
internal static class WardrobeLook
{
    private const float Width = 800;
    private const float PageTop = 124;
    private const float HeadingHeight = 36;
    private const float CaptionHeight = 32;
    private const float TileGap = 16;
    private const float TabPitch = 104;
    private const float RingReach = 4;

    /// <summary>Light enough for the darkest hair and pets to stand out.</summary>
    private static readonly Color TileColor = new(0.46f, 0.46f, 0.64f);

    private static readonly string[] TabIcons = ["face", "outfit", "pet"];

    /// <summary>In the order of <see cref="MasterPart"/>. A crop is in the portrait's pixels from its top-left corner.</summary>
    private static readonly Section[] Sections =
    [
        new(MasterPart.Skin, "Skin tone caption", Top: 304, Columns: 6, TileHeight: 56),
        new(MasterPart.Hair, "Hair colour caption", Top: 434, Columns: 8, TileHeight: 56),
        new(MasterPart.Robe, "Uniform caption", Top: 0, Columns: 6, TileHeight: 80),
        new(MasterPart.Hat, "Hat caption", Top: 160, Columns: 5, TileHeight: 216, Crop: (0, 0, 64, 104), Zoom: 2),
        new(MasterPart.Familiar, "Pet caption", Top: 0, Columns: 5, TileHeight: 184, Crop: (0, 0, 96, 112), Zoom: 1.5f),
        new(MasterPart.HairStyle, "Hairstyle caption", Top: 0, Columns: 5, TileHeight: 100, Crop: (0, 10, 64, 64), Zoom: 1.5f),
    ];

    public static TextRole SectionRole => TextRole.Caption with { Size = 15, Color = Kit.Palette.gold, Bold = true };

    public static void Author(Node wardrobe, PreferencesGlassLayout glass)
    {
        glass.creatorTabTitle = wardrobe.AddLabel("Creator tab title", "", (Padding, 22, 400, 44), TextRole.Title);
        wardrobe.AddLabel("Creator tab note", "Choose anything to try it on.", (Padding, 68, 400, 24), TextRole.Note);
        wardrobe.AddGroup("Wardrobe divider", (Padding, 112, Width, 1)).AsDivider();
        glass.creatorTabIcons = [.. Enumerable.Range(0, TabIcons.Length).Select(tab => AuthorTab(wardrobe, tab))];
        // The result keeps the order of Sections, so a part's number also finds its label.
        glass.selectedChoiceNames = Array.ConvertAll(Sections, section => AuthorSection(wardrobe, section));

        // The tops clear a single row of tiles above: hats end at 160 + 36 + 216 + 32 = 444, pets
        // at 252.
        AuthorNote(wardrobe.Part<Label>("Uniform note"), "outfit", (0, 456, Width, 80));
        AuthorNote(wardrobe.Part<Label>("Pet movement note"), "eye", (0, 280, Width, 136));
        AuthorNote(wardrobe.Part<Label>("Pet optional note"), "info-box", (0, 432, Width, 104));
    }

    private static Image AuthorTab(Node wardrobe, int tab)
    {
        var title = Wardrobe.TabTitles[tab];
        // Counts back from the right edge, so the last tab ends there and tab 0 sits two pitches,
        // 208, further left.
        var area = Square(Padding + Width - Control - ((TabIcons.Length - 1 - tab) * TabPitch), 22);
        wardrobe.Part("Creator choices " + tab).At((Padding, PageTop, Width, 552));
        wardrobe.AddLabel(title + " tab caption", title, Below(area, TabPitch), TextRole.Note, alignment: TextAlignment.MiddleCenter);
        return wardrobe.Part<Button>($"CreatorTab{tab}Button").AsIconButton(area, TabIcons[tab], title).Icon();
    }

    /// <summary>Returns the label that names the chosen option.</summary>
    private static Label AuthorSection(Node wardrobe, Section section)
    {
        var line = new Area(0, section.Top, Width / 2, HeadingHeight - Gap);
        var page = wardrobe.Part<Label>(section.Heading).Typeset(line, SectionRole).Node.Parent!;
        // Adding one gap to the width makes the last tile end flush. With 5 columns the pitch is
        // 163.2, a tile is 147 wide and column 4 starts at 653, ending at 800.
        var pitch = (Width + TileGap) / section.Columns;
        foreach (var (option, name) in MasterDraft.OptionsOf(section.Part).Index())
        {
            var (row, column) = Math.DivRem(option, section.Columns);
            // Each row needs room for the tile and its caption. A second hairstyle row starts at
            // 36 + 132 = 168 and ends at 300, just above the skin heading at 304.
            var top = section.Top + HeadingHeight + (row * (section.TileHeight + CaptionHeight));
            var tile = new Area(MathF.Round(column * pitch), top, MathF.Round(pitch - TileGap), section.TileHeight);
            AuthorChoice(page.Part<Button>(CreatorChoice.ButtonName(section.Part, option)).WithHint(name), section, option, tile);
            page.AddLabel(
                $"{section.Part} {option} caption", name, Below(tile, pitch), TextRole.Caption, alignment: TextAlignment.MiddleCenter);
        }

        return page.AddLabel(
            $"Selected {section.Part} name", "", line.Offset(line.Width, 0), TextRole.Body, Kit.Palette.lilac, TextAlignment.MiddleRight);
    }

    private static void AuthorChoice(Button button, Section section, int option, Area tile)
    {
        var node = button.Node.At(tile).AsGlass(GlassSprites.Card, TileColor);
        node.Part<Label>("Label").Enabled = false;
        node.Part("Selected choice").Stretch(-RingReach).Paint(GlassSprites.Ring, Kit.Palette.paper);
        if (CreatorChoice.Swatch(section.Part, option) is { } colour)
        {
            // A swatch needs no portrait, which is why the colour sections can leave Crop at its
            // default of zero size.
            node.Paint(GlassSprites.Plate, colour);
            return;
        }

        const float PortraitWidth = PixelWorkshop.MasterPortraitWidth;
        const float PortraitHeight = PixelWorkshop.MasterPortraitHeight;
        var crop = section.Crop;
        var (width, height) = (crop.Width * section.Zoom, crop.Height * section.Zoom);
        var portrait = node.Part<RawImage>("Choice portrait");
        // Crop measures down from the top while the texture rectangle starts at the bottom, so the
        // crop's lower edge becomes its origin. The hairstyle crop ends 74 pixels down.
        portrait.UvRect =
            new Rect(crop.X / PortraitWidth, 1 - (crop.Bottom / PortraitHeight), crop.Width / PortraitWidth, crop.Height / PortraitHeight);
        // Centred, with its foot one unit above the tile's bottom: a hat crop is 128 by 208 after
        // zoom and starts 7 down in a tile of 216.
        portrait.Node.At((MathF.Round((tile.Width - width) / 2), tile.Height - height - 1, width, height));
        node.Retire("Choice title");
    }

    private static void AuthorNote(Label note, string icon, Area area)
    {
        const float IconSize = 32;
        const float TextLeft = IconSize + (2 * Padding);
        // The card goes under the note's present parent before the note moves into it, and the
        // text area is then relative to the card.
        var card = note.Node.Parent!.AddCard(note.Node.Name + " card", area);
        card.AddIcon("Note icon", icon, Square(Padding, (area.Height - IconSize) / 2, IconSize), Kit.Palette.lilac);
        note.Node.SetParent(card);
        note.Typeset((TextLeft, 0, area.Width - TextLeft - Padding, area.Height), TextRole.Body);
    }

    private readonly record struct Section(
        MasterPart Part, string Heading, float Top, int Columns, float TileHeight, Area Crop = default, float Zoom = 1);
}
