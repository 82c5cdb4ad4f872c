/*
 * Runs the fruit stage, from whole fruit on the board to slices on the plate and scraps in the
 * bin. WireFruit ties the handlers to board, knife, plate and bin, and PrepareFruit starts the
 * first hint. Each fruit comes to OnBoard, is peeled by Unpeel or Hull, then sliced through OnCut
 * and GatherSlices. Peeling also fills garbageList, which OnBinned empties. Plating and binning
 * are counted separately and can overlap; the stage ends once both steps are done.
 */
namespace Game.Levels;

// Peel or hull each fruit on the board, slice it, put it on the plate, and bin what is left.
public sealed partial class Level3
{
    /// <summary>
    /// Six scraps are three peels and one hull for each of three berries, so another berry needs a
    /// higher count. The knife's counts 2 to 4 stand for slices 0 to 2.
    /// </summary>
    private const int ScrapCount = 6, FirstCut = 2, LastCut = 4;
    private const int AllPlated = 0, AllBinned = 1;
    private const float ThrowTime = 0.25f;

    public ChoppingBoardController choppingBoardController = null!;
    public InteractContainer choppingBoardContainer = null!, garbageContainer = null!;
    public InteractObject banana = null!, peeledBanana = null!, bananaPeel = null!;
    public InteractObject orange = null!, peeledOrange = null!, orangePeel = null!;
    public InteractObject pitaya = null!, peeledPitaya = null!, pitayaPeel = null!;

    /// <summary>The berries as one thing to drag, and the hull that is copied for each.</summary>
    public InteractObject strawberry = null!, strawberryPeel = null!;

    public List<InteractObject> strawberryList = [];

    /// <summary>The knife steps that take the peel off.</summary>
    public CutStep orangeCutStep = null!, pitayaCutStep = null!;

    /// <summary>Each fruit's slicing step, and at the same index the node whose three children are its slices.</summary>
    public List<CutStep> cutStepList = [];

    public List<Node> pieceList = [];
    public Node pointGarbageBanana = null!, pointGarbagePitaya = null!, pointGarbageOrange = null!;
    public List<Node> pointGarbageStrawberryList = [];

    /// <summary>The bin itself.</summary>
    public InteractObject garbage = null!;

    /// <summary>Scraps that lie about.</summary>
    public readonly List<InteractObject> garbageList = [];

    /// <summary>The places on the plate.</summary>
    public List<InteractContainer> pieceContainers = [], fruitContainerList = [];

    public Node fruitPlate = null!, pointHeartFruitPlate = null!;

    /// <summary>
    /// One step for plating and one for binning, indexed by AllPlated and AllBinned.
    /// </summary>
    private readonly MultipleStepStateViewModel stage1StepState = new(2);
    private int _hulled, _plated, _binned;

    private Collider BoardSurface => choppingBoardController.clickObj.polygonCollider;

    private void WireFruit()
    {
        choppingBoardContainer.Bind += OnBoard;
        orangeCutStep.CutFinish += bare => Unpeel(orange, peeledOrange, bare.Position, orangePeel, pointGarbageOrange);
        pitayaCutStep.CutFinish += bare => Unpeel(pitaya, peeledPitaya, bare.Position, pitayaPeel, pointGarbagePitaya);
        // The peeled fruits stay out of sight until Unpeel puts them in place of the whole ones.
        peeledOrange.Node.Active = peeledPitaya.Node.Active = false;
        pieceContainers.ForEach(place => place.Bind += OnPlated);
        garbageContainer.Bind += OnBinned;
        choppingBoardController.CuttingCallBack += OnCut;
        choppingBoardController.StartCuttingCallBack += () => FinishIfCurrent(KnifeHint);
    }

    private void PrepareFruit()
    {
        // The delay leaves a second for the heart to be seen before the flow moves on.
        stage1StepState.OnFinish += () =>
        {
            ShowHeart(pointHeartFruitPlate);
            Delay(1, () => flowState.Value = stage1_finish);
        };
        StartHint(BoardHint);
    }

    /// <summary>
    /// The banana is peeled by a tap and the berries are hulled one by one. Anything else, peeled
    /// fruit included, is ready for the knife.
    /// </summary>
    private void OnBoard(InteractObject fruit)
    {
        FinishIfCurrent(BoardHint);
        if (fruit == banana)
        {
            banana.CanDrag = false;
            banana.SetClick(() => Unpeel(banana, peeledBanana, banana.Position, bananaPeel, pointGarbageBanana));
        }
        else if (fruit == strawberry)
        {
            LayOutBerries();
        }
        else
        {
            StartHint(KnifeHint);
        }
    }

    /// <summary>
    /// Swaps the whole fruit for the peeled one. The whole one must leave the board first, so that
    /// the board is free when CastContainer drops the peeled one there.
    /// </summary>
    private void Unpeel(InteractObject whole, InteractObject peeled, Vec3 at, InteractObject peel, Node scrapSpot)
    {
        whole.UnBindContainer();
        whole.Node.Active = false;
        peeled.Position = at;
        peeled.CastContainer();
        ThrowGarbage(peel, whole.Position, scrapSpot.Position);
        if (whole != banana)
            Vibrate(1);
    }

    private void LayOutBerries()
    {
        strawberry.SwitchState(1);
        // The board's own surface is switched off so that taps go to the berries; Hull switches it
        // on again after the last one.
        strawberry.CanDrag = BoardSurface.Enabled = false;
        // Zip stops at the shorter list. Both need the same length, or a berry would get no click
        // and the hulling would never be complete.
        foreach (var (berry, scrapSpot) in strawberryList.Zip(pointGarbageStrawberryList))
        {
            berry.SetClick(() => Hull(berry, scrapSpot));
            Bounce(berry.Node);
        }
    }

    private void Hull(InteractObject berry, Node scrapSpot)
    {
        Bounce(berry.Node);
        berry.SwitchState(1);
        // A hulled berry takes no more taps, so it is counted once.
        berry.Interactable = false;
        // The hull is a template: every berry throws its own copy.
        ThrowGarbage(strawberryPeel.Node.Clone(currentStage).Require<InteractObject>(), berry.Position, scrapSpot.Position);
        Vibrate(1);
        if (++_hulled < strawberryList.Count)
            return;
        BoardSurface.Enabled = true;
        StartHint(KnifeHint);
    }

    /// <summary>
    /// Shows a scrap at the fruit and flies it to its resting spot. It cannot be picked up until it
    /// lands, and it is listed at once so that the bin hint can find it.
    /// </summary>
    private void ThrowGarbage(InteractObject gb, Vec3 fromPos, Vec3 targetPos)
    {
        (gb.Position, gb.Node.Active, gb.Interactable) = (fromPos, true, false);
        gb.Node.SetParent(currentStage);
        gb.Node.Scaled(0.5f).ScaleTo(1, ThrowTime);
        // Depth follows the drawing order: an order of 20 gives Z -0.02.
        gb.Node.MoveTo(targetPos with { Z = gb.Order / -1000f }, ThrowTime).Then(() =>
        {
            gb.Interactable = true;
            gb.InitSaveData();
        });
        PlaySound("SFX_Tips_LV003_FruitPeel");
        garbageList.Add(gb);
    }

    /// <summary>
    /// Shows one slice per cut: count 2 shows child 0, 3 shows child 1 and 4 shows child 2. The
    /// fruit on the board must carry a step from cutStepList, since its index there picks the
    /// slices.
    /// </summary>
    private void OnCut(int cut)
    {
        var step = choppingBoardContainer.InteractObj!.Node.Require<CutStep>();
        var pieces = pieceList[cutStepList.IndexOf(step)];
        if (cut == FirstCut)
        {
            pieces.Position = choppingBoardContainer.AdsorbTrans.Position;
            // Shrunk to nothing while the separate slices show; GatherSlices brings it back to
            // full size.
            step.CutFinishObj.Node.Scaled(0);
        }

        var slice = pieces.Children[cut - FirstCut];
        slice.Active = true;
        Bounce(slice);
        // Waits for the last slice to finish bouncing before the slices are replaced.
        if (cut == LastCut)
            Delay(BounceTime, () => GatherSlices(pieces, step.CutFinishObj));
    }

    private void GatherSlices(Node pieces, InteractObject sliced)
    {
        pieces.Active = false;
        sliced.Node.Scaled(1);
        sliced.InitSaveData();
        Bounce(sliced.Node);
        Vibrate(1);
        // Points the hint at the place that takes this fruit's key. First throws if no place does.
        fingerTips[PlateHint].defEndPos.Position =
            fruitContainerList.First(place => place.ContainsKey(sliced.Key)).AdsorbTrans.Position;
        StartHint(PlateHint);
    }

    private void OnPlated(InteractObject sliced)
    {
        if (++_plated == pieceContainers.Count)
        {
            stage1StepState.Steps[AllPlated].Value = true;
            Sparkle(fruitPlate);
            SetStageState(0);
            // Scraps can be binned before the plate is full, so the bin hint starts only if one is
            // left.
            if (garbageList is [var scrap, ..])
            {
                fingerTips[TrashHint].defStartPos = scrap.Node;
                StartHint(TrashHint);
            }
        }

        // Ends the plate hint alone; a bin hint just started above stays.
        FinishIfCurrent(PlateHint);
    }

    private void OnBinned(InteractObject scrap)
    {
        InteractUtil.QBounce(garbage);
        ParticleUtil.PlayParticle("Particles/NonUI/Discard01.template", garbageContainer.Node, true, Vec3.Zero, sortingOrder: 3);
        PlaySound("SFX_Cooking_Common_Rubbish");
        scrap.UnBindContainer();
        scrap.Node.Active = false;
        // Removed before the next scrap is chosen, so the hint cannot point at the one just
        // binned.
        garbageList.Remove(scrap);
        if (++_binned == ScrapCount)
        {
            stage1StepState.Steps[AllBinned].Value = true;
            SetStageState(1);
        }

        // The hand goes on to the next scrap, until the board is clear.
        if (garbageList is [var next, ..])
            fingerTips[TrashHint].defStartPos = next.Node;
        else
            FinishIfCurrent(TrashHint);
    }
}
