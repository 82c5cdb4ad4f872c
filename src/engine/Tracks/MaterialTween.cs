namespace Engine.Tracks;

/// <summary>A step that tweens one of the two values of the "Scroll" shader on a renderer's shared material.</summary>
public abstract class MaterialTween<T>(string property) : NodeStep where T : Renderer
{
    /// <summary>The target's own, unless set.</summary>
    public T? renderer;

    protected abstract Vec2 End { get; }

    private Material? SharedMaterial => (renderer ?? Target.Get<T>())?.Material;

    protected override IEnumerable<ValueTween> Tweens() =>
        SharedMaterial is { } material ? [material.ValueTo(property, new Vec4(End.X, End.Y, 0, 0), Seconds)] : [];

    protected override Action Remember()
    {
        var material = SharedMaterial;
        var value = material?.GetVector(property) ?? default;
        return () => material?.Set(property, value);
    }
}

/// <summary>Tweens how often the picture repeats.</summary>
public class MaterialUVScaleTween<T>() : MaterialTween<T>("_Tiling") where T : Renderer
{
    public Vec2 Scale = Vec2.One;

    protected override Vec2 End => Scale;
}

/// <summary>Slides the picture.</summary>
public class MaterialUVOffsetTween<T>() : MaterialTween<T>("_Offset") where T : Renderer
{
    public Vec2 Offset;

    protected override Vec2 End => Offset;
}

/// <summary>Slides a mesh's picture.</summary>
public sealed class MeshRendererMaterialUVOffsetDAction : MaterialUVOffsetTween<MeshView>;

/// <summary>Tweens how often a mesh's picture repeats.</summary>
public sealed class MeshRendererMaterialUVScaleAction : MaterialUVScaleTween<MeshView>;
