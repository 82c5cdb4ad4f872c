/*
 * Builds the first two stages, the ingredients on the counter and the mixer, and stores their
 * nodes in the fields of Level9 that the game code drives. Ingredients calls Basin, Yeast and
 * Chalkboard in that order, since the later ones use nodes made by the earlier. Mixing needs the
 * basin too, so it has to come after Ingredients. Besides placing sprites, the methods attach
 * small Bind handlers and hint conditions that work by themselves during play.
 */
namespace Game.Levels;

internal static partial class Level9Scene
{
    private const string ScoopSound = "SFX_Cooking_LV009_Scoop", TipSound = "SFX_Cooking_LV009_Tip";
    /// <summary>
    /// Draw orders. The contents use -9 to -3, between the basin's back at -10 and its front wall
    /// at 10, so they look as if they lie inside; what is held over the basin comes in front at 30.
    /// </summary>
    private const int InBasin = -9, BasinWall = 10, OverBasin = 30;
    private static readonly Color YeastColour = Color.Hex("#E8CB96"), OilColour = Color.Hex("#E3C93F");

    private static void Ingredients(Level9 level, Node stage)
    {
        stage.Sprite("FlourSack", at: (-4.2f, 1.9f), order: OnCounter);
        stage.Sprite("Dusting", at: (-2.4f, -1.8f), order: OnCounter - 1);
        stage.Sprite("Runner", at: (0, -6.9f), order: OnCounter);
        Basin(level, stage);
        Pourer(stage, "Kit_OilBottle", at: (4.15f, 2.6f), Level9.OilKey, OilColour, seconds: 0.75f);

        level.flourPlate = stage.Sprite("FlourDish", at: (-2.9f, -1.5f)).Node;
        // Three heaps of shrinking size lie on one spot and only the largest shows at first. The
        // drag hint further down prompts only while that first heap is still there.
        foreach (var size in new[] { 1, 0.78f, 0.52f })
            level.platePicture.Add(level.flourPlate.Sprite("Flour", order: 1, scale: size).Node);
        level.platePicture[1].Active = level.platePicture[2].Active = false;
        level.sugarPlate = Saucer(stage, "SugarDish", "Sugar", at: (0.9f, -1.3f));
        level.saltPlate = Saucer(stage, "SaltDish", "Salt", at: (3.8f, -1.3f));
        level.spoon2 = stage.Scoop("Scoop", at: (0.2f, -3.65f), reach: 1.5f, order: 15);
        level.spoon2.AddContactObj(level.flourPlate);
        // The loads stand in the order flour, sugar, salt, so indexes 0 to 2 follow the dishes.
        level.spoon2Picture = [.. new[] { "Flour", "Sugar", "Salt" }.Select(load =>
            level.spoon2.container.Arrival($"{load}Scooped", default, order: 1, ScoopSound))];

        stage.DragHint(from: level.spoon2, to: level.flourPlate).Prompting(() => level.platePicture[0].Active, Hesitation);
        Yeast(level, stage);
        // Comes last, because the ticks hang on basin pictures, a yeast picture and two drop zones
        // that must exist by now.
        Chalkboard(level, stage.Sprite("Chalkboard", at: (0, 6.3f), order: OnWall).Node);
    }

    private static void Basin(Level9 level, Node stage)
    {
        var basin = level.flourBasinObj = stage.Draggable("Basin", at: (0, 2.9f), key: "Basin").Held(1);
        // Puts the basin's own picture behind its contents; the separate front sprite then covers
        // their lower edge.
        basin.Look().Order = InBasin - 1;
        basin.Node.Sprite("BasinFront", order: BasinWall);
        // The order matters to code that picks by index: 0 to 2 are the rising flour, 3 sugar, 4
        // salt, 5 yeast, 6 oil and 7 the kneaded dough. The two pools start at scale 0 and the
        // dough faded out, so they can grow or fade in, while the others appear at once.
        level.basinPicture =
        [
            basin.Node.Arrival("FlourLow", default, InBasin, TipSound),
            basin.Node.Arrival("FlourHalf", default, InBasin + 1, TipSound),
            basin.Node.Arrival("FlourHigh", default, InBasin + 2, TipSound),
            basin.Node.Arrival("SugarTipped", (-1.3f, -0.15f), InBasin + 3, TipSound),
            basin.Node.Arrival("SaltTipped", (1.35f, -0.15f), InBasin + 3, TipSound),
            basin.Node.Sprite("YeastPool", (0, -0.35f), InBasin + 4, scale: 0).Node,
            basin.Node.Sprite("OilPool", (0.1f, -0.2f), InBasin + 5, scale: 0).Node,
            basin.Node.Sprite("Kneaded", order: InBasin + 6).Faded().Node,
        ];
        // The two accepted keys share one string, parted by a space. Showing(1) puts a landed
        // vessel in state 1, which for a Pourer is its pouring animation.
        level.flourBasin = basin.Node.DropZone("InBasin", default, (5, 2.6f), $"{Level9.OilKey} {Level9.YeastBowlKey}", OverBasin)
            .Landing((0, -0.2f)).Showing(1).Sounding(null).With(place => place.time = 0);
        // Keeps the zone's first landing place at hand, as receiveTrans can be pointed at another
        // node.
        level.flourBasinSlot = level.flourBasin.receiveTrans;
        // Takes only the towel, which Mixing makes with the key Sheet.
        level.flourTopCon = basin.Node.DropZone("OverBasin", default, (5, 3), "Sheet", OverBasin)
            .Showing(1).Sounding("SFX_Cooking_LV009_Cloth");
    }

    private static void Yeast(Level9 level, Node stage)
    {
        const float BowlSize = 0.78f;
        level.yeastPlate = Saucer(stage, "YeastDish", "Yeast", at: (-3.85f, -7.2f));
        var bowl = level.yeastBasinObject =
            stage.CarriedVessel("Kit_BlueBowl", at: (0.7f, -6.4f), Level9.YeastBowlKey, scale: BowlSize);
        var dry = bowl.Node.Arrival("YeastTipped", (0, -0.25f), order: 3, TipSound);
        var water = bowl.Node.Sprite("BowlWater", order: 1, scale: 0).Node;
        // The empty Spare child fills index 2, so that the mixed yeast water stands at 3. The dry
        // heap at 0 also drives a tick on the chalkboard.
        level.yeastPictures = [dry, water, bowl.Node.Child("Spare"), bowl.Node.Sprite("YeastWater", order: 2).Faded().Node];

        // The jug has its own spout and tilts by 62, where the oil bottle keeps the default 115.
        Pourer(stage, "Kit_Jug", at: (3.85f, -6.9f), "Water", Fx.Water, seconds: 0.5f, spout: (-1.12f, 1.02f), tilt: 62);
        level.waterContainer = bowl.Node.DropZone("ForWater", default, (3.2f, 2.4f), "Water", OverBasin)
            .Landing((0, -0.1f)).Showing(1).Sounding("SFX_Cooking_LV009_Water");

        var spoon = level.spoon1 = stage.Scoop("Kit_Spoon", at: (-1.85f, -7.9f), reach: 1.2f, order: 25).States("SpoonStirring");
        // The load hangs on the spoon's container, so it travels with the spoon.
        level.spoon1Picture = spoon.container.Arrival("YeastSpooned", default, order: 1, ScoopSound);
        (spoon.Key, spoon.aroundPoint, spoon.aroundSmoothStep) = ("Spoon", bowl.Node.Child("Middle", (0, -0.05f)), 0.25f);
        level.yeastBasinContainer = bowl.Node.DropZone("ForSpoon", default, (2.6f, 2), "Spoon", order: 5)
            .Landing((0.38f, -0.05f)).Lending();
        // The arrows show only while the spoon is in the bowl, through the two handlers below.
        var round = bowl.Node.Sprite("StirArrows", at: (0, -0.1f), order: 12).Hidden().Node;
        level.yeastBasinContainer.Bind += _ => round.Active = true;
        level.yeastBasinContainer.UnBind += _ => round.Active = false;

        // A tilted place above the basin, turned by 62, for the bowl to pour from.
        level.yeastSlot = stage.Child("Pouring", at: (0.95f, 5.6f)).Turned(62);
        var stream = stage.Sprite("Kit_Stream", at: (-0.15f, 4.65f), order: 21).Tinted(YeastColour).Hidden().Node;
        stream.Sprite("Kit_Splash", at: (0, -2), order: 22).Tinted(YeastColour);
        // The oil lands in the same zone but brings a stream in its own rig, so this one shows for
        // the bowl alone.
        level.flourBasin.Bind += vessel => stream.Active = vessel == bowl;
        level.flourBasin.UnBind += _ => stream.Active = false;
    }

    /// <summary>The recipe in pictures, each ticked off as it goes in.</summary>
    private static void Chalkboard(Level9 level, Node board)
    {
        // Ticks stand 1.3 apart from x = -3.55, so place 0 is at -3.55 and place 6 at 4.25. They
        // stay hidden until set active.
        Node Tick(int place) => board.Arrival("ChalkTick", (-3.55f + 1.3f * place, -0.5f), OnWall + 1);

        // One heap for each of the first four places: the full flour, sugar, salt and dry yeast.
        // Flour is ticked at its third picture, not its first.
        Node[] scooped = [level.basinPicture[2], level.basinPicture[3], level.basinPicture[4], level.yeastPictures[0]];
        // A child becomes visible together with its heap, so the tick follows without a call from
        // the game code.
        foreach (var (place, heap) in scooped.Index())
            heap.Child("Ticking").WhenShown().Show(Tick(place));
        var (watered, stirred, oiled) = (Tick(4), Tick(5), Tick(6));
        level.waterContainer.Bind += _ => watered.Active = true;
        // The zone accepts just two keys, so whatever is not the oil is the bowl of yeast. That
        // tick comes when the bowl is poured into the basin, not when the stirring ends.
        level.flourBasin.Bind += vessel => (vessel.Key == Level9.OilKey ? oiled : stirred).Active = true;
    }

    /// <summary>A small dish with a heap on it. Gives the heap.</summary>
    private static Node Saucer(Node stage, string dish, string heap, Vec2 at) =>
        stage.Sprite(dish, at).Node.Sprite(heap, order: 1).Node;

    /// <summary>A vessel that stands in state 0, and pours for some seconds in state 1.</summary>
    private static void Pourer(Node stage, string sprite, Vec2 at, string key, Color liquid, float seconds, Vec2? spout = null,
        float tilt = 115)
    {
        const float Haste = 2, RightingTime = 0.4f;
        // The animation is made longer and then played at double speed. For the oil, 0.75 s gives
        // 0.75 * 2 + 0.4 = 1.9 s of animation, which lasts 0.95 s: 0.75 s for the pouring and 0.2
        // s for righting the bottle.
        var rig = PourWords.Pouring(sprite, liquid, seconds * Haste + RightingTime, spout, tilt);
        var vessel = stage.Draggable(sprite, at, key, name: key);
        // The draggable keeps its shape for the touch, but the two skeletons below are what the
        // player sees.
        vessel.Look().Hidden();
        var pouring = vessel.Node.Skeleton("Pouring", rig, play: PourWords.Animation).With(it => it.Speed = Haste).Hidden();
        // The index is the state number: 0 stands, 1 pours.
        vessel.stateObjs = [vessel.Node.Skeleton("Standing", rig).Node, pouring.Node];
    }

    private static void Mixing(Level9 level, Node stage)
    {
        const float BasinSize = 0.82f;
        // Both the still mixer and the running rig are placed from these two points, so that one
        // can replace the other without a jump.
        Vec2 hinge = (-3.2f, 4.9f), basin = (0.7f, 2.65f);
        stage.Sprite("Garlands", at: (4.2f, 7.6f), order: OnWall);
        stage.Sprite("BasilPot", at: (4.4f, -2.4f), order: OnCounter);
        stage.Sprite("Tomatoes", at: (-3.9f, -7.4f), order: OnCounter);
        var mat = stage.Sprite("Place_RoundMat", at: (-0.4f, -3.1f), order: OnCounter - 1, scale: 0.9f);
        stage.Sprite("Mixer", at: (0, 0.7f));

        level.standMixer = stage.DropZone("InMixer", basin + (0, 0.3f), (3.6f, 2), accepts: "Basin");
        // The basin stays in sight while the still mixer makes way for the running one.
        level.standMixer.receiveTrans = stage.Child("Seat", basin).Scaled(BasinSize);
        // The head hangs on a node at the hinge, so turning that node swings the head and its hook
        // about the hinge. The head starts raised by 20 degrees.
        level.mixerTop = level.standMixer.Node.Child("Hinge").With(node => node.XY = hinge);
        var head = level.mixerTop.Sprite("MixerHead", order: 26, angle: 20).Node;
        head.Sprite("Hook", at: (3.9f, -0.7f), order: 25);
        // A second front wall, drawn at 27 over the hook at 25 and the head at 26, so that the
        // hook seems to dip into the basin.
        level.bowlTop = stage.Sprite("BasinFront", basin, order: 27, scale: BasinSize).Hidden().Node;

        // One loop takes 0.36 s. The hook's width goes to -1 at 0.18 s and back to 1 at 0.36 s,
        // which looks like a full turn and lets the loop join.
        var running = new Rig().Bone("Head", hinge)
            .Part("Lump", basin + (0, -0.1f), sprite: "DoughBall", scale: 0.42f).Part("Hook", (3.9f, -0.7f), on: "Head")
            .Part("MixerHead", on: "Head").Part("BasinFront", basin, scale: BasinSize).Part("Whirl", basin + (0, 0.1f))
            .Animation("aniPlay", 0.36f)
                .Stretch("Hook", (0.18f, -1, 1), (0.36f, 1, 1)).Sway("Head", 0.7f, times: 2)
                .Pulse("Whirl", (0.12f, 0.1f), times: 2)
                .Bob("Lump", (0.55f, 0)).Bob("Lump", (0, 0.14f), phase: 0.25f).Sway("Lump", 14);
        level.mixerAnim = stage.Skeleton("Running", running, order: 26, play: "aniPlay").Hidden();
        var puffs = Fx.Dust with { Burst = 3, Area = (4, 0.6f), Size = (0.3f, 0.5f) };
        level.mixerAnim.Node.Emitter("Flour", basin + (0, 0.4f), 28, puffs.Every(0.35f));

        level.switchMixer = stage.Tappable("SwitchOff", at: (-3.2f, 2.5f)).TapOnly("SFX_Cooking_Common_ElectronicSwitch");
        // Lies over the off picture, so showing or hiding this one node changes how the switch
        // looks.
        level.switchClose = level.switchMixer.Node.Sprite("SwitchOn", order: 1).Hidden().Node;
        level.sheet = stage.Draggable("Towel", at: (1, -7.2f), key: "Sheet", order: 22).States("TowelSpread");
        // Prompts only when the basin's front wall is up in the mixer and the switch can be
        // pressed.
        stage.TapHint(at: level.switchMixer).Prompting(() => level.bowlTop.Active && level.switchMixer.Interactable, Hesitation);
        // The basin can be dragged in more than one step, so the hint to bring it to the mat also
        // checks for step 2 and a finished mixer.
        stage.DragHint(from: level.flourBasinObj, to: mat)
            .Prompting(() => level.standMixer.IsDone && level.StepIndex == 2, Hesitation);
    }
}
