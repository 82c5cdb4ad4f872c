/*
 * Runs the preparation of the ingredients: handlers wired in InitStage2 set flags in stage2State,
 * and the coroutine DoStage2Flow waits for them one after another. Scoring the chop opens the two
 * shaker places, and once both have been used a paw carries the chop off. Garlic and onion are
 * opened and peeled by two taps on the board. Because flags stay set, a task finished early lets
 * its later wait pass at once.
 */
using System.Collections;

namespace Game.Levels;

// The chop is dried, scored, seasoned and fetched; then garlic and onion have the board.
public sealed partial class Level11
{
    public InteractContainer choppingBoardContainer = null!;
    public DryStep porkChopDryStep = null!;
    public CutStep porkChopCutStep = null!;
    public InteractObject wetPorkChop = null!, dryPorkChop = null!, cutPorkChop = null!;
    public InteractObject garlic = null!, peeledGarlic = null!, smashedGarlic = null!, onion = null!, peeledOnion = null!;
    public InteractObject salt = null!, blackPepper = null!;
    public SpriteRenderer spilledSalt = null!, spilledBlackPepper = null!;
    public InteractContainer saltContainer = null!, blackPepperContainer = null!;
    public PlayAnimationOnceOnBind saltPlayAnimationOnceOnBind = null!, blackPepperPlayAnimationOnceOnBind = null!;
    public List<InteractContainer> plateContainerList2 = [];
    public Node catPaw = null!, pointCatPaw = null!;

    private MultipleStepStateViewModel stage2StepState = null!;
    private Stage2 stage2State;

    /// <summary>What has been done. Each is remembered by itself, whatever the order.</summary>
    [Flags]
    private enum Stage2
    {
        stage2_ready = 0,
        stage2_cut_meat_finish = 1,
        stage2_souse_finish = 2,
        stage2_cut_finish = 4,
    }

    private void InitStage2()
    {
        // One step for each place on the list, so the list must be filled before this runs.
        stage2StepState = new MultipleStepStateViewModel(plateContainerList2.Count);
        TickOff(plateContainerList2, stage2StepState);
        stage2StepState.OnFinish += () => stage2State |= Stage2.stage2_cut_finish;
        smashedGarlic.Node.Active = false;
        choppingBoardContainer.Bind += OnPutOnBoard;

        // Neither the wet nor the cut chop can be dragged; the work on them is done where they
        // lie.
        wetPorkChop.CanDrag = cutPorkChop.CanDrag = false;
        wetPorkChop.CastContainer();
        porkChopDryStep.CleanDry += () => Celebrate(dryPorkChop);
        porkChopCutStep.CutFinish += OnScored;

        // One step for each shaker; the flag is set when both are done, in either order.
        var seasoning = new MultipleStepStateViewModel(2);
        seasoning.OnFinish += () => stage2State |= Stage2.stage2_souse_finish;
        WireShaker(salt, saltPlayAnimationOnceOnBind, saltContainer, spilledSalt, seasoning.Steps[0]);
        WireShaker(blackPepper, blackPepperPlayAnimationOnceOnBind, blackPepperContainer, spilledBlackPepper, seasoning.Steps[1]);
    }

    private IEnumerator DoStage2Flow()
    {
        yield return Done(Stage2.stage2_cut_meat_finish);
        // WireShaker switched these places off, so seasoning cannot start before the chop is
        // scored.
        saltContainer.Node.Active = blackPepperContainer.Node.Active = true;
        yield return Done(Stage2.stage2_souse_finish);
        yield return Wait.Seconds(Pause);

        dryPorkChop.UnBindContainer();
        // Remembered before the paw moves, so it can return there. The chop becomes its child
        // between the two moves and travels back with it.
        var lair = catPaw.Position;
        yield return catPaw.MoveTo(pointCatPaw.Position, Beat);
        cutPorkChop.Node.SetParent(catPaw);
        yield return catPaw.MoveTo(lair, Beat);

        yield return Done(Stage2.stage2_cut_finish);
        yield return FinishStage(1, Flow.stage2_finish);
    }

    private IWaitable Done(Stage2 task) => Wait.Until(() => stage2State.HasFlag(task));

    private void OnScored(InteractObject scored)
    {
        InteractUtil.QBounce(scored);
        Celebrate(porkChopCutStep);
        stage2State |= Stage2.stage2_cut_meat_finish;
    }

    private static void WireShaker(InteractObject shaker, PlayAnimationOnceOnBind shaking, InteractContainer place,
        SpriteRenderer grains, BindableProperty<bool> shaken)
    {
        // Invisible until the shaking animation ends, then faded in.
        grains.Color = Color.White.WithAlpha(0);
        place.Bind += _ => place.SequencerController.Play();
        place.Node.Active = false;
        // The step counts as done when the animation ends, not when the shaker is dropped; from
        // then on the shaker cannot be used again.
        shaking.PlayEnd += () =>
        {
            grains.ToAlpha(1, Moment);
            (shaker.Interactable, shaker.CanDrag, shaken.Value) = (false, false, true);
            LockOnceHome(shaker);
        };
    }

    private void OnPutOnBoard(InteractObject food)
    {
        // Other food bound to the board, such as the chop, gets no taps.
        if (food != garlic && food != onion)
            return;
        (food.HasEffect, food.CanDrag) = (false, false);
        food.SetClick(() =>
        {
            food.SwitchState(1);
            // The first tap replaces its own handler, so the second one peels instead of switching
            // the look again.
            food.SetClick(() => Peel(food, food == garlic ? peeledGarlic : peeledOnion));
        });
    }

    private static void Peel(InteractObject whole, InteractObject peeled)
    {
        whole.ClearClick();
        // The whole one lets go of its place before the peeled one is moved to the same spot and
        // cast into a container, so the two do not compete for it.
        whole.UnBindContainer();
        whole.Node.Active = false;
        peeled.Position = whole.Position;
        peeled.CastContainer();
    }
}
