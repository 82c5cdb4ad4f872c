using System.Collections;

namespace Game.Levels;

// Stage 1: a tap while the arrow is in the green presses the turkey flat; then salt and pepper are shaken over it.
public sealed partial class Level15
{
    private const float MissBounce = 0.1f, BarFade = 0.25f, SeasonTime = 1.2f;

    public UiGroup uiProgress = null!;
    public Node uiPos = null!, arrow = null!;
    public UiRect greenFrame = null!;

    /// <summary>The arrow's sweep along the bar, in the arrow's own local x.</summary>
    public TimingBar pressBar = null!;

    public InteractObject gameEventObj = null!;
    public Skeleton turkeyAni001 = null!;
    public Node turkey002 = null!;
    public InteractObject saltBottle = null!, pepperBottle = null!;
    public InteractContainer bottleContainer = null!;
    public SpriteRenderer salt = null!, pepper = null!;

    /// <summary>The arrow's local x at which a tap presses the turkey, both ends included.</summary>
    public float minX = 75, maxX = 155;

    /// <summary>Bottles whose seasoning is on the turkey.</summary>
    public int bottleIndex;

    private bool _seasoned;

    private IEnumerator Step1Start()
    {
        currentStage = step1;
        (minX, maxX, bottleIndex, _seasoned) = (75, 155, 0, false);
        uiProgress.Alpha = 1;
        UiRect.Of(uiProgress.Node).AnchoredPosition = InteractUtil.WorldToUIAnchorPosition(uiPos.Position);
        if (gameUITrans.Scale.X < 0.01f)
            uiProgress.Node.Scale = Vec3.All(0.01f / gameUITrans.Scale.X);
        pressBar.Window = (minX, maxX);
        pressBar.Sweep();
        gameEventObj.Order = 9999;
        gameEventObj.SetClick(Press);
        bottleContainer.Interactable = false;
        bottleContainer.Bind += Season;
        yield return Wait.Until(() => _seasoned);
    }

    private void Press()
    {
        if (!pressBar.Stop())
        {
            Miss();
            return;
        }

        gameEventObj.Order = -9999;
        gameEventObj.ClearClick();
        uiProgress.FadeTo(0, BarFade);
        this.SendCommand(new VibrateCommand(1));
        PlaySound("SFX_Cooking_LV015_PressTurkey");
        turkeyAni001.Play("aniStart").Then(() =>
        {
            bottleContainer.Interactable = true;
            turkeyAni001.Node.Active = false;
            turkey002.Active = true;
            Sparkles(Sparkle, turkey002, 20);
        });
    }

    /// <summary>A tap outside the window shakes the bar, and the arrow goes on when it is still.</summary>
    private void Miss()
    {
        gameEventObj.Interactable = false;
        var bar = uiProgress.Node;
        var size = bar.Scale.X;
        Tween.Sequence()
            .Append(bar.ScaleTo(1.1f * size, MissBounce).Eased(Ease.OutQuad))
            .Append(bar.ScaleTo(0.9f * size, MissBounce).Eased(Ease.InQuad))
            .Append(bar.ScaleTo(size, MissBounce).Eased(Ease.OutElastic))
            .Then(() =>
            {
                pressBar.Sweep();
                gameEventObj.Interactable = true;
            });
    }

    private void Season(InteractObject bottle)
    {
        bottle.UnBindContainer();
        bottleContainer.RemoveKey(bottle.Key!);
        (bottle == saltBottle ? salt : pepper).ToAlpha(1, SeasonTime).Then(() =>
        {
            var finished = ++bottleIndex > 1;
            if (finished)
                BlockInteract(true);
            bottle.Interactable = true;
            bottle.SpringBack(() => _seasoned |= finished);
        });
    }

    private IEnumerator Step1End()
    {
        SetStageState(0);
        yield return PlayTrack("Step1ToStep2");
    }
}
