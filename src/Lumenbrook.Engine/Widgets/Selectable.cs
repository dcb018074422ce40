namespace Lumenbrook.Engine;

/// <summary>A control that can take the keyboard focus, and that shows its state by tinting a graphic.</summary>
public abstract class Selectable : Component, IHoverHandler, IPressHandler
{
    private bool hovered;
    private bool pressed;
    private Color fadeFrom;
    private Color fadeTo;
    private double fadeStart;
    private (Stage Stage, int Targets, int Structure)? groupsReadAt;
    private bool groupsAllow;

    [field: Stored]
    public bool Interactable { get; set => ChangeTarget(ref field, value); } = true;

    /// <summary>Whether the arrow keys, the tab key and a gamepad can reach this control.</summary>
    [field: Stored]
    public bool Navigable { get; set; } = true;

    [field: Stored]
    public Graphic? TargetGraphic { get; set; }

    [field: Stored]
    public ControlTints Tints { get; set; } = ControlTints.None;

    /// <summary>Interactable itself, and in no group that is not.</summary>
    public bool IsInteractable => Interactable && GroupsAllowHere();

    public bool IsSelected => IsPlaying && Stage.Events.Selected == this;

    private Color StateTint =>
        !IsInteractable ? Tints.Disabled
        : pressed ? Tints.Pressed
        : hovered ? Tints.Highlighted
        : IsSelected ? Tints.Selected
        : Tints.Normal;

    public void Select() => Stage.Events.Select(this);

    public void OnPointerEnter() => hovered = true;

    public void OnPointerExit() => hovered = false;

    public virtual void OnPointerDown(PointerEvent pointer) => pressed = true;

    public void OnPointerUp(PointerEvent pointer) => pressed = false;

    protected override void OnEnable()
    {
        hovered = pressed = false;
        fadeStart = double.NaN;
    }

    protected override void OnDisable() => TargetGraphic?.Tint = Color.White;

    protected override void OnLateUpdate()
    {
        var now = Host.Clock.Time;
        var tint = StateTint;
        if (double.IsNaN(fadeStart))
        {
            // A control that has just appeared shows its state at once.
            (fadeFrom, fadeTo, fadeStart) = (tint, tint, now);
        }
        else if (tint != fadeTo)
        {
            (fadeFrom, fadeTo, fadeStart) = (TargetGraphic?.Tint ?? tint, tint, now);
        }

        var elapsed = (float)(now - fadeStart);
        TargetGraphic?.Tint = elapsed >= Tints.FadeSeconds ? fadeTo : Color.Lerp(fadeFrom, fadeTo, elapsed / Tints.FadeSeconds);
    }

    /// <summary>
    /// Asked of every control, some more than once, in every frame. Above a shown control every node is shown, so a group
    /// there that is enabled or disabled, or made interactable or not, moves the stage's targets, and a group that joins or
    /// a control that moves changes its structure: the answer read at one pair of them holds until either moves.
    /// </summary>
    private bool GroupsAllowHere()
    {
        if (Node is not { ActiveInHierarchy: true, Stage: { } stage } node)
        {
            return GroupsAllow(Node);
        }

        var readAt = (stage, stage.Targets, stage.Structure);
        if (groupsReadAt != readAt)
        {
            (groupsAllow, groupsReadAt) = (GroupsAllow(node), readAt);
        }

        return groupsAllow;
    }

    /// <summary>Each node's group is read from where the node keeps it.</summary>
    private static bool GroupsAllow(Node? node) =>
        node == null || (node.FirstGroup is not { Enabled: true, Interactable: false } && GroupsAllow(node.Parent));
}
