namespace ZRLibraryEngineDynamicTexture.Adapters;

/// <summary>Puts the sheet's texture on a mesh's shared material: slot 0 is the front's, slot 1 the back's.</summary>
public sealed class MeshRendererAdapter(DynamicTextureHolder holder, string nameId) : BaseAdapter<MeshView>(holder, nameId)
{
    private const int WidestPlaceholder = 127;

    public override void SetTexture(Texture? texture, bool isSetNativeSize)
    {
        var material = dynamicScript.materialIndex switch { 0 => Target.Material, 1 => Target.BackMaterial, _ => null };
        var sheetTexture = dynamicScript.mainTexture;
        if (material?.MainTexture != sheetTexture || sheetTexture is not { Width: > WidestPlaceholder })
            material?.Set(mainTextureId, sheetTexture);
    }
}
