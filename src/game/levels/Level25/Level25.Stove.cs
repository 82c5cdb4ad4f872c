namespace Game.Levels;

// Step 3: two slices through the toaster, and on the stove an egg, a roll of bacon and a slice of ham fried in oil, the
// meats flipped with the spatula and everything served onto plates; then the stove is switched off.
public sealed partial class Level25
{
    public const string RawSliceKey = "LV25_ToastBread001", ToastKey = "LV25_ToastBread005";
    public const string EggKey = "LV25_Egg001", FriedEggKey = "LV25_Egg003";
    public const string BaconKey = "LV25_Bacon001", HamKey = "LV25_HamSlice001";
    public const string Flippable = "_Spatula", Cooking = "_Cooking";
    public const string CookedBaconKey = "LV25_Bacon002", CookedHamKey = "LV25_HamSlice002";

    private const int Toasts = 2, Foods = 3;
    /// <summary>The spatula blade's reach, as wide as its hit shape.</summary>
    public static readonly Vec2 BladeSize = (1.4f, 1.4f);

    private const float ToastTime = 2, EggFadeTime = 2, MeatWait = 2, PlaceTime = 0.25f;

    private static readonly Vec3 PanClockAbove = (0, 2.3f, 0);

    public InteractContainer toastBreadContainer = null!;

    /// <summary>The two slices of the loaf, raw until they have been through the toaster.</summary>
    public List<InteractObject> breadSlices = [];
    public Skeleton toastAni = null!;
    public InteractObject cookerSwitch = null!, oilBottle = null!;
    public Node oilBottleLid = null!;
    public InteractContainer oilBottleContainer = null!, panContainer = null!;

    /// <summary>Where in the pan the egg is cracked, where it falls, and where a meat lies.</summary>
    public List<Node> panPlaces = [];

    public SpriteRenderer oilInPan002 = null!;
    public Node oilAniInPan = null!;
    public InteractObject egg002Obj = null!;
    public SpriteRenderer egg003 = null!;
    public InteractObject spatula = null!;
    public Node platesTrans = null!;
    public Vec3 scaleValue = Vec3.One;
    public float scaleTime = 0.3f;
    public Node starParticle = null!;

    /// <summary>Never read: the plates are found by what they take.</summary>
    public InteractContainer egg002Container = null!, baconContainer = null!;

    private StoveState _step3 = new();

    /// <summary>What a slice let go touches, gathered afresh at each let-go.</summary>
    private readonly List<Collider> _touched = [];

    /// <summary>Toasts taken out of the toaster.</summary>
    public int BreadIndex => _step3.breadIndex;

    /// <summary>Foods served by the spatula.</summary>
    public int CookIndex => _step3.cookIndex;

    public bool StoveOn => _step3.isOpen;

    public InteractObject? OnSpatula => _step3.catchObj;

    private sealed class StoveState
    {
        public int breadIndex, cookIndex;
        public bool isOpen;
        public InteractObject? catchObj;
        public bool Done;
    }

    private void Step3Start()
    {
        SwitchStep(3);
        currentStage = step3;
        var state = _step3 = new StoveState();
        toastBreadContainer.Bind += slice => Toast(state, slice);
        foreach (var slice in breadSlices)
            slice.SetDragEvent(onEndDrag: () => RefuseWhileToasting(slice));
        cookerSwitch.SetClick(() => SwitchStove(state));
        oilBottle.SetDragEvent(onBeginDrag: () => oilBottleLid.Active = false);
        oilBottle.AfterSpringBack += () => oilBottleLid.Active = true;
        oilBottleContainer.Interactable = false;
        oilBottleContainer.Bind += bottle =>
        {
            oilBottleContainer.Interactable = false;
            FadeIn(oilInPan002, 1).Then(() =>
            {
                bottle.SwitchState(0);
                bottle.UnBindContainer();
                bottle.SpringBack(canInterrupt: true);
                bottle.Interactable = true;
                panContainer.Interactable = true;
            });
        };
        panContainer.Interactable = false;
        panContainer.Bind += Fry;
        ActsWithTip(spatula, spatula.TriggerCollider.Node, blade => Turn(state, blade), () => !state.Done);
    }

    private void Toast(StoveState state, InteractObject slice)
    {
        toastBreadContainer.Interactable = false;
        toastAni.PlayAni(0, "aniPlay", true);
        PlaySound("SFX_Cooking_LV025_Toaster");
        FadeIn(slice.Node.Children[1].Children[0].Require<SpriteRenderer>(), ToastTime).Then(() =>
            toastAni.PlayAni(0, "aniEnd", false, () =>
            {
                PlaySound("SFX_Cooking_LV025_Toaster_Stop");
                Vibrate(LightPulse);
                ParticleUtil.PlayParticle("Particles/NonUI/LV1/LV1Explosion.template", slice.Node.Parent, true, Vec3.Zero,
                    1, SortingLayers.Default, 10, true);
                slice.Key = ToastKey;
                slice.InitSaveData();
                slice.Interactable = true;
                slice.Bind += _ =>
                {
                    toastBreadContainer.Interactable = true;
                    state.breadIndex++;
                    if (state.breadIndex > Toasts - 1 && !state.isOpen && state.cookIndex > Foods - 1)
                        state.Done = true;
                };
            }));
    }

    /// <summary>A raw slice let go on the toaster while the other is in it: the toaster says "not yet".</summary>
    private void RefuseWhileToasting(InteractObject slice)
    {
        if (slice.Key != RawSliceKey || !toastBreadContainer.IsDone)
            return;
        if (Shapes.Overlapping(slice.TriggerCollider, _touched).Contains(toastBreadContainer.collider))
            toastBreadContainer.Node.Parent!.SayNotYet();
    }

    private void SwitchStove(StoveState state)
    {
        state.isOpen = !state.isOpen;
        cookerSwitch.Interactable = false;
        if (state.isOpen)
        {
            cookerSwitch.SwitchState(1);
            oilBottleContainer.Interactable = true;
            return;
        }

        // The oil has gone into what was fried: the pan is left bare as its sizzle dies down.
        cookerSwitch.SwitchState(0);
        oilAniInPan.Active = false;
        ShowHeart(heartTrans003);
        if (state.breadIndex > Toasts - 1)
            state.Done = true;
    }

    private void Fry(InteractObject food)
    {
        switch (food.Key)
        {
            case EggKey when food.Node.GetBelow<Skeleton>(includeHidden: true) is { } shell:
                food.Adsorb(panPlaces[0], PlaceTime);
                PlaySound("SFX_Cooking_LV025_Crack");
                shell.PlayAni(0, EggWords.Knock, false, () => food.Adsorb(panPlaces[1], PlaceTime, () =>
                    shell.PlayAni(0, EggWords.Fall, false, () =>
                    {
                        oilInPan002.Alpha = 0;
                        oilAniInPan.Active = true;
                        food.UnBindContainer();
                        egg002Obj.Node.Active = true;
                        egg002Obj.Interactable = false;
                        egg002Obj.BindContainer(panContainer);
                        shell.ToAlpha(0, EggFadeTime);
                        CountDown(EggFadeTime);
                        FadeIn(egg003, EggFadeTime).Then(() =>
                        {
                            food.Node.Active = false;
                            egg002Obj.Key = FriedEggKey;
                            ParticleUtil.PlayParticle(starParticle, false);
                        });
                    })));
                break;
            case BaconKey or HamKey:
                food.Adsorb(panPlaces[2], PlaceTime, () =>
                {
                    oilInPan002.Alpha = 0;
                    oilAniInPan.Active = true;
                    CountDown(MeatWait);
                    Delay(MeatWait, () =>
                    {
                        food.Key += Flippable;
                        food.Node.ScaleTo(scaleValue, scaleTime).Eased(Ease.Linear).Yoyo(-1);
                    });
                });
                break;
        }
    }

    /// <summary>The spatula's blade, led to <paramref name="blade"/>, flips, lifts or lays down what it touches there.</summary>
    private void Turn(StoveState state, Vec2 blade)
    {
        var touching = Shapes.InBox(blade, BladeSize);
        for (var i = 0; i < touching.Count; i++)
        {
            var node = touching[i].Node;
            if (state.catchObj is null && node.Get<InteractObject>() is { } food)
            {
                if (food.Key is FriedEggKey or CookedBaconKey or CookedHamKey && food.Container == panContainer)
                {
                    state.catchObj = food;
                    food.UnBindContainer();
                    food.Node.SetParent(spatula.TriggerCollider.Node);
                    food.Node.LocalPosition = Vec3.Zero;
                    PlaySound("SFX_Cooking_LV025_Lift");
                }
                else if (food.Key is BaconKey + Flippable or HamKey + Flippable)
                    Flip(food);
            }
            else if (state.catchObj is { } carried && node.Get<InteractContainer>() is { } plate && plate.IsMatch(carried))
            {
                carried.Node.SetParent(plate.Node);
                carried.BindContainer(plate);
                carried.Adsorb(plate.AdsorbTrans, plate.AdsorbTime);
                PlaySound("SFX_Cooking_LV025_Plate");
                state.catchObj = null;
                if (++state.cookIndex > Foods - 1)
                    cookerSwitch.Interactable = true;
            }
        }
    }

    /// <summary>A clock over the pan runs down while what is in it cooks: the wait is seen as one, and how long it is.</summary>
    private void CountDown(float seconds) => GameStepCounting.ShowCounting(panContainer.Node.Position + PanClockAbove, seconds);

    private void Flip(InteractObject meat)
    {
        var bacon = meat.Key!.StartsWith(BaconKey, StringComparison.Ordinal);
        foreach (var skeleton in meat.Node.GetAllBelow<Skeleton>(includeHidden: true))
            skeleton.Speed = 1;
        meat.Key = (bacon ? BaconKey : HamKey) + Cooking;
        Tween.Kill(meat.Node);
        meat.Node.Scale = Vec3.One;
        PlaySound("SFX_Cooking_LV025_Flip");
        CountDown(MeatWait);
        Delay(MeatWait, () =>
        {
            ParticleUtil.PlayParticle(starParticle, false);
            meat.Key = bacon ? CookedBaconKey : CookedHamKey;
        });
    }
}
