using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Drawing;

/// <summary>The two Skia calls whose managed wrappers would allocate on every frame.</summary>
internal static unsafe partial class SkiaDirect
{
    private const string Library = "libSkiaSharp";

    /// <summary>Multiplies whatever the paint draws by a colour.</summary>
    public static void SetTint(SKPaint paint, SKColor color)
    {
        paint.Color = SKColors.White.WithAlpha(color.Alpha);
        var opaque = color.WithAlpha(byte.MaxValue);
        var filter = opaque == SKColors.White ? 0 : sk_colorfilter_new_mode((uint)opaque, SKBlendMode.Modulate);
        sk_paint_set_colorfilter(paint.Handle, filter);
        if (filter != 0)
            sk_colorfilter_unref(filter);
    }

    public static void DrawTriangles(SKCanvas canvas, ReadOnlySpan<Vec2> points, ReadOnlySpan<Vec2> uvs,
        ReadOnlySpan<SKColor> colors, ReadOnlySpan<ushort> indices, SKPaint paint)
    {
        if ((!uvs.IsEmpty && uvs.Length < points.Length) || (!colors.IsEmpty && colors.Length < points.Length))
            throw new ArgumentException("Every point needs its texture coordinate and its colour.");
        if (points.Length <= ushort.MaxValue && indices.ContainsAnyInRange((ushort)points.Length, ushort.MaxValue))
            throw new ArgumentException("A triangle names a point that does not exist.");

        fixed (void* p = points, u = uvs, c = colors, i = indices)
        {
            var vertices = sk_vertices_make_copy(SKVertexMode.Triangles, points.Length, p, u, c, indices.Length, i);
            sk_canvas_draw_vertices(canvas.Handle, vertices, SKBlendMode.Modulate, paint.Handle);
            sk_vertices_unref(vertices);
        }
    }

    [LibraryImport(Library)]
    private static partial nint sk_colorfilter_new_mode(uint color, SKBlendMode mode);

    [LibraryImport(Library)]
    private static partial void sk_colorfilter_unref(nint filter);

    [LibraryImport(Library)]
    private static partial void sk_paint_set_colorfilter(nint paint, nint filter);

    [LibraryImport(Library)]
    private static partial nint sk_vertices_make_copy(
        SKVertexMode mode, int count, void* points, void* uvs, void* colors, int indexCount, void* indices);

    [LibraryImport(Library)]
    private static partial void sk_vertices_unref(nint vertices);

    [LibraryImport(Library)]
    private static partial void sk_canvas_draw_vertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);
}
