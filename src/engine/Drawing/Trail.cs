using System.Runtime.InteropServices;

namespace Engine.Drawing;

/// <summary>A ribbon that its node leaves behind as it moves. It starts at the node.</summary>
public sealed class Trail : Ribbon
{
    private const float ShortestStep = 0.05f;

    private readonly List<Vec2> _points = [];
    private readonly List<float> _times = [];

    /// <summary>Seconds for which a point stays.</summary>
    public float Lifetime { get; set; } = 0.25f;

    /// <summary>Switching it back on starts a new trail rather than joining the old one.</summary>
    public bool Emitting
    {
        get;
        set
        {
            if (value && !field)
                Clear();
            field = value;
        }
    } = true;

    public void Clear()
    {
        _points.Clear();
        _times.Clear();
    }

    public override void Draw(DrawContext context)
    {
        context.PlaceInWorld();
        DrawAlong(context, CollectionsMarshal.AsSpan(_points));
    }

    protected internal override void OnDisable() => Clear();

    protected internal override void OnLateUpdate()
    {
        while (_times is [.., var oldest] && Clock.Time - oldest > Lifetime)
        {
            _points.RemoveAt(_points.Count - 1);
            _times.RemoveAt(_times.Count - 1);
        }
        var here = Node.Position.XY;
        if (Emitting && (_points.Count == 0 || (here - _points[0]).Length >= ShortestStep))
        {
            _points.Insert(0, here);
            _times.Insert(0, Clock.Time);
        }
    }
}
