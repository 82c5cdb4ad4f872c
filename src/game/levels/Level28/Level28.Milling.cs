using System.Collections;

namespace Game.Levels;

// Stage 4: the dried tea goes into the stone mill, which grinds while its handle is held; the brush sweeps the powder off
// the mill into the bowl, and the bowl is carried on to the sieves.
public sealed partial class Level28
{
    private const string FillId = "lv28_FillAmount";

    public Picture progressBar = null!;
    public Node progressUI = null!;
    public InteractContainer stoneTeaCont = null!;
    public SpriteRenderer stoneMatCha = null!, stoneMatCha001 = null!;
    public InteractObject bowlMatCha = null!, brush = null!, bowlDrag = null!, pressAnimObj2 = null!;
    public Skeleton stoneAnim = null!;
    public Node stoneMill = null!, par1 = null!, par2 = null!, stoneTea = null!, stoneHeartPos = null!;
    public MotionSequencerController stoneAnimSeq = null!;

    /// <summary>Strokes over the powder, in virtual pixels of moves longer than the slowest, that sweep it all off.</summary>
    public StrokeMeter brushing = null!;

    public bool IsGrinding => pressAnimObj2.Node.Active && stoneTea.Active;

    private IEnumerator Milling()
    {
        SetStageState(4);
        brush.InitSaveData();
        brush.Interactable = false;
        teaPotFinObj.InitSaveData();
        teaPotFinObj.Interactable = true;
        bowlDrag.Interactable = false;
        bowlMatCha.Interactable = false;
        stoneTeaCont.Bind += IntoMill;
        bowlDrag.InitSaveData();
        bowlDrag.Bind += _ =>
        {
            bowlDrag.ClearDragEvent();
            AddStep();
        };
        yield return Step(3);
    }

    private void IntoMill(InteractObject tea)
    {
        tea.Node.Active = false;
        SetScale(teaPlantTrs, 0, ShortWait, then: teaPlantDrag.UnBindContainer);
        stoneTeaCont.Interactable = false;
        stoneMatCha001.Node.Active = false;
        stoneTea.Active = true;
        PlayPressAnim(stoneAnim, pressAnimObj2, Ground, "aniPlay");
    }

    /// <summary>
    /// Makes a control that works only while it is held: the animation runs and the bar fills, and both stop where they are
    /// when it is let go. When the bar is full, <paramref name="onComplete"/> runs.
    /// </summary>
    private void PlayPressAnim(Skeleton anim, InteractObject interactObj, Action onComplete, string animName)
    {
        anim.Node.Active = true;
        var total = anim.DurationOf(animName);
        anim.Play(animName, loop: true);
        anim.Speed = 0;
        interactObj.Interactable = true;
        progressUI.Active = true;
        interactObj.SetTouchEvent(() =>
        {
            par1.Active = true;
            PlaySound("SFX_Cooking_LV028_StoneMill");
            anim.Speed = 1;
            var from = progressBar.FillAmount;
            Tween.To(() => progressBar.FillAmount, value =>
            {
                progressBar.FillAmount = value;
                stoneAnimSeq.SetProgress(value, false);
                stoneMatCha.Alpha = value;
                Pulse();
            }, 1, (1 - from) * total).Eased(Ease.Linear).WithId(FillId).Then(() => Full(anim, interactObj, onComplete));
        }, () =>
        {
            par1.Active = false;
            anim.Speed = 0;
            Tween.Kill(FillId);
        });
    }

    private void Full(Skeleton anim, InteractObject interactObj, Action onComplete)
    {
        onComplete();
        anim.Node.Active = false;
        interactObj.Interactable = false;
        interactObj.Node.Active = false;
        progressBar.FillAmount = 0;
        progressUI.Active = false;
        interactObj.ClearTouch();
        stoneTea.Active = par1.Active = false;
        ShowHeart(stoneHeartPos);
    }

    private void Ground()
    {
        stoneMill.Active = true;
        teaPotFinObj.Node.Active = false;
        stoneMatCha.Alpha = 1;
        SetBrushEvent();
        AddStep();
    }

    private void SetBrushEvent()
    {
        brush.Interactable = true;
        brushing.Stroked += _ =>
        {
            var p = brushing.Progress;
            stoneMatCha.Alpha = 1 - p;
            bowlMatCha.Node.Scale = Vec3.All(p);
            par2.Active = brushing.IsStroking;
            if (brushing.IsStroking)
            {
                Pulse();
                PlaySound("SFX_Cooking_LV028_Brush");
            }
        };
        brushing.Done += () =>
        {
            par2.Active = false;
            InteractUtil.InterruptEvent(brush, false, true);
            brush.Interactable = false;
            brush.ClearDragEvent();
            bowlDrag.Interactable = true;
            brush.SpringBack(AddStep);
        };
        brushing.Restart();
    }
}
