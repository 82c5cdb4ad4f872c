namespace KORVEL;

/// <summary>Scaling, cropping and trimming of textures. Rows count from the bottom.</summary>
public static class TextureExtensions
{
    private const int Automatic = -1;

    /// <summary>Only shrinks: a scale of one or more gives the texture itself.</summary>
    public static Texture Scale(this Texture src, float scale, Material? material = null)
    {
        if (scale > 1)
            Log.Error("Error scale");
        return scale >= 1 ? src : src.Resize((int)(src.Width * scale), (int)(src.Height * scale), material)!;
    }

    public static Texture? Resize(this Texture? src, int targetX, int targetY, Material? material = null) =>
        src is null ? null : new Texture(targetX, targetY) { Name = src.Name }.With(copy => copy.CopyFrom(src, material));

    /// <summary>A copy of a part; where that reaches past the atlas the edge pixels repeat. Null when it is empty.</summary>
    public static Texture? CreateTextureFromAtlas(this Texture mainTexture, Rect source, int fullWidth, int fullHeight)
    {
        var (x, width) = (Math.Clamp((int)source.X, 0, fullWidth), Math.Clamp((int)source.Width, 0, fullWidth));
        var (y, height) = (Math.Clamp((int)source.Y, 0, fullHeight), Math.Clamp((int)source.Height, 0, fullHeight));
        return width == 0 || height == 0 ? null : Crop(mainTexture, x, y, width, height, fullWidth, fullHeight);
    }

    public static byte[] SafeEncodePNG(this Texture texture) => texture.ToPng();

    /// <summary>
    /// The largest centred rectangle of the texture's shape, times the scale. A side of 0 or less sets no limit.
    /// </summary>
    public static Rect BestFit(this Texture texture, float width, float height, float scale = 1, bool isRotate = false)
    {
        var aspect = isRotate ? (float)texture.Height / texture.Width : (float)texture.Width / texture.Height;
        var fitsHeight = width <= 0 || (height > 0 && width / height >= aspect);
        Vec2 size = fitsHeight ? (height * aspect, height) : (width, width / aspect);
        return Rect.Around(new Vec2(width, height) / 2, size * scale);
    }

    public static Texture?[] ToTextureArray(this IEnumerable<EngineObject?> objects) =>
        [.. objects.Select(item => item as Texture)];

    /// <summary>Cuts margins off; one that is not given is as wide as it is transparent.</summary>
    public static Texture TrimCustom(
        this Texture src, int up = Automatic, int down = Automatic, int left = Automatic, int right = Automatic)
    {
        var clear = src.GetTrimMaxValue();
        (up, down) = (up == Automatic ? clear.Up : up, down == Automatic ? clear.Down : down);
        (left, right) = (left == Automatic ? clear.Left : left, right == Automatic ? clear.Right : right);
        var (width, height) = ((long)src.Width - left - right, (long)src.Height - up - down);
        if (width <= 0 || height <= 0)
            throw new ArgumentException($"The margins leave nothing of {src.Name}");
        return Crop(src, left, down, (int)width, (int)height, src.Width, src.Height).With(trimmed => trimmed.Name = src.Name);
    }

    /// <summary>The widths of the transparent margins.</summary>
    public static (int Up, int Down, int Left, int Right) GetTrimMaxValue(this Texture texture)
    {
        var (minRow, maxRow, minColumn, maxColumn) = (int.MaxValue, 0, int.MaxValue, 0);
        foreach (var (index, _) in texture.GetAlphas().Index().Where(pixel => pixel.Item != 0))
        {
            var (row, column) = Math.DivRem(index, texture.Width);
            (minRow, maxRow) = (Math.Min(minRow, row), Math.Max(maxRow, row));
            (minColumn, maxColumn) = (Math.Min(minColumn, column), Math.Max(maxColumn, column));
        }
        return (texture.Height - 1 - maxRow, minRow, minColumn, texture.Width - 1 - maxColumn);
    }

    private static Texture Crop(Texture source, int x, int y, int width, int height, int fullWidth, int fullHeight)
    {
        var (pixels, part) = (source.GetPixels(), new Color[width * height]);
        for (var i = 0; i < part.Length; i++)
        {
            var (row, column) = (Math.Clamp(y + i / width, 0, fullHeight - 1), Math.Clamp(x + i % width, 0, fullWidth - 1));
            part[i] = pixels[row * source.Width + column];
        }
        return new Texture(width, height).With(texture => texture.SetPixels(part));
    }
}
