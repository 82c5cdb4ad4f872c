/*
 * Lets the player do three jobs on the cow and then plays the milking. InitStage1 wires the input,
 * and its callbacks start Swat, Feed or BrushingFinished, which record progress in the step
 * states. The last fly struck completes _stage1FlyState, which in turn sets step 0 of
 * _stage1CowState. DoStage1Flow waits until the three steps of _stage1CowState are set, in
 * whatever order the player gets there, and then runs Milk. InitStage1 has to come before
 * DoStage1Flow, as OnCreate and Play arrange.
 */
using System.Collections;

namespace Game.Levels;

// Stage 1, on the farm: three flies are swatted off the cow, the cow is fed and brushed clean, and it gives its milk.
public sealed partial class Level29
{
    /// <summary>
    /// StrikeTime counts twice in Swat: once for the swing and once for the rest on the fly, so the
    /// swatter is busy for about 0.2 s per fly.
    /// </summary>
    private const float StrikeTime = 0.1f, FallTime = 0.5f, FlyFadeTime = 0.5f, RaisedAngle = -30;
    private const float PailMove = 0.5f, MilkingTime = 1.8f, BottleFillTime = 0.45f;

    public Skeleton cowSkeleton = null!;
    public List<InteractObject> flyList = [];
    /// <summary>
    /// Runs parallel to flyList: Swat takes the body and the buzzing skeleton of a fly by the same
    /// index.
    /// </summary>
    public List<Skeleton> flySkeletonList = [];
    public Node flySwatter = null!, pointFlySwatter1 = null!, pointGround = null!;
    public List<FadeArea> dirtyList = [];
    public FadeEraseController fadeEraseController = null!;
    public InteractContainer brushContainer = null!, feedContainer = null!;
    public InteractObject feeder = null!, milk = null!, waterBucket = null!;
    public Node feedParticle = null!, brushParticle = null!, pointBrush = null!;

    /// <summary>The loose hay that the bale leaves in the trough, for the cow to eat.</summary>
    public SpriteRenderer troughHay = null!;
    public Collider brushCollider = null!;
    public Node pointFinishParticle = null!, pointHeartMilkFall = null!;
    public List<Node> pointMilkList = [];

    /// <summary>The teats, where the milk comes from, and the pail's place under them.</summary>
    public Node pointUdder = null!, pointPail = null!, milkStream = null!;

    /// <summary>Step i is set when fly i is struck.</summary>
    private readonly MultipleStepStateViewModel _stage1FlyState = new(3);

    /// <summary>Step 0: the flies are gone; step 1: the cow is fed; step 2: the cow is brushed.</summary>
    private readonly MultipleStepStateViewModel _stage1CowState = new(3);

    /// <summary>True while the swatter strikes: one swatter, one fly at a time.</summary>
    private bool _isFlySwatterPlaying;

    public bool IsFlySwatterPlaying => _isFlySwatterPlaying;
    public bool IsCowFed => _stage1CowState.Steps[1].Value;
    public bool IsCowBrushed => _stage1CowState.Steps[2].Value;
    public bool IsFlyStruck(int fly) => _stage1FlyState.Steps[fly].Value;

    private void InitStage1()
    {
        // The index also picks a step of _stage1FlyState, which has three, so flyList needs
        // exactly three flies: with fewer the state could not finish.
        for (var i = 0; i < flyList.Count; i++)
        {
            // The click handler needs its own copy, because a for loop shares one i among its
            // lambdas and it would be past the end by the time of a tap.
            var fly = i;
            flyList[i].SetClick(() =>
            {
                // A tap on a struck fly, or during a strike, is dropped and not queued.
                if (!_stage1FlyState.Steps[fly].Value && !_isFlySwatterPlaying)
                    Run(Swat(fly));
            });
        }

        feeder.SwitchState(0);
        feeder.SetTouchEvent(() => feeder.SwitchState(1), () => Run(FeederLetGo()));
        milk.Node.Active = false;
        // Steps are set as a strike begins, so this can come while the last fly is still falling.
        _stage1FlyState.OnFinish += () => _stage1CowState.Steps[0].Value = true;
        feedContainer.Bind += _ => Run(Feed());
        fadeEraseController.SetFadeArea(dirtyList, BrushingFinished);
        fadeEraseController.AfterSpringBack += () => InteractUtil.QBounce(fadeEraseController);
        fadeEraseController.SetDragEvent(onDrag: () =>
        {
            var tip = pointBrush.Position.XY;
            // Particles show only while the brush's tip is on the cow's collider, and they move
            // only then; off the cow they are switched off where they last were.
            brushParticle.Active = brushCollider.Contains(tip);
            if (brushParticle.Active)
                brushParticle.Position = pointBrush.Position;
        }, onEndDrag: () => brushParticle.Active = false);
    }

    protected override void OnStart()
    {
        for (var i = 0; i < flySkeletonList.Count; i++)
        {
            var fly = flySkeletonList[i];
            // The starts are staggered, at 0.1, 0.2 and 0.3 s for three flies, so that they do not
            // buzz in step.
            Delay(0.1f * (i + 1), () => fly.PlayAni(0, "aniPlay", true));
        }

        // A class can override OnStart only once, so the other stages' start work is called from
        // this one.
        OnStartStage2();
        OnStartStage4();
    }

    /// <summary>
    /// The step and the flag are set before the first yield, so a second tap in the same frame
    /// already finds them. The flag is cleared before the fall, which lets the next fly be struck
    /// while this one drops and fades.
    /// </summary>
    private IEnumerator Swat(int index)
    {
        var (fly, buzz) = (flyList[index], flySkeletonList[index]);
        _stage1FlyState.Steps[index].Value = true;
        _isFlySwatterPlaying = true;
        fly.Interactable = false;
        flySwatter.Active = true;
        // The angle is cleared before the head is measured, since the head's offset from the
        // swatter's pivot turns with it.
        flySwatter.LocalAngle = 0;
        // The strike ends with the swatter's head on the fly; it starts tilted back about that head, up and to the right.
        var target = fly.Position;
        // Moving the whole swatter by the gap between head and fly lands the head on the fly,
        // wherever the pivot is. With the head at (2, 3) and the fly at (5, 1), the swatter moves
        // by (3, -2).
        flySwatter.Position += target - pointFlySwatter1.Position;
        var struck = flySwatter.Position;
        flySwatter.RotateAround(pointFlySwatter1.Position, RaisedAngle);
        // Turning about the head leaves the head on the target, so what remains of this sum is the
        // shift of (1, 1).
        flySwatter.Position += target + new Vec3(1, 1, 0) - pointFlySwatter1.Position;
        var raised = flySwatter.Position;
        yield return Tween.Between(0, 1, StrikeTime, t =>
        {
            t = Math.Clamp(t, 0, 1);
            // Position and angle share one t: halfway, the swatter is midway between the two
            // places and at -15; at 1 it is at struck with angle 0.
            flySwatter.Position = raised + (struck - raised) * t;
            flySwatter.LocalAngle = RaisedAngle * (1 - t);
        }).Eased(Ease.InSine).For(flySwatter);
        ParticleUtil.PlayParticle("Particles/NonUI/LV1/LV1Explosion.template", null, false, target, 1, "Default",
            fly.Order + 1, true);
        PlaySound("SFX_Cooking_LV029_SwatFlies");
        buzz.PlayEmpty();
        yield return Wait.Seconds(StrikeTime);
        flySwatter.Active = false;
        _isFlySwatterPlaying = false;
        yield return fly.Node.MoveTo(new Vec3(fly.Position.X, pointGround.Position.Y, fly.Position.Z), FallTime)
            .Eased(Ease.InSine);
        yield return Wait.Seconds(0.2f);
        yield return Tween.Between(1, 0, FlyFadeTime, a => buzz.Alpha = a).Eased(Ease.Linear).For(buzz.Node);
        fly.Node.Active = false;
    }

    /// <summary>
    /// Container is read only after a yield, so that a drop made by the same release can be
    /// recorded first. A feeder that landed nowhere goes back to its first look.
    /// </summary>
    private IEnumerator FeederLetGo()
    {
        yield return null;
        if (feeder.Container is null)
            feeder.SwitchState(0);
    }

    /// <summary>
    /// The hay fades in while the bale shrinks over the same FadeTime, so one seems to turn into
    /// the other. Step 1 is set only after the eating animation has ended.
    /// </summary>
    private IEnumerator Feed()
    {
        feeder.Interactable = false;
        troughHay.FadeTo(1, FadeTime);
        yield return feeder.Node.ScaleTo(Vec3.Zero, FadeTime);
        feedParticle.Active = true;
        var eaten = false;
        cowSkeleton.Play("aniSad").Then(() => eaten = true);
        cowSkeleton.Queue("aniIdle", loop: true);
        yield return Wait.Until(() => eaten);
        feedParticle.Active = false;
        _stage1CowState.Steps[1].Value = true;
    }

    private void BrushingFinished()
    {
        // A repeated call must not spring the brush back or play the particle again.
        if (_stage1CowState.Steps[2].Value)
            return;
        var brush = fadeEraseController;
        // goBack is off while the drag is cut short, so that the return is left to the SpringBack
        // below, whose callback plays the particle and turns goBack on again.
        brush.goBack = false;
        InteractUtil.InterruptEvent(brush, executeEnd: true, executeUp: true);
        _stage1CowState.Steps[2].Value = true;
        brushParticle.Active = false;
        brush.SpringBack(() =>
        {
            brush.goBack = true;
            Particle(CompleteSmall, pointFinishParticle);
        });
    }

    private IEnumerator DoStage1Flow()
    {
        var finished = false;
        _stage1CowState.OnFinish += () => finished = true;
        // The second test covers steps that were all set before the subscription above, when
        // OnFinish would have fired with nobody listening.
        yield return Wait.Until(() => finished || _stage1CowState.Steps.All(step => step.Value));
        yield return Wait.Seconds(1);
        var happy = false;
        // The first run only tells when to go on to the milking; the queued loop keeps the cow
        // happy through it.
        cowSkeleton.Play("aniHappy").Then(() => happy = true);
        cowSkeleton.Queue("aniHappy", loop: true);
        PlaySound("SFX_Cooking_LV029_CowMoo");
        yield return Wait.Until(() => happy);
        yield return Milk();
        SetStageState(0);
        yield return Wait.Seconds(1.5f);
        dustParticle.OrNull()?.With(dust => dust.Active = false);
    }

    /// <summary>
    /// The pail goes under the udder and fills with milk, goes back to the grass, and the three bottles are filled from it
    /// one after another.
    /// </summary>
    private IEnumerator Milk()
    {
        var pail = waterBucket.Node;
        var home = pail.Position;
        yield return pail.MoveTo(pointPail.Position, PailMove).Eased(Ease.OutSine);
        milkStream.Active = true;
        PlaySound("SFX_Cooking_LV029_Milking");
        EffectUtil.FadeOutChildren(waterBucket.StateObjs[0], MilkingTime, null);
        EffectUtil.FadeInChildren(waterBucket.StateObjs[1], MilkingTime, null);
        // The wait equals the fade time, so the stream stops just as the full look is complete.
        yield return Wait.Seconds(MilkingTime);
        milkStream.Active = false;
        Praise(pointHeartMilkFall);
        yield return pail.MoveTo(home, PailMove).Eased(Ease.InOutSine);
        foreach (var point in pointMilkList)
        {
            // The hidden bottle serves as a template and stays hidden, so each copy has to be
            // switched on. Each one fills for 0.45 s before the next appears, 1.35 s for three.
            var copy = milk.Node.Clone(Node);
            copy.Active = true;
            copy.Position = point.Position;
            var bottle = copy.Require<InteractObject>();
            InteractUtil.QBounce(bottle);
            PlaySound("SFX_Cooking_LV029_FillBottle");
            CrossFade(bottle.StateObjs[0], bottle.StateObjs[1], BottleFillTime);
            Vibrate(LightPulse);
            yield return Wait.Seconds(BottleFillTime);
        }
    }
}
