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

    private static readonly Color FrameShade = Color.FromHex("101825");
    private static readonly Color MenuFrameShade = Color.FromHex("171221");

    public bool IsAuthoring => bindings.IsAuthoring;

    public Node Rect(Node parent, string name, Area area) => bindings.Resolve(parent, name, area);

    public Node Box(Node parent, string name, Area area, Color color, bool catchesPointer = false)
    {
        var image = Rect(parent, name, area).GetOrAddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = catchesPointer;
        return image.Node;
    }

    /// <summary>A box with a pixel-art bevel: light above and to the left, dark below and to the right.</summary>
    public Node Frame(Node parent, string name, Area area, Color color, bool catchesPointer = false)
    {
        var frame = Box(parent, name, area, color, catchesPointer);
        Box(frame, "Top edge", (0, 0, area.Width, 2), hud.Palette.edge);
        Box(frame, "Bottom edge", (0, area.Height - 2, area.Width, 2), FrameShade);
        Box(frame, "Left edge", (0, 2, 2, area.Height - 4), hud.Palette.edge);
        Box(frame, "Right edge", (area.Width - 2, 2, 2, area.Height - 4), FrameShade);
        return frame;
    }

    /// <summary>The frame of the full-screen layers, in the menu's colours.</summary>
    public Node MenuFrame(Node parent, string name, Area area, Color fill)
    {
        var frame = Box(parent, name, area, fill);
        Box(frame, "Top border", (0, 0, area.Width, 2), hud.Palette.menuEdge);
        Box(frame, "Left border", (0, 2, 2, area.Height - 4), hud.Palette.menuEdge);
        Box(frame, "Right border", (area.Width - 2, 2, 2, area.Height - 4), MenuFrameShade);
        Box(frame, "Bottom border", (0, area.Height - 2, area.Width, 2), MenuFrameShade);
        return frame;
    }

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
        var node = Box(parent, name, area, color, catchesPointer: true);
        var button = node.GetOrAddComponent<Button>();
        button.TargetGraphic ??= node.Get<Image>();
        button.Tints = ButtonTints;
        button.ClearListeners();
        button.Clicked += () => hud.Perform(action);
        var titleColor = hud.Palette.IsAccent(color) ? hud.Palette.ink : hud.Palette.paper;
        label = Label(node, "Label", title, (5, 0, area.Width - 10, area.Height), titleSize, titleColor, display: true, TextAlignment.MiddleCenter);
        return button;
    }
}
