/*
 * Renders on demand: Snap draws the camera's view into renderTexture, which is made on first read
 * and kept until a size change or the component's end releases it. Code that holds the texture
 * must read the property again after a size change.
 */
namespace Game.App;

/// <summary>Takes still pictures with the camera on its node, into a texture that it owns.</summary>
public sealed class CameraSnapshot : Component
{
    public int cullingMask = Layers.Everything;
    public bool renderTextureSizeFollowScreen = true;
    public int renderTextureWidth;
    public int renderTextureHeight;

    [Transient] private Texture? _renderTexture;

    public Texture renderTexture
    {
        get
        {
            if (_renderTexture.Exists())
                return _renderTexture;
            // The screen is measured only when a texture is made, so a later change of screen size
            // does not reach one that still exists.
            if (renderTextureSizeFollowScreen)
                (renderTextureWidth, renderTextureHeight) = (Display.Width, Display.Height);
            return _renderTexture = new Texture(renderTextureWidth, renderTextureHeight);
        }
    }

    public void SetRenderTextureSize(int width, int height)
    {
        (renderTextureWidth, renderTextureHeight, renderTextureSizeFollowScreen) = (width, height, false);
        _renderTexture?.Release();
    }

    public void SetRenderTextureSizeFollowScreen()
    {
        SetRenderTextureSize(Display.Width, Display.Height);
        // Set last, because the call above turns it off.
        renderTextureSizeFollowScreen = true;
    }

    public void Snap()
    {
        var camera = Node.Require<Camera>();
        var ownMask = camera.LayerMask;
        camera.LayerMask = cullingMask;
        camera.Render(renderTexture);
        camera.LayerMask = ownMask;
    }

    protected override void OnDestroy() => _renderTexture?.Release();
}
