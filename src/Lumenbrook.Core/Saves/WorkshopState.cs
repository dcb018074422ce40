namespace Lumenbrook.Core;

/// <summary>The player's choices for one craft room.</summary>
public sealed class WorkshopState
{
    public WorkshopSpecialization specialization;
    public bool rareRecipeSelected;

    internal WorkshopState Copy() => (WorkshopState)MemberwiseClone();
}
