namespace Game.Kitchen;

/// <summary>
/// The play object of every level: an ingredient, a tool, a lid. It is dragged or tapped, and when let go it binds to a
/// matching <see cref="InteractContainer"/>, springs back to its saved pose, or stays.
/// </summary>
public partial class InteractObject : EventTriggerBase
{
    /// <summary>The sort order of whatever the finger holds.</summary>
    public const int HeldOrder = 999;

    private const float NoLimit = 999;

    public SortGroup group = null!;
    public PolygonCollider polygonCollider = null!;

    /// <summary>The shape that is tested against containers; the hit shape unless set.</summary>
    public Collider triggerCollider = null!;

    public string? interactiveKey;

    /// <summary>Alternative looks, of which one shows at a time.</summary>
    public List<Node> stateObjs = [];

    public QBounceConfig QConfig = new();
    public Action<int>? OnSwitch;

    protected int _saveOrder;
    private readonly List<SpriteRenderer> _renderers = [];
    private Vec3 _savePos;
    private Vec3 _saveScale;
    private Vec3 _saveRotation;
    private Node? _saveParent;

    public int StateIndex { get; set; } = -1;
    public string? Key { get => interactiveKey; set => interactiveKey = value; }
    public Vec3 Position { get => Node.Position; set => Node.Position = value; }
    public List<Node> StateObjs => stateObjs;
    public Collider TriggerCollider => triggerCollider;
    public Bounds Bounds => polygonCollider.Bounds;
    public int SaveOrder => _saveOrder;
    public Vec3 SavePos => _savePos;
    public Vec3 SaveScale => _saveScale;

    /// <summary>Whether it can be pressed. A locked object is still found by overlap queries.</summary>
    public bool Interactable
    {
        get => polygonCollider.Node.Layer == Global.Default;
        set => polygonCollider.Node.Layer = value ? Global.Default : Global.IgnoreRaycast;
    }

    /// <summary>The sort order. The depth follows it, so that what is drawn in front is also hit first.</summary>
    public int Order
    {
        get => group.Order;
        set
        {
            Position = Position with { Z = value / -1000f };
            group.Order = value;
        }
    }

    /// <summary>Makes the present pose the home to spring back to.</summary>
    public void InitSaveData()
    {
        (_saveOrder, _savePos, _saveScale, _saveRotation) = (Order, Position, Node.WorldScale, Node.Euler);
        if (resetParent)
            _saveParent = Node.Parent;
    }

    public void ResetSavePos(Vec3 targetPos) => _savePos = targetPos;

    /// <summary>Takes another node's parent and pose.</summary>
    public void CopyTransform(Node trans)
    {
        Node.SetParent(trans.Parent);
        (Node.Position, Node.Euler, Node.Scale) = (trans.Position, trans.Euler, trans.Scale);
    }

    /// <summary>Shows one look and hides the others. A look with a polygon collider lends the object its shape.</summary>
    public void SwitchState(int index)
    {
        if (index < 0 || index >= stateObjs.Count)
            return;
        for (var i = 0; i < stateObjs.Count; i++)
        {
            if (i == index)
                ShowState(i);
            else
                stateObjs[i].Active = false;
        }
    }

    /// <summary>Masks the sprites that the object had at the first call.</summary>
    public void SetMask(Masking maskInteraction)
    {
        if (_renderers.Count == 0)
            _renderers.AddRange(Node.GetAllBelow<SpriteRenderer>(includeHidden: true));
        _renderers.ForEach(renderer => renderer.Masking = maskInteraction);
    }

    protected override void OnCreate()
    {
        group ??= Node.Require<SortGroup>();
        polygonCollider ??= Node.Require<PolygonCollider>();
        triggerCollider ??= polygonCollider;
        Order = group.Order;
        InitSaveData();
    }

    private void ShowState(int index)
    {
        StateIndex = index;
        OnSwitch?.Invoke(index);
        var state = stateObjs[index];
        state.Active = true;
        if (state.Get<PolygonCollider>() is { } shape)
            polygonCollider.Points =
                [.. shape.Points.Select(point => (point * state.Scale.XY).Rotated(state.LocalAngle) + state.LocalXY)];
    }
}
