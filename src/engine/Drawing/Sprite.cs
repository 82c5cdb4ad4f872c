namespace Engine.Drawing;

/// <summary>A texture with a place in the world: its pivot, its scale, its nine-slice border and its hit shape.</summary>
public sealed class Sprite : Asset
{
    public const float StandardPixelsPerUnit = Display.PixelsPerUnit;

    /// <summary>The kind of the bundle entries that hold what <see cref="Write"/> gives.</summary>
    public const string EntryKind = "sprite";

    public Sprite(Texture texture, Vec2? pivot = null, float pixelsPerUnit = StandardPixelsPerUnit, Vec4 border = default)
    {
        (Name, Texture, Pivot, PixelsPerUnit, Border) = (texture.Name, texture, pivot ?? (0.5f, 0.5f), pixelsPerUnit, border);
        Size = texture.Size / pixelsPerUnit;
        Rect = RectAt(Size);
        Outline = Rect.Corners();
    }

    /// <summary>
    /// A sprite that covers only a part of its texture, in pixels from the bottom left, as a picture on a sheet does. The canvas
    /// graphics that read <see cref="OuterUv"/> draw just that part; the sprite renderers draw whole textures.
    /// </summary>
    public static Sprite Cut(Texture texture, Rect pixels, Vec2? pivot = null, float pixelsPerUnit = StandardPixelsPerUnit,
        Vec4 border = default)
    {
        return new Sprite(texture, pivot, pixelsPerUnit, border, pixels);
    }

    private Sprite(Texture texture, Vec2? pivot, float pixelsPerUnit, Vec4 border, Rect pixels)
        : this(texture, pivot, pixelsPerUnit, border)
    {
        _region = pixels;
        Size = pixels.Size / pixelsPerUnit;
        Rect = RectAt(Size);
        Outline = Rect.Corners();
    }

    /// <summary>A white square of one unit.</summary>
    public static Sprite White { get; } = new(Texture.White, pixelsPerUnit: 1);

    /// <summary>Every sprite has a texture to itself and covers all of it.</summary>
    public Texture Texture { get; }

    /// <summary>The origin's place in the picture: (0, 0) bottom left, (1, 1) top right.</summary>
    public Vec2 Pivot { get; }

    /// <summary>Pixels of the texture to a world unit; below the standard for pictures stored at reduced resolution.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The nine-slice border in pixels of the texture: left, bottom, right, top.</summary>
    public Vec4 Border { get; }

    /// <summary>Clear pixels cut away around the picture, in pixels of the texture: left, bottom, right, top.</summary>
    public Vec4 Padding { get; init; }

    /// <summary>The part of the texture that the sprite covers, in its pixels.</summary>
    public Rect Region => _region ?? new Rect(0, 0, Texture.Width, Texture.Height);

    /// <summary>The covered part as texture coordinates: xMin, yMin, xMax, yMax.</summary>
    public Vec4 OuterUv => Uvs(Region.Min, Region.Max);

    /// <summary>The covered part less its border, as texture coordinates: xMin, yMin, xMax, yMax.</summary>
    public Vec4 InnerUv => Uvs(Region.Min + new Vec2(Border.X, Border.Y), Region.Max - new Vec2(Border.Z, Border.W));

    /// <summary>In world units.</summary>
    public Vec2 Size { get; }

    private readonly Rect? _region;


    /// <summary>The size in pixels of the virtual screen, whatever the resolution of the texture.</summary>
    public Vec2 PixelSize => Size * StandardPixelsPerUnit;

    /// <summary>The area covered, in world units from the pivot.</summary>
    public Rect Rect { get; }

    /// <summary>The hit polygon, in world units from the pivot.</summary>
    public Vec2[] Outline { get; init; }

    /// <summary>The area covered when stretched to a size.</summary>
    public Rect RectAt(Vec2 size) => Rect.Between(-Pivot * size, (Vec2.One - Pivot) * size);

    private Vec4 Uvs(Vec2 min, Vec2 max) => new(min.X / Texture.Width, min.Y / Texture.Height, max.X / Texture.Width,
        max.Y / Texture.Height);

    /// <summary>The bytes that <see cref="Read"/> takes.</summary>
    public byte[] Write()
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Name);
        foreach (var number in (int[])[Texture.Width, Texture.Height, Outline.Length])
            writer.Write(number);
        foreach (var number in (float[])[Pivot.X, Pivot.Y, PixelsPerUnit, Border.X, Border.Y, Border.Z, Border.W])
            writer.Write(number);
        foreach (var point in Outline)
        {
            writer.Write(point.X);
            writer.Write(point.Y);
        }
        writer.Write(Texture.ToPng());
        return stream.ToArray();
    }

    public static Sprite Read(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var (name, width, height, corners) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
        var (pivot, pixelsPerUnit, border) = (new Vec2(Next(), Next()), Next(), new Vec4(Next(), Next(), Next(), Next()));
        Vec2[] outline = [.. Enumerable.Range(0, corners).Select(_ => new Vec2(Next(), Next()))];
        var texture = Texture.FromPng(bytes[(int)reader.BaseStream.Position..], width, height);
        texture.Name = name;
        return new Sprite(texture, pivot, pixelsPerUnit, border) { Outline = outline };

        float Next() => reader.ReadSingle();
    }
}
