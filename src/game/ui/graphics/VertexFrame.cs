using System.Runtime.InteropServices;

namespace KORVEL;

/// <summary>A colour as the four bytes that a vertex carries.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Rgba32 : IEquatable<Rgba32>
{
    public byte r, g, b, a;

    public Rgba32(byte r, byte g, byte b, byte a) => (this.r, this.g, this.b, this.a) = (r, g, b, a);

    public static Rgba32 White => new(255, 255, 255, 255);

    /// <summary>Each channel clamped to 0..1 and rounded to the nearest byte, halves to even.</summary>
    public static Rgba32 From(Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    public readonly (byte R, byte G, byte B, byte A) Bytes => (r, g, b, a);

    public readonly Color ToColor() => Color.FromBytes(r, g, b, a);

    /// <summary>Tints channel by channel: (a × b) / 255, truncated.</summary>
    public static Rgba32 operator *(Rgba32 x, Rgba32 y) =>
        new((byte)(x.r * y.r / 255), (byte)(x.g * y.g / 255), (byte)(x.b * y.b / 255), (byte)(x.a * y.a / 255));

    public readonly bool Equals(Rgba32 other) => r == other.r && g == other.g && b == other.b && a == other.a;
    public override readonly bool Equals(object? obj) => obj is Rgba32 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public static bool operator ==(Rgba32 x, Rgba32 y) => x.Equals(y);
    public static bool operator !=(Rgba32 x, Rgba32 y) => !x.Equals(y);
    public override readonly string ToString() => $"({r}, {g}, {b}, {a})";

    private static byte Byte(float channel) => (byte)Math.Round(Math.Clamp(channel, 0, 1) * 255, MidpointRounding.ToEven);
}

/// <summary>Which parts of the vertices a tween towards a frame moves.</summary>
[Flags]
public enum TweenType : byte
{
    Position = 1,
    UV = 2,
    Color = 4,
}

/// <summary>One vertex of a frame, laid out as the mesh's vertex buffer holds it: position, colour bytes, uv.</summary>
[StructLayout(LayoutKind.Explicit, Size = 24)]
public struct FrameVertex : IEquatable<FrameVertex>
{
    [FieldOffset(0)] public Vec3 position;
    [FieldOffset(0)] public float x;
    [FieldOffset(4)] public float y;
    [FieldOffset(8)] public float z;
    [FieldOffset(12)] public Rgba32 color;
    [FieldOffset(12)] public byte r;
    [FieldOffset(13)] public byte g;
    [FieldOffset(14)] public byte b;
    [FieldOffset(15)] public byte a;
    [FieldOffset(16)] public Vec2 uv;
    [FieldOffset(16)] public float u;
    [FieldOffset(20)] public float v;

    public static FrameVertex From(Vec3 position, Rgba32 color, Vec2 uv) =>
        new() { position = position, color = color, uv = uv };

    public static FrameVertex From(float x, float y, float u, float v) => From((x, y, 0), Rgba32.White, (u, v));

    public static FrameVertex From(float x, float y, float z, float u, float v) => From((x, y, z), Rgba32.White, (u, v));

    /// <summary>The vertex with its colour tinted by <paramref name="tint"/>.</summary>
    public static FrameVertex operator *(Rgba32 tint, FrameVertex vertex) => vertex with { color = tint * vertex.color };

    public readonly bool Equals(FrameVertex other) => position == other.position && color == other.color && uv == other.uv;
    public override readonly bool Equals(object? obj) => obj is FrameVertex other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(position, color, uv);
    public static bool operator ==(FrameVertex x, FrameVertex y) => x.Equals(y);
    public static bool operator !=(FrameVertex x, FrameVertex y) => !x.Equals(y);
    public override readonly string ToString() => $"{position} {color} {uv}";
}

/// <summary>
/// A small mesh in a space where ±0.5 are the edges of the graphic's rectangle, with the settings of a tween towards it.
/// Copies share their arrays.
/// </summary>
public struct VertexFrame
{
    public Ease easeType;
    public TweenType tweenType;
    public float time;
    public FrameVertex[]? vertices;

    /// <summary>Three indices into <see cref="vertices"/> for each triangle.</summary>
    public ushort[] indices;

    /// <summary>A frame of so many zeroed vertices, moved whole by a linear tween.</summary>
    public VertexFrame(int length)
    {
        vertices = new FrameVertex[length];
        indices = [];
        tweenType = TweenType.Position | TweenType.UV | TweenType.Color;
        easeType = Ease.Linear;
        time = 0;
    }

    /// <summary>The unit quad, bottom left round clockwise; each reader gets a copy, so that none can change it.</summary>
    public static VertexFrame defaultValid => new()
    {
        vertices =
        [
            FrameVertex.From(-0.5f, -0.5f, 0, 0),
            FrameVertex.From(-0.5f, 0.5f, 0, 1),
            FrameVertex.From(0.5f, 0.5f, 1, 1),
            FrameVertex.From(0.5f, -0.5f, 1, 0),
        ],
        indices = [0, 1, 2, 0, 2, 3],
        easeType = Ease.OutQuad,
        tweenType = TweenType.Position | TweenType.UV | TweenType.Color,
    };

    public readonly int Length => vertices?.Length ?? 0;

    /// <summary>Without vertices; each reader says what it uses instead.</summary>
    public readonly bool IsEmpty => Length == 0;

    public readonly FrameVertex this[int index]
    {
        get => vertices![index];
        set => vertices![index] = value;
    }
}

/// <summary>What a graphic tells the fills before each rebuild.</summary>
public struct GraphicValue
{
    public float width, height;
    public Rgba32 color;

    /// <summary>The sprite's outer texture rectangle: xMin, yMin, xMax, yMax.</summary>
    public Vec4 uv;

    /// <summary>The drawing rectangle in local units: xMin, yMin, xMax, yMax.</summary>
    public Vec4 pixelDimension;
}

/// <summary>A graphic's way from one frame to another. <see cref="fillFrame"/> is what it draws.</summary>
public sealed class VertexFrameTweener
{
    public VertexFrame startFrame, endFrame, currentFrame, fillFrame;
    public float duration, progress;

    /// <summary>Sets a new target. Nothing moves <see cref="fillFrame"/> towards it over time.</summary>
    public void ToFrame(VertexFrame frame, float duration)
    {
        if (fillFrame.IsEmpty) fillFrame = startFrame;
        currentFrame = Evaluator.Evaluate(fillFrame, endFrame.IsEmpty ? fillFrame : endFrame, 1);
        endFrame = frame;
        this.duration = duration;
        progress = 0;
    }

    public void FillToSimpleGeometry(UiMesh builder, GraphicValue values) =>
        VertexLayoutApplier.FillToSimple(fillFrame, builder, values);

    public void FillToSimpleGeometry(Sprite sprite, UiMesh builder, GraphicValue values) =>
        VertexLayoutApplier.FillToSpriteMesh(builder, values, sprite);

    public void FillToRawGeometry(UiMesh builder, GraphicValue values, Rect uvRect) =>
        VertexLayoutApplier.FillToRaw(fillFrame, builder, values, uvRect);

    public void FillToSlicedGeometry(
        UiMesh builder, GraphicValue values, Vec4 inner, Vec4 outer, Vec4 padding, Vec4 border, Rect rect) =>
        VertexLayoutApplier.FillToSliced(fillFrame, builder, values, inner, outer, padding, border, rect);

    public void FillToShapeGeometry(UiMesh builder, GraphicValue values) =>
        VertexLayoutApplier.FillToShapeGeometry(fillFrame, builder, values);

    public void FillToControlShapeGeometry(VertexFrame control, UiMesh builder, GraphicValue values) =>
        VertexLayoutApplier.FillToShapeGeometryWithControl(fillFrame, control, builder, values);

    public void FillToRoundedShapeGeometry(UiMesh builder, Vec4 inner, Vec4 outer, GraphicValue values, float outline) =>
        VertexLayoutApplier.FillToRoundedShape(fillFrame, builder, inner, outer, values, outline);
}

/// <summary>A named frame in an asset.</summary>
public struct VertexFrameObject
{
    public string name;
    public string[] tags;
    public VertexFrame frame;
}

/// <summary>Authored frames, found by their path.</summary>
public sealed class VertexFrameAsset : Asset
{
    private static readonly Dictionary<string, Func<VertexFrameAsset>> Shipped = new()
    {
        [UniversalRoundedImage.Path] = FrameCurves.RoundedRect,
        [UniversalSlicedImage.Path] = FrameCurves.SlicedRect,
    };

    public VertexFrameObject[] frameObjects = [];

    /// <summary>The asset that ships under a path, or none.</summary>
    public static VertexFrameAsset? Load(string path) => Shipped.TryGetValue(path, out var make) ? make() : null;
}

/// <summary>Frames at key times. Nothing evaluates one.</summary>
public struct VertexFrameCurve
{
    public List<VertexFrame> keys;
    public int lastLength;

    public override readonly string ToString() => $"{keys?.Count ?? 0}";
}

public sealed class VertexFrameCurveAsset : Asset
{
    public VertexFrameCurve curve;

    public override string ToString() => $"{Name} : {curve}";
}
