using System.Collections.Concurrent;
using System.Reflection;

namespace Lumenbrook.Engine;

/// <summary>One ability of a node. The stage calls it only while its tree plays, and logs whatever a call throws.</summary>
/// <remarks>The order is create, enable, start, then update and late update in every frame, then disable and destroy.</remarks>
public abstract class Component
{
    private static readonly ConcurrentDictionary<Type, (bool Updates, bool LateUpdates)> CallsByKind = [];
    private static int lastId;
    private readonly (bool Updates, bool LateUpdates) calls;
    private Node? node;
    private bool created;
    private bool started;

    protected Component() => calls = CallsByKind.GetOrAdd(GetType(), FindCalls);

    /// <summary>Grows with every component made, which settles ties the same way each time.</summary>
    public int Id { get; } = Interlocked.Increment(ref lastId);

    public Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} has not been added to a node.");

    /// <summary>The node, or null before the component is added to one.</summary>
    private protected Node? AddedTo => node;

    public string Name => Node.Name;

    [field: Stored]
    public bool Enabled
    {
        get;
        set
        {
            if (Change(ref field, value) && node != null)
            {
                Sync();
            }
        }
    } = true;

    public bool IsActiveAndEnabled => Enabled && Node.ActiveInHierarchy;

    public bool IsDestroyed => Node.IsDestroyed;

    public bool IsPlaying => Node.IsPlaying;

    public Stage Stage => Node.Stage ?? throw new InvalidOperationException($"{Name} is not playing.");

    public Host Host => Stage.Host;

    /// <summary>
    /// What a search of the tree from this component's node gives, kept, and searched for again only once the stage's
    /// structure has changed, as only then can the search find something else.
    /// </summary>
    protected T Remember<T>(ref (int Structure, T Found)? kept, Func<Node, T> search)
    {
        if (kept is not { } known || known.Structure != Stage.Structure)
        {
            kept = known = (Stage.Structure, search(Node));
        }

        return known.Found;
    }

    /// <summary>True between the enable call and the disable call.</summary>
    internal bool IsRunning { get; private set; }

    /// <summary>Whether an update call can do anything: start the component, or update it.</summary>
    internal bool TakesUpdates => calls.Updates;

    internal bool TakesLateUpdates => calls.LateUpdates;

    internal void AttachTo(Node owner)
    {
        node = owner;
        Sync();
    }

    internal void Sync()
    {
        if (!created && IsPlaying && Node.ActiveInHierarchy)
        {
            created = true;
            Call(static component => component.OnCreate());
        }

        var running = IsPlaying && IsActiveAndEnabled;
        if (running != IsRunning)
        {
            IsRunning = running;
            Call(running ? static component => component.OnEnable() : static component => component.OnDisable());
        }
    }

    internal void NotifyUpdate() => CallStarted(static component => component.OnUpdate());

    internal void NotifyLateUpdate() => CallStarted(static component => component.OnLateUpdate());

    internal void NotifyPause(bool paused) => Call(component => component.OnPause(paused));

    internal void NotifyFocus(bool focused) => Call(component => component.OnFocus(focused));

    internal void NotifyQuit() => Call(static component => component.OnQuit());

    internal void NotifyDestroyed()
    {
        if (created)
        {
            Call(static component => component.OnDestroy());
        }
    }

    /// <summary>Called once, when the node is first active on a stage, even if this component is disabled.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Called once, just before the first update or late update.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnPause(bool paused)
    {
    }

    protected virtual void OnFocus(bool focused)
    {
    }

    protected virtual void OnQuit()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Called only for a component that was created.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>Stores a value that shows on screen. Storing the value it already has costs nothing and returns false.</summary>
    private protected bool Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
        {
            return false;
        }

        stored = value;
        node?.Invalidate();
        return true;
    }

    /// <summary>As <see cref="Change"/>, for a value that decides how something looks and never what catches the pointer.</summary>
    private protected void ChangeLook<T>(ref T stored, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(stored, value))
        {
            stored = value;
            node?.InvalidateKeepingTargets();
        }
    }

    /// <summary>Stores a value that decides what catches the pointer but does not show by itself.</summary>
    private protected void ChangeTarget<T>(ref T stored, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(stored, value))
        {
            stored = value;
            node?.Stage?.Retarget();
        }
    }

    /// <summary>A kind that starts with code of its own takes both calls, since its start comes with the first of them.</summary>
    private static (bool Updates, bool LateUpdates) FindCalls(Type kind)
    {
        var starts = Declares(kind, nameof(OnStart));
        return (starts || Declares(kind, nameof(OnUpdate)), starts || Declares(kind, nameof(OnLateUpdate)));

        static bool Declares(Type kind, string method) =>
            kind.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
    }

    private void CallStarted(Action<Component> callback)
    {
        if (!started)
        {
            started = true;
            Call(static component => component.OnStart());
        }

        if (IsRunning)
        {
            Call(callback);
        }
    }

    private void Call(Action<Component> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}
