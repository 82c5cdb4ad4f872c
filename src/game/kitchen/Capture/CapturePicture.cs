namespace Game.Kitchen;

/// <summary>Turns what a camera sees into one flat picture: a mesh that can be cut, and a sprite.</summary>
public sealed class CapturePicture : Component
{
    /// <summary>Shows each new sprite.</summary>
    public SpriteRenderer? targetSpriteRenderer;

    /// <summary>When set, the picture shows only this and what is below it.</summary>
    public Node? targetTrs;

    public Material targetMaterial = null!;

    /// <summary>Is given a quad of the picture's size.</summary>
    public MeshView meshRenderer = null!;

    public Camera? captureCamera;

    /// <summary>The picture's size in pixels.</summary>
    public Vec2 captureResolution = (512, 512);

    public Texture? CachedTexture { get; private set; }
    public Sprite? CachedSprite { get; private set; }

    public void CaptureObj() => CaptureObjectToSprite();

    public void CaptureObjectToSprite()
    {
        if (!captureCamera.Exists())
            return;
        var texture = new Texture((int)captureResolution.X, (int)captureResolution.Y);
        if (targetTrs.Exists())
            RenderAlone(captureCamera, targetTrs, texture);
        else
            captureCamera.Render(texture);
        targetMaterial.MainTexture = texture;
        (meshRenderer.Mesh, meshRenderer.Material) = (Mesh.Quad(texture.Size / Display.PixelsPerUnit), targetMaterial);
        UpdateSpriteRenderer(texture);
    }

    public void CaptureFullScreenToSprite() => UpdateSpriteRenderer(FrameRenderer.Screenshot());

    protected override void OnDestroy() => CachedTexture?.Release();

    private static void RenderAlone(Camera camera, Node subject, Texture texture)
    {
        // A hand or a ring that guides the player stays out of it, though it may lie on the subject.
        var (mask, layers) = (camera.LayerMask, subject.Subtree().Where(node => node.Layer != Layers.Overlay)
            .ToDictionary(node => node, node => node.Layer));
        foreach (var node in layers.Keys)
            node.Layer = Layers.Solo;
        camera.LayerMask = Layers.Mask(Layers.Solo);
        camera.Render(texture);
        camera.LayerMask = mask;
        foreach (var (node, layer) in layers)
            node.Layer = layer;
    }

    private void UpdateSpriteRenderer(Texture texture)
    {
        if (targetSpriteRenderer.Exists() && targetSpriteRenderer.Sprite == CachedSprite)
            CachedTexture?.Release();
        (CachedTexture, CachedSprite) = (texture, new Sprite(texture));
        targetSpriteRenderer?.Sprite = CachedSprite;
    }
}
