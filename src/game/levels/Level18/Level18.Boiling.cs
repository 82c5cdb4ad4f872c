namespace Game.Levels;

// The toppings go into six bowls; then noodles and greens boil in a pot and are lifted out with a slotted spoon.
public sealed partial class Level18
{
    private const int Bowls = 6, Plates = 2, SpoonOrderOnTheWay = 60;
    private const string NoodleKey = "LV18_Noodle";

    public List<InteractContainer> bowlContainers = [];
    public Node showHeartPos1 = null!;

    public PlayAnimationOnceOnBind waterBowl = null!;
    public Node waterInBowl = null!;
    public InteractContainer waterBowlContainer = null!;
    public SpriteRenderer coldWater = null!;
    public Skeleton hotWaterSkeleton = null!, hotYellowWaterSkeleton = null!;
    public InteractObject electricHeaterButton = null!, spoon = null!;
    public InteractContainer spoonContainer = null!;
    public Node potFront = null!;

    /// <summary>The spoon's basket, which takes the food to be boiled.</summary>
    public InteractContainer containerSlottedSpoon = null!;

    /// <summary>The plates: entry 1 for the noodles, entry 0 for the greens.</summary>
    public List<InteractContainer> cookedContainer = [];

    public Emitter waterPotSmoke = null!;

    private void WireBowls()
    {
        foreach (var bowl in bowlContainers)
            bowl.Bind += OnToppingSetOut;
    }

    private void OnToppingSetOut(InteractObject topping)
    {
        Lock(topping);
        if (++_stepIndex != Bowls)
            return;
        ShowHeart(showHeartPos1);
        BlockInteract(true);
        SetStageState(1);
        Delay(HeartTime, () => PlayTrack("Level18Fade"));
    }

    private void WireBoiling()
    {
        Lock(electricHeaterButton);
        containerSlottedSpoon.Interactable = spoonContainer.Interactable = false;

        waterBowlContainer.Bind += _ =>
        {
            (waterInBowl.LocalEuler, waterInBowl.LocalPosition) = ((-30, 0, 0), (-0.1f, 0, 0));
            coldWater.ToAlpha(1, PourFade);
        };
        waterBowl.PlayEnd += () => waterInBowl.Active = false;
        waterBowl.onGoBack += () =>
        {
            waterBowlContainer.Node.Active = false;
            spoonContainer.Interactable = true;
        };

        spoonContainer.Bind += OnSpoonInPot;
        spoonContainer.UnBind += _ => potFront.Active = false;
        spoonContainer.BindingFailed += _ => ShowHeart(spoonContainer.Node, isBroken: true);
        electricHeaterButton.SetClick(OnHeaterOn);
        containerSlottedSpoon.Bind += OnFoodInSpoon;
        foreach (var plate in cookedContainer)
            plate.Bind += _ => OnSpoonOverPlate(plate);
    }

    private void OnSpoonInPot(InteractObject tool)
    {
        tool.InitSaveData();
        potFront.Active = true;
        electricHeaterButton.Interactable = true;
        // An empty spoon stays in the pot.
        if (containerSlottedSpoon.Node.Children.Count == 0)
            Lock(tool);
    }

    private void OnHeaterOn()
    {
        Lock(electricHeaterButton);
        electricHeaterButton.SwitchState(0);
        hotWaterSkeleton.FadeTo(1, HeatTime);
        coldWater.ToAlpha(0, HeatTime);
        Delay(HeatTime, () =>
        {
            waterPotSmoke.Play();
            containerSlottedSpoon.Interactable = true;
        });
    }

    private void OnFoodInSpoon(InteractObject food)
    {
        Lock(food);
        Vibrate(StrongVibration);
        var plate = cookedContainer[food.Key == NoodleKey ? 1 : 0];
        // The raw look fades out as the cooked look fades in; each fade frees the spoon when it ends.
        foreach (var look in food.Node.GetAllBelow<SpriteRenderer>())
        {
            look.FadeTo(look.Alpha == 0 ? 1 : 0, HeatTime).Then(() =>
            {
                spoon.Interactable = true;
                plate.Node.Active = true;
            });
        }

        if (food.Key != NoodleKey)
            return;
        hotYellowWaterSkeleton.Node.Active = true;
        hotYellowWaterSkeleton.PlayAni(0, "aniStart", true);
        hotYellowWaterSkeleton.FadeTo(1, HeatTime);
        hotWaterSkeleton.FadeTo(0, HeatTime);
    }

    private void OnSpoonOverPlate(InteractContainer plate)
    {
        if (containerSlottedSpoon.InteractObj is not { } food)
            return;
        food.UnBindContainer();
        spoon.UnBindContainer();
        food.BindContainer(plate, true);
        food.Node.LocalPosition = Vec3.Zero;
        Lock(food);
        spoon.Order = SpoonOrderOnTheWay;
        // The stage goes on from the spoon's arrival in the pot, so nothing may stop it on its way there.
        spoon.SpringBack(OnSpoonBack, canInterrupt: false);
    }

    private void OnSpoonBack()
    {
        spoon.BindContainer(spoonContainer, true);
        if (++_stepIndex < Plates)
            return;
        SetStageState(2);
        PlayTrack("Level18Fade");
    }
}
