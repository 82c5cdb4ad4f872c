using System.Runtime.InteropServices;

namespace Engine.Drawing;

/// <summary>A ribbon that its node leaves behind as it moves. It starts at the node.</summary>
public sealed class Trail : Ribbon
{
    private const float ShortestStep = 0.05f;

    private readonly List<Vec2> points = [];
    private readonly List<float> times = [];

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
        points.Clear();
        times.Clear();
    }

    public override void Draw(DrawContext context)
    {
        context.PlaceInWorld();
        DrawAlong(context, CollectionsMarshal.AsSpan(points));
    }

    protected internal override void OnDisable() => Clear();

    protected internal override void OnLateUpdate()
    {
        while (times is [.., var oldest] && Clock.Time - oldest > Lifetime)
        {
            points.RemoveAt(points.Count - 1);
            times.RemoveAt(times.Count - 1);
        }
        var here = Node.Position.XY;
        if (Emitting && (points.Count == 0 || (here - points[0]).Length >= ShortestStep))
        {
            points.Insert(0, here);
            times.Insert(0, Clock.Time);
        }
    }
}
