/*
 * Carries the cooking from the seafood to the closing picture. Shrimps and clams land in the pan
 * in either order, foil and lid cover them for a timed simmer, the foil is peeled off, and lemon
 * and cilantro follow, again in either order. Each landing adds a step, and the step count decides
 * when AskForFoil, CloseLid and EndPlay run. The Middle spot is shared by seafood and garnish: its
 * handler is replaced and its keys are swapped between the two.
 */
namespace Game.Levels;

// The last two screens at the stove (seafood under foil, then the garnish) and the finale.
public sealed partial class Level2
{
    public const string ShrimpsKey = "LV2_ShrimpSet002", ClamsKey = "LV2_ClamSet002", FoilKey = "LV2_Tinfoil";
    public const string LemonKey = "LV2_LemonSlice", CilantroKey = "LV2_Cilantro";

    /// <summary>The track of each sequencer that brings its thing into the pan.</summary>
    public const string LandingTrack = "AdsorbAni";

    public const float CoveredTime = 5;

    /// <summary>The radius of the foil's curl.</summary>
    private const string R = "_R";

    private const string TearSound = "SFX_Cooking_LV002_TinfoilTear";
    /// <summary>
    /// Positions in shanPs, which must hold its sparkles in this order.
    /// </summary>
    private const int ShrimpSparkles = 0, ClamSparkles = 1, LemonSparkles = 2, CilantroSparkles = 3;

    public InteractContainer tinfoilCont = null!;
    public Paper tinfoilPaper = null!;
    public MotionSequencerController shrimpSequencer = null!, clamSequencer = null!, lidSequencer = null!;
    public MotionSequencerController lemonSequencer = null!, cilantroSequencer = null!;
    public List<Node> shanPs = [];

    /// <summary>The dish, which rises, and what slides in from either side.</summary>
    public List<Node> showEndTrs = [];

    /// <summary>
    /// Set when the cilantro is dropped, before its track has played; OnLemonLanded reads it to
    /// choose the picture.
    /// </summary>
    private bool isCilantro;

    /// <summary>
    /// Unbinding frees the Middle spot for the next thing, while the sequencer's track shows the
    /// landing in place of the hidden object.
    /// </summary>
    private static void Absorb(InteractObject thing)
    {
        thing.UnBindContainer();
        thing.Node.Active = false;
    }

    private void AskForSeafood()
    {
        SetStageState(4);
        Middle.AddKey(ShrimpsKey);
        Middle.AddKey(ClamsKey);
        // Assigned rather than added, so the handler for the spices no longer runs when seafood is
        // dropped.
        Middle.Bind = AddSeafood;
        var sheet = Ingredient(Food.FoilSheet);
        sheet.SetDragEvent(TearFoil, null, () => sheet.SwitchState(0));
    }

    private void TearFoil()
    {
        PlaySound(TearSound);
        Ingredient(Food.FoilSheet).SwitchState(1);
    }

    private void AddSeafood(InteractObject batch)
    {
        Absorb(batch);
        var (sequencer, own, other, sparkles) = batch.Key == ShrimpsKey
            ? (shrimpSequencer, Stew.Shrimps, Stew.Clams, ShrimpSparkles)
            : (clamSequencer, Stew.Clams, Stew.Shrimps, ClamSparkles);
        sequencer.PlayTrack(LandingTrack, () =>
        {
            sequencer.Node.Active = false;
            // Decided on landing, not on dropping. With shrimps first, the Clams layer is still
            // off and Shrimps is shown; when the clams land, Shrimps is on and the joint Seafood
            // picture comes up.
            Layer(Layer(other).Active ? Stew.Seafood : own).Active = true;
            OnLanded(sparkles);
        });
    }

    private void OnLanded(int sparkles)
    {
        shanPs[sparkles].Active = true;
        PlaySound("SFX_Tips_Common_Complete");
        AddStep();
    }

    private void AskForFoil()
    {
        Middle.RemoveKey(ShrimpsKey);
        Middle.RemoveKey(ClamsKey);
        tinfoilCont.Interactable = true;
        tinfoilCont.Bind += _ => AddStep();
        var sheet = Ingredient(Food.FoilSheet);
        sheet.Bind += _ => (sheet.Interactable, sheet.Node.Active, smokeGo.Active) = (false, false, false);
    }

    private void CloseLid()
    {
        // Ready early, but the garnish keys are added only in OnUncovered, once the foil is off.
        Middle.Bind = AddGarnish;
        lidSequencer.PlayTrack(LandingTrack, CookCovered);
    }

    private void CookCovered()
    {
        tinfoilPaper.Node.QBounce(1.1f, 0.2f);
        GameStepCounting.ShowCounting(Layer(Stew.Cooked).Position, CoveredTime);
        // Fades in over the same 5 s that the timer counts, so the cooked dish is complete when
        // the peeling is asked for.
        SetFade(Layer(Stew.Cooked), 1, CoveredTime, AskForPeeling);
    }

    private void AskForPeeling()
    {
        ShowHint(FoilHint);
        shrimpSequencer.Node.Active = clamSequencer.Node.Active = false;
        SlideStep(step3Trs, step4Trs);
        SetStageState(5);
        tinfoilPaper.GetPaperMaterial().Set(R, 0.25f);
        tinfoilPaper.StartDrag = true;
        tinfoilPaper.OnBeginCall(() => FinishHint(FoilHint));
        tinfoilPaper.OnPeelCall(OnPeeling);
        tinfoilPaper.OnCompleteCall(OnUncovered);
    }

    private void OnPeeling()
    {
        Vibrate(2);
        PlaySound(TearSound);
    }

    private void OnUncovered()
    {
        Ingredient(Food.LaidFoil).Node.Active = false;
        Middle.AddKey(CilantroKey);
        Middle.AddKey(LemonKey);
        PlaySound("SFX_Tips_LV002_FoodShow");
    }

    private void AddGarnish(InteractObject garnish)
    {
        Absorb(garnish);
        if (garnish.Key == LemonKey)
        {
            lemonSequencer.PlayTrack(LandingTrack, OnLemonLanded);
            return;
        }

        // Cilantro has no layer switched on here: its sequencer's node stays visible as the
        // picture until a later lemon replaces it.
        isCilantro = true;
        cilantroSequencer.PlayTrack(LandingTrack, () => OnLanded(CilantroSparkles));
    }

    private void OnLemonLanded()
    {
        lemonSequencer.Node.Active = false;
        // With cilantro in first, its node goes off and Garnished shows both. With lemon first,
        // the Lemon layer is shown and the cilantro's node later joins it.
        cilantroSequencer.Node.Active &= !isCilantro;
        Layer(isCilantro ? Stew.Garnished : Stew.Lemon).Active = true;
        OnLanded(LemonSparkles);
    }

    private void EndPlay()
    {
        SetStageState(6);
        LevelComplete();
        HideHud();
        DoFade(Color.White, () =>
        {
            // The stages are swapped in the fade's callback, so that the white screen hides the
            // change.
            PlaySound("SFX_Tips_Common_Settlement");
            (stage4.Active, stage5.Active) = (false, true);
            Delay(0.5f, Present);
        });
    }

    private void Present()
    {
        // Entry 0 is the dish; entries 1 and 2 slide in from the sides, so the order of the list
        // matters.
        showEndTrs[0].MoveLocalYTo(-1.5f, 1);
        showEndTrs[1].MoveLocalXTo(0, 0.5f);
        showEndTrs[2].MoveLocalXTo(0, 0.5f);
        Delay(3, SendCompleteEvent);
    }
}
