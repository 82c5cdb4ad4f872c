using System.Collections;

namespace Game.Levels;

/// <summary>
/// Zongzi for the cats: wash three bamboo leaves and boil six in salted water; marinate the pork; wrap three zongzi with
/// rice and a filling and tie them; boil them, lift them onto a plate and unwrap them.
/// </summary>
public sealed partial class Level30 : FlowLevel
{
    private const int LightPulse = 1, StrongPulse = 2;
    private const float PopTime = 0.5f, PopPower = 1.1f, StageAway = 12, StageSlideTime = 0.5f;

    public Node stage1 = null!, stage2 = null!, stage3 = null!, stage4 = null!;

    /// <summary>The stage being played, 1 to 4; 5 once the level is over.</summary>
    private int _stageIndex = 1;

    /// <summary>The player's finished actions in the stage being played, from the marinade on.</summary>
    private int _stepIndex;

    public int StageIndex => _stageIndex;
    public int StepIndex => _stepIndex;

    protected override IEnumerator Play()
    {
        yield return Washing();
        yield return Boiling();
        yield return WhiteFadeTo(stage2, Stage2Start);
        yield return Marinade();
        yield return WhiteFadeTo(stage3, Stage3Start);
        yield return Wrapping();
        yield return StageMove(stage4, stage3);
        yield return Serving();
        _stageIndex = 5;
        yield return Finish(Finale);
    }

    /// <summary>Counts one finished action of the stage, and notes it in the log.</summary>
    private void AddStep()
    {
        _stepIndex++;
        LogWarning("StepIndex: " + _stepIndex);
    }

    private IWaitable Step(int step) => Wait.Until(() => _stepIndex >= step);

    /// <summary>Behind a white curtain the last stage goes and the next one is set out by <paramref name="start"/>.</summary>
    private IEnumerator WhiteFadeTo(Node next, Action start)
    {
        _stageIndex++;
        _stepIndex = 0;
        currentStage = next;
        var covered = false;
        DoFade(Color.White, () =>
        {
            start();
            covered = true;
        });
        yield return Wait.Until(() => covered);
    }

    /// <summary>The next stage slides in from the right while the last one slides out to the left.</summary>
    private IEnumerator StageMove(Node next, Node last)
    {
        _stageIndex++;
        _stepIndex = 0;
        currentStage = next;
        BlockInteract(true);
        foreach (var thing in last.GetAllBelow<InteractObject>(includeHidden: true))
            thing.SettleHome();
        next.LocalPosition = (StageAway, 0, 0);
        next.Active = true;
        last.MoveLocalXTo(-StageAway, StageSlideTime).Then(() => last.Active = false);
        yield return next.MoveLocalXTo(0, StageSlideTime);
    }

    /// <summary>Hides what was set out and pops it in a moment later; then the player may go on.</summary>
    private IEnumerator PopInAll(IEnumerable<Node> things)
    {
        var list = things.ToList();
        foreach (var thing in list)
            thing.Scale = Vec3.Zero;
        yield return Wait.Seconds(PopTime);
        foreach (var thing in list)
            Run(PopIn(thing));
        yield return Wait.Seconds(PopTime);
    }

    /// <summary>Pops a thing in from nothing: a little past its size, then back with a bounce.</summary>
    private static IEnumerator PopIn(Node thing)
    {
        thing.Scale = Vec3.Zero;
        yield return thing.ScaleTo(Vec3.One * PopPower, PopTime / 2);
        yield return thing.ScaleTo(Vec3.One, PopTime / 2).Eased(Ease.OutBack);
    }
}
