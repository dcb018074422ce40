/*
 * Fixes the order, icon and effect text of the specializations; the picker and the glass look both
 * walk All, so an index means the same choice in both.
 */
using Lumenbrook.Core;

namespace Lumenbrook.UI;

/// <summary>How the workshop page presents one specialization.</summary>
internal sealed record SpecializationChoice(WorkshopSpecialization Mode, string Icon, string Effects)
{
    public static readonly SpecializationChoice[] All =
    [
        new(WorkshopSpecialization.Speed, "speed", "1.5× craft + delivery\nRegular sale value"),
        new(WorkshopSpecialization.Quality, "quality", "0.75× craft speed\n2× crafted value"),
        new(WorkshopSpecialization.Bulk, "bulk", "2× batch size\n0.8× craft + delivery"),
    ];

    public string Name => Mode.ToString();

    /// <summary>
    /// Uses the enum's number, so renumbering the enum renames the node that the picker creates and
    /// the look finds.
    /// </summary>
    public string ButtonName => $"Specialization{(int)Mode}Button";
}
