/*
 * Calls the native Skia library straight through P/Invoke, passing objects as bare nint handles
 * with 0 for none. UniformOffsets tells where each value belongs in the bytes that Build takes;
 * Build and SnapshotShader return a handle holding one reference. SetShader or SetBlender lends
 * that handle to a paint, which takes a reference of its own, and Release then gives up the
 * caller's. SetTint and DrawTriangles drop what they make before they return. No state is kept
 * between calls.
 */
using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;

namespace Engine.Drawing;

/// <summary>
/// Skia calls whose managed wrappers would allocate on every frame. What they make is counted by Skia, not the collector:
/// each handle that a method here returns is released by its caller.
/// </summary>
internal static unsafe partial class SkiaDirect
{
    /// <summary>
    /// The native library that SkiaSharp itself loads, so handles taken from its wrappers are valid
    /// in these calls.
    /// </summary>
    private const string Library = "libSkiaSharp";

    /// <summary>Multiplies whatever the paint draws by a colour, and then passes it through a filter if one is given.</summary>
    public static void SetTint(SKPaint paint, SKColor color, SKColorFilter? then = null)
    {
        // Opacity travels in the paint and hue in the filter. Half-transparent red gives white at
        // alpha 128 here and a filter of opaque red; leaving the alpha in both would apply it
        // twice.
        paint.Color = SKColors.White.WithAlpha(color.Alpha);
        var opaque = color.WithAlpha(byte.MaxValue);
        // Multiplying by white changes nothing, so white needs no filter and tint stays 0.
        var tint = opaque == SKColors.White ? 0 : sk_colorfilter_new_mode((uint)opaque, SKBlendMode.Modulate);
        // The inner filter runs first, so then receives colours that are already tinted.
        var filter = then is null || tint == 0 ? tint : sk_colorfilter_new_compose(then.Handle, tint);
        sk_paint_set_colorfilter(paint.Handle, filter == 0 ? then?.Handle ?? 0 : filter);
        // They differ only when a composed filter was made. Without this test a lone tint would be
        // released twice.
        if (filter != tint)
            sk_colorfilter_unref(filter);
        if (tint != 0)
            sk_colorfilter_unref(tint);
        // Only the raw handle of then went to Skia, so without this its wrapper could be finalized
        // while the calls above still use it.
        GC.KeepAlive(then);
    }

    /// <summary>
    /// Draws one triangle for every three indices. Empty uvs or colors mean that the points have
    /// none; otherwise they need at least one entry per point, and entries beyond that are not
    /// read.
    /// </summary>
    public static void DrawTriangles(SKCanvas canvas, ReadOnlySpan<Vec2> points, ReadOnlySpan<Vec2> uvs,
        ReadOnlySpan<SKColor> colors, ReadOnlySpan<ushort> indices, SKPaint paint)
    {
        if ((!uvs.IsEmpty && uvs.Length < points.Length) || (!colors.IsEmpty && colors.Length < points.Length))
            throw new ArgumentException("Every point needs its texture coordinate and its colour.");
        // With 4 points, an index from 4 to 65535 is refused. Above 65535 points every ushort
        // names a point, and the cast would wrap (65536 to 0) and refuse them all, hence the first
        // test.
        if (points.Length <= ushort.MaxValue && indices.ContainsAnyInRange((ushort)points.Length, ushort.MaxValue))
            throw new ArgumentException("A triangle names a point that does not exist.");

        // Pinning an empty span gives a null pointer, which is how Skia is told that an array is
        // absent. Skia copies the arrays, so the pins need not outlast the block.
        fixed (void* p = points, u = uvs, c = colors, i = indices)
        {
            var vertices = sk_vertices_make_copy(SKVertexMode.Triangles, points.Length, p, u, c, indices.Length, i);
            sk_canvas_draw_vertices(canvas.Handle, vertices, SKBlendMode.Modulate, paint.Handle);
            sk_vertices_unref(vertices);
        }
    }

    /// <summary>Sets a paint's shader, or none for 0; the paint holds it for itself.</summary>
    public static void SetShader(SKPaint paint, nint shader) => sk_paint_set_shader(paint.Handle, shader);

    /// <summary>
    /// The caller still releases its own reference afterwards. With 0 the paint goes back to plain
    /// source-over blending.
    /// </summary>
    public static void SetBlender(SKPaint paint, nint blender) => sk_paint_set_blender(paint.Handle, blender);

    /// <summary>What a surface holds now, as a shader over the unit square with v up, sampled smoothly.</summary>
    public static nint SnapshotShader(SKSurface surface, int width, int height)
    {
        var image = sk_surface_new_image_snapshot(surface.Handle);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        // Maps pixels to the unit square and turns y over: at height 200, row 50 from the top
        // lands at v = 1 - 50/200 = 0.75. Width and height must not be 0.
        var matrix = SKMatrix.CreateScaleTranslation(1f / width, -1f / height, 0, 1);
        var shader = sk_image_make_shader(image, SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, &sampling, &matrix);
        // The shader holds the image by now, so only this method's reference goes.
        sk_image_unref(image);
        return shader;
    }

    /// <summary>An effect's shader, or its blender, with these uniform bytes and children.</summary>
    public static nint Build(SKRuntimeEffect effect, bool blender, ReadOnlySpan<byte> uniforms, ReadOnlySpan<nint> children)
    {
        fixed (byte* values = uniforms)
        fixed (nint* given = children)
        {
            // The uniforms are copied, so the caller may reuse its buffer for the next build.
            var data = sk_data_new_with_copy(values, uniforms.Length);
            var made = blender
                ? sk_runtimeeffect_make_blender(effect.Handle, data, given, children.Length)
                : sk_runtimeeffect_make_shader(effect.Handle, data, given, children.Length, null);
            sk_data_unref(data);
            GC.KeepAlive(effect);
            return made;
        }
    }

    /// <summary>Releases a shader or a blender made here; 0 is none.</summary>
    public static void Release(nint counted)
    {
        if (counted != 0)
            sk_refcnt_safe_unref(counted);
    }

    /// <summary>Where each uniform of an effect lies in its bytes.</summary>
    public static Dictionary<string, int> UniformOffsets(SKRuntimeEffect effect)
    {
        var offsets = new Dictionary<string, int>();
        // This size is the number of uniforms, not of their bytes, so it bounds the index below.
        var count = (int)sk_runtimeeffect_get_uniforms_size(effect.Handle);
        for (var i = 0; i < count; i++)
        {
            Uniform uniform;
            sk_runtimeeffect_get_uniform_from_index(effect.Handle, i, &uniform);
            // The name is read by its length and copied into a string here, since its memory
            // belongs to the effect.
            offsets[Encoding.UTF8.GetString(uniform.Name, (int)uniform.NameLength)] = (int)uniform.Offset;
        }
        GC.KeepAlive(effect);
        return offsets;
    }

    // As Skia describes a uniform.
    [StructLayout(LayoutKind.Sequential)]
    private struct Uniform
    {
        /// <summary>
        /// Skia fills this struct through a pointer, so order and widths must match its own: three
        /// pointer-sized fields, then three ints.
        /// </summary>
        public byte* Name;
        public nint NameLength;
        public nint Offset;
        /// <summary>
        /// Nothing here reads the last three fields, but Skia writes them too; without them it
        /// would write past the local variable.
        /// </summary>
        public int Type;
        public int Count;
        public int Flags;
    }

    [LibraryImport(Library)]
    private static partial nint sk_colorfilter_new_mode(uint color, SKBlendMode mode);

    [LibraryImport(Library)]
    private static partial void sk_colorfilter_unref(nint filter);

    [LibraryImport(Library)]
    private static partial nint sk_colorfilter_new_compose(nint outer, nint inner);

    [LibraryImport(Library)]
    private static partial void sk_paint_set_colorfilter(nint paint, nint filter);

    [LibraryImport(Library)]
    private static partial void sk_paint_set_shader(nint paint, nint shader);

    [LibraryImport(Library)]
    private static partial void sk_paint_set_blender(nint paint, nint blender);

    [LibraryImport(Library)]
    private static partial nint sk_vertices_make_copy(
        SKVertexMode mode, int count, void* points, void* uvs, void* colors, int indexCount, void* indices);

    [LibraryImport(Library)]
    private static partial void sk_vertices_unref(nint vertices);

    [LibraryImport(Library)]
    private static partial void sk_canvas_draw_vertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [LibraryImport(Library)]
    private static partial nint sk_surface_new_image_snapshot(nint surface);

    [LibraryImport(Library)]
    private static partial nint sk_image_make_shader(nint image, SKShaderTileMode tileX, SKShaderTileMode tileY,
        SKSamplingOptions* sampling, SKMatrix* matrix);

    [LibraryImport(Library)]
    private static partial void sk_image_unref(nint image);

    [LibraryImport(Library)]
    private static partial nint sk_data_new_with_copy(void* source, nint length);

    [LibraryImport(Library)]
    private static partial void sk_data_unref(nint data);

    [LibraryImport(Library)]
    private static partial nint sk_runtimeeffect_make_shader(nint effect, nint uniforms, nint* children, nint count,
        SKMatrix* matrix);

    [LibraryImport(Library)]
    private static partial nint sk_runtimeeffect_make_blender(nint effect, nint uniforms, nint* children, nint count);

    [LibraryImport(Library)]
    private static partial nint sk_runtimeeffect_get_uniforms_size(nint effect);

    [LibraryImport(Library)]
    private static partial void sk_runtimeeffect_get_uniform_from_index(nint effect, int index, Uniform* uniform);

    /// <summary>
    /// Works on Skia's common reference-counted base, so one call serves shaders and blenders
    /// alike.
    /// </summary>
    [LibraryImport(Library)]
    private static partial void sk_refcnt_safe_unref(nint counted);
}
