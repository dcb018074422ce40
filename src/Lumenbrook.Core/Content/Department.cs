namespace Lumenbrook.Core;

/// <summary>The stage of the chain that a manager speeds up: producers, workshops with their deliveries, or the counter.</summary>
public enum Department
{
    Production,
    Processing,
    Retail,
}
