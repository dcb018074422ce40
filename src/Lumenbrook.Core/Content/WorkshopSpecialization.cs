namespace Lumenbrook.Core;

/// <summary>How a craft room trades speed, value and batch size; saved as its number.</summary>
public enum WorkshopSpecialization
{
    Standard,
    Speed,
    Quality,
    Bulk,
}
