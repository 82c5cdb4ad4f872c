using System.Collections;

namespace Game.Levels;

/// <summary>
/// Donuts: a yeast dough mixed in a bowl and left to rise, rolled out on a floured board and cut, fried in hot oil, then
/// glazed, iced and topped, six of them.
/// </summary>
public sealed partial class Level23 : FlowLevel
{
    private const float EffectTime = 1.2f, FinalDelay = 1, ResultDelay = 2;
    private const int StrongPulse = 2, LastStage = 4;

    public MotionSequencerController sequencerController = null!;
    public Node stage1 = null!, stage2 = null!, stage3 = null!, stage4 = null!;

    /// <summary>The number of the next stage switch.</summary>
    private int _stageIndex = 1;

    /// <summary>What has been done in the stage on screen: eggs or stains, moulds, plated donuts, toppings.</summary>
    private int _stepIndex;

    private bool _finished;

    /// <summary>The stage on screen, 1 to 4.</summary>
    public int StageIndex => Math.Min(_stageIndex, LastStage);

    public int StepIndex => _stepIndex;

    protected override void OnCreate()
    {
        base.OnCreate();
        InitStageEvent();
        currentStage = stage1;
        // The later stages are wired and ready, and wait out of sight.
        stage2.Active = stage3.Active = stage4.Active = false;
        // Each lid seats itself on its jar, and so counts towards a tidy kitchen.
        sugarJarCover.CastContainer();
        saltJarCover.CastContainer();
    }

    protected override void OnStart()
    {
        foreach (var hidden in new[] { cooker.Node, tongs.Node, creamBag.Node, oilPotCheckPoint.Parent!, oilBottle.Node.Parent! })
            hidden.Scale = Vec3.Zero;
        oilLiquid.Material!.Set("_Progress", OilInBottle);
        cookedPlate.LocalXY -= (PlateAway, 0);
        foreach (var topping in icingToppings)
            topping.Node.Scale = Vec3.Zero;
        decoContainers.ForEach(place => place.Interactable = false);
    }

    protected override IEnumerator Play()
    {
        yield return Wait.Until(() => _stageIndex > 1);
        yield return Wait.Until(() => _stageIndex > 2);
        yield return Wait.Until(() => _stageIndex > 3);
        yield return Wait.Until(() => _finished);
    }

    private void InitStageEvent()
    {
        WireDough();
        WireShaping();
        WireFrying();
        WireDecorating();
    }

    /// <summary>Called when the tracks "Mask", "Stage2to3" and "Step3To4" end: the next stage is in play.</summary>
    public void SwitchStage()
    {
        var leaving = _stageIndex++;
        _stepIndex = 0;
        switch (leaving)
        {
            case 1 or 2 or 3:
                BlockInteract(false);
                currentStage = (leaving switch { 1 => stage2, 2 => stage3, _ => stage4 });
                // What waited out of sight for its stage goes home to where it stands now.
                foreach (var thing in currentStage.GetAllBelow<InteractObject>(includeHidden: true))
                    thing.InitSaveData();
                break;
            case 4 or 5:
                BlockInteract(false);
                currentStage.Active = false;
                break;
        }
    }

    /// <summary>Plays a track; <paramref name="then"/> runs when it ends.</summary>
    private void PlayTrack(string name, Action? then = null) => sequencerController.PlayTrack(name, then);

    /// <summary>Shows the success sparkle for a moment, then runs <paramref name="then"/>.</summary>
    private void Praise(Action? then = null)
    {
        completeParticle.Active = true;
        Delay(EffectTime, () =>
        {
            completeParticle.Active = false;
            then?.Invoke();
        });
    }

    private void Pulse() => Vibrate(StrongPulse);

    /// <summary>The sixth topping is on: the donuts are done.</summary>
    private void Finale()
    {
        SetStageState(7);
        LevelComplete();
        HideHud();
        Delay(FinalDelay, () => PlayTrack("Final", () =>
        {
            Pulse();
            Delay(ResultDelay, () =>
            {
                SendCompleteEvent();
                _finished = true;
            });
        }));
    }
}
