using System.Numerics;

namespace KORVEL;

/// <summary>
/// Turns a frame used as a layout, and a graphic's values, into the canvas's vertices and triangles. Positions are in the
/// graphic's units from its pivot.
/// </summary>
public static class VertexLayoutApplier
{
    private const float Tolerance = 0.001f;

    /// <summary>The layout scaled to the size and tinted, its uvs placed inside the sprite's rectangle.</summary>
    public static void FillToSimple(VertexFrame layout, UiMesh builder, GraphicValue g)
    {
        var sx = g.uv.Z - g.uv.X > 0 ? g.uv.Z - g.uv.X : 1;
        var sy = g.uv.W - g.uv.Y > 0 ? g.uv.W - g.uv.Y : 1;
        for (var i = 0; i < layout.Length; i++)
        {
            var v = layout[i];
            builder.Add((g.width * v.x, g.height * v.y, v.z), (g.color * v.color).Bytes, (g.uv.X + sx * v.u, g.uv.Y + sy * v.v));
        }
        AddTriangles(builder, layout.indices, offset: 0);
    }

    /// <summary>As <see cref="FillToSimple"/>, with each uv then placed in <paramref name="r"/>.</summary>
    public static void FillToRaw(VertexFrame layout, UiMesh builder, GraphicValue g, Rect r)
    {
        var sx = g.uv.Z - g.uv.X > 0 ? g.uv.Z - g.uv.X : 1;
        var sy = g.uv.W - g.uv.Y > 0 ? g.uv.W - g.uv.Y : 1;
        for (var i = 0; i < layout.Length; i++)
        {
            var v = layout[i];
            var (u, w) = (g.uv.X + sx * v.u, g.uv.Y + sy * v.v);
            builder.Add((g.width * v.x, g.height * v.y, v.z), (g.color * v.color).Bytes, (r.X + r.Width * u, r.Y + r.Height * w));
        }
        AddTriangles(builder, layout.indices, offset: 0);
    }

    public static void FillToShapeGeometry(VertexFrame layout, UiMesh builder, GraphicValue g) =>
        FillToSimple(layout, builder, g);

    /// <summary>The layout warped by the control quad, with the layout's own colours and uvs.</summary>
    public static void FillToShapeGeometryWithControl(VertexFrame layout, VertexFrame control, UiMesh builder, GraphicValue g)
    {
        var first = builder.VertexCount;
        var m = GetControlMatrix(g, control);
        var points = new Vec3[layout.Length];
        Parallel.For(0, points.Length, i => points[i] = Matrix.MapPoint(m, (layout[i].x * g.width, layout[i].y * g.height)));
        for (var i = 0; i < points.Length; i++) builder.Add(points[i], layout[i].color.Bytes, layout[i].uv);
        AddTriangles(builder, layout.indices, first);
    }

    /// <summary>The warp from the drawing rectangle's corners to the first four control vertices, scaled to the size.</summary>
    public static Matrix4x4 GetControlMatrix(GraphicValue g, VertexFrame control)
    {
        var d = g.pixelDimension;
        Vec3[] src = [(d.X, d.Y), (d.X, d.W), (d.Z, d.W), (d.Z, d.Y)];
        var dst = new Vec3[4];
        for (var k = 0; k < 4; k++) dst[k] = (g.width * control[k].x, g.height * control[k].y);
        return Matrix.ComputeHomography(src, dst);
    }

    /// <summary>The sprite's own tight mesh stretched over the rectangle, in the graphic's colour untinted.</summary>
    public static void FillToSpriteMesh(UiMesh builder, GraphicValue g, Sprite sprite)
    {
        var mesh = SpriteMesh.Of(sprite);
        var rr = new Vec2(g.width, g.height) / mesh.bounds.Size;
        var drawOffset = new Vec2(g.width, g.height) * (new Vec2(0.5f, 0.5f) - sprite.Pivot);
        var points = new Vec3[mesh.vertices.Length];
        Parallel.For(0, points.Length, i =>
            points[i] = (mesh.vertices[i].X * rr.X - drawOffset.X, mesh.vertices[i].Y * rr.Y - drawOffset.Y, 1));
        for (var i = 0; i < points.Length; i++) builder.Add(points[i], g.color.Bytes, mesh.uv[i]);
        AddTriangles(builder, mesh.triangles, offset: 0);
    }

    /// <summary>
    /// A nine-slice from a slice layout, whose first four vertices are the inner corners (bottom left round clockwise) and
    /// whose others are placed by their uvs: -1 and 2 on the outer edges, 0 and 1 on the inner ones. Untinted.
    /// </summary>
    public static void FillToSliced(
        VertexFrame layout, UiMesh builder, GraphicValue g, Vec4 inner, Vec4 outer, Vec4 padding, Vec4 border, Rect r)
    {
        ReadOnlySpan<Vec2> cornerUv = [(inner.X, inner.Y), (inner.X, inner.W), (inner.Z, inner.W), (inner.Z, inner.Y)];
        ReadOnlySpan<Vec2> inset = [(border.X, border.Y), (border.X, -border.W), (-border.Z, -border.W), (-border.Z, border.Y)];
        Span<Vec3> c = stackalloc Vec3[4];
        for (var k = 0; k < 4; k++)
        {
            var v = layout[k];
            c[k] = (3 * v.x * r.Width + inset[k].X, 3 * v.y * r.Height + inset[k].Y, 3 * v.z);
            builder.Add(c[k], v.color.Bytes, cornerUv[k]);
        }
        for (var i = 4; i < layout.Length; i++)
        {
            var v = layout[i];
            var (x, u) = Slice(v.x, v.u, c[0].X, c[2].X, border.X, border.Z, outer.X, inner.X, inner.Z, outer.Z);
            var (y, w) = Slice(v.y, v.v, c[0].Y, c[2].Y, border.Y, border.W, outer.Y, inner.Y, inner.W, outer.W);
            builder.Add((x, y, 3 * v.z), v.color.Bytes, (u, w));
        }
        AddTriangles(builder, layout.indices, offset: 0);

        // A uv strictly between 0 and 1 has no rule of its own and keeps its normalised place, grown by its double.
        static (float Place, float Uv) Slice(float p, float uv, float low, float high, float lowBorder, float highBorder,
            float outerMin, float innerMin, float innerMax, float outerMax)
        {
            if (uv <= 0)
                return (low + Math.Abs(2 * p) * lowBorder * uv, outerMin + (innerMin - outerMin) * Math.Clamp(uv + 1, 0, 1));
            if (uv >= 1)
            {
                return (high + Math.Abs(2 * p) * highBorder * (uv - 1),
                    innerMax + (outerMax - innerMax) * Math.Clamp(uv - 1, 0, 1));
            }
            return (Math.Abs(2 * p) + p, uv);
        }
    }

    /// <summary>
    /// A rounded layout's inner rectangle (its first four vertices, top left round anticlockwise) with a rim up to
    /// <paramref name="outline"/> outside it, over which the sprite's border stretches.
    /// </summary>
    public static void FillToRoundedShape(
        VertexFrame layout, UiMesh builder, Vec4 inner, Vec4 outer, GraphicValue g, float outline)
    {
        if (layout.Length <= 4) return;
        var first = builder.VertexCount;
        ReadOnlySpan<Vec2> cornerUv = [(inner.X, inner.W), (inner.X, inner.Y), (inner.Z, inner.Y), (inner.Z, inner.W)];
        var s = new Vec2(1 / Math.Abs(2 * layout[0].x), 1 / Math.Abs(2 * layout[0].y));
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        for (var k = 0; k < 4; k++)
        {
            var v = layout[k];
            var p = new Vec2(s.X * g.width * v.x, s.Y * g.height * v.y);
            builder.Add((p.X, p.Y, v.z), (g.color * v.color).Bytes, cornerUv[k]);
            (minX, maxX, minY, maxY) = (Math.Min(minX, p.X), Math.Max(maxX, p.X), Math.Min(minY, p.Y), Math.Max(maxY, p.Y));
        }
        var dxLow = minX + g.width / 2 + outline;
        var dxHigh = g.width / 2 + outline - maxX;
        var dyLow = minY + g.height / 2 + outline;
        var dyHigh = g.height / 2 + outline - maxY;
        for (var i = 4; i < layout.Length; i++)
        {
            var v = layout[i];
            var (x, u) = Rim(s.X * g.width, v.x, v.u, minX, maxX, dxLow, dxHigh, inner.X, outer.X, inner.Z, outer.Z);
            var (y, w) = Rim(s.Y * g.height, v.y, v.v, minY, maxY, dyLow, dyHigh, inner.Y, outer.Y, inner.W, outer.W);
            builder.Add((x, y, v.z), (g.color * v.color).Bytes, (u, w));
        }
        AddTriangles(builder, layout.indices, first);

        (float Place, float Uv) Rim(float scale, float p, float uv, float min, float max, float low, float high,
            float innerMin, float outerMin, float innerMax, float outerMax)
        {
            var placed = scale * p;
            var clamped = Math.Clamp(placed, min, max);
            var at = Math.Abs(clamped - placed) > Tolerance ? clamped + p * outline : clamped;
            if (min - at >= -Tolerance) return (at, innerMin + (outerMin - innerMin) * Math.Clamp((min - at) / low, 0, 1));
            if (at - max >= -Tolerance) return (at, innerMax + (outerMax - innerMax) * Math.Clamp((at - max) / high, 0, 1));
            return (at, outerMin + (outerMax - outerMin) * uv);
        }
    }

    private static void AddTriangles(UiMesh builder, ushort[] indices, int offset)
    {
        for (var i = 0; i + 2 < indices.Length; i += 3)
            builder.Triangle(offset + indices[i], offset + indices[i + 1], offset + indices[i + 2]);
    }
}
