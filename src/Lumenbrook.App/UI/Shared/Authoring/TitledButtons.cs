using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The few wide buttons that carry their own words: those that lead a player into the game, before any hint may show.</summary>
internal static class TitledButtons
{
    public static Button AsTitledButton(this Button button, Area area, int titleSize)
    {
        button.Node.At(area).AsGlass(GlassSprites.Card, GlassColors.Button);
        var title = TextRole.Heading with { Size = titleSize };
        button.Node.Part<Label>("Label").Typeset((0, 0, area.Width, area.Height), title, alignment: TextAlignment.MiddleCenter);
        return button.WithTouchArea();
    }

    /// <summary>Ink on gold, like every main action.</summary>
    public static Button AsTitledMainButton(this Button button, Area area, int titleSize)
    {
        button.AsTitledButton(area, titleSize).Node.Paint(GlassSprites.Plate, Kit.Palette.gold);
        button.Node.Part<Label>("Label").Color = Kit.Palette.ink;
        return button;
    }
}
