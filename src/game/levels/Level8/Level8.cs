namespace Game.Levels;

/// <summary>The latte: roast and grind the beans, brew an espresso, pour a picture in milk and serve it with a cookie.</summary>
public sealed partial class Level8 : LevelBase
{
    private const float HeartTime = 1.2f, SlideTime = 0.5f;
    private const float StageWidth = 10.82f;
    private const float CloseUpSize = 6.83f, CloseUpHeight = -1;

    public Node stage1 = null!, stage2 = null!, stage3 = null!, stage4 = null!;
    public MotionSequencerController _sequencerController = null!;
    public Camera mainCamera = null!;

    private int _stageIndex = 1;

    /// <summary>How many of the things that the grinder, and then the machine, wait for are done.</summary>
    private int _stepIndex;

    protected override void OnCreate()
    {
        base.OnCreate();
        InitStageEvent();
        currentStage = stage1;
    }

    // By now everything has noted its home, so it can be moved aside to slide in later.
    protected override void OnStart()
    {
        stage2.LocalXY += (StageWidth, 0);
        needMoveIn.LocalXY += (-12, 0);
    }

    private void InitStageEvent()
    {
        WireRoasting();
        WireGrinding();
        WireBrewing();
        WireLatteArt();
        WireServing();
    }

    private void SwitchStage()
    {
        BlockInteract(true);
        _stepIndex = 0;
        var entrance = Tween.Sequence().Then(() => BlockInteract(false));
        switch (++_stageIndex)
        {
            case 2:
                EnterEspresso(entrance);
                break;
            case 3:
                EnterLatteArt(entrance);
                break;
            case 4:
                EnterServing(entrance);
                break;
        }
    }

    private Sequence MoveCamera(float size, float height, float seconds) => Tween.Sequence()
        .Append(mainCamera.ZoomTo(size, seconds).Eased(Ease.Linear))
        .Join(mainCamera.Node.Parent!.MoveLocalYTo(height, seconds).Eased(Ease.Linear));
}
