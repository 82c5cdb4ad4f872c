/*
 * Checks the ice cream level: the numbering of mixes and orders as plain calculations, and the
 * rest by play. The first part concerns fruitManager, which throws the fruit, cuts it along a
 * swipe and brings up the big melon once the kinds have been used up. The second concerns making
 * and serving an order, reached by Slice, then BurstMelon, then MakeUntil with the point to stop
 * at. Several tests watch each step of the game through Host.Stepped, because what they look for
 * may last only a few frames. Others set the fruit's positions and counts directly, to get a
 * situation that chance would seldom bring.
 */
using Game.Levels;
using Playtest.Playing;
using static Playtest.Walkthroughs.Level22Walkthrough;

namespace Play.Tests.Levels;

public sealed class Level22Tests : LevelTests<Level22>
{
    /// <summary>
    /// The order of the two fruits does not matter, so 1 with 3 and 3 with 1 are both 6. A fruit
    /// alone keeps its own number, as 4 with 0 gives 4, and two zeros give 0.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 6)]
    [InlineData(3, 1, 6)]
    [InlineData(3, 2, 8)]
    [InlineData(1, 2, 5)]
    [InlineData(3, 4, 10)]
    [InlineData(4, 0, 4)]
    [InlineData(0, 0, 0)]
    public void Mixes_are_numbered_after_their_fruit(int first, int second, int mix)
    {
        Assert.Equal(mix, IceCreamConfig.Mix(first, second));
        // The way back is checked only where it can return the same pair. FruitsOf(6) gives (1,
        // 3), so the case (3, 1) is left out, as is the empty mix.
        if (first > 0 && (second == 0 || first < second))
            Assert.Equal((first, second), Level22.FruitsOf(mix));
    }

    [Fact]
    public void An_order_matches_only_a_serving_that_differs_in_nothing()
    {
        var order = new IceCreamConfig(6, 0, 1, 13);
        Assert.True(order.IsMatch(order));
        // Each serving differs from the order in exactly one of the four values, so a comparison
        // that skipped one of them would be caught.
        Assert.All([new IceCreamConfig(5, 0, 1, 13), new(6, 1, 1, 13), new(6, 0, 0, 13), new(6, 0, 1, 4)],
            other => Assert.False(order.IsMatch(other)));
        // The last value of an order stands for a set of toppings: 13 is toppings 1 and 2, and 14
        // is all of 0, 1 and 2.
        Assert.Equal([1, 2], Level22.ToppingsOf(13));
        Assert.Equal([0, 1, 2], Level22.ToppingsOf(14));
    }

    [Fact]
    public Task Fruit_goes_up_left_and_right_ever_faster_and_a_slow_swipe_cuts_nothing() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level22>(PlayMode.FreeMode), game.Player);
        var fruits = level.fruitManager;
        var throws = new List<(float Time, float X)>();
        var seen = new HashSet<Fruit>();
        // Highest point reached by each fruit since it was last thrown; a new throw starts the
        // entry afresh from below the screen.
        var peaks = new Dictionary<Fruit, float>();
        game.Host.Stepped += () =>
        {
            // A fruit is counted on the frame it leaves from below the screen.
            foreach (var fruit in fruits.Node.GetAllBelow<Fruit>().Where(fruit => fruit.onRecycle is not null))
                if (seen.Add(fruit) && fruit.Node.XY.Y < -12)
                {
                    // Only a fruit first noticed below y = -12 gets here. One noticed higher up
                    // has already been marked as seen by Add and stays uncounted until it has been
                    // hidden.
                    throws.Add((Clock.Time, fruit.Node.XY.X));
                    peaks[fruit] = fruit.Node.XY.Y;
                }
            // The same Fruit objects are thrown again, so a hidden one is forgotten here and its
            // next throw counts as new.
            seen.RemoveWhere(fruit => !fruit.Node.Active);
            // ToList copies the keys first, since the loop writes to the dictionary it reads them
            // from.
            foreach (var fruit in peaks.Keys.Where(fruit => fruit.Node.Active && fruit.recycleByPosY).ToList())
                peaks[fruit] = MathF.Max(peaks[fruit], fruit.Node.XY.Y);
        };

        player.WaitUntil(() => throws.Count >= 3, seconds: 8);
        var sides = throws.Select(thrown => MathF.Sign(thrown.X)).ToList();
        // Each throw must come from the side opposite to the one before; the list of throws is the
        // message if it does not.
        Assert.True(sides[0] == -sides[1] && sides[1] == -sides[2], string.Join(", ", throws));
        Assert.All(throws, thrown => Assert.InRange(MathF.Abs(thrown.X), 0, 3));
        var (first, second) = (throws[1].Time - throws[0].Time, throws[2].Time - throws[1].Time);
        Assert.InRange(first, 1.85f, 2.05f);
        // The gap shrinks by about a tenth of a second per throw: after a first gap of 1.95 the
        // second has to lie between 1.8 and 1.9.
        Assert.Equal(first - 0.1f, second, 0.05f);

        // Thrown at 16 to 19 units a second, they turn between a little above the middle and the top of the screen.
        player.WaitUntil(() => peaks.Count >= 3 && peaks.Keys.Take(3).All(fruit => fruit.rigidbody.Velocity.Y < 0));
        Assert.All(peaks.Values.Take(3), peak => Assert.InRange(peak, 0.5f, 5.9f));

        // A finger that crawls across a fruit, less than a tenth of a unit a frame, does not cut it; a quick one does.
        player.WaitUntil(() => Rising(fruits) is not null);
        var fruit = Rising(fruits)!;
        // Waits until the fruit is near the top of its flight, then stops it there, so that both
        // swipes cross it at the same place.
        player.WaitUntil(() => fruit.rigidbody.Velocity.Y < 1);
        (fruit.rigidbody.Velocity, fruit.rigidbody.GravityScale) = (Vec2.Zero, 0);
        var at = fruit.Node.XY;
        player.PressAt(at + (-1.5f, 0));
        player.MoveTo(at + (1.5f, 0), speed: 0.2f);
        player.Release();
        // The collider is switched off by a cut, so its state tells whether the fruit is still
        // whole. The counts agree: they add up to 8 before the cut and to 7 after it.
        Assert.True(fruit.collider2D.Enabled);
        Assert.Equal(8, fruits.fruitCount.Sum());
        player.Swipe(at + (-1.5f, 0), at + (1.5f, 0));
        Assert.False(fruit.collider2D.Enabled);
        Assert.Equal(7, fruits.fruitCount.Sum());
    });

    /// <summary>
    /// Six fruits lie in a row and the stroke passes them all, but only the first five in its own
    /// direction are cut: 0 to 4 from the left, 5 down to 1 from the right.
    /// </summary>
    [Theory]
    [InlineData(-5, 5, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(5, -5, new[] { 1, 2, 3, 4, 5 })]
    public Task One_stroke_cuts_at_most_the_first_five_fruit_along_it(float from, float to, int[] cut) => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level22>(PlayMode.FreeMode), game.Player);
        var fruits = level.fruitManager;
        player.WaitUntil(() => Rising(fruits) is not null);
        foreach (var thrown in fruits.Node.GetAllBelow<Fruit>())
            thrown.Node.Active = false;
        // The six are copied into their own list before the manager's list is emptied, so they can
        // still be placed and examined.
        var row = fruits.fruits.Take(6).ToList();
        fruits.fruits.Clear();
        foreach (var (i, fruit) in row.Index())
        {
            // Sets the fruits 1.6 apart, at x = -4, -2.4, -0.8, 0.8, 2.4 and 4, at rest and
            // without gravity, so that the row holds still.
            fruit.Initinize((-4 + 1.6f * i, 0, 0), Vec2.Zero, 0, _ => { });
            fruit.rigidbody.GravityScale = 0;
        }

        player.Wait(0.1f);
        (fruits.lastWorldPos, fruits.curWorldPos) = ((from, 0.1f, 0), (to, -0.1f, 0));
        // Called directly after setting both ends of the stroke, so the entire row falls within
        // one check. A simulated finger would spread it over several frames, each with its own
        // check.
        fruits.CheckCollision();
        Assert.Equal(cut, row.Index().Where(fruit => !fruit.Item.collider2D.Enabled).Select(fruit => fruit.Index));
    });

    [Fact]
    public Task The_last_two_kinds_cut_in_one_swipe_bring_the_melon_up_once() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level22>(PlayMode.FreeMode), game.Player);
        var fruits = level.fruitManager;
        player.WaitUntil(() => Rising(fruits) is not null);

        // Only a mango and a watermelon are left, side by side, hanging still.
        foreach (var thrown in fruits.Node.GetAllBelow<Fruit>())
            thrown.Node.Active = false;
        // Both have to be picked before the list is emptied, because Pick searches that list. This
        // melon is an ordinary fruit of kind 3 and not the big fruits.melon that rises later.
        var (mango, melon) = (Pick(2), Pick(3));
        fruits.fruits.Clear();
        (fruits.fruitCount[0], fruits.fruitCount[1], fruits.fruitCount[2], fruits.fruitCount[3]) = (0, 0, 1, 1);
        // Kind 2 is entered as the last one thrown, in keeping with the counts above, which leave
        // one fruit each of kinds 2 and 3.
        fruits.lastFruitType = 2;
        foreach (var (fruit, x) in new[] { (mango, -1f), (melon, 1f) })
        {
            fruit.Initinize((x, 1, 0), Vec2.Zero, 0, _ => { });
            fruit.rigidbody.GravityScale = 0;
        }

        // Runs from x = -3 to 3, past the fruits at -1 and 1, so that both remaining counts reach
        // zero in the same swipe.
        player.Swipe((-3, 1.1f), (3, 0.9f));
        player.WaitUntil(() => fruits.IsRubbing, seconds: 3);
        // Leaves time for a second rise, if there were one, to start its own movement before the
        // count is taken.
        player.Wait(1.5f);

        // One rise leaves one slow sinking; a second would have left two.
        Assert.Equal(1, fruits.melon.Node.KillTweens());

        // Takes a fruit that is not in play; the thrown ones have been hidden just before, so they
        // qualify too.
        Fruit Pick(int kind) => fruits.fruits.First(fruit => fruit.Index == kind && !fruit.Node.Active);
    });

    [Fact]
    public Task The_melon_cracks_at_the_first_seventh_and_thirteenth_hit_and_bursts_at_the_eighteenth() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level22>(PlayMode.FreeMode), game.Player);
        var fruits = level.fruitManager;
        var pictures = new List<(int Hits, string Sprite)>();
        // Notes the hit count each time the melon's picture changes. cutState is 2 when the
        // rubbing begins, so the hits are cutState - 2, and states below 2 are ignored.
        game.Host.Stepped += () =>
        {
            var sprite = fruits.melon.Sprite?.Name ?? "";
            if (fruits.cutState >= 2 && (pictures.Count == 0 || pictures[^1].Sprite != sprite))
                pictures.Add((fruits.cutState - 2, sprite));
        };
        var (finished, bursts) = (game.Record<RecipeStageEvent>(), 0);
        // Stops at 1 once the splash has been seen. Watching every step matters because the splash
        // may be gone again by the time BurstMelon returns.
        game.Host.Stepped += () => bursts += fruits.melonSplash.Node.Active && bursts == 0 ? 1 : 0;

        Slice(player, level);
        player.WaitUntil(() => fruits.IsRubbing);
        // Rubbing beside the melon only lets the time run.
        player.PressAt(fruits.melon.Node.XY + (4.5f, -5));
        // Swings between 4.8 and 3.8 to the right of the melon's centre and 5 below it, so there
        // is plenty of rubbing but none on the melon.
        for (var stroke = 0; stroke < 10; stroke++)
            player.MoveTo(fruits.melon.Node.XY + (stroke % 2 == 0 ? 4.8f : 3.8f, -5));
        player.Release();
        // Still the starting value, so no hit was counted beside the melon.
        Assert.Equal(2, fruits.cutState);

        BurstMelon(player, level);
        // The whole picture comes first, at 0 hits, and a new one at hits 1, 7 and 13. A change at
        // any other hit would add an entry and fail the comparison.
        Assert.Equal([(0, "LV22_BigMelon001"), (1, "LV22_BigMelon002"), (7, "LV22_BigMelon003"), (13, "LV22_BigMelon004")],
            pictures);
        // Bursting sets the state to -1, outside the range in which hits are counted.
        Assert.Equal(-1, fruits.cutState);
        Assert.Equal(1, bursts);
        Assert.Equal([0], finished.Where(report => report.State == RecipeStageEvent.Finished)
            .Select(report => report.StageIndex));
    });

    [Fact]
    public Task A_third_fruit_and_a_wrong_bowl_are_refused_at_no_cost_and_the_bin_starts_again() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level22>(PlayMode.FreeMode), game.Player);
        var (hearts, penalties) = (game.Record<ShowHeartEvent>(), game.Record<IncreaseHeartEvent>());
        var withdrawn = game.Record<ResetRecipeStageEvent>();
        Slice(player, level);
        BurstMelon(player, level);

        // The order is blueberry and mango: watermelon on top of them is sent back.
        MakeUntil(player, level, () => level.MilkDue);
        var watermelon = level.ingredients[3];
        // The drag is over only when the watermelon is in no container and no longer in the hand,
        // that is, when it has been sent back.
        player.Drag(watermelon, level.fruitContainer, until: () => watermelon.Container is null && player.Held is null);
        player.Wait(0.5f);
        // Fruits 1 and 3 are still in place and their mix is still 6, so the third fruit changed
        // nothing.
        Assert.Equal((1, 3, 6), (level.fruitIndex1, level.fruitIndex2, level.tempConfig.FruitIndex));
        Assert.False(level.fruitContainer.Node.Children[3].Active);

        // Nuts where sprinkles were ordered: the cat will not take the bowl.
        MakeUntil(player, level, () => level.NextTopping is not null);
        // Toppings follow the fruit chunks in ingredients, so ChunkKeys.Length + 1 is topping 1,
        // the same number as the child of matContainer that lights up.
        var nuts = level.ingredients[Level22.ChunkKeys.Length + 1];
        player.Drag(nuts, level.matContainer, until: () => level.matContainer.Node.Children[1].Active);
        // Both lists are emptied just before the bowl is offered, so they hold only what the
        // refusal and the bin bring about.
        hearts.Clear();
        withdrawn.Clear();
        player.DragTo(level.rollBowl, level.customerContainer[0]);
        // Read straight after the drop, before the wait, while the sad animation is still the
        // current one.
        Assert.Equal("aniSad", level.customerAni[0].Current()?.Name);
        player.Wait(0.5f);
        Assert.Equal([true], hearts.Select(heart => heart.IsBroken));
        Assert.Null(level.rollBowl.Container);

        // In the bin it goes, and the ice cream is made again from the scoops.
        player.DragTo(level.rollBowl, level.trashCan.Node.Children[1]);
        player.WaitUntil(() => withdrawn.Count >= 3 && level.TrashIsOut);
        // Steps 1, 2 and 3 are all withdrawn. They are sorted first, as the order in which they
        // are taken back does not matter here.
        Assert.Equal([1, 2, 3], withdrawn.Select(step => step.StageIndex).Order());
        // An emptied serving equals the default one, so nothing from the refused bowl can slip
        // into the next.
        Assert.True(level.tempConfig.IsMatch(default));
        Assert.All(level.matContainer.Node.Children.Take(3), topping => Assert.False(topping.Active));
        // Serving the same order from the beginning proves that the level can still be finished
        // after the bin.
        Serve(player, level, 0);
        Assert.Empty(penalties);
    });

    [Fact]
    public Task The_mix_looks_half_done_at_half_way_and_its_hand_rubs_where_the_cut_goes_straight() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level22>(PlayMode.FreeMode), game.Player);
        var reports = game.Record<RecipeStageEvent>();
        Slice(player, level);
        BurstMelon(player, level);
        MakeUntil(player, level, () => level.MixDue);
        // For mixing, the hint hand has to rub to and fro, which shows as at least two changes of
        // direction. For the cut at the end of the test it must show none.
        Assert.InRange(Turns(player, level), 2, 8);

        // Half of the mixing leaves the scoops half melted, the milk not yet the mix's colour and nothing to cut.
        var (shovel, plate) = (level.shovel, level.fruitContainer);
        // Stops at half of mixingTime. The scoops fade with the progress, so their alpha should be
        // near 0.5, and 0.3 to 0.7 allows for overshoot.
        player.Scrub(shovel, plate.collider.Bounds, until: () => level.mixing >= level.mixingTime / 2,
            tip: shovel.triggerCollider.Node);
        Assert.True(level.IsMixing);
        Assert.All(level.iceCream, scoop => Assert.InRange(scoop.Color.A, 0.3f, 0.7f));
        var pool = level.milkMask.Children[0].Require<SpriteRenderer>();
        // Kept to show that the milk's colour goes on changing in the second half.
        var halfTint = pool.Color;
        Assert.DoesNotContain(level.dashLines, line => line.Active);
        Assert.DoesNotContain(reports, report => report is { StageIndex: 1, State: RecipeStageEvent.Finished });

        // Carries on from the half already done until the mixing is over; only then do the scoops
        // vanish, the dashed lines appear and step 1 count as finished.
        player.Scrub(shovel, plate.collider.Bounds, until: () => !level.IsMixing, tip: shovel.triggerCollider.Node);
        Assert.All(level.iceCream, scoop => Assert.Equal(0, scoop.Color.A));
        Assert.NotEqual(halfTint, pool.Color);
        Assert.All(level.dashLines, line => Assert.True(line.Active));
        Assert.Contains(reports, report => report is { StageIndex: 1, State: RecipeStageEvent.Finished });

        player.WaitUntil(() => level.CutDue);
        Assert.Equal(0, Turns(player, level));
    });

    // Pressed where the scraper is drawn and let go where the hand points, at the plate's middle. A quick finger is
    // there a frame or two before the scraper, which trails it: the plate must still be cut when the scraper arrives.
    [Theory]
    [InlineData(0f, -0.6f, 0.5f)]
    [InlineData(0.3f, 0.9f, 4f)]
    [InlineData(0f, 0.3f, 100f)]
    public Task The_scraper_cuts_where_the_hand_points_however_fast_the_finger_gets_there(float gripX, float gripY,
        float speed) => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level22>(PlayMode.FreeMode), game.Player);
        Slice(player, level);
        BurstMelon(player, level);
        MakeUntil(player, level, () => level.CutDue);

        // Grips the scraper off its centre by the given amount, so that finger and scraper do not
        // share a position when the finger reaches the plate.
        player.PressAt(level.shovel.Node.XY + (gripX, gripY));
        Assert.Same(level.shovel, player.Held);
        // Aims the finger itself at the plate's middle without allowing for the grip, as a player
        // following the hint would.
        player.MoveToPixel(Camera.Main.WorldToScreen(level.fruitContainer.Node.XY).XY, speed);
        // Holds still before letting go, so that the scraper can catch up even at speed 100.
        player.Wait(0.3f);
        player.Release();
        player.WaitUntil(() => !level.IsReadyToCut, seconds: 1);
    });

    /// <summary>
    /// How often the hand that shows itself to a waiting player turns back across the screen, in one showing of its move.
    /// </summary>
    private static int Turns(Player player, Level22 level)
    {
        // Hidden hands are collected too, because the hint may not be showing yet when the search
        // is made.
        var hands = level.Node.GetAllBelow<FingerTip>(includeHidden: true).ToList();
        player.WaitUntil(() => hands.Any(hand => hand.Node.IsShown && hand.sp.Alpha > 0.9f), seconds: 5);
        var hand = hands.Single(hand => hand.Node.IsShown);
        var path = new List<float>();
        // Samples the hand 60 times a second until it fades, and for at most 600 samples, or 10
        // seconds, so that a hand that never fades cannot hang the test.
        while (hand.sp.Alpha > 0.9f && path.Count < 600)
        {
            path.Add(hand.self.XY.X);
            player.Wait(1 / 60f);
        }

        // Reduces the path to directions and drops the samples in which the hand stood still, so
        // that a pause is not taken for a turn. The x values 0, 1, 2, 2, 1, 0, 1 become + + - - +.
        var moves = path.Zip(path.Skip(1), (from, to) => MathF.Sign(to - from)).Where(sign => sign != 0).ToList();
        // Counts neighbouring directions that differ: + + - - + gives 2. A path too short to have
        // two directions gives 0.
        return moves.Zip(moves.Skip(1)).Count(pair => pair.First != pair.Second);
    }

    /// <summary>Makes the order move by move, as the hand shows it, until <paramref name="done"/> holds.</summary>
    private static void MakeUntil(Player player, Level22 level, Func<bool> done)
    {
        while (!done())
        {
            // Also ends when the goal is reached without a further move, for instance once an
            // animation has run out. That is why done is asked again before moving, or one move
            // too many would be made.
            player.WaitUntil(() => done() || HasMove(level));
            if (!done())
                Move(player, level);
        }
    }
}
