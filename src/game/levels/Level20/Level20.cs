using System.Collections;

namespace Game.Levels;

/// <summary>
/// Shrimp-head and clam soup: wash, grate and pound nine foods and lay them out, make a broth of the shrimp heads on the
/// stove, season it and stir it through three turns, then serve it with milk, lemon and coriander.
/// </summary>
public sealed partial class Level20 : FlowLevel
{
    private const float FadeTime = 1, EffectTime = 1.2f;
    private const int StrongPulse = 2;

    public MotionSequencerController sequencerController = null!;
    public Node stage1 = null!, stage2 = null!, stage3 = null!, stage4 = null!;

    /// <summary>How near the camera comes to the bowl at the end.</summary>
    public float cameraSize = 4.16f;

    /// <summary>The stage that the next switch leaves.</summary>
    private int _stageIndex = 1;

    /// <summary>What has been done in the stage on screen.</summary>
    private int _stepIndex;

    protected override void OnCreate()
    {
        base.OnCreate();
        InitStageEvent();
        currentStage = stage1;
        pot.Interactable = ladle.Interactable = false;
        wrongMortar.Interactable = false;
    }

    protected override void OnStart()
    {
        moveInTrans.LocalPosition = (15, 0, 0);
        Skeleton[] inPot = [potOilSkeleton, potLiquidSkeleton, potBubbleSkeleton, shrimpHeadSkeleton, shrimpHeadSoupSkeleton];
        foreach (var skeleton in inPot)
            skeleton.Alpha = 0;
        ladle.Node.Scale = Vec3.Zero;
        ladle.Node.Parent!.Parent!.Scale = Vec3.Zero;
        oilLiquid.Material!.Set("_Progress", BottleLevel);
        waterLiquid.Material!.Set("_Progress", BottleLevel);
    }

    protected override IEnumerator Play()
    {
        yield return Preparing();
        yield return SoupBase();
        yield return Seasoning();
        yield return Serving();
    }

    /// <summary>Called by the tracks "Step1to2", "Step2to3" and "Step3to4" once the next stage is in place.</summary>
    public void SwitchStage()
    {
        BlockInteract(true);
        var leaving = _stageIndex++;
        _stepIndex = 0;
        BlockInteract(false);
        switch (leaving)
        {
            case 1:
                foreach (var place in foodPlaceContainers)
                {
                    if (place.InteractObj is not { } food)
                        continue;
                    food.InitSaveData();
                    food.Interactable = true;
                }

                pot.InitSaveData();
                currentStage = stage2;
                break;
            case 2:
                currentStage = stage3;
                break;
            case 3:
                currentStage = stage4;
                break;
            default:
                return;
        }

        // What waited beside the screen for its stage goes home to where it stands now.
        foreach (var thing in currentStage.GetAllBelow<InteractObject>(includeHidden: true))
            thing.InitSaveData();
    }

    /// <summary>Called by the tracks to bring a layer of the pot in.</summary>
    public void SkeletonFade(Skeleton skeleton) => FadeSkeleton(skeleton, 1);

    /// <summary>Called by the tracks to take a layer of the pot away.</summary>
    public void SkeletonFadeOut(Skeleton skeleton) => FadeSkeleton(skeleton, 0);

    private static void FadeSkeleton(Skeleton skeleton, float alpha) =>
        Tween.To(() => skeleton.Alpha, value => skeleton.Alpha = value, alpha, FadeTime).For(skeleton.Node);

    private void InitStageEvent()
    {
        WirePreparing();
        WireSoupBase();
        WireSeasoning();
        WireServing();
    }

    /// <summary>Reports a stage's last step, and brings the next stage in with its track.</summary>
    private IEnumerator NextStage(int step, string track)
    {
        BlockInteract(true);
        SetStageState(step);
        var leaving = _stageIndex;
        sequencerController.PlayTrack(track);
        yield return Wait.Until(() => _stageIndex > leaving);
    }

    private void Pulse() => Vibrate(StrongPulse);

    private void BrokenHeart(Node at) => ShowHeart(at, isBroken: true);

    /// <summary>Unbinds a tool and sends it home; the flow waits for it where its arrival matters.</summary>
    private static void SendBack(InteractObject tool, Action? arrived = null)
    {
        tool.UnBindContainer();
        tool.SpringBack(arrived, canInterrupt: arrived is null);
    }
}
