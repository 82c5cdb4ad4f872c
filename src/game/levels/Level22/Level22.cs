using System.Collections;

namespace Game.Levels;

/// <summary>
/// Fruit and rolled ice cream: slice the fruit that flies up and burst the big melon, then roll ice cream on the cold
/// plate for three cats, each after its order.
/// </summary>
public sealed partial class Level22 : FlowLevel
{
    public const int Customers = 3, Rolls = 4;

    public MotionSequencerController sequencer = null!;
    public Node stage1 = null!, stage2 = null!, stage3 = null!;
    public Color fadeColor001 = Color.Hex("#FFF3DC");

    /// <summary>The curtain of the finale, drawn by size.</summary>
    public SpriteRenderer bg004 = null!;

    public FruitManager fruitManager = null!;

    private bool _fruitGameOver, _stage2Started;

    protected override void OnCreate()
    {
        base.OnCreate();
        Step1Start();
    }

    protected override IEnumerator Play()
    {
        yield return Wait.Until(() => _fruitGameOver);
        Step1End();
        yield return Wait.Until(() => _stage2Started);
        yield return Wait.Until(() => customerIndex >= Customers);
        yield return Step2End();
    }

    private void Step1Start()
    {
        currentStage = stage1;
        fruitManager.Init(() => _fruitGameOver = true);
    }

    private void Step1End()
    {
        SetStageState(0);
        DoFade(fadeColor001, () =>
        {
            fruitManager.HideUI();
            stage1.Active = false;
            stage2.Active = true;
        }, () =>
        {
            BlockInteract(true);
            sequencer.PlayTrack("Stage2Start", Step2Start);
        });
    }

    /// <summary>The curtain falls on the shop and rises on the three cats with their ice cream.</summary>
    private IEnumerator Step2End()
    {
        const float CurtainTime = 1;
        BlockInteract(true);
        LevelComplete();
        bg004.Node.SetParent(Node);
        bg004.Order = 9999;
        bg004.Node.Active = true;
        PlaySound("SFX_Tips_LV022_CurtainDown");
        yield return Tween.To(() => bg004.Size.Y, height => bg004.Size = (CurtainWidth, height), CurtainHeight, CurtainTime)
            .Eased(Ease.InSine);
        this.SendEvent(new HideUIEvent(HideGame: false, HideAnchor: true, HidePopup: false));
        stage2.Active = false;
        stage3.Active = true;
        dustParticle.Active = true;
        Tween.To(() => bg004.Size.Y, height => bg004.Size = (CurtainWidth, height), 0, CurtainTime).Eased(Ease.Linear)
            .After(1);
        yield return Wait.Seconds(5);
        SendCompleteEvent();
    }

    private const float CurtainWidth = 9.6f, CurtainHeight = 14;

}
