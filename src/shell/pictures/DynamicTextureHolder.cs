/*
 * Keeps a sheet, a sprite name and an adapter together and pushes changes to the renderer. Setting
 * dynamicTextureAsset sends the sheet's texture; setting spriteName looks the sprite up in the
 * sheet and sends that; SetContent does both in that order. The adapters for canvas pictures and
 * sprite renderers call back into ApplyOffsetToPositionIfAuto, which moves the node by the trim
 * offset.
 */
using ZRLibraryEngineDynamicTexture.Adapters;

namespace ZRLibraryEngineDynamicTexture;

/// <summary>Changes the picture of the renderer beside it by sprite name. Set the sheet first and the name second.</summary>
public sealed class DynamicTextureHolder : Component
{
    public static Func<string?, Component, DynamicTexture?>? setByGivenAssetAtCreation;

    public DynamicTexture? dynamicTexture;
    public int materialIndex = -1;
    public bool isAutoNativeSize;
    public bool useOriginSize;
    public bool isForPreview;
    public bool ignoreSetByGivenAssetAtCreation;
    public string? dynAssetPath;
    private string? _spriteName;
    public string nameId = Material.MainTextureName;
    private SpriteInfo? spriteInfo;

    [Transient]
    private IAdapter? _adapter;

    public bool autoApplyOffset;
    /// <summary>
    /// The position before the first offset. It is taken once, so that repeated offsets start from
    /// the same place instead of adding up.
    /// </summary>
    private Vec3? _originalPosition;
    public Vec2 calculateOffset;

    /// <summary>A name that the sheet lacks clears the picture.</summary>
    public string spriteName
    {
        get => _spriteName ?? "";
        set
        {
            _spriteName = value;
            // Without a sheet the name is only stored; OnCreate can still pass it to SetContent.
            if (!dynamicTexture.Exists())
                return;
            var sprite = dynamicTexture.GetSpriteInfo(value)?.sprite;
            if (sprite is null && spriteName != "")
                Diagnostics.Missing("sprite", value);
            currentAdapter?.SetSprite(sprite, isAutoNativeSize);
        }
    }

    public DynamicTexture? dynamicTextureAsset
    {
        get => dynamicTexture;
        set
        {
            // A different sheet blanks the name, since it belonged to the old one. The same sheet
            // keeps it, which ResetAdapter relies on when it assigns both again.
            if (value != dynamicTexture)
                (_spriteName, spriteInfo) = ("", null);
            dynamicTexture = value;
            if (value.Exists() && currentAdapter is { } target && value.texture.Exists())
                target.SetTexture(value.texture, isAutoNativeSize);
        }
    }

    public IAdapter? adapter => _adapter;
    /// <summary>
    /// Made on first use and then kept. While the factory gives null, it is asked again at each
    /// access.
    /// </summary>
    public IAdapter? currentAdapter => _adapter ??= DynamicTextureSettings.Instance.CreateAdapterDelegate?.Invoke(this);

    /// <summary>
    /// The entry found last is reused while its name equals spriteName; a name without an entry
    /// gives an empty rectangle.
    /// </summary>
    public Rect rect =>
        (spriteInfo = spriteInfo?.name == spriteName ? spriteInfo : dynamicTexture?.GetSpriteInfo(spriteName))?.rect
            ?? default;

    public Vec2 pivot => spriteInfo?.pivot ?? (0.5f, 0.5f);
    public Vec2 offset => dynamicTexture?.GetCenterOffset(isTexOffset: currentAdapter is RawImageAdapter) ?? Vec2.Zero;
    public Texture? mainTexture => dynamicTexture?.texture;
    public bool IsUsingAtlas => dynamicTexture is { SpriteCount: > 1 };

    public void SetContent(DynamicTexture? sheet, string? setSpriteName)
    {
        dynamicTextureAsset = sheet;
        // An empty name falls back to the sheet's own, which for a sheet from DynamicTexture.Of is
        // also the name of its first sprite.
        if (sheet.Exists())
            spriteName = string.IsNullOrEmpty(setSpriteName) ? sheet.Name : setSpriteName;
    }

    public void ApplyOffsetToPositionIfAuto()
    {
        if (!autoApplyOffset || !dynamicTexture.Exists() || IsUsingAtlas)
            return;
        var onCanvas = Node.Get<UiRect>() is not null;
        _originalPosition ??= Node.LocalPosition;
        // On a canvas, scale 2 and offset (30, -10) move the node by (60, -20); in the world the
        // same pixels are divided into units.
        calculateOffset = Node.Scale.XY * offset / (onCanvas ? 1 : Sprite.StandardPixelsPerUnit);
        Node.LocalPosition = _originalPosition.Value + calculateOffset;
        if (!onCanvas)
            Node.Scale = Vec3.All(dynamicTexture.texSizeScale);
    }

    public void RevertToOriginalPosition()
    {
        if (dynamicTexture.Exists() && !IsUsingAtlas && _originalPosition is { } position)
            Node.LocalPosition = position;
    }

    /// <summary>Chooses the adapter again and gives it the current picture.</summary>
    public void ResetAdapter()
    {
        _adapter = DynamicTextureSettings.Instance.CreateAdapterDelegate?.Invoke(this);
        dynamicTextureAsset = dynamicTexture;
        spriteName = spriteName;
    }

    protected override void OnCreate()
    {
        // The name is read as an argument before SetContent runs, so it survives the blanking that
        // a new sheet causes.
        if (DynamicTextureSettings.Instance.enableSetByGivenAssetAtCreation && !ignoreSetByGivenAssetAtCreation)
            SetContent(setByGivenAssetAtCreation?.Invoke(dynAssetPath, this), spriteName);
        ApplyOffsetToPositionIfAuto();
    }
}
