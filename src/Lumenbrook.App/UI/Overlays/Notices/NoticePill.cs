using System.Numerics;
using Lumenbrook.Engine;
using Lumenbrook.Runtime;

namespace Lumenbrook.UI;

/// <summary>A strip of glass with an icon, just as large as its message. It takes no input.</summary>
internal sealed class NoticePill : Component
{
    public const float TextLeft = 42;
    public const float TextRight = 18;
    private const float VerticalPadding = 9;

    public Label label = null!;
    public Image icon = null!;

    /// <summary>Shows a message at the top of a lane and in its middle; a message that is wider than the lane wraps.</summary>
    public void Show(string message, NoticeKind kind, Area lane)
    {
        var (key, color) = kind switch
        {
            NoticeKind.Problem => ("warning", Kit.Palette.red),
            NoticeKind.Reply => ("info-box", Kit.Palette.mint),
            _ => ("sparkle", Kit.Palette.gold),
        };
        icon.SetIcon(key);
        icon.Color = color;
        label.Text = message;

        var width = Math.Min(lane.Width, MathF.Ceiling(label.PreferredWidth) + 1 + TextLeft + TextRight);
        Node.SizeDelta = Node.SizeDelta with { X = width };
        var height = MathF.Ceiling(label.PreferredHeight) + (2 * VerticalPadding);
        Node.SizeDelta = new Vector2(width, height);
        Node.AnchoredPosition = new Vector2(MathF.Round(lane.X + ((lane.Width - width) / 2)), -lane.Y);
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);
}
