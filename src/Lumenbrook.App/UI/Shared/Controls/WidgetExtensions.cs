using System.Numerics;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The small moves that pages make on their widgets while they build and refresh.</summary>
internal static class WidgetExtensions
{
    public const string IconName = "Moonlit icon";

    public static Node At(this Node node, Area area) => node.Place(area.X, area.Y, area.Width, area.Height);

    /// <summary>The first node of that name at or below the scope, which must exist.</summary>
    public static Node Part(this Node scope, string name) =>
        scope.Find(name) ?? throw new InvalidOperationException($"{scope.Name} has no part named {name}.");

    public static T Part<T>(this Node scope, string name)
        where T : Component => scope.Part(name).Get<T>() ?? throw new InvalidOperationException($"{name} has no {typeof(T).Name}.");

    /// <summary>A layout on this node, but only once it is configured.</summary>
    public static T? Configured<T>(this Node node)
        where T : GlassLayout => node.Get<T>() is { configured: true } layout ? layout : null;

    public static void SetActive(this Component component, bool active) => component.Node.SetActive(active);

    public static void Write(this Label label, string? text, Color color)
    {
        label.Text = text;
        label.Color = color;
    }

    /// <summary>Makes a label plain text that the pointer passes through.</summary>
    public static Label Describe(this Label label, string text, TextStyle style, Color color)
    {
        label.Write(text, color);
        label.Style = style;
        label.RaycastTarget = false;
        return label;
    }

    public static void SetBackground(this Selectable control, Color color) => control.TargetGraphic?.Color = color;

    /// <summary>Colours the icons that sit directly on a button.</summary>
    public static void SetCompactIconColor(this Button button, Color color)
    {
        var children = button.Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (IsCompactIcon(children[i]))
            {
                children[i].Get<Image>()?.Color = color;
            }
        }
    }

    public static bool IsCompactIcon(Node child) =>
        child.Name is "Compact icon" or IconName || child.Name.StartsWith(IconName + " ", StringComparison.Ordinal);

    /// <summary>Shows another icon; an unknown key changes nothing.</summary>
    public static void SetIcon(this Image image, string key) => image.Sprite = ShopUiIcons.Load(key) ?? image.Sprite;

    public static void SetHint(this Button button, string title) => button.Node.Get<ShopIconHint>()?.title = title;

    /// <summary>Gives a bar's fill a share of its track's width.</summary>
    public static void Fill(this Node fill, Node track, double fraction) =>
        fill.SizeDelta = fill.SizeDelta with { X = track.Size.X * (float)(fraction > 0 ? Math.Min(1, fraction) : 0) };

    /// <summary>Spreads a backdrop over the whole screen, beyond the design space and the safe area.</summary>
    /// <param name="picture">A picture's size, whose proportions the node then keeps; the screen crops it.</param>
    public static void CoverScreen(this Node node, Vector2? picture = null)
    {
        if (node is { ActiveInHierarchy: true, Parent: { } parent, Stage: { } stage }
            && parent.ToLocal(new Rect(Vector2.Zero, stage.Host.Screen.Size)) is { HasArea: true } screen)
        {
            node.SizeDelta = picture is { } size ? size * Math.Max(screen.Width / size.X, screen.Height / size.Y) : screen.Size;
            node.CenterOn(screen.Center);
        }
    }

    /// <summary>Spreads a dialog's shield over the whole screen, while the dialog stays in the middle of the shield's parent.</summary>
    public static void ShieldAround(this Node shield, Node dialog)
    {
        shield.CoverScreen();
        dialog.CenterOn(shield.ToLocal(shield.Parent!.ScreenRect.Center));
    }

    /// <summary>Moves a node so that the middle of its scaled rectangle lies on a point of its parent's space.</summary>
    public static void CenterOn(this Node node, Vector2 center) => node.LocalPosition = center - (node.Rect.Center * node.Scale);
}
