using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>
/// What decided where the panes lay over the floor and how each was shaded, as it was when they were last measured; while
/// none of it changed, measuring them again would find the same. Where the panes and the floor lie, which of them show,
/// which are enabled, and how far their groups fade is told by the stage's counts of changes to what catches the pointer
/// and to its structure: moving, sizing, showing, enabling, adding and fading all raise one of them. Colours and the
/// floor's picture raise neither, so the colours read are kept and compared, and the picture is kept. A pane that was
/// hidden shows over nothing until it shows again, which changes the structure, so what its glass is does not need keeping.
/// </summary>
internal sealed class PaneInputs
{
    private readonly List<(Image Image, Color Color)> colours = [];
    private readonly List<(ShopGlassSurface Glass, Image? Surface)> surfaces = [];
    private (Stage Stage, int Targets, int Structure, RawImage? Floor, Texture? Picture, bool Covered)? noted;

    /// <summary>Whether everything that decided the last measure is as it was then.</summary>
    public bool Hold(Stage? stage, RawImage? floor, bool covered)
    {
        if (noted is not var (notedStage, targets, structure, notedFloor, picture, notedCovered)
            || stage != notedStage || stage.Targets != targets || stage.Structure != structure
            || floor != notedFloor || floor?.Texture != picture || picture is { IsDisposed: true } || covered != notedCovered)
        {
            return false;
        }

        foreach (var (glass, surface) in surfaces)
        {
            if (glass.surface != surface)
            {
                return false;
            }
        }

        foreach (var (image, color) in colours)
        {
            if (image.Color != color)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Keeps what the measure just made read: every shown pane's glass and its colour, and the colours of the frosted panes'
    /// ancestors, which shade them.
    /// </summary>
    public void Note(Stage? stage, RawImage? floor, bool covered, List<FrostPane> panes, List<FrostPane> frosted)
    {
        Forget();
        if (stage == null)
        {
            return;
        }

        foreach (var pane in panes)
        {
            if (!pane.Pane.ActiveInHierarchy)
            {
                continue;
            }

            surfaces.Add((pane.Glass, pane.Glass.surface));
            if (pane.Glass.surface is { } surface)
            {
                colours.Add((surface, surface.Color));
            }
        }

        foreach (var pane in frosted)
        {
            for (var ancestor = pane.Pane.Parent; ancestor != null; ancestor = ancestor.Parent)
            {
                if (ancestor.Get<Image>() is { } image)
                {
                    colours.Add((image, image.Color));
                }
            }
        }

        noted = (stage, stage.Targets, stage.Structure, floor, floor?.Texture, covered);
    }

    public void Forget()
    {
        noted = null;
        colours.Clear();
        surfaces.Clear();
    }
}
