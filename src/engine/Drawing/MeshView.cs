/*
 * Projects a mesh's points to canvas pixels, sorts its triangles by depth and draws them in runs
 * that share a material. Draw fills the scratch buffers, FarToNear orders the indices, and
 * MaterialOf picks the front or back material from the projected winding. The buffers are static
 * and shared by all instances, so their spans hold only until the next Draw.
 */
using SkiaSharp;

namespace Engine.Drawing;

/// <summary>Shows a mesh with its material's main texture, from both sides, far triangles first.</summary>
public sealed class MeshView : Renderer
{
    private static readonly Scratch<Vec2> Projected = new();
    private static readonly Scratch<float> PointDepths = new();
    private static readonly Scratch<SKColor> Colors = new();
    private static readonly Scratch<(float Nearness, int First)> Faces = new();
    private static readonly Scratch<ushort> Indices = new();

    public Mesh? Mesh { get; set; }

    /// <summary>The material for triangles seen from behind, when it differs from the front's.</summary>
    public Material? BackMaterial { get; set; }

    /// <summary>
    /// A missing mesh gives a default box, because null would mean unknown bounds and is never
    /// culled.
    /// </summary>
    public override Bounds? LocalBounds => Mesh?.Bounds ?? default(Bounds);

    public override void Draw(DrawContext context)
    {
        if (!Mesh.Exists())
            return;
        var toDevice = context.ToDevice(Node.WorldMatrix);
        var points = Projected.Take(Mesh.Points.Length);
        var depths = PointDepths.Take(points.Length);
        for (var i = 0; i < points.Length; i++)
        {
            var seen = Mesh.Points[i].Transformed(toDevice);
            (points[i], depths[i]) = (seen.XY, seen.Z);
        }
        var colors = Colors.Take(Mesh.Colors.Length);
        for (var i = 0; i < colors.Length; i++)
            colors[i] = Mesh.Colors[i].ToSkia();

        var indices = FarToNear(Mesh.Triangles, depths);
        // The points are already in device pixels, so the node's matrix must not apply again.
        context.Canvas.ResetMatrix();
        for (int start = 0, end; start < indices.Length; start = end)
        {
            var material = MaterialOf(indices[start..], points);
            // Only neighbours in depth order are joined, which keeps far before near: front,
            // front, back gives the ranges 0..6 and 6..9.
            for (end = start + 3; end < indices.Length && MaterialOf(indices[end..], points) == material;)
                end += 3;
            context.Triangles(points, Mesh.Uvs, colors, indices[start..end], null, Color, material);
        }
    }

    private static Span<ushort> FarToNear(ushort[] triangles, Span<float> depths)
    {
        var faces = Faces.Take(triangles.Length / 3);
        for (var i = 0; i < faces.Length; i++)
            faces[i] = (-depths[triangles[3 * i]] - depths[triangles[3 * i + 1]] - depths[triangles[3 * i + 2]], 3 * i);
        // Ascending order puts the greatest depth first, as the sums are negated: 9 and 3 sort as
        // -9, -3.
        faces.Sort();
        var indices = Indices.Take(faces.Length * 3);
        for (var i = 0; i < faces.Length; i++)
            triangles.AsSpan(faces[i].First, 3).CopyTo(indices[(3 * i)..]);
        return indices;
    }

    private Material? MaterialOf(Span<ushort> triangle, Span<Vec2> points)
    {
        // A triangle seen edge-on has a cross product of 0 and counts as front.
        var (ab, ac) = (points[triangle[1]] - points[triangle[0]], points[triangle[2]] - points[triangle[0]]);

        // These are the canvas's pixels, y down, where clockwise is positive.
        return Vec2.Cross(ab, ac) >= 0 ? Material : BackMaterial ?? Material;
    }
}
