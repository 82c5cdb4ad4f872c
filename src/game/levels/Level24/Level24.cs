using System.Collections;

namespace Game.Levels;

/// <summary>
/// Chicken curry with flatbreads: grind the turmeric and bone the chicken leg, marinate and fry the chicken, cook the curry
/// in one pot through its spices, sauces and stirs, make three flatbreads from flour to pan, and serve it all on one plate.
/// Every stage is wired when the level is made; the handlers count what is done and play the tracks that move things on.
/// </summary>
public sealed partial class Level24 : FlowLevel
{
    private const int LightPulse = 1, StrongPulse = 2;
    private const float ZoomTime = 2, ResultDelay = 2, Offside = -15;

    public MotionSequencerController sequencerController = null!;
    public Node stage1 = null!, stage2 = null!, stage3 = null!, stage4 = null!, stage5 = null!;
    public Node bg1 = null!, bg2 = null!;

    /// <summary>How near the camera comes to the plate at the end.</summary>
    public float cameraSize = 7.4f;

    public Node finalCompleteParticle = null!;

    /// <summary>The stage that the next switch leaves.</summary>
    private int _stageIndex = 1;

    /// <summary>What has been done in the stage or cook state on screen.</summary>
    private int _stepIndex;

    private bool _playVibrate, _complete;

    /// <summary>The stage that the next switch leaves, 1 to 5; 6 once the serving stage is on screen.</summary>
    public int StageIndex => _stageIndex;

    /// <summary>What has been done in the stage or cook state on screen.</summary>
    public int StepIndex => _stepIndex;

    protected override void OnCreate()
    {
        base.OnCreate();
        InitStageEvent();
        currentStage = stage1;
    }

    protected override void OnStart()
    {
        stage3.Active = stage4.Active = stage5.Active = false;
        doughBig.Interactable = false;
        doughBig.Node.Active = false;
        stage2.LocalPosition = (Offside, 0, 0);
        stage3MoveIn.LocalPosition = (Offside, 0, 0);
        oilLiquid.Material!.Set("_Progress", 0.82f);
        waterBottleLiquid.Material!.Set("_Progress", 0.8f);
    }

    protected override void OnUpdate()
    {
        if (turmericSkeleton.Node.IsShown && turmericContainer.InteractObj is not null && Clock.Delta > 0)
        {
            _grindLeft = Math.Max(0, _grindLeft - Clock.Delta);
            KeepGrinding();
        }
        if (_playVibrate)
            Vibrate(StrongPulse);
    }

    protected override IEnumerator Play()
    {
        yield return Wait.Until(() => _complete);
        SetStageState(11);
        yield return Finish(Finale);
    }

    private void InitStageEvent()
    {
        WirePreparing();
        WireFrying();
        WireCurry();
        WireFlatbreads();
        WireServing();
    }

    /// <summary>Called at the end of "Stage1to2", and by the track "Mask" while the screen is covered.</summary>
    public void SwitchStage()
    {
        var leaving = _stageIndex++;
        _stepIndex = 0;
        switch (leaving)
        {
            case 1:
                BlockInteract(false);
                currentStage = stage2;
                turmeric.InitSaveData();
                // The ground turmeric waits on its dish for the mixing bowl.
                turmeric.Interactable = true;
                break;
            case 2:
                BlockInteract(false);
                stage1.Active = stage2.Active = false;
                stage3.Active = true;
                currentStage = stage3;
                break;
            case 3:
                BlockInteract(false);
                bg1.Active = false;
                bg2.Active = true;
                stage3.Active = false;
                stage4.Active = true;
                currentStage = stage4;
                woodenBowlContainer.Interactable = true;
                break;
            case 4:
                BlockInteract(false);
                stage4.Active = false;
                stage5.Active = true;
                currentStage = stage5;
                break;
        }

        if (leaving <= 4)
            SettleHomes(currentStage);
    }

    /// <summary>What waited beside the screen goes home to where it stands now that it has come in.</summary>
    private static void SettleHomes(Node arrived)
    {
        foreach (var thing in arrived.GetAllBelow<InteractObject>(includeHidden: true))
            thing.InitSaveData();
    }

    /// <summary>Starts the finale once the last of the serving is on the plate.</summary>
    private void ShowComplete() => _complete = true;

    private IEnumerator Finale()
    {
        yield return Track("Complete");
        yield return Camera.Main.ZoomTo(cameraSize, ZoomTime).Eased(Ease.Linear);
        ParticleUtil.PlayParticle(finalCompleteParticle, autoDestroy: false);
        yield return Wait.Seconds(ResultDelay);
    }

    /// <summary>Plays a track and waits for its end.</summary>
    private IEnumerator Track(string name)
    {
        var done = false;
        sequencerController.PlayTrack(name, () => done = true);
        yield return Wait.Until(() => done);
    }

    private void ShortPulse() => this.Vibrate(LightPulse, 0.1f, 0);

    /// <summary>Unbinds a thing and sends it home; one whose arrival carries the level on cannot be stopped on its way.</summary>
    private static void SendBack(InteractObject thing, Action? arrived = null)
    {
        thing.UnBindContainer();
        thing.SpringBack(arrived, canInterrupt: arrived is null);
    }
}
