namespace Game.Levels;

// Stage 4 makes three flatbreads: flour, water and a spoon of oil into the bowl, kneaded by three taps or by working the
// finger round the dough, a cloth wetted under
// the tap and wrung to cover the dough while it rests; then three balls, each floured, rolled, cooked on both sides and
// plated. Stage 5 serves a spoon of curry and the breads and garnishes on the plate.
public sealed partial class Level24
{
    /// <summary>The taps that knead the dough.</summary>
    public const int KneadTaps = 3;

    /// <summary>
    /// How far the finger goes over the dough, in virtual pixels, to knead it without a tap: brisk circles do it in two or
    /// three seconds, slow ones take longer.
    /// </summary>
    public const float KneadTravel = 3000;

    private const int Balls = 3, ServingActions = 6;
    private static readonly Vec3 KneadRingAt = (2.4f, 1.9f, 0);
    private const float RestTime = 1.5f, BallJump = 0.5f, SideTime = 1, RollingTime = 3, SlowestRoll = 2.5f;
    private const float FlipTime = 0.9f, FlipHeight = 1.8f, FlipTilt = 18;

    // How thin the bread is seen at the top of its flip: never edge on, which reads as a stick and not as a bread.
    public const float FlipThinnest = 0.3f;

    /// <summary>How brown the raw side looks from above while the side under it cooks.</summary>
    private const float CookedThrough = 0.3f;
    private const float DoughShrink = 0.333f, CupLeft = 0.15f;

    /// <summary>The size of the dough at the first sign of it, as the kneading starts.</summary>
    private const float KneadedFrom = 0.6f;

    public InteractObject sinkButton = null!;
    public Node oilBowlCheckPoint = null!, flourBowlCheckPoint = null!;

    /// <summary>The dish of oil, full, and with the little that is left once the spoon has taken from it.</summary>
    public Node oilBowl = null!, oilBowlUsed = null!;
    public ContactToCatchObj dishCloth = null!, oilSpoon = null!;
    public InteractContainer woodenBowlContainer = null!;
    public InteractObject flourStep4 = null!;
    public Node flourStep4Icon = null!, flourInWoodenBowl = null!, flourInDoughBowl = null!;
    public InteractContainer waterBottleContainer = null!;
    public Skeleton waterBottleSkeleton = null!;
    public SpriteRenderer waterBottleLiquid = null!;
    public InteractObject mixFlourCtrl = null!;
    public Node oilIcon = null!;
    public InteractObject doughBig = null!, clickToDryDishCloth = null!;
    public InteractContainer dishClothContainer = null!;

    /// <summary>The cloth as it lies spread over the dough bowl.</summary>
    public Node clothOverBowl = null!;
    public InteractObject flatPanButton = null!;
    public InteractContainer flatPanContainer = null!;
    public InteractObject flatPanClickSlot = null!;
    public List<InteractContainer> cookedPanCakeContainers = [];
    public List<Node> unCookPanCakePos = [];
    public InteractContainer doughBoardContainer = null!;
    public InteractObject rollingPin = null!;
    public List<ContactToCatchObj> doughSmalls = [];
    public Skeleton doughAppearSkeleton = null!;
    public Node completeParticle3 = null!;

    /// <summary>The kneading: the finger's way over the dough in its bowl.</summary>
    public StrokeMeter kneading = null!;

    /// <summary>The rolling: time that the pin has rolled over the ball on the board while it moved.</summary>
    public StrokeMeter rolling = null!;

    public ContactToCatchObj finalSpoon = null!;
    public Node finalCurry = null!, spoonCurry = null!;

    /// <summary>The plate, all of it, where a full ladle pours its curry.</summary>
    public Node plateForCurry = null!;
    public List<InteractContainer> finalContainers = [];

    private bool _sinkOn;
    private int _mixCount, _creatCount;
    private Skeleton? _currentDoughSkeleton;
    private readonly Dictionary<ContactToCatchObj, Node> _ballSpots = [];
    private SpriteRenderer? _cookedSide;

    /// <summary>Whether the tap runs, and how many balls the big dough has given.</summary>
    public bool SinkOn => _sinkOn;

    public int BallsMade => _creatCount;

    /// <summary>How much of the kneading is done, from the taps and from the finger's way over the dough together.</summary>
    public float Kneaded => Math.Min(1, (float)_mixCount / KneadTaps + kneading.Progress);

    private void WireFlatbreads()
    {
        woodenBowlContainer.Interactable = waterBottleContainer.Interactable = false;
        sinkButton.Interactable = mixFlourCtrl.Interactable = false;
        clickToDryDishCloth.Interactable = dishClothContainer.Interactable = false;

        flourStep4.SetTouchEvent(() =>
        {
            flourStep4Icon.Active = true;
            flourInWoodenBowl.Active = false;
        });
        flourStep4.AfterSpringBack += () =>
        {
            flourStep4Icon.Active = false;
            flourInWoodenBowl.Active = true;
        };
        woodenBowlContainer.Bind += flour =>
        {
            flour.Interactable = false;
            woodenBowlContainer.Interactable = false;
            waterBottleContainer.Interactable = true;
            flourInDoughBowl.Active = true;
            flourStep4Icon.Active = false;
        };
        waterBottleContainer.Bind += PourWaterIntoFlour;
        oilSpoon.SetEvent(OnOilSpoon);
        mixFlourCtrl.SetClick(() =>
        {
            _mixCount++;
            PlaySound("SFX_Cooking_LV024_Knead");
            Knead();
        });
        kneading.Stroked += added =>
        {
            if (added > 0)
                Knead();
        };
        sinkButton.SetClick(() =>
        {
            _sinkOn = !_sinkOn;
            sinkButton.SwitchState(_sinkOn ? 1 : 0);
            PlaySound(_sinkOn ? "SFX_Cooking_Common_SinkSwitch_Open" : "SFX_Cooking_Common_SinkSwitch_Close");
        });
        clickToDryDishCloth.SetClick((_, pointer) =>
        {
            // A finger that tried to carry the wet cloth off and let go elsewhere did not tap it: it is not wrung for that.
            if (!clickToDryDishCloth.TriggerCollider.Contains(Camera.Main.ScreenToWorld(pointer.Position).XY))
                return;
            clickToDryDishCloth.Interactable = false;
            dishCloth.SwitchState(2);
            dishClothContainer.Interactable = true;
            dishCloth.CanDrag = true;
            PlaySound("SFX_Cooking_LV024_Wring");
        });
        dishCloth.SetEvent(OnCloth);
        dishClothContainer.Bind += cloth =>
        {
            cloth.Interactable = false;
            cloth.Node.Active = false;
            clothOverBowl.Active = true;
            Delay(RestTime, () =>
            {
                clothOverBowl.Active = false;
                doughBig.SwitchState(1);
                BlockInteract(true);
                SetStageState(9);
                sequencerController.PlayTrack("Stage4Move", () =>
                {
                    SettleHomes(stage4);
                    BlockInteract(false);
                    doughBig.Interactable = true;
                });
            });
        };

        doughBig.SetClick((_, pointer) => MakeBall(Camera.Main.ScreenToWorld(pointer.Position).XY));
        foreach (var ball in doughSmalls)
        {
            ball.SetEvent((_, _) => Flour(ball));
            // An unfloured ball let go on the board is not taken yet: the board says so.
            ball.SetTouchEvent(null, () =>
            {
                if (ball.StateIndex == 0 && doughBoardContainer.collider.Contains(ball.Node.XY))
                    doughBoardContainer.Node.SayNotYet();
            });
        }
        doughBoardContainer.Bind += OnBoard;
        rolling.Stroked += added =>
        {
            if (_currentDoughSkeleton is { } dough)
                dough.Speed = added > 0 ? 1 : 0;
        };
        rolling.Done += Rolled;
        flatPanButton.SetClick(() =>
        {
            flatPanButton.SwitchState(1);
            flatPanButton.Interactable = false;
        });
        flatPanClickSlot.Interactable = false;
        flatPanContainer.Bind += OnPan;
        foreach (var plate in cookedPanCakeContainers)
            plate.Bind += bread =>
            {
                flatPanContainer.Interactable = true;
                bread.Interactable = false;
                if (++_stepIndex <= Balls - 1)
                    return;
                SetStageState(10);
                sequencerController.PlayTrack("Mask");
            };
    }

    private void PourWaterIntoFlour(InteractObject cup)
    {
        cup.Interactable = false;
        waterBottleContainer.Interactable = false;
        waterBottleSkeleton.PlayAni(0, "aniStart", true);
        sequencerController.PlayTrack("PourWater", () =>
        {
            waterBottleSkeleton.PlayEmptyAni();
            // The cup comes back with what it has left.
            waterBottleLiquid.Material!.Set("_Progress", CupLeft);
            SendBack(cup, () => oilSpoon.AddContactObj(oilBowlCheckPoint));
        });
    }

    private void OnOilSpoon(ContactToCatchObj spoon, Node target)
    {
        if (spoon.contactObjects.Contains(oilBowlCheckPoint))
        {
            spoon.SwitchState(1);
            (oilBowl.Active, oilBowlUsed.Active) = (false, true);
            spoon.ClearContactObj();
            spoon.AddContactObj(flourBowlCheckPoint);
            PlaySound("SFX_Cooking_LV024_Scoop");
            return;
        }

        spoon.SwitchState(0);
        oilIcon.Active = true;
        spoon.ClearContactObj();
        spoon.SetDragEvent(null, null, () => spoon.Interactable = false);
        mixFlourCtrl.Interactable = true;
        kneading.Restart();
        // The ring over the bowl fills as the dough is kneaded.
        GameStepCounting.ShowProgress(mixFlourCtrl.Position + KneadRingAt, mixFlourCtrl.Node, () => Kneaded,
            () => mixFlourCtrl.Interactable);
        PlaySound("SFX_Cooking_LV024_Powder");
    }

    private void Knead()
    {
        if (!mixFlourCtrl.Interactable)
            return;
        ComeTogether(Kneaded);
        if (Kneaded < 1)
            return;
        kneading.Enabled = false;
        mixFlourCtrl.Node.Active = false;
        mixFlourCtrl.Interactable = false;
        doughBig.Node.Active = true;
        oilIcon.Parent!.Active = false;
        doughAppearSkeleton.PlayAni(0, "aniPlay", false, () => sinkButton.Interactable = true);
    }

    /// <summary>
    /// The flour, water and oil come together a <paramref name="share"/> of the way into the dough: the dough shows through
    /// them and swells with each tap, and they fade into it.
    /// </summary>
    private void ComeTogether(float share)
    {
        var dough = doughBig.Node;
        dough.Active = true;
        doughBig.Look().Alpha = share;
        dough.Scale = Vec3.All(KneadedFrom + (1 - KneadedFrom) * share);
        foreach (var part in oilIcon.Parent!.GetAllBelow<SpriteRenderer>(includeHidden: true))
            part.Alpha = 1 - share;
    }

    private void OnCloth(ContactToCatchObj cloth, Node water)
    {
        if (!_sinkOn)
            return;
        ShortPulse();
        cloth.SwitchState(1);
        cloth.ClearContactObj();
        PlaySound("SFX_Cooking_LV024_Soak");
        cloth.AfterSpringBack = null;
        cloth.AfterSpringBack += () =>
        {
            cloth.AfterSpringBack = null;
            cloth.CanDrag = false;
            clickToDryDishCloth.Interactable = true;
        };
    }

    private void Flour(ContactToCatchObj ball)
    {
        ball.ClearContactObj();
        ball.SwitchState(1);
        ball.Key = "LV24_DoughSmallFlour";
        PlaySound("SFX_Cooking_LV024_Flour");
    }

    /// <summary>
    /// Takes a ball from the dough, by a tap on it or by pulling from it and letting go at <paramref name="letGo"/>: the
    /// ball lands there if that place takes it, on the flour that it is then floured by, and else beside the bowl.
    /// </summary>
    private void MakeBall(Vec2 letGo)
    {
        if (_creatCount >= Balls)
            return;
        ShortPulse();
        var dough = doughBig.Node;
        ParticleUtil.PlayParticle("Particles/NonUI/Discard02.template", currentStage, true, dough.Position, 1, "Default", 999,
            true);
        dough.Scale -= Vec3.All(DoughShrink);
        var ball = doughSmalls[_creatCount];
        ball.Interactable = false;
        ball.Node.Active = true;
        ball.Position = dough.Position;
        var spot = FreeBallSpot(ball);
        var flour = ball.contactObjects.Find(place => Vec2.Distance(place.XY, letGo) <= ball.checkDistance);
        if (flour is null && doughBoardContainer.collider.Contains(letGo))
            doughBoardContainer.Node.SayNotYet();
        ball.Node.JumpTo(flour?.Position ?? spot.Position, 1, BallJump).Eased(Ease.Linear).Then(() =>
        {
            InteractUtil.QBounce(ball);
            if (flour is not null)
                Flour(ball);
            ball.Interactable = true;
            ball.InitSaveData();
        });
        PlaySound("SFX_Cooking_LV024_Pinch");
        if (++_creatCount == Balls)
            dough.Active = false;
    }

    /// <summary>
    /// The first place in the row by the bowl where no ball waits: each ball lands where the last one lay once it is on
    /// the board, and one made while another still waits lands beside it.
    /// </summary>
    private Node FreeBallSpot(ContactToCatchObj ball)
    {
        var spot = unCookPanCakePos.Find(spot => !_ballSpots.Any(held => held.Value == spot && held.Key.Node.Active
            && held.Key.StateIndex < 2 && held.Key.Container != doughBoardContainer)) ?? unCookPanCakePos[^1];
        _ballSpots[ball] = spot;
        return spot;
    }

    private void OnBoard(InteractObject ball)
    {
        doughBoardContainer.Interactable = false;
        ball.Interactable = false;
        ball.InitSaveData();
        _currentDoughSkeleton = ball.Node.Find("Skeleton")!.Require<Skeleton>();
        // Under the pin the ball is its rolling picture, which flattens as it rolls.
        ball.StateObjs[ball.StateIndex].Active = false;
        _currentDoughSkeleton.Node.Active = true;
        _currentDoughSkeleton.PlayAni(0, "aniPlay", false);
        _currentDoughSkeleton.Speed = 0;
        rolling.surface = ball.Node;
        rolling.Restart();
    }

    private void Rolled()
    {
        ParticleUtil.PlayParticle(completeParticle3, autoDestroy: false);
        var ball = doughBoardContainer.InteractObj!;
        ball.Key = "LV24_DoughSmallRolled";
        ball.Interactable = true;
        ball.SwitchState(2);
        _currentDoughSkeleton!.Node.Active = false;
        _currentDoughSkeleton = null;
    }

    private void OnPan(InteractObject ball)
    {
        ShortPulse();
        doughBoardContainer.Interactable = true;
        flatPanContainer.Interactable = false;
        ball.InitSaveData();
        ball.Interactable = false;
        var side = _cookedSide = ball.Node.Find("CookedSide")!.Require<SpriteRenderer>();
        side.Node.Active = true;
        side.Alpha = 0;
        PlaySound("SFX_Cooking_LV024_Sizzle");
        // The side on the pan browns, and a little of it shows through the raw side on top.
        side.ToAlpha(CookedThrough, SideTime).Then(() =>
        {
            flatPanClickSlot.Interactable = true;
            flatPanClickSlot.SetClick(Flip);
        });
    }

    private void Flip()
    {
        flatPanClickSlot.Interactable = false;
        flatPanClickSlot.ClearClick();
        var (side, bread) = (_cookedSide!, flatPanContainer.InteractObj!);
        PlaySound("SFX_Cooking_LV024_Flip");
        // The bread leaps high and turns over, tilting as it goes, and comes down with its browned side up; the other side
        // then cooks on the pan in its turn. Half way it is seen from the side, steeply but still as a round bread.
        var (lying, half, node) = (bread.Node.Scale.Y, FlipTime / 2, bread.Node);
        var angle = node.LocalAngle;
        node.JumpTo(node.Position, FlipHeight, FlipTime).Eased(Ease.Linear);
        node.RotateTo(angle + FlipTilt, half).Eased(Ease.OutQuad);
        node.ScaleYTo(lying * FlipThinnest, half).Eased(Ease.InSine).Then(() =>
        {
            side.Alpha = 1;
            node.RotateTo(angle, half).Eased(Ease.InQuad);
            node.ScaleYTo(lying, half).Eased(Ease.OutSine).Then(() => Delay(SideTime, () =>
            {
                bread.Interactable = true;
                bread.Key = "LV24_DoughSmallCooked";
            }));
        });
    }

    private void WireServing()
    {
        finalSpoon.SetEvent((spoon, _) =>
        {
            spoon.ClearContactObj();
            if (!spoonCurry.IsShown)
            {
                spoonCurry.Active = true;
                spoon.AddContactObj(plateForCurry);
                PlaySound("SFX_Cooking_LV024_Scoop");
                return;
            }

            finalCurry.Active = true;
            spoonCurry.Active = false;
            PlaySound("SFX_Cooking_LV024_CurryOnPlate");
            if (++_stepIndex <= ServingActions - 1)
                return;
            InteractUtil.InterruptEvent(spoon);
            spoon.Interactable = false;
            spoon.SpringBack(ShowComplete, canInterrupt: true);
        });
        foreach (var place in finalContainers)
            place.Bind += food =>
            {
                food.Interactable = false;
                if (++_stepIndex > ServingActions - 1)
                    ShowComplete();
            };
    }
}
