namespace Engine.Colliders;

/// <summary>Where a segment met a collider, and how far along it (0 to 1) that was.</summary>
public readonly record struct SegmentHit(Collider Collider, Vec2 Point, float Fraction);

/// <summary>
/// Queries over the present colliders, on every layer unless a mask says otherwise. Results are front first;
/// at equal depth the collider made later is in front.
/// </summary>
public static class Shapes
{
    // Room for a busy scene from the start: pooled things are first shown in the middle of play, and must not make it
    // grow then.
    private const int UsualMost = 256;

    internal static readonly List<Collider> All = new(UsualMost);

    /// <summary>Refills the list with the colliders that overlap the given one.</summary>
    public static List<Collider> Overlapping(Collider collider, List<Collider>? results = null) =>
        Gather(collider, static (other, self) => other != self && other.Overlaps(self), Layers.Everything, results);

    public static List<Collider> AtPoint(Vec2 point, int mask = Layers.Everything, List<Collider>? results = null) =>
        Gather(point, static (collider, at) => collider.Contains(at), mask, results);

    public static List<Collider> InCircle(Vec2 center, float radius, int mask = Layers.Everything,
        List<Collider>? results = null) =>
        Gather((center, radius),
            static (collider, circle) => Vec2.Distance(collider.ClosestPoint(circle.center), circle.center) <= circle.radius,
            mask, results);

    public static List<Collider> InBox(Vec2 center, Vec2 size, float angle = 0, int mask = Layers.Everything,
        List<Collider>? results = null)
    {
        var corners = Array.ConvertAll(Rect.Around(Vec2.Zero, size).Corners(), corner => center + corner.Rotated(angle));
        return Gather(corners, static (collider, box) => Polygon.Overlap(collider.WorldOutline, box), mask, results);
    }

    /// <summary>
    /// The colliders that overlap the upright box between two corners, given in either order, whose depth lies in a range.
    /// </summary>
    public static List<Collider> InCorners(Vec2 corner, Vec2 opposite, float nearest = float.NegativeInfinity,
        float farthest = float.PositiveInfinity, int mask = Layers.Everything, List<Collider>? results = null)
    {
        var box = Rect.Between(Vec2.Min(corner, opposite), Vec2.Max(corner, opposite)).Corners();
        return Gather((box, nearest, farthest),
            static (collider, query) => collider.Node.Position.Z >= query.nearest && collider.Node.Position.Z <= query.farthest
                && Polygon.Overlap(collider.WorldOutline, query.box),
            mask, results);
    }

    /// <summary>
    /// The colliders that a segment meets, in the order in which it does. One that holds its start comes first.
    /// </summary>
    public static List<SegmentHit> AlongSegment(Vec2 start, Vec2 end, int mask = Layers.Everything) =>
    [
        .. from collider in Gather(0, static (_, _) => true, mask, null)
           let fraction = collider.Contains(start) ? 0 : Polygon.FirstCrossing(collider.WorldOutline, start, end)
           where fraction is not null
           orderby fraction
           select new SegmentHit(collider, Vec2.Mix(start, end, fraction.Value), fraction.Value),
    ];

    /// <summary>
    /// The nearest collider that a camera's ray passes through, leaving out <see cref="Layers.IgnoreRaycast"/>.
    /// </summary>
    public static Collider? Pick(Ray ray, int mask = Layers.Everything)
    {
        mask &= ~Layers.Mask(Layers.IgnoreRaycast);
        (Collider? Collider, float Distance) nearest = (null, float.PositiveInfinity);
        foreach (var collider in All)
        {
            if (!collider.IsPresent || !Layers.InMask(collider.Node.Layer, mask) || !collider.Node.TryInverse(out var toLocal))
                continue;
            var local = ray.Transformed(toLocal);
            if (local.ToPlane() is { } distance && distance <= nearest.Distance + 1e-5f
                && Polygon.Contains(collider.Outline, local.At(distance).XY))
                nearest = (collider, distance);
        }

        return nearest.Collider;
    }

    private static List<Collider> Gather<T>(T query, Func<Collider, T, bool> matches, int mask, List<Collider>? results)
    {
        results ??= [];
        results.Clear();
        foreach (var collider in All)
        {
            if (!collider.IsPresent || !Layers.InMask(collider.Node.Layer, mask)
                || collider.WorldOutline.IsEmpty || !matches(collider, query))
                continue;
            var place = 0;
            while (place < results.Count && results[place].Node.Position.Z < collider.Node.Position.Z)
                place++;
            results.Insert(place, collider);
        }

        return results;
    }
}
