namespace Lumenbrook.Services;

/// <summary>A product as the store offers it, with the store's own price text.</summary>
public sealed class StoreProduct
{
    public string ProductId = "";
    public string LocalizedPrice = "";
    public bool Available;
}
