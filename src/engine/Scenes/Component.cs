using System.Collections;

namespace Engine.Scenes;

/// <summary>Behaviour or data attached to a node. Override the hooks that it needs; the others cost nothing.</summary>
public abstract class Component : EngineObject, IHasNode
{
    /// <summary>A <see cref="CreateOrder"/> for scripts that direct other components.</summary>
    protected const int AfterOthers = 100;

    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (IsCreated)
                Lifecycle.UpdateLiveness(this);
        }
    } = true;

    /// <summary>Enabled, on a shown node, and past its create hook.</summary>
    public bool IsLive { get; internal set; }

    /// <summary>Whether the create hook has run, which it does when the node is first shown.</summary>
    public bool IsCreated { get; internal set; }

    /// <summary>Among components that come to life together, the lower orders run their create hooks first.</summary>
    protected internal virtual int CreateOrder => 0;

    internal bool IsStarted { get; set; }
    internal bool IsDying { get; set; }
    internal Hook Listed { get; set; }
    internal int RoutineCount { get; set; }

    /// <summary>Starts a routine and runs its first step. It ends at the latest when the node is hidden or destroyed.</summary>
    public Routine Run(IEnumerator steps) => Routine.Start(this, steps);

    public void StopRoutines() => Routine.StopAllOf(this);

    /// <summary>Removes the component at the end of the frame.</summary>
    public void Destroy() => Lifecycle.Doom(this);

    public void DestroyNow()
    {
        Lifecycle.End(this);
        MarkDestroyed();
        Node.Detach(this);
    }

    public override string ToString() => $"{Node?.Path} ({GetType().Name})";

    /// <summary>Runs as the component is put on its node, before anything is wired and also on a hidden node.</summary>
    protected internal virtual void OnAttach() { }

    /// <summary>Runs once, when the node is first shown, after all of its scene or template has been wired.</summary>
    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    /// <summary>Runs once, before the first update.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnLateUpdate() { }
    protected internal virtual void OnEndOfFrame() { }
    protected internal virtual void OnDisable() { }

    /// <summary>Runs only if the create hook did.</summary>
    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnPause(bool paused) { }
    protected internal virtual void OnFocus(bool focused) { }
    protected internal virtual void OnQuit() { }

    /// <summary>The node or one of its ancestors got another parent. Runs whether or not the component is live.</summary>
    protected internal virtual void OnParentChanged() { }

    /// <summary>A child came, went or changed its place. Runs whether or not the component is live.</summary>
    protected internal virtual void OnChildrenChanged() { }

    internal void MarkDestroyed() => IsDestroyed = true;
}
