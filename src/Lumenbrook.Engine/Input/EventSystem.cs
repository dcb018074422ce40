using System.Numerics;

namespace Lumenbrook.Engine;

/// <summary>Takes the host's input and delivers it, in the order it came, at the start of the next frame. Also keeps the focus.</summary>
public sealed class EventSystem
{
    private readonly Stage stage;
    private readonly Pointer pointer;
    private readonly Queue<Action> queued = [];
    private readonly HashSet<Key> pressedKeys = [];
    private int hoverTargets;

    internal EventSystem(Stage stage)
    {
        this.stage = stage;
        pointer = new Pointer(this);
    }

    /// <summary>The control with the focus. It may have been hidden or disabled since it was selected.</summary>
    public Selectable? Selected
    {
        get => field is { IsDestroyed: false } ? field : null;
        private set;
    }

    /// <summary>True from a navigation key until the next press of the pointer: the time to show where the focus is.</summary>
    public bool IsNavigating { get; private set; }

    /// <summary>Whether any key or button went down in this frame.</summary>
    public bool AnyPressed { get; private set; }

    /// <summary>Whether typed text has somewhere to go.</summary>
    public bool IsEditingText => EditedField != null;

    private InputField? EditedField => Selected is InputField { IsEditing: true, IsInteractable: true } input ? input : null;

    /// <summary>Whether a key went down in this frame, and not into a text field.</summary>
    public bool WasPressed(Key key) => pressedKeys.Contains(key);

    /// <summary>Every graphic that catches the pointer at a screen point, frontmost first.</summary>
    public List<RaycastHit> Raycast(Vector2 screenPoint) => Raycaster.Cast(stage, screenPoint);

    /// <summary>The node of the first graphic that <see cref="Raycast"/> gives, if any.</summary>
    public Node? Frontmost(Vector2 screenPoint) => Raycaster.Frontmost(stage, screenPoint)?.Node;

    public void Select(Selectable? control) => Select(control, byNavigation: false);

    /// <summary>Hands a click straight to a node's own handlers.</summary>
    public void Click(Node node, Vector2 screenPoint) =>
        Handlers.Send<IClickHandler>(node, handler => handler.OnPointerClick(new PointerEvent(screenPoint)));

    public void PointerMoved(Vector2 screenPoint) => queued.Enqueue(() => pointer.Move(screenPoint));

    public void PointerLeft() => queued.Enqueue(() => pointer.Move(null));

    public void PointerPressed(Vector2 screenPoint) => queued.Enqueue(() =>
    {
        (AnyPressed, IsNavigating) = (true, false);
        pointer.Press(screenPoint);
    });

    public void PointerReleased(Vector2 screenPoint) => queued.Enqueue(() => pointer.Release(screenPoint));

    public void WheelTurned(float notches) => queued.Enqueue(() => pointer.Scroll(notches));

    public void KeyPressed(Key key) => queued.Enqueue(() => DeliverKey(key));

    public void TextTyped(string text) => queued.Enqueue(() => EditedField?.Type(text));

    internal void Deliver()
    {
        pressedKeys.Clear();
        AnyPressed = false;
        // What lies under a resting pointer changes only with what catches it.
        if (hoverTargets != stage.Targets)
        {
            hoverTargets = stage.Targets;
            queued.Enqueue(pointer.RefreshHover);
        }

        queued.RunAll();
    }

    private void Select(Selectable? control, bool byNavigation)
    {
        var previous = Selected;
        if (previous != control)
        {
            Selected = control;
            Handlers.SendUp<ISelectHandler>(previous?.Node, static handler => handler.OnDeselect());
            Handlers.SendUp<ISelectHandler>(control?.Node, handler => handler.OnSelect(byNavigation));
        }
    }

    private void DeliverKey(Key key)
    {
        AnyPressed = true;
        if (EditedField?.Edit(key) == true)
        {
            return;
        }

        pressedKeys.Add(key);
        var focus = Selected is { IsActiveAndEnabled: true } ? Selected.Node : null;
        switch (key)
        {
            case Key.Enter or Key.Space:
                IsNavigating = true;
                Handlers.SendUp<ISubmitHandler>(focus, static handler => handler.OnSubmit());
                break;
            case Key.Back:
                Handlers.SendUp<ICancelHandler>(focus, static handler => handler.OnCancel());
                break;
            case Key.Up or Key.Down or Key.Left or Key.Right or Key.Tab or Key.BackTab:
                IsNavigating = true;
                Select(FocusNavigation.Next(stage, Selected, key) ?? Selected, byNavigation: true);
                break;
        }
    }
}
