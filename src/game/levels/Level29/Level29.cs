using System.Collections;

namespace Game.Levels;

/// <summary>
/// The farm-to-table cream cake: swat the flies off the cow, feed and brush it for its milk; heat the milk with butter,
/// cool it and whip it with sugar and vanilla; fill a piping bag; then cut, fill, cover, pipe and top the cake.
/// </summary>
public sealed partial class Level29 : FlowLevel
{
    private const int stage1_start = 1, stage1_finish = 2, stage2_start = 3, stage2_finish = 4;
    private const int stage3_start = 5, stage3_finish = 6, stage4_start = 7, stage4_finish = 8;
    private const int LightPulse = 1, StrongPulse = 2;
    private const float Bounce = 1.1f, BounceTime = 0.2f, FadeTime = 0.5f;
    private const string CompleteSmall = "Particles/NonUI/Complete03.template";
    private const string CompleteBig = "Particles/NonUI/Complete02.template";

    public Node cameraObj = null!;
    public Node stage1 = null!, stage2 = null!, stage3 = null!, stage4 = null!;

    /// <summary>Which stage runs (odd) or which stage change is under way (even); 8 once the level is over.</summary>
    private int _flowState = -1;

    public int FlowState => _flowState;

    protected override void OnCreate()
    {
        base.OnCreate();
        InitStage1();
        InitStage2();
        InitStage3();
        InitStage4();
    }

    protected override IEnumerator Play()
    {
        _flowState = stage1_start;
        yield return DoStage1Flow();
        yield return TransitionToStage(stage1_finish, stage2);
        yield return DoStage2Flow();
        yield return TransitionToStage(stage2_finish, stage3);
        yield return DoStage3Flow();
        yield return TransitionToStage(stage3_finish, stage4);
        yield return DoStage4Flow();
        _flowState = stage4_finish;
        SendCompleteEvent();
    }

    /// <summary>Behind a white curtain, the camera moves onto the next stage, which becomes the one that is played.</summary>
    private IEnumerator TransitionToStage(int leaving, Node next)
    {
        _flowState = leaving;
        var arrived = false;
        CutTo(cameraObj, next, () => arrived = true);
        yield return Wait.Until(() => currentStage == next || arrived);
        currentStage = next;
        yield return Wait.Until(() => arrived);
        _flowState = leaving + 1;
    }

    private void Praise(Node at) => ShowHeart(at);

    private void Scold(Node at) => ShowHeart(at, isBroken: true);

    private static void Particle(string template, Node at) =>
        ParticleUtil.PlayParticle(template, null, false, at.Position, 1, "Default", 10000, true);

    private static void CrossFade(Node from, Node to, float time = FadeTime)
    {
        EffectUtil.FadeOutChildren(from, time, null);
        EffectUtil.FadeInChildren(to, time, null);
    }

    /// <summary>Whether a thing's shape holds a point of the world, seen from above.</summary>
    private static bool Holds(InteractObject thing, Node point) => thing.polygonCollider.Contains(point.Position.XY);

    /// <summary>Records where everything below a set stands now as its home.</summary>
    private static void SettleHomes(Node set)
    {
        foreach (var thing in set.GetAllBelow<InteractObject>(includeHidden: true))
            thing.InitSaveData();
    }
}
