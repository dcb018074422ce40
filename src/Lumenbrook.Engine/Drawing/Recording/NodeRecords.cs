namespace Lumenbrook.Engine;

/// <summary>
/// What one recorder knows of each node, kept by the node's number. A node that has left its parent since, or that took
/// the number of one destroyed, is known afresh: where its commands lay was counted from its parent's, so it holds under
/// no other.
/// </summary>
internal sealed class NodeRecords
{
    private NodeRecord[] records = [];

    /// <summary>
    /// The record of the node, made afresh where none is kept of it as it is placed now. It stays where it is until a node
    /// made since <see cref="Reserve"/> is asked for.
    /// </summary>
    public ref NodeRecord Of(Node node)
    {
        if (node.Id >= records.Length)
        {
            Reserve();
        }

        ref var record = ref records[node.Id];
        if (record.Of != (node.Serial, node.Detachments))
        {
            record = new NodeRecord(node);
        }

        return ref record;
    }

    /// <summary>Makes room for every node made so far.</summary>
    public void Reserve()
    {
        if (records.Length < NodeIds.Count)
        {
            Array.Resize(ref records, Math.Max(NodeIds.Count, records.Length * 2));
        }
    }

    /// <summary>Whether the commands recorded of the node show it as it stands.</summary>
    public bool IsCurrent(Node node) => Of(node).Version == node.Version;

    /// <summary>
    /// Has the node, and every node that it lies within, recorded afresh: the commands kept of them no longer show them as
    /// they stand, though the nodes' counts say nothing of it.
    /// </summary>
    public void Outdate(Node node)
    {
        for (var within = node; within != null; within = within.Parent)
        {
            Of(within).Version = NodeRecord.NotCurrent;
        }
    }

    /// <summary>Forgets every node.</summary>
    public void Clear() => Array.Clear(records);
}
