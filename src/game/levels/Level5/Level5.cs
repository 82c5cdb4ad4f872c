namespace Game.Levels;

/// <summary>Hot dogs: wash, trim and season the meat, make it into sausages, grill them, and dress them in buns.</summary>
public sealed partial class Level5 : LevelBase
{
    private const float SlideTime = 0.5f, OffScreen = 10;
    private const int Sausages = 2;

    public Node stage1 = null!, stage2 = null!, stage3 = null!, stage4 = null!;
    public MotionSequencerController sequencerController = null!;

    /// <summary>The number of the next transition.</summary>
    private int _stageIndex = 1;

    /// <summary>Counts what there are two of in each step: seasonings, portions, sausages.</summary>
    private int _stepIndex;

    private bool playVibrate;

    protected override void OnCreate()
    {
        base.OnCreate();
        InitStageEvent();
        currentStage = stage1;
    }

    protected override void OnStart()
    {
        stage2.Active = stage3.Active = stage4.Active = false;
        stage4Objs.ForEach(thing => thing.Scaled(0));
        dryStep.SetCanDry(false);
    }

    protected override void OnUpdate()
    {
        if (playVibrate)
            Vibrate(2);
        if (_syncRotate)
            mincedMeat.LocalAngle = foodMixer.CurrentRotateAngle;
    }

    private static Tween Slide(Node thing, Vec2 by, Ease ease) => thing.MoveLocalBy(by, SlideTime).Eased(ease);

    private void InitStageEvent()
    {
        WireMeat();
        WireSeasoning();
        WireMachine();
        WireGrill();
        WireKetchup();
    }

    /// <summary>Counts one of the two, and says whether it was the second.</summary>
    private bool BothDone()
    {
        _stepIndex = (_stepIndex + 1) % Sausages;
        return _stepIndex == 0;
    }

    private void SwitchStage()
    {
        BlockInteract(true);
        _stepIndex = 0;
        switch (_stageIndex++)
        {
            case 1:
                BringBowl();
                break;
            case 2:
                ClearMachine();
                break;
            case 3:
                ClearGrill();
                break;
        }
    }
}
