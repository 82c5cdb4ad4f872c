namespace Game.Kitchen;

/// <summary>The scene's word for taking pictures of the scene itself.</summary>
public static class CaptureWords
{
    private const float CameraDistance = 100;

    /// <summary>
    /// A camera that sees <paramref name="size"/> units round a point: only the node <paramref name="of"/> on a clear ground,
    /// or else all but the interface. Once taken, the picture shows right there as a mesh, with a <see cref="FruitCutter"/>.
    /// </summary>
    public static CapturePicture Capture(this Node parent, string name, Vec2 at, Vec2 size, Node? of = null, int order = 0)
    {
        var node = parent.Child(name, at);
        var view = node.Add(new MeshView { Order = order });
        node.Add(new FruitCutter { meshRenderer = view });
        var lens = node.Child("Camera").With(it => it.LocalPosition = (0, 0, -CameraDistance))
            .Add(new Camera { Enabled = false, HalfHeight = size.Y / 2, LayerMask = Layers.Pictured });
        return node.Add(new CapturePicture
        {
            targetTrs = of,
            targetMaterial = new Material(),
            meshRenderer = view,
            captureCamera = lens,
            captureResolution = size * Display.PixelsPerUnit,
        });
    }

    /// <summary>
    /// A change of view, drawn at <paramref name="order"/> over the scene: a track calls its <see cref="ViewChange.Take"/>,
    /// changes what is shown, and takes <see cref="ViewChange.picture"/> away, as by sliding it off the screen.
    /// </summary>
    public static ViewChange ViewChange(this Node parent, int order)
    {
        var capture = parent.Capture("ViewChange", default, Display.Size / Display.PixelsPerUnit);
        var picture = capture.Node.Sprite((Sprite?)null, order: order);
        picture.Node.Active = false;
        capture.ShownBy(picture);
        return capture.Node.Add(new ViewChange { capture = capture, picture = picture });
    }

    /// <summary>Shows the picture as a sprite elsewhere, and not as a mesh.</summary>
    public static CapturePicture ShownBy(this CapturePicture capture, SpriteRenderer photo) =>
        capture.With(it => (it.targetSpriteRenderer, it.meshRenderer.Enabled) = (photo, false));
}
