/*
 * Surrounds a control with four thin gold boxes under one root. Each ShowFocus call places the
 * root around the target again, so the frame follows a control that moves, and takes the strength
 * of the pulse from the time it is given.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The pulsing gold frame around the control that a step of the tour is about.</summary>
internal sealed class TourHighlight
{
    private const float Clearance = 4;
    private const float Thickness = 3;
    private const double Faintest = 0.7;
    private const double RadiansPerSecond = 4;

    private readonly Image[] edges;

    public TourHighlight(UiBuilder ui, Node screen)
    {
        Root = ui.Rect(screen, "Tutorial highlight", (0, 0, 100, 100));
        edges = [.. Enumerable.Range(0, 4)
            .Select(i => ui.Box(Root, "Focus edge " + i, (0, 0, 1, 1), TourColors.Gold).GetOrAddComponent<Image>())];
    }

    public Node Root { get; }

    /// <summary>Frames the target, or hides while there is none to be seen.</summary>
    public void ShowFocus(Node? target, Node screen, double time)
    {
        Root.SetActive(target is { ActiveInHierarchy: true });
        if (target is not { ActiveInHierarchy: true })
        {
            return;
        }

        // The target's screen rectangle, brought into the screen node's own coordinates and
        // widened by 4 on each side.
        var frame = screen.ToLocal(target.ScreenRect).Inflate(Clearance, Clearance);
        var (width, height) = (frame.Width, frame.Height);
        // Place counts down from the top left, while these rectangles have their top at YMax,
        // hence the reversed subtraction.
        Root.Place(frame.XMin - screen.Rect.XMin, screen.Rect.YMax - frame.YMax, width, height);
        edges[0].Node.Place(0, 0, width, Thickness);
        edges[1].Node.Place(0, height - Thickness, width, Thickness);
        // The sides fit between top and bottom, so the translucent corners are not painted twice:
        // a height of 50 gives sides of 44.
        edges[2].Node.Place(0, Thickness, Thickness, height - (2 * Thickness));
        edges[3].Node.Place(width - Thickness, Thickness, Thickness, height - (2 * Thickness));

        // The squared sine runs from 0 to 1, so alpha runs from 0.7 to 1 and back about every 0.79
        // seconds (π / 4).
        var pulse = TourColors.Gold.WithAlpha((float)double.Lerp(Faintest, 1, Math.Pow(Math.Sin(RadiansPerSecond * time), 2)));
        foreach (var edge in edges)
        {
            edge.Color = pulse;
        }

        Root.BringToFront();
    }
}
