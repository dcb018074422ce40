namespace Lumenbrook.Core;

/// <summary>What buying levels of a station would cost and bring; rates are items per second.</summary>
public sealed class UpgradeQuote
{
    public int count;
    public int levelAfter;
    public double cost;

    /// <summary>The price of the next single level, affordable or not; 0 at the maximum.</summary>
    public double nextCost;
    public double rateBefore;
    public double rateAfter;
}
