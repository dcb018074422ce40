namespace Lumenbrook.Core;

/// <summary>What the shop made during the absences that the player has not yet been told about.</summary>
public sealed class OfflineSummaryState
{
    public double simulatedSeconds;
    public double goldEarned;
    public int goodsProduced;
    public int goodsCrafted;
    public int goodsSold;
    public int essenceEarned;
    public bool capped;

    internal OfflineSummaryState Copy() => (OfflineSummaryState)MemberwiseClone();
}
