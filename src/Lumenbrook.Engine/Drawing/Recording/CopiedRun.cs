namespace Lumenbrook.Engine;

/// <summary>
/// Commands that a recording took over unchanged from the last one: <see cref="Count"/> of them from <see cref="Start"/>, each
/// equal to the one as many places on from <see cref="From"/> in the last recording.
/// </summary>
internal readonly record struct CopiedRun(int Start, int From, int Count)
{
    public int End => Start + Count;

    /// <summary>Whether the command at an index of the new recording was copied from the one at an index of the last.</summary>
    public bool Pairs(int index, int earlier) => index >= Start && index < End && earlier - From == index - Start;
}
