namespace Lumenbrook.Core;

/// <summary>The steady rates of the chain in items per second, and the stage that holds the rest back.</summary>
public sealed class FlowSnapshot
{
    public const string Production = "Production";
    public const string Processing = "Processing";
    public const string Delivery = "Delivery";
    public const string Retail = "Retail";

    public double supplyRate;
    public double processingRate;
    public double retailRate;
    public double throughput;
    public double incomePerSecond;
    public string bottleneck = Production;
}
