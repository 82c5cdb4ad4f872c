/*
 * Builds the stove stage in two halves that share one hob: Frying sets out the pan and the egg's
 * things, and Sauce the saucepan and its seasonings. Both fill the level's fields, so Stove calls
 * them before it wires the hints that read those fields. The sauce half waits off to the right;
 * the tracks slide the egg's things and the pan away to the left, and then bring the pot in.
 * stage3State is read here, never set: sizzle, steam, glints, sounds and hints follow it, several
 * by comparing the order of its members.
 */
using static Game.Levels.Level11.Stage3;

namespace Game.Levels;

internal static partial class Level11Scene
{
    // In the frying pan, whose near wall is at 10.
    private const int ButterOrder = 1, MouldOrder = 3, EggOrder = 5, MouldFrontOrder = 8;

    /// <summary>
    /// The pan, pot and hob share x = 0, so the pot takes the pan's place on the hob when the
    /// tracks swap them.
    /// </summary>
    private static readonly Vec2 HobAt = (0, 2.2f), PanAt = (0, 2.6f), InPan = (0, 2.45f), PotAt = (0, 3.3f);
    private static readonly Vec2 PanArea = (6, 3.6f);

    private static void Stove(Level11 level, Node stage)
    {
        Room(stage, edge: 5);
        stage.Sprite("NightWindow", at: (3.3f, 6.7f), order: OnWall, scale: 0.8f);
        stage.Sprite("CopperPans", at: (-3, 7.5f), order: OnWall);
        stage.Sprite("Linen", at: (0, -5.7f), order: UnderThings).Node.Scale = (1.06f, 2.05f, 1);
        level.inductionStove = stage.Tappable("Induction", HobAt, order: -10).States("InductionOn").Locked();
        level.inductionStoveSwitch = stage.Tappable("PowerOff", HobAt + (0, -2.95f), order: -5).States("PowerOn")
            .TapOnly("SFX_Cooking_Common_ElectronicSwitch");
        stage.Halo(HobAt + (0, -2.95f), level.stage3State, it => it is stage3_ready or stage3_seasoning_finish);
        level.pointTimeHintEgg = stage.Child("Timer", (-3.7f, 4.6f));

        var pan = stage.Child("FryingPan");
        Frying(level, pan, level.stage3Step1 = stage.Child("ForTheEgg", OffRight));
        var pot = stage.Child("SaucePan", OffRight);
        Sauce(level, pot, level.stage3Step2 = stage.Child("ForTheSauce", OffRight));

        // The spatula slides under the egg and carries it to the plate.
        stage.DragHint(level.spatula, level.friedEgg).RubbingThrough([level.eggPlateContainer.Node])
            .Prompting(() => level.stage3State.Value == stage3_egg_finish && level.spatula.Interactable, Hesitation);
        // Looks up the chopped seasonings by the node names that Chopped gives them, so it works
        // after Sauce has run; First throws if a name doesn't match. Hidden things are searched
        // too.
        InteractObject Find(string name) => level.stage3Step2.GetAllBelow<InteractObject>(includeHidden: true)
            .First(thing => thing.Node.Name == name);
        (InteractObject Thing, InteractContainer Place, InteractContainer Done)[] sauce =
        [
            (Find("ChoppedGarlic"), level.seasoningContainerList[0], level.seasoningContainerList[0]),
            (Find("ChoppedOnion"), level.seasoningContainerList[1], level.seasoningContainerList[1]),
            (level.ketchupPlayAnimationOnceOnBind.Obj, level.pourContainer, level.ketchupContainer),
            (level.appleVinegarPlayAnimationOnceOnBind.Obj, level.pourContainer2, level.vinegarContainer),
        ];
        // For the sauce, the first entry not yet done is suggested. Place is where the thing is
        // dragged and Done is what proves it: the chopped ones use one zone for both, but a bottle
        // is held over the pot while its pool lands in another. With everything done, Find gives a
        // default tuple, whose null thing ends the hints.
        stage.Guide(() => level.stage3State.Value switch
        {
            stage3_ready or stage3_seasoning_finish => (level.inductionStoveSwitch.Node, null),
            stage3_fire_on => (level.butter.Node, level.butterContainer.Node),
            stage3_butter_put => (level.mold.Node, level.moldContainer.Node),
            stage3_mold_put => (level.eggPlayAnimationOnceOnBinds[1].Obj.Node, level.breakEggContainer.Node),
            stage3_egg_in_plate or stage3_seasoning_put when Array.Find(sauce, it => !it.Done.IsDone) is var (thing, place, _)
                && thing is not null && place.Interactable => (thing.Node, place.Node),
            _ => null,
        }, Hesitation);

        // Tracks are played by number, so their order here is part of what the stage's flow relies
        // on: egg things in, out, then sauce things in.
        var tracks = level.stage3SequencerController = stage.Tracks();
        tracks.Add("EggThingsIn").Sound(SlideSound).MoveX(level.stage3Step1, 0, 0.6f, Ease.OutBack);
        // The pan leaves together with the egg's things, which clears the hob for the pot.
        tracks.Add("EggThingsOut").Sound(SlideSound)
            .MoveX(level.stage3Step1, OffLeft.X, 0.6f, Ease.InBack).With.MoveX(pan, OffLeft.X, 0.6f, Ease.InBack);
        tracks.Add("SauceThingsIn").MoveX(pot, 0, 0.5f).With.MoveX(level.stage3Step2, 0, 0.6f, Ease.OutBack)
            .With.Sound("SFX_Cooking_Common_PotCollision");
        level.stage3State.Register(state => level.PlaySound(state switch
        {
            stage3_butter_put => "SFX_Cooking_Common_OilHeat",
            stage3_egg_put => "SFX_Cooking_LV011_Fry",
            stage3_egg_in_plate => "SFX_Cooking_Common_OilHeat_Stop",
            stage3_seasoning_put => "SFX_Cooking_Common_PanBoil",
            stage3_fire_off => "SFX_Cooking_Common_PanBoil_Stop",
            _ => "",
        }));
    }

    private static void Frying(Level11 level, Node pan, Node things)
    {
        pan.Sprite("Kit_Pan", PanAt);
        // The near wall is a sprite of its own, so that what lies in the pan is drawn between the
        // two.
        pan.Sprite("Kit_PanFront", PanAt, CookwareWords.FrontWall);
        // A range over the enum: it sizzles from the butter to the finished egg, so a new Stage3
        // member declared in between would sizzle as well.
        pan.Sizzle(InPan, width: 3.4f)
            .Node.ShownWhile(level.stage3State, it => it is >= stage3_butter_put and <= stage3_egg_finish);
        pan.Steam(InPan).Node.ShownWhile(level.stage3State, it => it is stage3_egg_put or stage3_egg_finish);
        level.oilSkeletonAnimation =
            pan.Skeleton("Butter", Bubbling("MeltedButter", "ButterFoam"), InPan, ButterOrder, play: "aniIdle");
        level.butterContainer = pan.DropZone("ForButter", InPan, PanArea, "Butter", EggOrder).Scolding()
            .Sounding("SFX_Cooking_LV011_Melt");
        level.moldContainer = pan.DropZone("ForMould", InPan, PanArea, "Mould", MouldOrder).Scolding()
            .Sounding("SFX_Cooking_LV011_Mould");
        // Accepts the whole egg, key "Egg", and lands it at the rim's upper left, tipped by 80
        // degrees for cracking. The fried egg uses another key and the zone below.
        level.breakEggContainer = pan.DropZone("Rim", InPan, PanArea, "Egg", EggOrder + 1).Landing((-2.2f, 1.9f), angle: 80)
            .Scolding();
        // At order 5 the egg lies between the mould's back at 3 and its front at 8, and so appears
        // to sit inside the ring.
        level.eggContainer = pan.DropZone("InMould", InPan, (2, 1), "FriedEgg", EggOrder).Instant();
        level.pointMoldOut = pan.Child("MouldOut", InPan + (1.5f, 3.5f));
        // Parked and locked at first. Its key, "FriedEgg", fits both the zone in the mould and the
        // plate, so the same object serves in the pan and on the plate.
        level.friedEgg = pan.Draggable("EggCat", Parked, "FriedEgg").Locked();

        things.Sprite("ButterDish", at: (-3.2f, -3.9f));
        level.butter = things.Draggable("Food_ButterPat", (-3.2f, -3.65f), "Butter", scale: 1.15f).Belonging();
        level.mold = things.Draggable("Mould", (0.1f, -3.9f), "Mould").Belonging();
        // The mould is drawn in two layers, back and front, so that the egg can come between them.
        level.mold.Look().Order = MouldOrder;
        level.mold.Node.Sprite("MouldFront", order: MouldFrontOrder);
        things.Sprite("EggBasket", at: (-2.7f, -7.4f));
        // The right egg, at index 1, is the one that the hint and the glints point to.
        level.eggPlayAnimationOnceOnBinds = [Egg("LeftEgg", (-3.4f, -6.9f)), Egg("RightEgg", (-2, -6.9f))];
        level.eggPlateContainer = things.DropTarget("SidePlate", (1.4f, -7.3f), "FriedEgg", scale: 1.1f).Bouncy();
        level.eggPlateContainer.Ghost("EggCat");
        level.spatula = things.Draggable("Kit_Spatula", (3.8f, -5.9f), scale: 1.1f).Belonging();
        // Below the default order, so the blade passes under the egg instead of over it.
        level.spatula.Look().Order = -1;
        // A child of the spatula, so the point moves with it while it is dragged.
        level.pointSpatula = level.spatula.Node.Child("Blade");
        level.friedEgg.UnBind += _ => level.PlaySound("SFX_Cooking_LV011_Lift");

        // These calls come last because they need the things and the zones to exist already.
        Next(level.butter, stage3_fire_on, level.butterContainer);
        Next(level.mold, stage3_butter_put, level.moldContainer);
        Next(level.eggPlayAnimationOnceOnBinds[1].Obj, stage3_mold_put, level.breakEggContainer);
        Next(level.spatula, stage3_egg_finish, level.eggPlateContainer);

        // Glints mark the thing to be used next. They are put at its position at the time of the
        // call and don't follow it when it is dragged. They show while the state matches, and are
        // hidden as soon as the place binds, without waiting for the state to change.
        void Next(InteractObject thing, Level11.Stage3 when, InteractContainer place)
        {
            var glints = things.Twinkle(thing.Node.LocalXY, width: 2).Node;
            glints.ShownWhile(level.stage3State, it => it == when);
            place.Bind += _ => glints.Hidden();
        }

        PlayAnimationOnceOnBind Egg(string name, Vec2 at)
        {
            var egg = things.CrackingEgg(name, at, Level11.EggDrop, "SFX_Cooking_LV011_Crack", falling: "EggFalling",
                fallingScale: 1, spread: "EggRunny", crack: "EggCrack");
            egg.Obj.Belonging();
            return egg;
        }
    }

    private static void Sauce(Level11 level, Node onStove, Node things)
    {
        // Far above the seasonings' order of 2, so the pot's front wall hides the lower part of
        // whatever is dropped in.
        const int AboveSeasonings = 900;
        var pot = level.inductionStovePot = onStove.Tappable("Saucepan", PotAt, order: 0).Locked();
        var raw = pot.Node.Child("Raw");
        // Index 0 is the raw pot and 1 the cooked sauce, to match SwitchState's numbers. The
        // seasoning zones hang under raw, so they give way with it when the sauce appears.
        pot.stateObjs =
            [raw, pot.Node.Skeleton("Cooked", Bubbling("Sauce", "SauceBubble"), order: 1, play: "aniIdle").Hidden().Node];
        pot.Node.Sprite("SaucepanFront", order: AboveSeasonings);
        onStove.Steam(PotAt, width: 3).Node.ShownWhile(level.stage3State, it => it >= stage3_seasoning_put);

        // The order of these four calls fixes seasoningContainerList: garlic 0, onion 1, ketchup
        // 2, vinegar 3. The hints take the first two by index.
        Chopped("Garlic", "Food_GarlicMinced", x: -2.3f, inPot: (-1.2f, -0.35f));
        Chopped("Onion", "Food_OnionDiced", x: 2.3f, inPot: (1.1f, -0.3f));
        (level.ketchupPlayAnimationOnceOnBind, level.pourContainer, level.pouredKetchup, level.ketchupContainer) =
            Bottled("Ketchup", Color.Hex("#E23D2E"), x: -2.3f, inPot: (-0.2f, -0.05f), "SFX_Cooking_LV011_Ketchup");
        (level.appleVinegarPlayAnimationOnceOnBind, level.pourContainer2, level.pouredVinegar, level.vinegarContainer) =
            Bottled("Vinegar", Color.Hex("#F0B64A"), x: 2.3f, inPot: (0.3f, -0.6f), "SFX_Cooking_Common_PourOil");

        // Appends to the list as a side effect, so the order of calls counts. The zone covers the
        // pan's whole area, and the landing point spreads the seasonings within the pot.
        InteractContainer Seasoning(string key, Vec2 inPot)
        {
            var place = raw.DropZone($"For{key}", default, PanArea, key).Landing(inPot);
            place.Node.Add<SortGroup>().Order = 2;
            level.seasoningContainerList.Add(place);
            return place;
        }

        // One string serves as key and node name: "Garlic" gives "ChoppedGarlic", which the zone
        // accepts and Find looks for.
        void Chopped(string name, string sprite, float x, Vec2 inPot)
        {
            things.Sprite("SidePlate", at: (x, -3.7f), scale: 0.95f);
            things.Draggable(sprite, (x, -3.55f), $"Chopped{name}", scale: 1.1f, name: $"Chopped{name}");
            Seasoning($"Chopped{name}", inPot).Bouncy().Sounding("SFX_Cooking_LV011_Melt");
        }

        (PlayAnimationOnceOnBind, InteractContainer, InteractObject, InteractContainer) Bottled(
            string name, Color liquid, float x, Vec2 inPot, string sound)
        {
            // Pouring takes two objects and two zones: the bottle, keyed by its name, goes over
            // the pot, and a parked pool, keyed with "Pool" after the name, lands inside it. The
            // zone over the pot isn't under raw, so it is no part of the pot's states.
            var pouring = things.Bottle((x, -7.2f), name, liquid, sprite: name, sound: sound);
            // State 0 shows the cap, and state 1 is an empty node, so opening the bottle simply
            // takes the cap away.
            pouring.Obj.stateObjs = [pouring.Node.Sprite($"{name}Cap", order: 1).Node, pouring.Node.Child("Open").Hidden()];
            return (pouring, onStove.DropZone($"Over{name}", PotAt, PanArea, name).Landing(inPot),
                onStove.Draggable($"{name}Pool", Parked, $"{name}Pool"), Seasoning($"{name}Pool", inPot).Instant());
        }
    }

    /// <summary>
    /// Shared by the melted butter and the cooked sauce, which differ just in their sprites. The
    /// liquid itself pulses faintly, by 0.006 and 0.015, while the bubbles pulse by 0.5 and 0.6.
    /// </summary>
    private static Rig Bubbling(string liquid, string bubble)
    {
        Vec2[] places = [(-1.8f, -0.1f), (-0.9f, 0.45f), (0.8f, 0.5f), (1.8f, -0.2f), (0.9f, -0.75f), (-0.8f, -0.7f)];
        var rig = new Rig().Part(liquid);
        foreach (var (index, at) in places.Index())
            rig.Part($"Bubble{index}", at, sprite: bubble);
        var simmer = rig.Animation("aniIdle", 1.2f).Pulse(liquid, (0.006f, 0.015f), times: 2);
        // Keeps the bubbles out of step: even indexes pulse once a cycle and odd ones twice, with
        // phases 0.37 apart. Bubble 3, for example, gets times 1 + 3 % 2 = 2 and phase 1.11.
        foreach (var (index, _) in places.Index())
            simmer.Pulse($"Bubble{index}", (0.5f, 0.6f), times: 1 + index % 2, phase: index * 0.37f);
        return rig;
    }
}
