using Engine.Input;
using Game.Levels;
using Playtest.Playing;
using static Playtest.Walkthroughs.Level12Walkthrough;

namespace Play.Tests.Levels;

public sealed class Level12Tests : LevelTests<Level12>
{
    [Theory]
    [InlineData(104)] // the strainer dipped into the ginger on its way to the chillies
    public Task A_clumsy_run_that_scoops_the_dishes_out_of_order_still_ends(int seed) => Played(seed, clumsy: true);

    [Fact]
    public Task An_early_release_loses_the_pull_and_early_drops_cost_what_each_place_asks() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level12>(PlayMode.FreeMode), game.Player);
        var penalties = game.Record<IncreaseHeartEvent>();
        var plant = level.peanutObj;

        player.Use(plant, "pull a little", null, () => player.MoveTo(plant.Node.Position.XY + (0, 2), speed: 0.6f));
        Assert.False(level.PlantIsOut);
        Assert.Equal(0, level.uiBg.FillAmount);
        Assert.False(level.uiTrs.Active);

        Harvest(player, level);
        player.DragTo(level.peanutPile, level.basket);
        Wash(player, level);

        var board = level.stage3Step[0].GetAllBelow<ChoppingBoardController>().Single();
        var piece = player.Chop(board, level.cutChicken);
        player.DragTo(piece, level.plate001);
        player.Drag(piece, level.bowl002);
        player.WaitUntil(() => level.CurrentStage == level.stage3Step[1] && level.spoon1.Interactable);
        player.DragTo(level.cookingDishes[0], level.bowl003);
        Assert.True(level.cookingDishes[0].Interactable);
        Marinate(player, level);

        Assert.Equal([-2, -1, -2], penalties.Select(penalty => penalty.Heart));
    });

    [Fact]
    public Task A_pull_as_long_as_the_hand_shows_brings_the_plant_out() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level12>(PlayMode.FreeMode), game.Player);
        var plant = level.peanutObj;
        var hand = level.stage1.GetAllBelow<FingerTip>(includeHidden: true).Single(hint => hint.defEndPos.Name == "PullTo");
        Assert.Same(plant.Node, hand.defStartPos);

        player.Use(plant, "pull as the hand does", null, () => player.MoveTo(hand.defEndPos.Position.XY, speed: 0.6f));
        player.WaitUntil(() => level.PlantIsOut, what: "the plant to come out");

        // The flick's hand starts on the peanuts hanging from the risen plant, where a press takes the plant.
        player.Wait(1);
        var flick = level.stage1.GetAllBelow<FingerTip>(includeHidden: true).Single(hint => hint.defEndPos == level.bag002);
        var start = flick.defStartPos.XY;
        Assert.InRange(level.peanuts.Min(peanut => Vec2.Distance(peanut.XY, start)), 0, 0.5f);
        Assert.Same(plant.Node, player.Reaches(flick.defStartPos));

        // One flick sends one peanut; the hand comes straight back for the next one still hanging, carrying it.
        Assert.NotNull(flick.self.Find("Carried"));
        player.Flick(plant, toward: (1, -1), until: () => level.PeanutsFlicked == 1);
        player.WaitUntil(() => flick.Node.IsShown, seconds: 0.8f, what: "the hand for the second peanut");
        Assert.InRange(Vec2.Distance(level.NextPeanut.XY, flick.defStartPos.XY), 0, 0.05f);
        Assert.Same(plant.Node, player.Reaches(flick.defStartPos));
    });

    /// <summary>
    /// A drag from the right end of the bunch sends the peanut there, not the first of the row; with the left half gone,
    /// the hand points at one still hanging, and a drag from where it points sends that one.
    /// </summary>
    [Fact]
    public Task A_drag_on_the_bunch_sends_the_peanut_nearest_to_the_press_and_the_hand_points_at_one_still_there() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level12>(PlayMode.FreeMode), game.Player);
            var hand = level.stage1.GetAllBelow<FingerTip>(includeHidden: true).Single(hint => hint.defEndPos.Name == "PullTo");
            player.Use(level.peanutObj, "pull", null, () => player.MoveTo(hand.defEndPos.Position.XY, speed: 0.6f));
            player.WaitUntil(() => level.PlantIsOut, what: "the plant to come out");
            player.Wait(1);
            var flick = level.stage1.GetAllBelow<FingerTip>(includeHidden: true).Single(hint => hint.defEndPos == level.bag002);
            var (first, last) = (level.peanuts[0], level.peanuts[^1]);

            SendFrom(last.Position.XY);
            Assert.Equal((true, false), (level.Hangs(first), level.Hangs(last)));

            for (var i = 0; i < level.peanuts.Count / 2; i++)
            {
                player.WaitUntil(() => flick.Node.IsShown, seconds: 2, what: "the hand for the next peanut");
                var pointed = level.peanuts.MinBy(peanut => Vec2.Distance(peanut.XY, flick.defStartPos.XY))!;
                Assert.True(level.Hangs(pointed), "the hand points where a peanut has gone");
                SendFrom(flick.defStartPos.XY);
                Assert.False(level.Hangs(pointed));
            }

            void SendFrom(Vec2 at)
            {
                var sent = level.PeanutsFlicked;
                player.PressAt(at);
                for (var step = 1; step <= 6; step++)
                    player.MoveToPixel(Camera.Main.WorldToScreen(at + (0.3f * step, -0.3f * step)).XY, speed: 0.5f);
                player.Release();
                player.WaitUntil(() => level.PeanutsFlicked == sent + 1, seconds: 1, what: "a peanut to go");
            }
        });

    [Fact]
    public Task The_strainer_can_be_taken_again_soon_after_it_has_tipped_a_scoop() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level12>(PlayMode.FreeMode), game.Player);
        Harvest(player, level);
        Wash(player, level);
        Cut(player, level);
        var spoon = level.spoon1;
        player.WaitUntil(() => spoon.Interactable && spoon.contactObjects.Count == level.dryDishes.Count);
        // In one drag through the ginger and over the bowl; the scoop drops in 0.2 s after the release, and the player
        // looks again after a reaction time.
        player.Carry(spoon, [level.dryDishes[0], level.bowl002], tip: spoon.checkPoint,
            until: () => level.Scoops == 1 && !level.SpoonIsLoaded);

        // A player who goes straight for the next dish, well within a second, has the strainer in hand, empty.
        Assert.True(spoon.Interactable);
        player.PressAt(spoon.Node);
        Assert.Same(spoon, player.Held);
        player.Release();
    });

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.5f, 0)] // the three cloves took the spots on the right, and the last one fell short of the left one
    [InlineData(-0.5f, 0.2f)]
    [InlineData(0.3f, -0.4f)]
    public Task Each_clove_goes_onto_the_plate_by_the_drag_that_its_hand_shows(float offX, float offY) => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level12>(PlayMode.FreeMode), game.Player);
        Harvest(player, level);
        Wash(player, level);
        Cut(player, level);
        Marinate(player, level);
        var hands = level.stage3Step[2].GetAllBelow<FingerTip>(includeHidden: true).ToList();
        foreach (var clove in level.garlics)
        {
            var hand = hands.Single(hint => hint.defStartPos == clove.Node);
            player.WaitUntil(() => hand.Node.IsShown, what: $"the hand for {clove.Node.Name}");
            Assert.Same(clove.Node, player.Reaches(hand.defStartPos));
            player.PressAt(hand.defStartPos);
            Assert.Same(clove, player.Held);
            // A hand that lets go a little beside where the hand's drag ends.
            player.MoveToPixel(Camera.Main.WorldToScreen(hand.defEndPos.Position + new Vec3(offX, offY, 0)).XY, speed: 0.4f);
            player.Release();
            player.WaitUntil(() => clove.Container is not null, seconds: 2, what: $"{clove.Node.Name} on the plate");
        }

        player.WaitUntil(() => level.CurrentStage == level.stage3Step[3], what: "the sauce");
    });

    [Theory]
    [InlineData(1)] // the drag after the first tip missed the strainer, and the pass ended a scoop short
    [InlineData(2)]
    public Task Strainer_drags_from_its_place_six_tenths_of_a_second_apart_each_take_it(int pass) => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level12>(PlayMode.FreeMode), game.Player);
        Harvest(player, level);
        Wash(player, level);
        Cut(player, level);
        var (spoon, dishes, bowl) = (level.spoon1, level.dryDishes, level.bowl002);
        if (pass == 2)
        {
            Marinate(player, level);
            SetOutGarlic(player, level);
            (spoon, dishes, bowl) = (level.spoon3, level.dryDishes2, level.bowl004);
        }

        player.WaitUntil(() => spoon.Interactable && spoon.contactObjects.Count == dishes.Count && !Global.BlockInteract,
            what: "the strainer");
        player.Wait(1);
        var home = spoon.Node.XY;
        var steps = level.StepIndex;
        // As a mouse does it: each drag starts at the strainer's place 0.6 s after the last one ended.
        var place = Camera.Main.WorldToScreen(new Vec3(home.X, home.Y, 0)).XY;
        for (var scoop = 0; scoop < dishes.Count; scoop++)
        {
            // The strainer may have dipped into a dish on its way to another one; each drag goes to one still full.
            var dish = dishes.First(spoon.contactObjects.Contains);
            player.PressAt(home);
            Assert.True(player.Held == spoon, $"the drag to {dish.Name} missed the strainer");
            player.MoveTo(dish, tip: spoon.checkPoint, speed: 0.6f);
            player.MoveTo(bowl.Node, tip: spoon.checkPoint, speed: 0.6f);
            player.Release();
            player.MoveToPixel(place, speed: 50);
            player.Wait(0.6f);
        }

        player.WaitUntil(() => level.StepIndex > steps, seconds: 3, what: "the pass to be counted");
        Assert.Equal(dishes.Count, level.Scoops);
    });

    /// <summary>
    /// A hand that passes over another bowl or dish reads as "drop it there": every hand of the marinade and of the sauce,
    /// watched for a whole cycle as it is drawn, keeps its finger off all the bowls and dishes but the two that it joins.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)] // the loaded strainer's hand went over the blue bowl on its way to the glass one
    public Task No_hand_of_the_bowls_passes_over_another_bowl_or_dish(int pass) => OwnProcess.Run(game =>
    {
        var (level, player) = ToTheMarinade(game);
        var (view, spoon, dishes, cooking, bowl, mixing, mixer) = (level.stage3Step[1], level.spoon1, level.dryDishes,
            level.cookingDishes, level.bowl002, level.bowl003, (InteractObject)level.spoon2);
        if (pass == 2)
        {
            Marinate(player, level);
            SetOutGarlic(player, level);
            (view, spoon, dishes, cooking, bowl, mixing, mixer) = (level.stage3Step[3], level.spoon3, level.dryDishes2,
                level.cookingDishes2, level.bowl004, level.bowl005, level.chopsticks);
            player.WaitUntil(() => spoon.Interactable && spoon.contactObjects.Count == dishes.Count && !Global.BlockInteract,
                what: "the strainer");
        }

        Node[] places = [.. dishes, .. cooking.Select(dish => dish.Node), bowl.Node, mixing.Node];
        var crossings = new HashSet<string>();
        var watched = new HashSet<FingerTip>();
        void Watch(string what)
        {
            var hands = view.GetAllBelow<FingerTip>(includeHidden: true).ToList();
            player.WaitUntil(() => hands.Any(hand => hand.sp.Node.IsShown && hand.sp.Alpha > 0), what: what);
            var hand = hands.First(hand => hand.sp.Node.IsShown && hand.sp.Alpha > 0);
            watched.Add(hand);
            var ends = new[] { hand.defStartPos, hand.defEndPos };
            var others = places.Where(place => !ends.Any(end => end == place || end.IsWithin(place) || place.IsWithin(end)))
                .ToList();
            for (var step = 0; step < 3 * Clock.StepsPerSecond; step++)
            {
                player.Wait(1f / Clock.StepsPerSecond);
                if (!hand.sp.Node.IsShown || hand.sp.Alpha <= 0)
                    continue;
                foreach (var place in others.Where(place => Footprint(place).Contains(hand.self.XY)))
                    crossings.Add($"{what} over {place.Name}");
            }
        }

        foreach (var dish in dishes.Where(spoon.contactObjects.Contains).ToList())
        {
            Watch($"strainer to {dish.Name}");
            player.Use(spoon, $"the strainer let go loaded over {dish.Name}", null, () =>
            {
                player.MoveTo(dish, tip: spoon.checkPoint);
                player.Linger(() => level.SpoonIsLoaded);
            });
            player.WaitUntil(() => spoon.Interactable && !spoon.IsSpringingBack, what: "the strainer home");
            Watch($"loaded strainer from {dish.Name}");
            player.Carry(spoon, [bowl.Node], tip: spoon.checkPoint, until: () => !level.SpoonIsLoaded || !spoon.Interactable);
            player.WaitUntil(() => spoon.Interactable && !level.SpoonIsLoaded, what: "the scoop to land");
        }

        foreach (var dish in cooking)
        {
            Watch($"{dish.Node.Name} into the bowl");
            player.Drag(dish, mixing, until: () => !dish.Interactable);
        }

        // A hand to each dish, one for the loaded strainer, one for each thing poured, one for what stirs.
        Watch(mixer.Node.Name);
        Assert.Equal(dishes.Count + 1 + cooking.Count + 1, watched.Count);
        Assert.Empty(crossings);
    });

    [Fact]
    public Task All_that_the_marinade_sets_out_lies_whole_inside_the_view() => OwnProcess.Run(game =>
    {
        var (level, _) = ToTheMarinade(game);
        var view = Rect.Enclosing([Camera.Main.ScreenToWorld(Vec2.Zero).XY, Camera.Main.ScreenToWorld(Display.Size).XY]);
        Node[] things = [level.spoon2.Node, level.spoon1.Node, .. level.dryDishes,
            .. level.cookingDishes.Select(dish => dish.Node), level.bowl002.Node, level.bowl003.Node];
        var cut = things.SelectMany(thing => thing.GetAllBelow<SpriteRenderer>()).Where(look => look.Node.IsShown)
            .Where(look => !view.Contains(look.Bounds.Flat.Min) || !view.Contains(look.Bounds.Flat.Max))
            .Select(look => $"{look.Node.Path} {look.Bounds.Flat.Min} {look.Bounds.Flat.Max}").ToList();
        Assert.True(cut.Count == 0, string.Join(", ", cut));
    });

    /// <summary>
    /// From the moment each view has come in, and for a second and a half after, everything in sight stands whole inside
    /// the screen: nothing stands part way off an edge, even for a moment.
    /// </summary>
    [Fact]
    public Task Each_view_opens_with_all_its_things_inside_the_screen() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level12>(PlayMode.FreeMode), game.Player);
        var cut = new HashSet<string>();
        void Watch(Node view)
        {
            player.WaitUntil(() => view.IsShown && MathF.Abs(view.XY.X - Camera.Main.Node.XY.X) < 0.05f,
                what: $"{view.Name} to come in");
            var screen = Rect.Enclosing([Camera.Main.ScreenToWorld(Vec2.Zero).XY, Camera.Main.ScreenToWorld(Display.Size).XY]);
            for (var look = 0; look < 15; look++)
            {
                foreach (var sprite in level.Node.GetAllBelow<SpriteRenderer>()
                             .Where(sprite => sprite.Node.IsShown && sprite.Alpha > 0))
                {
                    // What lies wholly beyond an edge is out of sight; what straddles one is cut by it.
                    var box = sprite.Bounds.Flat;
                    if (box.Width < screen.Width && (Straddles(box, screen.Min.X) || Straddles(box, screen.Max.X)))
                        cut.Add($"{view.Name}: {sprite.Node.Path} from {box.Min.X:0.00} to {box.Max.X:0.00}");
                }

                player.Wait(0.1f);
            }
        }

        Harvest(player, level);
        Wash(player, level);
        Watch(level.stage3Step[0]);
        Cut(player, level);
        Watch(level.stage3Step[1]);
        Marinate(player, level);
        Watch(level.stage3Step[2]);
        SetOutGarlic(player, level);
        Watch(level.stage3Step[3]);
        MixSauce(player, level);
        Watch(level.stage4Step[0]);
        FryPeanuts(player, level);
        Watch(level.stage4Step[1]);
        FryChicken(player, level);
        Watch(level.stage4Step[2]);
        BuildSauce(player, level);
        Watch(level.stage4Step[3]);
        Assert.True(cut.Count == 0, string.Join(", ", cut));

        static bool Straddles(Rect box, float edge) => box.Min.X < edge - 0.05f && box.Max.X > edge + 0.05f;
    });

    /// <summary>Plays on to the marinade, until its view has slid in.</summary>
    private static (Level12 Level, Player Player) ToTheMarinade(GameSession game)
    {
        var (level, player) = (game.Enter<Level12>(PlayMode.FreeMode), game.Player);
        Harvest(player, level);
        Wash(player, level);
        Cut(player, level);
        var view = level.stage3Step[1];
        player.WaitUntil(() => view.IsShown && view.LocalXY.X <= 0.05f, what: "the marinade to slide in");
        return (level, player);
    }

    // Where a bowl or dish is drawn, less the rounded corners of its box.
    private static Rect Footprint(Node place)
    {
        var look = place.GetAllBelow<SpriteRenderer>().Where(sprite => sprite.Node.IsShown).Select(sprite => sprite.Bounds.Flat)
            .MaxBy(box => box.Width * box.Height);
        return Rect.Around(look.Center, look.Size * 0.85f);
    }

    /// <summary>Plays on to the first held stir, with the spoon in the bowl.</summary>
    private static (Level12 Level, Player Player) ToTheHeldStir(GameSession game)
    {
        var (level, player) = (game.Enter<Level12>(PlayMode.FreeMode), game.Player);
        Harvest(player, level);
        Wash(player, level);
        Cut(player, level);
        Scoop(player, level, level.spoon1, level.dryDishes, level.bowl002);
        foreach (var dish in level.cookingDishes)
            player.Drag(dish, level.bowl003, until: () => !dish.Interactable);
        player.WaitUntil(() => level.spoon2.Interactable && level.bowl003.ContainsKey("Spoon"));
        player.Drag(level.spoon2, level.bowl003);
        return (level, player);
    }

    /// <summary>
    /// The hand for a held stir presses the bowl and keeps still there for as long as the stir lasts, its dots lighting one
    /// after another until all are lit: a hand that went round would ask for a stroke that the stir does not need.
    /// </summary>
    [Fact]
    public Task The_hand_for_a_held_stir_holds_still_on_the_bowl_while_its_dots_light() => OwnProcess.Run(game =>
    {
        var (level, player) = ToTheHeldStir(game);
        var area = level.animEventObj;
        var hand = level.stage3Step[1].GetAllBelow<FingerTip>(includeHidden: true).Single(hint => hint.defStartPos == area.Node);
        player.WaitUntil(() => hand.Node.IsShown, what: "the stir's hand");

        var stir = level.spoonAnim.DurationOf("aniPlay");
        var (held, longest, at, lit) = (0f, 0f, Vec2.Zero, new List<int>());
        for (var step = 0; step < 2 * 60 * (stir + 2); step++)
        {
            player.Wait(1 / 60f);
            var still = hand.sp.Alpha > 0.5f && hand.sp.Node.Scale.X < 1 && Vec2.Distance(hand.self.XY, at) < 0.01f;
            held = still ? held + 1 / 60f : 0;
            longest = Math.Max(longest, held);
            at = hand.self.XY;
            if (!still)
                continue;
            Assert.Same(area.Node, player.Reaches(hand.self));
            lit.Add(hand.holdDots.Count(dot => dot.Alpha > 0.9f));
        }

        Assert.True(longest >= stir * 0.95f, $"the hand holds the bowl for {longest:0.00} s of a {stir} s stir");
        Assert.Contains(1, lit);
        Assert.Contains(hand.holdDots.Count, lit);
    });

    [Fact]
    public Task A_stir_let_go_halfway_holds_its_bar_and_goes_on_from_there() => OwnProcess.Run(game =>
    {
        var (level, player) = ToTheHeldStir(game);
        var (area, bar) = (level.animEventObj, level.progressBar);

        player.Use(area, "hold briefly", null, () => player.Wait(1));
        player.Wait(1);
        var held = bar.FillAmount;
        Assert.InRange(held, 0.2f, 0.5f);
        Assert.Equal(0, level.spoonAnim.Speed);
        Assert.True(level.progressUI.Active);

        player.Use(area, "hold again", null, () => player.Wait(0.5f));
        Assert.InRange(bar.FillAmount, held + 0.1f, 0.8f);
        HoldToStir(player, area, level.progressUI);
        player.WaitUntil(() => level.finPicture.Active);
        Assert.Equal(0, bar.FillAmount);
    });

    [Fact]
    public Task The_food_rides_on_the_spatula_and_a_spatula_let_go_over_the_plate_serves() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level12>(PlayMode.FreeMode), game.Player);
        ToTheLitStove(player, level);
        Stir(player, level, level.spatulaContainer1);
        var (spatula, food, plate) = (level.spatula, level.peanut3, level.peanutPlant.Node);
        player.Carry(spatula, [level.peanut5.Node], tip: spatula.checkPoint, until: () => food.Node.Parent == spatula.container);
        player.Wait(0.5f);

        // A press on the food takes the spatula with it.
        player.PressAt(food.Node);
        Assert.Same(spatula, player.Held);

        // One jump of the finger that puts the tip over the plate, then stillness: no drag lands there, only the release.
        player.Wait(0.3f);
        var grip = Camera.Main.ScreenToWorld(Pointer.Position).XY - spatula.checkPoint.XY;
        Pointer.MoveTo(Camera.Main.WorldToScreen(plate.XY + grip).XY);
        player.Wait(1);
        Assert.True(Vec2.Distance(spatula.checkPoint.XY, plate.XY) < 0.5f);
        Assert.NotSame(plate, food.Node.Parent);
        player.Release();
        player.WaitUntil(() => food.Node.Parent == plate, seconds: 2);
    });

    [Fact]
    public Task One_tap_turns_the_knob_as_its_hand_shows_and_lights_the_flames_at_once() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level12>(PlayMode.FreeMode), game.Player);
        ToTheStove(player, level);
        var hand = level.stage4Step[0].GetAllBelow<FingerTip>(includeHidden: true)
            .Single(hint => hint.defStartPos == level.fireSwitch.Node);
        player.WaitUntil(() => hand.Node.IsShown, what: "the knob's hand");

        // The flames are there as the knob turns, not once something else has played.
        player.TapNow(level.fireSwitch);
        player.Wait(0.1f);
        Assert.False(level.fireSwitch.Interactable);
        Assert.Equal(1, level.fireSwitch.StateIndex);
        Assert.True(level.openFireGo[0].IsShown, "no flames at the turn of the knob");
    });

    [Fact]
    public Task The_marinade_stands_still_from_the_moment_it_has_slid_in() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level12>(PlayMode.FreeMode), game.Player);
        Harvest(player, level);
        Wash(player, level);
        var board = level.stage3Step[0].GetAllBelow<ChoppingBoardController>().Single();
        player.Drag(player.Chop(board, level.cutChicken), level.bowl002);
        var view = level.stage3Step[1];

        // Once it first reaches its place it stays there: a view that overshoots and settles back moves under a press.
        player.WaitUntil(() => view.IsShown && view.LocalXY.X <= 0.05f, what: "the marinade to slide in");
        var shown = view.GetAllBelow<SpriteRenderer>().Where(look => look.Node.IsShown).Select(look => look.Node).ToList();
        var before = shown.Select(node => node.XY).ToList();
        for (var look = 0; look < 15; look++)
        {
            player.Wait(0.1f);
            Assert.Empty(shown.Where((node, i) => Vec2.Distance(node.XY, before[i]) > 0.05f).Select(node => node.Path));
        }

        Assert.False(Global.BlockInteract);
    });

    /// <summary>
    /// A strainer takes from the dish that it is let go on, or that it goes over: one that it passes beside on its way takes
    /// nothing. Each pass starts with a drag straight to the dish farthest from the strainer, then follows each hand.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)] // the peppercorns' hand passed beside the chillies, and a drop on the peppercorns took the chillies
    public Task A_strainer_takes_the_dish_it_is_let_go_on_and_none_that_it_passes(int pass) => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level12>(PlayMode.FreeMode), game.Player);
        Harvest(player, level);
        Wash(player, level);
        Cut(player, level);
        var (spoon, dishes, bowl, view) = (level.spoon1, level.dryDishes, level.bowl002, level.stage3Step[1]);
        if (pass == 2)
        {
            Marinate(player, level);
            SetOutGarlic(player, level);
            (spoon, dishes, bowl, view) = (level.spoon3, level.dryDishes2, level.bowl004, level.stage3Step[3]);
        }

        player.WaitUntil(() => spoon.Interactable && spoon.contactObjects.Count == dishes.Count && !Global.BlockInteract,
            what: "the strainer");
        var hands = view.GetAllBelow<FingerTip>(includeHidden: true).Where(hand => hand.defStartPos == spoon.Node).ToList();
        void TakesOnly(Node dish, string how)
        {
            player.WaitUntil(() => level.SpoonIsLoaded, seconds: 1, what: $"a scoop from {dish.Name} {how}");
            Assert.True(!spoon.contactObjects.Contains(dish), $"{how}, {dish.Name} was not the dish taken");
            player.WaitUntil(() => spoon.Interactable && !spoon.IsSpringingBack, what: "the strainer home");
            player.Carry(spoon, [bowl.Node], tip: spoon.checkPoint, until: () => !level.SpoonIsLoaded || !spoon.Interactable);
            player.WaitUntil(() => spoon.Interactable && !level.SpoonIsLoaded, what: "the scoop to land");
        }

        var home = spoon.checkPoint.XY;
        var farthest = dishes.MaxBy(dish => Vec2.Distance(dish.XY, home))!;
        player.PressAt(spoon.Node);
        player.MoveTo(farthest, tip: spoon.checkPoint, speed: 0.6f);
        player.Release();
        TakesOnly(farthest, "straight to the farthest dish");

        while (spoon.contactObjects.Count > 0)
        {
            player.WaitUntil(() => hands.Any(hand => hand.Node.IsShown && dishes.Contains(hand.defEndPos)),
                what: "the strainer's hand");
            var hand = hands.First(hand => hand.Node.IsShown && dishes.Contains(hand.defEndPos));
            player.PressAt(hand.defStartPos);
            Assert.Same(spoon, player.Held);
            player.MoveTo(hand.defEndPos, speed: 0.6f);
            player.Release();
            TakesOnly(hand.defEndPos, "as its hand shows");
        }
    });

    [Fact]
    public Task The_blue_bowl_pours_its_sauce_over_the_spices_and_goes_back_empty() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level12>(PlayMode.FreeMode), game.Player);
        Harvest(player, level);
        Wash(player, level);
        Cut(player, level);
        Marinate(player, level);
        SetOutGarlic(player, level);
        var bowl = level.bowl005.Node;
        Scoop(player, level, level.spoon3, level.dryDishes2, level.bowl004);
        var home = bowl.XY;
        foreach (var dish in level.cookingDishes2)
            player.Drag(dish, level.bowl005, until: () => !dish.Interactable);
        Assert.All(level.cookingPictures3, pool => Assert.True(pool.Scale.X > 0.5f));

        player.WaitUntil(() => level.bowl004.Interactable, what: "the chopsticks' turn");
        Assert.All(level.cookingPictures3, pool => Assert.InRange(pool.Scale.X, 0, 0.01f));
        Assert.InRange(level.sauceOverSpices.Scale.X, 0.99f, 1.01f);
        var tilt = MathF.Abs((float)Math.IEEERemainder(bowl.LocalAngle, 360));
        Assert.True(Vec2.Distance(home, bowl.XY) < 0.01f && tilt < 0.5f, $"the bowl at {bowl.XY}, turned {bowl.LocalAngle}");
    });

    /// <summary>
    /// The heart for the garlic reads as the reward for the full plate: it comes only once the last clove lies in its place,
    /// with sparkles over the cloves, and rises from the cloves themselves.
    /// </summary>
    [Fact]
    public Task The_garlic_plate_heart_rises_from_the_cloves_once_the_last_has_landed() => OwnProcess.Run(game =>
    {
        var (level, _) = ToTheMarinade(game);
        var player = game.Player;
        Marinate(player, level);
        var plate = level.garlicsPlate[0].Node.Parent!;
        var seen = new List<string>();
        game.Architecture.RegisterEvent<ShowHeartEvent>(heart =>
        {
            if (level.CurrentStage != level.stage3Step[2] || heart.IsBroken)
                return;
            var off = Vec2.Distance(heart.Pos, InteractUtil.WorldToUIAnchorPosition(plate.Position));
            var settled = level.garlics.All(clove => clove.Container is { } spot
                && Vec2.Distance(clove.Node.XY, spot.AdsorbTrans.XY) < 0.05f);
            seen.Add($"{off < 100} {settled} {level.garlicSparkles.IsShown}");
        });
        SetOutGarlic(player, level);
        Assert.Equal(["True True True"], seen);
    });

    [Fact]
    public Task Nothing_in_the_garlic_view_lies_there_as_a_tool_that_is_never_used() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level12>(PlayMode.FreeMode), game.Player);
        Harvest(player, level);
        Wash(player, level);
        Cut(player, level);
        Marinate(player, level);
        var view = level.stage3Step[2];
        player.WaitUntil(() => level.CurrentStage == view && !Global.BlockInteract, what: "the garlic");
        var idle = view.GetAllBelow<InteractObject>().Where(thing => thing.Node.IsShown && !thing.Interactable)
            .Select(thing => thing.Node.Path).ToList();
        Assert.True(idle.Count == 0, string.Join(", ", idle));
    });

    [Fact]
    public Task A_stir_in_a_pan_shows_a_ring_that_fills_as_the_spatula_goes_round() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level12>(PlayMode.FreeMode), game.Player);
        ToTheLitStove(player, level);
        var (spatula, slot) = (level.spatula, level.spatulaContainer1);
        player.WaitUntil(() => slot.Interactable && spatula.Interactable, what: "the pan to open");
        Assert.Empty(Rings());
        player.Drag(spatula, slot, until: () => slot.InteractObj == spatula);
        player.Stir(spatula, slot.Node.Children[1], until: () => spatula.TotalRotation > Level12.StirDegrees / 3, radius: 1.2f);

        var ring = Assert.Single(Rings());
        var share = spatula.TotalRotation / Level12.StirDegrees;
        Assert.InRange(ring.icon.FillAmount, share - 0.05f, share + 0.05f);
        Assert.Equal(Vec3.One, ring.Node.Scale);
        player.Stir(spatula, slot.Node.Children[1], until: () => !slot.Interactable || slot.InteractObj != spatula,
            radius: 1.2f);
        player.Wait(0.1f);
        Assert.Empty(Rings());

        static List<GameStepCounting> Rings() =>
            GameController.Instance.GameUITrans.Node.GetAllBelow<GameStepCounting>(includeHidden: true);
    });

    /// <summary>
    /// A stir let go a third of the way through, as the clock runs out and the finger goes on to the offer of more time, or
    /// as the finger slips far off the pan: the stir goes on from where it was, with the spatula back in the pan.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public Task A_stir_let_go_part_way_goes_on_where_it_was(bool byTheClock) => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level12>(), game.Player);
        ToTheLitStove(player, level);
        var (spatula, slot) = (level.spatula, level.spatulaContainer1);
        player.WaitUntil(() => slot.Interactable && spatula.Interactable, what: "the pan to open");
        player.Drag(spatula, slot, until: () => slot.InteractObj == spatula);
        var middle = slot.Node.Children[1];
        var rings = GameController.Instance.GameUITrans.Node.GetAllBelow<GameStepCounting>(includeHidden: true);
        player.Stir(spatula, middle, radius: 1.2f, until: () => spatula.TotalRotation > Level12.StirDegrees / 3);
        var before = rings.Single().icon.FillAmount;
        Assert.InRange(before, 0.3f, 0.6f);

        player.Press(spatula);
        player.MoveTo(middle, speed: 0.5f);
        if (byTheClock)
        {
            game.Architecture.SendEvent(new IncreaseTimeEvent(-10_000));
            var offer = game.AwaitPopup<UIPopupRebirth>();
            var face = offer.firstFreeBtn.Node.Require<UiRect>();
            player.MoveToPixel(face.ToScreen(face.Area.Center), speed: 0.5f);
            player.Release();
            player.Tap(offer.firstFreeBtn);
            player.WaitUntil(() => game.TopPopup is null, what: "the popup to close");
        }
        else
        {
            player.MoveToPixel(new Vec2(60, 60), speed: 0.5f);
            player.Release();
        }

        player.Wait(1);
        player.WaitUntil(() => spatula.Interactable && !spatula.IsSpringingBack, what: "the spatula to settle");
        if (slot.InteractObj != spatula)
            player.Drag(spatula, slot, until: () => slot.InteractObj == spatula);
        Assert.InRange(rings.Single().icon.FillAmount, before - 0.02f, 1);
        player.Stir(spatula, middle, radius: 1.2f, until: () => rings.Single().icon.FillAmount > before + 0.1f);
        Assert.InRange(rings.Single().icon.FillAmount, before + 0.1f, before + 0.3f);
        player.Stir(spatula, middle, radius: 1.2f, until: () => !slot.Interactable);
        Assert.True(level.peanut5.Node.IsShown || level.peanut3.Node.IsShown);
    });

    /// <summary>
    /// A stir broken off by the offer of more time: once it is taken and the kitchen goes on, the stir's hand comes back as
    /// soon as for any other wait. In the wok, the stir goes on after its side of the kitchen has slid in.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public Task After_a_stir_broken_off_by_a_popup_its_hand_comes_back_soon(bool inTheWok) => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level12>(), game.Player);
        var (spatula, slot) = (level.spatula, inTheWok ? level.spatulaContainer3 : level.spatulaContainer1);
        if (inTheWok)
            ToTheChickenInTheWok(player, level);
        else
            ToTheLitStove(player, level);

        player.WaitUntil(() => slot.Interactable && spatula.Interactable, what: "the pan to open");
        player.Drag(spatula, slot, until: () => slot.InteractObj == spatula);
        var middle = slot.Node.Children[1];
        player.Use(spatula, "stir as the clock runs out", null, () =>
        {
            for (var i = 0; i < 12 || inTheWok && !level.stage4Step[3].IsShown; i++)
                player.MoveTo(middle.XY + Vec2.FromAngle(45 * i) * 1.2f, speed: 0.5f);
            game.Architecture.SendEvent(new IncreaseTimeEvent(-10_000));
            for (var i = 0; i < 6; i++)
                player.MoveTo(middle.XY + Vec2.FromAngle(45 * i) * 1.2f, speed: 0.5f);
        });
        var offer = game.AwaitPopup<UIPopupRebirth>();
        player.Tap(offer.firstFreeBtn);
        player.WaitUntil(() => game.TopPopup is null, what: "the popup to close");
        Assert.True(spatula.TotalRotation < Level12.StirDegrees, "the stir was over before the clock ran out");

        var hands = level.stage4.GetAllBelow<FingerTip>(includeHidden: true);
        player.WaitUntil(() => hands.Any(hand => hand.Node.IsShown && hand.sp.Alpha > 0), seconds: 2.5f,
            what: "a hand for the stir");
    });

    /// <summary>
    /// A stroke that carries the spatula into the pan, or into the wok for the chicken's stir, and goes on round it stirs
    /// from the moment it is in.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public Task One_stroke_that_brings_the_spatula_in_and_goes_round_stirs_at_once(bool inTheWok) => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level12>(PlayMode.FreeMode), game.Player);
        if (inTheWok)
            ToTheChickenInTheWok(player, level);
        else
            ToTheLitStove(player, level);
        var (spatula, slot) = (level.spatula, inTheWok ? level.spatulaContainer3 : level.spatulaContainer1);
        player.WaitUntil(() => slot.Interactable && spatula.Interactable, what: "the pan to open");
        var middle = slot.Node.Children[1];
        var turned = 0f;
        player.Use(spatula, "carry it in and stir on", null, () =>
        {
            for (var i = 0; i < 24; i++)
                player.MoveTo(middle.XY + Vec2.FromAngle(45 * i) * 1.2f, speed: 0.5f);
            turned = spatula.TotalRotation;
        });

        Assert.Same(spatula, slot.InteractObj);
        Assert.True(turned > 360, $"three rounds of the finger in the pan turned the spatula {turned} degrees");
    });

    /// <summary>
    /// Once the spatula lies in the pan, the hand for the stir presses in the pan, carrying nothing, and goes round it; a
    /// finger put down in the pan away from the spatula, as that hand shows, takes the spatula and stirs.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public Task A_stroke_pressed_anywhere_in_the_pan_stirs_with_the_spatula_lying_there(bool inTheWok) =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level12>(PlayMode.FreeMode), game.Player);
            if (inTheWok)
                ToTheChickenInTheWok(player, level);
            else
                ToTheLitStove(player, level);
            var (spatula, slot) = (level.spatula, inTheWok ? level.spatulaContainer3 : level.spatulaContainer1);
            player.WaitUntil(() => slot.Interactable && spatula.Interactable, what: "the pan to open");
            player.Drag(spatula, slot, until: () => slot.InteractObj == spatula);
            player.Wait(0.5f);

            var hands = level.stage4.GetAllBelow<FingerTip>(includeHidden: true);
            player.WaitUntil(() => hands.Any(hand => hand.Node.IsShown && hand.sp.Alpha > 0), seconds: 2.5f,
                what: "a hand for the stir");
            var shown = hands.Single(hand => hand.Node.IsShown && hand.sp.Alpha > 0);
            Assert.Null(shown.Node.Find("Carried"));
            Assert.True(level.stirPads.Any(pad => pad.Node == shown.defStartPos), "the hand does not start in the pan");

            var middle = slot.Node.Children[1].XY;
            var start = middle + Vec2.FromAngle(200) * 1.2f;
            Assert.NotSame(spatula.Node, player.Reaches(start));
            var before = spatula.TotalRotation;
            player.PressAt(start);
            Assert.Same(spatula, player.Held);
            for (var i = 1; i <= 16; i++)
                player.MoveToPixel(Camera.Main.WorldToScreen(middle + Vec2.FromAngle(200 + 45 * i) * 1.2f).XY, speed: 0.5f);
            player.Release();
            Assert.True(spatula.TotalRotation - before > 360,
                $"two rounds pressed in the pan turned the spatula {spatula.TotalRotation - before} degrees");
        });

    /// <summary>
    /// Once the last spice is in the glass bowl, the hand for the first sauce dish shows within a second and a half of the
    /// release that tipped it in, soon enough for a player who waits to be told what comes next.
    /// </summary>
    [Fact]
    public Task After_the_last_spice_the_hand_for_the_sauce_comes_at_once() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level12>(PlayMode.FreeMode), game.Player);
        foreach (var part in (Action<Player, Level12>[])[Harvest, Wash, Cut, Marinate, SetOutGarlic])
            part(player, level);
        var (spoon, dishes, bowl) = (level.spoon3, level.dryDishes2, level.bowl004);
        player.WaitUntil(() => level.Scoops == 0 && spoon.Interactable && spoon.contactObjects.Count == dishes.Count,
            what: "the strainer's turn");
        for (var taken = 1; taken < dishes.Count; taken++)
        {
            var dish = dishes.First(spoon.contactObjects.Contains);
            player.Carry(spoon, [dish, bowl], tip: spoon.checkPoint,
                until: () => level.Scoops >= taken && (!level.SpoonIsLoaded || !spoon.Interactable));
            player.WaitUntil(() => spoon.Interactable && !level.SpoonIsLoaded, what: "the scoop to land");
        }

        player.Carry(spoon, [dishes.First(spoon.contactObjects.Contains), bowl], tip: spoon.checkPoint,
            until: () => level.Scoops >= dishes.Count && !spoon.Interactable);
        var released = Clock.Time;
        var hand = level.stage3Step[3].GetAllBelow<FingerTip>(includeHidden: true)
            .Single(hint => hint.defStartPos == level.cookingDishes2[0].Node);
        player.WaitUntil(() => hand.Node.IsShown && hand.sp.Alpha > 0.5f, seconds: 4, what: "the hand for the sauce");
        Assert.InRange(Clock.Time - released, 0, 1.5f);
    });

    /// <summary>
    /// The heart for the sauce's stir rises over bare table: the way that it floats up, fading, crosses no strainer at rest,
    /// through which it would look drawn under it.
    /// </summary>
    [Fact]
    public Task The_sauce_heart_rises_clear_of_the_strainer() => OwnProcess.Run(game =>
    {
        var level = game.Enter<Level12>(PlayMode.FreeMode);
        var heart = level.stage3HeartPos3.Position.XY;
        var rise = Rect.Between(heart - (0.6f, 0.6f), heart + (0.6f, 2.4f));
        Assert.False(rise.Overlaps(level.spoon3.Bounds.Flat), $"the heart's way {rise} crosses the strainer");
    });

    /// <summary>
    /// With the spoon in the marinade, the glass bowl comes over the blue one and tips the chicken in, then goes back to
    /// its place; the chicken lies in the blue bowl, and the stir of that cold bowl gives off no steam.
    /// </summary>
    [Fact]
    public Task The_glass_bowl_tips_the_chicken_into_the_marinade_and_the_cold_stir_does_not_steam() => OwnProcess.Run(game =>
    {
        var (level, player) = ToTheMarinade(game);
        Scoop(player, level, level.spoon1, level.dryDishes, level.bowl002);
        foreach (var dish in level.cookingDishes)
            player.Drag(dish, level.bowl003, until: () => !dish.Interactable);
        player.WaitUntil(() => level.bowl003.ContainsKey("Spoon") && level.spoon2.Interactable, what: "the spoon's turn");
        var (glass, blue) = (level.bowl002.Node, level.bowl003.Node);
        var home = glass.XY;
        player.Drag(level.spoon2, level.bowl003);

        player.WaitUntil(() => MathF.Abs(glass.LocalAngle) > 45 && Vec2.Distance(glass.XY, blue.XY) < 2.5f, seconds: 1.5f,
            what: "the glass bowl to tip over the blue one");
        Assert.True(glass.IsShown);
        player.WaitUntil(() => level.animEventObj.Node.IsShown, what: "the stir");
        Assert.InRange(Vec2.Distance(glass.XY, home), 0, 0.05f);
        Assert.True(glass.IsShown && level.cookingPictures[3].Parent!.Scale.X < 0.05f, "the chicken stayed in the glass bowl");

        player.Use(level.animEventObj, "hold to stir", null, () =>
        {
            player.Wait(1);
            Assert.DoesNotContain(level.stage3Step[1].GetAllBelow<Emitter>(), steam => steam.Node.Name == "Steam");
        });
    });

    /// <summary>
    /// Peanuts are one colour wherever they lie: pale while raw, in their bowl and as they drop into the pan, and golden
    /// brown once fried, in the pan and on the plate.
    /// </summary>
    [Fact]
    public Task Peanuts_are_pale_raw_in_the_bowl_and_the_pan_and_golden_fried_in_the_pan_and_on_the_plate() =>
        OwnProcess.Run(game =>
        {
            var level = game.Enter<Level12>(PlayMode.FreeMode);
            var inBowl = Drawn(level.peanutMove.Node.Find("Contents")!.Require<SpriteRenderer>());
            var rawInPan = Drawn(level.peanutSequencers.Single().Node.Require<SpriteRenderer>());
            var friedInPan = Drawn(level.peanut5);
            var onPlate = Drawn(level.peanut3.StateObjs[1].Require<SpriteRenderer>());

            Assert.True(Near(inBowl, rawInPan), $"raw peanuts are {inBowl} in the bowl and {rawInPan} in the pan");
            Assert.True(Near(friedInPan, onPlate), $"fried peanuts are {friedInPan} in the pan and {onPlate} on the plate");
            Assert.True(Lightness(rawInPan) > Lightness(friedInPan) + 0.1f, $"raw {rawInPan} is no paler than {friedInPan}");

            static bool Near(Color a, Color b) =>
                MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B))) < 0.06f;
            static float Lightness(Color c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
        });

    /// <summary>The mean colour of the solid pixels of a picture, as its tint draws them.</summary>
    private static Color Drawn(SpriteRenderer look)
    {
        var sprite = look.Sprite!;
        var (texture, region) = (sprite.Texture, sprite.Region);
        var pixels = texture.GetPixels();
        var (sum, count) = (new Color(0, 0, 0, 0), 0);
        for (var y = (int)region.Y; y < (int)region.Top; y++)
            for (var x = (int)region.X; x < (int)region.Right; x++)
            {
                var pixel = pixels[y * texture.Width + x];
                if (pixel.A < 0.9f)
                    continue;
                (sum, count) = (new Color(sum.R + pixel.R, sum.G + pixel.G, sum.B + pixel.B), count + 1);
            }

        return new Color(sum.R / count, sum.G / count, sum.B / count) * look.Color;
    }

    /// <summary>
    /// The chicken pan's and the sauce pan's sides of the kitchen are in their final layout when they can first be used:
    /// from the moment that input is open there, the first pour goes in, and nothing there moves of itself, so an early
    /// drop lands where the player aimed it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public Task A_pan_side_stands_ready_from_when_it_can_first_be_used(int view) => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level12>(PlayMode.FreeMode), game.Player);
        ToTheLitStove(player, level);
        Stir(player, level, level.spatulaContainer1);
        Lift(player, level, level.peanut5.Node, level.peanut3, level.peanutPlant.Node);
        if (view == 2)
            FryChicken(player, level);

        var (side, first) = (level.stage4Step[view], view == 1 ? level.cstIron3 : level.cstIron5);
        player.WaitUntil(() => level.CurrentStage == side && !Global.BlockInteract, what: "the pan's side to open");
        Assert.True(first.Interactable, $"{first.Node.Path} is closed when input opens");
        var things = side.GetAllBelow<InteractObject>().Select(thing => thing.Node)
            .Concat(side.GetAllBelow<InteractContainer>().Select(place => place.Node)).ToList();
        var at = things.ConvertAll(thing => thing.Position);
        player.Wait(2);
        var moved = things.Where((thing, k) => Vec3.Distance(at[k], thing.Position) > 0.02f).Select(thing => thing.Path)
            .ToList();
        Assert.Empty(moved);
    });

    /// <summary>
    /// Every hand that moves a thing of the kitchen carries its picture: a bare hand that travels and rests reads as a tap
    /// where it rests. Only what is pulled or held where it lies, with no picture of its own, goes bare.
    /// </summary>
    [Fact]
    public Task Every_hand_that_moves_a_thing_carries_its_picture() => OwnProcess.Run(game =>
    {
        var level = game.Enter<Level12>(PlayMode.FreeMode);
        var bare = level.Node.GetAllBelow<FingerTip>(includeHidden: true)
            .Where(hand => hand.type == FingerType.DragFinger && hand.defStartPos != hand.defEndPos
                && hand.defStartPos.Get<InteractObject>() is { CanDrag: true } thing
                && thing.Node.GetBelow<SpriteRenderer>(includeHidden: true) is not null
                && hand.self.Find("Carried") is null)
            .Select(hand => hand.Node.Path).ToList();
        Assert.Empty(bare);
    });

    /// <summary>The chopsticks stir the sauce as a hand holds them, tips down in the bowl, never lying across it.</summary>
    [Fact]
    public Task The_chopsticks_stir_standing_tips_down_in_the_bowl() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level12>(PlayMode.FreeMode), game.Player);
        Harvest(player, level);
        Wash(player, level);
        Cut(player, level);
        Marinate(player, level);
        SetOutGarlic(player, level);
        Scoop(player, level, level.spoon3, level.dryDishes2, level.bowl004);
        foreach (var dish in level.cookingDishes2)
            player.Drag(dish, level.bowl005, until: () => !dish.Interactable);
        player.WaitUntil(() => level.bowl004.Interactable, what: "the chopsticks' turn");
        player.Drag(level.chopsticks, level.bowl004);
        player.WaitUntil(() => level.animEventObj2.Node.IsShown, what: "the stir");
        var stir = level.spoonAnim2;
        player.Use(level.animEventObj2, "stir a while", null, () =>
        {
            for (var i = 0; i < 12; i++)
            {
                player.Wait(0.15f);
                _ = stir.Pose();
                var utensil = stir.FindSlot("Utensil")!.Matrix;
                var (along, middle) = (new Vec2(utensil.M11, utensil.M12), new Vec2(utensil.M31, utensil.M32));
                var steep = MathF.Abs(MathF.Atan2(along.Y, along.X) * 180 / MathF.PI);
                Assert.InRange(steep, 55, 125);
                // The sprite's tips are its right end, 1.5 from its middle; the sauce lies 0.3 above the bowl's origin.
                var tips = middle + along * 1.5f;
                Assert.True(MathF.Abs(tips.X) < 1.1f && MathF.Abs(tips.Y - 0.3f) < 0.5f, $"the tips are at {tips} in the bowl");
            }
        });
    });

    /// <summary>The chopsticks for the sauce stand wholly in sight, their lower end clear of the window's edge.</summary>
    [Fact]
    public Task The_chopsticks_stand_wholly_in_view() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level12>(PlayMode.FreeMode), game.Player);
        Harvest(player, level);
        Wash(player, level);
        Cut(player, level);
        Marinate(player, level);
        SetOutGarlic(player, level);
        player.WaitUntil(() => level.chopsticks.Node.IsShown && level.chopsticks.Interactable, what: "the chopsticks");
        player.Wait(2);

        var corners = level.chopsticks.polygonCollider.Bounds.Flat.Corners()
            .Select(corner => Camera.Main.WorldToScreen(corner).XY);
        Assert.All(corners, corner => Assert.True(Display.SafeArea.Contains(corner), $"{corner} is out of view"));
    });

    /// <summary>
    /// A pull up from where the toss's hand starts, as a mouse makes it (a move every twentieth of a second), tosses the
    /// wok once it is as long as the hand's, however quick or slow; a short slow one does not, and lets the wok down again.
    /// On the way, the wok rises with the finger.
    /// </summary>
    [Theory]
    [InlineData(1, 1.2f, true)]
    [InlineData(1, 0.4f, true)]
    [InlineData(1, 0.1f, true)]
    [InlineData(2, 0.15f, true)] // a fast long pull to the top of the window
    [InlineData(2, 1.5f, true)]
    [InlineData(0.3f, 1.5f, false)]
    public Task A_pull_up_as_long_as_the_hand_tosses_the_wok_at_any_pace(float share, float seconds, bool tosses) =>
        OwnProcess.Run(game =>
        {
            var (level, player) = CookToTheSauceInTheWok(game);
            var view = level.stage4Step[3];
            var hand = view.GetAllBelow<FingerTip>(includeHidden: true).Single(hint => hint.defEndPos.Name == "TossUp");
            player.WaitUntil(() => hand.Node.IsShown, what: "the toss's hand");
            var (from, to) = (Camera.Main.WorldToScreen(hand.defStartPos.Position).XY,
                Camera.Main.WorldToScreen(hand.defEndPos.Position).XY);
            player.PressAt(hand.defStartPos);
            Assert.Same(level.flipPotEvent, player.Held);
            var rest = level.finPot.XY;
            var moves = Math.Max(1, (int)MathF.Round(seconds * 20));
            var lifted = 0f;
            for (var move = 1; move <= moves && level.TossCount == 0; move++)
            {
                Pointer.MoveTo(Display.SafeArea.Clamp(Vec2.Lerp(from, from + share * (to - from), (float)move / moves)));
                player.Wait(0.05f);
                if (level.finPot.IsShown)
                    lifted = MathF.Max(lifted, level.finPot.XY.Y - rest.Y);
            }

            player.Release();
            player.Wait(1.5f);
            Assert.Equal(tosses ? 1 : 0, level.TossCount);
            if (moves >= 8)
                Assert.True(lifted > 0.1f, $"the wok rose no more than {lifted} as the finger pulled");
            if (!tosses)
                Assert.True(Vec2.Distance(rest, level.finPot.XY) < 0.01f, $"the wok stays at {level.finPot.XY}");
        });

    /// <summary>
    /// The toss's hand starts on the wok and goes straight up from it, briskly, and ends on the bare wall: over nothing that
    /// could be taken for the thing to drag it to.
    /// </summary>
    [Fact]
    public Task The_toss_hand_flicks_up_from_the_wok_into_bare_wall() => OwnProcess.Run(game =>
    {
        var (level, player) = CookToTheSauceInTheWok(game);
        var view = level.stage4Step[3];
        var hand = view.GetAllBelow<FingerTip>(includeHidden: true).Single(hint => hint.defEndPos.Name == "TossUp");
        Assert.Same(level.flipPotEvent.Node, hand.defStartPos);
        var (from, to) = (hand.defStartPos.XY, hand.defEndPos.XY);
        Assert.True(MathF.Abs(to.X - from.X) < 0.01f && to.Y - from.Y > 2, $"the hand goes from {from} to {to}");
        Assert.InRange(hand.dragTime, 0.2f, 0.7f);

        player.WaitUntil(() => hand.sp.Node.IsShown, what: "the toss's hand");
        var near = Rect.Around(to, (1.2f, 1.2f));
        var under = level.stage4.GetAllBelow<SpriteRenderer>()
            .Where(sprite => sprite.Node.IsShown && sprite.Alpha > 0 && sprite.Order > PlaceWords.CounterOrder
                && !sprite.Node.IsWithin(hand.Node) && !sprite.Node.IsWithin(level.flipPotAnim.Node)
                && sprite.Bounds.Flat.Overlaps(near))
            .Select(sprite => sprite.Node.Path).ToList();
        Assert.Empty(under);

        // Over a few rounds: it shows first on the wok, fades out before it stops, and never shows going back down.
        var (last, gone, rounds) = (float.NaN, true, 0);
        for (var step = 0; step < 240; step++)
        {
            player.Wait(1 / 60f);
            var (alpha, y) = (hand.sp.Alpha, hand.self.Position.Y);
            var along = (y - from.Y) / (to.Y - from.Y);
            if (alpha > 0.15f)
                Assert.True(along < 0.85f, $"the hand shows at {alpha:0.00} {along:0.00} of the way up");
            if (alpha > 0.02f && gone)
            {
                Assert.True(along < 0.1f, $"the hand comes back {along:0.00} of the way up, not on the wok");
                rounds++;
            }
            else if (alpha > 0.02f)
                Assert.True(y >= last - 0.01f, $"the hand is seen going down from {last} to {y}");

            (last, gone) = alpha > 0.02f ? (y, false) : (last, true);
        }

        Assert.InRange(rounds, 2, 4);
    });

    /// <summary>
    /// Garlic and chillies stirred into the oil leave it oil, a little reddened: the wok turns to sauce only as the sauce
    /// bowl pours, while the bowl empties.
    /// </summary>
    [Fact]
    public Task The_wok_turns_to_sauce_only_as_the_sauce_bowl_pours_and_empties() => OwnProcess.Run(game =>
    {
        var (level, player) = CookToTheFries(game);
        player.WaitUntil(() => level.cstIron5.Interactable, what: "the sauce pan to heat");
        player.Drag(level.oilBowl2, level.cstIron5);
        AddIngredient(player, level, 3);
        AddIngredient(player, level, 0);
        Stir(player, level, level.spatulaContainer3);
        AddIngredient(player, level, 2);

        // Red over green: the oil's gold is about 0.8, a chilli oil above 0.55, the sauce below 0.5.
        float Redness()
        {
            var top = new[] { level.oilAnim5, level.oilAnim4, level.oilAnim3 }.First(oil => oil.Node.IsShown && oil.Alpha > 0.5f);
            _ = top.Pose();
            var pool = top.FindSlot("Pool")!.ShownColor;
            return pool.G / pool.R;
        }

        Assert.InRange(Redness(), 0.55f, 1);
        var (bowl, poured) = (level.otherObjPlants[1], level.otherPictures[1]);
        var contents = bowl.Node.Find("Contents")!.Require<SpriteRenderer>();
        Assert.Equal(1, contents.Alpha);
        player.WaitUntil(() => level.otherContainers[1].Interactable && bowl.Interactable && !bowl.IsSpringingBack,
            what: "the sauce's place to open");
        player.Drag(bowl, level.otherContainers[1], until: () => level.otherContainers[1].TakenCount > 0);
        // What has left the bowl and what has spread in the wok add up to the one bowlful, all the way.
        for (var step = 0; step < 2 * Clock.StepsPerSecond && contents.Alpha > 0; step++)
        {
            Assert.True(contents.Alpha + poured.Scale.X < 1.1f,
                $"the bowl still shows {contents.Alpha} of its sauce with {poured.Scale.X} of it spread in the wok");
            player.Wait(1f / Clock.StepsPerSecond);
        }

        Assert.Equal(0, contents.Alpha);
        Stir(player, level, level.spatulaContainer3);
        Assert.InRange(Redness(), 0, 0.5f);
    });

    /// <summary>Each fry lies on its plate as a heap as wide as most of the plate, not the spatula's small load.</summary>
    [Fact]
    public Task Each_fry_lies_heaped_on_its_plate_all_of_it() => OwnProcess.Run(game =>
    {
        var (level, player) = CookToTheFries(game);
        (InteractObject Served, Node Plate)[] fries =
            [(level.peanut3, level.peanutPlant.Node), (level.chicken004, level.chickenPlant.Node)];
        foreach (var (served, plate) in fries)
        {
            Assert.Same(plate, served.Node.Parent);
            // Its own looks, as they stand, whether or not the plate's side of the kitchen is still in view.
            var shown = served.Node.GetAllBelow<SpriteRenderer>(includeHidden: true)
                .Where(sprite => sprite.Node.Active && sprite.Node.Parent is { Active: true }).ToList();
            var heap = Assert.Single(shown);
            var dish = plate.GetAllBelow<SpriteRenderer>(includeHidden: true)
                .Single(sprite => sprite.Sprite?.Name == "Kit_Plate");
            Assert.True(heap.Bounds.Flat.Width > 0.6f * dish.Bounds.Flat.Width,
                $"{heap.Sprite?.Name} is {heap.Bounds.Flat.Width} wide on a plate {dish.Bounds.Flat.Width} wide");
            Assert.True(heap.Order >= dish.Order, $"{heap.Sprite?.Name} lies under its plate");
        }
    });

    [Fact]
    public Task The_fried_chicken_tipped_into_the_wok_leaves_its_plate_empty() => OwnProcess.Run(game =>
    {
        // The chicken's plate is brought over to the wok, and tipped in there; the peanuts' stays behind by the stove.
        var (level, player) = CookToTheSauceInTheWok(game);
        player.Wait(1);
        var served = level.chicken004;
        var seen = served.Node.GetAllBelow<SpriteRenderer>(includeHidden: true)
            .Where(sprite => sprite.Alpha > 0.01f && Shows(sprite.Node, within: served.Node))
            .Select(sprite => sprite.Sprite?.Name).ToList();
        Assert.True(seen.Count == 0, $"the plate still shows {string.Join(", ", seen)}");
    });

    /// <summary>
    /// Each toss of a phase is a pull of its own from where the hand starts, by a mouse: the second is heard as the first
    /// was, however slow, straight or slanting towards the rail.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0.3f)]
    [InlineData(0f, 2f, 2f)] // held on well after the wok has come down
    [InlineData(0.5f, 3f, 0.3f)]
    public Task Every_toss_of_a_phase_is_a_slow_pull_from_the_hands_start(float slant, float seconds, float hold) =>
        OwnProcess.Run(game =>
        {
            var (level, player) = CookToTheSauceInTheWok(game);
            var view = level.stage4Step[3];
            var hand = view.GetAllBelow<FingerTip>(includeHidden: true).Single(hint => hint.defEndPos.Name == "TossUp");
            for (var toss = 1; toss <= 2; toss++)
            {
                player.WaitUntil(() => hand.Node.IsShown && level.flipPotEvent.Interactable, what: "the toss's hand");
                var from = Camera.Main.WorldToScreen(hand.defStartPos.Position).XY;
                var pull = Camera.Main.WorldToScreen(hand.defEndPos.Position).XY - from;
                pull += new Vec2(slant * pull.Y, 0);
                player.PressAt(hand.defStartPos);
                var moves = (int)(seconds * 20);
                for (var move = 1; move <= moves && level.TossCount < toss; move++)
                {
                    Pointer.MoveTo(Display.SafeArea.Clamp(from + pull * move / moves));
                    player.Wait(0.05f);
                }

                player.Wait(hold);
                player.Release();
                player.WaitUntil(() => level.TossCount == toss, seconds: 3, what: $"toss {toss} to end");
                player.Wait(1.5f);
                Assert.Equal(toss, level.TossCount);
            }
        });

    [Fact]
    public Task The_dish_lifted_from_the_wok_is_served_by_letting_the_spatula_go_over_the_plate() => OwnProcess.Run(game =>
    {
        var (level, player) = CookToTheSauceInTheWok(game);
        Toss(player, level);
        AddIngredient(player, level, 6);
        player.WaitUntil(() => level.flipPotEvent.Node.IsShown && level.toss.Enabled, what: "the wok to want tossing");
        Toss(player, level);
        AddIngredient(player, level, 5);
        AddIngredient(player, level, 4);
        player.WaitUntil(() => level.flipPotEvent.Node.IsShown && level.toss.Enabled, what: "the wok to want tossing");
        Toss(player, level);
        var (spatula, plate) = (level.spatula, level.endPlant.Node);
        player.Carry(spatula, [level.finPot], tip: spatula.checkPoint, until: () => level.finPictures[4].IsShown);
        player.Wait(0.5f);

        // One jump of the finger that puts the tip over the plate, then stillness: no drag lands there, only the release.
        player.PressAt(level.finPictures[4]);
        Assert.Same(spatula, player.Held);
        player.Wait(0.3f);
        var grip = Camera.Main.ScreenToWorld(Pointer.Position).XY - spatula.checkPoint.XY;
        Pointer.MoveTo(Camera.Main.WorldToScreen(plate.XY + grip).XY);
        player.Wait(1);
        Assert.True(Vec2.Distance(spatula.checkPoint.XY, plate.XY) < 0.5f);
        Assert.False(level.finPictures[5].IsShown);
        player.Release();
        player.WaitUntil(() => level.finPictures[5].IsShown, seconds: 2, what: "the dish on the plate");
    });

    /// <summary>Plays to the peanuts in the oil of the first pan, with the fire lit under it.</summary>
    private static void ToTheLitStove(Player player, Level12 level)
    {
        ToTheStove(player, level);
        player.Tap(level.fireSwitch, until: () => !level.fireSwitch.Interactable);
    }

    /// <summary>Plays to the peanuts in the oil of the first pan, the fire not yet lit.</summary>
    private static void ToTheStove(Player player, Level12 level)
    {
        Harvest(player, level);
        Wash(player, level);
        Cut(player, level);
        Marinate(player, level);
        SetOutGarlic(player, level);
        MixSauce(player, level);
        player.Drag(level.oilMove, level.cstIron1);
        player.WaitUntil(() => level.cstIron2.Interactable && !level.oilMove.IsSpringingBack);
        player.Drag(level.peanutMove, level.cstIron2);
        player.WaitUntil(() => level.StepIndex == 2);
    }

    /// <summary>Plays a level 12 in the free mode from the start up to the sauce in the wok, where the tossing begins.</summary>
    // Whether a picture is switched on, and all above it up to a node, whether or not that side of the kitchen is in view.
    private static bool Shows(Node node, Node within)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (!at.Active)
                return false;
            if (at == within)
                return true;
        }

        return false;
    }

    private static (Level12 Level, Player Player) CookToTheSauceInTheWok(GameSession game)
    {
        var (level, player) = CookToTheFries(game);
        BuildSauce(player, level);
        return (level, player);
    }

    /// <summary>Plays on until the chicken is in the sauce, to be stirred in the wok.</summary>
    private static void ToTheChickenInTheWok(Player player, Level12 level)
    {
        foreach (var part in (Action<Player, Level12>[])[Harvest, Wash, Cut, Marinate, SetOutGarlic, MixSauce, FryPeanuts,
                     FryChicken])
            part(player, level);
        player.WaitUntil(() => level.cstIron5.Interactable, what: "the sauce pan to heat");
        player.Drag(level.oilBowl2, level.cstIron5);
        foreach (var (first, second) in (ReadOnlySpan<(int, int)>)[(3, 0), (2, 1)])
        {
            AddIngredient(player, level, first);
            AddIngredient(player, level, second);
            Stir(player, level, level.spatulaContainer3);
        }

        player.WaitUntil(() => level.cstIron6.Interactable && level.chickenPlant.Interactable, what: "the sauce");
        player.Drag(level.chickenPlant, level.cstIron6);
        player.WaitUntil(() => level.StepIndex == 15, what: "the chicken to be in");
    }

    /// <summary>Plays on until both fries lie on their plates.</summary>
    private static (Level12 Level, Player Player) CookToTheFries(GameSession game)
    {
        var (level, player) = (game.Enter<Level12>(PlayMode.FreeMode), game.Player);
        Harvest(player, level);
        Wash(player, level);
        Cut(player, level);
        Marinate(player, level);
        SetOutGarlic(player, level);
        MixSauce(player, level);
        FryPeanuts(player, level);
        FryChicken(player, level);
        return (level, player);
    }
}
