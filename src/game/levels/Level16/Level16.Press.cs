/*
 * Plays stage 3: EnterStage3 slides the view in and carries the dough bowl over, Stage3Start wires
 * the handlers, and Stage3 waits until two crusts lie on the plate. In between, DragRollerEvent
 * reads the handle's angle after each update and calls Press, which turns the half under the lid
 * into a crust. OnCrust receives it and frees the second half, so the halves go through one after
 * the other. _isStartRollerDrag and _isPressing keep the handle and the lid from starting a press
 * at the wrong time.
 */
using System.Collections;

namespace Game.Levels;

// Stage 3: the dough is split in two; each half is flattened in the roller press by turning its handle clockwise, and
// both crusts are laid on the plate.
public sealed partial class Level16
{
    /// <summary>
    /// Angles are in degrees from 0 to 360, so 320 is 40 clockwise from rest and 315 is 45. The
    /// press starts only between the two, both ends included.
    /// </summary>
    private const float PressAt = 320, PressFrom = 315, LidDown = 1.3f, LidUp = 2.3f, LidDownTime = 0.25f, LidUpTime = 0.5f;
    private const float HandleBackTime = 0.5f, SecondCrustHeight = 0.3f;
    public const string CrustKey = "LV16_PieCrust001";
    private const string PressParticle = "Particles/NonUI/LV1/LV1Explosion.template";

    public InteractObject smallBall1 = null!, smallBall2 = null!, roller = null!;
    public Node rollerMove = null!, rollerLid = null!, bowlRefPos = null!;
    public InteractContainer rollerLidContainer = null!, smallBallContainer = null!;

    private bool _isStartRollerDrag, _isPressing;

    private Node SplitLine => smallBall1.Node.Find("Split")!;
    private float _rotationZ;
    private int _crusts;

    public float HandleAngle => _rotationZ;
    public int CrustsOnPlate => _crusts;

    private IEnumerator EnterStage3()
    {
        yield return Wait.Seconds(ShortWait);
        // Sets _stepIndex back to 0, which OnCrust relies on to recognise the first crust.
        NextStageIndex();
        currentStage = stage3;
        // For the slide the bowl belongs to neither view, so its own tween alone moves it.
        // Stage3Start then puts it under stage 3.
        doughBallBowl.SetParent(stage3.Parent);
        yield return StageMove(stage3, stage2, -1, 1, doughBallBowl.MoveTo(bowlRefPos.Position, SlideTime));
        Stage3Start();
    }

    private void Stage3Start()
    {
        doughBallBowl.SetParent(stage3.Children[0]);
        roller.SetTouchEvent(() => _isStartRollerDrag = true, () =>
        {
            _isStartRollerDrag = false;
            roller.Node.RotateLocalTo(0, HandleBackTime);
            rollerMove.RotateLocalTo(0, HandleBackTime);
        });
        roller.InitSaveData();
        smallBall1.InitSaveData();
        smallBall2.InitSaveData();
        // Only the first half is freed here; OnCrust frees the second.
        smallBall1.Interactable = true;
        // Lifting the first half is what splits the dough: the whole ball turns invisible and both
        // halves, until then transparent, take its place.
        smallBall1.SetDragEvent(onBeginDrag: () =>
        {
            SetFade(doughBall.Node, 0, 0);
            SplitLine.Active = false;
            SetFade(smallBall1.Node, 1, 0);
            SetFade(smallBall2.Node, 1, 0);
        });
        smallBall1.AfterSpringBack += WholeAgain;
        // Once a half has been under the lid the dough must stay split. Otherwise a crust
        // springing back would show the whole ball again and fade both halves out.
        rollerLidContainer.Bind += _ => smallBall1.AfterSpringBack -= WholeAgain;
        smallBallContainer.Bind += OnCrust;
        BlockInteract(false);
    }

    /// <summary>The first half back in the bowl before it was ever pressed: the dough shows whole again.</summary>
    private void WholeAgain()
    {
        SetFade(doughBall.Node, 1, 0);
        SplitLine.Active = true;
        SetFade(smallBall1.Node, 0, 0);
        SetFade(smallBall2.Node, 0, 0);
    }

    private IEnumerator Stage3()
    {
        yield return Wait.Until(() => _crusts >= 2);
        yield return Wait.Seconds(1);
        // Counts the second crust; OnCrust counts only the first.
        AddStep();
        BlockInteract(true);
        yield return Wait.Seconds(ShortWait);
    }

    protected override void OnLateUpdate() => DragRollerEvent();

    /// <summary>While the handle is held, the press follows it; turned 40 degrees clockwise from rest, it presses.</summary>
    private void DragRollerEvent()
    {
        if (!_isStartRollerDrag)
            return;
        // Folds negative and oversized angles into 0 to 360: -40 gives 320, and -400 gives 320 as
        // well.
        _rotationZ = ((roller.Node.LocalAngle % 360) + 360) % 360;
        // A turn the wrong way, such as 10, ends here, and so does one beyond 45 clockwise, so the
        // press does not follow either.
        if (_rotationZ < PressFrom)
            return;
        rollerMove.LocalAngle = _rotationZ;
        if (_rotationZ > PressAt || _isPressing)
            return;
        Press();
    }

    private void Press()
    {
        _isPressing = true;
        // Ends the drag and asks for the release handler, which clears _isStartRollerDrag and
        // turns the handle and the press back to 0.
        InteractUtil.InterruptEvent(roller, executeEnd: false, executeUp: true);
        roller.Interactable = false;
        var half = rollerLidContainer.InteractObj;
        if (half is not null)
            half.Interactable = false;
        PlaySound("SFX_Cooking_LV016_Press");
        Tween.Sequence()
            .Append(rollerLid.MoveLocalYTo(LidDown, LidDownTime))
            .Call(() =>
            {
                // With nothing under the lid the press still goes down and up, and the handle
                // comes back only at the end.
                if (half is null)
                    return;
                half.InitSaveData();
                half.SwitchState(1);
                // The new key makes it a crust to drop zones, which accept things by key.
                half.Key = CrustKey;
                // The handle is free again at 0.25 seconds, but _isPressing holds off another
                // press until the lid is up at 0.75.
                half.Interactable = roller.Interactable = true;
                Vibrate(StrongPulse);
                ParticleUtil.PlayParticle(PressParticle, half.Node, false, half.Position, 1, "Default", half.Order + 1);
                Bump(half.Node, 1.1f);
            })
            .Append(rollerLid.MoveLocalYTo(LidUp, LidUpTime))
            .Then(() =>
            {
                roller.Interactable = true;
                _isPressing = false;
            });
    }

    /// <summary>
    /// The first crust arrives at step 0 and moves it to 1, so the second takes the other branch.
    /// That one is raised by 0.3 to lie on top, and closes the plate.
    /// </summary>
    private void OnCrust(InteractObject crust)
    {
        _crusts++;
        smallBall2.Interactable = true;
        if (_stepIndex == 0)
        {
            crust.UnBindContainer();
            // The plate keeps the crust it has, and takes the second on top.
            crust.Interactable = false;
            AddStep();
            SetStageState(5);
        }
        else
        {
            crust.Node.LocalXY = (crust.Node.LocalXY.X, SecondCrustHeight);
            smallBallContainer.Interactable = false;
            Praise(2);
            Vibrate(LightPulse);
            SetStageState(6);
        }

        crust.Node.SetParent(smallBallContainer.Node);
    }
}
