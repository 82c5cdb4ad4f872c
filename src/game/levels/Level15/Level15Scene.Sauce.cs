/*
 * Builds the hob stage: cooker, pot, butter, barbecue bottle and sauce bowl, with the drop zones,
 * hints and rigs for turning them into a sauce. Sauce() leaves its nodes in fields of the level,
 * and its prompts read those fields live to decide which hand to show. It must run after
 * Preparing, which fills step2Objs, and before Roasting, which paints the bird with the brush made
 * here and slides the bowl away. The rig builders at the end supply the bubbling surfaces, the
 * falling streams and the rising pool.
 */
namespace Game.Levels;

internal static partial class Level15Scene
{
    /// <summary>
    /// Roasting reads BowlAt too, for the mat under the bowl and for the bowl's slide out of view,
    /// so moving it here shifts both.
    /// </summary>
    private static readonly Vec2 CookerAt = (-0.9f, -1), PotAt = (-0.9f, 1.2f), BowlAt = (2.9f, -4);
    private static readonly Color ButterGold = Color.Hex("#F7D46A"), SauceRed = Color.Hex("#9A3418"),
        SauceDark = Color.Hex("#7A2A14"), Simmered = Color.Hex("#B9835A");

    /// <summary>
    /// The block and its paper share this point, 0.3 above the centre of their plate, so they line
    /// up until the block is dragged away.
    /// </summary>
    private static readonly Vec2 ButterAt = (-3.7f, -4.3f);

    /// <summary>
    /// SimmerTime follows the level's CookTime, so the squash of the pot and the browning of the
    /// pieces last exactly as long as that constant says.
    /// </summary>
    private const float PotSize = 0.65f, BowlSize = 0.7f, SimmerTime = Level15.CookTime;

    private static void Sauce(Level15 level, Node stage)
    {
        Room(stage, edge: 4, wall: "Place_BlueTiles", top: "Place_Marble");
        stage.Sprite("Place_Window", at: (-2.2f, 5.9f), order: OnWall, scale: 0.7f);
        stage.Sprite("Place_Rail", at: (2.3f, 6), order: OnWall);
        stage.Sprite("Place_Towel", at: (3.3f, 5.6f), order: OnWall + 1);
        stage.Sprite("Place_Jars", at: (-4.3f, 4.3f), order: OnCounter, scale: 0.7f);

        level.cookerHolder = stage.Sprite("LV15_InductionCooker001", at: CookerAt, order: -8).Holder();
        var knob = level.switchObj = stage.Tappable("LV15_StoveSwitch001", at: CookerAt + (2.15f, -1.55f), order: -6)
            .TapOnly("SFX_Cooking_Common_ElectronicSwitch");
        level.switchHolder = knob.Look().Holder();
        var pot = level.potObj = stage.CarriedVessel("Kit_Pot", PotAt, scale: PotSize, name: "Pot");
        pot.States("PotPouring");
        // The fat, the sauce, the sizzle and the drop zones hang under this one node, so a single
        // switch takes them all out of sight when the pot tips. The steam hangs on the pot itself
        // and is not affected.
        var contents = pot.Node.Child("Contents");
        pot.OnSwitch += state =>
        {
            contents.Active = state == 0;
            if (state == 1)
                level.PlaySound("SFX_Cooking_LV015_Pour");
        };
        level.oilAni001 = contents.Skeleton("Melted", MeltedRig(), order: 1);
        // The butter's surface starts active but at zero size, so its scale must be raised before
        // it shows. The barbecue surface below is switched off as a node instead.
        level.oilAni001.Node.Scale = Vec3.Zero;
        level.oilAni002 = contents.Skeleton("Barbecue", SauceRig(), order: 2);
        level.oilAni002.Node.Active = false;
        level.butterContainer = contents.DropZone("ForButter", (0, 0.1f), (4.2f, 2.6f), "Butter", order: 4)
            .Landing((0, 0.15f), scale: 0.8f).Sounding("SFX_Cooking_LV015_Butter");
        // One zone for each of the four makings. The zones overlap and accept every making's key,
        // so the order of dropping is free; only the landing spot differs. The hints below count
        // to 4, so a fifth making needs a spot here and a new limit there.
        Vec2[] spots = [(-0.95f, 0.3f), (0.85f, 0.35f), (-0.4f, -0.25f), (1, -0.2f)];
        foreach (var spot in spots)
            level.seasoningContainers.Add(contents.DropZone("ForMaking", (0, 0.1f), (4.4f, 2.8f), MakingKeys, order: 5)
                .Landing(spot, scale: 0.42f).Sounding("SFX_Cooking_LV015_Plop"));
        level.oilParticle = contents.Sizzle(at: (0, 0.2f), width: 3.2f).Hidden().Node;
        level.smokeParticle = pot.Node.Steam(at: (0, 0.5f), width: 2.6f).Hidden().Node;

        stage.Sprite("Kit_Plate", at: (-3.7f, -4.6f), order: UnderThings + 1, scale: 0.6f);
        // Only the block goes into the pot: its paper stays on the plate.
        stage.Sprite("Food_ButterPaper", at: ButterAt, order: UnderThings + 2);
        var butter = stage.Draggable("Food_ButterBlock", at: ButterAt, key: "Butter", name: "Butter");
        level.butterSp = butter.Look();
        var bottle = level.bbqBottle = stage.Draggable("BbqSauce", at: (3.8f, 1.1f), name: "BbqSauce").States("BbqSauceOpen")
            .Shadowed();
        bottle.playShakeAni = true;
        bottle.OnSwitch += state => level.PlaySound(state == 1 ? "SFX_Cooking_LV015_Cap" : "");
        // The pose for the upturned bottle: PotAt + (0.9, 2.5) gives (0, 3.7), above the pot and a
        // little to its right, turned 165 degrees so that the neck points down.
        level.bbqBottleTrans = stage.Child("OverPot", PotAt + (0.9f, 2.5f)).Turned(165);
        // The stream takes its length in seconds from SqueezeTime, so changing that constant
        // retimes the stream with it.
        var squeeze = StreamRig(SauceRed, length: 1.25f, seconds: Level15.SqueezeTime, width: 1.4f);
        level.bbqAni = stage.Skeleton("BarbecuePour", squeeze, at: PotAt + (0.55f, 0), order: 30);
        level.step3Objs.AddRange([butter, bottle]);

        var bowl = level.sauceBowlObj = stage.CarriedVessel("Kit_Bowl", BowlAt, scale: BowlSize, name: "SauceBowl").Locked();
        level.sauceInBowl = bowl.Node.Sprite("Kit_BowlFill", order: 1, scale: BowlSize).Tinted(SauceRed).Hidden().Node;
        // The brush is a child of the bowl, so it travels with it, and stays inactive until the
        // level brings it out. Roasting later makes this same object the baster of the glaze.
        var sauce = level.sauce002 = bowl.Node.Draggable("BrushInBowl", at: (0.35f, 0.5f), key: "Sauce", order: 5,
            name: "Sauce").States("BastingBrush");
        sauce.resetParent = true;
        sauce.Node.Active = false;
        level.pourTarget = stage.Child("PourOverBowl", BowlAt + (-1.2f, 3.4f)).Turned(-80);
        // These 2 seconds match the length of the pool's animation in PoolRig; change both
        // together, or the bowl will go on filling after the stream has ended, or stop too soon.
        level.saucePourAni = stage.Skeleton("SaucePour", StreamRig(SauceDark, length: 1.7f, seconds: 2, width: 2.2f),
            at: BowlAt + (-0.85f, 0.05f), order: 40);
        var pool = bowl.Node.Skeleton("Rising", PoolRig(), order: 2);
        pot.OnSwitch += state =>
        {
            if (state == 1)
                pool.Play("aniStart");
        };

        // By the end of the simmer the pieces have browned and cooked down into the sauce.
        var cooking = level.stage1Sequencer.Add("LV15_Step3_Cooking").Sound("SFX_Cooking_LV015_Simmer")
            .Squash(pot.Look(), 0.05f, SimmerTime);
        // The target colour has zero alpha, so each piece fades out while it browns. The loop
        // reads step2Objs as it stands now, which is why the pantry stage has to be built first.
        foreach (var making in level.step2Objs)
            cooking.With.Tint(making, Simmered.WithAlpha(0), SimmerTime, Ease.InQuad);

        // A piece still on its plate has the plate as its container, and a loose one has null;
        // neither is in the list, so both count as not yet in the pot.
        bool InPot(InteractObject food) => level.seasoningContainers.Contains(food.Container!);
        stage.TapHint(knob).Prompting(() => knob.Interactable, Hesitation);
        stage.DragHint(butter, pot).Carrying(butter).LeavingIt()
            .Prompting(() => level.butterContainer is { Interactable: true, IsDone: false }, Hesitation);
        // The pieces are carried as they lie on their plates, smaller than on the board where the scene sets them out.
        foreach (var (food, (sprite, _)) in level.step2Objs.Zip(Makings))
            stage.DragHint(food, pot).Carrying(sprite, scale: PlatedSize * MakingSize).LeavingIt()
                .Prompting(() => level.seasoningContainers[0].Interactable && level.seasoningIndex < 4
                    && level.step2Objs.Find(next => !InPot(next)) == food, Hesitation);
        // The bottle is prompted only once all four makings are counted in, which is where the
        // hints for the pieces stop.
        stage.DragHint(bottle, pot).Carrying(bottle)
            .Prompting(() => level.seasoningIndex >= 4 && bottle.Interactable, Hesitation);
        // Nothing but Interactable guards this hint, so the pot must stay locked until it is time
        // to pour, or the hand would show early.
        stage.DragHint(pot, bowl).Carrying(pot).Prompting(() => pot.Interactable, Hesitation);
    }

    /// <summary>Butter melting in the pot, its bubbles popping; as Skin002 it is the thick sauce.</summary>
    private static Rig MeltedRig() =>
        Bubbling(new Rig().Part("Surface", sprite: "Kit_PotFill", scale: PotSize, color: ButterGold), "Gold")
            .Skin("Skin002", SauceDark, "Surface", "Bubble0", "Bubble1", "Bubble2", "Bubble3", "Bubble4");

    /// <summary>The barbecue sauce stirred through the butter.</summary>
    private static Rig SauceRig() =>
        Bubbling(new Rig().Part("Surface", sprite: "PotSauceSwirl", scale: PotSize), "Red");

    /// <summary>
    /// Adds five bubbles and their looping pulse to a rig that already has its surface. The colour
    /// picks the sprite: "Gold" gives BubbleGold.
    /// </summary>
    private static Rig Bubbling(Rig rig, string colour)
    {
        // MeltedRig lists Bubble0 to Bubble4 by name for its second skin, so a place added here
        // must be named there too, or its bubble keeps the butter's look.
        Vec2[] places = [(-1.1f, 0.25f), (0.8f, 0.4f), (1.5f, -0.05f), (-0.3f, -0.3f), (0.3f, 0.15f)];
        for (var i = 0; i < places.Length; i++)
            rig.Part($"Bubble{i}", at: places[i] * PotSize, sprite: $"Bubble{colour}", scale: PotSize);
        var play = rig.Animation("aniStart", 1.2f);
        // Odd bubbles pulse twice and even ones once, and each starts 0.21 later in phase than the
        // last (0, 0.21, 0.42, 0.63, 0.84), so they do not pop in step.
        for (var i = 0; i < places.Length; i++)
            play.Pulse($"Bubble{i}", (-0.6f, -0.6f), times: 1 + i % 2, phase: i * 0.21f);
        return rig;
    }

    /// <summary>The sauce rising in the bowl as the pot pours.</summary>
    private static Rig PoolRig() => new Rig()
        .Part("Pool", at: (0, 0.1f), sprite: "Kit_BowlFill", color: SauceRed, scale: BowlSize, hidden: true)
        .Animation("aniStart", 2).Show("Pool", 0.3f).Stretch("Pool", (0.3f, 0.3f, 0.3f), (2, 1, 1))
            .Move("Pool", (0.3f, 0, -0.4f), (2, 0, 0));

    /// <summary>A stream of sauce falling <paramref name="length"/> onto the point of the rig, and splashing there.</summary>
    private static Rig StreamRig(Color colour, float length, float seconds, float width)
    {
        // The vertical stretch that makes the stream span the fall. The width already scales the
        // whole sprite, so it is divided out: a length of 1.25 at width 1.4 gives 1.25 / 2.856,
        // about 0.44. The keys below run at 0.1, 0.3, seconds - 0.3 and seconds - 0.15, so seconds
        // must be more than 0.6 for them to stay in order.
        var reach = length / (2.04f * width);
        return new Rig()
            .Part("Stream", at: (0, length), sprite: "Kit_Stream", color: colour, scale: width, hidden: true)
            .Part("Splash", sprite: "Kit_Splash", color: colour, hidden: true)
            .Animation("aniStart", seconds)
                .Show("Stream", 0.1f, seconds - 0.15f)
                .Stretch("Stream", (0.1f, 1, 0.1f), (0.3f, 1, reach), (seconds - 0.3f, 1, reach), (seconds - 0.15f, 0.6f, 0.1f))
                .Pulse("Stream", (0.12f, 0), times: 6)
                .Show("Splash", 0.3f, seconds - 0.2f).Pulse("Splash", (0.15f, -0.2f), times: 7);
    }
}
