/*
 * Sets properties on an item and returns that same item, so that calls can be chained. The generic
 * methods return the caller's own type, so Flipped can still follow Ordered on a sprite renderer.
 * Where two methods set the same property, the later call wins.
 */
namespace Engine.Drawing;

/// <summary>Short adjustments to chain after a word of <see cref="DrawingWords"/>.</summary>
public static class DrawingModifiers
{
    /// <summary>
    /// Without a layer the item keeps its own. The order only decides between items of equal layer
    /// rank, which DrawList compares first.
    /// </summary>
    public static T Ordered<T>(this T item, int order, string? layer = null) where T : Sortable
    {
        (item.Order, item.LayerName) = (order, layer ?? item.LayerName);
        return item;
    }

    /// <summary>Sets the alpha; by default to nothing, ready to be faded in.</summary>
    public static T Faded<T>(this T renderer, float alpha = 0) where T : Renderer =>
        renderer.Tinted(renderer.Color with { A = alpha });

    /// <summary>
    /// Without a mask in its list or an enclosing one, the renderer does not show at all.
    /// </summary>
    public static T InsideMask<T>(this T renderer) where T : Renderer
    {
        renderer.Masking = Masking.Inside;
        return renderer;
    }

    /// <summary>
    /// Without a mask the renderer shows whole.
    /// </summary>
    public static T OutsideMask<T>(this T renderer) where T : Renderer
    {
        renderer.Masking = Masking.Outside;
        return renderer;
    }

    /// <summary>Draws with a material, which may be shared.</summary>
    public static T Shaded<T>(this T renderer, Material material) where T : Renderer
    {
        renderer.Material = material;
        return renderer;
    }

    /// <summary>Draws with a new material: <c>Shaded("Blur", ("_BlurSize", 6))</c>.</summary>
    public static T Shaded<T>(this T renderer, string shader, params ReadOnlySpan<(string Name, float Value)> values)
        where T : Renderer
    {
        // Each call makes its own material, so two renderers shaded this way do not share values.
        var material = new Material(shader);
        foreach (var (name, value) in values)
            material.Set(name, value);
        return renderer.Shaded(material);
    }

    /// <summary>
    /// Sets both flags rather than toggling them, so Flipped(false) clears both.
    /// </summary>
    public static SpriteRenderer Flipped(this SpriteRenderer renderer, bool x = true, bool y = false)
    {
        (renderer.FlipX, renderer.FlipY) = (x, y);
        return renderer;
    }

    /// <summary>
    /// Replaces the fit and size that Tiled may have set.
    /// </summary>
    public static SpriteRenderer Sliced(this SpriteRenderer renderer, float width, float height)
    {
        (renderer.Fit, renderer.Size) = (SpriteFit.Sliced, (width, height));
        return renderer;
    }

    public static SpriteRenderer Tiled(this SpriteRenderer renderer, float width, float height)
    {
        (renderer.Fit, renderer.Size) = (SpriteFit.Tiled, (width, height));
        return renderer;
    }
}
