namespace Lumenbrook.Core;

/// <summary>The factors that a <see cref="WorkshopSpecialization"/> puts on a craft room.</summary>
internal readonly record struct WorkshopMode(int Batch, double ModeSpeed, double DispatchSpeed, double Value);
