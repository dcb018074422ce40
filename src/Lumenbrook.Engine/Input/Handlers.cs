namespace Lumenbrook.Engine;

/// <summary>Delivers events to the running components of a node.</summary>
internal static class Handlers
{
    /// <summary>The nearest node, from this one upwards, that handles the event.</summary>
    public static Node? Bubble<T>(Node? node)
    {
        while (node != null && !node.ComponentList.Exists(static component => component is T && component.IsRunning))
        {
            node = node.Parent;
        }

        return node;
    }

    public static void Send<T>(Node? node, Action<T> deliver)
    {
        for (var i = 0; i < node?.ComponentList.Count; i++)
        {
            if (node.ComponentList[i] is T handler and Component { IsRunning: true })
            {
                deliver(handler);
            }
        }
    }

    public static void SendUp<T>(Node? node, Action<T> deliver) => Send(Bubble<T>(node), deliver);
}
