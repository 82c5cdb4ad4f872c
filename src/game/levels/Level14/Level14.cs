using System.Collections;

namespace Game.Levels;

/// <summary>
/// Chocolate from the tree to the gift box: cut the cocoa pods down, wipe the basket clean, crack a pod and scrape out its
/// beans, ferment them under a leaf and dry them in the sun, crack a bean and press it with cocoa butter and sugar, pour the
/// chocolate into moulds, freeze them, top them with candies, and pack them into a box with a bow.
/// </summary>
public sealed partial class Level14 : FlowLevel
{
    private const float FinaleFadeDelay = 2, ResultDelay = 4.5f;

    public MotionSequencerController sequencer = null!;
    public Node stage1 = null!, stage2 = null!, stage3 = null!, stage4 = null!;

    protected override IEnumerator Play()
    {
        yield return Step1Start();
        yield return Step1End();
        yield return Step2Start();
        yield return Step2End();
        yield return Step3Start();
        yield return Step3End();
        yield return Step4Start();
        yield return Step4End();
        yield return Step5Start();
        yield return Step5End();
        yield return Step6Start();
        yield return Step6End();
        yield return Step7Start();
    }

    private IEnumerator Step6End()
    {
        BlockInteract(true);
        LevelComplete();
        yield return Wait.Seconds(FinaleFadeDelay);
        var covered = false;
        DoFade(fadeColor006, () => covered = true);
        yield return Wait.Until(() => covered);
    }

    private IEnumerator Step7Start()
    {
        stage3.Active = false;
        stage4.Active = true;
        currentStage = stage4;
        HideHud();
        yield return Wait.Seconds(ResultDelay);
        SendCompleteEvent();
    }
}
