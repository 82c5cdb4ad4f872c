/*
 * Runs the boiling stage, from the slide in from stage 2 to the dabbing dry of the last sticks.
 * EnterBoiling brings the views in, and Stage3Start opens the pieces and attaches the handlers;
 * from there handlers and timers report progress through AddStep. Two flags, _isOpen and
 * _isCanCloseFire, decide whether a tap on the stove counts, and _meatState counts the strainer's
 * contacts. The frying stage uses the same three fields, so they must be left reset when this
 * stage ends.
 */
namespace Game.Levels;

// The sticks are boiled, lifted out with the strainer and dabbed dry.
public sealed partial class Level7
{
    private const float BowlShift = -2, ReleasePause = 0.2f;
    /// <summary>
    /// After this step index an unlit stove ignores taps, so it cannot be relit once the sticks are
    /// out.
    /// </summary>
    private const int LastStepToLight = 7;

    /// <summary>The bowl's carrier; the stove's view; the views that go and come for boiling; the same for drying.</summary>
    public List<Node> stage3MoveTrs = [];

    public Node potatoBowl = null!, stovePicture = null!, plate = null!, smokeParticle = null!;
    public Node closeStove = null!, openStove = null!, closeSwitch = null!, openSwitch = null!;
    public List<InteractContainer> potCon = [];
    public InteractContainer stove = null!, kettleCon = null!;
    public InteractObject stoveSwitch = null!, kettle = null!, strainer = null!, cleanPotatoes = null!;
    public ContactToCatchObj strainerObj = null!;
    /// <summary>
    /// Paired by index with strainerSlot: portion 1 is put down in slot 1. Both lists need at least
    /// Portions entries.
    /// </summary>
    public List<InteractObject> strainerTrs = [];
    public List<Node> strainerSlot = [];
    public DryStep plateDry = null!;
    public Skeleton waterAnim = null!;
    public TissueController tissue = null!;

    private void EnterBoiling()
    {
        currentStage = stage3;
        MoveStage(stage3MoveTrs[1], stage2);
        stage3.Active = true;
        potatoBowl.SetParent(stage3MoveTrs[0]);
        // The carrier is moved rather than the bowl, and setup waits for the end of this tween, so
        // nothing is bound while the bowl is still travelling.
        stage3MoveTrs[0].MoveLocalXTo(BowlShift, SlideInTime).Eased(Ease.OutBack).Then(Stage3Start);
    }

    private void Stage3Start()
    {
        SetStageState(1);
        // Stage 2 was the outgoing view of the slide, so it is switched off here and not in
        // EnterBoiling.
        stage2.Active = false;
        // The pot's places stay closed until OnStoveSwitch opens them.
        foreach (var place in cutPotatoesBlow.Concat(potCon))
            place.Interactable = false;
        kettle.InitSaveData();
        kettleCon.Bind += _ => kettleCon.Interactable = false;
        stove.Bind += OnWaterPoured;
        foreach (var piece in cutPotatoes)
        {
            piece.InitSaveData();
            piece.GoBack = piece.Interactable = true;
        }

        BlockInteract(false);
    }

    private void OnWaterPoured(InteractObject poured)
    {
        stovePicture.ScaleTo(1, PourTime).Then(AddStep);
        ReturnAfter(PourTime, poured);
    }

    private void OnStoveSwitch()
    {
        // A tap counts when both flags agree: unlit and not yet closable means light it, lit and
        // closable means put it out. A lit stove with _isCanCloseFire still false ignores the tap,
        // so the fire stays on while sticks are in the water.
        if (_isOpen != _isCanCloseFire || (!_isOpen && StepIndex > LastStepToLight))
            return;
        (_isOpen, _isCanCloseFire) = (!_isOpen, false);
        openSwitch.Active = openStove.Active = smokeParticle.Active = _isOpen;
        closeSwitch.Active = closeStove.Active = !_isOpen;
        waterAnim.Speed = _isOpen ? 1 : 0;
        PlaySound(_isOpen ? "SFX_Cooking_Common_PanBoil" : "SFX_Cooking_Common_PanBoil_Stop");
        potCon.ForEach(place => place.Interactable = true);
        AddStep();
    }

    private void ShowBoilingView() => MoveStage(stage3MoveTrs[3], stage3MoveTrs[2], Boil, kettle.Node, potatoBowl);

    private void Boil()
    {
        SetStageState(2);
        GameStepCounting.ShowCounting(stove.Node.Position, HeatTime);
        // The boiled look fades in over the same HeatTime as the countdown, so both end as the
        // strainer is enabled.
        cutPotatoes.ForEach(piece => SetFade(piece.Node.Children[BoiledLook], 1, HeatTime));
        AfterTime(HeatTime, SetStrainerEvent);
    }

    private void SetStrainerEvent()
    {
        foreach (var piece in cutPotatoes)
        {
            (piece.Interactable, piece.CanDrag) = (true, false);
            piece.InitSaveData();
            piece.SetClick(() => Scald(piece));
        }

        cleanPotatoes.Interactable = false;
        strainerObj.SetEvent(OnStrainerContact);
    }

    private void Scald(InteractObject piece)
    {
        ShowHeart(piece.Node, isBroken: true);
        Penalise(1);
    }

    private void OnStrainerContact(ContactToCatchObj tool, Node touched)
    {
        tool.ClearContactObj();
        // Even counts are pick-ups and odd counts are put-downs. Count 2 gives portion 1, loaded
        // 0: lift the second portion; count 3 gives portion 1, loaded 1: set it down.
        var (portion, loaded) = Math.DivRem(_meatState++, 2);
        var piece = strainerTrs[portion];
        // The parent changes before the local position is zeroed, because zero is measured from
        // the new parent.
        piece.Node.SetParent(loaded == 0 ? tool.container : touched);
        (piece.Node.LocalPosition, piece.Node.Children[DrippingLook].Active) = (Vec3.Zero, loaded == 0);
        if (loaded == 0)
        {
            // A lifted portion must no longer scald, so its tap handler goes.
            piece.ClearClick();
            piece.Interactable = false;
            PlaySound("SFX_Cooking_Common_FallWater");
            // Contacts were cleared above, so the strainer now reacts to this portion's slot and
            // cannot pick up a second load.
            tool.AddContactObj(strainerSlot[portion]);
            return;
        }

        PlaySound("SFX_Tips_Common_Collection");
        InteractUtil.QBounce(piece);
        if (portion + 1 < Portions)
            tool.AddContactObj(strainerTrs[portion + 1].Node);
        else
            (_isCanCloseFire, _meatState) = (true, 0);
        AddStep();
    }

    private void PutStrainerAway()
    {
        strainer.ClearDragEvent();
        strainer.Interactable = false;
        AfterTime(ReleasePause, ShowDryingView);
    }

    private void ShowDryingView()
    {
        // The plate goes under the stove's view, which is neither the group that leaves nor the
        // one that arrives in the next call.
        plate.SetParent(stage3MoveTrs[1]);
        MoveStage(stage3MoveTrs[5], stage3MoveTrs[4], TissueEvent, strainer.Node);
        plateDry.Node.Active = true;
        SetStageState(3);
    }

    private void TissueEvent()
    {
        Listen<TissueUsedCountChangeEvent>(OnTissueUsed);
        plateDry.SetCanDry(true);
        plateDry.CleanDry += OnDried;
    }

    private void OnTissueUsed(TissueUsedCountChangeEvent used)
    {
        // Matches a positive count with a non-null litter node; other events are ignored.
        if (used is ( > 0, { } litter))
            SetFade(litter, 0, MoveTime, () => litter.Hidden());
    }

    private void OnDried()
    {
        // Unsubscribes first, so that a repeated signal cannot count the step twice.
        plateDry.CleanDry -= OnDried;
        ParticleUtil.PlayParticle("Particles/NonUI/Complete02.template", plate, false, plate.Position,
            sortingOrder: EffectWords.Above);
        AddStep();
    }

    private void FinishBoiling()
    {
        SetStageState(4);
        AddStage();
    }
}
