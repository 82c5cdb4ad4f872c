/*
 * Builds the mixing counter and hands its objects to the level's fields, which is how the level
 * reaches them. Batter lays out the room first, then the bowl with its contents, the eggs, the
 * bottles, the three dry goods, the whisk, the splashes and the cloth. It calls BatterHints last,
 * because the hints read the fields and lists that were filled before. Each hint carries a
 * condition on the level's stage 1 state and on what already lies in the drop zones, so the hand
 * follows the recipe as the level moves on.
 */
namespace Game.Levels;

internal static partial class Level27Scene
{
    /// <summary>
    /// What lies in the bowl takes orders from 1 to 8, the vanilla's zone being highest, so all of
    /// it shows between the bowl's back at 0 and its front at 12.
    /// </summary>
    private const int InBowl = 1, BowlFront = 12, OverBowl = TouchWords.UsualOrder + 10;
    /// <summary>
    /// The egg's own cracking and the level's fall offset both use this height, so they agree on
    /// where an egg starts to fall.
    /// </summary>
    private const float EggDrop = 2;

    /// <summary>Fainter than this, the pale splashes no longer show on the batter, the glass or the cloth.</summary>
    private const float SplashesShowFrom = 0.3f;

    /// <summary>
    /// The order matters: the loop in Batter gives index 0 to the sugar field, 1 to the salt field
    /// and any other to the baking powder field. Each name is also the drop key and the start of
    /// the sprite names, as in SugarCupTipped and SugarHeap.
    /// </summary>
    private static readonly string[] DryGoods = ["Sugar", "Salt", "BakingPowder"];

    private static void Batter(Leve27 level, Node stage)
    {
        const float Edge = 3.2f;
        Room(stage, Edge, "Place_Tiles", "Place_Wood", windowX: -2.6f);
        stage.Sprite("Place_Shelf", at: (2.6f, Edge + 3.4f), order: OnWall);
        stage.Sprite("Place_Jars", at: (3.9f, Edge + 0.35f), order: AtEdge, scale: 0.75f);
        stage.Sprite("Place_Cloth", at: (0, -0.6f), order: UnderThings, scale: 1.4f);

        Vec2 bowlAt = (0, 0.4f);
        var bowl = level.bowl = stage.Draggable("Kit_GlassBowl", bowlAt, scale: 1.25f).Locked();
        bowl.Look().Order = 0;
        bowl.Node.Sprite("Kit_GlassBowlFront", order: BowlFront, scale: 1.25f);
        var raw = bowl.Node.Child("Ingredients");
        var lumpy = bowl.Node.Child("Batter");
        lumpy.Sprite("BatterLumpy", at: (0, -0.2f), order: InBowl);
        var smooth = bowl.Node.Child("SmoothBatter");
        smooth.Sprite("BatterSmooth", at: (0, -0.2f), order: InBowl);
        // The place in this list is the state's number: 0 raw, 1 lumpy, 2 smooth. Zones for milk,
        // vanilla and eggs hang under the raw layer and those for dry goods under the lumpy one,
        // so each goes with its layer.
        bowl.stateObjs = [raw, lumpy, smooth];
        level.pointHeartMixFinish = bowl.Node.Child("Praise", (0, 2.2f));
        level.mixerParticle = bowl.Node.Drips(at: (0, 0.6f), BatterColor).Node.Hidden();
        level.splashParticle = bowl.Node.Splash(at: (0.6f, 0.9f), BatterColor).Node.Hidden();
        bowl.Node.Sparkles(at: (0, 0.6f)).Node.ShownWhile(level.stage1State, state => state == Leve27.stage1_mixed2);

        // The milk lies under the eggs, the dark swirl of vanilla on them where the bottle pours, and the eggs under what the
        // whisk stirs in later.
        level.milkContainer = raw.DropZone("ForMilk", (0, -0.3f), (4, 2), "PouredMilk", order: InBowl);
        // The zone is placed from the bowl but the pool from the stage, so bowlAt is added here:
        // (0, 0.4) + (0, -0.3) gives (0, 0.1). Change both offsets together.
        level.pouredMilk = stage.Draggable("MilkPool", bowlAt + (0, -0.3f), "PouredMilk").Hidden();
        level.vanillaExtractContainer = raw.DropZone("ForVanilla", (0, -0.3f), (4, 2), "PouredVanilla", order: InBowl + 7);
        level.pouredVanillaExtract = stage.Draggable("VanillaPool", bowlAt + (0, -0.3f), "PouredVanilla").Hidden();
        level.eggWhite = raw.Sprite("EggWhite", at: (0, -0.55f), order: InBowl + 2);
        Vec2[] yolks = [(-0.8f, -0.45f), (0.85f, -0.35f), (0.05f, -0.95f)];
        // Yolk i and fall zone i share a place and an index, so both lists must be filled in the
        // same order.
        for (var i = 0; i < yolks.Length; i++)
        {
            level.eggYolks.Add(raw.Sprite("Yolk", at: yolks[i], order: InBowl + 3 + i));
            level.eggContainers.Add(raw.DropZone($"EggFall{i + 1}", yolks[i], (0.4f, 0.4f), order: InBowl + 6));
        }

        level.eggFallOffset = (0, EggDrop, 0);
        level.eggFallWaitTime = 0.6f;
        level.breakEggContainer = stage.DropZone("Rim", bowlAt + (0, 0.3f), (6.6f, 3.4f), "Egg")
            .Landing((-3.3f, 0.8f), angle: 70).Sounding(null);

        stage.Sprite("EggCarton", at: (-3.3f, -4.3f), order: UnderThings + 4);
        string[] eggs = ["Egg1", "Egg2", "Egg3"];
        for (var i = 0; i < eggs.Length; i++)
        {
            // The eggs stand at x -4.38, -3.3 and -2.22, so the middle one is over the carton's
            // centre; it sits 0.05 lower than its neighbours.
            var egg = stage.CrackingEgg(eggs[i], at: (-4.38f + 1.08f * i, -3.6f - 0.05f * (i % 2)), EggDrop,
                "SFX_Cooking_LV027_Crack", crack: "EggCrack");
            level.eggPlayAnimationOnceOnBinds.Add(egg);
        }

        // A bottle pours over the bowl's rim and goes home in front of the bowl, never through it.
        level.pourContainer = stage.DropZone("OverTheBowl", bowlAt + (0, 0.3f), (6.6f, 3.4f), "Milk Vanilla", order: OverBowl)
            .Landing((0, -0.6f)).Sounding(null);
        level.milkPlayAnimationOnceOnBind = stage.Jug((0.7f, -4.4f), "Milk", Milk);
        var vanilla = level.vanillaExtractPlayAnimationOnceOnBind = stage.Bottle((3.3f, -4.5f), "Vanilla", Vanilla,
            "VanillaBottle", seconds: 1.3f, sound: "SFX_Cooking_LV027_Vanilla");
        // The cap rides on the bottle's body and turns with it. State 1 is an empty node, so
        // leaving state 0 takes the cap away and puts nothing in its place.
        var neck = vanilla.Ani.Follower("Body", turns: true);
        var cap = neck.Sprite("VanillaCap", at: (0, 0.85f), order: 3);
        vanilla.Obj.stateObjs = [cap.Node, neck.Child("Open")];
        vanilla.Obj.SwitchState(0);

        for (var i = 0; i < DryGoods.Length; i++)
        {
            var name = DryGoods[i];
            // The bowl's place is added here and taken off again for the landing, which counts
            // from the zone's middle. The heaps land at (-1.1, -0.4), (0, -0.25) and (1.1, -0.4)
            // from there.
            var at = bowlAt + (-1.1f + 1.1f * i, -0.3f + 0.15f * (i % 2));
            var place = lumpy.DropZone($"For{name}", (0, 0.1f), (5.6f, 3), name, order: InBowl + 1 + i)
                .Landing(at - bowlAt - (0, 0.1f)).Showing(2).Sounding("SFX_Cooking_LV027_Pour");
            // With the plain cup as state 0, the tipped cup is 1 and the heap 2, which is what the
            // zone's Showing(2) picks.
            var cup = stage.Draggable($"{name}Cup", at: (-3.6f + 1.6f * i, -7.3f), name).States($"{name}CupTipped",
                $"{name}Heap");
            level.dragObjects.Add(cup);
            if (i == 0)
                level.sugarContainer = place;
            else if (i == 1)
                level.saltContainer = place;
            else
                level.bakingPowderContainer = place;
        }

        var whisk = level.mixer = stage.Draggable("Kit_Whisk", at: (4, -1.4f), angle: -20);
        level.pointMixer = whisk.Node.Child("Tip", (0, 0.1f));
        // The splashes start at alpha 0.1, under the 0.3 from which they show, so they stay unseen
        // until the alpha is raised.
        level.dirty = stage.Stain("BatterSplashes", at: (0.2f, -2.2f), order: TouchWords.UsualOrder + 1)
            .With(it => (it.renderer.Alpha, it.showsFrom) = (0.1f, SplashesShowFrom));
        var cloth = level.fadeEraseController = stage.Wiper(at: (3.6f, -7.2f), "DishCloth");
        cloth.SetDragEvent(null, () =>
        {
            if (level.dirty.Node.Active)
                level.PlaySound("SFX_Cooking_LV027_Wipe");
        }, null);

        BatterHints(level, stage);
    }

    private static void BatterHints(Leve27 level, Node stage)
    {
        var eggs = level.eggPlayAnimationOnceOnBinds;
        // Every egg has a hint, but only the first one in the list that is still shown and can be
        // taken passes the test, so one hand shows at a time. An egg held in the rim's zone
        // silences them all.
        foreach (var egg in eggs)
            Nudge(stage, egg.Obj, level.breakEggContainer, () =>
                level.breakEggContainer is { Interactable: true, InteractObj: null }
                && eggs.Find(next => next.Obj.Interactable && next.Obj.Node.IsShown) == egg);
        // Milk and vanilla share one pouring zone and one state. What tells their turns apart is
        // the milk zone: empty means milk is due, filled means vanilla.
        var (milk, vanilla) = (level.milkPlayAnimationOnceOnBind.Obj, level.vanillaExtractPlayAnimationOnceOnBind.Obj);
        Nudge(stage, milk, level.pourContainer, () => level.stage1State.Value == Leve27.stage1_egg_put
            && level.pourContainer.InteractObj is null && level.milkContainer.InteractObj is null && milk.Interactable);
        Nudge(stage, vanilla, level.pourContainer, () => level.stage1State.Value == Leve27.stage1_egg_put
            && level.pourContainer.InteractObj is null && level.milkContainer.InteractObj is not null
            && level.vanillaExtractContainer.InteractObj is null && vanilla.Interactable);
        // The hand takes the whisk, brings it into the batter on the whisk's side, and goes round and round there.
        var middle = level.bowl.Node.Child("WhiskMiddle", (0, -0.5f));
        // Twelve steps of 60 degrees make two full turns at radius 1.2. The last falls on 720
        // degrees, the right-hand side where the whisk lies, so the drag can enter there and go
        // round.
        Node[] round = [.. Enumerable.Range(1, 12).Select(i => middle.Child($"Round{i}", Vec2.FromAngle(60 * i) * 1.2f))];
        stage.DragHint(level.mixer, round[^1]).Carrying(level.mixer).RubbingThrough(round).Prompting(() => level.stage1State.Value
            is Leve27.stage1_milk_put or Leve27.stage1_sugar_put && level.stage1MixState.Value < 1 && level.mixer.Interactable,
            Hesitation);
        Nudge(stage, level.fadeEraseController, level.dirty, () => level.stage1State.Value == Leve27.stage1_mixed1);
        // The first cup not yet in a container is the one prompted, so the hints go in the order
        // of DryGoods whatever the player has already placed.
        foreach (var cup in level.dragObjects)
            Nudge(stage, cup, level.bowl, () => level.stage1State.Value == Leve27.stage1_clean
                && level.dragObjects.Find(next => next.Container is null) == cup);
    }
}
