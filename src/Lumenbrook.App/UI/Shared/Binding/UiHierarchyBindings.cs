/*
 * Gives each element a key built from its parent's key, its name and a running number, and keeps
 * the table of keys and nodes with the screen. A pass runs Begin, then Resolve for each element
 * with parents before children, then Finish. Authoring fills the table, while binding checks it,
 * looks nodes up in it and fails on any mismatch instead of creating a replacement. Both passes
 * must therefore ask for same-named siblings in the same order.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>
/// Ties the builders to an authored screen. An authoring pass creates each element and stores it under its path key;
/// a binding pass runs the same builders again and hands them the stored elements.
/// </summary>
public sealed class UiHierarchyBindings : Component
{
    private const string RootKey = "$";

    [Stored]
    private readonly List<Entry> elements = [];

    private readonly Dictionary<string, Node> lookup = [];
    private readonly Dictionary<Node, string> keys = [];
    private readonly Dictionary<string, int> occurrences = [];
    private readonly HashSet<string> resolved = [];

    public int Count => elements.Count;

    public bool IsAuthoring { get; private set; }

    /// <summary>A node's component, which may be added only outside play.</summary>
    public static T Component<T>(Node node)
        where T : Component, new() =>
        node.Get<T>() ?? (node.IsPlaying
            ? throw new InvalidOperationException($"Missing authored {typeof(T).Name} component on {node.Name}. Repair the screen prefab.")
            : node.Add<T>());

    public void Begin(bool authoring)
    {
        IsAuthoring = authoring;
        lookup.Clear();
        keys.Clear();
        occurrences.Clear();
        resolved.Clear();
        // The root is the one parent known without being resolved, so every key starts from it.
        keys[Node] = RootKey;
        if (authoring)
        {
            // Authoring rebuilds the table from nothing, so entries of an earlier pass don't
            // linger.
            elements.Clear();
            return;
        }

        // Must come before the lookup is filled, since the next line relies on each entry having a
        // target.
        ValidateReferences();
        elements.ForEach(entry => lookup[entry.key] = entry.target!);
    }

    public Node Resolve(Node parent, string name, Area area)
    {
        var key = NextKey(parent, name);
        var target = IsAuthoring ? Create(key, parent, name, area) : lookup.GetValueOrDefault(key);
        if (target is not { IsDestroyed: false })
        {
            throw new InvalidOperationException(
                $"Missing authored UI reference: {key}. Repair the prefab; runtime will not replace your layout.");
        }

        // Registering the node lets later calls use it as a parent.
        keys[target] = key;
        resolved.Add(key);
        return target;
    }

    public void Finish()
    {
        // Each resolved key is distinct and, when binding, was found in the table, so equal counts
        // mean that no stored element was left unasked for.
        if (!IsAuthoring && resolved.Count != Count)
        {
            throw new InvalidOperationException($"The authored UI binding table does not match its controller ({resolved.Count}/{Count}).");
        }
    }

    public void ValidateReferences()
    {
        Refuse.If(Count == 0, "This screen has no authored UI references. Run the explicit UI migration first.");
        var seenKeys = new HashSet<string>();
        var seenTargets = new HashSet<Node>();
        foreach (var entry in elements)
        {
            // The checks run left to right, so the sets only receive entries with a key and a live
            // target.
            if (entry is not { key.Length: > 0, target.IsDestroyed: false } || !seenKeys.Add(entry.key) || !seenTargets.Add(entry.target))
            {
                throw new InvalidOperationException("This screen contains a missing or duplicate authored UI reference.");
            }

            if (!entry.target.IsWithin(Node))
            {
                throw new InvalidOperationException("Authored UI references must belong to their screen prefab: " + entry.key);
            }
        }
    }

    private string NextKey(Node parent, string name)
    {
        if (!keys.TryGetValue(parent, out var parentKey))
        {
            throw new InvalidOperationException("UI parent is not in the authored binding table: " + parent.Name);
        }

        // Escaping slashes keeps a name from looking like a path step. Two children called "Row"
        // under the root become "$/Row#0" and "$/Row#1", and "A/B" becomes "$/A%2FB#0".
        var prefix = $"{parentKey}/{name.Replace("/", "%2F", StringComparison.Ordinal)}#";
        var ordinal = occurrences.GetValueOrDefault(prefix);
        occurrences[prefix] = ordinal + 1;
        return prefix + ordinal;
    }

    private Node Create(string key, Node parent, string name, Area area)
    {
        var target = new Node(name, parent).At(area);
        elements.Add(new Entry { key = key, target = target });
        return target;
    }

    [Stored]
    public sealed class Entry
    {
        public string key = "";
        public Node? target;
    }
}
