/*
 * Sets the table for the photograph, takes it and shows the print. SetPhotoScene brings in props
 * and guests by timed delays, then starts SetCameraAnim, which shows the shutter only when the
 * focus marks have settled. PressShutter hands TakePhoto to the white fade, and TakePhoto's
 * AddStep leads to ShowPhoto, which ends the level.
 */
namespace Game.Levels;

// Dress the table and take a photograph.
public sealed partial class Level9
{
    /// <summary>
    /// Indexes into cameraItem, in the order in which the scene fills it. The room comes fifth and
    /// has no constant, as it is only moved to the photo layer with the rest.
    /// </summary>
    private const int Tablecloth = 0, LeftProps = 1, RightProps = 2, Guests = 3;
    private static readonly Vec2 PhotoPixels = (544, 501);

    /// <summary>The tablecloth, the props of either side, the guests and the room.</summary>
    public List<Node> cameraItem = [];

    /// <summary>The viewfinder, with the shutter under it.</summary>
    public Node cameraBox = null!;

    /// <summary>The focus marks.</summary>
    public SpriteRenderer cameraBox1 = null!;

    public InteractObject cameraBtn = null!;
    public CapturePicture capturePicture2 = null!;
    public Node showCameraPhoto = null!, photoLikes = null!;

    /// <summary>Moves things to the only layer that the photograph sees, which keeps the flash out of it.</summary>
    private static void BringIntoPhoto(Node[] things)
    {
        foreach (var node in things.SelectMany(thing => thing.Subtree()))
            node.Layer = Layers.Box;
    }

    private void SetPhotoScene()
    {
        pizzaBoard.Node.MoveLocalYTo(1.5f, 1);
        foreach (var props in new[] { cameraItem[LeftProps], cameraItem[RightProps] })
        {
            props.Active = true;
            props.MoveXTo(0, 1).Eased(Ease.OutBack);
        }

        Delay(1.25f, () => cameraItem[Guests].Active = true);
        // At 1.5 s the props have finished their one-second slide and the guests have been shown
        // for 0.25 s. The click is set while the shutter is still hidden, so it works from the
        // moment it appears.
        Delay(1.5f, () =>
        {
            BringIntoPhoto([.. cameraItem, pizzaBoard.Node]);
            SetCameraAnim();
            cameraBtn.SetClick(PressShutter);
        });
    }

    private void SetCameraAnim()
    {
        cameraBox.Active = true;
        Tween.Sequence()
            .Append(cameraBox1.FadeTo(0.5f, 0.5f).Eased(Ease.Flash)).Join(cameraBox1.Node.ScaleTo(1, 1).Eased(Ease.InOutBack))
            .Append(cameraBox1.FadeTo(0, 0.25f).Eased(Ease.Flash))
            .Append(cameraBox1.FadeTo(1, 0.25f).Eased(Ease.Flash))
            .Then(() => cameraBtn.Node.Active = true);
    }

    private void PressShutter()
    {
        Vibrate(LightVibration);
        cameraBtn.Node.QBounce(1.1f, 0.2f);
        DoFade(Color.White, TakePhoto);
        PlaySound("SFX_Tips_LV009_CameraClick");
        LevelComplete();
        SetStageState(5);
    }

    private void TakePhoto()
    {
        // The viewfinder goes before the capture, and the resolution must be set before it too.
        cameraBox.Active = false;
        capturePicture2.captureResolution = PhotoPixels;
        capturePicture2.CaptureObjectToSprite();
        Delay(1, AddStep);
    }

    /// <summary>
    /// The print rises from below the screen first; showing the likes then sets off their own
    /// tracks, and the completion event waits two seconds for them.
    /// </summary>
    private void ShowPhoto() => showCameraPhoto.MoveLocalYTo(0, 1).Then(() =>
    {
        PlaySound("SFX_Tips_LV009_LikePop");
        photoLikes.Active = true;
        HideHud();
        Delay(2, SendCompleteEvent);
    });
}
