namespace Lumenbrook.Engine;

/// <summary>A named rectangle in a tree. What it shows and does comes from its components.</summary>
/// <remarks>A tree is authored while it stands alone, and plays once it has been put on a <see cref="Engine.Stage"/>.</remarks>
public sealed partial class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];

    /// <summary>What <see cref="Collect"/> found here, by kind, for as long as the tree keeps its shape.</summary>
    private RememberedSearches? searches;

    public Node(string name, Node? parent = null)
    {
        Name = name;
        if (parent != null)
        {
            SetParent(parent);
        }
    }

    /// <summary>A search by name finds another node once one is renamed, so renaming counts as a change of structure.</summary>
    public string Name
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Stage?.Restructure();
            }
        }
    }

    public Node? Parent { get; private set; }

    /// <summary>Back to front: a later child is drawn over an earlier one.</summary>
    public IReadOnlyList<Node> Children => children;

    public Stage? Stage { get; private set; }

    public bool IsPlaying => Stage != null;

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; } = true;

    public bool IsDestroyed { get; private set; }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;

    internal List<Node> ChildList => children;

    internal List<Component> ComponentList => components;

    // The components that drawing and hit-testing ask every node for. Components are never taken off, so the first stays first.
    internal Graphic? FirstGraphic { get; private set; }

    internal CanvasGroup? FirstGroup { get; private set; }

    internal RectClip? FirstClip { get; private set; }

    /// <summary>A root's canvas, which every measure of the nodes below it reaches up to.</summary>
    internal Canvas? FirstCanvas { get; private set; }

    /// <summary>
    /// Which node this is among those alive: a small number, given again once the node is destroyed, so that whoever keeps
    /// something of each node can keep it in an array. <see cref="Serial"/> tells the nodes that held it apart.
    /// </summary>
    internal int Id { get; } = NodeIds.Take();

    /// <summary>Which node this is, among every node ever made.</summary>
    internal long Serial { get; } = NodeIds.NextSerial();

    /// <summary>
    /// Counts the changes to what this node, or any node within it, shows, hidden nodes included; but not the new looks
    /// given in place, which the stage lists (<see cref="Stage.ChangedInPlace"/>), nor the pixels of textures.
    /// </summary>
    internal int Version { get; private set; }

    /// <summary>Counts the times the node left its parent, or the stage's roots.</summary>
    internal int Detachments { get; private set; }

    public void SetActive(bool active)
    {
        if (ActiveSelf != active)
        {
            ActiveSelf = active;
            Rejoin(Stage);
        }
    }

    /// <summary>Becomes the last child of another node, keeping its own anchors, position and size.</summary>
    public void SetParent(Node parent)
    {
        if (parent.IsWithin(this))
        {
            throw new ArgumentException("A node cannot be placed inside itself.", nameof(parent));
        }

        Detach();
        Parent = parent;
        parent.children.Add(this);
        Rejoin(parent.Stage);
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent is not { children: var siblings })
        {
            return;
        }

        index = Math.Clamp(index, 0, siblings.Count - 1);
        if (siblings[index] != this)
        {
            siblings.Remove(this);
            siblings.Insert(index, this);
            Stage?.Restructure();
            Invalidate();
        }
    }

    public void BringToFront() => SetSiblingIndex(int.MaxValue);

    public void SendToBack() => SetSiblingIndex(0);

    /// <summary>True for the ancestor itself and for everything below it.</summary>
    public bool IsWithin(Node? ancestor) => this == ancestor || (Parent != null && Parent.IsWithin(ancestor));

    /// <summary>Destroys the node and all below it: at the end of the frame while playing, otherwise at once.</summary>
    public void Destroy()
    {
        if (Stage != null)
        {
            Stage.DestroyLater(this);
        }
        else
        {
            DestroyNow();
        }
    }

    /// <summary>
    /// Copies the tree with its <see cref="StoredAttribute">stored</see> values. References into the tree follow the copy.
    /// </summary>
    public Node Clone(Node? parent = null)
    {
        var copy = Cloner.Clone(this);
        if (parent != null)
        {
            copy.SetParent(parent);
        }

        return copy;
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T Add<T>(T component)
        where T : Component
    {
        components.Add(component);
        FirstGraphic ??= component as Graphic;
        FirstGroup ??= component as CanvasGroup;
        FirstClip ??= component as RectClip;
        FirstCanvas ??= component as Canvas;
        Stage?.Restructure();
        component.AttachTo(this);
        Invalidate();
        return component;
    }

    /// <summary>The first component of a class or interface, enabled or not.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The nearest such component on this node or above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first such component on this node or below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => All<T>(includeInactive).FirstOrDefault();

    /// <summary>Every such component on this node and below it, in hierarchy order.</summary>
    public List<T> All<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>
    /// Appends what <see cref="All"/> returns, for callers that run every frame and keep their list. While the tree plays and
    /// keeps its shape, the answer is remembered, so asking again costs only the copy.
    /// </summary>
    public void Collect<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        if (Stage is not { } stage)
        {
            CollectAll(found, includeInactive);
            return;
        }

        found.AddRange((searches ??= new RememberedSearches()).Find<T>(this, stage, includeInactive));
    }

    /// <summary>This node and all below it, in hierarchy order.</summary>
    public IEnumerable<Node> Descendants(bool includeInactive = true)
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            if (includeInactive || node.ActiveInHierarchy)
            {
                yield return node;
                for (var i = node.children.Count - 1; i >= 0; i--)
                {
                    pending.Push(node.children[i]);
                }
            }
        }
    }

    /// <summary>The first node of that name among this node and all below it.</summary>
    public Node? Find(string name, bool includeInactive = true) => Descendants(includeInactive).FirstOrDefault(node => node.Name == name);

    /// <summary>The first direct child of that name.</summary>
    public Node? Child(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    public override string ToString() => Parent == null ? Name : $"{Parent}/{Name}";

    /// <summary>Counts a change to what this node shows, and tells the stage that where it catches the pointer may have changed.</summary>
    internal void Invalidate() => Invalidate(keepsTargets: false);

    /// <summary>Counts a change to what this node shows that leaves where anything catches the pointer as it was.</summary>
    internal void InvalidateKeepingTargets() => Invalidate(keepsTargets: true);

    private void Invalidate(bool keepsTargets)
    {
        // Hidden nodes count it too: they may show again, and what was recorded of their ancestors must not be copied then.
        for (var node = this; node != null; node = node.Parent)
        {
            node.Version++;
        }

        if (!ActiveInHierarchy)
        {
            return;
        }

        if (keepsTargets)
        {
            Stage?.InvalidateKeepingTargets();
        }
        else
        {
            Stage?.Invalidate();
        }
    }

    internal void Detach()
    {
        Invalidate();
        Detachments++;
        Stage?.Restructure();
        if (Parent != null)
        {
            Parent.children.Remove(this);
            Parent = null;
        }
        else
        {
            Stage?.RemoveRoot(this);
        }
    }

    /// <summary>Brings the whole tree's stage and activity up to date first, so that every callback sees the final state.</summary>
    internal void Rejoin(Stage? stage)
    {
        Invalidate();
        Stage?.Restructure();
        Inherit(stage);
        stage?.Restructure();
        Invalidate();
        SyncComponents();
    }

    internal void Inherit(Stage? stage)
    {
        Stage = stage;
        ActiveInHierarchy = ActiveSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? true);
        foreach (var child in children)
        {
            child.Inherit(stage);
        }
    }

    internal void SyncComponents()
    {
        // Indexed, because a callback may add components and children.
        for (var i = 0; i < components.Count; i++)
        {
            components[i].Sync();
        }

        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.SyncComponents();
            if (i >= children.Count || children[i] != child)
            {
                // A callback moved the children about. Starting over misses none, and calls none twice.
                i = -1;
            }
        }
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        SetActive(false);
        foreach (var component in All<Component>(includeInactive: true))
        {
            component.NotifyDestroyed();
        }

        foreach (var node in Descendants())
        {
            if (!node.IsDestroyed)
            {
                node.IsDestroyed = true;
                NodeIds.Give(node.Id);
            }
        }

        Detach();
    }

    /// <summary>Appends every such component on this node and below it, in hierarchy order, searching afresh.</summary>
    internal void CollectAll<T>(List<T> found, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        foreach (var component in components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (var child in children)
        {
            child.CollectAll(found, includeInactive);
        }
    }
}
