using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Pip, the friendly wizard who greets the player in the menu and leads the tour.</summary>
internal static class WizardPortrait
{
    private const int Tile = 100;

    /// <summary>Adds nothing, and returns null, when the character sheet is missing.</summary>
    public static RawImage? AddWizard(this Node parent, Area area)
    {
        if (CharacterSheet.Cut(Tile, "Wizard portrait") is not { Texture: { } sheet, Region: var region })
        {
            return null;
        }

        var tile =
            new Rect(region.XMin / sheet.Width, region.YMin / sheet.Height, region.Width / sheet.Width, region.Height / sheet.Height);
        return parent.AddGroup("Friendly wizard", area).Add(new RawImage { Texture = sheet, UvRect = tile, RaycastTarget = false });
    }
}
