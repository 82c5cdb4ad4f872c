namespace Game.Levels;

/// <summary>
/// The hot-pot base: cut the aromatics, grind pepper and chilli, melt tallow and fry onion and coriander in it, strain them
/// out, steep seven spices in the oil, lay out the dishes, and tip them all into the bubbling pot.
/// </summary>
public sealed partial class Level17 : LevelBase
{
    /// <summary>How far to the right the stages wait for their turn.</summary>
    public const float StageGap = 17;

    private const int LastStage = 6;

    public Node stage1 = null!, stage2 = null!, stage3 = null!, stage4 = null!, stage5 = null!, stage6 = null!;
    public MotionSequencerController controller = null!;

    /// <summary>The stage that the next transition leaves.</summary>
    private int _stageIndex = 1;

    /// <summary>Actions done in the stage being played.</summary>
    private int _stepIndex;

    private Node[] Stages => [stage1, stage2, stage3, stage4, stage5, stage6];

    protected override void OnCreate()
    {
        base.OnCreate();
        InitStageEvent();
        currentStage = stage1;
    }

    protected override void OnStart()
    {
        foreach (var stage in Stages[1..])
            stage.LocalXY += (StageGap, 0);
        foreach (var skeleton in new[] { potOilsSkeleton, oilSkeleton2, oilSkeleton3 })
            skeleton.Alpha = 0;
        potContainers.ForEach(pot => pot.Interactable = false);
    }

    /// <summary>Called by the transition tracks once the next stage is in place.</summary>
    public void SwitchStage()
    {
        BlockInteract(true);
        var leaving = _stageIndex++;
        _stepIndex = 0;
        if (leaving > LastStage - 1)
            return;
        BlockInteract(false);
        if (leaving < 1)
            return;
        currentStage.Active = false;
        currentStage = Stages[leaving];
        // Things spring back to where they were when the stage arrived, not to where they waited for it.
        foreach (var thing in currentStage.GetAllBelow<InteractObject>(includeHidden: true))
            thing.InitSaveData();
    }

    /// <summary>Called by the track "fry": the fried bits can now be strained out.</summary>
    public void SetContact() => strainer.AddContactObj(fried);

    /// <summary>Called by the tracks to bring in a layer of oil.</summary>
    public void SkeletonFadeIn(Skeleton skeleton) =>
        Tween.To(() => skeleton.Alpha, alpha => skeleton.Alpha = alpha, 1, 1).For(skeleton.Node);

    private void InitStageEvent()
    {
        WireCutting();
        WireGrinder();
        WireTallow();
        WireDipping();
        WirePlates();
        WirePot();
    }

    /// <summary>Ends a stage: its recipe step, then the track that brings in the next.</summary>
    private void EndStage(int step, string track)
    {
        BlockInteract(true);
        SetStageState(step);
        controller.PlayTrack(track);
    }

    private void Refuse(Component at) => ShowHeart(at.Node, isBroken: true);
}
