/*
 * Builds the second stage in two parts: first the fish, the sauce bowl and the cloth, then the
 * bowls for the vegetables, which wait off to the right until a track slides them in. Seasoning
 * lays out the table and fills the level's fields, calling SauceBowl for the bowl and its tools
 * and Splash for the two stains. SeasoningHints comes last because it reads those fields to join
 * each thing to its target. State properties on the level decide which sparkle or hint shows, and
 * Gathering readies the first part to be moved away whole.
 */
namespace Game.Levels;

internal static partial class Level19Scene
{
    private const string SaltKey = "Lv19_Salt", PepperKey = "Lv19_Pepper", BowlOilKey = "Lv19_BowlOil";
    /// <summary>
    /// Both are prefixes: the dish's name or the vegetable's index is added to make the full key.
    /// The grill stage builds its vegetable keys from the same prefix.
    /// </summary>
    private const string SeasoningKey = "Lv19_Seasoning", VegetableKey = "Lv19_Vegetable";
    /// <summary>
    /// Part two waits at x 12 and slides to 0, while part one slides from 0 to -12, each in 0.8
    /// seconds.
    /// </summary>
    private const float PartAway = 12, PartTime = 0.8f;
    /// <summary>
    /// Higher orders are drawn on top: the table's -50, things at its edge -40, things standing on
    /// it 0, the bowl 10. The splashes at -45 fit between table and edge.
    /// </summary>
    private const int TableOrder = -50, AtEdge = -40, OnTable = 0, BowlOrder = 10;
    /// <summary>
    /// The fish and its coatings of salt, pepper and sauce share this scale; a change to one alone
    /// would make the layers miss the fish's outline.
    /// </summary>
    private const float FishSize = 1.6f;

    private static readonly Color Oil = Color.Hex("#F4C542"), Pepper = Color.Hex("#3E2A22");

    /// <summary>The seasonings that go in the sauce, and where each tips over the bowl's rim.</summary>
    private static readonly (string Dish, string InBowl, Vec2 At, Vec2 Rim, float Tilt)[] Seasonings =
    [
        ("GarlicDish", "GarlicInBowl", (-1.3f, -6.9f), (-2.3f, 1.2f), 0),
        ("ChilliDish", "ChilliInBowl", (0.5f, -6.9f), (2.3f, 1.2f), 0),
    ];

    /// <summary>The vegetables that go to the grill with the fish.</summary>
    private static readonly (string Sprite, Vec2 At)[] Vegetables =
        [("Food_BellPepperRing", (-2.6f, -4.5f)), ("Food_OnionSlice", (0, -4.7f)), ("Food_MushroomSlice", (2.6f, -4.5f))];

    // A picnic table by the stream: the fish on a tray, the sauce bowl and what goes in it, then the vegetables.
    private static void Seasoning(Level19 level, Node stage)
    {
        Outdoors(stage, edge: 4.6f, "Place_Tablecloth");
        stage.Sprite("Place_Plant", at: (-4.1f, 5.3f), order: AtEdge);
        stage.Sprite("Basket", at: (3.9f, 5.2f), order: AtEdge, scale: 0.9f);
        var partOne = stage.Child("PartOne");

        var tray = partOne.Child("FishTray", (0, 1.8f));
        tray.Sprite("Kit_Tray", order: OnTable, scale: 1.05f);
        var fish = level.fish = tray.Draggable("FishCut", (0, 0.1f), order: OnTable + 2, scale: FishSize).Locked();
        fish.CanDrag = false;
        // The three coatings exist from the start, faded out, and stack as salt 2, pepper 3 and
        // sauce 4, so the sauce covers the rest.
        level.spilledSalt = fish.Node.Sprite("SaltOnFish", order: 2, scale: FishSize).Faded();
        level.spilledBlackPepper = fish.Node.Sprite("PepperOnFish", order: 3, scale: FishSize).Faded();
        level.spilledSauce = fish.Node.Sprite("SauceOnFish", order: 4, scale: FishSize).Faded();
        var glazed = fish.Node.Sparkles(order: 10).Hidden().Node;
        level.stage2FishState.Register(state => glazed.Active = state == 3);
        // The salt and pepper zones cover the same area; only the keys tell them apart, and the
        // landings set the shakers left and right of the middle.
        var saltOn = tray.DropZone("ForSalt", default, (6.6f, 4.2f), SaltKey, order: 40).Landing((-0.8f, 0.2f));
        var pepperOn = tray.DropZone("ForPepper", default, (6.6f, 4.2f), PepperKey, order: 40).Landing((0.8f, 0.2f));
        level.saltPlayAnimationOnceOnBind = partOne.Shaker("Kit_Salt", (-4.3f, -7.6f), SaltKey, Color.White);
        level.blackPepperPlayAnimationOnceOnBind = partOne.Shaker("Kit_Pepper", (-2.9f, -7.6f), PepperKey, Pepper);

        SauceBowl(level, partOne, at: (2.2f, -2.4f));
        var cloth = level.fadeEraseController = partOne.Wiper(at: (-3.9f, -1.5f), sprite: "Cloth");
        cloth.beginDragSound = "SFX_Cooking_LV019_Wipe";
        var splashes = partOne.Child("Splashes");
        level.dirty1 = Splash(splashes, (-0.6f, -4.5f), 20);
        level.dirty2 = Splash(splashes, (4.2f, -0.2f), -40);

        var step2 = level.stage2Step2 = stage.Child("PartTwo", (PartAway, 0));
        step2.Sprite("Kit_WoodenBoard", at: (0, -4.6f), order: OnTable - 2, scale: 1.5f);
        // The index makes the key that pairs a vegetable with its bowl, and the bowls stand at x
        // -3.3, 0 and 3.3. The list is filled in the same order, which the hints rely on.
        for (var i = 0; i < Vegetables.Length; i++)
        {
            var (sprite, at) = Vegetables[i];
            // Each bowl shows the vegetable it is for, and takes that one only.
            var bowl = step2.Vessel("Kit_BlueBowl", ((i - 1) * 3.3f, 1.2f), $"{VegetableKey}{i}", order: OnTable, scale: 0.62f,
                name: $"VegetableBowl{i}").Landing((0, 0.1f)).Sounding("SFX_Cooking_LV019_Plop");
            bowl.Ghost(sprite);
            level.vegetableContainerList2.Add(bowl);
            step2.Draggable(sprite, at, $"{VegetableKey}{i}", name: $"Vegetable{i}");
        }

        // What was picked up lies under the level's root; it is gathered back so that the table takes all of it away.
        var gathering = partOne.Add(new Gathering());
        var tracks = level.stage2SequencerController = stage.Tracks();
        // Gather has to come before the move, or whatever hangs outside PartOne by then would stay
        // behind. Tracks are played by number, so keep this one ahead of PartTwoIn.
        tracks.Add("PartOneOff").Wait(0.3f).Call(gathering, nameof(Gathering.Gather)).Sound("SFX_Cooking_LV019_Slide")
            .MoveX(partOne, -PartAway, PartTime, Ease.InOutQuad);
        tracks.Add("PartTwoIn").Sound("SFX_Cooking_LV019_Slide").MoveX(step2, 0, PartTime, Ease.InOutQuad);

        SeasoningHints(level, stage, saltOn, pepperOn, cloth);
    }

    /// <summary>
    /// The bowl where oil and the seasonings are stirred into a sauce. Its first look is what lies in it unmixed, its second
    /// the sauce; the oil lies under both.
    /// </summary>
    private static void SauceBowl(Level19 level, Node partOne, Vec2 at)
    {
        var bowl = level.bowl = partOne.CarriedVessel("Kit_Bowl", at, order: BowlOrder, scale: 1.15f).Locked();
        bowl.CanDrag = false;
        var (unmixed, mixed) = (bowl.Node.Child("Unmixed"), bowl.Node.Child("Mixed").Hidden());
        // StateIndex picks from this list, so the unmixed look must stay first and the sauce
        // second.
        bowl.stateObjs.AddRange([unmixed, mixed]);
        bowl.StateIndex = 0;
        // Hung on the bowl and not on a look, at order 1, so it stays beneath the seasonings at 2
        // and the sauce at 4 whichever look shows.
        level.oilSpriteRenderer2 = bowl.Node.Sprite("Kit_BowlFill", order: 1, scale: 1.15f).Tinted(Oil);
        // The stirring sets the colours of these, so they are drawn in their own and not tinted.
        mixed.Sprite("SauceInBowl", order: 4, scale: 1.15f);
        mixed.Sprite("SauceSwirl", order: 5, scale: 1.15f);

        var bottle = level.oilPlayAnimationOnceOnBind2 = partOne.Bottle((4.4f, -6.9f), BowlOilKey, Oil, "Kit_OilBottle");
        level.pourOilContainer2 = bowl.Node.DropZone("ForOil", default, (5, 3.6f), BowlOilKey, order: 30);
        // The hints pair this list with seasoningContainerList by position, so an entry left in
        // front would shift each dish to the wrong spot.
        level.dragObjects.Clear();
        foreach (var (dish, inBowl, home, rim, tilt) in Seasonings)
        {
            var item = partOne.Draggable(dish, home, $"{SeasoningKey}{dish}", name: dish).States($"{dish}Tipped");
            // Belongs to the unmixed look, so it disappears with that look once the sauce replaces
            // it; until then Bind reveals it when its dish is tipped.
            var bits = unmixed.Sprite(inBowl, order: 2, scale: 1.15f).Hidden();
            var spot = bowl.Node.DropZone($"For{dish}", default, (5, 3.6f), $"{SeasoningKey}{dish}", order: 30)
                .Landing(rim, angle: tilt).Sounding("SFX_Cooking_LV019_Tip").Scolding();
            spot.Bind += _ => bits.Node.Active = true;
            level.dragObjects.Add(item);
            level.seasoningContainerList.Add(spot);
        }

        // A child of the bowl, so the point the whisk is set around keeps its place in the bowl.
        var middle = bowl.Node.Child("Middle", (0, -0.1f));
        var mixer = level.mixer = partOne.Draggable("Kit_Whisk", (-2.5f, -4.6f), angle: -75).States("Kit_Whisk");
        mixer.SetAroundPoint(middle);
        mixer.beginDragSound = "SFX_Cooking_LV019_Stir";
        level.pointMixer = mixer.Node.Child("Tip", (0, 0.2f));
        level.mixerContainer = bowl.Node.DropZone("ForMixer", default, (3, 2)).Landing((0.9f, 0.1f), angle: -20);
        level.mixerParticle = bowl.Node.Bubbles(at: (0, 0.1f), width: 2.6f, order: 6).Hidden().Node;
        var stirred = bowl.Node.Sparkles(at: (0, 0.4f), order: 40).Hidden().Node;
        // Sparkles only while the sauce state is exactly stage2_sauce_mix, and stops as soon as it
        // moves on.
        level.stage2SauceState.Register(state => stirred.Active = state == Level19.stage2_sauce_mix);

        var brush = level.brush = partOne.Draggable("BastingBrush", (2.0f, -8.6f))
            .States("BastingBrush", "BastingBrushSauce");
        brush.beginDragSound = "SFX_Cooking_LV019_Brush";
        // The pictures lie turned a little, the bristles up to the left.
        level.pointBrush = brush.Node.Child("Bristles", Vec2.FromAngle(160) * 1.05f);
    }

    // Not quite clear while hidden, or the cloth would count it as wiped before it shows.
    private static FadeArea Splash(Node splashes, Vec2 at, float angle) =>
        splashes.Stain("SauceSplash", at, TableOrder + 5, angle: angle).With(it => it.renderer.Alpha = 0.1f).Hidden();

    /// <summary>The hand for each move of the table, one at a time in the order a player would go.</summary>
    private static void SeasoningHints(Level19 level, Node stage, InteractContainer saltOn, InteractContainer pepperOn,
        FadeEraseController cloth)
    {
        // Obj is the thing the player drags, and is read once here, so the shakers and the bottle
        // must have been made already.
        var (salt, pepper) = (level.saltPlayAnimationOnceOnBind.Obj, level.blackPepperPlayAnimationOnceOnBind.Obj);
        var oil = level.oilPlayAnimationOnceOnBind2.Obj;
        bool Here() => level.flowState.Value == Level19.stage2_start && !Global.BlockInteract;
        // Counts from 2 upwards, so it still holds when the fish is glazed at 3; the brush hint
        // below asks for exactly 2.
        bool Seasoned() => level.stage2FishState.Value >= 2;
        bool Unpoured() => level.stage2SauceState.Value == Level19.stage2_sauce_start;
        stage.DragHint(salt, saltOn).Prompting(() => Here() && salt.Interactable && saltOn.TakenCount == 0);
        // Pepper waits until the salt zone has taken something, which keeps the two hints from
        // showing together.
        stage.DragHint(pepper, pepperOn)
            .Prompting(() => Here() && saltOn.TakenCount > 0 && pepper.Interactable && pepperOn.TakenCount == 0);
        stage.DragHint(oil, level.pourOilContainer2)
            .Prompting(() => Here() && Seasoned() && Unpoured() && level.pourOilContainer2.TakenCount == 0);
        // Zip pairs by position, and Find picks the first spot not yet done: garlic is prompted
        // first, and chilli only when garlic's spot is done.
        foreach (var (item, spot) in level.dragObjects.Zip(level.seasoningContainerList))
            stage.DragHint(item, spot).Prompting(() => Here() && Seasoned() && spot.Interactable && !spot.IsDone
                && level.seasoningContainerList.Find(next => !next.IsDone) == spot);
        stage.DragHint(level.mixer, level.mixerContainer).Prompting(() => Here() && Seasoned()
            && level.stage2SauceState.Value == Level19.stage2_sauce_seasoning_put && level.stage2MixerState.Value == 0);
        // The whisk lands at x 0.9, so a point at -0.9 makes the hand sweep across the bowl to
        // suggest stirring while the mixer state is 1.
        var opposite = level.mixerContainer.Node.Child("Opposite", (-0.9f, -0.3f));
        stage.DragHint(level.mixer, opposite).Prompting(() => Here() && level.stage2MixerState.Value == 1);
        // The second splash is prompted only after the first has been wiped, and neither before
        // the mixer state is 2.
        foreach (var spill in new[] { level.dirty1, level.dirty2 })
            stage.DragHint(cloth, spill).Prompting(() => Here() && level.stage2MixerState.Value == 2 && spill.Node.Active
                && !spill.FadeFinish() && (spill == level.dirty1 || level.dirty1.FadeFinish()));
        stage.DragHint(level.brush, level.bowl).Prompting(() => Here() && level.stage2DirtyAreaState.Value == 1
            && level.stage2FishState.Value == 2 && level.stage2BrushState.Value == 0);
        for (var i = 0; i < Vegetables.Length; i++)
        {
            var (vegetable, well) = (Thing(level.stage2Step2, $"Vegetable{i}"), level.vegetableContainerList2[i]);
            // Does not use Here, as stage2State already limits it to part two. A vegetable that
            // sits in a container is not prompted, even if its bowl is not done.
            stage.DragHint(vegetable, well).Prompting(() => level.stage2State.Value == Level19.stage2_step2_in
                && !Global.BlockInteract && !well.IsDone && level.vegetableContainerList2.Find(next => !next.IsDone) == well
                && vegetable.Container is null);
        }
    }

    /// <summary>Brings the things of a part of a stage back under it, where they stand, before the part is moved.</summary>
    private sealed class Gathering : Component
    {
        private readonly List<InteractObject> _things = [];

        /// <summary>
        /// Collected at the start, while the things still hang under this node; once picked up they
        /// could no longer be found from here. Hidden ones are included, as they may show later.
        /// </summary>
        protected override void OnStart() => _things.AddRange(Node.GetAllBelow<InteractObject>(includeHidden: true));

        public void Gather()
        {
            // Skips things that no longer exist or are still in place. The loop walks the stored
            // list and not the node's children, so changing parents does not disturb it.
            foreach (var thing in _things.Where(thing => thing.Exists() && !thing.Node.IsWithin(Node)))
                thing.Node.SetParent(Node);
        }
    }

    /// <summary>
    /// The name must match the one given when the thing was made, such as Vegetable0 or
    /// SeasonedFish; renaming it there breaks the lookup here.
    /// </summary>
    private static InteractObject Thing(Node under, string name) => under.Find(name)!.Require<InteractObject>();
}
