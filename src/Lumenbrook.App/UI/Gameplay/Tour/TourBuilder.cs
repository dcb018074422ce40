using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The screen's builders, and the tour's own kind of button.</summary>
internal sealed class TourBuilder(UiBuilder ui, ButtonListeners listeners)
{
    public UiBuilder Ui { get; } = ui;

    public Button Button(Node parent, string name, string title, Area area, Color color, Action action)
    {
        var node = Ui.Box(parent, name, area, color, catchesPointer: true);
        var button = node.GetOrAddComponent<Button>();
        button.TargetGraphic = node.Get<Image>();
        button.Tints = UiBuilder.ButtonTints;
        if (!Ui.IsAuthoring)
        {
            listeners.Set(button, action);
        }

        var titleColor = color == TourColors.Mint ? TourColors.Ink : TourColors.Paper;
        var label = Ui.Label(node, "Label", title, (6, 0, area.Width - 12, area.Height), 14, titleColor, alignment: TextAlignment.MiddleCenter);
        label.FontStyle = FontStyle.Bold;
        return button;
    }
}
