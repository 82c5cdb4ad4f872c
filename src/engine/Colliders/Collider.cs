using System.Numerics;

namespace Engine.Colliders;

/// <summary>A flat shape that the pointer and the queries of <see cref="Shapes"/> can find. It pushes nothing away.</summary>
public abstract class Collider : Component
{
    [Transient] private Vec2[] _world = [];
    [Transient] private Matrix4x4 _worldFor;
    [Transient] private Rect _worldRect;

    /// <summary>The outline in the node's space.</summary>
    public Vec2[] Outline
    {
        get;
        protected set => (field, _worldFor) = (value, default);
    } = [];

    /// <summary>The outline where the node is right now; empty when the node has been scaled to nothing.</summary>
    public ReadOnlySpan<Vec2> WorldOutline
    {
        get
        {
            Refresh();
            return _worldRect is { Width: > 0, Height: > 0 } ? _world : [];
        }
    }

    public Bounds Bounds
    {
        get
        {
            Refresh();
            return new(_worldRect.Center.WithZ(Node.Position.Z), _worldRect.Size);
        }
    }

    /// <summary>Whether queries find it. Unlike <see cref="Component.IsLive"/> this holds during create hooks too.</summary>
    public bool IsPresent => Enabled && Node.IsShown && !IsDestroyed;

    public bool Contains(Vec2 point) => IsPresent && Polygon.Contains(WorldOutline, point);

    public bool Overlaps(Collider other) =>
        IsPresent && other.IsPresent && Bounds.Flat.Overlaps(other.Bounds.Flat)
            && Polygon.Overlap(WorldOutline, other.WorldOutline);

    /// <summary>The point of the shape nearest to the given one, which is that point itself when it is inside.</summary>
    public Vec2 ClosestPoint(Vec2 point) =>
        Polygon.Contains(WorldOutline, point) ? point : Polygon.NearestOnEdge(WorldOutline, point);

    protected internal override int CreateOrder => int.MinValue;
    protected internal override void OnCreate() => Shapes.All.Add(this);
    protected internal override void OnDestroy() => Shapes.All.Remove(this);

    private void Refresh()
    {
        if (_worldFor == Node.WorldMatrix)
            return;
        _worldFor = Node.WorldMatrix;
        Array.Resize(ref _world, Outline.Length);
        for (var i = 0; i < _world.Length; i++)
            _world[i] = Node.ToWorld(Outline[i]).XY;
        _worldRect = _world.Length > 0 ? Rect.Enclosing(_world) : Rect.Around(Node.XY, Vec2.Zero);
    }
}
