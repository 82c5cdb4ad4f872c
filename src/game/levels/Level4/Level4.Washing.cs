/*
 * Runs the first stage at the sink, from binning the scraps to racking the clean plates.
 * Stage1Start subscribes to the bin, the plates, the rack and the sink, and from then on events
 * drive everything. The hints lead from scraps to plates, while the rack opens only when both
 * plates are in their containers. Binning, racking and pulling the plug may finish in different
 * orders, so each of them calls for Stage1End, which lets the stage end once, when nothing is left
 * to do.
 */
namespace Game.Levels;

// Bin the rubbish, wash both plates of fruit, stand them on the rack and let the water out.
public sealed partial class Level4
{
    private const float DrainTime = 1.2f;
    private const int TapGuide = 1;
    private const int BeckoningTap = 2;

    public InteractContainer trashCan = null!, plugContainer = null!;
    public SinkController sink = null!;
    public InteractObject sinkSwitch = null!, mangoPlate = null!, tomatoPlate = null!;

    /// <summary>The places on the drying rack.</summary>
    public List<InteractContainer> plateContainers = [];

    public List<InteractObject> garbage = [];

    private int plateCount;
    /// <summary>
    /// Set once the stage is over, so a later event cannot start the fade again.
    /// </summary>
    private bool _hasWashedUp;

    protected override void TissueUsedCountChangeEvent(TissueUsedCountChangeEvent evt)
    {
        base.TissueUsedCountChangeEvent(evt);
        ShowHint(TrashHint, NextScrap() is not null);
    }

    private void Stage1Start()
    {
        Enter(stage1);
        trashCan.Bind += OnBinned;
        // The hand hides while a scrap is held and returns on release if a loose one remains.
        foreach (var scrap in garbage)
            scrap.SetTouchEvent(() => HideHint(TrashHint), () => ShowHint(TrashHint, NextScrap() is not null));

        WirePlate(mangoPlate, other: tomatoPlate);
        WirePlate(tomatoPlate, other: mangoPlate);
        // The rack stays closed until both plates have been in the water.
        SetPlateContainer(false);
        foreach (var place in plateContainers)
        {
            place.Bind += OnRacked;
            place.BindingFailed += _ => Penalise(2);
        }

        // Pulling the plug is the one case that asks for a delay, since the water has yet to run
        // out.
        sink.AfterPlugUnBind += () => Stage1End(delay: true);
        sink.AfterFillWater += OnFirstFill;
        plugContainer.Bind += OnFirstPlugging;
        // The scraps go first, one hand at a time, and the plates after them.
        ShowHint(TrashHint);
    }

    /// <summary>
    /// The first scrap in list order that is still visible and in no container, or null when none
    /// is left.
    /// </summary>
    private InteractObject? NextScrap() => garbage.Find(scrap => scrap.Node.Active && scrap.Container is null);

    /// <summary>
    /// Each plate is given the other one, so its handler can tell whether it was the first or the
    /// second to go in.
    /// </summary>
    private void WirePlate(InteractObject plate, InteractObject other)
    {
        plate.SetTouchEvent(() => HideHint(PlateHint), () => ShowHint(PlateHint, other.Container is null));
        plate.Bind += _ => OnPlateSoaking(other);
    }

    /// <summary>
    /// For the first plate the other has no container yet, so the hint's starting point moves on to
    /// that one. With the second, both are in and the rack opens.
    /// </summary>
    private void OnPlateSoaking(InteractObject other)
    {
        if (other.Container is null)
        {
            FinishHint(PlateHint);
            fingerTips[PlateHint].defStartPos = other.Node;
            return;
        }

        HideHint(PlateHint);
        SetPlateContainer(true);
    }

    private void SetPlateContainer(bool interact) => plateContainers.ForEach(place => place.Interactable = interact);

    private void OnFirstPlugging(InteractObject plug)
    {
        // Unsubscribes itself, so the beckoning tap and the guide report come only with the first
        // plugging.
        plugContainer.Bind -= OnFirstPlugging;
        sinkSwitch.SwitchState(BeckoningTap);
        ReportGuide(TapGuide, done: false);
    }

    private void OnFirstFill()
    {
        sink.AfterFillWater -= OnFirstFill;
        ReportGuide(TapGuide, done: true);
    }

    private void OnBinned(InteractObject scrap)
    {
        ParticleUtil.PlayParticle("Particles/NonUI/Discard01.template", trashCan.Node, true,
            Vec3.Zero, sortingOrder: scrap.Order + 1);
        scrap.UnBindContainer();
        // Once unbound, the scrap stays out of NextScrap's search only by being inactive, so this
        // has to come before the search below.
        scrap.Node.Active = false;
        tissueUsedCount--;
        if (NextScrap() is { } next)
        {
            fingerTips[TrashHint].defStartPos = next.Node;
            ShowHint(TrashHint);
        }
        else
        {
            FinishHint(TrashHint);
            // Points at the plates only if the player has not already put one in.
            ShowHint(PlateHint, mangoPlate.Container is null && tomatoPlate.Container is null);
        }

        EndIfDrained();
    }

    private void OnRacked(InteractObject plate)
    {
        plateCount++;
        EndIfDrained();
    }

    /// <summary>
    /// Covers the case where the plug was pulled too early: the scrap or plate that was missing
    /// then ends the stage when it is dealt with.
    /// </summary>
    private void EndIfDrained()
    {
        if (!sink.IsFull)
            Stage1End(delay: false);
    }

    private void Stage1End(bool delay)
    {
        // Input stays open while the water drains, so the bin and the plug can ask again.
        if (_hasWashedUp || plateCount < plateContainers.Count || tissueUsedCount > 0)
            return;
        _hasWashedUp = true;
        // When the plug came last, 1.2 seconds pass for the draining. Otherwise the sink is no
        // longer full and the stage is left at once.
        if (delay)
            Delay(DrainTime, LeaveSink);
        else
            LeaveSink();
    }

    private void LeaveSink()
    {
        SetStageState(0);
        DoFade(fadeColor001, Stage2Start);
    }
}
