/*
 * Runs the last stage, from the buns popping up to the end of the level. BringBuns grows the
 * things and FreeLastStage gives input back; a sausage bound to its bun then opens its painter to
 * the ketchup bottle. The bottle's drag events scrub its squeeze animation by the amount painted.
 * When both painters report completion, OnDressed blocks input and starts the closing tracks,
 * which end in SendCompleteEvent.
 */
namespace Game.Levels;

// Each sausage goes in its bun and gets its squiggle.
public sealed partial class Level5
{
    /// <summary>What pops up when the stage opens.</summary>
    public List<Node> stage4Objs = [];

    public List<InteractObject> stage4HotDogs = [], stage4InteractObjects = [];
    public List<InteractContainer> wrongContainers = [];
    public Node stage4HotDogPlate = null!;
    public PainterController ketchupBottle = null!;
    public Skeleton ketchupBottleSkeleton = null!;

    private readonly List<CanvasPainter> _painters = [];
    private Playback? _ketchupBottleSkeletonTrack;

    /// <summary>How much has been painted, smoothed; and what that was when the bottle was last put down.</summary>
    private float _progress, _totalPainterProgress;

    private void WireKetchup()
    {
        stage4HotDogs.ForEach(hotDog =>
            hotDog.Bind += _ => AllowKetchup(hotDog.Node.GetBelow<CanvasPainter>(includeHidden: true)!));
        ketchupBottle.SetDragEvent(StartSqueezing, Squeeze, StopSqueezing);
        foreach (var decoy in wrongContainers)
        {
            // A decoy can't take anything, but a failed drop on it still shows a broken heart.
            decoy.Interactable = false;
            decoy.BindingFailed += _ => ShowHeart(decoy.Node, isBroken: true);
        }
    }

    private void BringBuns()
    {
        (stage3.Active, stage4.Active, stage4HotDogPlate.Parent!.Active) = (false, true, true);
        // OnStart scaled these things to 0, so they grow from nothing. Input stays blocked until
        // FreeLastStage runs at the end.
        var growing = Tween.Sequence().Then(FreeLastStage);
        stage4Objs.ForEach(thing => growing.Join(thing.ScaleTo(1, SlideTime).Eased(Ease.OutBack)));
    }

    private void FreeLastStage()
    {
        BlockInteract(false);
        foreach (var thing in stage4InteractObjects)
        {
            thing.InitSaveData();
            // Once placed, a thing is locked and can't be pulled out again.
            thing.Bind += _ => thing.Interactable = false;
        }
    }

    private void AllowKetchup(CanvasPainter painter)
    {
        _painters.Add(painter);
        ketchupBottle.SetPainter(painter);
        painter.SetPaintCompleteEvent(OnDressed);
    }

    private void StartSqueezing()
    {
        // At speed 0 the clip doesn't run by itself; Squeeze sets its time by hand.
        ketchupBottleSkeleton.Speed = 0;
        _ketchupBottleSkeletonTrack = ketchupBottleSkeleton.Play("aniStart");
    }

    private void Squeeze()
    {
        if (stage4HotDogs.Exists(hotDog => hotDog.TriggerCollider.Contains(ketchupBottle.BrushPoint.XY)))
            PlaySound("SFX_Cooking_LV002_Ketchup");
        // Averages the last value with the painters' sum, which evens out jumps: with a sum of
        // 0.4, _progress goes 0, 0.2, 0.3, 0.35. With two painters the sum can pass 1.
        _progress = (_progress + _painters.Sum(painter => painter.GetCurrentProgress())) * 0.5f;
        // Only paint added since the bottle was last put down counts. With 1.0 stored and
        // _progress at 1.25, the clip stands at a quarter; the clamp keeps it within its length.
        _ketchupBottleSkeletonTrack?.Time =
            _ketchupBottleSkeletonTrack.Duration * Mathx.Clamp01(_progress - _totalPainterProgress);
    }

    private void StopSqueezing()
    {
        // The next squeeze measures from here, so the bottle looks full again when it is picked
        // up.
        _totalPainterProgress = _progress;
        _ketchupBottleSkeletonTrack?.Time = 0;
    }

    private void OnDressed()
    {
        // The first finished sausage only counts; the rest runs on the second.
        if (!BothDone())
            return;
        BlockInteract(true);
        SetStageState(5);
        LevelComplete();
        HideHud();
        Vibrate(2);
        InteractUtil.InterruptEvent(ketchupBottle.InteractObj);
        // Strictly one after another: the bottle goes home, half a second passes, "Mask" plays,
        // and Present follows.
        ketchupBottle.InteractObj.SpringBack(() => Delay(SlideTime, () => sequencerController.PlayTrack("Mask", Present)));
    }

    private void Present()
    {
        PlaySound("SFX_Tips_Common_Settlement");
        sequencerController.PlayTrack("Complete", () =>
        {
            sequencerController.PlayTrack("catyoyo");
            Delay(2, SendCompleteEvent);
        });
    }
}
