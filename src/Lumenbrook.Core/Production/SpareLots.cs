namespace Lumenbrook.Core;

/// <summary>Emptied parcels kept for reuse.</summary>
/// <remarks>A long catch-up reuses tens of millions of them, so they sit on a plain array rather than in a list.</remarks>
internal sealed class SpareLots
{
    private const int FirstRoom = 64;

    private ProductLot[] lots = [];
    private int count;

    public void Put(ProductLot lot)
    {
        MakeRoom(1);
        lots[count++] = lot;
    }

    public void PutAll(ReadOnlySpan<ProductLot> emptied)
    {
        MakeRoom(emptied.Length);
        emptied.CopyTo(lots.AsSpan(count));
        count += emptied.Length;
    }

    /// <summary>A parcel whose fields the caller must all set.</summary>
    public ProductLot Take() => count > 0 ? lots[--count] : new ProductLot();

    private void MakeRoom(int more)
    {
        if (count + more > lots.Length)
        {
            Array.Resize(ref lots, Math.Max(Math.Max(lots.Length * 2, FirstRoom), count + more));
        }
    }
}
