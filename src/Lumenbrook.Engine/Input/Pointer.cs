using System.Numerics;

namespace Lumenbrook.Engine;

/// <summary>Turns the moves, presses and releases of the mouse or a finger into hover, press, drag and click events.</summary>
internal sealed class Pointer(EventSystem events)
{
    /// <summary>Pixels that a press may wander before it is a drag and no longer a click.</summary>
    private const float DragThreshold = 8;

    private readonly List<Node> hovered = [];
    private Vector2? position;
    private Vector2 dragFrom;
    private bool dragging;
    private Node? pressTarget;
    private Node? clickTarget;
    private Node? dragTarget;

    private Node? Frontmost => position is { } point ? events.Frontmost(point) : null;

    /// <summary>Null means that the pointer has left the window, or the finger the screen.</summary>
    public void Move(Vector2? point)
    {
        if (dragTarget != null && point is { } to && (dragging || Vector2.Distance(dragFrom, to) > DragThreshold))
        {
            var from = dragFrom;
            (dragFrom, dragging, clickTarget) = (to, true, null);
            Handlers.Send<IDragHandler>(dragTarget, handler => handler.OnDrag(from, to));
        }

        position = point;
        RefreshHover();
    }

    public void Press(Vector2 point)
    {
        Move(point);
        var target = Frontmost;
        pressTarget = Handlers.Bubble<IPressHandler>(target);
        clickTarget = Handlers.Bubble<IClickHandler>(target);
        dragTarget = Handlers.Bubble<IDragHandler>(target);
        (dragFrom, dragging) = (point, false);
        events.Select(target?.GetInParents<Selectable>() is { IsInteractable: true, Navigable: true } control ? control : null);
        Handlers.Send<IPressHandler>(pressTarget, handler => handler.OnPointerDown(new PointerEvent(point)));
    }

    public void Release(Vector2 point)
    {
        Move(point);
        var (pressed, clicked) = (pressTarget, clickTarget);
        pressTarget = clickTarget = dragTarget = null;
        Handlers.Send<IPressHandler>(pressed, handler => handler.OnPointerUp(new PointerEvent(point)));
        if (clicked != null && clicked == Handlers.Bubble<IClickHandler>(Frontmost))
        {
            events.Click(clicked, point);
        }
    }

    public void Scroll(float notches) => Handlers.SendUp<IScrollHandler>(Frontmost, handler => handler.OnScroll(notches));

    /// <summary>Needed without a move too, since the interface can change under a resting pointer.</summary>
    public void RefreshHover()
    {
        var target = Frontmost;
        for (var i = hovered.Count - 1; i >= 0; i--)
        {
            var node = hovered[i];
            if (target?.IsWithin(node) != true)
            {
                hovered.RemoveAt(i);
                Handlers.Send<IHoverHandler>(node, static handler => handler.OnPointerExit());
            }
        }

        for (var node = target; node != null && !hovered.Contains(node); node = node.Parent)
        {
            hovered.Add(node);
            Handlers.Send<IHoverHandler>(node, static handler => handler.OnPointerEnter());
        }
    }
}
