namespace Lumenbrook.Core;

/// <summary>A customer's order, filled by ordinary sales; an id of 0 or less marks an empty slot.</summary>
public sealed class CustomerOrderState
{
    public int id;
    public int recipe;
    public int quantity;
    public int delivered;
    public int essenceReward;
    public double goldReward;
    public string customer = "";

    internal CustomerOrderState Copy() => (CustomerOrderState)MemberwiseClone();
}
