/*
 * Keeps one static list of live canvases and serves layout, drawing and pointer hits from it. The
 * static constructor hooks an instance into the pointer and drawing into the frame renderer.
 * Drawing walks the list forwards and hit testing backwards, both after the same sort, so the
 * canvas drawn last is hit first.
 */
using Engine.Input;

namespace Engine.Canvas;

/// <summary>
/// All live canvases: lays them out each step, draws those that lie on the screen, and finds what the pointer is on.
/// </summary>
public sealed class Canvases : IHitTester
{
    private static readonly List<UiCanvas> Live = [];

    static Canvases()
    {
        Pointer.Overlay = new Canvases();
        FrameRenderer.Overlays += DrawOverlays;
    }

    public Node? HitTest(Vec2 pixel)
    {
        Live.Sort(BackToFront);
        for (var i = Live.Count - 1; i >= 0; i--)
            if (Live[i].GraphicAt(pixel) is { } graphic)
                return graphic.Node;
        return null;
    }

    internal static void Add(UiCanvas canvas) => Live.Add(canvas);

    internal static void Remove(UiCanvas canvas) => Live.Remove(canvas);

    internal static void Arrange()
    {
        for (var i = 0; i < Live.Count; i++)
        {
            // Nested canvases are skipped here; only a root is fitted to the screen and has its
            // layout refreshed.
            if (Live[i].Root != Live[i]) continue;
            Live[i].FitToScreen();
            UiLayout.Refresh(Live[i].Node);
        }
    }

    private static void DrawOverlays(DrawContext context)
    {
        Live.Sort(BackToFront);
        foreach (var canvas in Live) canvas.Draw(context);
    }

    private static int BackToFront(UiCanvas a, UiCanvas b) =>
        Rank(a).CompareTo(Rank(b)) is not 0 and var order ? order : TreeOrder(a.Node, b.Node);

    /// <summary>
    /// Compared left to right; without a camera the first part is int.MaxValue, which puts the
    /// canvas last, in front of those with lower camera orders.
    /// </summary>
    private static (int, int, int) Rank(UiCanvas canvas) =>
        (canvas.View.Camera?.Order ?? int.MaxValue, canvas.LayerRank, canvas.Order);

    /// <summary>
    /// Breaks ties by the hierarchy: a descendant comes after its ancestor. Otherwise both climb to
    /// siblings under their nearest shared parent, or to separate roots, which compare by Id.
    /// </summary>
    private static int TreeOrder(Node a, Node b)
    {
        if (a == b) return 0;
        if (a.IsWithin(b) || b.IsWithin(a)) return a.IsWithin(b) ? 1 : -1;
        while (a.Parent is not null && !b.IsWithin(a.Parent)) a = a.Parent;
        while (b.Parent != a.Parent) b = b.Parent!;
        return a.Parent is null ? a.Id.CompareTo(b.Id) : a.SiblingIndex.CompareTo(b.SiblingIndex);
    }
}
