namespace Game.Levels;

/// <summary>The hamburger: press and season a patty, grill it, stack the burger and hand it to the cat.</summary>
public sealed partial class Level1 : LevelBase
{
    private const float HeartTime = 1.2f;
    private const float SlideTime = 0.5f;
    private const int PressHint = 0, OilHint = 1, StackHint = 2;

    public Node stage1 = null!, stage2 = null!, stage3 = null!;
    public MotionSequencerController _sequencerController = null!;

    /// <summary>Where the heart shows at the end of each stage.</summary>
    public List<Node> heartPos = [];

    private int _stageIndex = 1;

    /// <summary>Steps done within the stage.</summary>
    private int _stepIndex;

    public override void StartGame()
    {
        base.StartGame();
        InitStageEvent();
        currentStage = stage1;
        BlockInteract(true);
        oilBowl.Scale = blackPepperBottle.Node.Scale = saltBottle.Node.Scale = Vec3.Zero;
        _sequencerController.PlayTrack("GameStart", OnOpened);
    }

    private void InitStageEvent()
    {
        WirePreparation();
        WireGrill();
        WireAssembly();
    }

    private void OnOpened()
    {
        BlockInteract(false);
        ShowHint(PressHint);
    }

    private void SwitchStage()
    {
        BlockInteract(true);
        _stepIndex = 0;
        if (_stageIndex == 2)
        {
            SetStageState(0);
            currentStage = stage2;
        }

        ShowHeart(heartPos[_stageIndex - 2]);
        Delay(HeartTime, _stageIndex == 2 ? EnterGrill : EnterAssembly);
    }
}
