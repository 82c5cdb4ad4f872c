namespace Game.Kitchen;

/// <summary>
/// Changes what the view shows without an empty screen between: a picture of the view is taken just before the change
/// and laid over it, whole, and is then taken away from over what has come in.
/// </summary>
public sealed class ViewChange : Component
{
    public CapturePicture capture = null!;
    public SpriteRenderer picture = null!;

    /// <summary>Takes the picture of the view as it stands and shows it, whole, over it.</summary>
    public void Take()
    {
        var main = Camera.Main;
        var camera = capture.captureCamera!;
        camera.HalfHeight = main.HalfHeight;
        capture.captureResolution = main.PixelSize;
        Node.Position = main.Node.Position.XY.WithZ(0);
        capture.CaptureObjectToSprite();
        // The picture has as many pixels as the screen; drawn at the sheets' own density it is scaled to fill the view.
        var fill = 2 * main.HalfHeight * Sprite.StandardPixelsPerUnit / main.PixelSize.Y;
        picture.Node.Scale = (fill, fill, 1);
        (picture.Alpha, picture.Node.LocalPosition, picture.Node.Active) = (1, Vec3.Zero, true);
    }
}
