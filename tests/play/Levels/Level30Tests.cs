using Game.Levels;
using Playtest.Playing;
using Playtest.Walkthroughs;

namespace Play.Tests.Levels;

public sealed class Level30Tests : LevelTests<Level30>
{
    [Fact]
    public Task Brushing_on_while_a_clean_leaf_slides_away_neither_hides_it_nor_counts_for_the_next() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level30>(PlayMode.FreeMode), game.Player);
            player.WaitUntil(() => level.IsBrushing, seconds: 5);
            player.Rub(level.brushing, until: () => !level.IsBrushing);
            var (sliding, faintest, carried) = (level.leafSp[1], 1f, -1f);
            game.Host.Stepped += () =>
            {
                if (level.LeavesWashed == 0)
                    faintest = MathF.Min(faintest, sliding.Alpha);
                else if (carried < 0)
                    carried = level.brushing.Amount;
            };

            // The brush is taken up again at once and worked over the leaf for as long as the clean one is on its way.
            player.Scrub(level.brush, level.leafCollider.Bounds, until: () => level.LeavesWashed >= 1);
            Assert.Equal(1, faintest);
            Assert.Equal(0, carried);
            Assert.Equal(0, level.leafSp[2].Alpha);
        });

    /// <summary>Quick wide strokes, wider than the leaf, keep the brush in the hand until the leaf is clean.</summary>
    [Fact]
    public Task Quick_wide_strokes_keep_the_brush_in_hand_until_the_leaf_is_clean() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level30>(PlayMode.FreeMode), game.Player);
        player.WaitUntil(() => level.IsBrushing, seconds: 5);
        var leaf = level.leafCollider.Bounds;
        var (left, right) = (Camera.Main.WorldToScreen(new Vec2(leaf.Min.X - 1.5f, leaf.Center.Y)).XY,
            Camera.Main.WorldToScreen(new Vec2(leaf.Max.X + 1.5f, leaf.Center.Y)).XY);
        player.Press(level.brush);
        for (var stroke = 0; stroke < 200 && level.IsBrushing; stroke++)
        {
            player.MoveToPixel(stroke % 2 == 0 ? left : right, speed: 12);
            Assert.True(!level.IsBrushing || player.Held == level.brush, $"the brush fell from the hand at stroke {stroke}");
        }

        player.Release();
        Assert.False(level.IsBrushing, "the strokes never cleaned the leaf");
    });

    /// <summary>The leaf shows its dirt until the scrubbing is nearly done: one that looks clean is clean.</summary>
    [Fact]
    public Task A_leaf_scrubbed_most_of_the_way_still_shows_its_dirt() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level30>(PlayMode.FreeMode), game.Player);
        player.WaitUntil(() => level.IsBrushing, seconds: 5);
        player.Rub(level.brushing, until: () => level.brushing.Progress >= 0.8f);
        Assert.True(level.leafSp[1].Alpha < 0.5f, $"the clean leaf shows at {level.leafSp[1].Alpha} with work left to do");
        player.Rub(level.brushing, until: () => !level.IsBrushing);
        Assert.Equal(1, level.leafSp[1].Alpha);
    });

    /// <summary>
    /// The clean leaf is seen carried onto the pile, which grows by one, before the next dirty leaf comes under the tap.
    /// </summary>
    [Fact]
    public Task A_washed_leaf_goes_onto_the_pile_before_the_next_dirty_one_comes() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level30>(PlayMode.FreeMode), game.Player);
        var pile = level.stage1Step1.Find("CleanPile")!;
        int OnPile() => pile.Children.Count(child => child.Active);
        player.WaitUntil(() => level.IsBrushing, seconds: 5);
        var before = OnPile();
        var (dirty, clean) = (level.leafSp[0].Node, level.leafSp[1].Node);
        var (nearest, gone, grewBeforeNext) = (float.MaxValue, false, (bool?)null);
        game.Host.Stepped += () =>
        {
            gone |= dirty.Scale.X == 0;
            if (gone && clean.IsShown)
                nearest = MathF.Min(nearest, Vec2.Distance(clean.XY, pile.XY));
            if (gone && dirty.Scale.X > 0)
                grewBeforeNext ??= OnPile() == before + 1;
        };
        player.Rub(level.brushing, until: () => !level.IsBrushing);
        player.WaitUntil(() => level.LeavesWashed >= 1, seconds: 5);
        Assert.True(nearest < 0.5f, $"the clean leaf comes no nearer the pile than {nearest}");
        Assert.True(grewBeforeNext, "the pile has grown by one when the next dirty leaf comes");
    });

    /// <summary>
    /// The tool's hand points at the very thing that it takes, and the tool takes it there; let go anywhere in the pot, it
    /// takes the nearest one, as a player who does not aim finely expects.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(4, false)]
    [InlineData(4, true)]
    public Task The_hand_points_at_what_the_tool_takes_and_a_drop_anywhere_in_the_pot_takes_one(int stage, bool inCorner) =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level30>(PlayMode.FreeMode), game.Player);
            Func<bool> holds = () => level.HoldsLeaf;
            var pot = level.leafCont.Node;
            if (stage == 1)
                Level30Walkthrough.BoilLeaves(player, level);
            else
            {
                Level30Walkthrough.Leaves(player, level);
                Level30Walkthrough.Marinade(player, level);
                Level30Walkthrough.Wrap(player, level);
                Level30Walkthrough.BoilZongzi(player, level);
                (holds, pot) = (() => level.HoldsZongzi, level.potContainers[0].Node);
            }

            var hand = HandWatching.ShownHand(player, level.Node);
            var target = hand.defEndPos;
            var path = HandWatching.WatchHand(player, hand);
            var take = path.FindIndex(point => Vec2.Distance(point, target.XY) < 0.3f);
            Assert.True(take > 0, $"the hand never comes onto what it shows taken, at {target.XY}");
            Assert.False(holds());

            player.PressAt(path[0]);
            if (inCorner)
            {
                // Over the pot from above, clear of everything in it, into the far corner of its opening (inside its rounding),
                // for a moment.
                var area = pot.Get<Collider>()!.Bounds;
                var corner = new Vec2(area.Min.X + 0.6f, area.Max.Y - 0.5f);
                foreach (var point in (ReadOnlySpan<Vec2>)[(path[0].X, area.Max.Y + 1.5f), corner + (0, 1.75f), corner])
                    player.MoveToPixel(Camera.Main.WorldToScreen(point).XY);
                player.Wait(0.2f);
            }
            else
            {
                for (var i = 0; i <= take; i += 4)
                    player.MoveToPixel(Camera.Main.WorldToScreen(path[i]).XY);
                player.MoveToPixel(Camera.Main.WorldToScreen(path[take]).XY);
            }

            player.Release();
            player.Wait(0.3f);
            Assert.True(holds(), inCorner ? "let go in the pot's corner, the tool comes back empty"
                : "let go where the hand took, the tool comes back empty");
        });

    /// <summary>
    /// The string bar's arrow stays long enough in the green to be stopped there on purpose; each tied zongzi is carried
    /// onto the waiting tray, which holds one more after each tie.
    /// </summary>
    [Fact]
    public Task The_arrow_gives_time_to_tie_and_each_tied_zongzi_joins_the_others_on_the_tray() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level30>(PlayMode.FreeMode), game.Player);
        Level30Walkthrough.Leaves(player, level);
        Level30Walkthrough.Marinade(player, level);
        player.WaitUntil(() => level.ripeLeafObj.Interactable, seconds: 5);
        player.Tap(level.ripeLeafObj, until: () => level.StepIndex > 0);
        player.Drag(level.Rices[0], level.riseLeafCont, until: () => level.StepIndex > 1);
        player.Drag(level.Fillings[0], level.ripeLeafCont, until: () => level.StepIndex > 2);
        player.Tap(level.ripeLeafObj, until: () => level.StepIndex > 3);
        player.WaitUntil(() => level.IsTying, seconds: 5);

        var (run, longest) = (0f, 0f);
        for (var t = 0f; t < 3; t += Clock.StepLength)
        {
            player.Wait(Clock.StepLength);
            run = level.tying.InZone ? run + Clock.StepLength : 0;
            longest = MathF.Max(longest, run);
        }

        Assert.True(longest >= 0.3f, $"the arrow crosses the green in {longest} s");

        var tray = level.stage3.Find("WaitingTray");
        Assert.NotNull(tray);
        // Besides the tray's own picture.
        int OnTray() => tray.Children.Count(child => child.Active) - 1;
        var nearest = float.MaxValue;
        game.Host.Stepped += () =>
        {
            if (level.zZiAnim.Node.IsShown && level.StepIndex == 5)
                nearest = MathF.Min(nearest, Vec2.Distance(level.zZiAnim.Node.XY, tray.XY));
        };
        player.TapInZone(level.tying, level.gameEventObj);
        player.WaitUntil(() => level.StepIndex == 6, seconds: 5);
        Assert.True(nearest < 1.5f, $"the tied zongzi comes no nearer the tray than {nearest}");
        Assert.Equal(1, OnTray());
        Level30Walkthrough.WrapOne(player, level, level.Rices[1], level.Fillings[1]);
        Assert.Equal(2, OnTray());
        Level30Walkthrough.WrapOne(player, level, level.Rices[2], level.Fillings[2]);
        player.WaitUntil(() => level.StageIndex == 4, seconds: 5);
        Assert.Equal(3, OnTray());
    });

    [Fact]
    public Task Seasonings_dropped_in_wrong_places_cost_hearts_the_sauces_wait_for_the_pork_and_the_eggs_count_once() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level30>(PlayMode.FreeMode), game.Player);
            var penalties = game.Record<IncreaseHeartEvent>();
            Level30Walkthrough.Leaves(player, level);
            player.WaitUntil(() => level.stage2.Active && level.eggObjClick.Interactable, seconds: 5);

            var soy = level.sauces[0].Obj;
            player.DragTo(soy, level.liqCont.Node);
            player.WaitUntil(() => !soy.IsSpringingBack);
            Assert.Empty(penalties);
            Assert.Equal(0, level.SaucesPoured);

            (InteractObject Thing, InteractContainer Place)[] wrong =
                [(soy, level.failedCont1), (level.pastes[0].Obj, level.failedCont2), (level.sugarObj, level.failedCont3)];
            foreach (var (thing, place) in wrong)
            {
                player.DragTo(thing, place.Node);
                player.WaitUntil(() => !thing.IsSpringingBack);
            }

            Assert.Equal([-2, -2, -1], penalties.Select(penalty => penalty.Heart));
            Assert.Equal(0, level.Sweetened);

            for (var i = 0; i < 5; i++)
                player.Tap(level.eggObjClick);
            Assert.Equal((3, 1), (level.EggsBeaten, level.StepIndex));
        });

    /// <summary>
    /// Each zongzi tied is praised with a heart, as the other finished steps are. Once the leaves, and later the zongzi, are
    /// all in the pot, their empty tray makes way, leaving the plate the only place that the tongs and the strainer lead to.
    /// </summary>
    [Fact]
    public Task A_tied_zongzi_is_praised_and_the_empty_trays_make_way() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level30>(PlayMode.FreeMode), game.Player);
        static bool InSight(SpriteRenderer thing) =>
            thing.Bounds.Flat.Corners().Any(corner => Display.SafeArea.Contains(Camera.Main.WorldToScreen(corner).XY));
        var (leafTray, zongziTray) = (level.leafTray.GetAllBelow<SpriteRenderer>(includeHidden: true)[0],
            level.zzTray.GetAllBelow<SpriteRenderer>(includeHidden: true)[0]);
        var (emptyInSight, fullInSight) = (0, 0);
        game.Host.Stepped += () =>
        {
            fullInSight += level.StageIndex == 1 && level.leafCont.Interactable && InSight(leafTray) ? 1 : 0;
            fullInSight += level.StageIndex == 4 && level.potSwitch2.Interactable && level.StepIndex < 3
                && InSight(zongziTray) ? 1 : 0;
            emptyInSight += level.StageIndex == 1 && level.IsBoiled && InSight(leafTray) ? 1 : 0;
            emptyInSight += level.StageIndex == 4 && level.IsBoiledToo && InSight(zongziTray) ? 1 : 0;
        };

        Level30Walkthrough.Leaves(player, level);
        Level30Walkthrough.Marinade(player, level);
        var hearts = game.Record<ShowHeartEvent>();
        Level30Walkthrough.WrapOne(player, level, level.Rices[0], level.Fillings[0]);
        Assert.Single(hearts, heart => !heart.IsBroken);
        Level30Walkthrough.WrapOne(player, level, level.Rices[1], level.Fillings[1]);
        Level30Walkthrough.WrapOne(player, level, level.Rices[2], level.Fillings[2]);
        player.WaitUntil(() => level.StageIndex == 4, seconds: 5);
        Assert.Equal(3, hearts.Count(heart => !heart.IsBroken));

        Level30Walkthrough.Serve(player, level);
        Assert.True(fullInSight > 0, "the trays are never seen with what they hold");
        Assert.Equal(0, emptyInSight);
    });

    [Fact]
    public Task A_tie_outside_the_green_costs_a_heart_and_each_zongzi_opens_on_the_rice_and_filling_put_in_it() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level30>(PlayMode.FreeMode), game.Player);
            var penalties = game.Record<IncreaseHeartEvent>();
            Level30Walkthrough.Leaves(player, level);
            Level30Walkthrough.Marinade(player, level);

            player.Tap(level.ripeLeafObj, until: () => level.StepIndex > 0);
            player.Drag(level.Rices[2], level.riseLeafCont, until: () => level.StepIndex > 1);
            player.Drag(level.Fillings[1], level.ripeLeafCont, until: () => level.StepIndex > 2);
            player.Tap(level.ripeLeafObj, until: () => level.StepIndex > 3);
            player.WaitUntil(() => level.IsTying, seconds: 5);
            player.TapInZone(level.tying, level.gameEventObj, hit: false);
            Assert.Equal([-2], penalties.Select(penalty => penalty.Heart));
            Assert.Equal(4, level.StepIndex);
            // The bar punches for a second, and taps in that time are not taken.
            Assert.False(level.tying.IsSweeping || level.gameEventObj.Interactable);
            player.Wait(1.1f);
            Assert.True(level.IsTying);
            player.TapInZone(level.tying, level.gameEventObj);
            player.WaitUntil(() => level.StepIndex == 6, seconds: 5);

            // The same rice and filling may serve again: only what is put in the leaf stays there.
            Level30Walkthrough.WrapOne(player, level, level.Rices[0], level.Fillings[1]);
            Level30Walkthrough.WrapOne(player, level, level.Rices[1], level.Fillings[0]);
            player.WaitUntil(() => level.StageIndex == 4, seconds: 5);
            Assert.Equal([3, 1, 2], level.RiceIndex);
            Assert.Equal([2, 2, 1], level.StuffIndex);

            Level30Walkthrough.Serve(player, level);
            List<Node>[][] inside = [[level.ricePictures, level.stuffPictures], [level.ricePictures2, level.stuffPictures2],
                [level.ricePictures3, level.stuffPictures3]];
            for (var k = 0; k < 3; k++)
            {
                Assert.Equal(level.RiceIndex[k] - 1, inside[k][0].FindIndex(picture => picture.Active));
                Assert.Equal(level.StuffIndex[k] - 1, inside[k][1].FindIndex(picture => picture.Active));
                Assert.Single(inside[k][0], picture => picture.Active);
            }

            Assert.Single(penalties);
        });

    /// <summary>
    /// The filling let go over the cone falls in from above it and comes to rest showing over the cone's near side, so that
    /// it is seen to go in.
    /// </summary>
    [Fact]
    public Task The_filling_is_seen_falling_into_the_cone_and_resting_there() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level30>(PlayMode.FreeMode), game.Player);
        Level30Walkthrough.Leaves(player, level);
        Level30Walkthrough.Marinade(player, level);
        var first = level.StepIndex;
        player.WaitUntil(() => level.ripeLeafObj.Interactable, seconds: 5);
        player.Tap(level.ripeLeafObj, until: () => level.StepIndex > first);
        player.Drag(level.Rices[0], level.riseLeafCont, until: () => level.StepIndex > first + 1);

        var (filling, cone) = (level.stuffInLeaf[0], level.zZiAnim);
        cone.Pose();
        var flap = cone.FindSlot("ConeFront")!;
        float FlapTop() => Sprites.Get("LeafConeFront").Rect.Corners()
            .Select(corner => System.Numerics.Vector2.Transform(new(corner.X, corner.Y), flap.Matrix))
            .Max(point => cone.Node.ToWorld((point.X, point.Y)).Y);
        var highestBottom = float.MinValue;
        game.Host.Stepped += () =>
        {
            if (filling.Node.IsShown)
                highestBottom = Math.Max(highestBottom, filling.Bounds.Min.Y);
        };
        player.Drag(level.Fillings[0], level.ripeLeafCont, until: () => level.StepIndex > first + 2);
        player.Wait(Level30.FillingFallTime + 0.2f);

        Assert.True(highestBottom > FlapTop(), $"it falls from above the cone: {highestBottom} against {FlapTop()}");
        var top = filling.Bounds.Max.Y;
        Assert.True(top > FlapTop() + 0.2f, $"it shows over the near side: {top} against {FlapTop()}");
        Assert.Equal(1, filling.Alpha);
    });

    /// <summary>
    /// A player takes the strainer where the hand does and puts the finger on the zongzi itself: the zongzi comes up.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public Task The_finger_on_a_zongzi_lifts_that_zongzi_with_the_strainer(int which) => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level30>(PlayMode.FreeMode), game.Player);
        Level30Walkthrough.Leaves(player, level);
        Level30Walkthrough.Marinade(player, level);
        Level30Walkthrough.Wrap(player, level);
        player.Tap(level.potSwitch2, until: () => level.IsPotOpen);
        foreach (var zongzi in level.zzObjs)
            player.Drag(zongzi, level.potContainers[0], until: () => zongzi.Container is not null);
        player.WaitUntil(() => level.IsBoiledToo, seconds: 8);

        var target = level.zzObjs[which];
        var hand = level.Node.GetAllBelow<FingerTip>(includeHidden: true)
            .First(hint => hint.type == FingerType.DragFinger && hint.defEndPos == target.Node);
        player.PressAt(hand.defStartPos);
        // From below the pot, and up onto the zongzi, so that the basket passes over no other.
        player.MoveToPixel(Camera.Main.WorldToScreen(target.Node.XY - (0, 2.5f)).XY);
        Assert.False(level.HoldsZongzi, "nothing is lifted below the pot");
        player.MoveToPixel(Camera.Main.WorldToScreen(target.Node.XY).XY);
        player.Linger(until: () => level.HoldsZongzi);
        Assert.True(level.HoldsZongzi, "the strainer lifts a zongzi");
        Assert.DoesNotContain(target, level.StillInPot);
        player.Release();
    });

    [Fact]
    public Task A_zongzi_let_go_where_no_plate_place_is_open_goes_back_to_the_pot_and_is_lifted_again() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level30>(PlayMode.FreeMode), game.Player);
            var completes = game.Record<GameCompleteEvent>();
            Level30Walkthrough.Leaves(player, level);
            Level30Walkthrough.Marinade(player, level);
            Level30Walkthrough.Wrap(player, level);
            player.Tap(level.potSwitch2, until: () => level.IsPotOpen);
            foreach (var zongzi in level.zzObjs)
                player.Drag(zongzi, level.potContainers[0], until: () => zongzi.Container is not null);
            player.WaitUntil(() => level.IsBoiledToo, seconds: 8);

            // As on a plate with no free place.
            level.plantContainers.ForEach(place => place.Interactable = false);
            var lifted = level.StillInPot[0];
            var wasLifted = false;
            game.Host.Stepped += () => wasLifted |= level.HoldsZongzi;
            player.Carry(level.strainer, [lifted.Node, level.plantPicture], until: () => wasLifted && !level.HoldsZongzi,
                tip: level.strainer.checkPoint);
            player.WaitUntil(() => !lifted.IsSpringingBack);
            Assert.Equal(0, level.Plated);
            Assert.Contains(lifted, level.StillInPot);
            Assert.Contains(lifted.Node, level.strainer.contactObjects);
            Assert.True(Vec2.Distance(lifted.Node.XY, lifted.SavePos.XY) < 0.01f, "back in its place in the pot");

            level.plantContainers.ForEach(place => place.Interactable = true);
            Level30Walkthrough.Strain(player, level);
            player.WaitUntil(() => completes.Count == 2, seconds: 8);
            Assert.Equal([0, 1], completes.Select(complete => complete.Index));
        });

    /// <summary>
    /// A stranger stops the arrow by tapping the bar itself: a tap there outside the green turns the bar red at once, costs
    /// its hearts, and the bar is brown again when the arrow goes on.
    /// </summary>
    [Fact]
    public Task A_tap_on_the_bar_outside_the_green_flashes_the_bar_red() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level30>(PlayMode.FreeMode), game.Player);
        var penalties = game.Record<IncreaseHeartEvent>();
        Level30Walkthrough.Leaves(player, level);
        Level30Walkthrough.Marinade(player, level);
        player.Tap(level.ripeLeafObj, until: () => level.StepIndex > 0);
        player.Drag(level.Rices[0], level.riseLeafCont, until: () => level.StepIndex > 1);
        player.Drag(level.Fillings[0], level.ripeLeafCont, until: () => level.StepIndex > 2);
        player.Tap(level.ripeLeafObj, until: () => level.StepIndex > 3);
        player.WaitUntil(() => level.IsTying, seconds: 5);

        var bar = level.tying;
        var track = bar.track.Node.Require<UiGraphic>();
        var brown = track.Color;
        var onBar = Camera.Main.ScreenToWorld(bar.track.ToScreen((-0.4f * bar.track.Width, 0))).XY;
        player.MoveToPixel(Camera.Main.WorldToScreen(onBar).XY);
        player.WaitUntil(() => bar.IsSweeping && bar.Depth < -60);
        player.PressAt(onBar);
        player.Release();
        var reddest = 0f;
        for (var t = 0f; t < 0.3f; t += Clock.StepLength)
        {
            player.Wait(Clock.StepLength);
            reddest = MathF.Max(reddest, track.Color.R - track.Color.G);
        }

        Assert.Equal(1, bar.Misses);
        Assert.Equal([-2], penalties.Select(penalty => penalty.Heart));
        Assert.True(reddest > 0.5f, $"the bar reddens by only {reddest}");
        player.WaitUntil(() => level.IsTying, seconds: 3);
        Assert.Equal(brown, track.Color);
    });

    /// <summary>
    /// The hands that tap the leaf into a cone, fold it shut and unwrap the zongzi stand still over it before they press,
    /// and send their ring out while the finger is down, once for each tap that the move takes: a hand that pressed as it
    /// came and lifted as its ring went out was taken for a drag.
    /// </summary>
    [Theory]
    [InlineData("cone", 1)]
    [InlineData("fold", 1)]
    [InlineData("unwrap", 2)]
    public Task A_tap_hand_rests_then_rings_while_pressed_once_for_each_tap(string move, int taps) =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level30>(PlayMode.FreeMode), game.Player);
            Level30Walkthrough.Leaves(player, level);
            Level30Walkthrough.Marinade(player, level);
            player.WaitUntil(() => level.ripeLeafObj.Interactable, seconds: 5);
            if (move == "fold")
            {
                player.Tap(level.ripeLeafObj, until: () => level.StepIndex > 0);
                player.Drag(level.Rices[0], level.riseLeafCont, until: () => level.StepIndex > 1);
                player.Drag(level.Fillings[0], level.ripeLeafCont, until: () => level.StepIndex > 2);
            }
            else if (move == "unwrap")
            {
                Level30Walkthrough.Wrap(player, level);
                Level30Walkthrough.BoilZongzi(player, level);
                while (level.StillInPot.Count > 0)
                {
                    var (zongzi, plated) = (level.StillInPot[0], level.Plated + 1);
                    player.Carry(level.strainer, [zongzi.Node, level.plantPicture], until: () => level.Plated >= plated,
                        tip: level.strainer.checkPoint);
                }

                player.Tap(level.potSwitch2, until: () => !level.IsPotOpen);
            }

            var hand = HandWatching.ShownHand(player, level.Node);
            Assert.Equal(FingerType.ClickFinger, hand.type);
            var (at, rest, shown, rung, ringing) = (hand.self.XY, 0f, 0, 0, false);
            var ringWhileDown = true;
            while (hand.Node.IsShown && hand.sp.Alpha > 0.5f)
            {
                var down = hand.sp.Node.Scale.X <= FingerTip.PressedScale + 0.005f;
                var ring = hand.tapRing!.Alpha > 0.8f;
                rest += rung == 0 && hand.sp.Node.Scale.X >= 1 ? Clock.StepLength : 0;
                if (ring && !ringing)
                {
                    rung++;
                    ringWhileDown &= down;
                }

                ringing = ring;
                Assert.True(Vec2.Distance(hand.self.XY, at) < 0.01f, "the hand travels");
                shown++;
                player.Wait(Clock.StepLength);
            }

            Assert.True(rest >= 0.3f, $"the hand presses {rest} s after it shows");
            Assert.True(ringWhileDown, "the ring goes out as the finger lifts");
            Assert.Equal(taps, rung);
        });

    /// <summary>
    /// The brush's hand carries the brush to the leaf and scrubs it to and fro along the leaf; the spoon's hand carries the
    /// spoon round and round the bowl. Neither shows a plain drag.
    /// </summary>
    [Fact]
    public Task The_brush_hand_scrubs_to_and_fro_and_the_spoon_hand_stirs_round_carrying_them() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level30>(PlayMode.FreeMode), game.Player);
        player.WaitUntil(() => level.IsBrushing, seconds: 5);
        var brushHand = HandWatching.ShownHand(player, level.Node);
        Assert.NotNull(brushHand.self.Find("Carried"));
        var path = HandWatching.WatchHand(player, brushHand);
        var leaf = level.leafCollider.Bounds.Flat;
        var overLeaf = path.Where(leaf.Contains).ToList();
        var turns = overLeaf.Zip(overLeaf.Skip(1), (a, b) => MathF.Sign(b.X - a.X)).Where(sign => sign != 0)
            .Aggregate((Count: 0, Last: 0), (seen, sign) => (seen.Count + (seen.Last != 0 && sign != seen.Last ? 1 : 0), sign));
        Assert.True(turns.Count >= 4, $"the brush turns back {turns.Count} times over the leaf");

        Level30Walkthrough.Leaves(player, level);
        Level30Walkthrough.Season(player, level);
        var middle = level.spoonObj.Node.Parent!.XY;
        var spoonHand = HandWatching.ShownHand(player, level.Node);
        Assert.NotNull(spoonHand.self.Find("Carried"));
        var round = HandWatching.WatchHand(player, spoonHand).Select(point => point - middle).Where(point => point.Length > 0.5f)
            .Select(point => MathF.Atan2(point.Y, point.X)).ToList();
        var swept = round.Zip(round.Skip(1), (a, b) => MathF.IEEERemainder(b - a, 2 * MathF.PI)).Sum();
        Assert.True(MathF.Abs(swept) > 2 * MathF.PI, $"the spoon's hand goes {swept} radians round the bowl");
    });

    /// <summary>
    /// The stir shows how much is left: a ring over the bowl fills as the spoon goes round, and goes when the marinade is
    /// mixed. While the spoon's hand shows, the spoon in its hand is the only one in the bowl; a press brings it back.
    /// </summary>
    [Fact]
    public Task The_stir_fills_a_ring_and_its_hand_takes_up_the_only_spoon() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level30>(PlayMode.FreeMode), game.Player);
        Level30Walkthrough.Leaves(player, level);
        Level30Walkthrough.Season(player, level);
        static List<GameStepCounting> Rings() =>
            GameController.Instance.GameUITrans.Node.GetAllBelow<GameStepCounting>(includeHidden: true);

        var hand = HandWatching.ShownHand(player, level.Node);
        var spoon = level.spoonObj.Look();
        Assert.NotNull(hand.self.Find("Carried"));
        var (start, twice) = (hand.self.XY, 0);
        while (hand.sp.Alpha > 0.5f)
        {
            player.Wait(Clock.StepLength);
            twice += Vec2.Distance(hand.self.XY, start) > 0.5f && spoon.Alpha > 0 ? 1 : 0;
        }

        Assert.Equal(0, twice);
        var ring = Assert.Single(Rings());
        Assert.Equal(0, ring.icon.FillAmount);

        var middle = level.spoonObj.Node.Parent!;
        player.Stir(level.spoonObj, middle, until: () => level.StirProgress >= 0.5f, radius: 1.5f);
        Assert.Equal(1, spoon.Alpha);
        Assert.True(ring.Node.Scale.X > 0, "the ring hides while the stir goes on");
        Assert.InRange(ring.icon.FillAmount, 0.45f, 0.75f);
        player.Stir(level.spoonObj, middle, until: () => !level.IsStirring, radius: 1.5f);
        player.Wait(0.2f);
        Assert.Empty(Rings());
    });

    /// <summary>
    /// The hands that carry a leaf, or a zongzi, into the pot go up beside the stove, clear of its knob, which a hand
    /// passing over it would seem to turn; the stove is lit only once the pot stands on it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public Task Into_the_pot_the_hand_keeps_clear_of_the_knob_and_no_flame_burns_without_the_pot(int stage) =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level30>(PlayMode.FreeMode), game.Player);
            var (pot, stove) = stage == 1 ? (level.water1.Node.Parent!, level.stoveKnob.Node.Parent!)
                : (level.potTrs, level.potTrs.Find("Stove")!);
            var unpotted = new List<float>();
            game.Host.Stepped += () =>
            {
                if (stove.Find("Lit")!.IsShown && pot.Scale.X < 0.99f)
                    unpotted.Add(pot.Scale.X);
            };
            if (stage == 1)
            {
                player.WaitUntil(() => level.IsBrushing, seconds: 5);
                for (var i = 1; i <= 3; i++)
                {
                    player.Rub(level.brushing);
                    var washed = i;
                    player.WaitUntil(() => level.LeavesWashed >= washed, seconds: 5);
                }

                player.Tap(level.potSwitch, until: () => level.IsPotOpen);
            }
            else
            {
                Level30Walkthrough.Leaves(player, level);
                Level30Walkthrough.Marinade(player, level);
                Level30Walkthrough.Wrap(player, level);
                player.Tap(level.potSwitch2, until: () => level.IsPotOpen);
            }

            Assert.Empty(unpotted);
            var hand = HandWatching.ShownHand(player, level.Node);
            Assert.Equal(FingerType.DragFinger, hand.type);
            var knob = stove.Children.Select(child => child.Get<InteractObject>()).OfType<InteractObject>().Single();
            var around = knob.Look().Bounds.Flat;
            var path = HandWatching.WatchHand(player, hand);
            var nearest = path.Min(point => Vec2.Distance(point, around.Clamp(point)));
            Assert.True(nearest > 0.4f, $"the hand passes {nearest} from the stove's knob");
            Assert.Equal(1, knob.StateIndex);
        });

    /// <summary>The cat's paw at the washing bench lies on the stalk of the leaf, holding it under the tap.</summary>
    [Fact]
    public Task The_cats_paw_holds_the_leaf_by_its_stalk() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level30>(PlayMode.FreeMode), game.Player);
        player.WaitUntil(() => level.IsBrushing, seconds: 5);
        var (paw, leaf) = (level.catHand.Require<SpriteRenderer>().Bounds, level.leafSp[0].Bounds);
        var pad = new Vec2(paw.Max.X - 0.5f, paw.Center.Y);
        Assert.True(leaf.Flat.Contains(pad), $"the paw's pad at {pad} is off the leaf {leaf.Min}..{leaf.Max}");
        Assert.True(pad.X < leaf.Min.X + 0.8f, "the paw holds the leaf's end, not its middle");
    });

    /// <summary>
    /// A stranger does only what the hand shows: presses where it starts, leads what is taken through its whole way, lets
    /// go at its end. Each move shown must work at its first try, so each stage takes no more moves than it has.
    /// </summary>
    [Theory]
    [InlineData(1, 15)]
    [InlineData(2, 11)]
    [InlineData(4, 10)]
    public Task Following_only_the_hand_plays_the_stage_through(int stage, int moves) => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level30>(PlayMode.FreeMode), game.Player);
        if (stage == 1)
        {
            player.WaitUntil(() => level.IsBrushing, seconds: 5);
            for (var i = 1; i <= 3; i++)
            {
                player.Rub(level.brushing);
                var washed = i;
                player.WaitUntil(() => level.LeavesWashed >= washed, seconds: 5);
            }
        }
        else
        {
            Level30Walkthrough.Leaves(player, level);
        }

        if (stage == 4)
        {
            Level30Walkthrough.Marinade(player, level);
            Level30Walkthrough.Wrap(player, level);
        }

        var shown = new List<string>();
        while (level.StageIndex == stage && shown.Count < moves)
            shown.Add(FollowHand(game, level));
        player.WaitUntil(() => level.StageIndex > stage, seconds: 5);
    });

    /// <summary>Waits for the hand and does what it shows, as a player who knows nothing else; says what it showed.</summary>
    private static string FollowHand(GameSession game, Level30 level)
    {
        var player = game.Player;
        FingerTip? Showing() => level.Node.GetAllBelow<FingerTip>(includeHidden: true)
            .FirstOrDefault(hint => hint.Node.IsShown && hint.sp.Alpha > 0.5f);
        player.WaitUntil(() => Showing() is not null || level.StageIndex > 4, seconds: 8);
        if (Showing() is not { } hand)
            return "nothing";
        if (hand.type == FingerType.ClickFinger)
        {
            player.PressAt(hand.defStartPos);
            player.Release();
            player.Wait(0.3f);
            return hand.Node.Name;
        }

        player.PressAt(hand.defStartPos);
        foreach (var place in (Node[])[hand.defEndPos, .. hand.strokes])
            player.MoveTo(place, tip: hand.ledTip);
        player.Release();
        return hand.Node.Name;
    }
}
