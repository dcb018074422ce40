namespace Lumenbrook.Engine;

/// <summary>Everything that plays: the nodes that outlive scenes, then those of the loaded scene.</summary>
/// <remarks>Components are called in that order, each tree from the top down, each node's components as they were added.</remarks>
public sealed class Stage
{
    private readonly Dictionary<string, Func<IEnumerable<Node>>> scenes = [];
    private readonly List<Node> roots = [];
    private readonly Queue<Node> doomed = [];
    private readonly List<Component> callees = [];
    private readonly Callers updating = new(static component => component.TakesUpdates);
    private readonly Callers lateUpdating = new(static component => component.TakesLateUpdates);
    private int persistentCount;
    private (string Path, TaskCompletionSource Done)? pendingLoad;

    internal Stage(Host host)
    {
        Host = host;
        Events = new EventSystem(this);
    }

    public Host Host { get; }

    public EventSystem Events { get; }

    public IReadOnlyList<Node> Roots => roots;

    /// <summary>The path of the loaded scene; null before the first.</summary>
    public string? ActiveScene { get; private set; }

    /// <summary>Changes whenever anything that is drawn may have changed, the pixels of a texture excepted.</summary>
    internal int Revision { get; private set; }

    /// <summary>
    /// Changes whenever a shown node counts a change (<see cref="Node.Version"/>): as <see cref="Revision"/> does, but not
    /// when a graphic is only given a new look in place (<see cref="ChangedInPlace"/>).
    /// </summary>
    internal int NodeRevision { get; private set; }

    /// <summary>The graphics given a new look in place, in order: their nodes count no change for it.</summary>
    internal InPlaceChanges ChangedInPlace { get; } = new();

    /// <summary>
    /// Changes whenever what catches the pointer at a point may have changed; a change of colour, text or picture alone
    /// leaves it.
    /// </summary>
    public int Targets { get; private set; }

    /// <summary>Changes whenever a node or component joins, leaves, moves among its siblings, is renamed, or is shown or hidden.</summary>
    public int Structure { get; private set; }

    /// <summary>Makes a scene loadable. The factory returns its root nodes, newly made for every load.</summary>
    public void RegisterScene(string path, Func<IEnumerable<Node>> factory) => scenes[path] = factory;

    public bool CanLoad(string path) => scenes.ContainsKey(path);

    /// <summary>Replaces the scene at the start of the next frame. If it cannot be made, the task fails and the old one stays.</summary>
    public Task LoadSceneAsync(string path)
    {
        if (!CanLoad(path))
        {
            throw new ArgumentException($"There is no scene {path}.", nameof(path));
        }

        pendingLoad = (path, pendingLoad?.Done ?? new TaskCompletionSource());
        return pendingLoad.Value.Done.Task;
    }

    /// <summary>Adds a tree to the loaded scene.</summary>
    public Node Add(Node root)
    {
        root.Detach();
        roots.Add(root);
        root.Rejoin(this);
        return root;
    }

    /// <summary>Makes a node a root that outlives every scene.</summary>
    public Node Keep(Node root)
    {
        root.Detach();
        roots.Insert(persistentCount++, root);
        root.Rejoin(this);
        return root;
    }

    public bool IsKept(Node root) => roots.Take(persistentCount).Contains(root);

    public List<T> All<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    public T? Find<T>(bool includeInactive = false)
        where T : class => All<T>(includeInactive).FirstOrDefault();

    public Node? Find(string name, bool includeInactive = false) =>
        roots.Select(root => root.Find(name, includeInactive)).FirstOrDefault(node => node != null);

    internal void Invalidate()
    {
        InvalidateKeepingTargets();
        Targets++;
    }

    internal void InvalidateKeepingTargets()
    {
        Revision++;
        NodeRevision++;
    }

    /// <summary>Notes a shown graphic's new look, which leaves its node's count and what catches the pointer as they were.</summary>
    internal void ChangeInPlace(Graphic graphic)
    {
        ChangedInPlace.Add(graphic);
        Revision++;
    }

    internal void Retarget() => Targets++;

    internal void Restructure() => Structure++;

    internal void DestroyLater(Node node) => doomed.Enqueue(node);

    internal void RemoveRoot(Node root)
    {
        Restructure();
        if (IsKept(root))
        {
            persistentCount--;
        }

        roots.Remove(root);
    }

    internal void LoadPendingScene()
    {
        if (pendingLoad is not var (path, done))
        {
            return;
        }

        pendingLoad = null;
        try
        {
            ReplaceScene(path, [.. scenes[path]()]);
        }
        catch (Exception error)
        {
            Log.Exception(error);
            done.SetException(error);

            // Reading the failure keeps it from being logged a second time, as unobserved, when nobody awaits the load.
            _ = done.Task.Exception;
            return;
        }

        done.SetResult();
    }

    internal void Update()
    {
        CallRunning(updating, late: false);
        CallRunning(lateUpdating, late: true);
        while (doomed.TryDequeue(out var node))
        {
            node.DestroyNow();
        }
    }

    internal void Pause(bool paused) => CallRunning(component => component.NotifyPause(paused));

    internal void Focus(bool focused) => CallRunning(component => component.NotifyFocus(focused));

    internal void Quit()
    {
        CallRunning(static component => component.NotifyQuit());
        Clear();
    }

    /// <summary>Destroys the scene first, since its nodes may still call on those that are kept.</summary>
    internal void Clear()
    {
        while (roots.Count > 0)
        {
            roots[^1].DestroyNow();
        }

        ChangedInPlace.Forget();
    }

    private void ReplaceScene(string path, Node[] sceneRoots)
    {
        foreach (var root in roots[persistentCount..])
        {
            root.DestroyNow();
        }

        ActiveScene = path;
        ChangedInPlace.Forget();
        Restructure();
        roots.AddRange(sceneRoots);
        Array.ForEach(sceneRoots, root => root.Inherit(this));
        Array.ForEach(sceneRoots, root => root.SyncComponents());
        Invalidate();
    }

    private void Collect<T>(List<T> found, bool includeInactive)
        where T : class
    {
        foreach (var root in roots)
        {
            root.Collect(found, includeInactive);
        }
    }

    private void CallRunning(Action<Component> callback)
    {
        callees.Clear();
        Collect(callees, includeInactive: false);
        foreach (var component in callees)
        {
            if (component.IsRunning)
            {
                callback(component);
            }
        }
    }

    /// <summary>
    /// Calls the running components of a list that is gathered again only once the structure has changed: straight rather
    /// than through a callback, as the frame's two calls reach every running component in every frame.
    /// </summary>
    private void CallRunning(Callers callers, bool late)
    {
        foreach (var component in callers.Of(this))
        {
            if (!component.IsRunning)
            {
                continue;
            }

            if (late)
            {
                component.NotifyLateUpdate();
            }
            else
            {
                component.NotifyUpdate();
            }
        }
    }

    /// <summary>
    /// The components in the tree's shown nodes that take one kind of call, in calling order. Whether a component takes it
    /// depends on its kind alone, and which components the shown nodes hold changes only with <see cref="Structure"/>, so
    /// the list gathered at one structure holds until the next.
    /// </summary>
    private sealed class Callers(Predicate<Component> takes)
    {
        private Component[] found = [];
        private int foundAt;
        private bool gathered;

        public Component[] Of(Stage stage)
        {
            if (!gathered || foundAt != stage.Structure)
            {
                stage.callees.Clear();
                stage.Collect(stage.callees, includeInactive: false);
                (found, foundAt, gathered) = (stage.callees.FindAll(takes).ToArray(), stage.Structure, true);
            }

            return found;
        }
    }
}
