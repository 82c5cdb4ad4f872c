namespace Game.Levels;

internal static partial class Level23Scene
{
    private const float Edge1 = 4.4f, BowlScale = 1.2f;
    private const int InBowl = 2, BowlFront = 12;
    private static readonly Vec2 BowlAt = (0, 1.3f);

    private static void Dough(Level23 level, Node stage)
    {
        Room(stage, Edge1);
        stage.Sprite("Place_Cloth", at: (0, -5.6f), order: UnderThings, scale: 1.5f);

        var bowl = level.mixBowl = stage.Child("MixBowl", BowlAt);
        bowl.Sprite("Kit_Bowl", order: 0, scale: BowlScale);
        bowl.Sprite("Kit_BowlFront", order: BowlFront, scale: BowlScale);
        level.milkIcon = bowl.Sprite("Kit_BowlFill", at: (0, -0.15f), order: InBowl, scale: 1.05f).Faded();
        level.milkIcon.Color = MilkWhite.WithAlpha(0);
        level.milkIcon.Node.Name = "Milk";
        level.eggsIcon =
        [
            bowl.Sprite("Food_EggRaw", at: (-0.8f, -0.1f), order: InBowl + 1, scale: 0.7f).Hidden().Node,
            bowl.Sprite("Food_EggRaw", at: (0.7f, 0), order: InBowl + 1, scale: 0.7f, angle: 40).Hidden().Node,
        ];
        level.sugarInBowl = bowl.Sprite("SugarHeap", at: (-0.2f, 0.25f), order: InBowl + 2).Hidden();
        level.yeastIcon = bowl.Sprite("YeastHeap", at: (0.9f, 0.3f), order: InBowl + 2).Faded();
        level.dough001 = bowl.Sprite("Batter", at: (0, -0.1f), order: InBowl + 3).Faded();
        level.saltInBowl = bowl.Sprite("SaltHeap", at: (-0.9f, 0.35f), order: InBowl + 4).Hidden();
        level.flourInMixBowl = bowl.Sprite("Food_Flour", at: (0.1f, 0.4f), order: InBowl + 5, scale: 1.2f).Faded();
        level.dough002 = bowl.Sprite("DoughBall", at: (0, 0.3f), order: InBowl + 6).Faded();
        level.dough003 = bowl.Sprite("RisenDough", at: (0, 0.45f), order: InBowl + 7).Faded();
        level.mixParticle = bowl.Splash(at: (0, 0.4f), color: FlourWhite).Hidden().Node;
        level.mixParticle2 = bowl.Crumbs(at: (0, 0.5f), color: Color.Hex("#F2D9A0")).Hidden().Node;
        level.completeParticle = bowl.Sparkles(at: (0, 1.2f)).Hidden().Node;
        // Over the middle of the bowl, clear of the lids that rest behind it.
        level.countTimePos1 = bowl.Child("Timer", (0, 3.2f));

        Jars(level, stage);
        Ingredients(level, stage, bowl);
        Tools(level, stage, bowl);
        LightsUnderSpoon(level, stage, level.sugarJarCheckPoint, Level23.SugarSpoon);
        LightsUnderSpoon(level, stage, level.saltJarCheckPoint, Level23.SaltSpoon);
        DoughHints(level, stage);
    }

    private static void Jars(Level23 level, Node stage)
    {
        (level.sugarJarCover, level.sugarJarCheckPoint) = Jar(stage, "Sugar", (-4.15f, 2.2f), (-LidRest.X, LidRest.Y));
        (level.saltJarCover, level.saltJarCheckPoint) = Jar(stage, "Salt", (4.15f, 2.2f), LidRest);
    }

    /// <summary>
    /// An open jar lights up while the spoon is over it and may dip in, and glitters as the spoon comes away with its
    /// spoonful, shown by the spoon's own look <paramref name="loaded"/>.
    /// </summary>
    private static void LightsUnderSpoon(Level23 level, Node stage, Node inside, int loaded)
    {
        var (spoon, jar) = (level.spoon, inside.Parent!);
        stage.ReadyRing("JarGlow", () => spoon.IsDragged && spoon.contactObjects.Contains(inside)
            && Vec2.Distance(spoon.checkPoint.XY, inside.XY) < JarGlowReach, jar.LocalXY + (0, 0.15f), order: -1);
        var glitter = jar.Sparkles(at: (0, 0.9f)).Node.Hidden();
        stage.Add(new WhenTurnsTrue
        {
            when = () => spoon.StateIndex == loaded,
            then = () =>
            {
                if (glitter.Active)
                    glitter.Require<Emitter>().Play();
                glitter.Active = true;
            },
        });
    }

    /// <summary>How near the spoon's bowl lights up an open jar: a little further than it takes from.</summary>
    private const float JarGlowReach = 2;

    /// <summary>Where a lifted lid lies: at the back of the counter, between its jar and the bowl.</summary>
    private static readonly Vec2 LidRest = (2.55f, 3.95f);

    /// <summary>
    /// A jar with its lid seated on it, and the spot inside that the spoon dips into. A lid that is lifted off and let go
    /// of anywhere but its jar goes to lie at <paramref name="rest"/>.
    /// </summary>
    private static (InteractObject Lid, Node Inside) Jar(Node stage, string what, Vec2 at, Vec2 rest)
    {
        var jar = stage.DropTarget($"{what}Jar", at, accepts: $"{what}Lid", name: $"{what}Jar")
            .Landing((0, 1.05f)).Lending().Sounding("SFX_Cooking_LV023_Lid");
        jar.Node.Sprite($"{what}JarFront", order: 8);
        var lid = stage.Draggable($"{what}Lid", at + (0, 1.05f), key: $"{what}Lid", order: TouchWords.UsualOrder + 4);
        lid.beginDragSound = "SFX_Cooking_LV023_Lid";
        // The lid is lifted by its knob.
        lid.Node.Child("Knob", (0, 0.4f));
        var resting = stage.Child($"{what}LidRest", rest);
        lid.UnBind += _ => lid.ResetSavePos(resting.Position);
        return (lid, jar.Node.Child("Inside", (0, 0.5f)));
    }

    private static void Ingredients(Level23 level, Node stage, Node bowl)
    {
        var milk = level.milkBottle = stage.Draggable("MilkCarton", at: (-3.9f, -2.3f), key: "Milk").States("MilkCartonOpen");
        level.milkBottleContainer = bowl.DropZone("ForMilk", (0, 0.6f), (5.6f, 3.6f), "Milk")
            .Landing((1.9f, 2.5f), angle: 100);
        level.milkBottleSkeleton = Stream(bowl, "MilkStream", from: (0.85f, 2.1f), to: (0.85f, 0), MilkWhite);
        _ = milk;

        stage.Sprite("EggDish", at: (-1.6f, -2.9f), order: UnderThings + 2);
        for (var i = 0; i < 2; i++)
        {
            var egg = Egg(stage, $"Egg{i + 1}", (-2.05f + 0.9f * i, -2.6f));
            // Each half of the bowl takes one egg.
            var rim = bowl.DropZone($"Rim{i + 1}", (-1.4f + 2.8f * i, 0.6f), (2.8f, 3.6f), "Egg")
                .Landing((-0.8f + 1.4f * i, 0.3f));
            rim.blockAfterAdsorb = true;
            level.eggsContainer.Add(rim);
            _ = egg;
        }

        // From each half's rim an egg moves in over the batter, to crack there and fall in: one spot for each half, counted
        // from where that half lands it.
        level.eggMovePos = [new Vec3(1.5f, 0.3f, 0), new Vec3(-1.4f, 0.3f, 0)];

        // Over the whisk's handle, which reaches up behind it, so that a press on the packet takes the packet.
        var packet = level.yeastPacket = stage.Draggable("YeastPacket", at: (0.6f, -2.5f), key: "Yeast",
            order: TouchWords.UsualOrder + 1).States("YeastPacketEmpty");
        level.yeastPacketMask = stage.Sprite("YeastStrip", at: (0.6f, -1.7f), order: TouchWords.UsualOrder + 2).Node;
        var tab = level.yeastPacketOpen = stage.Draggable("YeastTab", at: (-0.15f, -1.7f), order: TouchWords.UsualOrder + 3);
        (tab.dragType, tab.goBack, tab.hasEffect) = (DragType.FollowFingerXAxis, false, false);
        tab.beginDragSound = "SFX_Cooking_LV023_Tear";
        level.resistance = 1;
        level.yeastPacketContainer = bowl.DropZone("ForYeast", (0, 0.6f), (5.6f, 3.6f), "Yeast")
            .Landing((1.6f, 2.2f), angle: 120);
        level.yeastSkeleton = Grains(bowl, "YeastFall", from: (0.9f, 1.8f), to: (0.9f, 0.3f), YeastTan);
        _ = packet;

        var flour = stage.Draggable("FlourBowl", at: (3.4f, -2.5f), key: "Flour");
        level.flourInBowl = flour.Node.Sprite("FlourInBowl", at: (0, 0.25f), order: 1);
        flour.Node.Sprite("FlourBowlFront", order: 2);
        level.flourContainer = bowl.DropZone("ForFlour", (0, 0.6f), (5.6f, 3.6f), "Flour").Landing((-1.3f, 2.6f), angle: -120);
        level.flourContainer.blockAfterAdsorb = true;
        level.flourSkeleton = Grains(bowl, "FlourFall", from: (0.1f, 2.2f), to: (0.1f, 0.4f), FlourWhite);
        level.flourParticle = bowl.Dust(at: (0.1f, 0.6f), color: FlourWhite).Hidden().Node;

        stage.Sprite("ButterDish", at: (-3.8f, -5.7f), order: UnderThings + 2);
        stage.Draggable("Food_Butter", at: (-3.8f, -5.5f), key: "Butter", scale: 0.9f);
        level.butterContainer = bowl.DropZone("ForButter", (0, 0.6f), (5.6f, 3.6f), "Butter").Landing((0.8f, 0.4f), scale: 0.8f)
            .Sounding("SFX_Cooking_LV023_Plop");
    }

    private static void Tools(Level23 level, Node stage, Node bowl)
    {
        var spoon = level.spoon = stage.Scoop("Kit_Spoon", at: (-1.5f, -5.9f), reach: 1);
        spoon.States("SpoonSugar", "SpoonSalt");
        spoon.beginDragSound = "SFX_Tips_Common_Supplies";

        var whisk = level.manualWhisk = stage.Draggable("Kit_Whisk", at: (0.5f, -5.9f), key: "Whisk").LandsWhileHeld();
        level.manualWhiskContainer = bowl.DropZone("ForWhisk", (0, 0.6f), (5.6f, 3.6f), "Whisk").Landing((0.4f, 1.6f));
        level.manualWhiskContainer.blockAfterAdsorb = true;
        var middle = bowl.Child("Middle", (0, 0.3f));
        var turning = level.manualWhiskInPot = bowl.Draggable("Kit_Whisk", at: (0.9f, 1.8f), name: "WhiskInBowl",
            order: BowlFront - 1).Stirs(middle);
        turning.Node.Hidden();
        _ = whisk;

        var mixer = level.mixer = stage.Draggable("Mixer", at: (3.2f, -5.9f)).States("MixerOn").HeldAnywhere();
        level.mixerCheckPoint = mixer.Node.Child("Beaters", (-0.2f, -1.3f));

        var film = level.singleWrap = stage.Draggable("FilmRoll", at: (1, -8.4f), key: "Film").States("FilmOverBowl");
        level.singleWrapIcon = bowl.Sprite("FilmOutline", at: (0, 0.35f), order: BowlFront + 2);
        level.singleWrapIcon.Color = Color.Clear;
        level.singleWrapContainer = bowl.DropZone("ForFilm", (0, 0.6f), (5.6f, 3.6f), "Film").Landing((0, 0.35f)).Showing(1);
        _ = film;

        level.towel = stage.Draggable("Towel", at: (-3.4f, -8.4f)).States("TowelBunched");
        Vec2[] stains = [(-3.7f, -0.3f), (3.7f, -0.5f)];
        foreach (var at in stains)
        {
            var stain = stage.Sprite("FlourStain", at, order: UnderThings + 1).Faded();
            level.stainsIcon.Add(stain);
            level.stainsCollider.Add(stain.Shape());
        }
    }

    /// <summary>An egg that knocks on the rim ("aniStart") and then falls out of its shell ("aniFall").</summary>
    private static InteractObject Egg(Node stage, string name, Vec2 at)
    {
        const float Drop = 1.2f;
        var rig = new Rig().Part("Falling", sprite: "Food_EggRaw", scale: 0.7f, hidden: true)
            .Part("Left", at: (-0.05f, 0), sprite: "Food_EggShellLeft", hidden: true)
            .Part("Right", at: (0.05f, 0), sprite: "Food_EggShellRight", hidden: true)
            .Part("Food_Egg");
        rig.Animation("aniStart", 0.6f).Move("Food_Egg", (0.12f, 0.5f, 0), (0.2f, 0, 0), (0.36f, 0.6f, 0), (0.45f, 0, 0));
        rig.Animation("aniFall", 0.9f).Hide("Food_Egg").Show("Left").Show("Right")
            .Move("Left", (0.3f, -0.6f, 0.2f)).Turn("Left", (0.3f, -40)).Fade("Left", (0.6f, 1), (0.9f, 0))
            .Move("Right", (0.3f, 0.6f, 0.2f)).Turn("Right", (0.3f, 40)).Fade("Right", (0.6f, 1), (0.9f, 0))
            .Show("Falling", 0.1f).Move("Falling", (0.2f, 0, -0.2f), (0.6f, 0, -Drop, Ease.InQuad));
        var egg = stage.Draggable("Food_Egg", at, "Egg", name: name, scale: 0.9f);
        egg.Look().Hidden();
        egg.Node.Skeleton("Shell", rig, scale: 0.9f);
        egg.beginDragSound = "SFX_Tips_Common_Supplies";
        return egg;
    }

    /// <summary>A stream of liquid from a spout down into a bowl, running while "aniStart" plays.</summary>
    private static Skeleton Stream(Node parent, string name, Vec2 from, Vec2 to, Color color)
    {
        var length = from.Y - to.Y;
        var rig = new Rig().Part("Stream", sprite: "Kit_Stream", color: color, hidden: true)
            .Part("Splash", at: (0, -length), sprite: "Kit_Splash", color: color, hidden: true);
        rig.Animation("aniStart", 1).Show("Stream").Stretch("Stream", (0, 1, 0.2f), (0.15f, 1, length / 2.17f))
            .Pulse("Stream", (0.12f, 0), times: 4).Show("Splash", 0.15f).Pulse("Splash", (0.15f, -0.2f), times: 5);
        return parent.Skeleton(name, rig, at: from, order: BowlFront + 3);
    }

    /// <summary>Grains running down from a tipped packet or bowl while "aniStart" plays.</summary>
    private static Skeleton Grains(Node parent, string name, Vec2 from, Vec2 to, Color color)
    {
        const int Count = 7;
        var length = from.Y - to.Y;
        var rig = new Rig();
        for (var i = 0; i < Count; i++)
            rig.Part($"Grain{i}", at: ((i % 3 - 1) * 0.12f, 0), sprite: "Kit_Grains", color: color, turn: 50 * i, hidden: true);
        var fall = rig.Animation("aniStart", 0.6f);
        for (var i = 0; i < Count; i++)
        {
            var start = i * 0.6f / Count;
            fall.Show($"Grain{i}").Move($"Grain{i}", (start, (i % 3 - 1) * 0.12f, 0),
                (Math.Min(0.6f, start + 0.35f), (i % 3 - 1) * 0.3f, -length, Ease.InQuad));
        }

        return parent.Skeleton(name, rig, at: from, order: BowlFront + 3);
    }

    private static void DoughHints(Level23 level, Node stage)
    {
        bool InStage() => level.StageIndex == 1;
        var eggs = stage.GetAllBelow<InteractObject>(includeHidden: true).Where(thing => thing.Key == "Egg").ToList();
        // What pours is brought over the rim, where it tips; a hand that went on into the bowl would read as a stir.
        var overRim = level.mixBowl.Child("OverRim", (0.6f, 2.1f));
        Carry(stage, level.milkBottle, overRim, "MilkCarton", () => InStage() && level.milkBottleContainer.Interactable);
        // Either half of the bowl takes either egg: the hand takes the next egg to the first half that is still free,
        // whichever half the player put the other one in.
        InteractContainer? FreeRim() => level.eggsContainer.Find(rim => rim is { Interactable: true, InteractObj: null });
        foreach (var egg in eggs)
        {
            foreach (var rim in level.eggsContainer)
                Carry(stage, egg, rim, "Food_Egg", () => InStage() && FreeRim() == rim
                    && eggs.Find(next => next.Container is null && next.Node.Active) == egg);
        }

        foreach (var (what, lid, inside, rest, wanted) in new (string, InteractObject, Node, Node, Func<bool>)[]
        {
            ("Sugar", level.sugarJarCover, level.sugarJarCheckPoint, stage.Find("SugarLidRest")!, () => level.WantsSugar),
            ("Salt", level.saltJarCover, level.saltJarCheckPoint, stage.Find("SaltLidRest")!, () => level.WantsSalt),
        })
        {
            bool Fetching() => InStage() && wanted() && !level.SpoonLoaded;
            var knob = lid.Node.Find("Knob")!;
            // The hand lifts the lid up off its jar and carries it over to lie at the back: a short straight slide
            // would read as a tap on the lid.
            var lifted = stage.Child($"{what}LidLifted", (knob.XY + rest.XY) / 2 + (0, LidLift));
            stage.DragHint(knob, lifted).RubbingThrough([rest]).Carrying($"{what}Lid", lid.Node.XY - knob.XY)
                .Prompting(() => Fetching() && lid.Container is not null, Hesitation);
            // The spoon takes its spoonful in passing, so the hand dips it in the jar and goes on to the bowl in one stroke.
            Carry(stage, level.spoon, inside, "Kit_Spoon", () => Fetching() && lid.Container is null)
                .RubbingThrough([level.mixBowl]);
            Carry(stage, level.spoon, level.mixBowl, $"Spoon{what}", () => InStage() && level.SpoonLoaded && wanted());
            var jar = inside.Parent!.Require<InteractContainer>();
            // The lids go back one at a time, the sugar's first.
            stage.DragHint(knob, jar).Carrying($"{what}Lid", lid.Node.XY - knob.XY).Prompting(() => InStage()
                && lid.Container is null && !wanted() && level.StainsGone
                && (lid == level.sugarJarCover || level.sugarJarCover.Container is not null), Hesitation);
        }

        var torn = stage.Child("TornOpen", (1.6f, -1.7f));
        Nudge(stage, level.yeastPacketOpen, torn, () => InStage() && level.yeastPacketContainer.Interactable
            && level.yeastPacketOpen.Node.Active);
        Carry(stage, level.yeastPacket, overRim, "YeastPacket", () => InStage() && level.yeastPacketContainer.Interactable
            && level.yeastPacket.Interactable && level.yeastPacket.Container is null);
        Carry(stage, level.manualWhisk, level.manualWhiskContainer, "Kit_Whisk", () => InStage()
            && level.manualWhiskContainer is { Interactable: true, InteractObj: null });
        var middle = level.mixBowl.Find("Middle")!;
        stage.DragHint(level.manualWhiskInPot, middle).RubbingThrough(Around(level.mixBowl, middle.LocalXY, 1.4f))
            .Prompting(() => InStage() && level.manualWhiskInPot.Node.Active, Hesitation);
        Carry(stage, level.flourContainer.Node.Parent!.Parent!.Find("FlourBowl")!.Require<InteractObject>(),
            overRim, "FlourBowl", () => InStage() && level.flourContainer.Interactable);
        Carry(stage, stage.Find("Food_Butter")!.Require<InteractObject>(), level.butterContainer, "Food_Butter",
            () => InStage() && level.butterContainer is { Interactable: true, InteractObj: null });
        // The mixer hangs from the finger by its body: the hand ends where the finger holds it with the beaters in the dough.
        var beatersIn = level.mixBowl.Child("MixerHeld", new Vec2(0.1f, 0.6f) - level.mixerCheckPoint.LocalXY);
        // It mixes while it is held there, so the hand holds it there as long as the mixing takes.
        stage.DragHint(level.mixer, beatersIn).Carrying("Mixer").HoldingThere(level.mixTime)
            .Prompting(() => InStage() && level.CanMix, Hesitation);
        LayingFilm(stage, level.singleWrap, level.singleWrapContainer.Node, (-2.3f, 0.3f),
            () => InStage() && level.singleWrap.Interactable);
        foreach (var (stain, collider) in level.stainsIcon.Zip(level.stainsCollider))
            stage.DragHint(level.towel, stain.Node).Carrying("Towel").RubbingThrough(Scrubs(stain.Node))
                .Prompting(() => InStage() && level.FilmOn && collider.Enabled && stain.Node.Active
                    && level.stainsIcon.Find(next => next.Node.Active) == stain, Hesitation);
    }

    /// <summary>How high over the counter the hand lifts a lid on its way from its jar.</summary>
    private const float LidLift = 1.1f;

    /// <summary>How far the towel goes to either side of a stain's middle, and how many strokes the hand shows.</summary>
    private const float ScrubReach = 1.4f;

    private const int ScrubStrokes = 6;

    /// <summary>
    /// Strokes to and fro right across a stain and past its edges, for the towel's hand: a wipe that reads as one, where a
    /// small circle in the middle read as a drop, and a drop does nothing.
    /// </summary>
    private static IEnumerable<Node> Scrubs(Node stain) => Enumerable.Range(0, ScrubStrokes).Select(i => stain.Parent!
        .Child($"{stain.Name}Scrub{i}", stain.LocalXY + new Vec2(i % 2 == 0 ? ScrubReach : -ScrubReach, 0.15f * (i % 3 - 1))));

    /// <summary>Points on a circle, for a hand that stirs or rubs.</summary>
    private static List<Node> Around(Node parent, Vec2 centre, float radius) =>
        [.. Enumerable.Range(0, 6).Select(i => parent.Child($"Round{i}",
            centre + radius * new Vec2(MathF.Cos(i * MathF.PI / 3), MathF.Sin(i * MathF.PI / 3))))];
}
