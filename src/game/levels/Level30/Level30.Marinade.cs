using System.Collections;

namespace Game.Levels;

// Stage 2: the pork marinates in the big bowl. The eggs are beaten with three taps; the pork goes in and then the two
// sauces, which soak in for a while; the two pastes and the sugar follow in any order, and the spoon stirs it all.
public sealed partial class Level30
{
    private const int MarinadeSteps = 7, EggTaps = 3, Sauces = 2, Sweeteners = 3;
    private const float SoakTime = 3, StirTurns = 1200, GrowTime = 0.5f, SettleTime = 1;
    private const float EggBounce = 0.95f, EggBounceTime = 0.2f;

    /// <summary>Where the stir's ring stands from the middle of the bowl: left of its rim, clear of the spoon.</summary>
    private static readonly Vec3 StirRingAt = new(-2.7f, 1.4f, 0);

    public const string SoySauceKey = "lv30_SoySauceSurface", RosePasteKey = "lv30_RosePaste001";

    public List<Node> stage2Step1ScaleTrs = [];
    public InteractObject spoonObj = null!;
    public InteractContainer porkCont = null!, liqCont = null!, roseCont = null!, sugarCont = null!;

    /// <summary>
    /// What the bowl shows: the soy sauce and the wine poured, the rose paste and the bean paste (each with its dollop, which
    /// stirring blends away), the pork soaked dark, the pork stirred glossy, and the marinade not yet stirred in.
    /// </summary>
    public List<SpriteRenderer> bowlPictures = [];

    /// <summary>The eggs in their bowl from whole to beaten; one shows at a time.</summary>
    public List<SpriteRenderer> eggsPictures = [];

    public InteractObject eggObjClick = null!;
    public InteractContainer failedCont1 = null!, failedCont2 = null!, failedCont3 = null!;
    public List<PlayAnimationOnceOnBind> sauces = [], pastes = [];
    public InteractObject porkObj = null!, sugarObj = null!;
    public Node bowlParticle = null!;

    private int _porkCount, _sugarCount;

    /// <summary>The pastes and the sugar already in the bowl, whatever their order.</summary>
    private readonly HashSet<InteractObject> _sweetenersIn = [];

    public int EggsBeaten => eggsPictures.FindIndex(egg => egg.Node.Active);
    public bool PorkIn => porkCont.TakenCount > 0;
    public int SaucesPoured => _porkCount;
    public int Sweetened => _sugarCount;
    public bool IsStirring => spoonObj.Node.Active;

    /// <summary>Whether the marinade has soaked in, so that the pastes and the sugar are due.</summary>
    public bool IsSoaked => _stepIndex >= Sauces + 2;

    public bool IsInBowl(InteractObject sweetener) => _sweetenersIn.Contains(sweetener);

    private void Stage2Start()
    {
        SetStageState(1);
        stage1.Active = false;
        stage2.Active = true;
        liqCont.Interactable = failedCont1.Interactable = failedCont2.Interactable = failedCont3.Interactable = false;
        failedCont1.BindingFailed += _ => Penalise(2);
        failedCont2.BindingFailed += _ => Penalise(2);
        failedCont3.BindingFailed += _ => Penalise(1);
        BindStart2Event();
    }

    private IEnumerator Marinade()
    {
        BlockInteract(true);
        yield return PopInAll(stage2Step1ScaleTrs);
        BlockInteract(false);
        yield return Step(MarinadeSteps);
        BlockInteract(true);
        yield return Wait.Seconds(GrowTime);
    }

    private void BindStart2Event()
    {
        eggObjClick.SetClick(BeatEggs);
        porkCont.Bind += _ =>
        {
            liqCont.Interactable = true;
            PlaySound("SFX_Cooking_LV030_PorkIn");
        };
        foreach (var sauce in sauces)
        {
            sauce.PlayEnd += ShowPorkChunk;
            sauce.onGoBack += AddStep;
        }

        liqCont.Bind += sauce =>
        {
            _porkCount++;
            Grow(bowlPictures[sauce.Key == SoySauceKey ? 0 : 1]);
        };
        foreach (var paste in pastes)
            paste.onGoBack += AddStep;
        roseCont.Bind += paste =>
        {
            _sweetenersIn.Add(paste);
            Grow(bowlPictures[paste.Key == RosePasteKey ? 2 : 3]);
            SpoonEvent();
        };
        sugarCont.Bind += sugar =>
        {
            _sweetenersIn.Add(sugar);
            SpoonEvent();
        };
    }

    /// <summary>Each tap beats the eggs a little more; the third finishes them, and later taps do nothing.</summary>
    private void BeatEggs()
    {
        var shown = EggsBeaten;
        if (shown is < 0 or >= EggTaps)
            return;
        eggsPictures[shown].Node.Active = false;
        var next = eggsPictures[shown + 1];
        next.Node.Active = true;
        PlaySound("SFX_Cooking_LV030_EggBeat");
        if (shown + 1 == EggTaps)
            AddStep();
        Vibrate(LightPulse);
        next.Node.KillTweens();
        next.Node.Scale = Vec3.One;
        Tween.Sequence()
            .Append(next.Node.ScaleTo(EggBounce, EggBounceTime).Eased(Ease.OutQuad))
            .Append(next.Node.ScaleTo(1, EggBounceTime).Eased(Ease.InQuad));
    }

    private static void Grow(SpriteRenderer picture)
    {
        picture.Node.Active = true;
        picture.Node.ScaleTo(1, GrowTime);
    }

    /// <summary>Once both sauces are in, the pork soaks them up while the clock runs.</summary>
    private void ShowPorkChunk()
    {
        if (_porkCount != Sauces)
            return;
        GameStepCounting.ShowCounting(liqCont.Node.Position, SoakTime, () =>
        {
            Burst(bowlParticle);
            Delay(SettleTime, AddStep);
        });
        bowlPictures[0].FadeTo(0, SoakTime);
        bowlPictures[1].FadeTo(0, SoakTime);
        bowlPictures[4].FadeTo(1, SoakTime);
    }

    /// <summary>The third of the pastes and the sugar brings out the spoon.</summary>
    private void SpoonEvent()
    {
        if (++_sugarCount != Sweeteners)
            return;
        spoonObj.Node.Active = true;
        spoonObj.ResetRotationDelta();
        spoonObj.SetDragEvent(onDrag: Stirring);
        // The ring over the bowl fills as the stir goes round, and says how much is left to do.
        GameStepCounting.ShowProgress(liqCont.Node.Position + StirRingAt, spoonObj.Node, () => StirProgress, () => true);
        Grow(bowlPictures[6]);
        PlaySound("SFX_Cooking_LV030_SpoonIn");
    }

    /// <summary>How much of the stir is done, from 0 to 1; 1 once the marinade is mixed.</summary>
    public float StirProgress => spoonObj.Node.Active ? Mathx.Clamp01(spoonObj.TotalRotation / StirTurns) : 1;

    private void Stirring()
    {
        var stirred = StirProgress;
        foreach (var unmixed in (ReadOnlySpan<SpriteRenderer>)[bowlPictures[6], Dollop(2), Dollop(3), sugarObj.Look()])
            unmixed.Alpha = 1 - stirred;
        bowlPictures[5].Alpha = stirred;
        Vibrate(StrongPulse);
        if (stirred < 1)
            return;
        spoonObj.ClearDragEvent();
        InteractUtil.InterruptEvent(spoonObj, executeEnd: false, executeUp: true);
        spoonObj.Node.Active = false;
        Burst(bowlParticle);
        PlaySound("SFX_Cooking_LV030_Mixed");
        Delay(SettleTime, AddStep);
    }

    private SpriteRenderer Dollop(int paste) => bowlPictures[paste].Node.Children[0].Require<SpriteRenderer>();

    /// <summary>Shows a burst of sparkles that plays each time it is shown.</summary>
    private static void Burst(Node sparkles)
    {
        sparkles.Active = false;
        sparkles.Active = true;
    }
}
