namespace Lumenbrook.Core;

/// <summary>What a batch's units were worth, kept with its units and the bits of each turn's unit value to be given again for an equal batch.</summary>
internal sealed class KnownSum
{
    private readonly int[] units = new int[Economy.RecipeCount];
    private readonly long[] values = new long[Economy.RecipeCount];
    private int turns = -1;

    public double Total { get; private set; }

    public bool IsFor(ReadOnlySpan<Share> batch, ReadOnlySpan<long> unitValues)
    {
        if (batch.Length != turns || !unitValues.SequenceEqual(values.AsSpan(0, turns)))
        {
            return false;
        }

        for (var turn = 0; turn < batch.Length; turn++)
        {
            if (batch[turn].Units != units[turn])
            {
                return false;
            }
        }

        return true;
    }

    public void Keep(ReadOnlySpan<Share> batch, ReadOnlySpan<long> unitValues, double total)
    {
        turns = batch.Length;
        unitValues.CopyTo(values);
        for (var turn = 0; turn < batch.Length; turn++)
        {
            units[turn] = batch[turn].Units;
        }

        Total = total;
    }
}
