using System.Collections;

namespace Game.Levels;

/// <summary>
/// Apple pie: shake the apples off the tree and toss them into the basket, mix the dough, press two crusts, line the dish
/// and bake it, cook the apple filling and pour it in, lay a pastry top, glaze it, bake the pie, cut it and feed the cat.
/// </summary>
public sealed partial class Level16 : FlowLevel
{
    private const float SlideTime = 0.5f, StageWidth = 12, FadeHeartWait = 1.5f, ShortWait = 0.5f, Bounce = 0.2f;
    private const int LastRecipeStep = 15, LightPulse = 1, StrongPulse = 2;

    public Node stage1 = null!, stage2 = null!, stage3 = null!, stage4 = null!, stage5 = null!;

    /// <summary>Where the praise hearts show; elements 0 to 4, 6 and 7 are used.</summary>
    public List<Node> showHeartPos = [];

    /// <summary>The stage being played, from 1 to 5.</summary>
    private int _stageIndex = 1;

    /// <summary>Actions finished in the stage being played; it starts again at 0 in each stage.</summary>
    private int _stepIndex;

    public int StageIndex => _stageIndex;
    public int StepIndex => _stepIndex;

    protected override void OnStart()
    {
        foreach (var stage in (ReadOnlySpan<Node>)[stage2, stage3, stage4, stage5])
            stage.Active = false;
        currentStage = stage1;
    }

    protected override IEnumerator Play()
    {
        yield return Stage1Start();
        yield return FadeInto(stage2, Stage2Start);
        yield return Stage2();
        yield return EnterStage3();
        yield return Stage3();
        yield return EnterStage4();
        yield return Stage4();
        yield return FadeInto(stage5, Stage5Start);
        yield return Stage5();
    }

    /// <summary>Counts one finished action of the stage and notes it in the log, as every step of this kitchen is.</summary>
    private void AddStep()
    {
        _stepIndex++;
        LogWarning("StepIndex: " + _stepIndex);
    }

    private void NextStageIndex()
    {
        _stageIndex++;
        _stepIndex = 0;
    }

    /// <summary>Goes to the next stage through a white fade; <paramref name="atWhite"/> runs at full white.</summary>
    private IEnumerator FadeInto(Node next, Action atWhite)
    {
        BlockInteract(true);
        NextStageIndex();
        currentStage = next;
        var covered = false;
        DoFade(Color.White, () =>
        {
            atWhite();
            covered = true;
        });
        // Play goes on at full white, while the fade lifts; input comes back with it.
        yield return Wait.Until(() => covered);
    }

    /// <summary>
    /// Slides <paramref name="moveIn"/> from the side <paramref name="inDir"/> names while <paramref name="moveOut"/> leaves
    /// to the side <paramref name="outDir"/> names the other way; <paramref name="alongside"/> runs with them. Input stays
    /// blocked: what comes next unblocks it.
    /// </summary>
    private IEnumerator StageMove(Node moveIn, Node moveOut, int inDir, int outDir, Tween? alongside = null)
    {
        BlockInteract(true);
        foreach (var stage in (ReadOnlySpan<Node>)[moveOut, moveIn])
            foreach (var thing in stage.GetAllBelow<InteractObject>(includeHidden: true))
                thing.SettleHome();
        PlaySound("SFX_Cooking_LV016_Slide");
        moveIn.LocalXY = (inDir * StageWidth, moveIn.LocalXY.Y);
        moveIn.Active = true;
        var sliding = Tween.Sequence()
            .Append(moveOut.MoveLocalXTo(outDir * -StageWidth, SlideTime).Eased(Ease.InOutQuad))
            .Join(moveIn.MoveLocalXTo(0, SlideTime).Eased(Ease.InOutQuad));
        if (alongside is not null)
            sliding.Join(alongside);
        var arrived = false;
        sliding.Then(() => arrived = true);
        yield return Wait.Until(() => arrived);
        moveOut.Active = false;
        // What arrives takes the place where it lands for its home.
        foreach (var thing in moveIn.GetAllBelow<InteractObject>(includeHidden: true))
            thing.InitSaveData();
    }

    /// <summary>Scales a thing uniformly, and then runs <paramref name="done"/>.</summary>
    private static Tween Grow(Node node, float scale, float seconds, Action? done = null) =>
        node.ScaleTo(scale, seconds).Then(done);

    private static void Bump(Node node, float power) => node.QBounce(power, Bounce);

    private void Praise(int place) => ShowHeart(showHeartPos[place]);
}
