using System.Numerics;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>
/// What every look is made of: glass, icon buttons, captions, pictures and bars.
/// An "As" method restyles an element that a builder made; an "Add" method makes a new child.
/// </summary>
internal static class Kit
{
    private const float IconShare = 0.5f;
    private const float SmallestTouchSize = 48;

    public static ShopUiPalette Palette => ShopUiPalette.Shared;

    /// <summary>The screen's layout component of that kind, found from any of its nodes and added on first use.</summary>
    public static T Layout<T>(this Node node)
        where T : Component, new() => node.Parent?.Layout<T>() ?? node.GetOrAdd<T>();

    public static Node AddGroup(this Node parent, string name, Area area) => new Node(name, parent).At(area);

    /// <summary>Anchors a node in the middle of its parent.</summary>
    public static Node Center(this Node node, Vector2 size)
    {
        node.AnchorMin = node.AnchorMax = node.Pivot = new Vector2(0.5f);
        (node.AnchoredPosition, node.SizeDelta) = (Vector2.Zero, size);
        return node;
    }

    /// <summary>
    /// Hides elements of the default layout that a look has no use for. They stay in the tree, since the builders bind them.
    /// </summary>
    public static void Retire(this Node scope, params ReadOnlySpan<string> names)
    {
        foreach (var name in names)
        {
            scope.Part(name).SetActive(false);
        }
    }

    public static Node AsPanel(this Node node) => node.AsGlass(GlassSprites.Panel, Color.Lerp(Palette.ink, Palette.panel, 0.55f));

    public static Node AsCard(this Node node) => node.AsGlass(GlassSprites.Card, GlassColors.Card);

    /// <summary>A free-standing pane, which stops the pointer.</summary>
    public static Node AddPanel(this Node parent, string name, Area area) => parent.AddGroup(name, area).Add<Image>().Node.AsPanel();

    public static Node AddCard(this Node parent, string name, Area area) => parent.AddGroup(name, area).AsCard();

    /// <summary>Turns a node into a pane of glass, with its edge and shadow in place of any bevel.</summary>
    public static Node AsGlass(this Node node, GlassSprites sprites, Color color)
    {
        foreach (var bevel in node.Children.Where(Bevel.IsStrip))
        {
            bevel.SetActive(false);
        }

        var glass = node.Add(new ShopGlassSurface { surface = node.Paint(sprites.Surface, color), button = node.Get<Button>() });
        glass.edge = new Node("Glass edge", node).Stretch().Paint(sprites.Edge, glass.edgeTint);
        glass.shadow = new Node("Glass shadow", node).Stretch(-sprites.ShadowReach).Paint(sprites.Shadow, glass.shadowTint);
        glass.edge.Node.SendToBack();
        glass.shadow.Node.SendToBack();
        return node;
    }

    /// <summary>Gives a node a nine-slice sprite, or a flat colour. An image that is added here lets the pointer through.</summary>
    public static Image Paint(this Node node, Sprite? sprite, Color color)
    {
        var image = node.Get<Image>() ?? node.Add(new Image { RaycastTarget = false });
        (image.Sprite, image.Sliced, image.Color) = (sprite, sprite != null, color);
        return image;
    }

    public static Node AsDivider(this Node node) => node.Paint(null, Palette.lilac.WithAlpha(0.2f)).Node;

    public static Label Typeset(
        this Label label, Area area, TextRole role, Color? color = null, TextAlignment alignment = TextAlignment.MiddleLeft)
    {
        label.Node.At(area);
        return label.Describe(label.Text, role.Style(alignment), color ?? role.Color);
    }

    public static Label AddLabel(
        this Node parent,
        string name,
        string text,
        Area area,
        TextRole role,
        Color? color = null,
        TextAlignment alignment = TextAlignment.MiddleLeft) =>
        new Node(name, parent).Add(new Label { Text = text }).Typeset(area, role, color, alignment);

    /// <summary>A line icon in a colour, or, without a colour, one of the coloured pictures.</summary>
    public static Image AddIcon(this Node parent, string name, string key, Area area, Color? color = null) =>
        parent.AddGroup(name, area).Add(new Image
        {
            Sprite = ShopUiIcons.Load(key) ?? throw new ArgumentException($"There is no icon {key}.", nameof(key)),
            Color = color ?? Color.White,
            PreserveAspect = true,
            RaycastTarget = false,
        });

    /// <summary>Makes a node a button that has no look and no listener yet.</summary>
    public static Node AddControl(this Node node) =>
        node.Add(new Button { TargetGraphic = node.Add<Image>(), Tints = UiBuilder.ButtonTints }).Node;

    public static Button AddButton(this Node parent, string name) => new Node(name, parent).AddControl().GetOrAdd<Button>();

    /// <summary>A glass button with one icon and a hint. The builder's caption stays in the tree, disabled.</summary>
    public static Button AsIconButton(this Button button, Area area, string icon, string hint, Color? iconColor = null)
    {
        button.Node.At(area).AsGlass(GlassSprites.Card, GlassColors.Button);
        button.Node.Child("Label")?.Get<Label>()?.Enabled = false;
        var image = button.Node.AddIcon($"{WidgetExtensions.IconName} {icon}", icon, default, iconColor ?? Palette.paper)
            .FadeWhenDisabled();
        image.Node.Center(new Vector2(Math.Min(area.Width, area.Height) * IconShare));
        return button.WithHint(hint);
    }

    /// <summary>The one action of a panel that the eye should find first: ink on gold.</summary>
    public static Button AsMainButton(this Button button, Area area, string icon, string hint)
    {
        button.AsIconButton(area, icon, hint, Palette.ink).Node.Paint(GlassSprites.Plate, Palette.gold);
        return button;
    }

    /// <summary>Marks a main action whose icon changes colour with its state: a gold rim, lit while it can be taken.</summary>
    public static Button WithReadyRim(this Button button)
    {
        new Node("Ready rim", button.Node).Stretch().Paint(GlassSprites.Rim, Palette.gold).Node.Add<ReadyRim>();
        return button;
    }

    /// <summary>The icon that <see cref="AsIconButton"/> put on a button.</summary>
    public static Image Icon(this Button button) => button.Node.All<Image>(includeInactive: true).First(image => image.PreserveAspect);

    /// <summary>Adds the tooltip and the padded touch area that every control has.</summary>
    public static Button WithHint(this Button button, string hint)
    {
        button.Node.Add(new ShopIconHint { presenter = button.Node.GetInParents<ShopTooltipPresenter>(), title = hint });
        return button.WithTouchArea();
    }

    public static Button WithTouchArea(this Button button)
    {
        button.Node.Add(new ShopTouchTarget { scope = button.Node.Parent, minimumScreenSize = SmallestTouchSize });
        return button;
    }

    public static T FadeWhenDisabled<T>(this T artwork)
        where T : Graphic
    {
        artwork.Node.Add<CanvasGroup>().Node.Add<DisabledFade>();
        return artwork;
    }

    /// <summary>Lays a track and its fill, which are siblings, over each other.</summary>
    public static (Node Track, Node Fill) AsBar(Node track, Node fill, Area area, Color color)
    {
        track.At(area).Paint(GlassSprites.Bar, Color.Black.WithAlpha(0.4f));
        fill.At(area with { Width = 0 }).Paint(GlassSprites.Bar, color);
        return (track, fill);
    }

    public static (Node Track, Node Fill) AddBar(this Node parent, string name, Area area, Color color) =>
        AsBar(new Node(name + " track", parent), new Node(name + " fill", parent), area, color);
}
