/*
 * Answers whether a ray from a camera meets a given node, and describes bounding boxes as debug
 * lines. The screen and world tests only differ in how they build the ray; their overloads fill in
 * the camera or drop the hit, and the work ends in Meets, which casts and judges. Both report
 * false without an existing camera. Lines go out through the static DebugLineDrawn event, so with
 * no subscriber nothing is shown.
 */
namespace KORVEL;

public static partial class ZREngineHelper
{
    private const float HitLineSeconds = 1;
    private const float ShortestRay = 1e-5f;

    /// <summary>Raised for each debug line (from, to, colour, seconds), for a tool that wants to show them.</summary>
    public static event Action<Vec3, Vec3, Color, float>? DebugLineDrawn;

    /// <summary>
    /// Returns the first hit in the order Solid.Along lists them, so "closest" rests on that order.
    /// With no hit, the out value is the default one.
    /// </summary>
    public static bool ScreenPointRaycastClosestPoint(
        Vec3 point, out RayHit hit, int layerMask, float distance, Camera? camera = null)
    {
        var hits = Solid.Along((camera.Exists() ? camera : Camera.Main).RayThrough(point.XY), distance, layerMask);
        hit = hits.FirstOrDefault();
        return hits.Count > 0;
    }

    /// <summary>Whether the ray through a point of the screen meets the node first or, with rayCastAll, at all.</summary>
    public static bool IsScreenPointHitSceneObject(
        Vec3 point, Node target, Camera? camera, out RayHit hit, bool rayCastAll = false)
    {
        // Set first because a missing camera skips Meets, which would otherwise be what fills it.
        hit = default;
        return camera.Exists() && Meets(camera.RayThrough(point.XY), target, out hit, rayCastAll);
    }

    public static bool IsScreenPointHitSceneObject(Vec3 point, Node target, Camera? camera, bool rayCastAll = false) =>
        IsScreenPointHitSceneObject(point, target, camera, out _, rayCastAll);

    public static bool IsScreenPointHitSceneObject(Vec3 point, Node target, out RayHit hit, bool rayCastAll) =>
        IsScreenPointHitSceneObject(point, target, Camera.MainOrNull, out hit, rayCastAll);

    public static bool IsScreenPointHitSceneObject(Vec3 point, Node target, bool rayCastAll) =>
        IsScreenPointHitSceneObject(point, target, out _, rayCastAll);

    /// <summary>The same test for the ray from the camera towards a point of the world.</summary>
    public static bool IsWorldPointHitSceneObject(
        Vec3 point, Node target, Camera? camera, out RayHit hit, bool rayCastAll = false)
    {
        hit = default;
        if (!camera.Exists()) return false;
        // The point gives only a direction, so a node beyond it can count too. From (0, 0, -10) to
        // (0, 0, -4) the way is 6 long and the direction (0, 0, 1). A point almost at the camera
        // has no usable direction and is refused before the division.
        var way = point - camera.Node.Position;
        return way.Length > ShortestRay && Meets(new Ray(camera.Node.Position, way / way.Length), target, out hit, rayCastAll);
    }

    public static bool IsWorldPointHitSceneObject(Vec3 point, Node target, Camera? camera, bool rayCastAll = false) =>
        IsWorldPointHitSceneObject(point, target, camera, out _, rayCastAll);

    public static bool IsWorldPointHitSceneObject(Vec3 point, Node target, out RayHit hit, bool rayCastAll) =>
        IsWorldPointHitSceneObject(point, target, Camera.MainOrNull, out hit, rayCastAll);

    public static bool IsWorldPointHitSceneObject(Vec3 point, Node target, bool rayCastAll) =>
        IsWorldPointHitSceneObject(point, target, out _, rayCastAll);

    public static void DebugDrawBounds(Bounds bounds) => DebugDrawBounds(bounds, Color.White);

    public static void DebugDrawBounds(Bounds bounds, Color color)
    {
        var (min, max) = (bounds.Min, bounds.Max);
        Vec3[] top = Face(max.Y), bottom = Face(min.Y);
        for (var i = 0; i < 4; i++) DebugLineDrawn?.Invoke(top[i], top[(i + 1) % 4], color, 0);
        for (var i = 0; i < 4; i++) DebugLineDrawn?.Invoke(bottom[i], bottom[(i + 1) % 4], color, 0);
        for (var i = 0; i < 4; i++) DebugLineDrawn?.Invoke(top[i], bottom[i], color, 0);

        // Corners run round the face, so neighbours share an edge, (i + 1) % 4 closes the ring,
        // and equal indices in top and bottom form the uprights: twelve edges.
        Vec3[] Face(float y) => [new(min.X, y, min.Z), new(max.X, y, min.Z), new(max.X, y, max.Z), new(min.X, y, max.Z)];
    }

    private static bool Meets(Ray ray, Node target, out RayHit hit, bool rayCastAll)
    {
        var hits = Solid.Along(ray, mask: ~(1 << Layers.IgnoreRaycast));
        // Without rayCastAll this takes the first hit whatever its node, so the caller can get
        // false together with a filled hit and a drawn line.
        hit = hits.Find(each => !rayCastAll || each.Solid.Node == target);
        if (hit.Solid is null) return false;
        DebugLineDrawn?.Invoke(ray.Origin, hit.Point, new Color(1, 0, 0, 1), HitLineSeconds);
        return hit.Solid.Node == target;
    }
}
