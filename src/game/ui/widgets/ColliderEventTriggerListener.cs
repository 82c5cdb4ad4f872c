namespace KORVEL.Ui;

/// <summary>
/// Press, release and click callbacks for an object with a solid, raised by the scene's <see cref="ColliderEventChecker"/>.
/// </summary>
public sealed class ColliderEventTriggerListener : Component
{
    /// <summary>The scene's checker.</summary>
    public static ColliderEventChecker? mChecker;

    public event Action<Node>? OnClick, OnDown, OnUp;

    // Offered to scenes alongside the others; nothing raises them.
#pragma warning disable CS0067
    public event Action<Node>? OnEnter, OnExit, OnDragging;
#pragma warning restore CS0067

    /// <summary>The object's listener, added when it has none, with a checker in the scene to raise it.</summary>
    public static ColliderEventTriggerListener Get(Node node)
    {
        InitChecker();
        return node.GetOrAdd<ColliderEventTriggerListener>();
    }

    public static void InitChecker()
    {
        if (mChecker.Exists())
            return;
        mChecker = World.Find<ColliderEventChecker>() ?? new Node("Checker").Add<ColliderEventChecker>();
    }

    public void FixedOnMouseUpAsButton() => OnClick?.Invoke(Node);

    public void FixedOnMouseDown() => OnDown?.Invoke(Node);

    public void FixedOnMouseUp() => OnUp?.Invoke(Node);
}

/// <summary>Casts a ray under the primary pointer at each press and tells the nearest listener on it.</summary>
public sealed class ColliderEventChecker : Component
{
    /// <summary>The listener pressed last.</summary>
    public ColliderEventTriggerListener? mListener;

    protected override void OnUpdate()
    {
        var pointer = Engine.Input.Pointer.WentDown;
        if (pointer && !InputTool.CheckMouseOnUI())
        {
            if (Camera.MainOrNull is not { } camera)
                return;
            foreach (var hit in Solid.Along(camera.RayThrough(Engine.Input.Pointer.Position)))
            {
                mListener = hit.Solid.Node.Get<ColliderEventTriggerListener>();
                if (mListener is null)
                    continue;
                mListener.FixedOnMouseUpAsButton();
                mListener.FixedOnMouseDown();
                break;
            }

            return;
        }

        // The release counts wherever the pointer is, over the UI too.
        if (Engine.Input.Pointer.WentUp && mListener.Exists())
        {
            mListener.FixedOnMouseUp();
            mListener = null;
        }
    }
}
