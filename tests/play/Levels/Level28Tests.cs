using Game.Levels;
using Playtest.Walkthroughs;

namespace Play.Tests.Levels;

public sealed class Level28Tests : LevelTests<Level28>
{
    /// <summary>A quick to-and-fro over the pan: the paddle keeps under the finger, so it crosses the tea and rubs it.</summary>
    [Fact]
    public Task A_quick_rub_keeps_the_paddle_under_the_finger_and_rubs_the_tea() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level28>(PlayMode.FreeMode), game.Player);
        Level28Walkthrough.Pick(player, level);
        Level28Walkthrough.Steam(player, level);
        foreach (var bunch in level.threeTeas)
            player.Drag(bunch, level.teaPanCont, until: () => bunch.Node.Parent == level.teaPanCont.AdsorbTrans);
        player.WaitUntil(() => level.IsRubbing && level.shovel.Interactable);

        player.Press(level.shovel);
        var grip = level.shovel.Node.XY - Finger();
        var trail = 0f;
        game.Host.Stepped += () => trail = MathF.Max(trail, Vec2.Distance(level.shovel.Node.XY, Finger() + grip));
        var (pan, start) = (level.potCollider2d.Bounds.Flat, Clock.Time);
        for (var stroke = 0; Clock.Time - start < 3 && level.Rubbed < 1; stroke++)
            player.MoveTo((stroke % 2 == 0 ? pan.Left : pan.Right, pan.Center.Y), tip: level.shovel.checkPoint, speed: 4);

        Assert.InRange(trail, 0, 1);
        Assert.Equal(1, level.Rubbed);

        static Vec2 Finger() => Camera.Main.ScreenToWorld(Engine.Input.Pointer.Position).XY;
    });

    /// <summary>
    /// A player takes the paddle by its blade and rubs to and fro across the middle of the pan, the finger on the tea: the
    /// blade is drawn under the finger, so it rubs there. The hand had shown the paddle on its stand first, and the meter
    /// that fills stands over the pan.
    /// </summary>
    [Fact]
    public Task The_paddle_rubs_the_tea_where_its_blade_is_drawn_under_the_finger() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level28>(PlayMode.FreeMode), game.Player);
        Level28Walkthrough.Pick(player, level);
        Level28Walkthrough.Steam(player, level);
        foreach (var bunch in level.threeTeas)
            player.Drag(bunch, level.teaPanCont, until: () => bunch.Node.Parent == level.teaPanCont.AdsorbTrans);
        player.WaitUntil(() => level.IsRubbing && level.shovel.Interactable);
        var pan = level.potCollider2d.Bounds.Flat;
        player.Wait(0.6f);
        Assert.InRange(level.timeCounter2.XY.X, pan.Left, pan.Right);
        Assert.InRange(level.timeCounter2.XY.Y, pan.Top, pan.Top + 3);
        var hand = level.Node.GetAllBelow<FingerTip>(includeHidden: true).Single(hint => hint.defStartPos == level.shovel.Node);
        var look = level.shovel.Look().Bounds;
        Assert.InRange(hand.defStartPos.XY.Y, look.Min.Y, look.Min.Y + 1.4f);

        // The lowest part of the upright paddle is its blade.
        player.PressAt((look.Center.X, look.Min.Y + 0.7f));
        Assert.Equal(level.shovel, player.Held);
        var start = Clock.Time;
        for (var stroke = 0; Clock.Time - start < 12 && level.Rubbed < 1; stroke++)
        {
            var to = new Vec2(stroke % 2 == 0 ? pan.Left + 0.6f : pan.Right - 0.6f, pan.Center.Y + 0.3f * (stroke % 3 - 1));
            player.MoveToPixel(Camera.Main.WorldToScreen(to).XY, speed: 2);
            var blade = level.shovel.Look().Bounds;
            Assert.InRange(to.Y, blade.Min.Y, blade.Min.Y + 1.6f);
        }

        Assert.Equal(1, level.Rubbed);
    });

    [Fact]
    public Task Four_leaves_grow_at_most_and_a_tap_outside_the_green_costs_a_heart_and_holds_the_arrow() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level28>(PlayMode.FreeMode), game.Player);
            var penalties = game.Record<IncreaseHeartEvent>();
            var most = 0;
            game.Host.Stepped += () => most = Math.Max(most, level.teaCont.Children.Count(leaf => leaf.Exists()));
            Level28Walkthrough.Pick(player, level);
            Assert.InRange(most, 1, 4);

            Level28Walkthrough.Steam(player, level);
            Level28Walkthrough.RubInPan(player, level);
            Level28Walkthrough.Grind(player, level);
            player.Drag(level.bowlMatCha, level.sieveCont1, until: () => level.StepIndex > 0);
            player.WaitUntil(() => level.sifting.IsSweeping && level.gameEventObj.Interactable);

            player.TapInZone(level.sifting, level.gameEventObj, hit: false);
            Assert.Equal([-2], penalties.Select(penalty => penalty.Heart));
            Assert.Equal(1, level.StepIndex);
            // The bar punches for a second, and taps in that time are not taken.
            Assert.False(level.sifting.IsSweeping || level.gameEventObj.Interactable);
            player.Wait(1.1f);
            Assert.True(level.sifting.IsSweeping && level.gameEventObj.Interactable);
            player.TapInZone(level.sifting, level.gameEventObj);
            player.WaitUntil(() => level.StepIndex == 2);
            Assert.Single(penalties);
        });

    /// <summary>
    /// A player who waits at a sieve gets the tapping hand after the usual hesitation; it stays on the sieve and presses
    /// only while the arrow is in the green, so that it taps when a tap counts.
    /// </summary>
    [Fact]
    public Task A_hesitant_player_at_the_sieves_gets_a_hand_that_taps_while_the_arrow_is_in_the_green() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level28>(PlayMode.FreeMode), game.Player);
            Level28Walkthrough.Pick(player, level);
            Level28Walkthrough.Steam(player, level);
            Level28Walkthrough.RubInPan(player, level);
            Level28Walkthrough.Grind(player, level);
            player.Drag(level.bowlMatCha, level.sieveCont1, until: () => level.StepIndex > 0);
            player.WaitUntil(() => level.sifting.IsSweeping && level.gameEventObj.Interactable);
            var hand = level.Node.GetAllBelow<FingerTip>(includeHidden: true).Single(hint => hint.onBeatOf == level.sifting);
            var (start, shown, presses, outOfZone, wasPressed) = (Clock.Time, 0f, 0, 0, false);
            float? first = null;
            game.Host.Stepped += () =>
            {
                if (!hand.Node.IsShown)
                    return;
                first ??= Clock.Time - start;
                shown += Clock.Delta;
                var pressed = hand.IsPressed;
                presses += pressed && !wasPressed ? 1 : 0;
                outOfZone += pressed && !level.sifting.InZone ? 1 : 0;
                wasPressed = pressed;
            };

            player.Wait(5);

            Assert.InRange(first ?? float.NaN, 1.5f, 3.5f);
            // Once it has come, the hand stays for as long as the tap is due, and presses only while the marker is in the zone.
            Assert.True(shown > 0.9f * (5 - first), $"the hand showed for {shown} s");
            Assert.True(presses >= 2, $"the hand pressed {presses} times");
            Assert.Equal(0, outOfZone);
            Assert.Equal(1, level.StepIndex);
            // It taps on the sieve that the taps shake, not on the bowl below it.
            Assert.Equal(level.sieve1, hand.defStartPos);
            Assert.InRange(Vec2.Distance(hand.self.XY, level.sieve1.XY), 0, 1);

            // A tap that misses brings the hand as soon as the arrow runs again.
            player.TapInZone(level.sifting, level.gameEventObj, hit: false);
            var missedAt = Clock.Time;
            player.WaitUntil(() => hand.Node.IsShown, seconds: 3, what: "the hand after a miss");
            Assert.InRange(Clock.Time - missedAt, 0, 1.5f);
        });

    /// <summary>
    /// Every hand that moves a thing carries its picture, or a stranger reads it as a tap where it stops; the hands that
    /// push a thing onto the sign that carries it on draw a trail, and the hand that whisks takes the whisk up with it.
    /// </summary>
    [Fact]
    public Task Every_moving_hand_carries_what_it_moves_and_the_pushes_onto_the_signs_leave_a_trail() =>
        OwnProcess.Run(game =>
        {
            var level = game.Enter<Level28>(PlayMode.FreeMode);
            var hands = level.Node.GetAllBelow<FingerTip>(includeHidden: true)
                .Where(hint => hint.type == FingerType.DragFinger && hint.Node.Parent!.Find("Prompt") is not null).ToList();
            var bare = hands.Where(hint => hint.defStartPos != hint.defEndPos && hint.othersSp.Count == 0)
                .Select(hint => hint.Node.Name).ToList();
            Assert.True(bare.Count == 0, "bare hands: " + string.Join(", ", bare));

            var signs = hands.Where(hint => hint.defEndPos.Name.StartsWith("To", StringComparison.Ordinal)).ToList();
            Assert.Equal(3, signs.Count);
            Assert.All(signs, sign => Assert.NotNull(sign.Node.GetAllBelow<HandTrail>(includeHidden: true).SingleOrDefault()));

            var whisking = hands.Single(hint => hint.defStartPos == level.whiskObj.Node && hint.strokes.Count > 0);
            Assert.Equal(level.whiskObj.Look(), whisking.takenUp);
        });

    /// <summary>The result shows the two drinks as they were served, each with the liquid and the topping put in it.</summary>
    [Fact]
    public Task The_result_shows_the_two_drinks_that_were_served() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level28>(PlayMode.FreeMode), game.Player);
        var ordered = new List<string>();
        Level28Walkthrough.Pick(player, level);
        Level28Walkthrough.Steam(player, level);
        Level28Walkthrough.RubInPan(player, level);
        Level28Walkthrough.Grind(player, level);
        Level28Walkthrough.Sift(player, level);
        Level28Walkthrough.Whisk(player, level);
        ordered.AddRange([level.CurrentLiquid!.Key!, level.CurrentSolid!.Key!]);
        Level28Walkthrough.Fill(player, level, first: true);
        player.WaitUntil(() => level.StepIndex >= 10 && level.OrderPicture is { } order && order.Node.Scale.X > 0.5f,
            what: "the second order");
        ordered.AddRange([level.CurrentLiquid!.Key!, level.CurrentSolid!.Key!]);
        Level28Walkthrough.Fill(player, level, first: false);

        var made = Assert.IsType<MadeDish>(MadeDish.In(level.Node));
        Assert.Equal(2, made.parts.Count);
        var drawn = made.parts.Select(part => part.Thing.GetAllBelow<SpriteRenderer>()
            .Where(look => look.Node.IsShown && look.Alpha > 0.5f).Select(look => look.Sprite!.Name).ToList()).ToList();
        Assert.Contains(ordered[0], drawn[0]);
        Assert.Contains(ordered[1], drawn[0]);
        Assert.Contains(ordered[2], drawn[1]);
        Assert.Contains(ordered[3], drawn[1]);
    });

    [Fact]
    public Task The_whisk_goes_home_untouched_a_liquid_not_ordered_is_refused_and_the_second_order_differs() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level28>(PlayMode.FreeMode), game.Player);
            var hearts = game.Record<ShowHeartEvent>();
            Level28Walkthrough.Pick(player, level);
            Level28Walkthrough.Steam(player, level);
            Level28Walkthrough.RubInPan(player, level);
            Level28Walkthrough.Grind(player, level);
            Level28Walkthrough.Sift(player, level);
            var (liquid, solid) = (level.CurrentLiquid, level.CurrentSolid);

            // The stage goes on when the whisk is home, so nothing may take hold of it on its way.
            var (whisked, lockedOnItsWay) = (false, false);
            game.Host.Stepped += () =>
            {
                if (whisked || level.whiskObj.StateIndex != 1)
                    return;
                (whisked, lockedOnItsWay) = (true, level.whiskObj.IsSpringingBack && !level.whiskObj.Interactable);
            };
            Level28Walkthrough.Whisk(player, level);
            Assert.True(lockedOnItsWay);
            player.WaitUntil(() => level.StepIndex == 4, seconds: 2);

            player.Carry(level.shortSpoon, [level.matChaBowl[2].Node, level.liquidCont], until: () => level.StepIndex >= 6,
                tip: level.shortSpoon.checkPoint);
            var brokenHearts = hearts.Count(heart => heart.IsBroken);
            var other = level.liquids[0];
            player.DragTo(other, level.liquidCont.Node);
            player.WaitUntil(() => !other.IsSpringingBack);
            Assert.False(level.liquidCont.Interactable);
            Assert.Equal(6, level.StepIndex);
            Assert.Equal(brokenHearts + 1, hearts.Count(heart => heart.IsBroken));

            Level28Walkthrough.Fill(player, level, first: true);
            player.WaitUntil(() => level.StepIndex >= 10 && level.OrderPicture.Exists(), what: "the second order");
            Assert.NotEqual(liquid, level.CurrentLiquid);
            Assert.NotEqual(solid, level.CurrentSolid);
        });
    // Where a person takes the scoop: its bowl, where the hand presses, the middle of the stick and the far end.
    [Theory]
    [InlineData(-0.95f)]
    [InlineData(0f)]
    [InlineData(1.1f)]
    public Task The_scoop_carries_the_powder_from_wherever_it_is_held_and_the_hand_shows_that_way(float along) =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level28>(PlayMode.FreeMode), game.Player);
            Level28Walkthrough.Pick(player, level);
            Level28Walkthrough.Steam(player, level);
            Level28Walkthrough.RubInPan(player, level);
            Level28Walkthrough.Grind(player, level);
            Level28Walkthrough.Sift(player, level);
            player.WaitUntil(() => !Global.BlockInteract, what: "the cats to arrive");
            var (scoop, hands) = (level.teaspoon, level.Node.GetAllBelow<FingerTip>(includeHidden: true).ToList());

            // The hand presses on the scoop and leads its finger to the plate and then to the bowl.
            var hand = hands.Single(hint => hint.defEndPos == level.teaPlate);
            var onward = hands.Single(hint => hint.defStartPos == hand.defStartPos && hint.defEndPos == level.whiskCont.Node);
            var tip = scoop.checkPoint;
            Assert.True(tip.IsWithin(scoop.Node) && hand.defStartPos.IsWithin(scoop.Node));
            Assert.Equal(tip.XY, hand.defStartPos.XY);

            // A person moves the scoop's bowl as it lay under the finger when they took hold of it.
            var grip = scoop.Node.XY + new Vec2(along, 0.05f);
            var bowlFromFinger = tip.XY - grip;
            player.PressAt(grip);
            Assert.Equal(scoop, player.Held);
            foreach (var (place, step) in new[] { (level.teaPlate.XY, 1), (onward.defEndPos.XY, 2) })
            {
                player.MoveToPixel(Camera.Main.WorldToScreen(place - bowlFromFinger).XY);
                player.Linger();
                if (step == 2)
                    player.Release();
                Assert.Equal(step, level.StepIndex);
            }
        });

    /// <summary>
    /// The liquids, the cream and the toppings stand close together: whichever the cat orders, the hand that takes it
    /// starts a fingertip's width inside it, not on its rim where a press takes its neighbour.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public Task Every_hand_at_the_pantry_starts_well_inside_the_thing_that_it_takes(int seed) => OwnProcess.Run(game =>
    {
        const float Inside = 0.4f;
        var (level, player) = (game.Enter<Level28>(PlayMode.FreeMode), game.Player);
        Level28Walkthrough.Pick(player, level);
        Level28Walkthrough.Steam(player, level);
        Level28Walkthrough.RubInPan(player, level);
        Level28Walkthrough.Grind(player, level);
        Level28Walkthrough.Sift(player, level);
        player.WaitUntil(() => !Global.BlockInteract, what: "the cats to arrive");
        InteractContainer[] places = [level.liquidCont, level.creamCont, level.solidCont];
        // The short spoon is led by its tip, and its own test follows it.
        var hands = level.Node.GetAllBelow<FingerTip>(includeHidden: true)
            .Where(hint => places.Any(place => hint.defEndPos == place.Node) && hint.ledByTip is null).ToList();
        Assert.Equal(4 + 1 + 3, hands.Count);

        var misplaced = new List<string>();
        Check("the first cup");
        Level28Walkthrough.Whisk(player, level);
        Level28Walkthrough.Fill(player, level, first: true);
        player.WaitUntil(() => level.StepIndex >= 10 && level.OrderPicture is { } order && order.Node.Scale.X > 0.5f,
            what: "the second order");
        Check("the second cup");

        Assert.True(misplaced.Count == 0, string.Join('\n', misplaced));

        void Check(string when)
        {
            foreach (var hand in hands)
            {
                var start = hand.defStartPos;
                var thing = level.stage6.GetAllBelow<InteractObject>(includeHidden: true)
                    .Single(taken => start == taken.Node || start.IsWithin(taken.Node)).Node;
                var look = thing.Require<InteractObject>().Look();
                var at = look.Node.ToLocal(start.Position).XY;
                var outline = look.Sprite!.Outline;
                // What the player sees is the picture: a hand near its rim reads as a hand on whatever stands beside it.
                if (!Polygon.Contains(outline, at) || Vec2.Distance(Polygon.NearestOnEdge(outline, at), at) < Inside)
                    misplaced.Add($"{when}, {thing.Name}: the hand starts {at} from its middle, by the rim of its picture");
                if (player.Reaches(start.XY) is var reached && reached != thing && reached?.IsWithin(thing) != true)
                    misplaced.Add($"{when}, {thing.Name}: a press where the hand starts reaches {reached?.Path ?? "nothing"}");
            }
        }
    }, seed);

    /// <summary>The pan takes the tea until the very second that the time runs out, and the offer of more time follows.</summary>
    [Fact]
    public Task The_pan_takes_the_tea_in_the_last_seconds_before_the_time_is_up() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level28>(PlayMode.TimedMode), game.Player);
        Level28Walkthrough.Pick(player, level);
        Level28Walkthrough.Steam(player, level);
        var clock = PlayingTool.Instance.text;
        var left = TimeSpan.ParseExact(clock.Text, @"mm\:ss", null).TotalSeconds;
        game.Architecture.SendEvent(new IncreaseTimeEvent(-(int)left + 4));

        foreach (var bunch in level.threeTeas.Take(2))
        {
            player.Drag(bunch, level.teaPanCont);
            Assert.Equal(level.teaPanCont.AdsorbTrans, bunch.Node.Parent);
            Assert.Null(game.TopPopup);
        }

        player.WaitUntil(() => game.TopPopup is UIPopupRebirth, seconds: 2, what: "the offer of more time");
    });

    /// <summary>The bar spoon's hand goes on through the matcha into the cup: a spoon let go over the bowl goes home.</summary>
    [Fact]
    public Task The_bar_spoon_hand_carries_the_matcha_on_into_the_cup() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level28>(PlayMode.FreeMode), game.Player);
        Level28Walkthrough.Pick(player, level);
        Level28Walkthrough.Steam(player, level);
        Level28Walkthrough.RubInPan(player, level);
        Level28Walkthrough.Grind(player, level);
        Level28Walkthrough.Sift(player, level);
        Level28Walkthrough.Whisk(player, level);
        player.WaitUntil(() => level.StepIndex == 4 && level.shortSpoon.Interactable, seconds: 5);

        var letGo = HandWatching.FollowHand(player, level.Node);
        player.WaitUntil(() => level.StepIndex >= 6, seconds: 3);
        Assert.InRange((letGo - level.liquidCont.Node.XY).Length, 0, 1.5f);
    });

    /// <summary>
    /// Picking, sifting and whisking each take a number of moves that nothing else tells: a ring shows how far along the
    /// work is, fuller after every leaf, good tap or turn, is seen full as the last one is made, and then goes.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(6)]
    public Task A_ring_shows_how_far_the_picking_the_sifting_and_the_whisking_have_got(int stage) => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level28>(PlayMode.FreeMode), game.Player);
        var fills = new List<float>();
        game.Host.Stepped += () =>
        {
            // The sifting's ring, seen full, is still going as the counter comes: the whisking's comes with the whisk.
            var counting = level.StageIndex == stage && (stage != 6 || level.StepIndex >= 3);
            if (counting && Rings() is [var ring] && (fills.Count == 0 || ring.icon.FillAmount != fills[^1]))
                fills.Add(ring.icon.FillAmount);
        };
        Level28Walkthrough.Pick(player, level);
        if (stage >= 5)
        {
            Level28Walkthrough.Steam(player, level);
            Level28Walkthrough.RubInPan(player, level);
            Level28Walkthrough.Grind(player, level);
            Level28Walkthrough.Sift(player, level);
        }

        if (stage == 6)
            Level28Walkthrough.Whisk(player, level);
        player.Wait(1);

        Assert.True(fills.Count >= 4, $"the ring filled by {string.Join(", ", fills)}");
        Assert.Equal(fills.Order(), fills);
        Assert.Equal(1, fills[^1]);
        Assert.Empty(Rings());

        static List<GameStepCounting> Rings() =>
            GameController.Instance.GameUITrans.Node.GetAllBelow<GameStepCounting>(includeHidden: true);
    });

    /// <summary>
    /// The basket carried on to the pan lands whole in view, its rim clear of the screen's left edge, and nothing of the
    /// mat it was carried from peeks in at that edge.
    /// </summary>
    [Fact]
    public Task The_basket_carried_to_the_pan_lands_whole_in_view() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level28>(PlayMode.FreeMode), game.Player);
        Level28Walkthrough.Pick(player, level);
        Level28Walkthrough.Steam(player, level);
        player.Wait(0.5f);

        var left = Camera.Main.ScreenToWorld(Vec2.Zero).X;
        var drawn = level.baskets.GetAllBelow<SpriteRenderer>().Where(look => look.Node.IsShown).ToList();
        Assert.NotEmpty(drawn);
        Assert.All(drawn, look => Assert.True(look.Bounds.Min.X > left, $"{look.Node.Path} reaches {look.Bounds.Min.X:F2}"));
        Assert.All(level.Node.GetAllBelow<SpriteRenderer>().Where(look => look.Node.Name == "CarryMat"
            && look.Node.IsShown && look.Bounds.Max.X > left && look.Bounds.Min.X < left), mat => Assert.Equal(0, mat.Alpha));
    });

    /// <summary>
    /// The rubbing meter goes once the tea is rubbed, and is not seen over the airing; the first turn of the whisk already
    /// shows in the bowl.
    /// </summary>
    [Fact]
    public Task The_rub_meter_goes_with_the_rubbing_and_the_bowl_changes_from_the_first_whisk_turn() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level28>(PlayMode.FreeMode), game.Player);
            Level28Walkthrough.Pick(player, level);
            Level28Walkthrough.Steam(player, level);
            var meterWhileAiring = false;
            game.Host.Stepped += () => meterWhileAiring |= level.IsAiring && level.timeCounter2.IsShown;
            Level28Walkthrough.RubInPan(player, level);
            Assert.False(meterWhileAiring, "the rubbing meter stays on screen through the airing");
            Level28Walkthrough.Grind(player, level);
            Level28Walkthrough.Sift(player, level);

            player.WaitUntil(() => !Global.BlockInteract, what: "the cats to arrive");
            player.Carry(level.teaspoon, [level.teaPlate, level.whiskCont], until: () => level.StepIndex >= 2,
                tip: level.teaspoon.checkPoint);
            player.WaitUntil(() => level.kettleCont.Interactable, what: "the powder in the bowl");
            player.Drag(Find(level, "Kettle"), level.kettleCont, until: () => level.StepIndex >= 3);
            player.WaitUntil(() => level.whiskCont.Interactable, what: "the kettle to pour");
            player.Drag(level.whiskObj, level.whiskCont);
            player.Stir(level.whiskObj, level.whiskObj.aroundPoint!, until: () => level.whiskObj.TotalRotation >= 360,
                radius: 1);
            var matcha = level.matChaBowl[2].Alpha;
            Assert.True(matcha >= 0.25f, $"one turn of ten shows the matcha at {matcha}");
            Assert.True(matcha < 0.5f, $"one turn of ten looks half whisked at {matcha}");
        });

    private static InteractObject Find(Level28 level, string name) =>
        level.Node.GetAllBelow<InteractObject>(includeHidden: true).First(thing => thing.Node.Name == name);
}
