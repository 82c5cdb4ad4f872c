namespace Engine.Tracks;

/// <summary>The kind of a material's value.</summary>
public enum CustomMaterialProperty
{
    Float = 0,
    Int = 1,
    Vector = 2,
    Texture = 4,
}

/// <summary>A step that tweens a named value of a material. A texture is set when the step ends.</summary>
public abstract class MaterialPropertyActionBase : NodeStep
{
    public CustomMaterialProperty PropertyType;
    public string MaterialProperty = "";
    public Vec4 VectorValue;
    public float FloatValue;
    public int IntValue;
    public Texture? TextureValue;

    protected abstract Material? Material { get; }

    protected override IEnumerable<ValueTween> Tweens() => Material is not { } material ? [] : [PropertyType switch
    {
        CustomMaterialProperty.Float => material.ValueTo(MaterialProperty, FloatValue, Seconds),
        CustomMaterialProperty.Vector => material.ValueTo(MaterialProperty, VectorValue, Seconds),
        CustomMaterialProperty.Int => Tween.Count(
            () => (int)material.GetFloat(MaterialProperty), value => material.Set(MaterialProperty, value), IntValue, Seconds),
        _ => Tween.Between(0, 1, Seconds, _ => { }).Then(() => material.Set(MaterialProperty, TextureValue)),
    }];

    protected override Action Remember()
    {
        var material = Material;
        var (value, texture) = (material?.GetVector(MaterialProperty) ?? default, material?.GetTexture(MaterialProperty));
        return PropertyType == CustomMaterialProperty.Texture
            ? () => material?.Set(MaterialProperty, texture)
            : () => material?.Set(MaterialProperty, value);
    }
}

/// <summary>Tweens a value of the material that the target's renderer shares.</summary>
public class RendererMaterialPropertyTween<T> : MaterialPropertyActionBase where T : Renderer
{
    /// <summary>The target's own, unless set.</summary>
    public T? renderer;

    protected override Material? Material => (renderer ?? Target.Get<T>())?.Material;
}

/// <summary>Tweens a value of a mesh's material.</summary>
public sealed class MeshRendererMaterialPropertyAction : RendererMaterialPropertyTween<MeshView>;

/// <summary>Tweens a value of a sprite's material.</summary>
public sealed class SpriteRendererMaterialPropertyAction : RendererMaterialPropertyTween<SpriteRenderer>;
