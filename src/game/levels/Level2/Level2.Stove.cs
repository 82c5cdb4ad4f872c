/*
 * Drives the pan from lighting the stove to simmering the rice, and holds the step table for the
 * whole stove stage. Handlers on the drop spots do their pouring or frying and add a step;
 * SetStoveStep looks the new count up in StoveStep and starts what follows, often a Cook whose end
 * opens the next spot or slides in the next screen. Spots, foods and pictures sit in lists indexed
 * by the enums, so list order and enum order must agree. Every spot starts closed and is opened
 * when its turn comes.
 */
namespace Game.Levels;

// The pan stays while four screens of ingredients slide past it. These are the first two: the sofrito, then stock and rice.
public sealed partial class Level2
{
    public const string PasteKey = "LV2_TomatoPaste", SaffronKey = "LV2_Saffron";

    /// <summary>The look of a bottle or a bowl that has been poured from.</summary>
    private const int Used = 1;

    private const int SwitchGuide = 1;
    private const float PourTime = 1;

    public Node step1Trs = null!, step2Trs = null!, step3Trs = null!, step4Trs = null!;
    public InteractObject stoveSwitch = null!;
    public Node closeSwitch = null!, openSwitch = null!, closeStove = null!, openStove = null!;

    /// <summary>The light that blinks round the switch.</summary>
    public SpriteRenderer switch002 = null!;

    public float switch002Speed = 0.5f, switch002Time = 0.5f;

    /// <summary>By <see cref="PanSpot"/>.</summary>
    public List<InteractContainer> stoveContainer = [];

    /// <summary>By <see cref="Food"/>.</summary>
    public List<InteractObject> foodInteract = [];

    /// <summary>By <see cref="Stew"/>.</summary>
    public List<Node> stewSceneObjects = [];

    public InteractObject oilBottle = null!, saltBottle = null!, fishBlow = null!, riceBlow = null!;
    public Skeleton oilAni = null!;
    public MotionSequencerController saltSequencer = null!;

    /// <summary>For each of the four phases of cooking: how long it takes, and whether a timer shows.</summary>
    public List<float> fadeTimes = [];

    public List<bool> isShowCount = [];
    public Node timePos = null!, smokeGo = null!;

    private bool _isOpen;

    /// <summary>The places to drop things, which all lie over the pan.</summary>
    public enum PanSpot { Oil, Salt, Pepper, Onion, Garlic, Middle, Fish, Rice }

    /// <summary>What goes into or onto the pan.</summary>
    public enum Food { Pepper, Onion, Garlic, Paste, Saffron, Fish, Rice, Shrimps, Clams, FoilSheet, LaidFoil, Lemon, Cilantro }

    /// <summary>The pictures that lie in the pan, one over the other.</summary>
    public enum Stew { Oil, Sofrito, Red, Fish, Rice, Shrimps, Clams, Cooked, Lemon, Cilantro, Garnished, Seafood }

    /// <summary>The step counts at which something follows.</summary>
    private enum StoveStep
    {
        /// <summary>
        /// Oil is step 1 and salt step 2; three vegetables make 5, two spices 7, fish 8, rice 9,
        /// two kinds of seafood 11, foil 12, two garnishes 14 and the switch 15.
        /// </summary>
        Salted = 2,
        VegetablesIn = 5,
        HalfSpiced = 6,
        Spiced = 7,
        FishIn = 8,
        RiceIn = 9,
        SeafoodIn = 11,
        Covered = 12,
        Garnished = 14,
        SwitchedOff = 15,
    }

    private StoveStep Reached => (StoveStep)StepIndex;
    private InteractContainer Middle => Spot(PanSpot.Middle);
    /// <summary>
    /// The end of the range is excluded, so this gives places 2, 3 and 4: Pepper, Onion and Garlic.
    /// A spot put between them in the enum would be taken in too.
    /// </summary>
    private List<InteractContainer> VegetableSpots => stoveContainer[(int)PanSpot.Pepper..(int)PanSpot.Middle];
    /// <summary>
    /// Relies on the three chopped vegetables standing first in Food.
    /// </summary>
    private List<InteractObject> ChoppedFoods => foodInteract[..Vegetables];

    public InteractContainer Spot(PanSpot spot) => stoveContainer[(int)spot];
    public InteractObject Ingredient(Food food) => foodInteract[(int)food];
    public Node Layer(Stew stew) => stewSceneObjects[(int)stew];

    private static void SendHome(InteractObject thing, Action? arrived = null)
    {
        thing.SwitchState(Used);
        thing.GoHome(arrived);
    }

    private void Stage4Start()
    {
        SetStageState(2);
        // At the default values one blink lasts 0.5 s out, 0.5 s in and 0.5 s of rest.
        Tween.Sequence().Append(switch002.FadeTo(0, switch002Speed)).Append(switch002.FadeTo(1, switch002Speed))
            .Wait(switch002Time).Eased(Ease.Linear).Looped();
        ReportGuide(SwitchGuide, done: false);
        stoveSwitch.SetClick(OnSwitch);
        foreach (var chopped in ChoppedFoods)
        {
            // LockAndStep locked them in their bowls at the board; here they have to be dragged
            // again.
            chopped.Interactable = true;
            chopped.InitSaveData();
        }

        foreach (var spot in stoveContainer.Append(tinfoilCont))
        {
            // A failed drop costs 1 at the foil's place and the three vegetable spots, and 2 at
            // all the others.
            var cost = spot == tinfoilCont || VegetableSpots.Contains(spot) ? 1 : 2;
            spot.Interactable = false;
            spot.BindingFailed += _ => Penalise(cost);
        }

        InitBind();
        BlockInteract(false);
    }

    private void InitBind()
    {
        oilBottle.Bind += _ => PourOil();
        saltBottle.Bind += _ => ShakeSalt();
        VegetableSpots.ForEach(spot => spot.Bind += _ => AddStep());
    }

    private void SetStoveStep()
    {
        // Counts with nothing to start, such as 3 and 4 while vegetables are still missing, fall
        // through to null.
        Action? next = Reached switch
        {
            StoveStep.Salted => () => VegetableSpots.ForEach(spot => spot.Interactable = true),
            StoveStep.VegetablesIn => FryVegetables,
            StoveStep.Spiced => () => Cook(Stew.Red, AskForFish),
            StoveStep.FishIn => () => Cook(Stew.Fish, AskForRice),
            StoveStep.RiceIn => SimmerRice,
            StoveStep.SeafoodIn => AskForFoil,
            StoveStep.Covered => CloseLid,
            StoveStep.Garnished => () => stoveSwitch.Interactable = true,
            StoveStep.SwitchedOff => EndPlay,
            _ => null,
        };
        next?.Invoke();
    }

    /// <summary>
    /// Sofrito, Red, Fish and Rice map to 0, 1, 2 and 3. Oil would give -1 and throw, which is why
    /// PourOil uses PourTime instead.
    /// </summary>
    private float TimeFor(Stew stew) => fadeTimes[stew - Stew.Sofrito];

    private void Cook(Stew stew, Action done)
    {
        if (isShowCount[stew - Stew.Sofrito])
            GameStepCounting.ShowCounting(timePos.Position, TimeFor(stew));
        SetFade(Layer(stew), 1, TimeFor(stew), done);
    }

    private void SlideStep(Node from, Node to, Action? gone = null)
    {
        // Input stays blocked until the new screen has arrived. Both slides start together and
        // take 1 s; the optional callback runs once the old screen is switched off.
        BlockInteract(true);
        from.MoveLocalXTo(-OffScreen, 1).Eased(Ease.InOutBack).Then(() =>
        {
            from.Active = false;
            gone?.Invoke();
        });
        (to.LocalXY, to.Active) = ((OffScreen, 0), true);
        to.MoveLocalXTo(0, 1).Eased(Ease.InOutBack).Then(() =>
        {
            // Done on arrival, so that the foods are saved where they come to rest and not off
            // screen.
            foodInteract.ForEach(food => food.InitSaveData());
            BlockInteract(false);
        });
    }

    private void OnSwitch()
    {
        _isOpen = !_isOpen;
        openSwitch.Active = openStove.Active = Spot(PanSpot.Oil).Interactable = _isOpen;
        closeSwitch.Active = closeStove.Active = !_isOpen;
        // Turning the stove off counts only after both garnishes; before the oil is poured the
        // switch can be flipped freely without adding a step.
        if (!_isOpen && Reached == StoveStep.Garnished)
        {
            AddStep();
            stoveSwitch.Interactable = false;
            PlaySound("SFX_Cooking_Common_PanHeat_Stop");
        }

        PlaySound("SFX_Cooking_Common_ElectronicSwitch");
    }

    private void PourOil()
    {
        if (!_isOpen)
            return;
        ReportGuide(SwitchGuide, done: true);
        // The switch is locked from here until step 14, so the flame can't go out while something
        // cooks.
        stoveSwitch.Interactable = oilBottle.Interactable = false;
        SetFade(Layer(Stew.Oil), 1, PourTime);
        Tween.Between(0, 0.5f, PourTime, speed => oilAni.Speed = speed);
        PlaySound("SFX_Cooking_Common_PanHeat");
        PlaySound("SFX_Cooking_Common_OilHeat");
        PlaySound("SFX_Cooking_Common_PourOil");
        Delay(PourTime, () =>
        {
            PlaySound("SFX_Cooking_Common_PourOil_Stop");
            // The step is added when the bottle is back home, not when the pouring ends.
            SendHome(oilBottle, AddStep);
            // Under step1Trs the bottle slides off with the first screen.
            oilBottle.Node.SetParent(step1Trs);
            Spot(PanSpot.Salt).Interactable = true;
        });
    }

    private void ShakeSalt()
    {
        saltSequencer.PlayTrack(LandingTrack);
        saltBottle.Interactable = false;
        Delay(PourTime, () =>
        {
            SendHome(saltBottle);
            saltBottle.Node.SetParent(step1Trs);
            AddStep();
        });
    }

    private void FryVegetables()
    {
        // The raw pieces fade out over the same time as the sofrito fades in, so one seems to turn
        // into the other.
        ChoppedFoods.ForEach(chopped => SetFade(chopped.Node, 0, TimeFor(Stew.Sofrito)));
        PlaySound("SFX_Cooking_Common_OilHeat_Stop");
        PlaySound("SFX_Cooking_Common_PanBoil");
        Cook(Stew.Sofrito, () => SlideStep(step1Trs, step2Trs, AskForSpices));
    }

    private void AskForSpices()
    {
        SetStageState(3);
        Middle.Interactable = true;
        Middle.AddKey(PasteKey);
        Middle.AddKey(SaffronKey);
        Middle.Bind += StoveContainerBindEvent;
        fishBlow.InitSaveData();
        riceBlow.InitSaveData();
    }

    private void StoveContainerBindEvent(InteractObject spice)
    {
        if (spice == Ingredient(Food.Paste))
            PlaySound("SFX_Cooking_LV002_Ketchup");
        spice.SwitchState(Used);
        spice.Interactable = false;
        // Read before AddStep below, so the first spice still sees 5 and takes the else branch,
        // and the second sees 6.
        if (Reached == StoveStep.HalfSpiced)
        {
            // The paste and the saffron stir into the red stew as it comes, and are no longer seen on their own.
            foreach (var food in new[] { Ingredient(Food.Paste), Ingredient(Food.Saffron) })
                SetFade(food.stateObjs[Used], 0, TimeFor(Stew.Red), () =>
                {
                    // The first spice was unbound when it was dropped and is merely hidden; the
                    // second is still bound to the Middle spot and is sent home as well.
                    if (food.Hidden().Container is not null)
                        food.GoHome();
                });
        }
        else
        {
            // Frees the Middle spot for the other spice.
            spice.UnBindContainer();
        }

        // Comes last: on the second spice it brings the count to 7, for which the Red stew is
        // cooked over the same time as the two spices fade.
        AddStep();
    }

    private void AskForFish()
    {
        Middle.RemoveKey(PasteKey);
        Middle.RemoveKey(SaffronKey);
        Spot(PanSpot.Fish).Interactable = true;
        Spot(PanSpot.Fish).Bind += PourFish;
    }

    private void PourFish(InteractObject bowl)
    {
        PlaySound("SFX_Cooking_Common_PourOil");
        Empty(bowl, Food.Fish, () => PlaySound("SFX_Cooking_Common_PourOil_Stop"));
        // Added at once, so the fish stew can begin to cook while the bowl is still emptying;
        // PourRice waits for the bowl to be empty.
        AddStep();
    }

    private void AskForRice()
    {
        var spot = Spot(PanSpot.Rice);
        (spot.Node.Active, spot.Interactable) = (true, true);
        spot.Bind += PourRice;
    }

    private void PourRice(InteractObject bowl) => Empty(bowl, Food.Rice, () =>
    {
        PlaySound("SFX_Cooking_Common_PanBoil_Stop");
        AddStep();
    });

    /// <summary>
    /// Fades the contents for 1 s, then sends the bowl home in its used look and puts it under
    /// step2Trs, to leave with the second screen. The callback runs after that.
    /// </summary>
    private void Empty(InteractObject bowl, Food contents, Action emptied)
    {
        bowl.Interactable = false;
        SetFade(Ingredient(contents).Node, 0, PourTime);
        Delay(PourTime, () =>
        {
            SendHome(bowl);
            bowl.Node.SetParent(step2Trs);
            emptied();
        });
    }

    private void SimmerRice()
    {
        // The smoke stays until the foil sheet is laid, when AskForFoil's handler turns it off.
        smokeGo.Active = true;
        Cook(Stew.Rice, () => SlideStep(step2Trs, step3Trs, AskForSeafood));
    }
}
