/*
 * Checks the art in two stages: CheckAssets loads the sheet and fonts and finds the title's font
 * on the stage, while CheckVisibleBrand inspects the text layout of the title itself. The second
 * needs a rendered frame first, since it reads glyph counts from the layout.
 */
namespace Lumenbrook.QA;

/// <summary>That the shipped tile sheet and fonts load, and that the title is really drawn with them.</summary>
internal sealed class ArtChecks : CheckFamily
{
    private const string TitleName = "Brand";

    public void CheckAssets()
    {
        // Size and filter alone would accept a blank sheet, so at least one pixel must also have
        // some opacity.
        Require(
            Resources.LoadTexture("Art/TinyDungeon") is { Width: 192, Height: 176, Filter: TextureFilter.Point } atlas
                && atlas.Pixels.ToArray().Any(pixel => pixel.A > 0),
            "Pixel atlas loads with expected size, readable pixels and Point filtering.");
        var bold = Font.Load("Fonts/PixelifySans-Bold");
        Require(
            bold != null && Font.Load("Fonts/PixelifySans-Regular") != null, "Both original OFL pixel fonts are included in the player.");
        // Inactive labels are searched too, so this proves only which font is assigned and not
        // that the title can be seen.
        Require(
            Stage.All<Label>(includeInactive: true).Exists(label => label.Name == TitleName && label.Font == bold),
            "The visible Brand title uses the actual downloaded Pixelify Sans Bold font.");
    }

    public void CheckVisibleBrand()
    {
        // The glass layout has its own title label; the other layout's is found by name among
        // active labels.
        var title = UsesMoonlitGlassLayout ? Hud.Node.Get<ShopMoonlitGlassLayout>()?.locationTitle : FindActive<Label>(TitleName);
        Require(title != null, "The Brand title exists after a rendered shop frame.");
        var layout = title.Layout;
        var count = layout.VisibleCharacterCount;
        var figures = FormattableString.Invariant($"count={count}, fontSize={title.FontSize}, height={title.Node.Size.Y}");

        // Characters without ink, such as zero-width spaces, count as characters but draw nothing.
        Require(
            count > 0 && layout.VisibleGlyphCount > 0 && CommerceTextVisible(title),
            $"The Brand title generates visible glyphs after rendering ({figures}).");
    }
}
