/*
 * Drives level 26 as a player would, with drags and taps, and checks the level's state, events and
 * pictures between the steps. Most tests enter the level in free mode, wait until NextMove is set,
 * which is their sign that the level takes input, and then act. Routine stretches go through
 * Level26Walkthrough, whose Put makes one move and whose Serve takes a whole cat, while the step
 * under test is played by hand. A juice needs three fruits in the juicer and the plug in before
 * the switch works; then the jug is poured into the cup and the cup goes to the cat. The key
 * comparison is called directly, without a running game.
 */
using Game.Levels;
using Playtest.Walkthroughs;

namespace Play.Tests.Levels;

public sealed class Level26Tests : LevelTests<Level26>
{
    /// <summary>A clumsy run that once took the cup's elastic return for a cup gone and ran the juicer empty.</summary>
    [Theory]
    [InlineData(106, true)]
    public Task A_clumsy_run_can_still_be_played_to_its_result(int seed, bool clumsy) => Walkthroughs.Play(26, seed, clumsy);

    [Fact]
    public Task The_straw_that_stands_ready_for_each_cat_is_the_one_its_board_shows() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level26>(PlayMode.FreeMode), game.Player);
        for (var cat = 1; cat <= 3; cat++)
        {
            // Waiting for the cat's number as well as a move keeps the check from reading the
            // straw while the previous cat is still current.
            player.WaitUntil(() => level.CatIndex == cat && level.NextMove is not null);
            // Cats count from 1 and the board's children from 0, so cat 3 reads child 2. Single
            // fails the test if a board holds no straw icon or more than one; hidden icons are
            // searched too.
            var asked = level.board.Children[cat - 1].GetAllBelow<SpriteRenderer>(includeHidden: true)
                .Single(icon => icon.Sprite!.Name.StartsWith("LV26_Straw", StringComparison.Ordinal)).Sprite!.Name;
            Assert.Equal(asked, level.strawObj.Look().Sprite!.Name);
            Level26Walkthrough.Serve(player, level, cat);
        }
    });

    [Fact]
    public Task The_switch_wants_three_fruits_and_power_and_a_wrong_cup_goes_in_the_bin_and_starts_again() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level26>(PlayMode.FreeMode), game.Player);
            // The recorders start before the first move, so the later checks on hearts, stages and
            // penalties cover the whole run.
            var (hearts, penalties, stages) =
                (game.Record<ShowHeartEvent>(), game.Record<IncreaseHeartEvent>(), game.Record<RecipeStageEvent>());
            player.WaitUntil(() => level.NextMove is not null);

            Level26Walkthrough.Put(player, level, "Strawberry");
            Level26Walkthrough.Put(player, level, "Strawberry");
            player.Tap(level.juicerSwitch);
            player.Wait(0.5f);
            // Two fruits are one short, so the tap costs a heart: exactly one event, with IsBroken
            // true.
            Assert.Equal([true], hearts.Select(heart => heart.IsBroken));

            // Three fruits, but the juicer is not plugged in: nothing happens.
            player.Drag(level.fruitObj[1], level.fruitCont[2], until: () => level.InJuicer.Count == 3);
            player.Tap(level.juicerSwitch);
            player.Wait(0.5f);
            // Still only the heart from the first tap: with three fruits and no power the switch
            // neither turns nor costs anything.
            Assert.Single(hearts);
            Assert.Equal(0, level.juicerSwitch.StateIndex);

            Level26Walkthrough.MakeJuice(player, level);
            Level26Walkthrough.Dress(player, level);
            player.Drag(level.cupObj, level.catCont, until: () => level.CatIndex == 2);

            // Cat 2 is made cat 1's juice: the juice is counted as a plain one again, and the cat will not have it.
            player.WaitUntil(() => level.NextMove is not null);
            foreach (var key in level.needCupObj1)
            {
                // The count is read before the drag because it names the next free place: with one
                // fruit in, the second goes to fruitCont[1], and the drag is done when the count
                // passes 1.
                var (fruit, count) = (level.fruitObj.Find(fruit => fruit.Key == key)!, level.InJuicer.Count);
                player.Drag(fruit, level.fruitCont[count], until: () => level.InJuicer.Count > count);
            }

            player.Tap(level.juicerSwitch, until: () => level.juicerSwitch.StateIndex == 1);
            player.WaitUntil(() => level.cupCont.Interactable, seconds: 10);
            player.Drag(level.juicerObj, level.cupCont, until: () => level.cupObj.Interactable);
            // Stages 0 and 1 finished for the first cat; the last 0 comes from this second juice,
            // although it is the wrong one for cat 2.
            Assert.Equal([0, 1, 0], stages.Where(stage => stage.State == RecipeStageEvent.Finished)
                .Select(stage => stage.StageIndex));
            Assert.Equal(Level26.BinMove, level.NextMove);

            // There is no condition to wait for, since the cup is meant to be refused; a second
            // later the cat's number must be unchanged.
            player.DragTo(level.cupObj, level.catCont.Node);
            player.Wait(1);
            Assert.Equal(2, level.CatIndex);
            player.Press(level.cupObj);
            // The bin's height is checked while the cup is held in the air, so the release has to
            // come after it.
            player.MoveTo((level.cupObj.Position.X, level.cupObj.Position.Y + 1.5f));
            player.Wait(0.6f);
            Assert.InRange(level.dustbinCont.Node.LocalXY.Y, -8.1f, -7.9f);
            player.Release();
            player.Drag(level.cupObj, level.dustbinCont, until: () => level.InJuicer.Count == 0);
            player.WaitUntil(() => level.NextMove is not null);
            // Binning empties the juicer record, and the recipe starts over from its first key.
            Assert.Equal(level.needCupObj2[0], level.NextMove);

            Level26Walkthrough.Serve(player, level, 2);
            Assert.Equal(3, level.CatIndex);
            Assert.Empty(penalties);
        });

    [Fact]
    public Task While_the_jug_pours_a_stream_runs_from_its_rim_into_the_cup() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level26>(PlayMode.FreeMode), game.Player);
        player.WaitUntil(() => level.NextMove is not null);
        // Stops with the switch as the next move, so the tap below is made by hand and the pour
        // can be watched from its start.
        while (level.NextMove is { } move && move != Level26.SwitchMove)
            Level26Walkthrough.Put(player, level, move);
        player.Tap(level.juicerSwitch, until: () => level.juicerSwitch.StateIndex == 1);
        player.WaitUntil(() => level.NextMove == Level26.JugMove, seconds: 10);
        var (stream, jug, cup) = (level.jugStream, level.juicerObj, level.cupObj);
        Assert.False(stream.Node.IsShown);

        player.Drag(jug, level.cupCont, until: () => jug.StateIndex == 1);
        player.WaitUntil(() => stream.Node.IsShown, seconds: 1);
        Assert.Equal(level.JuiceHue, stream.Material!.GetFloat("_HueShift"), 0.0001f);
        // It hangs from the lower end of the tipped jug's rim, and its foot is in the cup's mouth.
        var jugPicture = jug.Look();
        var top = stream.Node.XY;
        // Measuring in the jug picture's own frame takes out its tilt, so the rim is simply the
        // top of the sprite's rectangle.
        var onJug = jugPicture.Node.ToLocal(top.WithZ(0)).XY;
        Assert.InRange(onJug.Y - jugPicture.Sprite!.Rect.Top, -0.3f, 0.05f);
        // Negating X gives the matching point at the other end of the rim. The stream's top must
        // be lower in the world than that point.
        Assert.True(top.Y < jugPicture.Node.ToWorld(new Vec2(-onJug.X, onJug.Y).WithZ(0)).Y, "it pours from the upper end");
        // The sprite's bottom edge is scaled into world units: a bottom of -4 at scale 0.5 puts
        // the foot 2 below the top.
        var foot = top + (0, stream.Sprite!.Rect.Bottom * stream.Node.Scale.Y);
        var mouth = cup.Node.XY + (0, 1.1f);
        Assert.InRange(foot.Y - mouth.Y, -0.1f, 0.1f);
        Assert.InRange(foot.X - mouth.X, -0.6f, 0.6f);

        player.WaitUntil(() => jug.StateIndex == 0, seconds: 3);
        player.Wait(0.1f);
        Assert.False(stream.Node.IsShown);
    });

    [Fact]
    public Task A_juice_of_one_fruit_turns_the_jug_the_cup_and_the_whirl_to_its_hue() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level26>(PlayMode.FreeMode), game.Player);
        player.WaitUntil(() => level.NextMove is not null);
        var avocado = level.fruitObj.Find(fruit => fruit.Key == "Avocado")!;
        // The same avocado fills all the places, so the mix has one hue and the expected value can
        // be read straight from the table.
        foreach (var place in level.fruitCont)
        {
            var count = level.InJuicer.Count;
            player.Drag(avocado, place, until: () => level.InJuicer.Count > count);
        }

        Level26Walkthrough.Put(player, level, Level26.PlugMove);
        player.Tap(level.juicerSwitch, until: () => level.liqAnimation.Node.Active);
        // fruitHueValue runs parallel to fruitObj, so the fruit's index finds its hue.
        Assert.Equal(level.fruitHueValue[level.fruitObj.IndexOf(avocado)], level.JuiceHue);
        Assert.All(new Renderer[] { level.juicerLiq, level.cupLiq, level.liqAnimation.Node.Get<RigRenderer>()! },
            liquid => Assert.Equal(level.JuiceHue, liquid.Material!.GetFloat("_HueShift"), 0.0001f));

        player.WaitUntil(() => level.NextMove == Level26.JugMove, seconds: 10);
        Assert.False(level.liqAnimation.Node.Active);
    });

    /// <summary>
    /// The third pair has equal lengths and the same distinct keys but different counts, so
    /// comparing lengths and membership alone would wrongly accept it.
    /// </summary>
    [Fact]
    public void Keys_match_in_any_order_but_each_as_often_as_the_order_asks() =>
        Assert.Equal([true, false, false], new (string[] Have, string[] Want)[]
        {
            (["Mango", "Lemon", "Mango"], ["Lemon", "Mango", "Mango"]),
            (["Mango", "Mango", "Lemon"], ["Mango", "Lemon"]),
            (["Mango", "Lemon", "Lemon"], ["Mango", "Mango", "Lemon"]),
        }.Select(pair => Level26.SameKeys(pair.Have, pair.Want)));

    [Fact]
    public Task The_cord_starts_at_the_juicer_and_ends_just_short_of_the_plug() => OwnProcess.Run(game =>
    {
        var level = game.Enter<Level26>(PlayMode.FreeMode);
        game.Player.Wait(0.5f);
        var (start, plug) = (level.startPos.Position, level.cordObj.Position);
        // Giving the plug the start's height makes the vertical difference exactly zero, a case
        // where a division by it would show up as NaN in the points.
        level.UpdateWaterPipe(plug with { Y = start.Y });
        Assert.Equal(level.accuracy, level.CordPoints.Count);
        Assert.Equal(start, level.CordPoints[0]);
        var last = level.CordPoints[^1];
        // The lower bound above zero demands a gap: a cord ending exactly on the plug fails too.
        Assert.InRange((new Vec2(last.X, last.Y) - new Vec2(plug.X, start.Y)).Length, 0.001f, 0.3f);
        Assert.All(level.CordPoints, point => Assert.False(float.IsNaN(point.X) || float.IsNaN(point.Y)));
    });
    /// <summary>
    /// The spoon takes its sugar on the way to the jug: a player who lets go over the sugar bowl sees it go home empty, so
    /// the hand shows the whole way, and one who follows it gets sugar into the juicer.
    /// </summary>
    [Fact]
    public Task The_hand_takes_the_spoon_through_the_sugar_into_the_jug() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level26>(PlayMode.FreeMode), game.Player);
        Level26Walkthrough.Serve(player, level, 1);
        Level26Walkthrough.Serve(player, level, 2);
        player.WaitUntil(() => level.CatIndex == 3 && level.NextMove is not null);
        // Leaves the sugar as the next move, so the hand being followed is the one that shows the
        // spoon's way.
        while (level.NextMove is { } move && move != "Sugar")
            Level26Walkthrough.Put(player, level, move);

        var letGo = HandWatching.FollowHand(player, level.Node);
        player.WaitUntil(() => level.InJuicer.Contains("Sugar"), seconds: 2);
        // The hand must let go near the jug's place for the spoon, not over the sugar bowl.
        Assert.InRange((letGo - level.spoonCont.Node.XY).Length, 0, 1.5f);
    });

    /// <summary>Every fruit in the jug is drawn as big as a strawberry, also after the first juice.</summary>
    [Fact]
    public Task No_fruit_in_the_jug_is_drawn_bigger_than_a_strawberry() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level26>(PlayMode.FreeMode), game.Player);
        Level26Walkthrough.Serve(player, level, 1);
        player.WaitUntil(() => level.CatIndex == 2 && level.NextMove is not null);
        // Stops at three because the next move is then no longer a fruit.
        while (level.InJuicer.Count < 3)
            Level26Walkthrough.Put(player, level, level.NextMove!);

        var strawberry = Sprites.Get("Strawberry").Size;
        // The longer side is what counts: for a strawberry of 2 by 3 the limit is 1.5, whichever
        // way a fruit is stretched.
        Assert.All(level.fruitPictures, picture =>
            Assert.InRange(MathF.Max(picture.Sprite!.Size.X, picture.Sprite.Size.Y) * picture.Node.Scale.X, 0,
                0.5f * MathF.Max(strawberry.X, strawberry.Y) + 0.001f));
    });
}
