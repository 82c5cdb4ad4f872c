using System.Collections;

namespace Game.Levels;

/// <summary>
/// Peanut chicken: pull up the peanut plant and flick its peanuts into the bag, wash them, marinate the chicken and mix
/// the sauce, fry the peanuts and the chicken, build the sauce, toss it all in the wok and serve.
/// </summary>
public sealed partial class Level12 : FlowLevel
{
    private const float SlideTime = 0.5f, ShortWait = 0.5f, HeartWait = 1;
    private const int LastRecipeStep = 15;

    /// <summary>Views slide in and stop dead, so that nothing is still settling under the player's first press.</summary>
    private const Ease SlideEase = Ease.OutCubic;

    public Node stage1 = null!, stage2 = null!, stage3 = null!, stage4 = null!;

    // The finale.
    public SortGroup endPlant = null!;
    public Node lightTrs = null!, particle = null!;
    public float lightTime = 2, endPlantScale = 2;

    /// <summary>The stage being played, from 1 to 4.</summary>
    private int _stageIndex = 1;

    /// <summary>Actions finished in the stage being played; it starts again at 0 in each stage.</summary>
    private int _stepIndex;

    public int StageIndex => _stageIndex;
    public int StepIndex => _stepIndex;

    protected override void OnStart()
    {
        stage2.Active = stage3.Active = stage4.Active = false;
        currentStage = stage1;
    }

    protected override IEnumerator Play()
    {
        yield return Stage1Start();
        yield return AddStage(stage2);
        yield return Stage2Start();
        yield return AddStage(stage3);
        yield return Stage3Start();
        yield return AddStage(stage4);
        yield return Stage4Start();
        SetStageState(LastRecipeStep);
        yield return Finish(Finale);
    }

    /// <summary>Counts one finished action of the stage and notes it in the log, as every step of this kitchen is.</summary>
    private void AddStep()
    {
        _stepIndex++;
        LogWarning("StepIndex: " + _stepIndex);
    }

    /// <summary>Brings the next stage in: the field slides away to the sink; later stages come through a white fade.</summary>
    private IEnumerator AddStage(Node next)
    {
        BlockInteract(true);
        yield return Wait.Seconds(ShortWait);
        _stageIndex++;
        _stepIndex = 0;
        if (next == stage2)
        {
            if (dustParticle.Exists())
                dustParticle.Active = false;
            yield return SlideTo(stage2, SlideEase);
            yield break;
        }

        var covered = false;
        var last = currentStage;
        DoFade(Color.White, () =>
        {
            covered = true;
            HideStage(last);
            next.Active = true;
            currentStage = FirstView(next);
        });
        // Play goes on at full white, while the fade lifts.
        yield return Wait.Until(() => covered);
    }

    private void HideStage(Node view)
    {
        foreach (var root in (ReadOnlySpan<Node>)[stage1, stage2, stage3, stage4])
            if (view.IsWithin(root))
                root.Active = false;
    }

    private Node FirstView(Node stage) => stage == stage3 ? stage3Step[0] : stage == stage4 ? stage4Step[0] : stage;

    /// <summary>Slides one view of a stage out and the next in, with anything else that should travel alongside.</summary>
    private IEnumerator StageMove(Node moveIn, Node moveOut, params Node[] riders)
    {
        foreach (var rider in riders)
            rider.MoveLocalXTo(0, SlideTime);
        var arrived = false;
        SlideStage(moveIn, moveOut, () => arrived = true, SlideEase);
        currentStage = moveIn;
        yield return Wait.Until(() => arrived);
    }

    /// <summary>Fades the first picture under a node, or else its first skeleton.</summary>
    private static Tween FadeOf(Node node, float alpha, float seconds, Action? done = null) =>
        SetFade(node, alpha, seconds, done);

    private static Tween ScaleOf(Node node, float scale, float seconds, Action? done = null) =>
        node.ScaleTo(scale, seconds).Then(done);

    private void Praise(Node at) => ShowHeart(at);

    private IEnumerator Finale()
    {
        EffectUtil.Vibrate(this, 1, 0, 0.1f);
        endPlant.Order = 50;
        endPlant.Node.MoveLocalTo(Vec3.Zero, ShortWait);
        lightTrs.Active = true;
        // A full turn each loop, so that the rays visibly wheel behind the dish.
        lightTrs.RotateTo(-360, lightTime, Turn.Full).Eased(Ease.Linear).Looped(-1).For(lightTrs);
        particle.Active = true;
        var grown = false;
        ScaleOf(endPlant.Node, endPlantScale, ShortWait, () => grown = true);
        yield return Wait.Until(() => grown);
        yield return Wait.Seconds(2.5f - ShortWait);
    }
}
