namespace Lumenbrook.Engine;

/// <summary>Fades, mutes or disables everything below a node at once.</summary>
public sealed class CanvasGroup : Component
{
    [field: Stored]
    public float Alpha { get; set => Change(ref field, value); } = 1;

    /// <summary>When false, the pointer passes through the whole group.</summary>
    [field: Stored]
    public bool BlocksRaycasts { get; set => ChangeTarget(ref field, value); } = true;

    [field: Stored]
    public bool Interactable { get; set => ChangeTarget(ref field, value); } = true;
}
