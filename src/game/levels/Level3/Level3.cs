/*
 * Drives the level through its three stages by flowState. A start value runs that stage's script;
 * a finish value of the first two goes through TransitionToStage, whose callback sets the next
 * start value, so 2 leads to 3 and 4 to 5. At 6 the level sends its completion event. OnStart
 * wires the three stages and lets a held pointer pause the current hint.
 */
namespace Game.Levels;

/// <summary>Fruit shaved ice: cut the fruit, freeze it, and shave it into the two bowls that the cat orders.</summary>
public sealed partial class Level3 : LevelBase
{
    public const int stage1_start = 1, stage1_finish = 2, stage2_start = 3, stage2_finish = 4,
        stage3_start = 5, stage3_finish = 6;

    private const float BouncePower = 1.1f, BounceTime = 0.2f;
    private const int TopOrder = 10000;

    /// <summary>The stages stand side by side, and the camera goes from one to the next.</summary>
    public Node cameraObj = null!, stage1 = null!, stage2 = null!, stage3 = null!;

    public readonly BindableProperty<int> flowState = new(-1);

    /// <summary>Plays a sound event; for tracks to call.</summary>
    public void PlaySFX(string soundKey) => PlaySound(soundKey);

    public void GotoStage1() => TransitionToStage(1, () => flowState.Value = stage1_start);
    public void GotoStage2() => TransitionToStage(2, () => flowState.Value = stage2_start);
    public void GotoStage3() => TransitionToStage(3, () => flowState.Value = stage3_start);

    public void TransitionToStage(int stageNumber, Action callback)
    {
        // Any other number is ignored and the callback is not called, so flowState would stay
        // where it is. Stage 1 is entry 0 of the array.
        if (stageNumber is >= 1 and <= 3)
            CutTo(cameraObj, new[] { stage1, stage2, stage3 }[stageNumber - 1], callback);
    }

    protected override void OnStart()
    {
        WireFruit();
        WireFridge();
        WireShop();
        // The wiring above comes first because setting stage1_start below runs PrepareFruit, and
        // OnFlow must be registered before that value is set.
        flowState.Register(OnFlow);
        flowState.Value = stage1_start;
        Listen<PointerDownEvent>(_ => PauseCurrentHint());
        Listen<PointerUpEvent>(_ => ResumeCurrentHint());
    }

    private static void Bounce(Node thing) => thing.QBounce(BouncePower, BounceTime);

    private static void Sparkle(Node at) =>
        ParticleUtil.PlayParticle("Particles/NonUI/Complete02.template", Instance.CurrentStage,
            false, at.Position, sortingOrder: TopOrder);

    private void OnFlow(int state)
    {
        switch (state)
        {
            case stage1_start:
                PrepareFruit();
                break;
            case stage1_finish:
                GotoStage2();
                break;
            case stage2_start:
                Run(Freeze());
                break;
            case stage2_finish:
                GotoStage3();
                break;
            case stage3_start:
                Run(KeepShop());
                break;
            case stage3_finish:
                SendCompleteEvent();
                break;
        }
    }
}
