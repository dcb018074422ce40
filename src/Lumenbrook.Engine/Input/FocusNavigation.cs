/*
 * Picks from the stage's usable controls: Tab and BackTab step through their list and wrap round,
 * while an arrow key takes the control with the lowest cost in its direction.
 */
using System.Numerics;

namespace Lumenbrook.Engine;

/// <summary>Chooses the control that a navigation key leads to.</summary>
internal static class FocusNavigation
{
    /// <summary>How much worse a step sideways is than a step in the wanted direction.</summary>
    private const float SidewaysCost = 2.5f;

    public static Selectable? Next(Stage stage, Selectable? current, Key key)
    {
        // The current control stays in the list even when disabled, so that the step can start
        // from its place.
        var controls = stage.All<Selectable>()
            .FindAll(control => control == current || control is { Enabled: true, Navigable: true, IsInteractable: true });
        var index = current == null ? -1 : controls.IndexOf(current);
        if (index < 0)
        {
            return controls.FirstOrDefault();
        }

        // Adding the count keeps BackTab's index from going negative: from 0 of 3 controls, (0 + 3
        // - 1) % 3 gives 2.
        return key switch
        {
            Key.Tab => controls[(index + 1) % controls.Count],
            Key.BackTab => controls[(index + controls.Count - 1) % controls.Count],
            Key.Up => Nearest(controls, controls[index], Vector2.UnitY),
            Key.Down => Nearest(controls, controls[index], -Vector2.UnitY),
            Key.Left => Nearest(controls, controls[index], -Vector2.UnitX),
            _ => Nearest(controls, controls[index], Vector2.UnitX),
        };
    }

    /// <summary>
    /// Null when nothing lies that way. The limit of 1 also leaves out the current control, whose
    /// offset is zero.
    /// </summary>
    private static Selectable? Nearest(List<Selectable> controls, Selectable current, Vector2 direction)
    {
        var origin = current.Node.ScreenRect.Center;
        return controls
            .Select(control => (Control: control, Offset: control.Node.ScreenRect.Center - origin))
            .Where(candidate => Vector2.Dot(candidate.Offset, direction) > 1)
            .OrderBy(candidate => Cost(candidate.Offset, direction))
            .Select(candidate => candidate.Control)
            .FirstOrDefault();
    }

    /// <summary>
    /// Going up, an offset of (30, 100) costs 100 + 2.5 * 30 = 175, so a control straight above at
    /// (0, 160) wins with 160.
    /// </summary>
    private static float Cost(Vector2 offset, Vector2 direction) =>
        Vector2.Dot(offset, direction) + (SidewaysCost * Math.Abs(Vector2.Cross(offset, direction)));
}
