using System.Collections;

namespace Game.Levels;

/// <summary>
/// Matcha for two cats: pick ten tea leaves from the bush, steam three bunches and blow them dry, rub them in a hot pan and
/// dry them in the wind, grind them in a stone mill and brush the powder into a bowl, sift it three times with well-timed
/// taps, then whisk matcha and make each cat the drink that it orders.
/// </summary>
public sealed partial class Level28 : FlowLevel
{
    /// <summary>How far apart the five tables of the sliding background stand.</summary>
    public const float StageGap = 10.8f;

    private const int Stages = 6, LeavesToPick = 10, Bunches = 3, StrongPulse = 2, LightPulse = 1;
    private const float SlideTime = 2, ShortWait = 0.5f, LongWait = 1, ResultDelay = 2;

    // The frame.
    public List<Node> bgStage = [];
    public Node bgMove = null!, catt = null!;
    public Skeleton catAnim = null!;
    public Node stage2 = null!, stage3 = null!, stage4 = null!, stage5 = null!, stage6 = null!;

    /// <summary>The stage being played, from 1 to 6.</summary>
    private int _stageIndex = 1;

    /// <summary>What has been done in the stage being played.</summary>
    private int _stepIndex;

    public int StageIndex => _stageIndex;

    public int StepIndex => _stepIndex;

    private Node[] Roots => [bgStage[0], stage2, stage3, stage4, stage5];

    protected override void OnStart()
    {
        currentStage = Roots[0];
        stage6.Active = false;
        ArmPicking();
    }

    protected override IEnumerator Play()
    {
        BlockInteract(true);
        yield return Picking();
        yield return AddStage();
        yield return Steaming();
        yield return AddStage();
        yield return Rubbing();
        yield return AddStage();
        yield return Milling();
        yield return AddStage();
        yield return Sieving();
        yield return AddStage();
        yield return Drinks();
        SetStageState(10);
        yield return Finish(Finale);
    }

    /// <summary>Counts one finished action of the stage and notes it in the log, as every step of this tea house is.</summary>
    private void AddStep()
    {
        _stepIndex++;
        LogWarning("StepIndex: " + _stepIndex);
    }

    /// <summary>Waits until the stage's actions have come to <paramref name="step"/>.</summary>
    private IWaitable Step(int step) => Wait.Until(() => _stepIndex >= step);

    /// <summary>Ends the stage being played: the floor slides to the next table, or a white fade goes to the cats.</summary>
    private IEnumerator AddStage()
    {
        BlockInteract(true);
        yield return Wait.Seconds(_stageIndex == 1 ? LongWait : ShortWait);
        _stageIndex++;
        _stepIndex = 0;
        if (_stageIndex < Stages)
        {
            yield return StageMove(Roots[_stageIndex - 1]);
            yield break;
        }

        var covered = false;
        currentStage = stage6;
        DoFade(Color.White, () =>
        {
            Stage6Start();
            covered = true;
        });
        yield return Wait.Until(() => covered);
    }

    /// <summary>Slides the background until the next table stands in the middle, the cat walking along.</summary>
    private IEnumerator StageMove(Node next)
    {
        currentStage = next;
        var arrived = false;
        catAnim.Play("aniPlay001", loop: true);
        PlaySound("SFX_Cooking_LV028_Slide");
        bgMove.MoveXTo(-bgStage[_stageIndex - 1].LocalXY.X, SlideTime).Eased(Ease.InOutQuad).Then(() => arrived = true);
        yield return Wait.Until(() => arrived);
        catAnim.Play("aniIdle001", loop: true);
        // Whatever waits on the new table goes home to where it stands now.
        foreach (var thing in next.GetAllBelow<InteractObject>(includeHidden: true))
            thing.InitSaveData();
        BlockInteract(false);
    }

    private IEnumerator Finale()
    {
        yield return Wait.Seconds(ResultDelay);
    }

    private static void SetScale(Node thing, float scale, float seconds, Ease ease = Ease.OutQuad, Action? then = null) =>
        thing.ScaleTo(scale, seconds).Eased(ease).Then(then);

    private void Pulse() => Vibrate(StrongPulse);
}
