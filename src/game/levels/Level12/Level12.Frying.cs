using System.Collections;

namespace Game.Levels;

// Stage 4, the first two pans: oil and peanuts, the fire, a stir and the peanuts carried to their plate; then oil and
// chicken in a second pan, a stir and the chicken carried to its plate.
public sealed partial class Level12
{
    /// <summary>Degrees of circling that make one full stir.</summary>
    public const float StirDegrees = 2000;

    /// <summary>Where the stir's ring stands from the middle of the pan: above its far rim, clear of the spatula.</summary>
    private static readonly Vec2 StirRingAt = (-2.4f, 2.2f);

    private const float HeatUpTime = 2, PanDownTime = 1, Reach = 1;

    public List<Node> stage4Step = [];

    // The peanut pan.
    public InteractContainer cstIron1 = null!, cstIron2 = null!;
    public Skeleton oilAnim = null!;
    public InteractObject oilMove = null!, peanutMove = null!;
    public Node peanut2 = null!;
    public SpriteRenderer peanut5 = null!;
    public InteractObject peanut3 = null!;
    public InteractContainer peanutPlant = null!;
    public List<MotionSequencerController> peanutSequencers = [];

    // The fire.
    public InteractObject fireSwitch = null!;
    public Skeleton catFireAnim = null!;
    public List<Node> openFireGo = [];
    public Node coldStove = null!;

    // The spatula and its places.
    public ContactToCatchObj spatula = null!;
    public InteractContainer spatulaContainer1 = null!, spatulaContainer2 = null!;
    public Node stir = null!;

    /// <summary>The insides of the pans: a press there, while a stir is on, takes the spatula that lies in the pan.</summary>
    public List<InteractObject> stirPads = [];

    // The chicken pan.
    public Node castIronTrs = null!, castIronFirePicture = null!, timeCPos = null!;
    public float castIronDownY = -1.8f;
    public InteractContainer cstIron3 = null!, cstIron4 = null!;
    public Skeleton oilAnim2 = null!;
    public InteractObject oilBowl = null!, chickenBowl = null!;
    public Node chicken003 = null!;
    public SpriteRenderer chicken005 = null!;
    public InteractObject chicken004 = null!, chickenPlant = null!;
    public List<MotionSequencerController> chickenSequencers = [];
    public Node stage4HeartPos = null!, stage4HeartPos3 = null!;

    private IEnumerator Stage4Start()
    {
        SetStageState(6);
        foreach (var thing in otherObjPlants)
            thing.AfterSpringBack += () => thing.Node.SetParent(stage4);
        foreach (var slot in otherContainers)
        {
            slot.BindingFailed += _ =>
            {
                if (!_forgiven.Contains(slot))
                    Penalise(1);
            };
            slot.Interactable = false;
        }

        cstIron6.BindingFailed += _ => Penalise(2);
        stage3.Active = false;
        stage4.Active = true;
        spatulaContainer1.Interactable = cstIron2.Interactable = false;
        cstIron2.BindingFailed += _ => Penalise(2);
        oilAnim.Node.Scale = Vec3.Zero;

        yield return Pour(cstIron1, () => ScaleOf(oilAnim.Node, 1, ShortWait), ShortWait, stage4Step[0], oiled: cstIron2);
        yield return Wait.Until(() => _stepIndex == 1);
        yield return Pour(cstIron2, () => peanutSequencers.ForEach(sequencer => sequencer.PlayTrack("down")), 2,
            stage4Step[0]);
        yield return Wait.Until(() => _stepIndex == 2);

        yield return Tapped(fireSwitch);
        yield return LightFire();
        yield return SetSpoon1Bind();
        yield return Wait.Until(() => _stepIndex == 4);

        BlockInteract(true);
        yield return Wait.Seconds(ShortWait);
        // The second pan heats and comes down onto the fire as its side of the kitchen slides in, and the bowls are for
        // pouring only once it is there: a pour aimed at it as it came would miss.
        var heated = false;
        Run(HeatChickenPan(() => heated = true));
        yield return StageMove(stage4Step[1], stage4Step[0]);
        BlockInteract(true);
        GameStepCounting.ShowCounting(timeCPos.Position, 1);
        yield return Wait.Until(() => heated);
        BlockInteract(false);
        yield return Stage4Step2Start();
        yield return Stage4Step3Start();
        yield return Stage4Step4Start();
    }

    /// <summary>Tips a bowl into a pan: what it held runs out over the wait, and it goes home empty.</summary>
    private IEnumerator Pour(InteractContainer pan, Action? onBind, float wait, Node view, InteractContainer? oiled = null)
    {
        pan.Interactable = true;
        yield return pan;
        pan.Interactable = false;
        var bowl = pan.InteractObj!;
        onBind?.Invoke();
        FadeOf(bowl.Node.Find("Contents")!, 0, wait);
        yield return Wait.Seconds(wait);
        if (oiled is not null)
            PlaySound("SFX_Cooking_Common_PourOil_Stop");
        bowl.SwitchState(0);
        bowl.UnBindContainer();
        bowl.Node.SetParent(view);
        bowl.SpringBack(AddStep, canInterrupt: true);
        oiled?.Interactable = true;
    }

    private IEnumerator LightFire()
    {
        fireSwitch.Interactable = false;
        // The knob turns under the finger and the flames catch at once; the oil takes its time to heat, while the cat
        // comes up to cheer.
        fireSwitch.SwitchState(1);
        openFireGo.ForEach(flame => flame.Active = true);
        coldStove.Active = false;
        PlaySound("SFX_Cooking_LV012_Firewood");
        var heat = oilAnim.Node.Children[0];
        Tween.To(() => oilAnim.Speed, speed =>
        {
            oilAnim.Speed = speed;
            heat.Scale = Vec3.All(speed);
        }, 1, HeatUpTime).Eased(Ease.InSine).For(oilAnim.Node);

        var cat = catFireAnim.Node.Parent!;
        cat.MoveLocalYTo(0, ShortWait);
        yield return Wait.Seconds(ShortWait);
        var cheered = false;
        catFireAnim.Play("aniPlay").Then(() => cheered = true);
        yield return Wait.Until(() => cheered);
        FadeOf(catFireAnim.Node, 0, ShortWait);
        AddStep();
    }

    private IEnumerator SetSpoon1Bind()
    {
        peanutSequencers.ForEach(sequencer => sequencer.Play(0, null, false));
        currentStage = stage4Step[0];
        oilMove.Node.MoveLocalXTo(-Offstage, ShortWait).Eased(Ease.InSine);
        peanutMove.Node.MoveLocalXTo(-Offstage, ShortWait).Eased(Ease.InSine);
        peanutPlant.Node.MoveLocalXTo(0, ShortWait).Eased(Ease.InSine);
        spatulaContainer1.Interactable = true;
        spatula.GoBack = false;
        yield return Wait.Until(() => spatulaContainer1.InteractObj == spatula);

        yield return SetSpatulaDragAround(p => peanutSequencers.ForEach(sequencer => sequencer.SetProgress(p, false)));
        peanut2.Active = false;
        spatulaContainer1.Interactable = false;
        Praise(stage4HeartPos);
        peanutSequencers.ForEach(sequencer => sequencer.Node.Active = false);
        peanut5.Node.Active = true;
        SetStageState(7);
        yield return SetNewCompleteEvent(peanut5.Node, peanut3, peanutPlant.Node);
    }

    /// <summary>
    /// Circles the spatula round its place until it has turned <see cref="StirDegrees"/>; every drag reports the share
    /// done. Pauses and new gestures add up, since the count starts again only when a stir is complete.
    /// </summary>
    private IEnumerator SetSpatulaDragAround(Action<float>? ondrag)
    {
        spatula.SetDragType(DragType.AroundPoint);
        // Brought in with the finger still down, it stirs on under the same finger once it has settled in the pan: the
        // round that carried it in is the first round of the stir.
        while (Tween.AnyPlaying(TweenIds.Adsorb(spatula.Node)))
            yield return null;
        if (!spatula.IsDragged)
            spatula.PassPressTo(spatula);
        var pad = stirPads.Find(pad => pad.Node.Parent == spatula.Container?.Node);
        pad?.Interactable = true;
        var (done, share) = (false, 0f);
        // The ring by the pan fills as the stir goes round, and says how much stirring is left.
        var middle = spatula.aroundPoint!.Position;
        GameStepCounting.ShowProgress(middle + new Vec3(StirRingAt.X, StirRingAt.Y, 0), spatula.Node,
            () => done ? 1 : share, () => true);
        spatula.SetDragEvent(() => stir.Active = true, () =>
        {
            if (done)
                return;
            Vibrate(1);
            var p = spatula.TotalRotation / StirDegrees;
            share = Math.Clamp(p, 0, 1);
            PlaySound("SFX_Cooking_Common_StickyStir");
            ondrag?.Invoke(p);
            done = p >= 1;
        });
        yield return Wait.Until(() => done);
        pad?.Interactable = false;
        spatula.SetDragType(DragType.FollowFinger);
        spatula.ResetRotationDelta();
        BlockInteract(true);
        BlockInteract(false);
        stir.Active = false;
    }

    /// <summary>After a stir, the spatula leaves its place and goes home, and the level goes on a second later.</summary>
    private IEnumerator SpatulaReturns()
    {
        PlaySound("SFX_Cooking_Common_PotCollision");
        spatula.ClearDragEvent();
        spatula.UnBindContainer();
        spatula.SpringBack();
        spatula.GoBack = true;
        yield return Wait.Seconds(HeartWait);
        AddStep();
    }

    /// <summary>Lifts the fried food out of the pan on the spatula and lays it on its plate.</summary>
    private IEnumerator SetNewCompleteEvent(Node getT, InteractObject getT2, Node putT)
    {
        spatula.Interactable = false;
        Delay(HeartWait, () => spatula.Interactable = true);
        spatula.UnBindContainer();
        spatula.SpringBack(canInterrupt: true);
        spatula.GoBack = true;

        var stage = 0;
        void Carry()
        {
            if (stage == 0 && Near(spatula.checkPoint, getT))
            {
                spatula.GoBack = false;
                getT.Active = false;
                getT2.Node.Active = true;
                getT2.Node.SetParent(spatula.container);
                getT2.Node.LocalPosition = Vec3.Zero;

                // What rides on the spatula is the spatula's: a press there takes the spatula, not the food.
                getT2.Interactable = false;
                PlaySound("SFX_Cooking_LV012_Scoop");
                stage = 1;
            }
            else if (stage == 1 && Near(spatula.checkPoint, putT))
                stage = 2;
        }

        // Checked where it is let go as well, so that a spatula dropped on the plate serves without a wiggle.
        spatula.SetDragEvent(onDrag: Carry, onEndDrag: Carry);
        yield return Wait.Until(() => stage == 2);

        currentStage = stage4;
        getT2.Node.SetParent(putT);
        getT2.Node.LocalPosition = Vec3.Zero;
        getT2.Interactable = false;
        // Slid off the spatula, the whole fry lies heaped on the plate, as much of it as there was in the pan.
        getT2.SwitchState(1);
        spatula.ClearDragEvent();
        spatula.UnBindContainer();
        InteractUtil.InterruptEvent(spatula, false, true);
        spatula.SpringBack();
        spatula.Interactable = false;
        spatula.GoBack = true;
        PlaySound("SFX_Tips_Common_Collection");
        EffectUtil.Vibrate(this, 1, 0, 0.1f);
        SetStageState(_stepIndex <= 5 ? 8 : 10);
        yield return Wait.Seconds(HeartWait);
        AddStep();
    }

    private static bool Near(Node tip, Node target) => Vec2.Distance(tip.XY, target.XY) <= Reach;

    private IEnumerator Stage4Step2Start()
    {
        spatula.Interactable = true;
        oilBowl.InitSaveData();
        chickenBowl.InitSaveData();
        chickenPlant.InitSaveData();
        oilAnim5.Alpha = oilAnim4.Alpha = 0;
        currentStage = stage4Step[1];
        cstIron4.Interactable = cstIron3.Interactable = spatulaContainer2.Interactable = false;
        cstIron4.BindingFailed += _ => Penalise(2);
        oilAnim2.Node.Scale = Vec3.Zero;

        yield return Pour(cstIron3, () => ScaleOf(oilAnim2.Node, 0.9f, ShortWait), ShortWait, stage4Step[1], oiled: cstIron4);
        yield return Wait.Until(() => _stepIndex == 5);
        yield return Pour(cstIron4, () => chickenSequencers.ForEach(sequencer => sequencer.Play(0, null, true)), 1,
            stage4Step[1]);
        yield return Wait.Until(() => _stepIndex == 6);

        yield return SetSpoon2Bind();
        yield return Wait.Until(() => _stepIndex == 7);
        BlockInteract(true);
        yield return Wait.Seconds(ShortWait);
        chickenPlant.Node.SetParent(stage4);
        chickenPlant.Node.MoveLocalTo(ChickenPlateAt.WithZ(chickenPlant.Node.LocalPosition.Z), SlideTime);
        // The wok's fire is lit by the time its side of the kitchen is in, so the oil can go in at once.
        castIronFirePicture2.Require<SpriteRenderer>().FadeTo(1, SlideInTime);
        yield return StageMove(stage4Step[2], stage4Step[1]);
    }

    private IEnumerator HeatChickenPan(Action done)
    {
        PlaySound("SFX_Cooking_Common_PanHeat");
        yield return castIronFirePicture.Require<SpriteRenderer>().FadeTo(1, 1);
        yield return castIronTrs.MoveLocalYTo(castIronDownY, PanDownTime);
        PlaySound("SFX_Cooking_Common_PanHeat_Stop");
        done();
    }

    /// <summary>Where the chicken plate waits by the sauce pan: at the front of the cloth, beside the sauce bowl.</summary>
    private static readonly Vec2 ChickenPlateAt = (2.4f, -7.6f);

    private IEnumerator SetSpoon2Bind()
    {
        chickenSequencers.ForEach(sequencer => sequencer.Play(1, null, false));
        spatula.SetAroundPoint(spatulaContainer2.Node.Children[1]);
        spatulaContainer2.Interactable = true;
        yield return Wait.Until(() => spatulaContainer2.InteractObj == spatula);

        oilBowl.Node.MoveLocalXTo(-Offstage, ShortWait).Eased(Ease.InSine);
        chickenBowl.Node.MoveLocalXTo(-Offstage, ShortWait).Eased(Ease.InSine);
        chickenPlant.Node.MoveLocalXTo(0, ShortWait).Eased(Ease.InSine);
        chickenPlant.Interactable = false;
        chickenPlant.InitSaveData();
        spatula.GoBack = false;
        yield return SetSpatulaDragAround(p => chickenSequencers.ForEach(sequencer => sequencer.SetProgress(p, false)));
        chicken003.Active = false;
        spatulaContainer2.Interactable = false;
        Praise(stage4HeartPos3);
        chickenSequencers.ForEach(sequencer => sequencer.Node.Active = false);
        chicken005.Node.Active = true;
        SetStageState(9);
        yield return SetNewCompleteEvent(chicken005.Node, chicken004, chickenPlant.Node);
    }
}
