/*
 * Turns flour and eggs into dough, with each handler opening what the next one needs. Flour opens
 * the egg container, the second cracked egg opens the whisk's container, and whisking to
 * mixingAngle gives the dough. Whisk also brings up two spills on the way, which the eraser has to
 * wipe. The whisk and the eraser both call Step1EndIfTidy when they are back in place, and
 * whichever comes last starts Step1End.
 */
namespace Game.Levels;

// Step 1: flour and two eggs are whisked to a dough, and the spills wiped up.
public sealed partial class Level6
{
    public SpriteRenderer flour001 = null!, flour002 = null!;
    public List<Node> eggs = [];
    public List<PlayAnimationOnceOnBind> playAni = [];
    public FadeArea dirty001 = null!, dirty002 = null!;
    public FadeEraseController FadeEraseController = null!;
    public InteractContainer flourContainer = null!, eggContainer = null!, mixerContainer = null!;
    public Node mixParticle = null!;
    public InteractObject mixerObj = null!;
    public float mixingAngle = 720;
    public Node heartPos001 = null!;
    public List<Node> step1MoveTrans = [];

    /// <summary>
    /// Counts eggs in the order they are cracked, not by their place on the saucer: the first takes
    /// pose 0 and the second pose 1.
    /// </summary>
    private int eggIndex;
    /// <summary>
    /// isAdsorb is true from the moment the whisk is caught by the bowl until it is taken out, and
    /// decides whether a drag stirs or looks for the bowl.
    /// </summary>
    private bool isAdsorb, _step1Ended;

    private Node MixingBowl => eggContainer.Node.Parent!;

    private void Step1Start()
    {
        currentStage = step1;
        flourContainer.Interactable = true;
        flourContainer.Bind += OnFlourIn;
        CloseUntilDue(eggContainer, _ => WobbleBowl());
        mixerContainer.Interactable = false;
        dirty001.Node.Active = dirty002.Node.Active = false;
        FadeEraseController.SetFadeArea([dirty001, dirty002], OnWiped);
        playAni.ForEach(egg => egg.PlayEnd += () => OnCracked(egg));
        mixerObj.SetTouchEvent(null, () => mixParticle.Active = false);
        mixerObj.SetDragEvent(() => mixParticle.Active = isAdsorb, OnWhiskDragged);
    }

    private void OnFlourIn(InteractObject flour)
    {
        (flour.Node.Active, flour001.Node.Active) = (false, true);
        (flourContainer.Interactable, eggContainer.Interactable) = (false, true);
        flour001.Node.PunchScale(Vec3.All(0.1f), 0.2f, vibrato: 5);
    }

    private void WobbleBowl()
    {
        var wobble = Tween.Sequence();
        // The swings die down from -5 through 3 and -1 to 0 degrees, so the bowl ends level after
        // 0.35 seconds.
        foreach (var (angle, seconds) in new[] { (-5f, 0.05f), (3, 0.1f), (-1, 0.1f), (0, 0.1f) })
            wobble.Append(MixingBowl.RotateLocalTo(angle, seconds).Eased(Ease.Linear));
        wobble.After(0.2f);
    }

    private void OnCracked(PlayAnimationOnceOnBind egg)
    {
        egg.Obj.UnBindContainer();
        // Both values are read before the index moves on, since the callbacks below run later,
        // when eggIndex may already count the other egg.
        var (pose, finish) = (eggs[eggIndex], eggIndex == 1);
        eggIndex++;
        egg.Node.RotateTo(pose.Euler, 0.2f);
        egg.Node.MoveLocalTo(pose.Position, 0.2f).Then(() =>
        {
            egg.Node.SetParent(MixingBowl);
            egg.Obj.Order = 12;
            egg.Ani.PlayAni(0, EggWords.Fall, false, () =>
            {
                if (!finish)
                    return;
                mixerContainer.Interactable = true;
                SetStageState(0);
            });
        });
    }

    private void OnWhiskDragged()
    {
        if (!mixerContainer.Interactable)
            return;
        if (isAdsorb)
            Whisk();
        else if (Touches(mixerObj, mixerContainer.Node))
            PutWhiskIn();
    }

    /// <summary>
    /// Catches the whisk in the bowl. It is locked during the quarter second of flight, so Whisk
    /// cannot run before the drag has changed to circling a point. GoBack is off so that letting go
    /// leaves it in the bowl.
    /// </summary>
    private void PutWhiskIn()
    {
        (isAdsorb, mixerObj.GoBack, mixerObj.Interactable) = (true, false, false);
        InteractUtil.InterruptEvent(mixerObj);
        mixerObj.Adsorb(mixerContainer.AdsorbTrans, Moment, () =>
        {
            mixerObj.Order = 14;
            mixerObj.SwitchState(1);
            mixerObj.SetDragType(DragType.AroundPoint);
            mixerObj.Interactable = true;
        });
    }

    private void Whisk()
    {
        // Capped at 1, because the last drag may overshoot: 750 of 720 degrees would otherwise
        // give the flour a negative alpha.
        var progress = MathF.Min(mixerObj.TotalRotation / mixingAngle, 1);
        Vibrate(1);
        PlaySound("SFX_Cooking_Common_StickyStir");
        if (progress >= 1)
            TakeWhiskOut();
        (flour002.Alpha, flour001.Alpha) = (progress, 1 - progress);
        playAni.ForEach(egg => egg.Ani.Alpha = 1 - progress);

        // One call shows at most one spill, dirty001 first. With 720 degrees to whisk, they are
        // due at about 240 and 480 degrees.
        if ((progress >= 0.333f && !dirty001.Node.Active) || (progress >= 0.666f && !dirty002.Node.Active))
        {
            var spill = dirty001.Node.Active ? dirty002 : dirty001;
            spill.Node.Active = true;
            spill.DoFade(1, Moment);
            spill.Node.ScaleTo(1, Moment);
        }
    }

    private void TakeWhiskOut()
    {
        // Closing the container makes OnWhiskDragged return early, so later drags of the whisk
        // neither stir nor put it back.
        isAdsorb = mixerContainer.Interactable = false;
        playAni.ForEach(egg => egg.Node.Active = false);
        InteractUtil.InterruptEvent(mixerObj, executeUp: true);
        (mixerObj.Order, mixerObj.GoBack) = (InteractObject.HeldOrder, true);
        mixerObj.SwitchState(0);
        mixerObj.SetDragType(DragType.FollowFinger);
        mixerObj.SpringBack(Step1EndIfTidy);
    }

    private void OnWiped()
    {
        InteractUtil.InterruptEvent(FadeEraseController);
        FadeEraseController.SpringBack(Step1EndIfTidy);
    }

    private void Step1EndIfTidy()
    {
        // The wiper may return while whisking goes on, and the whisk while a spill is left, so
        // each condition is checked on both calls. The flag keeps a second return from starting
        // step 2 twice.
        if (!_step1Ended && mixerObj.TotalRotation >= mixingAngle && dirty001.FadeFinish() && dirty002.FadeFinish())
            Step1End();
    }

    private void Step1End()
    {
        _step1Ended = true;
        SetStageState(1);
        BlockInteract(true);
        ShowHeart(heartPos001);
        var leave = Tween.Sequence();
        // Joined tweens run side by side, so the nodes leave together, 15 units to the left in
        // half a second.
        step1MoveTrans.ForEach(node => leave.Join(node.MoveXTo(node.Position.X - 15, Beat)));
        leave.After(Pause).Then(Step2Start);
    }
}
