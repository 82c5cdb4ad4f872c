namespace Engine.Drawing;

/// <summary>Where a renderer shows, with regard to the <see cref="MaskShape"/>s in reach.</summary>
public enum Masking
{
    None,
    Inside,
    Outside,
}

/// <summary>Anything that cameras draw, sorted among sprites.</summary>
public abstract class Renderer : Sortable, ITinted
{
    // Not cloned: a clone starts by sharing its original's material and makes its own copy when it asks for one.
    [Transient]
    private Material? _ownMaterial;

    /// <summary>Stored as given and clamped when drawn.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    public Masking Masking { get; set; }

    /// <summary>The material as assigned, perhaps shared with other renderers. None draws plainly.</summary>
    public Material? Material { get; set; }

    /// <summary>This renderer's private material: the first use replaces <see cref="Material"/> with a copy.</summary>
    public Material OwnMaterial =>
        Material is not null && Material == _ownMaterial
            ? Material
            : Material = _ownMaterial = Material?.Copy() ?? new Material();

    /// <summary>The box round what is drawn, in the node's space; none if unknown, and then it is never culled.</summary>
    public virtual Bounds? LocalBounds => null;

    /// <summary>The box round what is drawn, along the world's axes.</summary>
    public Bounds Bounds => (LocalBounds ?? default).Transformed(Node.WorldMatrix);

    /// <summary>Draws it. The context is placed at the node; changes to the canvas's matrix are undone afterwards.</summary>
    public abstract void Draw(DrawContext context);

    protected internal override void OnDestroy() => _ownMaterial?.Forget();
}
