/*
 * Sets out the kitchen stage where butter and milk are cooked, poured, cooled and whipped with
 * sugar and vanilla, and hands its nodes over by filling in the level's fields. Cream builds the
 * room, calls Pot and MixBowl for the two vessels with several layers, then records the motion
 * tracks and last of all the hints. That order matters, because tracks and hints read fields and
 * look up named nodes that the two helpers make. The hints keep no progress of their own: their
 * lambdas ask Level29 which step is current.
 */
namespace Game.Levels;

internal static partial class Level29Scene
{
    private static readonly Color MilkWhite = Color.Hex("#FFFDF4"), Vanilla = Color.Hex("#7A4A22"), Sugar = Color.White;
    /// <summary>
    /// Anchors that the things around them are offset from. The cooler, its drop zone, its twinkle
    /// and the countdown point all start from CoolerAt, so moving the anchor moves them together.
    /// </summary>
    private static readonly Vec2 StoveAt = (-2.5f, 0.9f), BowlAt = (1.6f, 2.4f), CoolerAt = (3.3f, -1.2f);
    private static readonly Vec2 MixAt = (-1.4f, -5.2f);
    private const float StoveScale = 0.6f;

    private static void Cream(Level29 level, Node stage)
    {
        Room(stage, edge: 3.6f, wall: "Place_Tiles", top: "Place_Birch");
        stage.Sprite("Place_Window", at: (-2.4f, 6), order: OnWall, scale: 0.7f);
        // Same spot as the window but one order higher, so the curtains are drawn over it.
        stage.Sprite("Place_Curtains", at: (-2.4f, 6), order: OnWall + 1, scale: 0.7f);
        stage.Sprite("Place_Clock", at: (2.6f, 6.1f), order: OnWall, scale: 0.8f);
        var tracks = level.stage2SequencerController = stage.Tracks(kept: true);

        var hob = stage.Stove(at: StoveAt);
        hob.Node.Scale = Vec3.All(StoveScale);
        level.cookerSwitch = hob.Switch;
        var cooker = level.cooker = hob.Node.AsDraggable<InteractObject>([(-0.1f, -0.1f), (0.1f, -0.1f), (0, 0.1f)],
            order: -10).Locked();
        // The place in the list is the state number: 0 is the closed stove, 1 the open one.
        cooker.stateObjs.AddRange([hob.CloseStove, hob.OpenStove]);
        // The pot is a child of the stage, not of the hob, so the hob's scale does not reach it.
        // Its offset has to be scaled by hand to land on the shrunken burner.
        Pot(level, stage, StoveAt + Hob.PotAt * StoveScale);

        var bowl = level.metalBowl = stage.Draggable("MetalBowl", at: BowlAt, key: "MetalBowl", order: 20);
        // State 0 is the bowl's plain picture and state 1 the one with milk. The front added below
        // stays out of the list, so it shows in both states and covers the lower part of the milk.
        bowl.stateObjs.Add(bowl.Look().Node);
        var cold = bowl.Node.Child("State1").Hidden();
        cold.Sprite("MetalBowlMilk", at: (0, 0.05f), order: 1);
        bowl.stateObjs.Add(cold);
        bowl.Node.Sprite("MetalBowlFront", order: 3);
        level.pourPotContainer = stage.DropZone("OverBowl", BowlAt + (0, 0.6f), (2.6f, 2.4f), "Pot", order: 30)
            .Landing((-1.1f, 1.4f), angle: -75).Sounding(null);
        level.pointStepCounting21 = stage.Child("CountdownAt", CoolerAt + (0, 2.6f));

        var box = level.coolerBox = stage.Tappable("Cooler", at: CoolerAt, order: 16).TapOnly().States("CoolerOpen");
        level.coolerBoxContainer = stage.DropZone("InCooler", CoolerAt + (0, 0.3f), (2.8f, 2.4f), "MetalBowl", order: 18)
            .Landing((0, -0.25f)).Sounding("SFX_Cooking_LV029_IceClink");
        var frost = stage.Twinkle(at: CoolerAt + (0, 0.4f), width: 2.4f).Node.Hidden();

        // The second half's bowl, bottles and mixer hang from this one node, so the level can
        // handle them as a group. It has no offset, so stage positions such as MixAt hold inside
        // it too.
        var mixing = level.stage2Step2 = stage.Child("Mixing");
        mixing.Sprite("Place_Cloth", at: MixAt + (0, -0.6f), order: Under, scale: 1.1f);
        MixBowl(level, mixing);
        // Lies where the bowl first stood. The hint for pouring the cream compares bowl.Container
        // with this zone, so it waits until the bowl is back here.
        level.metalBowlContainer = stage.DropZone("BowlRest", BowlAt, (2.4f, 1.8f), "MetalBowl").Lending()
            .Sounding(null);
        level.sugarPlayAnimationOnceOnBind = mixing.Shaker("SugarShaker", (2.2f, -7.3f), "Sugar", Sugar);
        level.vanillaExtractPlayAnimationOnceOnBind = mixing.Bottle((3.9f, -7.2f), "Vanilla", Vanilla, "VanillaBottle",
            sound: "SFX_Cooking_LV029_Vanilla");
        var mixer = level.mixer = mixing.Draggable("Mixer", at: (3.7f, -4.4f), key: "Mixer")
            .HeldAnywhere();
        level.pointMixer = mixer.Node.Child("Beaters", (-0.35f, -1.15f));
        level.mixerParticle2 = mixing.Splash(at: MixAt + (0, 0.5f), MilkWhite).Node.Hidden();
        level.pointHeartMixBowl = mixing.Child("MixHeart", MixAt + (0, 1.8f));

        // Cooling shows the frost and Frost hides it again, so the twinkle stays on the cooler
        // until the second track has been played.
        tracks.Add("Cooling").Sound("SFX_Cooking_LV029_Chill").Show(frost).Shake(box, 0.06f, 0.6f).Wait(1.2f);
        tracks.Add("Frost").Wiggle(box, 4, 0.6f).Wait(0.8f).Hide(frost);
        tracks.Add("CreamIn").Squash(level.mixBowl, 0.12f, 0.4f);
        tracks.Add("Poured").Squash(bowl, 0.12f, 0.4f).Wait(0.2f);
        tracks.Add("Whipping").Wiggle(level.mixBowl, 5, 0.5f).Repeated(20);

        var pot = level.pot;
        // The stove is tapped twice, in state 0 and again in state 3. The second time the hint
        // also waits for the spoon to finish springing back. FlowState is asked for here, while
        // the later hints go by Stage2State alone.
        Poke(stage, hob.Switch, () => level.Stage2State is 0 or 3 && level.FlowState == 3
            && (level.Stage2State == 0 || !level.stirSpoon.IsSpringingBack));
        // Found by the name that Pot gives it, so Pot must have run and the name must stay the
        // same.
        var butter = stage.Find("Butter")!.Require<InteractObject>();
        Nudge(stage, butter.Look().Middle(), level.butterContainer, () => level.Stage2State == 1
            && level.butterContainer.InteractObj is null);
        var milkBottle = level.milkPlayAnimationOnceOnBind.Obj;
        // State 1 covers both butter and milk. This hint needs the butter zone filled and the one
        // above needs it empty, so the two never prompt together.
        Nudge(stage, milkBottle, level.pourContainer, () => level.Stage2State == 1
            && level.butterContainer.InteractObj is not null && level.pourContainer.InteractObj is null);
        // State 2 has two parts: with StirSpoonState 0 the hand brings the spoon to the pot, with
        // 1 it shows the stirring.
        Nudge(stage, level.stirSpoon, pot, () => level.Stage2State == 2 && level.StirSpoonState == 0);
        var middle = level.pot.Node.Find("Middle")!;
        // The spoon goes round in the pot that it stands in: the hand takes it up, and its ring fills as it goes round.
        stage.DragHint(level.stirSpoon, middle).TakingUp(level.stirSpoon)
            .RubbingThrough(middle.Round(Vec2.Zero, (1.1f, 0.8f), turns: 2, points: 6))
            .Prompting(() => level.Stage2State == 2 && level.StirSpoonState == 1 && level.stirSpoon.Interactable, Hesitation);
        Nudge(stage, pot, level.pourPotContainer, () => level.Stage2State == 4 && pot.Interactable);
        // The cooler's lid decides between the two hints of state 5: shut asks for a tap, open
        // asks for the bowl to be dragged in.
        Poke(stage, box, () => level.Stage2State == 5 && !level.IsCoolerOpen);
        Nudge(stage, bowl, level.coolerBoxContainer, () => level.Stage2State == 5 && level.IsCoolerOpen && bowl.CanDrag);
        var sugar = level.sugarPlayAnimationOnceOnBind.Obj;
        var vanilla = level.vanillaExtractPlayAnimationOnceOnBind.Obj;
        // Sugar and vanilla share one drop zone, so both hints wait for it to be empty. This one
        // also waits for the zone to be switched on, since MixBowl leaves it off.
        Nudge(stage, sugar, level.pourSugarContainer, () => level.Stage2State == 7 && !level.IsSugarIn
            && level.pourSugarContainer.InteractObj is null && level.pourSugarContainer.Interactable);
        Nudge(stage, vanilla, level.pourSugarContainer, () => level.Stage2State == 7 && level.IsSugarIn
            && !level.IsVanillaIn && level.pourSugarContainer.InteractObj is null);
        // Both flavours may be in before the cooling is over, so the tap is prompted only once
        // IsCooled holds as well.
        Poke(stage, box, () => level.Stage2State == 7 && level.IsSugarIn && level.IsVanillaIn && level.IsCooled
            && !level.IsCoolerOpen);
        Nudge(stage, bowl, level.pourCreamContainer, () => level.Stage2State == 7 && level.IsCoolerOpen
            && !level.IsCreamIn && bowl.Interactable && bowl.Container == level.metalBowlContainer);
        // The finger holds the mixer by its middle, above the beaters that whip: the hand ends where they are in the bowl.
        var held = mixer.Look().Middle();
        // The offset runs from the beaters to the middle of the mixer. If that middle is the
        // mixer's own origin, it is 0 - (-0.35, -1.15) = (0.35, 1.15): the hand stops at (-1.05,
        // -4.05) and the beaters at MixAt, (-1.4, -5.2).
        var beatersIn = level.mixBowl.Node.Child("MixerHeldAt", held.XY - level.pointMixer.XY);
        // Once there, it goes round and round in the cream, which is what whips it.
        stage.DragHint(held, beatersIn).Carrying(mixer)
            .RubbingThrough(level.mixBowl.Node.Round(beatersIn.LocalXY, (0.8f, 0.45f), turns: 3, points: 6))
            .Prompting(() => level.Stage2State == 8 && level.WhippingProgress < 1, Hesitation);
    }

    /// <summary>
    /// Builds the pot with its contents, steam and drop zones as children, so they follow it when
    /// it is carried to the bowl. Cream later reads the pot, spoon, milk and zones that are stored
    /// on the level here.
    /// </summary>
    private static void Pot(Level29 level, Node stage, Vec2 at)
    {
        var pot = level.pot = stage.Draggable("Kit_Pot", at: at, key: "Pot", order: 20, scale: 0.75f);
        // The back of the pot goes to the bottom, so that the contents at 2 and 3 draw over it and
        // the front at 12 over them.
        pot.Look().Order = 0;
        var raw = pot.Node.Child("State0");
        level.pouredMilk = raw.Sprite("PotMilk", at: (0, 0.05f), order: 2);
        var stirred = pot.Node.Child("State1");
        stirred.Sprite("PotMilkStirred", at: (0, 0.05f), order: 3);
        var empty = pot.Node.Child("State2").Hidden();
        empty.Sprite("PotEmpty", at: (0, 0.05f), order: 2);
        // State 0 is the raw milk, 1 the stirred, 2 the empty pot; reordering the list would
        // change what a state number shows.
        pot.stateObjs.AddRange([raw, stirred, empty]);
        pot.Node.Sprite("Kit_PotFront", order: 12, scale: 0.75f);
        level.potParticle = pot.Node.Steam(at: (0, 0.8f), width: 1.8f).Node.Hidden();
        level.mixerParticle = pot.Node.Bubbles(at: (0, 0.1f), width: 1.6f).Node.Hidden();
        level.pointParticlePot = pot.Node.Child("Sparkle", (0, 0.6f));

        level.butterContainer = pot.Node.DropZone("ForButter", (0, 0.2f), (3, 2.2f), "Butter", order: 25)
            .Landing((0.45f, 0.1f), scale: 0.6f).Sounding("SFX_Cooking_LV029_Butter");
        level.pourContainer = pot.Node.DropZone("ForMilk", (0, 0.2f), (3, 2.2f), "Milk", order: 30)
            .Landing((0.3f, 0.1f)).Sounding(null);
        // Only its landing is used: the script settles the spoon there, and a spoon let go too soon goes home.
        level.stirSpoonContainer = pot.Node.DropZone("ForSpoon", (0, 0.2f), (3, 2.2f), order: 24)
            .Landing((0.6f, 0.1f), angle: 20);

        // The name differs from the sprite's because Cream finds the butter by it.
        stage.Draggable("Food_Butter", at: (-4.1f, -2.6f), key: "Butter", name: "Butter").States("Food_ButterMelted");
        // The milk is one of the bottles filled on the farm.
        level.milkPlayAnimationOnceOnBind = stage.Bottle((-2.2f, -2.8f), "Milk", MilkWhite, "MilkBottle", tilt: 100,
            sound: "SFX_Cooking_LV029_PourMilk");
        // Once poured out, the bottle shows so.
        var bottle = level.milkBottleSkeleton = level.milkPlayAnimationOnceOnBind.Obj.Node.Find("Pouring")!.Require<Skeleton>();
        bottle.Rig!.Skin(Level29.EmptyBottle, ("MilkBottle", "MilkBottleEmpty"));
        // Makes the "Middle" node that the spoon stirs around. Cream looks it up by name to draw
        // the hint's ring.
        var spoon = level.stirSpoon = stage.Draggable("Kit_Spoon", at: (0.2f, -2.4f), key: "Spoon", angle: -20)
            .States("Kit_Spoon").Stirs(pot.Node.Child("Middle", (0, 0.1f)));
        spoon.dragType = DragType.FollowFinger;
        level.pointStirSpoon = spoon.Node.Child("Tip", (-0.25f, -0.6f));
    }

    private static void MixBowl(Level29 level, Node mixing)
    {
        var bowl = level.mixBowl = Fixed(mixing, "MixBowl", MixAt, order: 10);
        bowl.Look().Order = 0;
        var unmixed = bowl.Node.Child("Unmixed");
        // Sugar, vanilla and cream are kept as separate pictures so that the level can show them
        // one by one. The whipped state replaces all three at once.
        level.pouredSugar = unmixed.Sprite("BowlSugar", at: (-0.4f, 0.2f), order: 2);
        level.pouredVanillaExtract = unmixed.Sprite("BowlVanilla", at: (0.45f, 0.15f), order: 2);
        level.pouredCream = unmixed.Sprite("BowlCream", at: (0, 0.1f), order: 1);
        var whipped = bowl.Node.Child("Whipped").Hidden();
        whipped.Sprite("BowlWhipped", at: (0, 0.3f), order: 6);
        bowl.stateObjs.AddRange([unmixed, whipped]);
        bowl.Node.Sprite("MixBowlFront", order: 8);
        // The two words are two keys: the zone takes either bottle.
        level.pourSugarContainer = mixing.DropZone("OverMixBowl", MixAt + (0, 0.8f), (3.4f, 3), "Sugar Vanilla", order: 30)
            .Landing((0, 0.4f)).Sounding(null);
        level.pourSugarContainer.Interactable = false;
        // Covers the same area as the zone above but is separate, so the bowl gets its own tilted
        // landing and is not shut off along with the bottles.
        level.pourCreamContainer = mixing.DropZone("CreamOverMixBowl", MixAt + (0, 0.8f), (3.4f, 3), "MetalBowl", order: 30)
            .Landing((-1, 1.5f), angle: -70).Sounding(null);
    }
}
