namespace Lumenbrook.Core;

/// <summary>The pending offline summary as it was when this view was taken.</summary>
public sealed class OfflineSummary(OfflineSummaryState state)
{
    public double SimulatedSeconds { get; } = state.simulatedSeconds;

    public double GoldEarned { get; } = state.goldEarned;

    public int GoodsProduced { get; } = state.goodsProduced;

    public int GoodsCrafted { get; } = state.goodsCrafted;

    public int GoodsSold { get; } = state.goodsSold;

    public int EssenceEarned { get; } = state.essenceEarned;

    public bool Capped { get; } = state.capped;
}
