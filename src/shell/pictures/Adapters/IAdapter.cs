namespace ZRLibraryEngineDynamicTexture.Adapters;

/// <summary>Hands a holder's picture to one kind of renderer.</summary>
public interface IAdapter
{
    Vec2 targetPos { get; }

    void SetSprite(Sprite? sprite, bool isSetNativeSize);

    void SetTexture(Texture? texture, bool isSetNativeSize);
}
