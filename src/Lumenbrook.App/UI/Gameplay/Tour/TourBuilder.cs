/*
 * Passes on the screen's UiBuilder and makes the tour's flat buttons, each with a bold label that
 * callers can find by the name "Label".
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The screen's builders, and the tour's own kind of button.</summary>
internal sealed class TourBuilder(UiBuilder ui, ButtonListeners listeners)
{
    public UiBuilder Ui { get; } = ui;

    public Button Button(Node parent, string name, string title, Area area, Color color, Action action)
    {
        var button = Ui.BareButton(parent, name, area, color);
        // Authoring creates the button only; its action is attached when the tour is built for
        // play.
        if (!Ui.IsAuthoring)
        {
            listeners.Set(button, action);
        }

        // Dark text on the light mint, light text on other fills.
        var titleColor = color == TourColors.Mint ? TourColors.Ink : TourColors.Paper;
        var label = Ui.Label(
            button.Node, "Label", title, (6, 0, area.Width - 12, area.Height), 14, titleColor, alignment: TextAlignment.MiddleCenter);
        label.FontStyle = FontStyle.Bold;
        return button;
    }
}
