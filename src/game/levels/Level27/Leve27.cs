using System.Collections;

namespace Game.Levels;

/// <summary>
/// Pancakes: mix the batter in a bowl, fry the pancakes two at a time and stack them on a plate, then dress the stack with
/// butter, honey, cream and fruit.
/// </summary>
public sealed partial class Leve27 : FlowLevel
{
    public const int stage1_start = 1, stage1_finish = 2, stage2_start = 3, stage2_finish = 4, stage3_start = 5,
        stage3_finish = 6;

    private const float StageEndPause = 1;

    /// <summary>The camera rig, which goes from stage to stage behind a white curtain.</summary>
    public Node cameraObj = null!;

    public Node stage1 = null!, stage2 = null!, stage3 = null!;

    /// <summary>Which stage runs: 2k - 1 while stage k runs, 2k while the next comes in, 6 at the result.</summary>
    public readonly BindableProperty<int> flowState = new(-1);

    protected override void OnCreate()
    {
        base.OnCreate();
        InitStage1();
        InitStage2();
        InitStage3();
    }

    protected override void OnStart()
    {
        StartStage1();
        StartStage2();
    }

    protected override IEnumerator Play()
    {
        flowState.Value = stage1_start;
        yield return DoStage1Flow();
        flowState.Value = stage1_finish;
        yield return TransitionToStage(2);
        flowState.Value = stage2_start;
        yield return DoStage2Flow();
        flowState.Value = stage2_finish;
        yield return TransitionToStage(3);
        flowState.Value = stage3_start;
        yield return DoStage3Flow();
        flowState.Value = stage3_finish;
        SendCompleteEvent();
    }

    /// <summary>Behind a white curtain the camera goes over to stage 1, 2 or 3; any other number does nothing.</summary>
    public IEnumerator TransitionToStage(int stageNumber)
    {
        if (stageNumber is < 1 or > 3)
            yield break;
        var arrived = false;
        CutTo(cameraObj, new[] { stage1, stage2, stage3 }[stageNumber - 1], () => arrived = true);
        yield return Wait.Until(() => arrived);
    }

    /// <summary>Whether a tool's tip is over an area, as seen from above.</summary>
    private static bool Over(Vec2 tip, Collider? area) => area is not null && area.Contains(tip);

    private static bool Over(Vec2 tip, Component thing) => Over(tip, thing.Node.Get<Collider>());

    /// <summary>Has a tool act with its tip along its way while the stage runs.</summary>
    private void ActsWithTip(InteractObject tool, Node tip, Action<Vec2> act, int whileFlow) =>
        ActsWithTip(tool, tip, act, active: () => flowState.Value <= whileFlow);
}
