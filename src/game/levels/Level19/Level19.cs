using System.Collections;

namespace Game.Levels;

/// <summary>
/// Grilled fish and cola: net a fish from the stream and clean it, season and brush it, grill it over charcoal, and pour
/// two colas to go with it. Four stages stand apart; a white fade and the camera take the player from one to the next.
/// </summary>
public sealed partial class Level19 : FlowLevel
{
    // Where the level is: odd values run a stage, even ones fade to the next, the last sends the completion.
    public const int stage1_start = 1, stage1_finish = 2, stage2_start = 3, stage2_finish = 4;
    public const int stage3_start = 5, stage3_finish = 6, stage4_start = 7, stage4_finish = 8;

    public Node cameraObj = null!;
    public Node stage1 = null!, stage2 = null!, stage3 = null!, stage4 = null!;
    public readonly BindableProperty<int> flowState = new(-1);

    private const string FinaleTemplate = "Particles/NonUI/Complete02.template";

    protected override void OnStart()
    {
        InitStage1();
        InitStage2();
        InitStage3();
        InitStage4();
        flowState.Register(OnFlowState);
    }

    protected override IEnumerator Play()
    {
        flowState.Value = stage1_start;
        yield return Wait.Until(() => flowState.Value == stage4_finish);
    }

    private void OnFlowState(int state)
    {
        switch (state)
        {
            case stage1_start:
                Run(DoStage1Flow());
                break;
            case stage1_finish:
                TransitionToStage(2, () => flowState.Value = stage2_start);
                break;
            case stage2_start:
                Run(DoStage2Flow());
                Run(DoStage2Sauce());
                break;
            case stage2_finish:
                TransitionToStage(3, () => flowState.Value = stage3_start);
                break;
            case stage3_start:
                Run(DoStage3Flow());
                break;
            case stage3_finish:
                TransitionToStage(4, () => flowState.Value = stage4_start);
                break;
            case stage4_start:
                Run(DoStage4Flow());
                break;
            case stage4_finish:
                SendCompleteEvent();
                break;
        }
    }

    /// <summary>Jumps straight to a stage, for trying one out.</summary>
    public void GotoStage1() => TransitionToStage(1, () => flowState.Value = stage1_start);

    public void GotoStage2() => TransitionToStage(2, () => flowState.Value = stage2_start);

    public void GotoStage3() => TransitionToStage(3, () => flowState.Value = stage3_start);

    public void GotoStage4() => TransitionToStage(4, () => flowState.Value = stage4_start);

    /// <summary>
    /// The last drink is dressed: the dish is done, the table is left on its own for a moment, and the result follows.
    /// </summary>
    private IEnumerator Finale()
    {
        SetStageState(6);
        LevelComplete();
        HideHud();
        ParticleUtil.PlayParticle(FinaleTemplate, null, false, servingPlate.Node.Position, sortingOrder: OnTop);
        yield return Wait.Seconds(1);
        flowState.Value = stage4_finish;
    }

    /// <summary>Behind a white fade, puts the camera over a stage's root, then calls back once the fade has cleared.</summary>
    public void TransitionToStage(int stageNumber, Action? callback = null)
    {
        var root = stageNumber switch
        {
            1 => stage1,
            2 => stage2,
            3 => stage3,
            4 => stage4,
            _ => null,
        };
        if (root is null)
            return;
        DoFade(Color.White, () => cameraObj.XY = root.XY, callback);
    }

    /// <summary>Plays one of a sequencer's tracks with input blocked, and waits for its end.</summary>
    private static IEnumerator PlayBlocked(MotionSequencerController sequencer, int track)
    {
        BlockInteract(true);
        yield return sequencer.Playing(track);
        BlockInteract(false);
    }
}
