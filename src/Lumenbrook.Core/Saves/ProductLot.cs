namespace Lumenbrook.Core;

/// <summary>A parcel of equal items, which sell for the value they had when their crafting started.</summary>
public sealed class ProductLot
{
    public int recipe;
    public int quantity;
    public int location;
    public bool rare;
    public double unitValue;

    internal ProductLot Copy() => (ProductLot)MemberwiseClone();
}
