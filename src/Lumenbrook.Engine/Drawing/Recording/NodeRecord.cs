namespace Lumenbrook.Engine;

/// <summary>What one recorder knows of one node: what it last recorded of it, and at which of the node's counts.</summary>
internal sealed class NodeRecord
{
    /// <summary>Of a node whose commands may not show it as it stands, whatever its count.</summary>
    public const int NotCurrent = int.MinValue;

    /// <summary>The node that it is of (<see cref="Node.Serial"/>) and the node's <see cref="Node.Detachments"/> then.</summary>
    public (long Serial, int Detachments) Of { get; private set; }

    /// <summary>The node's <see cref="Node.Version"/> that <see cref="Commands"/> show; <see cref="NotCurrent"/> if none.</summary>
    public int Version { get; set; }

    public RecordedCommands Commands { get; set; }

    /// <summary>Where the one command that the node's graphic drew lies, and how it was painted; null when it drew none, or more.</summary>
    public PaintedCommand? Painted { get; set; }

    /// <summary>The last reading of in-place changes that took up the node's graphic, so that it is taken up once in each.</summary>
    public int TakenUpIn { get; set; }

    /// <summary>Is of no node: the next node asked for starts it over.</summary>
    public void Forget() => Of = default;

    /// <summary>Knows nothing any more but which node it is of.</summary>
    public NodeRecord StartOver(Node node)
    {
        (Of, Version, Commands, Painted, TakenUpIn) = ((node.Serial, node.Detachments), NotCurrent, default, null, -1);
        return this;
    }
}
