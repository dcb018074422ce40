namespace Lumenbrook.Engine;

/// <summary>
/// What one recorder knows of each node, kept by the node's number. A node that has left its parent since, or that took
/// the number of one destroyed, is known afresh: where its commands lay was counted from its parent's, so it holds under
/// no other.
/// </summary>
internal sealed class NodeRecords
{
    private NodeRecord?[] records = [];

    /// <summary>The record of the node, made afresh where none is kept of it as it is placed now.</summary>
    public NodeRecord Of(Node node)
    {
        if (node.Id >= records.Length)
        {
            Reserve();
        }

        var record = records[node.Id] ??= new NodeRecord().StartOver(node);
        return record.Of == (node.Serial, node.Detachments) ? record : record.StartOver(node);
    }

    /// <summary>
    /// Makes room for every node made so far, and a few more. Nodes are made a scene at a time and their numbers given again,
    /// so the room needed grows seldom, and by no more than a scene.
    /// </summary>
    private void Reserve()
    {
        var count = NodeIds.Count;
        if (records.Length < count)
        {
            Array.Resize(ref records, count + (count / 8));
        }
    }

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
    public void Clear()
    {
        foreach (var record in records)
        {
            record?.Forget();
        }
    }
}
