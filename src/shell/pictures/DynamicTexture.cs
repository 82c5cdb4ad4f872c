namespace ZRLibraryEngineDynamicTexture;

/// <summary>A sheet of named sprites, from which a <see cref="DynamicTextureHolder"/> picks the one to show.</summary>
public sealed class DynamicTexture : Asset
{
    public float width, height;
    public float originWidth, originHeight;
    public float texSizeScale;

    /// <summary>For a single picture: how far its centre lies from the origin it was drawn round, in pixels.</summary>
    public Vec2 offset;

    public List<SpriteInfo> spriteInfos = [];
    private Dictionary<string, SpriteInfo>? _spriteInfoMap;
    public Texture? texture;
    public float pixelsPerUnit = Sprite.StandardPixelsPerUnit;

    /// <summary>A sheet that lists nothing but answers to the name of any sprite in the open bundles.</summary>
    public static DynamicTexture OpenSprites { get; } = new() { Name = nameof(OpenSprites), texSizeScale = 1 };

    public Vec2 currentSize
    {
        get => (width, height);
        set => (width, height) = value;
    }

    public Vec2 originSize
    {
        get => (originWidth, originHeight);
        set => (originWidth, originHeight) = value;
    }

    public int SpriteCount => spriteInfos.Count;
    public bool IsTrimValid => offset != Vec2.Zero;

    /// <summary>A sheet of sprites, described by the first. A sprite of reduced resolution makes up for that by itself.</summary>
    public static DynamicTexture Of(Sprite first, params IEnumerable<Sprite> others) => new()
    {
        Name = first.Name,
        texture = first.Texture,
        currentSize = first.Texture.Size,
        originSize = first.PixelSize,
        texSizeScale = 1,
        pixelsPerUnit = first.PixelsPerUnit,
        offset = first.Rect.Center * Sprite.StandardPixelsPerUnit,
        spriteInfos = [.. others.Prepend(first).Select(SpriteInfo.Of)],
    };

    /// <summary>Of several entries with one name, the last wins.</summary>
    public SpriteInfo? GetSpriteInfo(string? spriteName)
    {
        if (spriteName is null)
            return null;
        if (this == OpenSprites)
            return Sprites.Find(spriteName) is { } sprite ? SpriteInfo.Of(sprite) : null;
        _spriteInfoMap ??= spriteInfos.Where(info => info.name is not null).GroupBy(info => info.name!)
            .ToDictionary(same => same.Key, same => same.Last());
        return _spriteInfoMap.GetValueOrDefault(spriteName);
    }

    public bool Contains(string? spriteName) => GetSpriteInfo(spriteName) is not null;

    /// <summary>The entries whose names contain every word of <paramref name="match"/>, whatever the case.</summary>
    public List<SpriteInfo> GetListOfSprites(string? match)
    {
        if (string.IsNullOrEmpty(match))
            return spriteInfos;
        var words = match.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return spriteInfos.FindAll(info => !string.IsNullOrEmpty(info.name)
            && words.All(word => info.name.Contains(word, StringComparison.OrdinalIgnoreCase)));
    }

    public SpriteInfo RectAt(int index) => spriteInfos[index];

    public void Add(string spriteName, Rect rect, Texture source)
    {
        var (wide, high) = (source.Width, source.Height);
        spriteInfos.Add(new() { name = spriteName, rect = rect, texture = source, originWidth = wide, originHeight = high });
        _spriteInfoMap = null;
    }

    public void Remove(string? spriteName)
    {
        if (spriteInfos.Find(info => info.name == spriteName) is { } first)
            spriteInfos.Remove(first);
        _spriteInfoMap = null;
    }

    public void Remove(SpriteInfo info) => Remove(info.name);

    public void Remove(IEnumerable<SpriteInfo> infos) => infos.ToList().ForEach(Remove);

    /// <summary>
    /// The trim offset; <paramref name="isTexOffset"/> is for showing the whole texture rather than the sprite.
    /// </summary>
    public Vec2 GetCenterOffset(bool isTexOffset)
    {
        if (!isTexOffset || spriteInfos is not [var first, ..])
            return offset;
        var slack = (currentSize - first.rect.Size) * texSizeScale / 2;
        return offset + new Vec2(slack.X, -slack.Y);
    }
}
