/*
 * Gathers the renderers and masks that a camera sees in trees of nodes, then draws them in sorted
 * order. Once the context has begun, the trees go through Add, then Draw, then Clear; drawing
 * waits for the last tree, because a mask also cuts items gathered before it. A sort group fills a
 * child list, drawn in one piece at the group's place in its parent's order.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Drawing;

/// <summary>What one camera sees, in drawing order. A sort group is a list of its own inside its parent's.</summary>
internal sealed class DrawList(DrawList? parent = null)
{
    private static readonly SKPaint KeepInside = new() { BlendMode = SKBlendMode.DstIn };
    private static readonly Material Eraser = new(Shader.Define("Mask eraser", "// blend: DstOut"));

    private readonly List<Item> items = [];
    private readonly List<MaskShape> masks = [];
    private readonly List<DrawList> groups = [];
    /// <summary>
    /// Lists past this count are spares from earlier gatherings, kept for reuse.
    /// </summary>
    private int groupsInUse;

    /// <summary>The camera pass whose renderers are gathered; none gathers those that the camera draws itself.</summary>
    public string? Pass { get; set; }

    /// <summary>The layers gathered, of those that the camera sees.</summary>
    public int LayerMask { get; set; } = Layers.Everything;

    public void Add(Node node, DrawContext context, SKRect view)
    {
        if (!node.Active || node.Get<IDrawsItsChildren>() is not null)
            return;
        var list = this;
        if (node.Get<SortGroup>() is { Enabled: true } group)
        {
            if (groupsInUse == groups.Count)
                groups.Add(new DrawList(this));
            list = groups[groupsInUse++];
            (list.Pass, list.LayerMask) = (Pass, LayerMask);
            // A group's contents are not measured here, so it counts as filling the view.
            items.Add(new Item(group, context.ToDevice(node.WorldMatrix).M43, items.Count, view, list));
        }

        var seen = context.Camera is null || Layers.InMask(node.Layer, context.Camera.LayerMask);
        // A layer that is left out hides only this node's own components; the children are tested
        // by their own layers.
        if (seen && Layers.InMask(node.Layer, LayerMask))
            for (var i = 0; i < node.Components.Count; i++)
                list.Add(node.Components[i], context, view);
        for (var i = 0; i < node.Children.Count; i++)
            list.Add(node.Children[i], context, view);
    }

    public void Draw(DrawContext context)
    {
        var sorted = CollectionsMarshal.AsSpan(items);
        sorted.Sort(static (a, b) => a.CompareTo(b));
        // Cuts the sorted items into runs of equal masking: None, None, Inside, Inside, None gives
        // 0..2, 2..4 and 4..5. Joining runs that are apart would change the order.
        for (int start = 0, end; start < sorted.Length; start = end)
        {
            var masking = sorted[start].Masking;
            for (end = start + 1; end < sorted.Length && sorted[end].Masking == masking;)
                end++;
            if (masking == Masking.None)
                Draw(sorted[start..end], context);
            else
                DrawMasked(sorted[start..end], masking, context);
        }
    }

    public void Clear()
    {
        for (var i = 0; i < groupsInUse; i++)
            groups[i].Clear();
        groupsInUse = 0;
        items.Clear();
        masks.Clear();
    }

    private void Add(Component component, DrawContext context, SKRect view)
    {
        // Comes before the pass test, so the renderers of a camera pass are cut by masks too.
        if (component is MaskShape { Enabled: true } mask && mask.Sprite.Exists())
            masks.Add(mask);
        if (component is not Renderer { Enabled: true, Alpha: > 0 } renderer || renderer.Material?.Shader.Pass != Pass)
            return;
        var toDevice = context.ToDevice(renderer.Node.WorldMatrix);
        var area = renderer.LocalBounds is { } bounds ? bounds.Transformed(toDevice).Flat.ToSkia() : view;
        if (area.IntersectsWith(view))
            items.Add(new Item(renderer, toDevice.M43, items.Count, area, null));
    }

    private static void Draw(Span<Item> run, DrawContext context)
    {
        foreach (ref var item in run)
        {
            if (item.Source is not Renderer renderer)
            {
                item.Group!.Draw(context);
                continue;
            }

            var depth = context.Canvas.Save();
            try
            {
                context.Place(renderer.Node.WorldMatrix);
                renderer.Draw(context);
            }
            catch (Exception error)
            {
                Log.Exception(error, renderer.Node.Path);
                // Switched off, the renderer is skipped by later gatherings, and the rest of this
                // picture is still drawn.
                renderer.Enabled = false;
            }
            context.Canvas.RestoreToCount(depth);
        }
    }

    // Layers are costly by their area, so they cover only what can show.
    private void DrawMasked(Span<Item> run, Masking masking, DrawContext context)
    {
        var (canvas, area) = (context.Canvas, SKRect.Empty);
        foreach (ref var item in run)
            area = Union(area, item.Area);
        var covered = SKRect.Intersect(area, MaskArea(context));
        if (covered.IsEmpty)
        {
            // No mask touches the run, so outside it shows whole without a layer, and inside
            // nothing of it can show.
            if (masking == Masking.Outside)
                Draw(run, context);
            return;
        }

        var depth = canvas.Save();
        canvas.ResetMatrix();
        // Areas are in device pixels, hence the reset matrix. Outside needs the whole area, as
        // what the masks miss still shows.
        canvas.ClipRect(SKRectI.Ceiling(masking == Masking.Inside ? covered : area, outwards: true));
        canvas.SaveLayer();
        Draw(run, context);
        // The masks are joined in a second layer, which keeps the run beneath it when restored;
        // applying them one by one would leave only their overlap. Outside erases from the first
        // layer directly.
        if (masking == Masking.Inside)
            canvas.SaveLayer(KeepInside);
        DrawMasks(context, masking == Masking.Inside ? null : Eraser);
        canvas.RestoreToCount(depth);
    }

    /// <summary>
    /// Masks of enclosing lists count too, but those in a group do not reach beyond it.
    /// </summary>
    private SKRect MaskArea(DrawContext context)
    {
        var area = parent?.MaskArea(context) ?? SKRect.Empty;
        foreach (var mask in masks)
            area = Union(area, context.ToDevice(mask.Node.WorldMatrix).ToSkia().MapRect(mask.Rect.ToSkia()));
        return area;
    }

    private void DrawMasks(DrawContext context, Material? material)
    {
        parent?.DrawMasks(context, material);
        foreach (var mask in masks)
        {
            context.Place(mask.Node.WorldMatrix);
            context.Picture(mask.Sprite!.Texture, mask.Rect, Color.White, material);
        }
    }

    /// <summary>
    /// The empty rectangle lies at the origin, so a plain union with 5..8 would give 0..8.
    /// </summary>
    private static SKRect Union(SKRect a, SKRect b) => a.IsEmpty ? b : SKRect.Union(a, b);

    private readonly record struct Item(Sortable Source, float Distance, int Index, SKRect Area, DrawList? Group)
    {
        // Distances closer than this are rounding noise, and must not make coplanar things flicker.
        private const float DistanceSteps = 4096;

        /// <summary>
        /// Farther items come first through the negation: 3 gives -12288, before 2 with -8192.
        /// Distances 2 and 2.0001 tie, and the index then keeps the gathering order, which the
        /// unstable sort would not.
        /// </summary>
        private readonly (int, int, int, int) key =
            (Source.LayerRank, Source.Order, -(int)MathF.Round(Distance * DistanceSteps), Index);

        public Masking Masking => (Source as Renderer)?.Masking ?? Masking.None;

        public int CompareTo(Item other) => key.CompareTo(other.key);
    }
}
