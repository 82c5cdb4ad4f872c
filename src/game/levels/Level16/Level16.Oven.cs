/*
 * Takes stage 4 from the arrival of the crust plate to the filling lying in the dish. EnterStage4
 * brings the view in and Stage4Start wires the oven; the Stage4 coroutine then awaits its phases
 * in turn. Taps, drags and binds do the work in callbacks, and the coroutines only wait for the
 * flags and the _stepIndex those callbacks change. The first bake runs on its own tween, so its
 * end and the cooking on the stove overlap. Taking the dish out and putting the stove off may come
 * in either order, but both must precede the pour.
 */
using System.Collections;

namespace Game.Levels;

// Stage 4, first half: line the pie dish with a crust and pre-bake it; while the oven works, cook the apple filling on the
// stove, stir it by holding, take the dish out and pour the filling in. The oven's door and knobs keep these rules for
// the second bake.
public sealed partial class Level16
{
    private const float FirstBake = 10, KnobTime = 0.2f, ComeOutTime = 0.5f, ShakeStrength = 0.25f;
    /// <summary>
    /// StirTime sets how long the pot tilts and its filling fades out in PourFilling; the length of
    /// the stir itself comes from the animation.
    /// </summary>
    private const float Knob1Angle = -60, Knob2Angle = -150, StirTime = 1, PourTilt = 60, PourFadeTime = 1.1f;
    /// <summary>
    /// Filling is the step count that ends the cooking: four spoonfuls, the lemon juice and the
    /// apples make 6.
    /// </summary>
    private const int Filling = 6, ShakeVibrato = 100, LiftedOrder = 6;
    public const string LemonKey = "LV16_LemonJuiceGlass001";

    /// <summary>The six views of stage 4, slid in from the right one after another.</summary>
    public List<Node> stage4Steps = [];

    public InteractObject pieDish = null!;
    public InteractContainer pieDishContainer = null!;

    /// <summary>Dish places: 0 the crust plate on arrival, 1 out of the oven, 2 view 3, 3 view 4, 4 out after the bake.</summary>
    public List<Node> refPos = [];

    /// <summary>Dish scales: 0 after the first bake, 1 view 3, 2 after the second bake.</summary>
    public List<float> refScale = [];

    public Node oven = null!, ovenLight = null!;
    public InteractObject ovenDoor = null!, ovenKnob1 = null!, ovenKnob2 = null!, ovenButton = null!;
    public InteractContainer ovenContainer = null!;
    /// <summary>
    /// _isStartOven holds only while the first bake runs, and locks the door and the knobs
    /// meanwhile. _isEndOven is set when that bake ends and is what lets the door open on the baked
    /// dish.
    /// </summary>
    private bool _isDoorOpen, _isKnob1Open, _isKnob2Open, _isStartOven, _isEndOven;

    public Node smokeP1 = null!, smokeP3 = null!, smokeP4 = null!, tiltP = null!;

    public Node stove = null!;
    public InteractObject stoveSwitch = null!;
    public InteractContainer stoveContainer = null!;
    public List<InteractObject> interStoveObject = [];
    private bool _isOpenStove;

    public InteractObject spoon3 = null!;
    public List<Node> spoon3Inter = [];
    /// <summary>
    /// The bowls not yet scooped from, a working copy of spoon3Inter that shrinks as the spoon
    /// visits them.
    /// </summary>
    private List<Node> _contactObjects3 = [];
    private bool _isSpoon3Get;
    private Node? _currentSpoon3Obj;
    public Node flourSlot = null!;

    /// <summary>
    /// 0 to 3 what the spoon brings (1 is flour), 4 lemon juice, 5 the apples, 6 the stirred filling, 7 the filling in the
    /// dish, 8, 9 and 11 the pie's top.
    /// </summary>
    public List<Node> potPictures = [];

    public InteractObject potObject = null!, potAnimEvent = null!, spatula = null!;
    public Skeleton potAnim = null!;
    public InteractContainer spatulaContainer = null!, appleContainer = null!;

    public Node progressUI = null!;
    public Picture progressBar = null!;

    /// <summary>
    /// _dishOut is set when the dish has landed outside the oven, _stirred once the spatula is back
    /// in its place, and _poured as soon as pouring starts, so that it cannot start twice.
    /// </summary>
    private bool _dishOut, _stirred, _poured;

    public bool DoorOpen => _isDoorOpen;
    public bool Knob1On => _isKnob1Open;
    public bool Knob2On => _isKnob2Open;
    public bool Baking => _isStartOven;
    public bool FirstBakeDone => _isEndOven;
    public bool StoveOn => _isOpenStove;
    public bool Spoon3Loaded => _currentSpoon3Obj is not null;
    public IReadOnlyList<Node> ScoopsLeft => _contactObjects3;
    public bool DishOut => _dishOut;
    public bool Stirred => _stirred;
    public bool InOven(InteractObject thing) => ovenContainer.InteractObj == thing;

    /// <summary>
    /// Press and release in PlayPressAnim must use the same id, as the release stops the fill by
    /// it.
    /// </summary>
    private string FillTweenId => $"{progressBar.Id}:FillAmount";

    /// <summary>
    /// The plate leaves to the left by itself, then joins the first view at refPos[0] while out of
    /// sight, so that it comes in again with stage 4. Handlers are wired only after the slide, in
    /// Stage4Start.
    /// </summary>
    private IEnumerator EnterStage4()
    {
        NextStageIndex();
        currentStage = stage4;
        var plate = smallBallContainer.Node;
        plate.SetParent(Node);
        var gone = false;
        plate.MoveXTo(-StageWidth, SlideTime).Then(() => gone = true);
        yield return Wait.Until(() => gone);
        plate.SetParent(stage4Steps[0]);
        plate.Position = refPos[0].Position;
        stage4.Active = true;
        yield return StageMove(stage4, stage3, -1, -1);
        Stage4Start();
    }

    private IEnumerator Stage4()
    {
        yield return CrustAndFirstBake();
        yield return FillingOnTheStove();
        yield return StirAndPour();
        yield return TopAndGlaze();
        yield return SecondBake();
        yield return CutThePie();
    }

    private void Stage4Start()
    {
        currentStage = stage4Steps[0];
        pieDish.InitSaveData();
        smallBall1.ClearDragEvent();
        spatulaContainer.Interactable = ovenContainer.Interactable = false;
        pieDish.Interactable = false;
        // Whichever ball sits in the plate's container is the crust to drag, and the other becomes
        // its child: with smallBall1 in the container, smallBall2 goes under it at order -1.
        if (smallBallContainer.InteractObj is { } crust)
        {
            // The crust under it goes into the dish with it, so that the plate is left empty.
            var under = crust == smallBall1 ? smallBall2 : smallBall1;
            under.Node.SetParent(crust.Node);
            under.Order = -1;
            crust.InitSaveData();
            crust.Interactable = true;
        }

        ovenDoor.SetClick(TapDoor);
        ovenKnob1.SetClick(() => TapKnob(ovenKnob1, ref _isKnob1Open, Knob1Angle));
        ovenKnob2.SetClick(() => TapKnob(ovenKnob2, ref _isKnob2Open, Knob2Angle));
        ovenButton.SetClick(FirstBakeStart);
        // The loose crust is hidden and the dish's state 1 stands in for it. Only from here can
        // the dish be dragged, so an unlined one never reaches the oven.
        pieDishContainer.Bind += crust =>
        {
            crust.Node.Active = false;
            pieDish.Interactable = true;
            pieDish.SwitchState(1);
            SetStageState(7);
        };
        BlockInteract(false);
    }

    /// <summary>
    /// Waits for the start of the bake, not its end, so the stove view slides in while the oven is
    /// still working. FirstBakeStart blocks input for the slide, and Stage4Start2 frees it again.
    /// </summary>
    private IEnumerator CrustAndFirstBake()
    {
        yield return Wait.Until(() => _isStartOven);
        yield return StageMove(stage4Steps[1], stage4Steps[0], 1, 1);
        Stage4Start2();
    }

    private void TapDoor()
    {
        if (_isStartOven)
            return;
        // With a dish inside, a closed door opens only after the first bake and with at least six
        // steps done, so the filling has to be cooked first. An open door over an empty oven
        // ignores taps, which keeps it ready for the dish.
        var holding = ovenContainer.IsDone;
        if (holding && !_isDoorOpen && !(_isEndOven && _stepIndex > 5))
            return;
        if (!holding && _isDoorOpen)
            return;
        ToggleDoor();
        // Opening the door on the baked dish takes it out at once. Steps 6 and 7 are the time
        // between the cooked filling and the finished pour; _dishOut keeps a later opening from
        // lifting the dish again.
        if (_isEndOven && holding && _stepIndex <= 7 && !_dishOut)
            TakeOutPrebaked();
    }

    private void ToggleDoor()
    {
        _isDoorOpen = !_isDoorOpen;
        ovenDoor.SwitchState(_isDoorOpen ? 1 : 0);
        // The oven accepts or gives up a dish only through an open door, so the container must
        // follow the door here and in CloseDoor.
        ovenContainer.Interactable = _isDoorOpen;
        PlaySound(_isDoorOpen ? "SFX_Cooking_LV016_OvenOpen" : "SFX_Cooking_LV016_OvenClose");
    }

    private void CloseDoor()
    {
        _isDoorOpen = false;
        ovenDoor.SwitchState(0);
        ovenContainer.Interactable = false;
        PlaySound("SFX_Cooking_LV016_OvenClose");
    }

    private void TakeOutPrebaked()
    {
        // The door is locked first, since a tap during the move would toggle it and start a second
        // lift. _dishOut waits for the landing, when the door has been shut and the dish's new
        // place saved.
        ovenDoor.Interactable = false;
        pieDish.UnBindContainer();
        pieDish.Order = LiftedOrder;
        pieDish.Node.SetParent(stage4);
        pieDish.Node.RotateLocalTo((1, 1, 1), ComeOutTime);
        pieDish.Node.ScaleTo(refScale[0], ComeOutTime);
        pieDish.Node.MoveTo(refPos[1].Position, ComeOutTime).Then(() =>
        {
            pieDish.Order = 0;
            CloseDoor();
            ovenKnob1.Interactable = ovenKnob2.Interactable = false;
            smokeP1.Active = true;
            pieDish.InitSaveData();
            _dishOut = true;
        });
    }

    /// <summary>
    /// Taps only ever turn a knob on; the bake turns it back. The flag comes by ref, so one method
    /// serves both knobs, each with its own field and angle.
    /// </summary>
    private void TapKnob(InteractObject knob, ref bool on, float angle)
    {
        if (_isStartOven || (ovenContainer.IsDone && on))
            return;
        on = true;
        knob.Node.RotateLocalTo(angle, KnobTime);
        PlaySound("SFX_Cooking_Common_StoveKnob");
    }

    /// <summary>
    /// The dish is inside, the door shut and both knobs on, in whatever order the player got there.
    /// </summary>
    private bool ReadyToBake => !_isStartOven && !_isDoorOpen && _isKnob1Open && _isKnob2Open && ovenContainer.IsDone;

    private void FirstBakeStart()
    {
        if (!ReadyToBake)
            return;
        var dish = ovenContainer.InteractObj!;
        ovenLight.Active = true;
        _isStartOven = true;
        ovenButton.SwitchState(1);
        // The baked look fades in over the full ten seconds on top of the current state, and
        // FirstBakeEnd then switches to that same state 2, so no jump is seen.
        var baked = dish.StateObjs[2];
        baked.Active = true;
        SetFade(baked, 1, FirstBake);
        Tween.Sequence()
            .Append(oven.ShakePosition(ShakeStrength, FirstBake, ShakeVibrato, 90, fadeOut: true))
            .Join(ovenKnob1.Node.RotateLocalTo(0, FirstBake))
            .Join(ovenKnob2.Node.RotateLocalTo(0, FirstBake))
            .Then(FirstBakeEnd);
        smokeP3.Active = true;
        SetStageState(8);
        PlaySound("SFX_Cooking_Common_MachineWork");
        BlockInteract(true);
    }

    private void FirstBakeEnd()
    {
        PlaySound("SFX_Cooking_Common_MachineWork_Stop");
        PlaySound("SFX_Cooking_LV016_Ding");
        smokeP3.Active = false;
        ovenButton.SwitchState(0);
        _isStartOven = false;
        ovenContainer.InteractObj?.SwitchState(2);
        ovenLight.Active = false;
        _isEndOven = true;
        // The knobs now stand at 0 again, so their flags must agree, or ReadyToBake would count
        // them as on. The click is cleared below so that the button cannot run the first bake
        // again.
        _isKnob1Open = _isKnob2Open = false;
        ovenButton.ClearClick();
        Praise(3);
        Vibrate(StrongPulse);
    }

    private void Stage4Start2()
    {
        currentStage = stage4Steps[1];
        potObject.Interactable = appleContainer.Interactable = false;
        potObject.InitSaveData();
        // These three are used in the next view too. Under the views' common parent they stay put
        // when view 1 slides away.
        foreach (var staying in (ReadOnlySpan<Node>)[stove, spatula.Node, potObject.Node])
            staying.SetParent(stage4Steps[1].Parent);
        stoveContainer.Interactable = false;
        stoveContainer.BindingFailed += _ => Penalise(2);
        foreach (var food in interStoveObject)
            food.InitSaveData();
        stoveContainer.Bind += IntoPot;
        stoveSwitch.SetClick(TapStoveSwitch);
        SetSpoon3();
        BlockInteract(false);
    }

    private IEnumerator FillingOnTheStove()
    {
        yield return Wait.Until(() => _stepIndex >= Filling);
        SetStageState(9);
        spoon3.Interactable = false;
        // The spoon and the first stove item are finished with, so they are put under the leaving
        // view and slide out with it.
        spoon3.Node.SetParent(stage4Steps[1]);
        interStoveObject[0].Node.SetParent(stage4Steps[1]);
        spatula.Interactable = true;
        yield return StageMove(stage4Steps[2], stage4Steps[1], 1, 1);
        currentStage = stage4Steps[2];
        spatulaContainer.Interactable = true;
        BlockInteract(false);
    }

    /// <summary>
    /// The switch works twice: on before the stir and off after it. Taps in between are ignored, so
    /// the stove cannot go off under an unstirred filling, and the last tap disables the switch.
    /// </summary>
    private void TapStoveSwitch()
    {
        if (!_isOpenStove)
        {
            if (_stirred)
                return;
            _isOpenStove = true;
            stoveContainer.Interactable = true;
            stoveSwitch.SwitchState(1);
            potObject.GoBack = true;
            smokeP4.Active = true;
            PlaySound("SFX_Cooking_Common_StoveKnob");
            PlaySound("SFX_Cooking_LV016_Burner");
            return;
        }

        if (!_stirred)
            return;
        smokeP4.Active = false;
        _isOpenStove = false;
        stoveSwitch.SwitchState(0);
        stoveContainer.Interactable = false;
        potObject.GoBack = false;
        stoveSwitch.Interactable = false;
        appleContainer.Interactable = true;
        spatula.Order = 0;
        PlaySound("SFX_Cooking_Common_StoveKnob");
        PlaySound("SFX_Cooking_LV016_Burner_Stop");
    }

    private void IntoPot(InteractObject food)
    {
        food.Interactable = false;
        if (food.Key == LemonKey)
        {
            // The place that holds the glass is moved and turned to show it pouring. It is shared
            // by whatever is put on the stove, so it goes back to zero once the juice has grown
            // in, and the step counts only when the glass is home.
            var hold = stoveContainer.AdsorbTrans;
            hold.LocalPosition = (-1.5f, 1.5f, 0);
            hold.LocalAngle = 320;
            var juice = potPictures[4];
            juice.Active = true;
            juice.SetParent(juice.Parent!);
            Grow(juice, 1, 1);
            PlaySound("SFX_Cooking_Common_PourWater");
            Delay(1, () =>
            {
                PlaySound("SFX_Cooking_Common_PourWater_Stop");
                food.SwitchState(0);
                food.UnBindContainer();
                hold.LocalPosition = Vec3.Zero;
                hold.LocalAngle = 0;
                food.SpringBack(AddStep);
            });
            return;
        }

        // Anything but the lemon is treated as the apples: the object vanishes, picture 5 takes
        // its place and the step counts at once.
        food.UnBindContainer();
        food.Node.Active = false;
        var apples = potPictures[5];
        apples.Active = true;
        Bump(apples, 0.95f);
        apples.SetParent(apples.Parent!);
        PlaySound("SFX_Cooking_LV016_Plop");
        AddStep();
    }

    private void SetSpoon3()
    {
        // Removing from a copy keeps the indexes of spoon3Inter fixed, and they pick both the
        // spoon's state and the picture: bowl 1 gives state 2 and potPictures[1], the flour.
        _contactObjects3 = [.. spoon3Inter];
        var pourPoint = potPictures[0].Parent!;
        spoon3.SetDragEvent(onDrag: () =>
        {
            if (!_isOpenStove || _isSpoon3Get)
                return;
            // With two bowls in reach at once, the spoon takes from the first only.
            var point = _contactObjects3.Find(point => Near(Tip(spoon3), point, ScoopReach));
            if (point is null)
                return;
            _isSpoon3Get = true;
            var i = spoon3Inter.IndexOf(point);
            spoon3.SwitchState(i + 1);
            _currentSpoon3Obj = potPictures[i];
            _contactObjects3.Remove(point);
            point.Active = false;
            PlaySound("SFX_Cooking_LV016_Scoop");
        }, onEndDrag: () =>
        {
            // Let go at a distance of 3 or more from the pot, the spoon stays loaded, and
            // _isSpoon3Get goes on barring another scoop until it has been emptied.
            if (_currentSpoon3Obj is not { } picture || !Near(Tip(spoon3), pourPoint, PourReach, below: true))
                return;
            _isSpoon3Get = false;
            spoon3.SwitchState(0);
            if (picture == potPictures[1])
                ParticleUtil.PlayParticle("Particles/NonUI/SprinkleFlour.template", flourSlot, true, flourSlot.LocalPosition,
                    flourSlot.Scale.X);
            PlaySound("SFX_Cooking_LV016_Pour");
            picture.Active = true;
            Grow(picture, 1, PourTime, AddStep);
            picture.SetParent(picture.Parent!);
            _currentSpoon3Obj = null;
        });
    }

    private IEnumerator StirAndPour()
    {
        var stirStarted = false;
        spatulaContainer.Bind += _ => stirStarted = true;
        yield return Wait.Until(() => stirStarted);
        spatula.Interactable = false;
        spatula.Node.Active = false;
        potAnim.Node.Active = true;
        potObject.Node.Active = false;
        potAnimEvent.Node.Active = true;
        // The six separate ingredients give way to picture 6, the stirred filling, before the pot
        // is shown again.
        for (var i = 0; i <= 6; i++)
            potPictures[i].Active = i == 6;
        yield return PlayPressAnim(potAnim, potAnimEvent, "aniPlay");

        // The stir is done.
        spatulaContainer.Interactable = false;
        potObject.Node.Active = true;
        potObject.Interactable = true;
        spatula.Node.Active = true;
        spatula.SetDragType(DragType.FollowFinger);
        spatula.ClearDragEvent();
        spatula.UnBindContainer();
        var back = false;
        spatula.SpringBack(() => back = true);
        yield return Wait.Until(() => back);
        AddStep();
        // From here the switch accepts the tap that puts the stove off.
        _stirred = true;

        // The stove goes off and the dish comes out of the oven, in either order; then the pot pours.
        potObject.SetDragEvent(onBeginDrag: () =>
            appleContainer.Interactable = !ovenContainer.IsDone && !_isOpenStove && !_poured);
        var poured = false;
        appleContainer.Bind += pot => PourFilling(pot, () => poured = true);
        yield return Wait.Until(() => poured);
        yield return Wait.Seconds(1);
        AddStep();
    }

    /// <summary>Holding the place plays the animation on; the bar shows how far, and keeps it between presses.</summary>
    private IEnumerator PlayPressAnim(Skeleton anim, InteractObject interactObj, string animName)
    {
        anim.Node.Active = true;
        anim.Play(animName, loop: true);
        anim.Speed = 0;
        progressUI.Active = true;
        var total = anim.DurationOf(animName);
        var done = false;
        interactObj.Interactable = true;
        interactObj.SetTouchEvent(() =>
        {
            PlaySound("SFX_Cooking_Common_StickyStir");
            anim.Speed = 1;
            // The fill takes only the time that is left, so bar and animation keep the same pace:
            // with a quarter filled of a 4-second animation, a new press runs for 3 seconds.
            // Release freezes the animation and stops the fill where it is.
            progressBar.FillTo(1, (1 - progressBar.FillAmount) * total).Eased(Ease.Linear).WithId(FillTweenId)
                .WhenUpdated(() => Vibrate(LightPulse)).Then(() => done = true);
        }, () =>
        {
            anim.Speed = 0;
            Tween.Kill(FillTweenId);
        });
        yield return Wait.Until(() => done);
        anim.Node.Active = false;
        interactObj.Interactable = false;
        interactObj.Node.Active = false;
        // Emptied for the next use, since the remaining time is worked out from the bar itself.
        progressBar.FillAmount = 0;
        interactObj.ClearTouch();
        progressUI.Active = false;
    }

    private void PourFilling(InteractObject pot, Action done)
    {
        _poured = true;
        tiltP.Active = true;
        smokeP1.Active = false;
        pieDish.Interactable = false;
        pieDish.Order = 5;
        pot.Interactable = false;
        var inDish = potPictures[7];
        inDish.Active = true;
        appleContainer.AdsorbTrans.RotateLocalTo(PourTilt, StirTime);
        PlaySound("SFX_Cooking_LV016_PourFilling");
        SetFade(potPictures[6], 0, StirTime);
        // This fade is the longest of the three, 1.1 seconds against 1 for the tilt and the fading
        // pot, so its end is the point at which the pot can be released and its holding place set
        // upright.
        SetFade(inDish, 1, PourFadeTime, () =>
        {
            tiltP.Active = false;
            pot.UnBindContainer();
            pot.SpringBack(canInterrupt: true);
            appleContainer.AdsorbTrans.LocalAngle = 0;
            Praise(4);
            SetStageState(10);
            done();
        });
    }
}
