/*
 * Creates or adopts a single component per type T and refuses to bring it back during teardown.
 * Reading Instance finds a T in the world or adds one to a node under "Boot"; OnCreate settles
 * which component is the instance and destroys the others. OnDestroy and OnQuit record T in
 * Initializer, after which Instance returns null until that record is cleared.
 */
namespace Shell.Base;

/// <summary>Gives a component one instance, which outlives scenes under the node "Boot".</summary>
public abstract class BehaviourSingleton<T> : Component where T : BehaviourSingleton<T>, new()
{
    private const string ParentName = "Boot";

    private static T? mInstance;
    private static Node? _parent;

    /// <summary>Null once the instance has been destroyed or the game is quitting.</summary>
    public static T? Instance
    {
        get
        {
            if (Initializer.GetSingletonStatus<T>())
                return null;
            if (!mInstance.Exists())
            {
                _parent = _parent.OrNull() ?? World.Find(ParentName) ?? new Node(ParentName);
                mInstance = World.Find<T>() ?? new Node(typeof(T).Name, _parent).Add<T>();
                _parent.Root.KeepAcrossScenes();
            }
            return mInstance;
        }
    }

    /// <summary>Does nothing: reaching it through <see cref="Instance"/> is what makes the instance.</summary>
    public void Startup() { }

    public virtual void Init() { }

    public virtual void Dispose() { }

    protected override void OnCreate()
    {
        // A component that was placed in a scene, not made through Instance, claims the empty slot
        // here.
        mInstance = mInstance.OrNull() ?? (T)this;
        foreach (var surplus in World.FindAll<T>().Where(other => other != mInstance))
        {
            var siblings = Node.Parent?.Children.Count ?? 0;
            Log.Warning($"Destroy unused instances of {typeof(T).Name}   Boot has/have {siblings} child(ren)");
            (surplus.Node.Parent is { Children.Count: 1 } holder ? holder : surplus.Node).Destroy();
        }
        Node.Parent?.Root.KeepAcrossScenes();
        Init();
    }

    protected override void OnDestroy()
    {
        // A surplus component being destroyed must not mark T as gone while the real instance
        // lives on.
        if (mInstance != this)
            return;
        // Marked before Dispose, so that code reached from there gets null from Instance.
        Initializer.SetToIsDestroying<T>();
        Dispose();
        mInstance = null;
    }

    protected override void OnQuit()
    {
        if (mInstance == this)
            Initializer.SetToIsDestroying<T>();
    }
}
