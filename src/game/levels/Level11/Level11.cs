/*
 * Drives the level as a chain of Flow values held in flowState. A start value runs that stage's
 * coroutine; the coroutine ends in FinishStage, which sets the finish value; that value cuts to
 * the next stage, and the cut's callback sets the next start. The last finish sends the complete
 * event instead. The static helpers below are shared tools for the stage coroutines: playing
 * sequencer tracks, ticking off steps, placing things and switching appliances.
 */
using System.Collections;

namespace Game.Levels;

/// <summary>The pork chop: wash it, score and season it, fry an egg and cook a sauce, bake it, and serve it.</summary>
public sealed partial class Level11 : LevelBase
{
    private const string DoneParticle = "Particles/NonUI/Complete02.template";
    private const int ParticleOrder = 10000;
    private const float Moment = 0.2f, Beat = 0.5f, Pause = 1;

    public Node cameraObj = null!;
    public Node stage1 = null!, stage2 = null!, stage3 = null!, stage4 = null!, stage5 = null!;

    private readonly BindableProperty<Flow> flowState = new(Flow.Created);

    /// <summary>Each stage is played, and then left behind a white curtain.</summary>
    private enum Flow
    {
        /// <summary>
        /// Starting at 1 keeps the starts odd and the finishes even: stage n starts at 2n - 1 and
        /// finishes at 2n. GotoStage computes its value from this, so a new member in between would
        /// break the jump.
        /// </summary>
        Created = -1,
        stage1_start = 1, stage1_finish,
        stage2_start, stage2_finish,
        stage3_start, stage3_finish,
        stage4_start, stage4_finish,
        stage5_start, stage5_finish,
    }

    public void GotoStage1() => GotoStage(1);
    public void GotoStage2() => GotoStage(2);
    public void GotoStage3() => GotoStage(3);
    public void GotoStage4() => GotoStage(4);
    public void GotoStage5() => GotoStage(5);

    protected override void OnStart()
    {
        // The stages must be set up and the handler registered before the value is set, since
        // setting stage1_start is what sets the first coroutine going.
        InitStage1();
        InitStage2();
        InitStage3();
        InitStage4();
        InitStage5();
        flowState.Register(OnFlowChanged);
        flowState.Value = Flow.stage1_start;
    }

    private void OnFlowChanged(Flow flow)
    {
        Action? next = flow switch
        {
            Flow.stage1_start => Stage1Start,
            Flow.stage1_finish => GotoStage2,
            Flow.stage2_start => Stage2Start,
            Flow.stage2_finish => GotoStage3,
            Flow.stage3_start => Stage3Start,
            Flow.stage3_finish => GotoStage4,
            Flow.stage4_start => Stage4Start,
            Flow.stage4_finish => GotoStage5,
            Flow.stage5_start => Stage5Start,
            Flow.stage5_finish => SendCompleteEvent,
            _ => null,
        };
        next?.Invoke();
    }

    private void Stage1Start() => Run(DoStage1Flow());
    private void Stage2Start() => Run(DoStage2Flow());
    private void Stage3Start() => Run(DoStage3Flow());
    private void Stage4Start() => Run(DoStage4Flow());
    private void Stage5Start() => Run(DoStage5Flow());

    /// <summary>
    /// For stage 3 this gives 2 * 3 - 1 = 5, which is stage3_start. The value is set in the
    /// callback, so the stage's coroutine does not start until CutTo calls back.
    /// </summary>
    private void GotoStage(int number) => TransitionToStage(number, () => flowState.Value = (Flow)(2 * number - 1));

    private void TransitionToStage(int stageNumber, Action callback)
    {
        // Stage numbers run from 1 to 5, the array from 0; another number would throw here.
        Node[] stages = [stage1, stage2, stage3, stage4, stage5];
        CutTo(cameraObj, stages[stageNumber - 1], callback);
    }

    /// <summary>
    /// The recipe stage counts from 0, unlike GotoStage's number: washing passes 0. Setting the
    /// flow value comes last because it starts the cut to the next stage.
    /// </summary>
    private IEnumerator FinishStage(int recipeStage, Flow next)
    {
        SetStageState(recipeStage);
        yield return Wait.Seconds(Pause);
        flowState.Value = next;
    }

    /// <summary>Plays tracks in turn, hands off, and makes where they leave the things of a group their home.</summary>
    private static IEnumerator Rearrange(MotionSequencerController sequencer, Node? group, params int[] tracks)
    {
        BlockInteract(true);
        foreach (var track in tracks)
            yield return PlayTrack(sequencer, track);
        // Done after the last track, when the things stand where they are to stay; saving earlier
        // would record the place they slid in from. A null group saves nothing.
        group?.GetAllBelow<InteractObject>(includeHidden: true).ForEach(thing => thing.InitSaveData());
        BlockInteract(false);
    }

    private static IWaitable PlayTrack(MotionSequencerController sequencer, int track)
    {
        var played = false;
        // The track is chosen before Play, and the flag is local to this call, so one wait can't
        // be ended by another track's callback.
        sequencer.SelectTrackIndex = track;
        sequencer.Play(() => played = true);
        return Wait.Until(() => played);
    }

    private static void TickOff(List<InteractContainer> plates, MultipleStepStateViewModel steps)
    {
        // Zip stops at the shorter list, so steps beyond the plates, such as the plug's in stage
        // 1, are left for the caller to wire.
        foreach (var (plate, step) in plates.Zip(steps.Steps))
            plate.Bind += _ => step.Value = true;
    }

    /// <summary>Drops something that has waited out of view into its place.</summary>
    private static void Place(InteractObject thing, InteractContainer place)
    {
        thing.Position = place.AdsorbTrans.Position;
        thing.CastContainer();
    }

    private static Tween Spread(InteractObject sauce, InteractContainer place, float seconds)
    {
        Place(sauce, place);
        return sauce.Node.Scaled(0).ScaleTo(1, seconds);
    }

    private static void SetPower(InteractObject appliance, InteractObject powerSwitch, bool on)
    {
        appliance.SwitchState(on ? 1 : 0);
        powerSwitch.SwitchState(on ? 1 : 0);
    }

    private static void LockOnceHome(InteractObject thing) => thing.AfterSpringBack += () => thing.Interactable = false;

    private static void Celebrate(Actor at) =>
        ParticleUtil.PlayParticle(DoneParticle, null, false, at.Node.Position, sortingOrder: ParticleOrder);
}
