namespace Game.Levels;

// Stage 1 grinds the turmeric while the pestle is held and bones the chicken leg with the scissors; the four prepared foods
// go onto their dishes. Stage 2 marinates the chicken with the turmeric, heats oil in the pan, fries it and lifts the seven
// pieces into a new bowl with the tongs.
public sealed partial class Level24
{
    private const int Pieces = 7, PreparedFoods = 4;
    private const float LegTime = 0.15f, BoneVibration = 3.4f, TraySlide = 0.5f, BowlDrop = 1, OilLeft = 0.5f;

    private static readonly Vec3 LegOnBoard = (-2.12f, -3.13f, 0), GrindRingAt = (1.7f, 2.2f, 0);

    public InteractContainer turmericContainer = null!;
    public Skeleton turmericSkeleton = null!;
    public InteractObject turmericSkeletonCtrl = null!;
    public List<InteractContainer> cutOffFoodContainers = [];
    public Node completeParticle1 = null!;
    public InteractObject turmeric = null!, chickenLeg = null!;
    public Skeleton chickenLegSkeleton = null!;
    public InteractContainer scissorsContainer = null!;

    public List<InteractContainer> foodMixContainers = [];
    public InteractObject chickenLegCutOff = null!, potButton = null!, oilBottle = null!;
    public Node mixPar = null!, oilBottleCover = null!;
    public InteractContainer oilBottleContainer = null!, potChickenLegContainer = null!;
    public Skeleton oilSkeleton = null!;
    public SpriteRenderer oilLiquid = null!;
    public List<Node> cookedChicken = [];
    public Node cookedChickenContainer = null!, newBowl = null!;
    public ContactToCatchObj foodTongs = null!;

    /// <summary>The points of the bowl that a carried piece is let go into, where the tongs' tips come near one.</summary>
    public readonly List<Node> bowlDrops = [];

    /// <summary>
    /// The seconds of grinding that one press of the pestle gives at the least, and how many of them taps in a quick row
    /// can store up.
    /// </summary>
    private const float TapGrind = 0.2f, GrindAhead = 0.6f;

    private bool _pestleHeld;

    // What the presses so far still have to grind, in seconds.
    private float _grindLeft;

    /// <summary>Whether the phone is shaken every frame, as while the pestle grinds and the chicken fries.</summary>
    public bool Vibrating => _playVibrate;

    private void WirePreparing()
    {
        turmericContainer.Bind += OnTurmericIn;
        turmericSkeletonCtrl.SetTouchEvent(() => Grind(true), () => Grind(false));
        foreach (var dish in cutOffFoodContainers)
            dish.Bind += food =>
            {
                dish.Interactable = false;
                food.Interactable = false;
                if (++_stepIndex != PreparedFoods)
                    return;
                SetStageState(0);
                BlockInteract(true);
                sequencerController.PlayTrack("Stage1to2", SwitchStage);
            };

        oilBottleContainer.Interactable = oilBottle.Interactable = false;
        potButton.Interactable = potChickenLegContainer.Interactable = false;
        scissorsContainer.Bind += _ => Debone();
    }

    private void OnTurmericIn(InteractObject root)
    {
        turmericContainer.Node.Parent!.Active = false;
        root.Interactable = false;
        root.Node.Active = false;
        turmericSkeleton.Node.Active = true;
        turmericSkeleton.PlayAni(0, "aniPlay", false, Ground);
        turmericSkeleton.Speed = 0;
        // The ring beside the mortar fills as the root is ground, and shows how much grinding is left.
        GameStepCounting.ShowProgress(turmericSkeleton.Node.Position + GrindRingAt, turmericSkeleton.Node, () => GrindProgress,
            () => turmericSkeleton.Node.IsShown);
    }

    /// <summary>How much of the root is ground, from 0 to 1.</summary>
    public float GrindProgress => turmericSkeleton.Current() is { Duration: > 0 } grinding
        ? Math.Clamp(grinding.Time / grinding.Duration, 0, 1) : 0;

    /// <summary>
    /// The pestle grinds, and the phone shakes, while it is held, and for a moment after each press: a quick tap grinds
    /// as surely as a hold of that moment, and taps in a row add up.
    /// </summary>
    private void Grind(bool held)
    {
        if (turmericContainer.InteractObj is null)
            return;
        _pestleHeld = held;
        if (held)
            _grindLeft = Math.Min(_grindLeft + TapGrind, GrindAhead);
        KeepGrinding();
    }

    // Called every frame while the root is in the mortar.
    private void KeepGrinding()
    {
        var grinding = _pestleHeld || _grindLeft > 0;
        _playVibrate = grinding;
        turmericSkeleton.Speed = grinding ? 1 : 0;
    }

    private void Ground()
    {
        (_pestleHeld, _grindLeft) = (false, 0);
        _playVibrate = false;
        InteractUtil.InterruptEvent(turmericSkeletonCtrl);
        turmericSkeletonCtrl.Interactable = false;
        turmericSkeleton.Node.Active = false;
        turmericContainer.Node.Parent!.Active = true;
        var paste = turmericContainer.InteractObj!;
        paste.Node.Active = true;
        paste.Interactable = true;
        paste.SwitchState(1);
        paste.Key = paste.Node.Name + "CutOff";
        paste.InitSaveData();
        completeParticle1.Active = true;
    }

    private void Debone()
    {
        chickenLeg.Interactable = false;
        chickenLeg.Node.MoveTo(LegOnBoard, LegTime).Eased(Ease.Linear);
        chickenLeg.SwitchState(3);
        this.Vibrate(LightPulse, BoneVibration, 0);
        chickenLegSkeleton.PlayAni(0, "aniStart", false, () =>
        {
            chickenLeg.Interactable = true;
            chickenLeg.InitSaveData();
            chickenLeg.SwitchState(1);
            chickenLeg.Key = "LV24_ChickenLegNoBone";
        });
    }

    private void WireFrying()
    {
        foreach (var place in foodMixContainers)
            place.Bind += food =>
            {
                place.Interactable = false;
                food.Interactable = false;
                food.InitSaveData();
                // The paste is scraped off its dish into the bowl.
                if (food == turmeric)
                    food.SwitchState(2);
                if (++_stepIndex == 1)
                {
                    SetStageState(1);
                    cutOffFoodContainers[3].InteractObj!.Interactable = true;
                    return;
                }

                _stepIndex = 0;
                sequencerController.PlayTrack("MixTurmeric", () =>
                {
                    mixPar.Active = true;
                    chickenLegCutOff.Interactable = true;
                    potButton.Interactable = true;
                });
            };

        potButton.SetClick(() =>
        {
            potButton.SwitchState(1);
            potButton.Interactable = false;
            oilBottleContainer.Interactable = oilBottle.Interactable = true;
        });
        oilBottle.SetTouchEvent(() => oilBottleCover.Active = false, () => oilBottleCover.Active = true);
        oilBottleContainer.Bind += PourOil;
        potChickenLegContainer.Bind += Fry;
        foodTongs.SetEvent(OnTongs);
    }

    private void PourOil(InteractObject bottle)
    {
        oilBottleCover.Active = false;
        bottle.Interactable = false;
        oilBottleContainer.Interactable = false;
        oilSkeleton.PlayAni(0, "aniStart", true);
        sequencerController.PlayTrack("PourOil", () =>
        {
            oilBottleCover.Active = true;
            oilSkeleton.PlayEmptyAni();
            oilLiquid.Material!.Set("_Progress", OilLeft);
            SendBack(bottle);
            potChickenLegContainer.Interactable = true;
        });
    }

    private void Fry(InteractObject leg)
    {
        _playVibrate = true;
        SetStageState(2);
        leg.Interactable = false;
        cutOffFoodContainers[3].Node.Parent!.MoveLocalXTo(10, TraySlide).Eased(Ease.Linear);
        foodMixContainers[0].Node.Parent!.MoveLocalXTo(-10, TraySlide).Eased(Ease.Linear)
            .Then(() => newBowl.MoveLocalYTo(-3.1f, BowlDrop).Eased(Ease.OutBack));
        sequencerController.PlayTrack("CookChicken", () => _playVibrate = false);
    }

    /// <summary>Called by the track "CookChicken" as the fried pieces show: from then on the tongs take them.</summary>
    public void PiecesFried() => foodTongs.AddContactObj(cookedChicken);

    /// <summary>Empty tongs pick up the piece they touch; full ones lay theirs in its place in the bowl.</summary>
    private void OnTongs(ContactToCatchObj tongs, Node target)
    {
        if (tongs.container.Children.Count > 0)
        {
            var piece = tongs.container.Children[0];
            piece.SetParent(cookedChickenContainer.Find(piece.Name)!);
            (piece.LocalPosition, piece.Scale, piece.LocalAngle) = (Vec3.Zero, Vec3.One, 0);
            tongs.ClearContactObj();
            PlaySound("SFX_Cooking_LV024_PieceInBowl");
            if (++_stepIndex != Pieces)
            {
                tongs.AddContactObj(cookedChicken);
                return;
            }

            InteractUtil.InterruptEvent(tongs);
            tongs.Interactable = false;
            BlockInteract(true);
            SetStageState(3);
            sequencerController.PlayTrack("Mask");
            return;
        }

        target.SetParent(tongs.container);
        target.LocalPosition = Vec3.Zero;
        cookedChicken.Remove(target);
        tongs.ClearContactObj();
        tongs.AddContactObj(bowlDrops);
        PlaySound("SFX_Cooking_LV024_PickPiece");
    }
}
