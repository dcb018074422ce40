/*
 * Holds no logic, only mutable totals that stay zero or false until a caller sets them.
 */
namespace Lumenbrook.Core;

/// <summary>What one catch-up simulated and gained.</summary>
public sealed class OfflineResult
{
    public double simulatedSeconds;
    public double goldEarned;
    public int goodsProduced;
    public int goodsCrafted;
    public int goodsSold;
    public int essenceEarned;
    public bool capped;
}
