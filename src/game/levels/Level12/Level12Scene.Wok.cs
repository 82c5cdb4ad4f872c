namespace Game.Levels;

internal static partial class Level12Scene
{
    private const float TossTime = 1.1f;

    /// <summary>How far the toss's hand pulls up from the wok.</summary>
    private const float TossRise = 2.4f;
    // Garlic and chillies stirred in only redden the oil; it turns to sauce once the sauce bowl has poured.
    private static readonly Color ChilliOil = Color.Hex("#EE9A3A"), ThickSauce = Color.Hex("#9E3A1E");

    /// <summary>The sauce's ingredients, [0] to [3], then what goes into the wok, [4] to [6]: dish, contents, key.</summary>
    private static readonly (string Dish, string Contents, string Key, string InWok, Vec2 At)[] Ingredients =
    [
        ("Kit_Plate", "Food_GarlicMinced", "Garlic", "GarlicInWok", (-0.9f, 0.2f)),
        ("Kit_GlassBowl", "SauceMixed", "Sauce", "SauceInWok", (0, 0.1f)),
        ("SauceDish", "ScallionInBowl", "Scallion", "ScallionInWok", (0.8f, 0.3f)),
        ("SauceDish", "DriedChilliInBowl", "Chillies", "ChilliesInWok", (0.3f, -0.2f)),
        ("SauceDish", "SesameSeeds", "Sesame", "SesameInWok", (0, 0.2f)),
        ("SauceDish", "ScallionGreens", "Greens", "GreensInWok", (0.5f, 0.1f)),
        ("Kit_Plate", "PeanutsFried", "FriedPeanuts", "PeanutsInWok", (-0.4f, 0)),
    ];

    // Two rows on the cloth, each thing clear of the others: the small dishes behind, the broad bowl and plates in front.
    private static readonly Vec2[] SauceShelf = [(-3.5f, -5.2f), (-2.1f, -7.6f), (-1.1f, -5.1f), (1.3f, -5.2f)];
    private static readonly Vec2[] WokShelf = [(-3.5f, -5.3f), (-1.2f, -5.2f), (-2.3f, -7.7f)];

    /// <summary>Where the oil for the sauce waits: behind on the cloth, clear of the spatula's rest.</summary>
    private static readonly Vec2 SauceOilAt = (3.7f, -5.3f);

    private static void SaucePan(Level12 level, Node view)
    {
        var burner = view.Child("Burner", StoveAt);
        level.castIronFirePicture2 = burner.Sprite("Flames", at: (0, 0.75f), order: -2).Faded().Node;
        var wok = level.finPot = view.Child("Wok", StoveAt + Hob.PanAt);
        wok.Sprite("Wok", order: 0);
        wok.Sprite("WokFront", order: PanRim);

        level.oilAnim3 = wok.Child("OilPool").Skeleton("Oil", OilRig(Oil, "WokOil"), order: InPan, play: "aniPlay");
        level.oilAnim4 = wok.Skeleton("Sauce", OilRig(ChilliOil, "WokOil"), order: InPan + 1, play: "aniPlay");
        level.oilAnim5 = wok.Skeleton("Thick", OilRig(ThickSauce, "WokOil"), order: InPan + 2, play: "aniPlay");
        level.cstIron5 = wok.DropZone("ForOil", default, PanSize, accepts: "Oil", order: PourOrder)
            .Landing((-1.6f, 1.6f), angle: -95).Sounding("SFX_Cooking_Common_PourOil");
        level.cstIron6 = wok.DropZone("ForChicken", default, PanSize, accepts: "ChickenPlate", order: PourOrder)
            .Landing((-1.3f, 1.7f), angle: -70).Sounding("SFX_Cooking_LV012_Pour");
        var (slot, middle) = (wok.DropZone("ForSpatula", default, PanSize, accepts: "Spatula", order: InPan + 8), (0, 0.1f));
        level.spatulaContainer3 = slot.Landing((0.9f, 0.2f)).Lending().Sounding("SFX_Cooking_Common_PotCollision").Closed();
        slot.Node.Child("Middle", at: middle);

        level.otherObjPlants = [];
        level.otherContainers = [];
        level.otherPictures = [];
        for (var i = 0; i < Ingredients.Length; i++)
        {
            var (dish, contents, key, inWok, at) = Ingredients[i];
            var shelf = i < 4 ? SauceShelf[i] : WokShelf[i - 4];
            var parent = i < 4 ? view : level.stage4Step[3];
            var scale = dish == "SauceDish" ? 0.9f : 0.7f;
            level.otherObjPlants.Add(Holding(parent, dish, contents, shelf, key, scale: scale, contentsAt: (0, 0.15f)));
            level.otherContainers.Add(wok.DropZone($"For{key}", default, PanSize, accepts: key, order: PourOrder)
                .Landing((-1.2f, 1.6f), angle: -80).Sounding("SFX_Cooking_LV012_Pour").Scolding());
            level.otherPictures.Add(wok.Sprite(inWok, at, order: InPan + 4 + i).Node.Scaled(0));
        }

        level.finPictures =
        [
            wok.Sprite("ChickenInSauce", at: (0, 0.1f), order: InPan + 3).Node.Scaled(0),
            wok.Sprite("KungPao", at: (0, 0.15f), order: InPan + 3).Faded().Node,
            wok.Sprite("KungPaoPeanuts", at: (0, 0.15f), order: InPan + 3).Node.Hidden(),
            wok.Sprite("KungPaoDone", at: (0, 0.15f), order: InPan + 3).Node.Hidden(),
        ];
        level.stage4HeartPos4 = level.stage4HeartPos5 = level.stage4HeartPos6 = wok.Child("Heart", at: (0, 2.2f));
        // The script readies a scrap of chicken left from the fry, but no place takes it and no step asks for it: it
        // stays out of sight rather than lie raw beside the wok.
        level.chickenUnderdone = view.Draggable("ChickenScrap", at: (4.4f, -8.4f), key: "Scrap", scale: 0.8f).Hidden();

        var spatula = level.spatula;
        Nudge(view, level.oilBowl2 = Holding(view, "OilBowl", "OilInBowl", SauceOilAt, "Oil"), level.cstIron5,
            () => level.cstIron5.Interactable && level.cstIron5.TakenCount == 0);
        int[] order = [3, 0, 2, 1];
        foreach (var i in order)
        {
            var (thing, place) = (level.otherObjPlants[i], level.otherContainers[i]);
            Nudge(view, thing, place, () => place.Interactable && place.TakenCount == 0 && thing.Container is null
                && !level.otherContainers.Any(other => other.IsDone && other.InteractObj is { } busy && busy != thing));
        }

        Nudge(view, level.chickenPlant, level.cstIron6, () => level.cstIron6.Interactable && level.cstIron6.TakenCount == 0);
        Stirring(view, level, level.spatulaContainer3, () => level.finPot.IsShown && level.StepIndex < 16);
    }

    private static void Wok(Level12 level, Node view)
    {
        var serving = view.Child("Serving", at: (0, -1));
        level.lightTrs = serving.Sprite("LightRays", order: 40, scale: 1.4f).Node.Hidden();
        var plate = serving.Child("Plate", at: (2.6f, -5.3f));
        level.endPlant = plate.GetOrAdd<SortGroup>().Ordered(10);
        plate.Sprite("Kit_DinnerPlate", scale: 0.85f);
        level.finPictures.Add(level.spatula.container.Sprite("KungPaoScoop", order: 2).Node.Hidden());
        level.finPictures.Add(plate.Sprite("KungPaoDone", at: (0, 0.1f), order: 1, scale: 0.75f).Node.Hidden());
        level.particle = serving.Sparkles(at: (0, 0.5f)).Hidden().Node;
        serving.Confetti(at: (0, 4)).Hidden().With(confetti => level.particle.Active = false)
            .Node.SetParent(level.particle);
        level.stage4HeartPos7 = view.Child("Heart", at: StoveAt + Hob.PanAt + (0, 2.4f));
        level.stage4HeartPos8 = plate.Child("Heart", at: (0, 1.6f));

        level.flipPotAnim = view.Skeleton("Toss", TossRig(), at: StoveAt + Hob.PanAt, order: 8).Hidden();
        level.flipPotAnim.Speed = 0;
        level.flipPotEvent = view.Handle("TossHere", at: StoveAt + Hob.PanAt + (0, 0.6f), size: (5, 3.6f), order: 45).Hidden();
        var wokAt = StoveAt + Hob.PanAt + (0, 0.6f);
        level.flipPotEvent.SetLimitX((wokAt.X, wokAt.X));
        level.flipPotEvent.SetLimitY((wokAt.Y, wokAt.Y));
        level.flipPotEvent.beginDragSound = null;
        // A pull three quarters as long as the hand's tosses it, however quick or slow. Only the length counts, never the
        // size of a single step, which a mouse makes as large or as small as its reports come.
        level.toss = level.flipPotEvent.Tosses(threshold: float.PositiveInfinity, FlickWay.Up)
            .With(toss => toss.reach = TossRise * Display.PixelsPerUnit * 0.75f);

        // The hand pulls straight up from the wok, briskly, into the bare wall below the rail, and is gone before it stops:
        // a stroke that says "up", not a carry to something.
        var up = view.Child("TossUp", at: wokAt + (0, TossRise));
        view.DragHint(level.flipPotEvent, up).FlickingAway()
            .With(hand => (hand.dragTime, hand.ease) = (0.5f, Ease.InQuad))
            .Prompting(() => level.flipPotEvent.Node.IsShown && level.flipPotEvent.Interactable && level.toss.Enabled,
                after: 0.5f);
        int[] order = [6, 5, 4];
        foreach (var i in order)
        {
            var (thing, place) = (level.otherObjPlants[i], level.otherContainers[i]);
            Nudge(view, thing, place, () => view.IsShown && place.Interactable && place.TakenCount == 0 && thing.Container is null
                && !level.toss.Enabled);
        }

        // The chicken's stir goes on once the wok has slid over here, and the hands of the view that it left go with that.
        Stirring(view, level, level.spatulaContainer3, () => level.finPot.IsShown && level.StepIndex == 15);
        var spatula = level.spatula;
        Nudge(view, spatula, level.finPot, () => view.IsShown && level.StepIndex == 19 && !level.toss.Enabled
            && level.finPictures[3].IsShown && spatula.Interactable);
        Nudge(view, spatula, plate, () => view.IsShown && level.StepIndex == 20 && spatula.Interactable);
    }

    /// <summary>The wok flung up and caught, what is in it leaping and turning over, for each of the three phases.</summary>
    private static Rig TossRig()
    {
        var rig = new Rig()
            .Part("Wok", sprite: "Wok")
            .Part("Food", at: (0, 0.15f), sprite: "KungPao")
            .Part("WokFront", sprite: "WokFront");
        string[] foods = ["KungPao", "KungPaoPeanuts", "KungPaoDone"];
        for (var i = 0; i < foods.Length; i++)
        {
            rig.Animation($"aniPlay00{i + 1}", TossTime).Swap("Food", foods[i])
                .Move("Wok", (0, 0, 0), (0.2f, 0.4f, 0.5f), (0.45f, 0, 0))
                .Turn("Wok", (0, 0), (0.2f, -12), (0.45f, 0))
                .Move("WokFront", (0, 0, 0), (0.2f, 0.4f, 0.5f), (0.45f, 0, 0))
                .Turn("WokFront", (0, 0), (0.2f, -12), (0.45f, 0))
                .Move("Food", (0, 0, 0), (0.2f, 0.5f, 0.7f), (0.5f, 0.2f, 2.6f, Ease.OutQuad), (0.9f, 0, 0, Ease.InQuad))
                .Turn("Food", (0, 0), (0.9f, -360));
        }

        return rig;
    }
}
