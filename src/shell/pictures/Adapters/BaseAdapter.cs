namespace ZRLibraryEngineDynamicTexture.Adapters;

/// <summary>An adapter for the component of type <typeparamref name="T"/> beside the holder. By itself it does nothing.</summary>
public abstract class BaseAdapter<T>(DynamicTextureHolder holder, string nameId) : IAdapter where T : Component
{
    protected readonly string mainTextureId = nameId;
    protected readonly DynamicTextureHolder dynamicScript = holder;

    public virtual Vec2 targetPos => Vec2.Zero;

    protected T Target => field ??= dynamicScript.Node.Require<T>();

    public virtual void SetSprite(Sprite? sprite, bool isSetNativeSize)
    {
    }

    public virtual void SetTexture(Texture? texture, bool isSetNativeSize)
    {
    }
}

/// <summary>Leaves a canvas picture as it is. Only a custom adapter factory chooses it.</summary>
public sealed class SetTextureAdapter(DynamicTextureHolder holder, string nameId) : BaseAdapter<Picture>(holder, nameId);

/// <summary>Leaves a mesh as it is. Only a custom adapter factory chooses it.</summary>
public sealed class SkinnedMeshRendererAdapter(DynamicTextureHolder holder, string nameId)
    : BaseAdapter<MeshView>(holder, nameId);
