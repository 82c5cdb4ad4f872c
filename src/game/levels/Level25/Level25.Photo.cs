using System.Collections;

namespace Game.Levels;

// Step 5, off the clock: the camera finds its focus on the sandwich, the shutter takes the photo, and the photo is shown in
// a frame.
public sealed partial class Level25
{
    private const float ShareTime = 0.5f, ResultDelay = 3;

    public float focusTime = 3;
    public Material blurMat = null!;
    public Node aniTrans = null!, photoTrans = null!;
    public UIObject photoButton = null!;
    public Node platForm = null!;

    private bool _photoTaken;

    /// <summary>Whether the shutter can be tapped: the camera has found its focus.</summary>
    public bool ShutterReady { get; private set; }

    private void Step5Start()
    {
        _step = 5;
        step4.Active = false;
        photoTrans.Active = aniTrans.Active = true;
        if (dustParticle is not null)
            dustParticle.Active = true;
        aniTrans.ShakePosition(0.5f, focusTime, 1, 95).Eased(Ease.OutElastic);
        aniTrans.ScaleTo(Vec3.One, focusTime);
        blurMat.Set("_BlurSize", 6);
        blurMat.Set("_BlurRange", 10);
        var leg = focusTime / 3;
        Tween.Sequence()
            .Append(blurMat.ValueTo("_BlurSize", 2, leg))
            .Append(blurMat.ValueTo("_BlurSize", 5, leg))
            .Append(blurMat.ValueTo("_BlurSize", 0, leg))
            .Then(() =>
            {
                blurMat.Set("_BlurRange", 0);
                photoButton.SetClick(TakePhoto, true);
                ShutterReady = true;
            });
    }

    // Only the first tap counts: a second would end the level twice.
    private void TakePhoto()
    {
        if (_photoTaken)
            return;
        _photoTaken = true;
        SetStageState(7);
        PlaySound("SFX_Cooking_LV025_Shutter");
        this.SendEvent(new HideUIEvent(HideGame: false, HideAnchor: true, HidePopup: false));
        platForm.Active = true;
        platForm.RotateLocalTo(Vec3.Zero, ShareTime).Eased(Ease.Linear);
        platForm.ScaleTo(Vec3.One, ShareTime).Eased(Ease.InCubic);
    }

    private IEnumerator Photo()
    {
        yield return Wait.Until(() => _photoTaken);
        yield return Wait.Seconds(ResultDelay);
        SendCompleteEvent();
    }
}
