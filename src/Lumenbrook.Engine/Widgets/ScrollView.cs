using System.Numerics;

namespace Lumenbrook.Engine;

/// <summary>
/// Moves tall content up and down behind its node, by wheel, drag and the paging keys. Pair it with a <see cref="RectClip"/>.
/// </summary>
public sealed class ScrollView : Component, IScrollHandler, IDragHandler
{
    private const float PageFraction = 0.8f;

    /// <summary>Raised whenever the content has moved.</summary>
    public event Action? Scrolled;

    /// <summary>A child whose anchors and pivot lie on the top edge.</summary>
    [field: Stored]
    public Node? Content { get; set; }

    /// <summary>Units moved by one notch of the wheel.</summary>
    [field: Stored]
    public float Sensitivity { get; set; } = 35;

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalPosition
    {
        get => Range > 0 ? 1 - Math.Clamp(Offset / Range, 0, 1) : 1;
        set => Offset = (1 - value) * Range;
    }

    private float Range => Math.Max(0, (Content?.Size.Y ?? 0) - Node.Size.Y);

    private float Offset
    {
        get => Content?.AnchoredPosition.Y ?? 0;
        set
        {
            var offset = Math.Clamp(value, 0, Range);
            if (Content != null && offset != Offset)
            {
                Content.AnchoredPosition = Content.AnchoredPosition with { Y = offset };
                Scrolled?.Invoke();
            }
        }
    }

    public void OnScroll(float notches) => Offset -= notches * Sensitivity;

    public void OnDrag(Vector2 from, Vector2 to) => Offset += Node.ToLocal(to).Y - Node.ToLocal(from).Y;

    protected override void OnUpdate()
    {
        var page = Node.Size.Y * PageFraction;
        Offset += (Sensitivity * Direction(Key.Up, Key.Down)) + (page * Direction(Key.PageUp, Key.PageDown));
    }

    private int Direction(Key up, Key down) => (Stage.Events.WasPressed(down) ? 1 : 0) - (Stage.Events.WasPressed(up) ? 1 : 0);
}
