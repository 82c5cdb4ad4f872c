/*
 * Builds the mixer view of stage 2 and stores its nodes, drop zones and draggables in the fields
 * of Level16, which plays them. Mixer lays everything out with the small builders Spoon, Lid, Jar
 * and Half, and calls MixerHints last. The hints are conditions over the level's public state that
 * lead the player through the recipe. Drawing order matters throughout: what goes into the jar has
 * to lie between its back at 3 and its front glass at 24.
 */
namespace Game.Levels;

internal static partial class Level16Scene
{
    private const float Edge = 3.6f;
    /// <summary>
    /// A drop zone takes the things whose key it lists, with a space between keys where it lists
    /// several.
    /// </summary>
    private const string FlourKey = "LV16_Flour", ButterKey = "LV16_Butter", DoughKey = "LV16_Dough", HalfKey = "LV16_DoughHalf";
    private static readonly Vec2 MixerAt = (-2.3f, -0.6f), BowlAt = (2.9f, -2.4f);

    /// <summary>
    /// Places under the mixer are relative to MixerAt: the jar's drop zone at (0, 1.4) lies at
    /// (-2.3, 0.8) in the stage.
    /// </summary>
    private static void Mixer(Level16 level, Node stage)
    {
        Kitchen(stage, Edge);
        stage.Sprite("Place_Mat", at: (0, -6.8f), order: UnderThings, scale: 1.2f);

        var mixer = stage.Child("MixerStand", MixerAt);
        var idle = level.mixer = mixer.Child("Idle");
        idle.Sprite("MixerBase", order: 2);
        idle.Sprite("MixerJar", at: (0, 1.5f), order: 3);
        idle.Sprite("MixerJarFront", at: (0, 1.5f), order: 24);
        // The running mixer is two skeletons, since the dough's whirl and the front glass draw at
        // 24 and the base and jar at 2. Both stay hidden at first, and both animations last 2.4
        // seconds, so they stay together when started together.
        level.mixAnimB = mixer.Skeleton("Running", new Rig().Part("MixerBase").Part("MixerJar", at: (0, 1.5f))
            .Animation("aniPlay", 2.4f).Bob("MixerBase", (0.04f, 0.03f), times: 20).Bob("MixerJar", (0.05f, 0.03f), times: 20),
            order: 2).With(it => it.Node.Active = false);
        level.mixAnimF = mixer.Skeleton("Whirl", new Rig().Part("MixerWhirl", at: (0, 1.1f)).Part("MixerJarFront", at: (0, 1.5f))
            .Animation("aniPlay", 2.4f).Spin("MixerWhirl", 3).Pulse("MixerWhirl", (0.1f, 0.05f), times: 8), order: 24)
            .With(it => it.Node.Active = false);
        level.mixerSwitch = mixer.Tappable("MixerSwitch", at: (0, -0.1f), order: 26).TapOnly("SFX_Cooking_LV016_Button");

        level.mixContainer = mixer.DropZone("Jar", (0, 1.4f), (3.4f, 3.6f), $"{FlourKey} {ButterKey}", order: 4)
            .Landing((0, -0.6f)).Showing(1).Sounding("SFX_Cooking_LV016_Plop").Scolding();
        var slot = level.sugarSaltSlot = mixer.Child("Inside", (0, 0.9f));
        // The order is a contract: these become mixPictures 0, 1 and 2, and MixerHints reads index
        // 2 to learn whether the water is in.
        string[] heaps = ["SugarHeap", "SaltHeap", "WaterPool"];
        Vec2[] heapAt = [(-0.5f, 0.1f), (0.5f, 0.1f), (0, -0.1f)];
        for (var i = 0; i < heaps.Length; i++)
        {
            var heap = slot.Sprite(heaps[i], at: heapAt[i], order: 6 + i).Node;
            // The heaps start hidden at zero size, so showing one takes both making it active and
            // scaling it up.
            heap.Scale = Vec3.Zero;
            heap.Active = false;
            level.mixPictures.Add(heap);
        }

        // Order 10 draws the dough over the heaps at 6 to 8 and still behind the front glass.
        var dough = level.doughBall = mixer.Draggable("Food_Dough", at: (0, 0.8f), DoughKey, order: 10, scale: 0.85f);
        dough.Node.Active = false;
        level.mixLid = mixer.DropZone("LidSeat", (0, 3.35f), (3.8f, 1.6f), "LV16_MixLid", order: 30).Lending()
            .Sounding("SFX_Cooking_LV016_Lid");
        level.mixLidObj = Lid(mixer, "MixerLid", (0, 3.35f), "LV16_MixLid");

        (level.sugarLid, level.sugarLidObj) = Jar(stage, "SugarJar", (1.0f, 1.2f), "LV16_SugarLid");
        (level.saltLid, level.saltLidObj) = Jar(stage, "SaltJar", (3.7f, 1.2f), "LV16_SaltLid");

        var bowl = level.doughBallBowl = stage.Child("DoughBowl", BowlAt);
        bowl.Sprite("Kit_GlassBowl", order: 2, scale: 0.75f);
        bowl.Sprite("Kit_GlassBowlFront", at: (0, 0.05f), order: 14, scale: 0.75f);
        level.doughBallContainer = bowl.DropZone("ForDough", (0, 0.4f), (3.6f, 2.8f), DoughKey, order: 3)
            .Landing((0, 0.3f), scale: 0.8f).Sounding("SFX_Cooking_LV016_Plop");
        // Covers the same area as the zone for the dough but lists flour and butter, and starts
        // closed.
        level.saltHeartBowl = bowl.DropZone("NotHere", (0, 0.4f), (3.6f, 2.8f), $"{FlourKey} {ButterKey}").Closed()
            .Scolding();
        // The halves lie 0.55 to either side of the bowl's middle, under the spot where the whole
        // dough lands.
        level.smallBall1 = Half(bowl, (-0.55f, 0.35f), 1);
        level.smallBall2 = Half(bowl, (0.55f, 0.35f), 2);

        // The names Flour and Butter are looked up again in MixerHints, so they must change in
        // both places.
        stage.Draggable("FlourBag", at: (-3.9f, -6.6f), FlourKey, name: "Flour").States("FlourInJar");
        stage.Draggable("ButterDish", at: (-1.6f, -7.4f), ButterKey, name: "Butter").States("ButterInJar");
        level.waterSlot = stage.Sprite("WaterBowl", at: (0.8f, -7.3f), order: UnderThings + 4).Node;
        level.spoon1 = Spoon(stage, "Kit_Spoon", (3.1f, -8.3f)).States("SpoonSugar", "SpoonSalt");
        level.spoon2 = Spoon(stage, "Ladle", (4.5f, -8.3f)).States("LadleWater");

        // Praise picks hearts by their index in this list, so the order in which the scene's
        // builders add to it matters.
        level.showHeartPos.Add(stage.Child("Heart1", MixerAt + (0, 3)));
        MixerHints(level, stage);
    }

    /// <summary>A spoon held anywhere along it, whose child "Tip" scoops and pours.</summary>
    private static InteractObject Spoon(Node parent, string sprite, Vec2 at)
    {
        var spoon = parent.Draggable(sprite, at, order: TouchWords.UsualOrder + 4).HeldAnywhere();
        spoon.Node.Child("Tip");
        return spoon;
    }

    /// <summary>
    /// With GoBack off, a lid put down beside its seat stays there and does not spring back, which
    /// is how a jar is left open.
    /// </summary>
    private static InteractObject Lid(Node parent, string sprite, Vec2 at, string key)
    {
        var lid = parent.Draggable(sprite, at, key, order: 32);
        lid.GoBack = false;
        return lid;
    }

    /// <summary>
    /// The seat and the lid share one key, so a lid fits its own jar and not the other one. The lid
    /// is a child of the jar, with its place given from there.
    /// </summary>
    private static (InteractContainer Seat, InteractObject Lid) Jar(Node stage, string sprite, Vec2 at, string key)
    {
        var jar = stage.Child(sprite, at);
        jar.Sprite(sprite, order: 4);
        var seat = jar.DropZone("LidSeat", (0, 1.2f), (2.8f, 2.6f), key, order: 30).Lending().Sounding(null);
        return (seat, Lid(jar, $"{sprite}Lid", (0, 1.45f), key));
    }

    /// <summary>
    /// Builds a half that is hidden and also fully transparent. Making it active is not enough to
    /// show it; Stage3Start raises the alpha when the first half is dragged.
    /// </summary>
    private static InteractObject Half(Node bowl, Vec2 at, int number)
    {
        var half = bowl.Draggable("DoughHalf", at, HalfKey, order: 12, scale: 0.9f, name: $"DoughHalf{number}")
            .States("PieCrust");
        half.Look().Color = Color.White with { A = 0 };
        // Until the dough is split, a line on it shows where it parts.
        if (number == 1)
            half.Node.Sprite("DoughSplit", at: (0.55f, 0.15f), order: 3, name: "Split");
        half.Node.Active = false;
        return half;
    }

    /// <summary>
    /// Each hint has its own condition, written so that the hints follow one another: lid off,
    /// sugar, salt, water, flour, butter, lid on, switch, lid off, dough into the bowl, lid on.
    /// Changing one condition can leave a gap or show two hints at once.
    /// </summary>
    private static void MixerHints(Level16 level, Node stage)
    {
        // Nothing is hinted in other stages or while input is blocked.
        bool Playing() => level.StageIndex == 2 && !Global.BlockInteract;
        bool Ready() => level.StepIndex >= 5;
        var flour = stage.Find("Flour")!.Require<InteractObject>();
        var butter = stage.Find("Butter")!.Require<InteractObject>();
        Nudge(stage, level.mixLidObj, stage.Child("LidAside", (-3.7f, -3.1f)),
            () => Playing() && !level.MixerOpen && !Ready() && !level.SpoonHasSeasoning && !level.WaterSpoonFull);
        Nudge(stage, level.sugarLidObj, stage.Child("SugarLidAside", (0.4f, -3.6f)),
            () => Playing() && level.MixerOpen && !level.HasSugar && !level.SugarJarOpen && !level.SpoonHasSeasoning);
        // Waits for the sugar jar to be closed again, so only one jar is led open at a time.
        Nudge(stage, level.saltLidObj, stage.Child("SaltLidAside", (4.4f, -4.6f)),
            () => Playing() && level.MixerOpen && level.HasSugar && !level.HasSalt && !level.SaltJarOpen
                && !level.SugarJarOpen && !level.SpoonHasSeasoning);
        Nudge(stage, level.spoon1, level.sugarLid, () => Playing() && level.SugarJarOpen && !level.HasSugar
            && !level.SpoonHasSeasoning);
        Nudge(stage, level.spoon1, level.saltLid, () => Playing() && level.SaltJarOpen && level.HasSugar && !level.HasSalt
            && !level.SpoonHasSeasoning);
        Nudge(stage, level.spoon1, level.mixContainer, () => Playing() && level.MixerOpen && level.SpoonHasSeasoning);
        Nudge(stage, level.spoon2, level.waterSlot, () => Playing() && level.MixerOpen && level.HasSalt && level.HasSugar
            && !level.SpoonHasSeasoning && !level.WaterSpoonFull && !level.mixPictures[2].Active && !level.Mixed
            && !level.SaltJarOpen
            && !level.SugarJarOpen);
        Nudge(stage, level.spoon2, level.mixContainer, () => Playing() && level.MixerOpen && level.WaterSpoonFull);
        // True when sugar, salt and water are all in, both spoons are empty and both jars are
        // closed; only then are flour and butter hinted.
        bool Spooned() => level.HasSalt && level.HasSugar && !level.SpoonHasSeasoning && level.mixPictures[2].Active
            && !level.WaterSpoonFull && !level.SaltJarOpen && !level.SugarJarOpen;
        Nudge(stage, flour, level.mixContainer, () => Playing() && level.MixerOpen && Spooned() && Free(flour));
        // Butter waits until the flour is no longer free, which gives the two a fixed order.
        Nudge(stage, butter, level.mixContainer, () => Playing() && level.MixerOpen && Spooned() && !Free(flour)
            && Free(butter));
        // The lid goes back on twice: before mixing, once all is in, and at the end, when the
        // dough lies in the bowl.
        Nudge(stage, level.mixLidObj, level.mixLid, () => Playing() && level.MixerOpen && (Ready() && !level.Mixed
            || level.doughBall.Container == level.doughBallContainer));
        Point(stage, level.mixerSwitch, () => Playing() && !level.MixerOpen && Ready() && !level.Mixed
            && level.StepIndex == 5);
        // After mixing the lid has to come off again. This hint ends when it is open, and the next
        // one leads the dough to the bowl.
        Nudge(stage, level.mixLidObj, stage.Child("LidAside2", (-3.7f, -3.1f)), () => Playing() && !level.MixerOpen
            && level.Mixed && level.doughBall.Container is null);
        Nudge(stage, level.doughBall, level.doughBallContainer, () => Playing() && level.MixerOpen
            && level.doughBall.Interactable && level.doughBall.Container is null);
        // Closing each jar after its scoop is needed for the hints above to go on, since they
        // check that the jars are shut.
        Nudge(stage, level.sugarLidObj, level.sugarLid, () => Playing() && level.SugarJarOpen && level.HasSugar
            && !level.SpoonHasSeasoning);
        Nudge(stage, level.saltLidObj, level.saltLid, () => Playing() && level.SaltJarOpen && level.HasSalt
            && !level.SpoonHasSeasoning);
    }
}
