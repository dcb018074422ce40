namespace Lumenbrook.Engine;

/// <summary>A recording as comparing it with the one before reads it: its commands, and which of them it copied from that one.</summary>
internal interface IRecorded
{
    int Count { get; }

    /// <summary>The runs of commands copied unchanged from the recording before, in order.</summary>
    ReadOnlySpan<CopiedRun> Copies { get; }

    ref readonly DrawCommand At(int index);
}
