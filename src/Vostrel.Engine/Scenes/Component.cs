using System.Collections;

namespace Vostrel.Engine.Scenes;

/// <summary>
/// Behaviour that lives on a node. Attach it to a node that exists, or let it <see cref="Build"/> its own:
/// that is what a view does, and what happens when a component is added to a node as a child.
/// </summary>
public abstract class Component
{
    private Node? node;
    private List<IDisposable>? owned;

    /// <summary>The node this lives on, built on first use when the component was not attached to one.</summary>
    public Node Node
    {
        get
        {
            if (node is null)
            {
                var built = Build();
                if (built.Name.Length == 0)
                    built.Name = GetType().Name;
                built.Attach(this);
            }

            return node!;
        }
    }

    /// <summary>While false, the component gets no frames.</summary>
    public bool Enabled { get; set; } = true;

    public bool IsDestroyed { get; private set; }

    /// <summary>The own switch of the component's node.</summary>
    public bool Active
    {
        get => Node.Active;
        set => Node.Active = value;
    }

    internal bool IsLive => Enabled && !IsDestroyed && node!.ActiveInHierarchy;
    internal bool HasStarted { get; set; }

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    /// <summary>Runs the iterator at once up to its first wait, then a step each frame, also while the node is inactive.</summary>
    public Routine RunRoutine(IEnumerator body) => GameHost.Current.Routines.Start(this, body);

    /// <summary>Runs the action after some seconds of game time, unless this is destroyed first.</summary>
    public Routine RunAfter(float seconds, Action action) => RunRoutine(Delayed(seconds, action));

    /// <summary>Does the work as a <see cref="Job{T}"/>, and hands its result on in a later frame unless this is destroyed first.</summary>
    public Routine RunJob<T>(Func<T> work, Action<T> then) => RunRoutine(Awaiting(new Job<T>(work), then));

    public void EndRoutine(IEnumerator? body)
    {
        if (body is not null)
            GameHost.Current.Routines.Stop(this, body);
    }

    public void EndAllRoutines() => GameHost.Current.Routines.Stop(this, null);

    /// <summary>Disposes of a subscription when this is destroyed.</summary>
    public void Own(IDisposable subscription)
    {
        if (IsDestroyed)
            subscription.Dispose();
        else
            (owned ??= []).Add(subscription);
    }

    /// <summary>Destroys the component alone and leaves its node.</summary>
    public void Detach()
    {
        node?.Forget(this);
        End();
    }

    /// <summary>Makes the component's tree. <see cref="Node"/> is not to be used until this has returned.</summary>
    protected virtual Node Build() => new();

    /// <summary>The component has its node; a built tree has no parent yet.</summary>
    protected internal virtual void OnCreate()
    {
    }

    /// <summary>Runs once, before the first frame in which the component is enabled and its node active.</summary>
    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    /// <summary>Runs after every component's frame and every routine.</summary>
    protected internal virtual void OnLateFrame()
    {
    }

    /// <summary>The node, or one above it, was switched on or off.</summary>
    protected internal virtual void OnActiveChanged(bool active)
    {
    }

    /// <summary>The app went to the background (true) or came back (false).</summary>
    protected internal virtual void OnPause(bool paused)
    {
    }

    protected internal virtual void OnQuit()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal void Begin(Node owner)
    {
        if (node is not null)
            throw new InvalidOperationException($"This {GetType().Name} is already on a node.");

        node = owner;
        GameHost.Current.Components.Register(this);
        OnCreate();
    }

    internal void End()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        Guard.Run(this, static component => component.OnDestroy());
        owned?.ForEach(static subscription => Guard.Run(subscription.Dispose));
        owned = null;
    }

    private static IEnumerator Awaiting<T>(Job<T> job, Action<T> then)
    {
        yield return job;
        then(job.Finish());
    }

    private static IEnumerator Delayed(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
