/*
 * Runs the end of stage 4 as coroutines: TopAndGlaze, then SecondBake, which hands the pie to
 * MovePieDish, then CutThePie. They have to run in that order, since each one slides out the view
 * the one before it brought in. StageMove leaves input blocked, so each view sets up its handlers
 * first and unblocks afterwards. The coroutines then wait on _stepIndex or on flags which the
 * handlers change as the player cuts, drags, paints and bakes.
 */
using System.Collections;

namespace Game.Levels;

// Stage 4, second half: cut a sheet of pastry in two and lay both halves on the pie, glaze the top, bake the pie, take it
// out of the oven and cut it.
public sealed partial class Level16
{
    /// <summary>
    /// Times are in seconds. LeaveDelay counts from the moment the pie starts out of the oven,
    /// AwayDelay from the moment it has arrived.
    /// </summary>
    private const float SecondBakeTime = 5, MoveTime = 1, AwayDelay = 2, LeaveDelay = 3, HalfGap = 0.3f;
    private const string CompleteParticle = "Particles/NonUI/Complete02.template";

    public CutStep otherPie = null!;
    public KnifeController knife = null!;
    public InteractObject halfPie1 = null!, halfPie2 = null!;
    public InteractContainer pieContainer = null!;
    public List<InteractObject> interObject2 = [];
    public float cutWaitTime = 0.5f;

    public CanvasPainter piePainter = null!;
    public PainterController pastry = null!;

    /// <summary>The glazing brush: state 0 dry, 1 loaded.</summary>
    public InteractObject pastryObj = null!;

    public Node smokeP2 = null!, complete02Slot = null!;

    public InteractObject pie001 = null!, knife2 = null!;
    public Node pieBox = null!, pie003 = null!, pie004 = null!;
    public InteractContainer pitPlant = null!, knifePlant = null!;

    private InteractObject? _firstHalf;
    /// <summary>
    /// _painted and _secondBakeDone also release the waits in TopAndGlaze and SecondBake, so a
    /// handler that fails to set them stops the level there.
    /// </summary>
    private bool _halvesCut, _painted, _secondBakeDone, _pieOut, _pieCut;

    public bool HalvesCut => _halvesCut;
    public bool Painted => _painted;
    public bool SecondBakeDone => _secondBakeDone;
    public bool PieOut => _pieOut;
    public bool PieCut => _pieCut;

    /// <summary>
    /// Waits first for step 10, which OnHalf reaches by counting the halves laid at steps 8 and 9,
    /// and then for the canvas to report the glaze complete.
    /// </summary>
    private IEnumerator TopAndGlaze()
    {
        // View 3: the top.
        foreach (var thing in (ReadOnlySpan<Node>)[spatula.Node, potObject.Node, stove])
            thing.SetParent(stage4Steps[2]);
        pieDish.Node.MoveTo(refPos[2].Position, MoveTime);
        pieDish.Node.ScaleTo(refScale[1], SlideTime);
        // Subscribed before the view slides in, so the handler is in place by the time input opens
        // and the player can cut.
        otherPie.CutFinish += _ => LayOutHalves();
        yield return StageMove(stage4Steps[3], stage4Steps[2], 1, 1);
        currentStage = stage4Steps[3];
        foreach (var thing in interObject2)
            thing.InitSaveData();
        pastryObj.SetTouchEvent(() => pastryObj.SwitchState(1));
        pastryObj.AfterSpringBack += () => pastryObj.SwitchState(0);
        _firstHalf = null;
        pieContainer.Bind += OnHalf;
        BlockInteract(false);

        yield return Wait.Until(() => _stepIndex >= 10);
        SetPieDish();
        yield return Wait.Until(() => _painted);
        var back = false;
        // The player may still hold the brush when the last spot is painted. The drag is ended
        // first, so that it does not pull against the way back.
        InteractUtil.InterruptEvent(pastryObj);
        pastryObj.SpringBack(() => back = true);
        Vibrate(LightPulse);
        SetStageState(12);
        yield return Wait.Until(() => back);
        AddStep();
    }

    /// <summary>
    /// Moves each half 0.3 off the cut, which leaves them 0.6 apart. Homes are saved after the
    /// move, so a half that is dropped wrongly springs back to its parted place.
    /// </summary>
    private void LayOutHalves()
    {
        // The two halves part a little where the knife went through.
        var cut = halfPie1.Position;
        halfPie1.Position = cut - (HalfGap, 0, 0);
        halfPie2.Position = cut + (HalfGap, 0, 0);
        halfPie2.Node.Active = true;
        halfPie1.InitSaveData();
        halfPie2.InitSaveData();
        _halvesCut = true;
        SetStageState(11);
    }

    /// <summary>
    /// Takes whichever half lands, in either order: the step number, not the object, decides
    /// whether it is the first or the second.
    /// </summary>
    private void OnHalf(InteractObject half)
    {
        switch (_stepIndex)
        {
            case 8:
                _firstHalf = half;
                // Frees the container for the second half. The first stays visible where it lies,
                // but can no longer be picked up.
                half.UnBindContainer();
                half.Interactable = false;
                Bump(half.Node, 0.95f);
                break;
            case 9:
                // Both loose halves vanish together; SetPieDish, run by the coroutine once the
                // step is 10, shows the pictures that stand for them on the dish.
                half.Node.Active = false;
                _firstHalf?.Node.Active = false;
                break;
            default:
                return;
        }

        PlaySound("SFX_Cooking_LV016_Pastry");
        Bump(pieDish.Node, 0.95f);
        AddStep();
    }

    /// <summary>
    /// Swaps the dragged halves for pictures on the dish, and after cutWaitTime opens the canvas
    /// for glazing by way of the callback of the fade.
    /// </summary>
    private void SetPieDish()
    {
        foreach (var i in (ReadOnlySpan<int>)[8, 9, 11])
            potPictures[i].Active = true;
        Delay(cutWaitTime, () =>
        {
            Bump(pieDish.Node, 0.95f);
            SetFade(potPictures[9], 1, 0, SetPinCanvas);
            SetFade(potPictures[11], 0, 0);
        });
    }

    private void SetPinCanvas()
    {
        piePainter.Node.Active = true;
        piePainter.Init();
        piePainter.SetPaintCompleteEvent(() =>
        {
            // The oven controls are unlocked here, one view early, so they already respond when
            // SecondBake brings the oven in.
            ovenDoor.Interactable = ovenKnob1.Interactable = ovenKnob2.Interactable = true;
            _painted = true;
        });
    }

    /// <summary>
    /// Brings the oven view in, waits for SecondBakeEnd to raise its flag, then for a tap on the
    /// door, and passes the pie on to MovePieDish.
    /// </summary>
    private IEnumerator SecondBake()
    {
        // View 4: back into the oven.
        knife.Node.SetParent(stage4Steps[3]);
        pastry.Node.SetParent(stage4Steps[3]);
        pieDish.Node.MoveTo(refPos[3].Position, SlideTime);
        yield return StageMove(stage4Steps[4], stage4Steps[3], 1, 1);
        currentStage = stage4Steps[4];
        pieDish.Interactable = true;
        // The oven view is now the dish's home, so a missed drop brings it back here and not to
        // its place in the view before.
        pieDish.InitSaveData();
        ovenButton.SetClick(SecondBakeStart);
        BlockInteract(false);

        yield return Wait.Until(() => _secondBakeDone);
        // The door opens once more, and the pie comes out.
        var opened = false;
        ovenDoor.SetClick(() =>
        {
            // Ignores taps while the oven runs, and any second tap that comes before the coroutine
            // has moved on.
            if (_isStartOven || opened)
                return;
            opened = true;
            SetStageState(13);
            ToggleDoor();
            ovenDoor.Interactable = false;
        });
        yield return Wait.Until(() => opened);
        var pie = ovenContainer.InteractObj!;
        pie.UnBindContainer();
        AddStep();
        yield return MovePieDish(pie);
    }

    /// <summary>
    /// Does nothing until ReadyToBake holds. That check must imply a dish in ovenContainer, because
    /// the dish is read next without a null test.
    /// </summary>
    private void SecondBakeStart()
    {
        if (!ReadyToBake)
            return;
        var dish = ovenContainer.InteractObj!;
        smokeP3.Active = true;
        ovenLight.Active = true;
        _isStartOven = true;
        ovenContainer.Interactable = false;
        ovenButton.SwitchState(1);
        // The baked picture fades in over the whole bake. SecondBakeEnd then switches the dish to
        // state 5, the same index, to make the look its real state.
        var baked = dish.StateObjs[5];
        baked.Active = true;
        SetFade(baked, 1, SecondBakeTime);
        // The shake and both knobs share one span, so the knobs reach 0 just as the 5 seconds end
        // and SecondBakeEnd runs.
        Tween.Sequence()
            .Append(oven.ShakePosition(ShakeStrength, SecondBakeTime, ShakeVibrato, 90, fadeOut: true))
            .Join(ovenKnob1.Node.RotateLocalTo(0, SecondBakeTime))
            .Join(ovenKnob2.Node.RotateLocalTo(0, SecondBakeTime))
            .Then(SecondBakeEnd);
        PlaySound("SFX_Cooking_Common_MachineWork");
    }

    private void SecondBakeEnd()
    {
        PlaySound("SFX_Cooking_Common_MachineWork_Stop");
        PlaySound("SFX_Cooking_LV016_Ding");
        smokeP3.Active = false;
        ovenKnob1.Interactable = ovenKnob2.Interactable = false;
        ovenButton.SwitchState(0);
        _isStartOven = false;
        ovenContainer.InteractObj?.SwitchState(5);
        // With the click gone, the button cannot start another bake while the pie waits behind the
        // door.
        ovenButton.ClearClick();
        Praise(7);
        Vibrate(StrongPulse);
        AddStep();
        ovenLight.Active = false;
        _secondBakeDone = true;
    }

    /// <summary>
    /// The tweens are not waited for. If coming out takes t seconds, the dish sets off sideways at
    /// t + 2, while the view change begins at 3, both counted from the start of this method.
    /// </summary>
    private IEnumerator MovePieDish(InteractObject pie)
    {
        // Under stage4 itself, the pie is not carried along when the oven view slides out.
        pie.Node.SetParent(stage4);
        pie.Order = LiftedOrder;
        smokeP2.Active = true;
        pie.Node.RotateLocalTo((1, 1, 1), ComeOutTime);
        pie.Node.ScaleTo(refScale[2], ComeOutTime);
        pie.Node.MoveTo(refPos[4].Position, ComeOutTime).Then(() =>
        {
            pie.Order = 0;
            CloseDoor();
            ParticleUtil.PlayParticle(CompleteParticle, currentStage, false, complete02Slot.Position,
                complete02Slot.Scale.X, "Default", 20);
            PlaySound("SFX_Cooking_LV016_Sparkle");
            _pieOut = true;
            Delay(AwayDelay, () => pie.Node.MoveXTo(StageWidth, SlideTime));
        });
        yield return Wait.Seconds(LeaveDelay);
        // The oven goes under the view that leaves, so that it is hidden along with it.
        oven.SetParent(stage4Steps[4]);
        yield return StageMove(stage4Steps[5], stage4Steps[4], 1, 1);
        currentStage = stage4Steps[5];
    }

    /// <summary>
    /// Works in the view MovePieDish brought in and opens input itself. The pie has to be set down
    /// before the knife has anywhere to go.
    /// </summary>
    private IEnumerator CutThePie()
    {
        knife2.InitSaveData();
        pie001.InitSaveData();
        // Locked until the pie lands in pitPlant, whose handler opens it.
        knifePlant.Interactable = false;
        pie001.SetTouchEvent(() =>
        {
            pie001.SwitchState(0);
            pieBox.Active = true;
        });
        // A pie that misses its place returns to state 2 and hides pieBox again, undoing what the
        // touch showed.
        pie001.AfterSpringBack += () =>
        {
            pie001.SwitchState(2);
            pieBox.Active = false;
        };
        pitPlant.Bind += _ =>
        {
            pieBox.Active = false;
            knifePlant.Interactable = true;
        };
        pieDish.Node.Active = false;
        BlockInteract(false);

        yield return knifePlant;
        // The sequence plays the cut, so the real knife is hidden for its length and comes back
        // afterwards, unbound, to spring home.
        knife2.Node.Active = false;
        var cut = false;
        knifePlant.SequencerController.Play(0, () => cut = true, autoPlay: true);
        yield return Wait.Until(() => cut);
        knife2.Node.Active = true;
        knife2.UnBindContainer();
        knife2.SwitchState(0);
        pie001.SwitchState(1);
        pie001.Node.Active = false;
        pie003.Active = false;
        pie004.Active = true;
        Vibrate(LightPulse);
        SetStageState(14);
        _pieCut = true;
        var back = false;
        knife2.SpringBack(() => back = true);
        yield return Wait.Until(() => back);
        AddStep();
        BlockInteract(true);
        yield return Wait.Seconds(ShortWait);
    }
}
