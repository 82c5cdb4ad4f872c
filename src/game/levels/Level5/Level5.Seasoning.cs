/*
 * Covers seasoning and mixing the meat, then the clearing up that leads to the sausage machine.
 * The trimmings have to be bound before the shakers can be used, and both shakers before the mixer
 * appears. Mixing, binning litter and pulling the plug may finish in different orders, so each of
 * them ends in CanSwitchToStep3, which goes on only when nothing is left to do. The track "Mask1"
 * then calls ChangeStep to swap the scene.
 */
namespace Game.Levels;

// Pepper, salt and three turns of the mixer; then the litter goes in the bin and the water down the drain.
public sealed partial class Level5
{
    private const float MixingTurns = 1080, MixedPause = 1.2f;

    public Node meatBowl = null!, mincedMeat = null!, completeParticle = null!, trashSmoke = null!;
    public InteractContainer blackPepperContainer = null!, saltContainer = null!, trashCan = null!, plugContainer = null!;
    public InteractObject blackPepperBottle = null!, saltBottle = null!, foodMixer = null!, plug = null!;
    public SinkController sinkController = null!;

    /// <summary>
    /// While set, OnUpdate turns the minced meat with the mixer.
    /// </summary>
    private bool _syncRotate;
    private bool _hasClearedUp;

    public bool MixComplete { get; private set; }

    private InteractContainer[] ShakerPlaces => [blackPepperContainer, saltContainer];

    /// <summary>Called by the track "Mask1" while its curtain is down.</summary>
    public void ChangeStep()
    {
        SetStageState(1);
        plug.Node.Active = stage1.Active = meatBowl.Active = saltBottle.Node.Active = blackPepperBottle.Node.Active = false;
        stage2Parent.Active = true;
    }

    private void WireSeasoning()
    {
        foodMixer.Node.Active = false;
        foodMixer.SetDragEvent(onDrag: OnMixing);
        meatCutoff.Bind += _ => Array.ForEach(ShakerPlaces, place => place.Interactable = true);
        foreach (var place in ShakerPlaces)
        {
            place.Interactable = false;
            place.BindingFailed += _ => ShowHeart(meatBowl, isBroken: true);
            // Counted when the shaker leaves its place, not when it arrives.
            place.UnBind += _ => OnSeasoned(place);
        }

        trashCan.Bind += OnBinned;
        plugContainer.UnBind += _ => CanSwitchToStep3();
    }

    private void BringBowl()
    {
        SetStageState(0);
        (currentStage = stage2).Active = true;
        Slide(meatBowl, (-OffScreen, 0), Ease.OutBack);
        Slide(blackPepperBottle.Node, (OffScreen, 0), Ease.OutBack).Then(blackPepperBottle.InitSaveData);
        // Both bottles slide for the same time, and input is given back by the one started last,
        // when both have their resting place saved.
        Slide(saltBottle.Node, (OffScreen, 0), Ease.OutBack).Then(() =>
        {
            saltBottle.InitSaveData();
            BlockInteract(false);
        });
    }

    private void OnSeasoned(InteractContainer place)
    {
        // Hiding the place keeps the same seasoning from being counted twice.
        place.Node.Active = false;
        if (BothDone())
            foodMixer.Node.Active = _syncRotate = true;
    }

    private void OnMixing()
    {
        Vibrate(2);
        // Compares the total turned, not the current angle: at 720 degrees it only plays the
        // stirring sound, and from 1080 the mixing ends.
        if (foodMixer.TotalRotation < MixingTurns)
        {
            PlaySound("SFX_Cooking_Common_StickyStir");
            return;
        }

        // The drag is ended before the mixer is hidden, so this handler isn't left running on a
        // hidden object.
        InteractUtil.InterruptEvent(foodMixer, executeUp: true);
        foodMixer.Node.Active = _syncRotate = false;
        ParticleUtil.PlayParticle(completeParticle, autoDestroy: false);
        PlaySound("SFX_Tips_Common_Complete");
        Delay(MixedPause, () =>
        {
            MixComplete = true;
            SwitchIfDrained();
        });
    }

    private void OnBinned(InteractObject litter)
    {
        PlaySound("SFX_Cooking_Common_Rubbish");
        ParticleUtil.PlayParticle(trashSmoke, autoDestroy: false);
        litter.Throw();
        SwitchIfDrained();
    }

    /// <summary>
    /// With water in the sink nothing happens yet; pulling the plug later calls CanSwitchToStep3
    /// itself.
    /// </summary>
    private void SwitchIfDrained()
    {
        if (!sinkController.IsFull)
            CanSwitchToStep3();
    }

    private void CanSwitchToStep3()
    {
        // Goes on only when the meat is mixed and no used tissue is counted. _hasClearedUp lets
        // this pass once, so a later trigger can't play the curtain again.
        if (_hasClearedUp || !MixComplete || tissueUsedCount > 0)
            return;
        _hasClearedUp = true;
        InteractUtil.InterruptEvent(plug);
        plug.Interactable = false;
        BlockInteract(true);
        // ChangeStep runs during this track, and input comes back only when the track has ended.
        sequencerController.PlayTrack("Mask1", () => BlockInteract(false));
    }
}
