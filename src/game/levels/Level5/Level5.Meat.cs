namespace Game.Levels;

// Unwrap the meat, wash it, dry it on the board and cut the gristle off.
public sealed partial class Level5
{
    private const int FilmHint = 0, TissueHint = 1, WipeHint = 2;

    public Paper meatBoxFilm = null!;
    public InteractObject meatDirty = null!, tissue = null!, meatCutoff = null!;
    public WashStep washStep = null!;
    public DryStep dryStep = null!;
    public CutStep cutStep = null!;
    public InteractContainer choppingBoardContainer = null!;

    // Every tissue used so far, so that a hint that waits for the litter to be binned need not look through the stage for it.
    private readonly List<TissueController> _usedTissues = [];

    /// <summary>A used tissue that still lies about, if any does.</summary>
    public TissueController? SpentTissue =>
        _usedTissues.Find(static used => used.Exists() && used is { State: TissueState.Used, Node.IsShown: true });

    private void WireMeat()
    {
        meatDirty.Interactable = tissue.Interactable = choppingBoardContainer.Interactable = false;
        meatBoxFilm.StartDrag = true;
        meatBoxFilm.OnBeginCall(OnFilmGrabbed);
        meatBoxFilm.OnPeelCall(() => Vibrate(2));
        meatBoxFilm.OnEndCall(() => ShowHint(FilmHint, meatBoxFilm.Node.Active && !meatDirty.Interactable));
        meatBoxFilm.OnCompleteCall(OnUnwrapped);
        washStep.WashEnd += () => choppingBoardContainer.Interactable = true;
        choppingBoardContainer.BindingFailed += _ => ShowHeart(choppingBoardContainer.Node, isBroken: true);
        choppingBoardContainer.Bind += OnBoard;
        dryStep.showFiger += ShowDryingHint;
        dryStep.CleanDry += OnDry;
        cutStep.CutFinish += _ => SwitchStage();

        // The two drying hints take turns.
        fingerTips[TissueHint].OnEndAction += () =>
            (fingerTips[TissueHint].Node.Active, fingerTips[WipeHint].Node.Active) = (false, true);
        fingerTips[WipeHint].OnEndAction += () => ShowDryingHint(true);
    }

    protected override void TissueUsedCountChangeEvent(TissueUsedCountChangeEvent evt)
    {
        base.TissueUsedCountChangeEvent(evt);
        if (evt.Tissue?.Get<TissueController>() is { } used)
            _usedTissues.Add(used);
    }

    private void OnFilmGrabbed()
    {
        HideHint(FilmHint);
        PlaySound("SFX_Cooking_Common_TearPackage");
    }

    private void OnUnwrapped()
    {
        FinishHint(FilmHint);
        meatDirty.Interactable = tissue.Interactable = true;
        meatBoxFilm.Node.Active = false;
    }

    // The dried meat lands on the board too, and by then there is nothing left to hint at.
    private void OnBoard(InteractObject meat) => ShowDryingHint(dryStep.withFinger = meat == dryStep.interactObj);

    private void ShowDryingHint(bool shown)
    {
        ShowHint(TissueHint, shown);
        HideHint(WipeHint);
    }

    private void OnDry()
    {
        ShowDryingHint(dryStep.withFinger = false);
        FinishHint(TissueHint);
        PlaySound("SFX_Tips_Common_Complete");
    }
}
