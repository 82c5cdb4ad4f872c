/*
 * Runs the cooking and cutting steps through handlers that Step2Start and Step3Start attach. The
 * pot landing in the cooker and the paste landing in its dish each call Step2End, and the second
 * of them starts the slide into Step3Start. From then on the tap, the opened lid, binned peels and
 * filled plates report to Step3End, which checks the whole state each time and fades to step 4
 * once nothing is left open. Cooking runs on its own timer alongside, so the lid's part can
 * stretch across both steps.
 */
namespace Game.Levels;

// Steps 2 and 3: rice and wasabi, then the fillings. The tap and the cooker serve in both.
public sealed partial class Level10
{
    /// <summary>
    /// 1800 degrees are five full turns on the grater, and 5 s of cooking at 0.25 s a rattle make
    /// 20 rattles.
    /// </summary>
    private const float CookingTime = 5, RattleTime = 0.25f, GratingDegrees = 1800;

    public InteractObject waterSwitch = null!, potObj = null!, wasabiObj = null!, wasabiPasteObj = null!;
    public Skeleton waterAni = null!, rippleAni = null!;
    public InteractContainer potContainer001 = null!, potContainer002 = null!, lidContainer = null!, trashContainer = null!;

    /// <summary>The raw and the cooked rice in the cooker.</summary>
    public Node riceCooker005 = null!, riceCooker006 = null!;

    public Node cookingPar = null!, redLight = null!, greenLight = null!, adsorbPoint = null!, grindingBoard = null!;
    public Emitter wasabiPar = null!;
    public SpriteRenderer wasabiPaste001 = null!;
    public List<InteractObject> step3Objs = [];
    public CutStep carrotCutStep = null!, cucumberCutStep = null!;
    public InteractObject carrotGarbage = null!, cucumberGarbage = null!;
    public List<InteractContainer> plateContainers = [];

    private bool waterOn, addWater, adsorbed, isStep3End;
    private int _landedInStep2, putPlateIndex;

    private void Step2Start()
    {
        SwitchStageAndStep(2);
        currentStage = step2;
        potContainer002.Interactable = lidContainer.Interactable = wasabiPasteObj.Interactable = false;
        waterSwitch.SetClick(TurnTap);
        potContainer001.Bind += _ => OnPotUnderTap();
        potContainer002.Bind += _ => OnPotInCooker();
        lidContainer.Bind += Cook;
        wasabiObj.SetTouchEvent(ShedWasabi, () => wasabiPar.Stop());
        wasabiObj.SetDragEvent(onDrag: Grate);
        wasabiPasteObj.Bind += _ => Step2End();
    }

    private void TurnTap()
    {
        Vibrate(1);
        waterAni.Node.Active = waterOn = !waterOn;
        waterSwitch.SwitchState(waterOn ? 1 : 0);
        // A running tap holds back the end of step 3, so closing it has to check again whether
        // that was the last thing missing.
        if (!waterOn)
        {
            rippleAni.Node.Active = false;
            Step3End();
        }
        else if (potContainer001.IsDone)
        {
            AddWater();
        }
    }

    /// <summary>
    /// The pot may come before or after the tap is opened: here the water is already running, in
    /// TurnTap the pot is already there, and both ways lead to AddWater.
    /// </summary>
    private void OnPotUnderTap()
    {
        potObj.SetTouchEvent(() => rippleAni.Node.Active = false, null);
        if (waterOn)
            AddWater();
    }

    private void AddWater()
    {
        rippleAni.Node.Active = true;
        // The ripples return each time, but the pot is filled once. Its way to the cooker opens
        // only when the filling track has ended.
        if (addWater)
            return;
        (addWater, potContainer001.Interactable) = (true, false);
        sequencer.PlayTrack("AddWater", () => potObj.Interactable = potContainer002.Interactable = true);
    }

    private void OnPotInCooker()
    {
        riceCooker005.Active = lidContainer.Interactable = true;
        Step2End();
    }

    private void ShedWasabi()
    {
        if (adsorbed)
            wasabiPar.Play();
    }

    /// <summary>
    /// Called during a drag, with two phases. Until the root is seated it only watches for the root
    /// coming within 1 unit of the grater; afterwards the turning drives the paste's opacity, so
    /// 900 of 1800 degrees give 0.5.
    /// </summary>
    private void Grate()
    {
        if (!adsorbed)
        {
            if (Vec2.Distance(wasabiObj.Node.XY, grindingBoard.XY) < 1)
                SeatWasabi();
            return;
        }

        Vibrate(2);
        PlaySound("SFX_Cooking_LV010_Grinding");
        var grated = Mathx.Clamp01(wasabiObj.TotalRotation / GratingDegrees);
        SetAlpha(wasabiPaste001, grated);
        if (grated < 1)
            return;
        TakeWasabi();
        wasabiObj.SpringBack();
        wasabiObj.Node.SetParent(grindingBoard.Parent);
        (wasabiPasteObj.Interactable, wasabiPar.Node.Active) = (true, false);
    }

    private void SeatWasabi()
    {
        // Set first, so that no later drag event seats the root again. The root stays locked
        // through the snap, and its end switches the drag to circling and unlocks it.
        adsorbed = true;
        TakeWasabi();
        wasabiObj.Adsorb(adsorbPoint, SnapTime,
            () => (wasabiObj.dragType, wasabiObj.Interactable) = (DragType.AroundPoint, true));
    }

    private void TakeWasabi()
    {
        wasabiObj.Interactable = false;
        InteractUtil.InterruptEvent(wasabiObj);
    }

    private void Step2End()
    {
        // A thing is bound as soon as it is let go, but each of the two reports here only when it has landed.
        if (++_landedInStep2 < 2)
            return;
        SetStageState(1);
        // Input stays blocked during the slide, until Step3Start lifts the block.
        BlockInteract(true);
        sequencer.PlayTrack("Step2ToStep3", Step3Start);
    }

    private void Cook(InteractObject lid)
    {
        lidContainer.Interactable = false;
        redLight.Active = cookingPar.Active = true;
        var cooker = riceCooker006.Parent!;
        // One rattle takes 0.0625 + 0.125 + 0.0625 = 0.25 s and ends level, so the loops join
        // without a jump and fill exactly the cooking time.
        Tween.Sequence().Append(Tilt(3, RattleTime / 4)).Append(Tilt(-3, RattleTime / 2)).Append(Tilt(0, RattleTime / 4))
            .Looped((int)(CookingTime / RattleTime));
        Delay(CookingTime, () =>
        {
            (greenLight.Active, riceCooker006.Active, cookingPar.Active) = (true, true, false);
            (lid.Interactable, lid.CanDrag) = (true, false);
            lid.SetClick(() => OpenCooker(lid));
        });

        Tween Tilt(float angle, float seconds) => cooker.RotateLocalTo(angle, seconds).Eased(Ease.Linear);
    }

    private void OpenCooker(InteractObject lid)
    {
        // Unbound before Step3End is asked, as that refuses to go on while the lid's container is
        // done. Locking the lid keeps a second tap from starting this again.
        lid.UnBindContainer();
        lid.Interactable = false;
        lid.SpringBack(() =>
        {
            ShowHeart(lidContainer.Node);
            Delay(2, Step3End);
        });
    }

    private void Step3Start()
    {
        BlockInteract(false);
        currentStage = step3;
        // Done only now because the slide has just brought step3 to its place.
        step3Objs.ForEach(thing => thing.InitSaveData());
        foreach (var (food, peel) in new[] { (carrotCutStep, carrotGarbage), (cucumberCutStep, cucumberGarbage) })
        {
            peel.InitSaveData();
            food.PeelFinish += () => DropPeel(food, peel);
        }

        trashContainer.Bind += OnBinned;
        plateContainers.ForEach(plate => plate.Bind += _ => OnPlated());
    }

    private void DropPeel(CutStep food, InteractObject peel)
    {
        // Shown before it is moved, as a thing takes the place where it first shows for its home.
        peel.Node.Active = true;
        // The count of peels lying about is also their stacking: the first is raised by 1, a
        // second by 2 while the first is still there. OnBinned takes it down again.
        peel.Order += ++tissueUsedCount;
        // Starting at the food makes the peel fly from there to its home.
        peel.Node.XY = food.Node.XY;
        peel.SpringBack();
    }

    private void OnBinned(InteractObject peel)
    {
        peel.UnBindContainer();
        peel.Node.Active = false;
        tissueUsedCount--;
        Step3End();
    }

    private void OnPlated()
    {
        putPlateIndex++;
        Step3End();
    }

    private void Step3End()
    {
        // The flag lets the fade start once, though several handlers may call this when all is
        // done.
        if (isStep3End || tissueUsedCount > 0 || putPlateIndex < plateContainers.Count || waterOn || lidContainer.IsDone)
            return;
        isStep3End = true;
        SetStageState(2);
        DoFade(fadeColor003, Step4Start);
    }
}
