namespace Game.Levels;

/// <summary>
/// Miso noodle soup: catch the vegetables, set out the toppings, boil the noodles and greens, make the miso broth and
/// fill the bowl.
/// </summary>
public sealed partial class Level18 : LevelBase
{
    private const float HeartTime = 1.2f, PourFade = 0.8f, HeatTime = 2, StrongVibration = 2;
    private const float ShortVibration = 0.1f;

    public Node stage1 = null!, stage2 = null!, stage3 = null!, stage4 = null!, stage5 = null!;
    public MotionSequencerController motionSequencer = null!;

    /// <summary>How many stages have been left behind.</summary>
    private int _stageIndex;

    /// <summary>What has been done in the stage on screen. One count serves the whole of a stage.</summary>
    private int _stepIndex;

    protected override void OnCreate()
    {
        base.OnCreate();
        InitStageEvent();
        currentStage = stage1;
    }

    protected override void OnStart()
    {
        hotYellowWaterSkeleton.Alpha = hotWaterSkeleton.Alpha = soupSkeleton.Alpha = 0;
        hotYellowWaterSkeleton.Node.Active = stage3.Active = stage4.Active = catSkeleton.Active = false;
    }

    public override void StartGame()
    {
        base.StartGame();
        StartCatching();
    }

    /// <summary>Brings on the next stage; the fade track calls it while the screen is covered.</summary>
    public void SwitchStage()
    {
        BlockInteract(true);
        var left = _stageIndex++;
        _stepIndex = 0;
        Node? next = left switch
        {
            0 => stage2,
            1 => stage3,
            2 => stage4,
            3 => stage5,
            _ => null,
        };
        if (next is null)
            return;
        BlockInteract(false);
        currentStage.Active = false;
        currentStage = next;
        next.Active = true;
    }

    private void InitStageEvent()
    {
        WireBowls();
        WireBoiling();
        WireSeasoning();
        WireServing();
    }

    private void Vibrate(float seconds) => EffectUtil.Vibrate(this, 1, seconds, 0);

    private void PlayTrack(string name, Action? done = null) => motionSequencer.PlayTrack(name, done);

    private static void Lock(InteractObject thing) => thing.Interactable = false;

    /// <summary>Opens places, and locks what each takes before it is counted.</summary>
    private static void Open(IEnumerable<InteractContainer> places, Action<InteractContainer> onBind)
    {
        foreach (var place in places)
        {
            place.Interactable = true;
            place.Bind += thing =>
            {
                Lock(thing);
                onBind(place);
            };
        }
    }
}
