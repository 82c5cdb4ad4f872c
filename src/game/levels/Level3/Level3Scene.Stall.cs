/*
 * Builds the third stage, the stall, and hands its nodes to the level's fields. Stall sets the
 * possible orders, then makes the customer, the machine, the tray and the supplies before the
 * tracks and hints that refer to them. Much of it is found again by name or number: the pictures
 * in a bowl by SeasoningType, the machine's colours by fruit number, the tracks and hints by
 * position. ServingBowl is built twice, small on the sign and full size on the tray, so that
 * SetSnowBowl can fill both.
 */
using static Game.Levels.Level3.SeasoningType;

namespace Game.Levels;

internal static partial class Level3Scene
{
    private const float StallEdge = 2.5f;
    private static readonly Level3.SeasoningType[] Toppings = [CandySprinkle, Chocolate, WaffleCone, MochiBall, CookieStick];

    private static void Stall(Level3 level, Node stage)
    {
        // KeepShop picks two of these at random. Milk may be left out, as in the third; FillOrder
        // then goes straight on to the toppings.
        level.seasoningConfigs =
        [
            Order(1, SnowMilk, Chocolate, CookieStick), Order(2, SnowMilk, CandySprinkle, WaffleCone),
            Order(3, MochiBall, CookieStick), Order(4, SnowMilk, MochiBall, CandySprinkle),
        ];
        stage.Counter(StallEdge, wall: "Bamboo", top: "Place_Wood");
        stage.Sprite("Beach", at: (0, StallEdge), order: PlaceWords.WallOrder + 1);
        stage.Sprite("Awning", at: (0, 9.6f), order: OnWall + 15);
        // The shutter spans y 2.5 to 9.6. Open lifts it 7.2, just over its height of 7.1, behind
        // the awning, which is one order higher.
        var shutter = stage.Cover("Bamboo", new Rect(-5.4f, StallEdge, 10.8f, 7.1f), order: OnWall + 14);

        Customer(level, stage);
        Machine(level, stage.Child("Machine", at: (-3.1f, -0.9f)));
        Tray(level, stage);
        var tubs = Supplies(level, stage);

        // KeepShop and Celebrate play these by index: Open is 0, Stock 1 and Finale 2.
        var tracks = level.stage3SequencerController = stage.Tracks();
        tracks.Add("Open").Sound("SFX_Cooking_LV003_Shutter").MoveBy(shutter, (0, 7.2f), 0.9f, Ease.InOutSine);
        tracks.Add("Stock").Sound("SFX_Cooking_LV004_BottlesIn").Show(tubs).SlideIn(tubs, from: (0, -6), 0.6f);
        tracks.Add("Finale").Scale(level.pointBrand, 0, 0.4f, Ease.InBack).With.MoveX(level.cat, 0, 0.7f).Wait(0.3f);

        // These become MachineHint, MilkHint and ServeHint, 5 to 7, as the cutting stage has added
        // five already.
        level.fingerTips.Add(stage.TapHint(level.iceMachine, guideID: 6));
        level.fingerTips.Add(stage.DragHint(from: level.snowMilk, to: level.pointSnowPlate2, guideID: 7));
        level.fingerTips.Add(stage.DragHint(from: level.snowPlate, to: level.foodContainer, guideID: 8));
        // MachineHint ends when the lid opens, so this prompt covers the second tap, which starts
        // the shaving.
        stage.TapHint(level.iceMachine)
            .Prompting(() => level.stage3state.Value == Level3.stage3_ice_machine_fruit_put, Hesitation);
        stage.DragHint(level.iceBowl, level.pointSnowPlate2).Prompting(() => level.iceBowl.Interactable, Hesitation);
    }

    /// <summary>
    /// Order(3, MochiBall, CookieStick) gives Snow with 3 and the others with the default 0. The
    /// ice is put in here, and SetBrandSnowBowl relies on that.
    /// </summary>
    private static Level3.SeasoningConfig Order(int fruit, params Level3.SeasoningType[] extras) =>
        new([new(Snow, fruit), .. extras.Select(extra => new Level3.SeasoningIndex(extra))]);

    private static void Customer(Level3 level, Node stage)
    {
        // The cat starts at x 8.5, and CatPlace copies its y, so KeepShop slides it level to x 2.
        var cat = level.catSkeletonAnimation =
            stage.CatAtCounter(Coat.Mochi, (8.5f, StallEdge), PlaceWords.CounterOrder, scale: 0.92f);
        (level.cat, level.pointCat) = (cat.Node, stage.Child("CatPlace", at: (2, cat.Node.LocalXY.Y)));
        (level.pointHand1, level.pointHand2) =
            (cat.Follower("LeftPaw").Child("Hold", (0, 0.7f)), cat.Follower("RightPaw").Child("Hold", (0, 0.7f)));
        level.servedSpots = [stage.Child("Served", at: (4.2f, 2)), stage.Child("Served", at: (0, 2))];
        level.foodContainer = stage.DropZone("Customer", at: (2, 4.3f), (6, 5));

        level.pointBrand = stage.Sprite("OrderSign", at: (-2.9f, 5.1f), order: 1).Node;
        level.brandSnowBowl = ServingBowl(level.pointBrand, at: (0.55f, -0.5f)).Scaled(0.68f);
        level.brandFruitHint = level.pointBrand.Child("Fruit", at: (-1.35f, 0.7f));
        // One slice per fruit, in the order of Fruits; SetBrandFruitHint picks by index.
        foreach (var (name, _) in Fruits)
            level.brandFruitHint.Sprite($"{name}Slice", order: 2, scale: 0.85f);

        level.finishEffect = stage.Child("Party", at: (0, 5)).Hidden();
        level.finishEffect.Confetti();
        level.finishEffect.Hearts();
        level.finishEffect.Twinkle(width: 8);
    }

    private static void Machine(Level3 level, Node machine)
    {
        level.iceMachine = machine.Handle("Body", at: (0, 0.6f), size: (3.8f, 4.6f), order: 2)
            .TapOnly("SFX_Cooking_Common_StoveKnob").Held(1);
        level.iceMachineSkeletonBack = machine.Skeleton("Shaver", Shaver(), order: 3);
        var lid = new Rig().Part("ShaverLid").Part("Crank", at: (0, 0.55f))
            .Animation("aniEnter", 0.4f).Stretch("Crank", (0.2f, -1, 1), (0.4f, 1, 1)).Bob("ShaverLid", (0, 0.03f), times: 4);
        level.iceMachineSkeletonFront = machine.Skeleton("Lid", lid, at: (0, 2.35f), order: 24);
        // Must be a sibling of the lid: OnMachineTapped moves the lid to this node's local
        // position.
        level.pointFront = machine.Child("LidOpen", at: (2.5f, 2.6f));

        level.fruitContainer = machine.DropZone("Hopper", at: (0, 1.5f), (4, 3.6f)).Landing((0, 0.3f));
        // FillHopper reads the hopper's children by index, so their number and order matter.
        level.fruitContainer.Node.Child("Left", at: (-0.65f, 0));
        level.fruitContainer.Node.Child("Right", at: (0.65f, 0));
        level.pointHeart1 = machine.Child("Heart", at: (0, 2));

        level.iceBowlContainer = machine.DropZone("Stand", at: (0, -1.55f), (2, 1));
        level.iceBowl = machine.Draggable("IceCup", order: 25);
        level.iceSpriteRenderer = level.iceBowl.Node.Sprite("LV3_BowlSnow001", at: (0, 0.1f), order: -1);
        level.iceDynamicTextureHolder = level.iceSpriteRenderer.Holder();
    }

    private static Rig Shaver()
    {
        string[] flakes = ["Flake0", "Flake1", "Flake2", "Flake3"];
        var rig = new Rig().Part("Shaver").Part("Whirl", at: (0, 1.6f), hidden: true);
        foreach (var (i, flake) in flakes.Index())
            rig.Part(flake, at: (0.25f * i - 0.38f, -0.25f), sprite: "Flakes", hidden: true);
        // Fruit 0 gives Surface1: Shave picks the skin by the fruit number, which starts at 1.
        foreach (var (i, fruit) in Fruits.Index())
            rig.Skin($"Surface{i + 1}", fruit.Flesh, ["Whirl", .. flakes]);
        var running = rig.Animation("aniEnter", 0.4f).Bob("Shaver", (0.025f, 0), times: 4)
            .Show("Whirl").Stretch("Whirl", (0.2f, -1, 1), (0.4f, 1, 1));
        foreach (var (i, flake) in flakes.Index())
            running.Show(flake).Drift(flake, (0, -0.9f), phase: i * 0.3f);
        return rig;
    }

    private static void Tray(Level3 level, Node stage)
    {
        (level.pointSnowPlate1, level.pointSnowPlate2) =
            (stage.Child("Waiting", at: (9, -1.6f)), stage.Child("Filling", at: (1.3f, -1.6f)));
        level.snowPlate = stage.Handle("Tray", at: (9, -1.6f), size: (4.2f, 4), order: 10).Held(1);
        level.snowPlate.Node.Sprite("Kit_WoodenTray", at: (0, -1.2f), order: -1).Node.Scale = (0.66f, 0.42f, 1);
        level.snowBowl = ServingBowl(level.snowPlate.Node, at: (0, -0.1f));
        level.snowDynamicTextureHolder = level.snowBowl.FindDeep($"{Snow}")!
            .Require<ZRLibraryEngineDynamicTexture.DynamicTextureHolder>();
        // These zones stand on the stage at the filling place and do not follow the tray, so they
        // must move with pointSnowPlate2.
        level.snowContainer = stage.DropZone("OverBowl", at: (1.3f, -1), (4.4f, 5));
        level.pourSnowMilkContainer = stage.DropZone("Pouring", at: (1.3f, -0.3f), (1, 1));
        (level.pointParticlePlate, level.pointHeart2) = (level.pointSnowPlate2, stage.Child("Heart", at: (1.3f, 0.8f)));

        level.snowMilk = stage.Draggable("MilkBottle", at: (4.4f, -1.5f));
        var pouring = PourWords.Pouring("MilkBottle", Color.Hex("#FFF6E4"), seconds: 1.3f)
            .Alias("aniStart", of: PourWords.Animation);
        // The pouring rig is also the bottle at rest, standing on its shadow.
        level.snowMilkSkeletonAnimation = level.snowMilk.Node.Skeleton("Pouring", pouring);
        level.snowMilk.Look().Hidden();
        level.snowMilk.stateObjs = [level.snowMilkSkeletonAnimation.Node];
    }

    /// <summary>The glass bowl. Its second child holds a picture for everything that can be in it.</summary>
    private static Node ServingBowl(Node parent, Vec2 at)
    {
        var bowl = parent.Group("Bowl", at, order: 8).Node;
        // Has to come before Parts, because SetSnowBowl looks for the pictures in Children[1].
        bowl.Sprite("GlassBack", order: -1);
        var parts = bowl.Child("Parts");
        parts.Sprite("LV3_Snow001", order: 1, name: $"{Snow}").Holder();
        parts.Sprite("MilkOnIce", order: 2, name: $"{SnowMilk}");
        foreach (var topping in Toppings)
        {
            // The cone and the stick go behind the ice, at 0 against its 1; the other toppings lie
            // at 3, over the milk at 2. The front glass covers them at 4.
            var part = parts.Sprite($"{topping}OnIce", order: topping is WaffleCone or CookieStick ? 0 : 3, name: $"{topping}");
            // SetSnowBowl plays this track as number 0 when the topping arrives in the real bowl.
            part.Node.Tracks().Add("Drop").SlideIn(part, from: (0, 1.2f), 0.25f, Ease.InQuad).Squash(part, 0.1f, 0.3f);
        }

        bowl.Sprite("GlassFront", order: 4);
        return bowl;
    }

    private static Node Supplies(Level3 level, Node stage)
    {
        var tubs = stage.Child("Tubs").Hidden();
        // Keys count fruit from 1, so the first is Fruit_1, the same number that Order uses. With
        // four fruits x runs -3.9, -1.3, 1.3, 3.9.
        foreach (var (i, (name, _)) in Fruits.Index())
            Supply("FrostyTub", $"{name}Slices", $"{name}Slice", $"{Level3.FruitPrefix}{i + 1}",
                at: (2.6f * i - 3.9f, -4.75f), scale: 0.8f);
        foreach (var (i, topping) in Toppings.Index())
            Supply("Ramekin", $"{topping}Heap", $"{topping}Heap", $"{Level3.ToppingPrefix}{topping}",
                at: (2.1f * i - 4.2f, -7.1f), scale: 1);
        return tubs;

        void Supply(string tub, string heap, string piece, string key, Vec2 at, float scale)
        {
            tubs.Sprite(tub, at - (0, 0.25f));
            // WireShop hides this and uses it as a template. States adds the single piece shown in
            // the hand, and goBack is off because OnSupplyReleased either keeps or destroys what
            // is let go.
            level.touchToCreateNewList.Add(tubs.Draggable(heap, at, key, scale: scale, name: key)
                .States(piece).With(it => it.goBack = false));
        }
    }
}
