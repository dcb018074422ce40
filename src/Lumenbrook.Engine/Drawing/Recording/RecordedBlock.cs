namespace Lumenbrook.Engine;

/// <summary>
/// Where the commands of a node being recorded begin, in the new recording and in the last one (-1 where that is not known),
/// and the recording in which the nodes within it were last placed among its commands.
/// </summary>
internal readonly record struct RecordedBlock(int Start, int LastStart, int Laid)
{
    /// <summary>Nothing within was ever placed, or its commands have not all been kept.</summary>
    public const int Unlaid = -1;

    /// <summary>The roots lie in every recording, from its start.</summary>
    public static RecordedBlock Roots(Recording? last) => new(0, 0, last?.Number ?? Unlaid);

    /// <summary>
    /// Where the commands of a node within lay in the last recording; -1 unless the node was recorded when the nodes within
    /// this one were last placed, since only then does its place among this one's commands hold.
    /// </summary>
    public int LastStartOf(in RecordedCommands recorded) =>
        LastStart >= 0 && recorded.Recording > 0 && recorded.Recording == Laid ? LastStart + recorded.Offset : -1;
}
