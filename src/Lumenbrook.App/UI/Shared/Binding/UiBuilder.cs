using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>
/// Describes a screen's elements. Each call creates its element in an authoring pass and finds it in a binding pass,
/// so the geometry and styling given here are only the defaults that a look starts from.
/// </summary>
internal sealed class UiBuilder(ShopHud hud, UiHierarchyBindings bindings)
{
    public static readonly ControlTints ButtonTints = new(
        Normal: Color.White,
        Highlighted: new Color(1.13f, 1.13f, 1.13f),
        Pressed: new Color(0.72f, 0.72f, 0.72f),
        Selected: Color.White,
        Disabled: new Color(0.55f, 0.58f, 0.62f, 0.75f),
        FadeSeconds: 0.06f);

    public bool IsAuthoring => bindings.IsAuthoring;

    public Node Rect(Node parent, string name, Area area) => bindings.Resolve(parent, name, area);

    public Node Box(Node parent, string name, Area area, Color color, bool catchesPointer = false)
    {
        var image = Rect(parent, name, area).GetOrAddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = catchesPointer;
        return image.Node;
    }

    public Node Frame(Node parent, string name, Area area, Color color, bool catchesPointer = false) =>
        WithBevel(Box(parent, name, area, color, catchesPointer), Bevel.OfPanel(area, hud.Palette.edge));

    /// <summary>The frame of the full-screen layers, in the menu's colours.</summary>
    public Node MenuFrame(Node parent, string name, Area area, Color fill) =>
        WithBevel(Box(parent, name, area, fill), Bevel.OfMenu(area, hud.Palette.menuEdge));

    public RawImage RawImage(Node parent, string name, Area area, bool catchesPointer = false)
    {
        var image = Rect(parent, name, area).GetOrAddComponent<RawImage>();
        image.RaycastTarget = catchesPointer;
        return image;
    }

    public Label Label(
        Node parent, string name, string value, Area area, int size, Color color,
        bool display = false, TextAlignment alignment = TextAlignment.UpperLeft) =>
        Rect(parent, name, area).GetOrAddComponent<Label>().Describe(value, ShopFonts.Style(size, display, alignment), color);

    public Button Button(Node parent, string name, string title, Area area, Color color, Action action, int titleSize = 16) =>
        Button(parent, name, title, area, color, action, out _, titleSize);

    /// <summary>A button whose action is ignored while a scene loads or the splash shows, and is followed by a refresh.</summary>
    public Button Button(Node parent, string name, string title, Area area, Color color, Action action, out Label label, int titleSize = 16)
    {
        var button = BareButton(parent, name, area, color);
        button.ClearListeners();
        button.Clicked += () => hud.Perform(action);
        label = Label(
            button.Node, "Label", title, (5, 0, area.Width - 10, area.Height), titleSize, hud.Palette.LetteringOn(color),
            display: true, TextAlignment.MiddleCenter);
        return button;
    }

    /// <summary>A button that has no caption and no listener yet.</summary>
    public Button BareButton(Node parent, string name, Area area, Color color)
    {
        var node = Box(parent, name, area, color, catchesPointer: true);
        var button = node.GetOrAddComponent<Button>();
        button.TargetGraphic ??= node.Get<Image>();
        button.Tints = ButtonTints;
        return button;
    }

    private Node WithBevel(Node frame, (string Name, Area Area, Color Color)[] strips)
    {
        Array.ForEach(strips, strip => Box(frame, strip.Name, strip.Area, strip.Color));
        return frame;
    }
}
