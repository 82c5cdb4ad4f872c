/*
 * Finds a pixel where a press would reach a given node, or the reason why there is none. Obstacle
 * first rules out hidden, blocked, locked and undrawn targets, then tries points over the target's
 * screen area. Receiver judges each point by the game's own hit test, so things in front count.
 */
using Engine.Input;

namespace Playtest.Playing;

/// <summary>What a player can see of a thing, and where to put the finger to get it.</summary>
internal static class Aim
{
    private const int GridSteps = 12;
    private const float FaintestAlpha = 0.05f;

    public static Vec2 ToScreen(Vec2 world) => Camera.Main.WorldToScreen(world).XY;
    public static Vec2 ToWorld(Vec2 pixel) => Camera.Main.ScreenToWorld(pixel).XY;

    /// <summary>The node that a press at a pixel would go to.</summary>
    public static Node? Receiver(Vec2 pixel) => Display.SafeArea.Contains(pixel) && Pointer.HitTest(pixel) is { } hit
        ? PointerSignal.Press.Receiver(hit) ?? PointerSignal.Click.Receiver(hit)
        : null;

    /// <summary>
    /// Why a thing cannot be pressed now, or none; then <paramref name="pixel"/> hits it even when off by the margin.
    /// </summary>
    public static string? Obstacle(Node target, float margin, out Vec2 pixel)
    {
        pixel = default;
        if (!target.Exists() || !target.IsShown)
            return "it is hidden";
        if (target.Get<InteractObject>() is { } thing && (Global.BlockInteract || !thing.Interactable))
            return Global.BlockInteract ? "input is blocked" : "it is locked";
        if (!IsVisible(target))
            return "nothing of it is drawn";

        // Candidates come nearest the centre first, 11 x 11 of them with the edges left out, and
        // the first good one wins. When none is good, pixel holds the last one tried and must not
        // be used.
        var area = ScreenArea(target);
        foreach (var candidate in Grid(area))
        {
            if (HitsAround(target, pixel = candidate, margin))
                return null;
        }

        return !area.Overlaps(Display.SafeArea) ? "it is out of view"
            : Receiver(area.Center) is { } other && other != target ? $"{other.Path} is in front of it"
            : "too little of it can be hit";
    }

    private static bool IsVisible(Node target)
    {
        var renderers = target.GetAllBelow<Renderer>(includeHidden: true);
        // A target with no renderer at all passes, as it has nothing that could be faded;
        // otherwise one live renderer above the limit is enough.
        return renderers.Count == 0 || renderers.Exists(renderer => renderer is { IsLive: true, Alpha: > FaintestAlpha });
    }

    private static Rect ScreenArea(Node target)
    {
        if (target.Get<UiRect>() is { } rect)
            return Rect.Enclosing([.. rect.Area.Corners().Select(rect.ToScreen)]);
        var shape = target.Get<InteractObject>()?.polygonCollider ?? target.GetBelow<Collider>();
        var area = shape?.Bounds.Flat ?? Rect.Around(target.XY, Vec2.One);
        return Rect.Enclosing([.. area.Corners().Select(ToScreen)]);
    }

    private static IEnumerable<Vec2> Grid(Rect area) =>
        from x in Enumerable.Range(1, GridSteps - 1)
        from y in Enumerable.Range(1, GridSteps - 1)
        let point = area.Min + area.Size * new Vec2(x, y) / GridSteps
        orderby Vec2.Distance(point, area.Center)
        select point;

    /// <summary>
    /// The eight points round the pixel must reach the target too. Receiver gives none for a point
    /// outside the safe area, so a pixel too near its edge is refused.
    /// </summary>
    private static bool HitsAround(Node target, Vec2 pixel, float margin) =>
        Receiver(pixel) == target && Polygon.Ellipse(pixel, Vec2.All(margin), 8).All(point => Receiver(point) == target);
}
