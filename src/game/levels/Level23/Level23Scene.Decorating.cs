namespace Game.Levels;

internal static partial class Level23Scene
{
    private const float Edge4 = 5.4f, ServedPlateScale = 1.75f, ServedDonutScale = 1.45f;
    private const string ToppingKeys = "Sprinkles ChocoChips Berries";
    private static readonly Vec2 TablePlateAt = (0, 3.1f), BagTip = (-0.85f, -1.35f);

    /// <summary>The seconds that the bag's hand pipes over a donut: about twice what a player who follows it takes.</summary>
    private const float IcingTime = 3;

    /// <summary>Where the nozzle goes over a donut to ice it: along the top of the ring, and back along its bottom.</summary>
    private static readonly Vec2[] IcingStrokes = [(-0.55f, 0.2f), (0.55f, 0.2f), (0.55f, -0.15f), (-0.55f, -0.15f)];

    private static readonly (string Bowl, string Glaze, Color Colour)[] Glazes =
    [
        ("GlazeBowlChoco", "GlazeChoco", Color.Hex("#6B3A22")),
        ("GlazeBowlPink", "GlazePink", Color.Hex("#FF8FB1")),
        ("GlazeBowlWhite", "GlazeWhite", Color.Hex("#FFF6E8")),
    ];

    private static readonly (string Key, string Bowl, string Pinch)[] Toppings =
    [
        ("Sprinkles", "SprinklesBowl", "SprinklesPinch"),
        ("ChocoChips", "ChocoChipsBowl", "ChocoChipsPinch"),
        ("Berries", "BerriesBowl", "BerriesPinch"),
    ];

    private static void Decorating(Level23 level, Node stage)
    {
        Room(stage, Edge4);
        stage.Sprite("Place_Cloth", at: (0, -5.6f), order: UnderThings - 2, scale: 1.5f);
        // What the decorating takes, cleared away for the finale.
        var table = stage.Child("Table");
        table.Sprite("CoolingRack", at: (0, -3.5f), order: UnderThings);

        for (var i = 0; i < Level23.Donuts; i++)
            level.cookedDonutsInteractObj.Add(DecoratedDonut(level, stage, i));

        for (var g = 0; g < Glazes.Length; g++)
        {
            var (sprite, _, _) = Glazes[g];
            var bowl = table.DropTarget(sprite, at: (-3.4f + 3.4f * g, -0.1f), accepts: "Donut", name: $"{g}")
                .Landing((0, 0.3f)).Sounding(null);
            bowl.Node.Sprite($"{sprite}Front", order: 8);
            level.syrupBowls.Add(bowl);
        }

        var names = string.Join(' ', Enumerable.Range(1, Level23.Donuts).Select(i => $"Donut{i}"));
        for (var i = 0; i < Level23.Donuts; i++)
            level.dippedContainers.Add(table.DropZone($"Rack{i + 1}", (-3.8f + 1.52f * i, -3.4f), (1.5f, 1.6f), names)
                .Landing(default).Bouncy().Sounding("SFX_Cooking_LV023_Plop"));

        // Held at the nozzle, so that the icing falls under the finger.
        var bag = stage.Draggable("PipingBag", at: (4.2f, -6.9f), order: TouchWords.UsualOrder + 10).HeldAt(BagTip);
        level.creamBag = bag.Paints(tip: BagTip).Shedding(Color.White);
        bag.beginDragSound = "SFX_Cooking_LV023_Squeeze";

        for (var t = 0; t < Toppings.Length; t++)
        {
            var (key, bowlSprite, pinch) = Toppings[t];
            Vec2 at = (-3.6f + 2.3f * t, -7.3f);
            table.Sprite(bowlSprite, at, order: UnderThings + 4);
            var topping = table.Handle(key, at + (0, 0.2f), (1.4f, 1.1f), key, order: TouchWords.UsualOrder + 4);
            topping.Node.Sprite("ToppingGlow", order: -1).Color = Color.Clear;
            topping.Node.Sprite(pinch);
            topping.beginDragSound = "SFX_Cooking_LV023_Topping";
            level.icingToppings.Add(topping);
        }

        var finale = stage.Child("Finale").Hidden();
        // The served plate is the widest thing in the finale: it stands inside the screen with a margin on either side.
        // The plate stands in a holder as big as a served donut, so that the result can draw it and them at one scale.
        level.servedPlate = finale.Child("ServedPlate", (0, -0.6f)).Scaled(ServedDonutScale);
        level.servedPlate.Sprite("Kit_DinnerPlate", order: UnderThings + 6, scale: ServedPlateScale / ServedDonutScale);
        Vec2[] served = [(-2.1f, 0.5f), (0, 0.7f), (2.1f, 0.5f), (-2.1f, -1.1f), (0, -1.3f), (2.1f, -1.1f)];
        foreach (var (at, i) in served.Select((at, i) => (at, i)))
            level.finalPlacePos.Add(finale.Child($"Place{i + 1}", at + (0, -0.4f)).Scaled(ServedDonutScale));
        finale.Sparkles(at: (0, -0.8f), order: 200);
        // A customer comes to the counter for the tray.
        var cat = finale.CatAtCounter(Coat.Mochi, edge: (0, Edge4), counterOrder: PlaceWords.CounterOrder, scale: 0.75f);

        var tracks = level.sequencerController;
        var mask = level.Node.Find("WhiteOut")!.Require<SpriteRenderer>();
        var onPlate = level.cookedPlate;
        // What was picked up in the kitchen lies loose in its stage, and goes with the rest.
        var step = tracks.Add("Step3To4").FadeMask(mask).Hide(level.stage3.Find("Kitchen")!)
            .Hide(level.oilBottle.Node.Parent!).Hide(level.tongs).Hide(level.stage2.Find("Board")!).Show(stage)
            .Move(onPlate, TablePlateAt, 0.01f).Hide(onPlate.Find("Donut1")!);
        for (var i = 2; i <= Level23.Donuts; i++)
            step.With.Hide(onPlate.Find($"Donut{i}")!);
        step.UnMask(mask).Scale(bag, 1, 0.3f, Ease.OutBack);
        foreach (var topping in level.icingToppings)
            step.With.Scale(topping, 1, 0.3f, Ease.OutBack);
        tracks.Add("Final").Sound("SFX_Cooking_LV023_Whoosh").FadeMask(mask).Hide(table).Hide(bag).Hide(level.cookedPlate)
            .Show(finale).Call(level, nameof(level.SetPos)).UnMask(mask).Sound("SFX_Cooking_LV023_Tada")
            .Play(cat, "aniHappy", loop: true).Wait(1.6f);

        DecoratingHints(level, stage);
    }

    /// <summary>A fried donut with its glaze, the icing to pipe on it, and the place for its topping.</summary>
    private static InteractObject DecoratedDonut(Level23 level, Node stage, int i)
    {
        var donut = stage.Draggable("FriedDonut", at: TablePlateAt + PlateSpots[i], key: "Donut", name: $"Donut{i + 1}",
            order: TouchWords.UsualOrder + i / 3);
        var rig = new Rig().Part("Drip", sprite: "GlazeDrip")
            .Skin("Skin001", Glazes[0].Colour, "Drip").Skin("Skin002", Glazes[1].Colour, "Drip")
            .Skin("Skin003", Glazes[2].Colour, "Drip");
        rig.Animation("aniStart", 0.9f).Stretch("Drip", (0, 0.6f, 0.3f), (0.5f, 1.05f, 1.05f), (0.9f, 1, 1))
            .Fade("Drip", (0.5f, 1), (0.9f, 0));
        donut.Node.Skeleton("Glaze", rig, order: 3, skin: "Skin001").Node.Hidden();
        var glazes = donut.Node.Child("Glazes");
        foreach (var (_, glaze, _) in Glazes)
            glazes.Sprite(glaze, order: 2, name: glaze).Hidden();
        var icing = donut.Node.PaintCanvas("IcingLines", order: 5, brush: 0.45f, completeAt: 0.6f, name: "Painter");
        _ = icing;
        var deco = donut.Node.DropZone("DecoContainer", default, (1.3f, 1.1f), ToppingKeys).Landing((0, 0.05f), scale: 0.8f)
            .Sounding(null);
        level.decoContainers.Add(deco);
        return donut;
    }

    private static void DecoratingHints(Level23 level, Node stage)
    {
        bool InStage() => level.StageIndex == 4;
        // A donut left in a glaze goes to the rack before anything else is shown: then the one on the rack is iced and
        // topped, and only then is another dipped.
        bool InGlaze(InteractObject donut) => donut.Container is { } bowl && level.syrupBowls.Contains(bowl);
        InteractObject? Dripping() => level.cookedDonutsInteractObj.Find(InGlaze);
        InteractObject? Working() => Dripping() ?? level.cookedDonutsInteractObj.Find(donut => donut.Key != "Donut"
            && !donut.Node.Find("DecoContainer")!.Require<InteractContainer>().IsDone);
        InteractObject? NextToDip() => Working() is null
            ? level.cookedDonutsInteractObj.Find(donut => donut.Key == "Donut" && donut.Interactable) : null;
        // The glazes are offered in turn, so that the plate ends up with all three.
        static bool Free(InteractContainer bowl) => bowl is { Interactable: true, InteractObj: null };
        InteractContainer? FreeBowl() => level.syrupBowls[level.Dipped % Glazes.Length] is var next && Free(next)
            ? next : level.syrupBowls.Find(Free);
        InteractContainer? FreeRack() => level.dippedContainers.Find(place => place.InteractObj is null);

        // The bag is taken by the middle of its cone, where a finger can't miss it, and comes to the finger by its nozzle:
        // the hand goes on where the icing is to fall.
        var grip = level.creamBag.InteractObj.Look().Middle();
        foreach (var (donut, i) in level.cookedDonutsInteractObj.Select((donut, i) => (donut, i)))
        {
            foreach (var bowl in level.syrupBowls)
                Carry(stage, donut, bowl, "FriedDonut", () => InStage() && NextToDip() == donut && FreeBowl() == bowl);
            foreach (var rack in level.dippedContainers)
                Nudge(stage, donut, rack, () => InStage() && Working() == donut && donut.Interactable && InGlaze(donut)
                    && FreeRack() == rack);
            var painter = donut.Node.Find("Painter")!.Require<CanvasPainter>();
            // It pipes round and round the ring, along its top and back along its bottom, without letting go, for as long
            // as the icing takes, while its dots light as the icing's own ring fills.
            // The bag goes with the hand, its nozzle at the finger, so that it is the bag that is seen going over the ring.
            stage.DragHint(grip, donut.Node.Child("Piping", IcingStrokes[0]))
                .RubbingThrough(IcingStrokes.Skip(1).Select((at, n) => donut.Node.Child($"Icing{n}", at)))
                .Carrying("PipingBag", -BagTip).RubbingFor(IcingTime)
                .Prompting(() => InStage() && Working() == donut && level.creamBag.canvasPainters.Contains(painter)
                    && !painter.IsComplete(), Hesitation);
            var deco = level.decoContainers[i];
            var (key, _, pinch) = Toppings[i % Toppings.Length];
            // Each topping taken leaves a fresh one on the shelf, and that is where the hand goes.
            var topping = stage.DragHint(level.icingToppings[i % Toppings.Length], deco).Carrying(pinch).LeavingIt();
            topping.Prompting(() =>
            {
                if (!InStage() || deco is not { Interactable: true, InteractObj: null } || Working() != donut
                    || level.ToppingOnShelf(key) is not { } fresh)
                    return false;
                topping.defStartPos = fresh.Node;
                return true;
            }, Hesitation);
        }
    }
}
