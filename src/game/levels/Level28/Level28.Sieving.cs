using System.Collections;

namespace Game.Levels;

// Stage 5: the powder passes through three sieves in turn. Each sieve wants two taps while the sliding arrow stands in the
// green; a tap outside it costs a heart, and the green narrows from one sieve to the next.
public sealed partial class Level28
{
    private const float ArrowEnd = 300, GreenNarrows = 50, GreenHeight = 63, SiftTime = 1, ShakeTime = 1, SieveAway = 11;
    private const float Aside = 2.5f;
    private const int OnTop = 9999, Beneath = -9999;
    private static readonly Vec3 SieveShake = (0.5f, 0.1f, 0);

    public InteractContainer sieveCont1 = null!, sieveCont2 = null!, sieveCont3 = null!;
    public InteractObject bowlMatCha2 = null!, bowlMatCha3 = null!;
    public Node finBowlMatCha = null!, sieveBowl1 = null!, sieveBowl2 = null!, sieveBowl3 = null!;
    public Node sieve1 = null!, sieve2 = null!, sieve3 = null!;

    /// <summary>Seconds for the arrow to cross the bar once.</summary>
    public float speed = 1;

    public List<Node> sieveAnims = [];
    public InteractObject gameEventObj = null!;
    public Node uiProgress = null!, uiPos = null!;
    public UiRect greenFrame = null!;

    /// <summary>The arrow and the green, in units of the bar's own half width of 300.</summary>
    public TimingBar sifting = null!;

    /// <summary>Whether the last tap at the sieve missed the green, so that the hand shows at once.</summary>
    public bool SiftMissed { get; private set; }

    /// <summary>The sieve that the powder is in now: the one that the taps shake.</summary>
    public Node CurrentSieve => _stepIndex switch { < 3 => sieve1, < 6 => sieve2, _ => sieve3 };

    /// <summary>How wide the green is now, in the bar's units.</summary>
    private float _greenWidth;

    /// <summary>The steps of the sifting: for each of the three sieves, the powder put in and two good taps.</summary>
    private const int SiftSteps = 9;

    /// <summary>Where the ring that counts the sifting stands, from the first sieve: to its left, clear of its handle.</summary>
    private static readonly Vec3 SiftRingAt = (-3.2f, 0.2f, 0);

    private IEnumerator Sieving()
    {
        SetStageState(5);
        bowlMatCha.InitSaveData();
        bowlMatCha.Interactable = true;
        sieveCont2.Interactable = sieveCont3.Interactable = false;
        UiRect.Of(uiProgress).AnchoredPosition = InteractUtil.WorldToUIAnchorPosition(uiPos.Position);
        if (gameUITrans.Scale.X < 0.01f)
            uiProgress.Scale = Vec3.All(0.01f / gameUITrans.Scale.X);
        _greenWidth = greenFrame.Width;
        // Three sieves of two good taps each: a ring beside the sieve fills with every step of the sifting.
        GameStepCounting.ShowProgress(sieve1.Position + SiftRingAt, Node, () => _stepIndex / (float)SiftSteps,
            shown: () => true, fullFor: RingFullFor);

        sieveCont1.Bind += powder => OnSieve(powder, bowlDrag.Node, sieveCont1,
            () => SetScale(bowlMatCha2.Node, 0.5f, SiftTime), () => SetScale(bowlMatCha2.Node, 1, SiftTime),
            () => SieveDone(sieveBowl1, bowlMatCha2, sieveBowl2, sieve1, sieve2, sieveCont2, 6));
        sieveCont2.Bind += powder => OnSieve(powder, sieveBowl1, sieveCont2,
            () => SetScale(bowlMatCha3.Node, 0.5f, SiftTime), () => SetScale(bowlMatCha3.Node, 1, SiftTime),
            () => SieveDone(sieveBowl2, bowlMatCha3, sieveBowl3, sieve2, sieve3, sieveCont3, 7));
        sieveCont3.Bind += powder => OnSieve(powder, sieveBowl2, sieveCont3,
            () => SetScale(finBowlMatCha, 0.8f, SiftTime), () => SetScale(finBowlMatCha, 1, SiftTime), AddStep);
        BlockInteract(false);
        yield return Step(SiftSteps);
        uiProgress.Active = false;
    }

    private void OnSieve(InteractObject powder, Node emptied, InteractContainer sieve, Action a1, Action a2, Action a3)
    {
        SetScale(emptied, 0, ShortWait);
        sieve.Interactable = false;
        AddStep();
        SetSliderEvent(powder, a1, a2, a3);
    }

    /// <summary>The sifted bowl moves aside, the spent sieve slides away and the next grows in its place.</summary>
    private void SieveDone(Node bowl, InteractObject sifted, Node nextBowl, Node sieve, Node nextSieve,
        InteractContainer next, int report)
    {
        bowl.MoveLocalTo((Aside, 0, 0), ShortWait).Then(() =>
        {
            sifted.Interactable = true;
            sifted.InitSaveData();
        });
        SetScale(bowl, 0.8f, SiftTime);
        SetScale(nextBowl, 1, SiftTime);
        sieve.MoveLocalXTo(SieveAway, ShortWait);
        SetScale(nextSieve, 1, SiftTime, then: AddStep);
        next.Interactable = true;
        SetStageState(report);
    }

    /// <summary>Starts one timing game for the powder in a sieve.</summary>
    private void SetSliderEvent(InteractObject obj, Action a1, Action a2, Action a3)
    {
        uiProgress.Active = true;
        sifting.Window = (-_greenWidth / 2, _greenWidth / 2);
        sifting.sweepTime = speed;
        sifting.Sweep();
        gameEventObj.Order = OnTop;
        gameEventObj.Interactable = true;
        gameEventObj.SetClick(() => TapTest(obj, a1, a2, a3));
    }

    private void TapTest(InteractObject obj, Action a1, Action a2, Action a3)
    {
        var first = _stepIndex is 1 or 4 or 7;
        if (!first && _stepIndex is not (2 or 5 or 8))
            return;
        gameEventObj.Interactable = false;
        if (!sifting.Stop())
        {
            Miss();
            return;
        }

        PlaySound("SFX_Cooking_LV028_Sift");
        SiftMissed = false;
        if (first)
        {
            SetScale(obj.Node, 0.5f, SiftTime);
            a1();
            Shake(() =>
            {
                sifting.Sweep();
                gameEventObj.Interactable = true;
                AddStep();
            });
            return;
        }

        gameEventObj.Order = Beneath;
        gameEventObj.ClearClick();
        SetScale(uiProgress, 0, ShortWait, then: () =>
        {
            uiProgress.Active = false;
            uiProgress.Scale = Vec3.One;
            sifting.Value = -ArrowEnd;
        });
        _greenWidth -= GreenNarrows;
        greenFrame.Height = GreenHeight;
        SetScale(obj.Node, 0, SiftTime);
        a2();
        Shake(() =>
        {
            gameEventObj.Interactable = true;
            a3();
        });
    }

    /// <summary>A tap outside the green: the bar punches, and the arrow waits a second before it goes on.</summary>
    private void Miss()
    {
        SiftMissed = true;
        Penalise(2);
        Tween.Sequence()
            .Append(uiProgress.ScaleTo(1.2f, 0.3f).Eased(Ease.OutQuad))
            .Append(uiProgress.ScaleTo(0.8f, 0.2f).Eased(Ease.InQuad))
            .Append(uiProgress.ScaleTo(1, 0.5f).Eased(Ease.OutElastic))
            .Then(() =>
            {
                sifting.Sweep();
                gameEventObj.Interactable = true;
            });
    }

    /// <summary>Shakes all three sieves for a second while the powder falls, then runs <paramref name="done"/>.</summary>
    private void Shake(Action done)
    {
        sieveAnims.ForEach(falling => falling.Active = true);
        Pulse();
        foreach (var sieve in (ReadOnlySpan<Node>)[sieve1, sieve2])
            sieve.ShakePosition(SieveShake, ShakeTime);
        sieve3.ShakePosition(SieveShake, ShakeTime).Then(() =>
        {
            sieveAnims.ForEach(falling => falling.Active = false);
            done();
        });
    }
}
