using Engine.Input;
using Game.Levels;
using Playtest.Playing;
using Playtest.Walkthroughs;
using static Play.Tests.Levels.HandWatching;

namespace Play.Tests.Levels;

public sealed class Level24Tests : LevelTests<Level24>
{
    /// <summary>
    /// A bare hand that travels and rests reads as a tap where it rests: every drag hand carries what it moves. A hand that
    /// works a thing where it lies, as the finger kneads the dough, moves nothing.
    /// </summary>
    [Fact]
    public Task Every_drag_hand_carries_a_picture_of_what_it_moves() => OwnProcess.Run(game =>
    {
        var level = game.Enter<Level24>(PlayMode.FreeMode);
        var bare = level.Node.GetAllBelow<FingerTip>(includeHidden: true)
            .Where(hand => hand.type == FingerType.DragFinger && hand.defStartPos != hand.defEndPos
                && hand.Node.FindDeep("Carried") is null)
            .Select(hand => $"{hand.defStartPos.Path} to {hand.defEndPos.Name}").ToList();
        Assert.Empty(bare);
    });

    [Fact]
    public Task The_ground_root_is_carried_by_its_hand_as_the_paste_that_it_has_become() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level24>(PlayMode.FreeMode), game.Player);
        player.Drag(level.turmeric, level.turmericContainer);
        Level24Walkthrough.Grind(player, level);
        var carried = ShownHand(player, level.Node).self.Find("Carried")!.Require<SpriteRenderer>();
        Assert.Equal("TurmericPaste", carried.Sprite!.Name);
    });

    [Fact]
    public Task The_sauce_the_yogurt_and_the_oil_dish_show_that_they_were_used() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level24>(PlayMode.FreeMode), game.Player);
        SpriteRenderer Picture(string name) => level.Node.GetAllBelow<SpriteRenderer>(includeHidden: true)
            .Single(picture => picture.Sprite?.Name == name);
        var used = new[] { Picture("TomatoSauceUsed"), Picture("YogurtUsed") };
        Assert.All(used, picture => Assert.False(picture.Node.Active));

        Level24Walkthrough.Prepare(player, level);
        Level24Walkthrough.Fry(player, level);
        Level24Walkthrough.CookCurry(player, level);
        Assert.All(used, picture => Assert.True(picture.Node.Active, $"{picture.Sprite!.Name} is not shown"));

        player.Drag(level.flourStep4, level.woodenBowlContainer);
        player.Drag(level.stage4.FindDeep("WaterCup")!.Require<InteractObject>(), level.waterBottleContainer);
        player.WaitUntil(() => level.oilSpoon.contactObjects.Count > 0);
        Assert.True(level.oilBowl.IsShown && !level.oilBowlUsed.Active);
        player.Carry(level.oilSpoon, [level.oilBowlCheckPoint], until: () => level.oilSpoon.StateIndex == 1);
        Assert.True(level.oilBowlUsed.IsShown && !level.oilBowl.Active);
    });

    /// <summary>
    /// A player who taps the pestle in place of holding it, quickly or slowly, anywhere on the mortar as drawn: every tap
    /// grinds a share that the ring shows, and the ring is full as the root is ground.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.1f, 1.2f, -0.6f)]
    // The top of the pestle, under the ring, and the foot of the bowl.
    [InlineData(0f, 1.0f, 2.5f)]
    [InlineData(0.1f, 0f, -1.3f)]
    public Task Every_tap_on_the_pestle_grinds_a_share_and_the_ring_is_full_as_the_root_is_ground(float held, float x,
        float y) =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level24>(PlayMode.FreeMode), game.Player);
            player.Drag(level.turmeric, level.turmericContainer);
            var pestle = level.turmericSkeletonCtrl;
            player.WaitUntil(() => pestle.Interactable);
            var ring = Assert.Single(GameController.Instance.GameUITrans.Node.GetAllBelow<GameStepCounting>());
            var (taps, lastFill) = (0, 0f);
            while (pestle.Interactable)
            {
                Assert.True(taps < 30, $"thirty taps ground only {level.GrindProgress:0.00}");
                var before = level.GrindProgress;
                player.PressAt(level.turmericSkeleton.Node.XY + (x, y));
                Assert.Same(pestle.Node, Pointer.Current.Pressed);
                player.Wait(held);
                player.Release();
                player.Wait(0.3f);
                taps++;
                if (!pestle.Interactable)
                    break;
                Assert.True(level.GrindProgress - before >= 0.05f, $"tap {taps} ground {level.GrindProgress - before:0.000}");
                Assert.Equal(level.GrindProgress, ring.icon.FillAmount, 3);
                lastFill = ring.icon.FillAmount;
            }

            Assert.Equal("TurmericCutOff", level.turmeric.Key);
            Assert.InRange(lastFill, 0.85f, 1);
        });

    [Fact]
    public Task The_pestle_grinds_only_while_held_and_a_spice_dropped_beside_the_pot_goes_home_uncounted() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level24>(PlayMode.FreeMode), game.Player);
            var penalties = game.Record<IncreaseHeartEvent>();

            // A short hold grinds a little; letting go stops the grinding and the shaking.
            player.Drag(level.turmeric, level.turmericContainer);
            var pestle = level.turmericSkeletonCtrl;
            player.WaitUntil(() => pestle.Interactable);
            player.Use(pestle, "hold briefly", null, () => player.Wait(0.5f));
            Assert.False(level.Vibrating);
            Assert.Equal(0, level.turmericSkeleton.Speed);
            Assert.Equal("Turmeric", level.turmeric.Key);

            Level24Walkthrough.Grind(player, level);
            Assert.Equal("TurmericCutOff", level.turmeric.Key);
            Assert.False(pestle.Interactable);

            Level24Walkthrough.LayOut(player, level);
            Level24Walkthrough.Fry(player, level);
            var spice = level.spices[0];
            var home = spice.Position;
            player.DragTo(spice, level.potCheckPoint.Position.XY + (2.5f, 0));
            player.Wait(0.5f);
            Assert.True(spice.Interactable);
            Assert.Equal(home, spice.Position);
            Assert.False(level.onion.Interactable);
            Assert.Empty(penalties);
        });

    [Fact]
    public Task The_pestle_hand_goes_round_the_mortar_and_garlic_let_go_on_the_mortar_shows_its_dish() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level24>(PlayMode.FreeMode), game.Player);
            player.Drag(level.turmeric, level.turmericContainer);
            var path = WatchHand(player, ShownHand(player, level.Node));
            var round = Rect.Enclosing([.. path]);
            Assert.True(round.Width > 1.5f && round.Height > 0.9f, $"the hand keeps within {round.Size}");

            Level24Walkthrough.Grind(player, level);
            var garlic = level.stage1.FindDeep("GarlicCloves")!.Require<InteractObject>();
            var home = garlic.Position;
            player.DragTo(garlic, level.turmericContainer);
            Assert.False(level.sequencerController.Playing("ShowDish1").IsDone);
            player.Wait(1);
            Assert.Equal(home, garlic.Position);
            Assert.Null(garlic.Container);
        });

    /// <summary>When the chicken's hand shows, the chicken that it starts on is not behind anything else to take.</summary>
    [Fact]
    public Task Nothing_to_take_stands_in_front_of_the_chicken_when_its_hand_shows() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level24>(PlayMode.FreeMode), game.Player);
            Level24Walkthrough.Prepare(player, level);
            player.Drag(level.turmeric, level.foodMixContainers[0]);
            var from = WatchHand(player, ShownHand(player, level.Node))[0];
            Assert.Contains(level.chickenLeg.Node.GetAllBelow<SpriteRenderer>(), look => look.Bounds.Flat.Contains(from));
            var chicken = level.chickenLeg.Node.GetAllBelow<SpriteRenderer>().Where(look => look.Node.IsShown)
                .Select(look => look.Bounds.Flat).ToList();
            var inFront = level.Node.GetAllBelow<InteractObject>().Where(thing => thing != level.chickenLeg && thing.Node.IsShown)
                .Where(thing => thing.Node.GetAllBelow<SpriteRenderer>().Any(look => look.Node.IsShown && look.Alpha > 0
                    && chicken.Any(part => part.Overlaps(look.Bounds.Flat))))
                .Select(thing => thing.Node.Name).ToList();
            Assert.True(inFront.Count == 0, $"the chicken that the hand starts on is behind {string.Join(", ", inFront)}");
        });

    /// <summary>The dough's bowl, its balls and the flour plate stand on the worktop, clear of the rolling board.</summary>
    [Fact]
    public Task The_dough_and_the_flour_stand_on_the_worktop_by_the_board() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level24>(PlayMode.FreeMode), game.Player);
            ToTheFlatbreads(player, level);
            player.WaitUntil(() => level.doughBig.Interactable && level.doughBig.Node.IsShown, seconds: 10);
            player.Tap(level.doughBig, until: () => level.BallsMade > 0);
            player.WaitUntil(() => level.doughSmalls[0].Interactable);
            player.Wait(0.5f);

            var edge = level.bg2.FindDeep("Place_Edge")!.XY.Y;
            Rect Look(Node thing) => Rect.Enclosing([.. thing.GetAllBelow<SpriteRenderer>().Where(look => look.Node.IsShown)
                .SelectMany(look => new[] { look.Bounds.Flat.Min, look.Bounds.Flat.Max })]);
            var board = Look(level.doughBoardContainer.Node);
            Node[] things = [level.stage4.Find("DoughBowl")!, level.stage4.FindDeep("FlourPlate")!, level.doughSmalls[0].Node];
            foreach (var thing in things)
            {
                var look = Look(thing);
                Assert.True(look.Bottom < edge, $"{thing.Name} stands at {look.Bottom}, over the worktop's edge at {edge}");
                Assert.False(look.Overlaps(board), $"{thing.Name} lies on the rolling board");
            }
        });

    /// <summary>
    /// The tongs' hand goes empty to the first piece, rests there as the tongs close, and carries the piece in the tongs on
    /// to the bowl: its picture shows only after the rest, at the hand, and travels with it.
    /// </summary>
    [Fact]
    public Task The_tongs_hand_carries_the_piece_from_where_it_takes_it() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level24>(PlayMode.FreeMode), game.Player);
        IntoThePan(player, level);
        player.WaitUntil(() => level.foodTongs.contactObjects.Count > 0, seconds: 10);
        var hint = ShownHand(player, level.Node);
        var ghost = hint.self.Find("TakenUp")?.Get<SpriteRenderer>();
        Assert.NotNull(ghost);
        var (piece, bowl) = (level.cookedChicken[0].XY, level.cookedChickenContainer.XY);
        var (emptyNearPiece, carriedToBowl, apart) = (0, 0, 0f);
        while (hint.Node.IsShown && hint.sp.Alpha > 0.5f)
        {
            player.Wait(Clock.StepLength);
            var hand = hint.self.XY;
            var shown = ghost.Alpha > 0.5f;
            if (!shown && Vec2.Distance(hand, piece) > 0.3f && Vec2.Distance(hand, bowl) > Vec2.Distance(piece, bowl))
                emptyNearPiece++;
            if (shown)
            {
                Assert.True(Vec2.Distance(hand, bowl) < Vec2.Distance(piece, bowl) + 0.1f, "the piece shows on the way in");
                carriedToBowl++;
                apart = Math.Max(apart, Vec2.Distance(ghost.Node.XY, hand));
            }
        }

        Assert.True(emptyNearPiece > 0, "the hand sets off with empty tongs");
        Assert.True(carriedToBowl > 5, $"the piece showed for {carriedToBowl} steps");
        Assert.InRange(apart, 0, 0.6f);
    });

    /// <summary>A player who does what the hand does: takes the tool it starts on and lets go where it ends.</summary>
    [Fact]
    public Task Following_the_hand_takes_up_and_puts_down_a_piece_with_the_tongs_and_scoops_curry_with_the_ladle() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level24>(PlayMode.FreeMode), game.Player);
            IntoThePan(player, level);
            var tongs = level.foodTongs;
            player.WaitUntil(() => tongs.contactObjects.Count > 0, seconds: 10);

            // What was put away is out of sight by then.
            var view = Rect.Enclosing([Camera.Main.ScreenToWorld(Vec2.Zero).XY, Camera.Main.ScreenToWorld(Display.Size).XY]);
            var lingering = level.cutOffFoodContainers[3].Node.Parent!.GetAllBelow<SpriteRenderer>()
                .Concat(level.oilBottle.Node.GetAllBelow<SpriteRenderer>())
                .Where(look => look.Bounds.Flat.Overlaps(view)).Select(look => look.Node.Path).ToList();
            Assert.True(lingering.Count == 0, string.Join(", ", lingering));

            // The hand takes the tongs onto a piece and on into the bowl in one drag; a finger let go where it ends, or
            // over the middle of the bowl, lays the piece in.
            FollowHand(player, tongs, WatchHand(player, ShownHand(player, level.Node)));
            Assert.Empty(tongs.container.Children);
            Assert.Single(level.cookedChickenContainer.Children, slot => slot.Children.Count > 0);
            player.Press(tongs);
            // A finger aimed at a piece takes it: the tongs are held at their tips.
            player.MoveToPixel(Camera.Main.WorldToScreen(level.cookedChicken[0].XY).XY);
            player.Wait(0.3f);
            player.MoveToPixel(Camera.Main.WorldToScreen(level.newBowl.XY).XY);
            player.Release();
            player.Wait(0.5f);
            Assert.Empty(tongs.container.Children);
            Assert.Equal(2, level.cookedChickenContainer.Children.Count(slot => slot.Children.Count > 0));

            Level24Walkthrough.Lift(player, level);
            player.WaitUntil(() => level.CurrentStage == level.stage3 && !Global.BlockInteract, seconds: 10);
            Level24Walkthrough.CookCurry(player, level);
            Level24Walkthrough.MakeFlatbreads(player, level);
            FollowHand(player, level.finalSpoon, WatchHand(player, ShownHand(player, level.Node)));
            Assert.True(level.spoonCurry.IsShown);
        });

    /// <summary>
    /// The tongs take a piece as soon as the fried pieces show in the pan, while it still sizzles, and a finger swept
    /// quickly over a piece and on to the bowl takes it and lays it in.
    /// </summary>
    [Fact]
    public Task The_tongs_take_a_piece_from_when_the_pieces_show_and_on_a_quick_sweep() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level24>(PlayMode.FreeMode), game.Player);
            IntoThePan(player, level);
            var tongs = level.foodTongs;
            player.WaitUntil(() => level.cookedChicken[0].IsShown, seconds: 10);
            Assert.False(level.sequencerController.Playing("CookChicken").IsDone);
            Assert.Equal(level.cookedChicken.Count, tongs.contactObjects.Count);

            player.Press(tongs);
            player.MoveToPixel(Camera.Main.WorldToScreen(level.cookedChicken[0].XY).XY, speed: 4);
            player.MoveToPixel(Camera.Main.WorldToScreen(level.newBowl.XY).XY, speed: 4);
            player.Release();
            player.Wait(0.5f);
            Assert.Empty(tongs.container.Children);
            Assert.Single(level.cookedChickenContainer.Children, slot => slot.Children.Count > 0);
        });

    /// <summary>The grinding and the kneading each show a ring that fills as the work is done, and is gone once it is.</summary>
    [Fact]
    public Task The_grinding_and_the_kneading_show_on_a_ring_how_much_is_done() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level24>(PlayMode.FreeMode), game.Player);
            static List<GameStepCounting> Rings() =>
                GameController.Instance.GameUITrans.Node.GetAllBelow<GameStepCounting>(includeHidden: true);
            player.Drag(level.turmeric, level.turmericContainer);
            var pestle = level.turmericSkeletonCtrl;
            player.WaitUntil(() => pestle.Interactable);
            var ring = Assert.Single(Rings());
            Assert.Equal(0, ring.icon.FillAmount);
            player.Use(pestle, "hold a second", null, () => player.Wait(1));
            Assert.InRange(ring.icon.FillAmount, 0.2f, 0.5f);
            Level24Walkthrough.Grind(player, level);
            player.Wait(0.1f);
            Assert.Empty(Rings());

            Level24Walkthrough.LayOut(player, level);
            Level24Walkthrough.Fry(player, level);
            Level24Walkthrough.CookCurry(player, level);
            player.Drag(level.flourStep4, level.woodenBowlContainer);
            player.Drag(level.stage4.FindDeep("WaterCup")!.Require<InteractObject>(), level.waterBottleContainer);
            player.WaitUntil(() => level.oilSpoon.contactObjects.Count > 0);
            player.Carry(level.oilSpoon, [level.oilBowlCheckPoint, level.flourBowlCheckPoint],
                until: () => level.mixFlourCtrl.Interactable);
            ring = Assert.Single(Rings());
            Assert.Equal(0, ring.icon.FillAmount);
            // The bowl shows the dough coming together at each tap, not only once it is done.
            var looks = new List<Color> { BowlLook(level) };
            player.Tap(level.mixFlourCtrl, until: () => ring.icon.FillAmount > 0);
            Assert.Equal(1f / Level24.KneadTaps, ring.icon.FillAmount, 0.01f);
            player.Wait(0.2f);
            looks.Add(BowlLook(level));
            player.Tap(level.mixFlourCtrl, until: () => ring.icon.FillAmount > 0.5f);
            player.Wait(0.2f);
            looks.Add(BowlLook(level));
            for (var tap = 1; tap < looks.Count; tap++)
                Assert.True(Apart(looks[tap - 1], looks[tap]) > 0.04f, $"tap {tap} leaves the bowl as it was");
            player.Tap(level.mixFlourCtrl, until: () => !level.mixFlourCtrl.Interactable);
            player.Wait(0.1f);
            Assert.Empty(Rings());
        });

    /// <summary>
    /// The tap's water falls over the worktop's edge into the basin, the damp cloth lies spread over the bowl while the dough
    /// rests and is lifted off after, and a flipped bread leaps and turns over, still a bread half way.
    /// </summary>
    [Fact]
    public Task The_tap_runs_into_the_basin_the_cloth_covers_the_resting_dough_and_a_flipped_bread_turns_over() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level24>(PlayMode.FreeMode), game.Player);
            Level24Walkthrough.Prepare(player, level);
            Level24Walkthrough.Fry(player, level);
            Level24Walkthrough.CookCurry(player, level);
            var (cloth, bread) = (level.dishCloth.Node, level.doughSmalls[0].Node);
            var (covered, running, flattest) = (false, false, 1f);
            game.Host.Stepped += () =>
            {
                covered |= level.clothOverBowl.IsShown && !cloth.IsShown;
                if (level.SinkOn && !running)
                    running = IsWater(Camera.Main.WorldToScreen((3.2f, 2.9f)).XY);
                if (level.flatPanContainer.InteractObj?.Node == bread)
                    flattest = Math.Min(flattest, bread.Scale.Y / bread.Scale.X);
            };

            Level24Walkthrough.Knead(player, level);
            Assert.True(running, "no water shows between the worktop's edge and the basin");
            Assert.True(covered, "the cloth never lay over the bowl");
            Assert.False(level.clothOverBowl.IsShown, "the cloth is still on the rested dough");
            Level24Walkthrough.Bake(player, level, 0);
            // It turns over, seen steeply from the side half way, but never so thin that it reads as a stick.
            Assert.InRange(flattest, Level24.FlipThinnest - 0.02f, 0.5f);
        });

    // The mean colour of the middle of the dough's bowl on screen.
    private static Color BowlLook(Level24 level) => ScreenLook(level.flourBowlCheckPoint.XY, 40, 12);

    // The mean colour on screen of a box of pixels round a point of the world.
    private static Color ScreenLook(Vec2 at, int halfWidth, int halfHeight)
    {
        var shot = FrameRenderer.Screenshot();
        var middle = Camera.Main.WorldToScreen(at).XY;
        var (r, g, b, n) = (0f, 0f, 0f, 0);
        for (var y = (int)middle.Y - halfHeight; y <= middle.Y + halfHeight; y += 2)
        {
            for (var x = (int)middle.X - halfWidth; x <= middle.X + halfWidth; x += 2)
            {
                var pixel = shot.GetPixel(x, y);
                (r, g, b, n) = (r + pixel.R, g + pixel.G, b + pixel.B, n + 1);
            }
        }

        shot.Release();
        return new Color(r / n, g / n, b / n);
    }

    private static float Apart(Color one, Color other) =>
        Math.Abs(one.R - other.R) + Math.Abs(one.G - other.G) + Math.Abs(one.B - other.B);

    private static bool IsWater(Vec2 pixel)
    {
        var shot = FrameRenderer.Screenshot();
        var seen = shot.GetPixel((int)pixel.X, (int)pixel.Y);
        shot.Release();
        return seen.B > seen.R + 0.15f;
    }

    /// <summary>The stirring hand circles where the blade goes round in the pot; the pot and its gauge show the stir.</summary>
    [Fact]
    public Task Following_the_stirring_hand_fills_the_gauge_and_finishes_the_stir_within_three_of_its_rounds() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level24>(PlayMode.FreeMode), game.Player);
            IntoThePot(player, level);
            player.WaitUntil(() => level.CanStir);
            Assert.True(level.stirGauge.IsShown);
            Assert.Equal(0, level.stirBar.FillAmount);

            var path = WatchHand(player, ShownHand(player, level.Node));
            var round = Rect.Enclosing([.. path.Skip(path.Count / 3)]);
            Assert.True(round.Width > 1.5f && round.Height > 0.6f, $"the hand keeps within {round.Size}");
            player.Press(level.spatula);
            var rounds = 0;
            for (; rounds < 3 && level.CookState == 0; rounds++)
            {
                foreach (var at in path.Where((_, i) => i % 4 == 0))
                    player.MoveToPixel(Camera.Main.WorldToScreen(at).XY);
                if (rounds == 0 && level.CookState == 0)
                {
                    Assert.InRange(level.StirProgress, 0.25f, 0.95f);
                    Assert.Equal(level.StirProgress, level.stirBar.FillAmount, 0.01f);
                    var (oil, onion) = (level.curryParent.Children[0].Require<Skeleton>(),
                        level.curryParent.Children[1].Require<Skeleton>());
                    Assert.True(onion.Alpha > 0.25f && oil.Alpha < 0.75f, "the pot looks as it did");
                }
            }

            player.Release();
            Assert.Equal(1, level.CookState);
            Assert.False(level.stirGauge.IsShown);
        });

    /// <summary>
    /// The clock runs out at the first stir: before the spatula is taken, or while it is held a little way into the stir
    /// and the finger goes on to the offer of more time. Once the time is taken, going round the pot with the spatula
    /// fills the gauge from where it was and finishes the stir.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public Task A_stir_broken_off_by_the_clock_counts_again_once_more_time_is_taken(bool held) =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level24>(), game.Player);
            IntoThePot(player, level);
            player.WaitUntil(() => level.CanStir);
            var (spatula, pot, tip) = (level.spatula, level.potCheckArea.Bounds, level.spatulaCheckPoint);
            if (held)
            {
                player.Scrub(spatula, pot, until: () => level.StirProgress > 0.3f, tip: tip);
                player.Press(spatula);
                player.MoveTo(level.potCheckPoint, tip: tip, speed: 0.5f);
            }

            var before = level.StirProgress;
            game.Architecture.SendEvent(new IncreaseTimeEvent(-10_000));
            var offer = game.AwaitPopup<UIPopupRebirth>();
            var face = offer.firstFreeBtn.Node.Require<UiRect>();
            player.MoveToPixel(face.ToScreen(face.Area.Center), speed: 0.5f);
            if (held)
                player.Release();
            player.Wait(0.6f);
            player.Tap(offer.firstFreeBtn);
            player.WaitUntil(() => game.TopPopup is null, what: "the popup to close");
            player.Wait(1);
            player.WaitUntil(() => spatula.Interactable && !spatula.IsSpringingBack, what: "the spatula to settle");

            Assert.True(level.CanStir);
            Assert.InRange(level.StirProgress, before - 0.02f, 1);
            player.Scrub(spatula, pot, until: () => level.StirProgress > before + 0.2f, tip: tip);
            Assert.True(level.StirProgress > before + 0.2f, $"the stir stayed at {level.StirProgress:F2}");
            player.Scrub(spatula, pot, until: () => level.CookState >= 1, tip: tip);
            player.WaitUntil(() => level.CookState >= 1, what: "the first stir to finish");
        });

    /// <summary>
    /// A small quick stir counts for as far as the finger goes round: the spatula rounds off a little circle as it follows
    /// the finger, and the stir must not lose what it cuts.
    /// </summary>
    [Fact]
    public Task A_small_quick_stir_counts_for_as_far_as_the_finger_goes() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level24>(PlayMode.FreeMode), game.Player);
            IntoThePot(player, level);
            player.WaitUntil(() => level.CanStir);
            var spatula = level.spatula;
            player.Press(spatula);
            // The blade over the pot's middle, then little circles of the finger round there, quickly.
            player.MoveTo(level.potCheckPoint, tip: level.spatulaCheckPoint);
            player.Linger();
            const float Radius = 0.45f;
            const int Points = 12;
            var middle = Camera.Main.WorldToScreen(level.potCheckPoint.XY + spatula.Node.XY - level.spatulaCheckPoint.XY).XY;
            Vec2 Round(int i) => middle + Radius * Camera.Main.PixelsPerUnit * Vec2.FromAngle(360f * i / Points);
            player.MoveToPixel(Round(0));
            player.Linger();
            var (before, travelled, at) = (level.StirProgress, 0f, 0);
            // Short of the whole stir, so that what it counted can be read.
            while (travelled < (1 - before) * level.wholeDistance * 0.7f)
            {
                player.MoveToPixel(Round(++at));
                travelled += 2 * Radius * MathF.Sin(MathF.PI / Points);
            }

            player.Linger();
            var counted = (level.StirProgress - before) * level.wholeDistance;
            player.Release();
            Assert.True(level.CanStir, "the stir is done");
            Assert.True(counted > 0.9f * travelled, $"{at / Points} little rounds of {travelled:F1} counted {counted:F1}");
        });

    /// <summary>
    /// The empty spoon takes from the dish that its tip is in and from no other: neither from the full dish beside the one
    /// it is dipped in, nor from the next one when it is let go on a dish already scooped.
    /// </summary>
    [Fact]
    public Task The_spoon_scoops_only_the_dish_that_its_tip_is_in() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level24>(PlayMode.FreeMode), game.Player);
            IntoThePot(player, level);
            Level24Walkthrough.Stir(player, level, level.spatula, level.spatulaCheckPoint, () => level.CookState >= 1);
            player.WaitUntil(() => !Global.BlockInteract && level.CookState == 1);
            var (spoon, dishes) = (level.spiceSpoon, level.spicePowders);
            bool Scooped(int dish) => dishes[dish].Children[1].IsShown;
            (int Dish, float Aside, int? Takes)[] dips = [(1, -0.5f, 1), (1, 0.5f, null)];
            foreach (var (dish, aside, takes) in dips)
            {
                var scooped = Enumerable.Range(0, dishes.Count).Where(Scooped).ToList();
                player.Press(spoon);
                player.MoveTo(dishes[dish].XY + (aside, -1.6f), tip: spoon.checkPoint);
                player.MoveTo(dishes[dish].XY + (aside, 0), tip: spoon.checkPoint);
                player.Linger();
                player.Release();
                player.Wait(0.3f);
                var now = Enumerable.Range(0, dishes.Count).Where(Scooped).Except(scooped).ToList();
                List<int> expected = takes is { } one ? [one] : [];
                Assert.Equal(expected, now);
                if (takes is not null)
                    player.Carry(spoon, [level.potCheckPoint], until: () => level.emptySpoon.IsShown);
            }
        });

    /// <summary>The spoon's hand dips in the dish and carries the spoonful on to the pot in the same drag.</summary>
    [Fact]
    public Task Following_the_spoon_hand_in_one_drag_scoops_the_powder_and_tips_it_into_the_pot() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level24>(PlayMode.FreeMode), game.Player);
            IntoThePot(player, level);
            Level24Walkthrough.Stir(player, level, level.spatula, level.spatulaCheckPoint, () => level.CookState >= 1);
            player.WaitUntil(() => !Global.BlockInteract && level.CookState == 1);
            Level24Walkthrough.AddFood(player, level, 0);
            // The hand may already be on its way when the food has gone in: its next showing is followed whole.
            WatchHand(player, ShownHand(player, level.Node));
            FollowHand(player, level.Node);
            Assert.True(level.spicePowders[0].Children[1].IsShown, "the first dish is scooped");
            Assert.True(level.spicePowdersInPot[0].IsShown, "its powder is in the pot");
            Assert.True(level.emptySpoon.IsShown, "the spoon is empty again");
        });

    /// <summary>The spoon's hand, where it takes the spoon, lies over no food that is waiting to go into the pot.</summary>
    [Fact]
    public Task The_spoon_hand_covers_the_spoon_and_no_food_beside_it() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level24>(PlayMode.FreeMode), game.Player);
            IntoThePot(player, level);
            Level24Walkthrough.Stir(player, level, level.spatula, level.spatulaCheckPoint, () => level.CookState >= 1);
            player.WaitUntil(() => !Global.BlockInteract && level.CookState == 1);
            Level24Walkthrough.AddFood(player, level, 0);
            var hand = ShownHand(player, level.Node);
            Assert.Same(level.spiceSpoon.checkPoint, hand.defStartPos);
            var covers = hand.sp.Bounds.Flat;
            var under = level.dragFoods.Where(food => food.Node.IsShown)
                .Where(food => food.Node.GetAllBelow<SpriteRenderer>().Any(look => look.Bounds.Flat.Overlaps(covers)))
                .Select(food => food.Node.Name).ToList();
            Assert.True(under.Count == 0, $"the spoon's hand covers {string.Join(", ", under)}");
        });

    // Also for a ball that the player has rolled partly and let go: the hand shows the rolling still to do, pin in hand.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.4f)]
    public Task The_rolling_hand_rolls_the_pin_to_and_fro_over_the_ball_on_the_board(float rolledFirst) =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level24>(PlayMode.FreeMode), game.Player);
            var ball = FirstBallOnTheBoard(player, level);
            if (rolledFirst > 0)
            {
                player.Rub(level.rolling, until: () => level.rolling.Progress >= rolledFirst);
                Assert.False(level.rolling.IsDone);
            }

            var hand = ShownHand(player, level.Node);
            Assert.Same(level.rollingPin.Look().Sprite, hand.self.Find("Carried")?.Require<SpriteRenderer>().Sprite);
            var path = WatchHand(player, hand);
            var board = level.doughBoardContainer.Node.XY;
            var strokes = path.SkipWhile(at => Vec2.Distance(at, board) > 0.3f).ToList();
            var ups = strokes.Zip(strokes.Skip(1), (from, to) => MathF.Sign(to.Y - from.Y)).Where(way => way != 0)
                .Aggregate((Turns: 0, Last: 0), (seen, way) => (seen.Turns + (seen.Last != 0 && way != seen.Last ? 1 : 0), way));
            var over = Rect.Enclosing([.. strokes]);
            Assert.True(over.Height > 1.4f && over.Width < 0.5f, $"the hand keeps within {over.Size}");
            Assert.True(ups.Turns >= 3, $"the hand turns back {ups.Turns} times");
        });

    /// <summary>
    /// The pin's grain runs round its barrel as it rolls, and the round of dough under it spreads with each stroke while
    /// the ball that it comes from goes, never to grow back.
    /// </summary>
    [Fact]
    public Task The_pin_turns_as_it_rolls_and_the_dough_under_it_spreads_with_each_stroke() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level24>(PlayMode.FreeMode), game.Player);
            var ball = FirstBallOnTheBoard(player, level);
            var grain = level.rollingPin.Node.Get<RollingGrain>()!.lines;
            var rolled = ball.Node.Find("Skeleton")!.Require<Skeleton>();
            float Size(string part)
            {
                foreach (var slot in rolled.Pose())
                {
                    if (slot.Name == part)
                        return slot.Matrix.M11;
                }

                throw new InvalidOperationException(part);
            }

            var (lines, sheets, balls) = (grain.Select(line => line.Node.LocalPosition.Y).ToArray(), new List<float>(),
                new List<float>());
            foreach (var share in new[] { 0.25f, 0.5f, 0.8f })
            {
                player.Rub(level.rolling, until: () => level.rolling.Progress >= share);
                (sheets, balls) = ([.. sheets, Size("Sheet")], [.. balls, Size("Dough")]);
            }

            var turned = grain.Select((line, i) => Math.Abs(line.Node.LocalPosition.Y - lines[i])).Max();
            Assert.True(turned > 0.1f, $"the grain moved {turned:F2} round the barrel");
            Assert.True(sheets[0] < sheets[1] && sheets[1] < sheets[2], $"the round of dough was {string.Join(", ", sheets)}");
            Assert.True(balls[0] >= balls[1] && balls[1] >= balls[2] && balls[2] >= 0,
                $"the ball was {string.Join(", ", balls)}");
        });

    /// <summary>
    /// Each ball taken from the dough lands where the last one lay, once that one has gone on; one taken while another still
    /// waits lands beside it, not on it.
    /// </summary>
    [Fact]
    public Task Each_dough_ball_lands_where_the_last_one_lay_and_one_taken_early_beside_the_waiting_one() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level24>(PlayMode.FreeMode), game.Player);
            ToTheFlatbreads(player, level);
            var balls = level.doughSmalls;
            Vec2 Landed(int i)
            {
                player.Tap(level.doughBig, until: () => level.BallsMade > i);
                player.WaitUntil(() => balls[i].Interactable);
                return balls[i].Node.XY;
            }

            var first = Landed(0);
            Level24Walkthrough.Bake(player, level, 0);
            player.Drag(balls[0], level.cookedPanCakeContainers[0]);
            var second = Landed(1);
            Assert.True(Vec2.Distance(first, second) < 0.05f, $"the first ball landed at {first}, the second at {second}");
            var third = Landed(2);
            Assert.True(Vec2.Distance(second, third) > 1, $"the third ball landed at {third}, on the waiting second one");
        });

    /// <summary>The wet cloth that a finger tries to carry off to the bowl is not wrung for it; a tap on it wrings it.</summary>
    [Fact]
    public Task The_wet_cloth_is_wrung_by_a_tap_and_not_by_a_drag_that_ends_elsewhere() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = ToTheKneading(game);
            player.Tap(level.mixFlourCtrl, until: () => !level.mixFlourCtrl.Interactable);
            player.WaitUntil(() => level.sinkButton.Interactable);
            player.Tap(level.sinkButton, until: () => level.SinkOn);
            var cloth = level.dishCloth;
            player.Carry(cloth, [level.stage4.Find("Kneading/RunningWater")!], until: () => cloth.StateIndex == 1);
            player.WaitUntil(() => level.clickToDryDishCloth.Interactable);

            // Where the cloth lies, the finger takes the wring that waits over it.
            player.PressAt(cloth.Node.XY);
            player.MoveTo(level.flourBowlCheckPoint);
            player.Release();
            player.Wait(0.5f);
            Assert.Equal(1, cloth.StateIndex);
            player.Tap(level.clickToDryDishCloth, until: () => cloth.StateIndex == 2);
        });

    /// <summary>Each cooked bread's hand leads to the next free plate, and following it lays the bread there.</summary>
    [Fact]
    public Task Following_the_hand_puts_each_bread_on_the_next_free_plate() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level24>(PlayMode.FreeMode), game.Player);
            ToTheFlatbreads(player, level);
            var plates = level.cookedPanCakeContainers;
            for (var i = 0; i < level.doughSmalls.Count; i++)
            {
                var bread = level.doughSmalls[i];
                Level24Walkthrough.Bake(player, level, i);
                var to = WatchHand(player, ShownHand(player, level.Node))[^1];
                Assert.True(plates[i].collider.Contains(to), $"the hand for bread {i + 1} lets go at {to}");
                FollowHand(player, bread, WatchHand(player, ShownHand(player, level.Node)));
                Assert.Same(plates[i], bread.Container);
            }
        });

    /// <summary>
    /// A bread let go away from the plates comes back to the pan and its hand comes again; one let go on a full plate goes
    /// on to the free one, however far that is.
    /// </summary>
    [Fact]
    public Task A_bread_let_go_astray_is_shown_the_way_again_and_one_let_go_on_a_full_plate_goes_to_the_free_one() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level24>(PlayMode.FreeMode), game.Player);
            ToTheFlatbreads(player, level);
            var (breads, plates) = (level.doughSmalls, level.cookedPanCakeContainers);
            for (var i = 0; i < 2; i++)
            {
                Level24Walkthrough.Bake(player, level, i);
                player.Drag(breads[i], plates[i]);
            }

            Level24Walkthrough.Bake(player, level, 2);
            var last = breads[2];
            player.DragTo(last, level.doughBoardContainer.Node);
            player.Wait(0.5f);
            Assert.Null(last.Container);
            var to = WatchHand(player, ShownHand(player, level.Node))[^1];
            Assert.True(plates[2].collider.Contains(to), $"the hand lets go at {to}");

            player.DragTo(last, plates[0].Node);
            player.Wait(0.5f);
            Assert.Same(plates[2], last.Container);
            Assert.Same(breads[0], plates[0].InteractObj);
        });

    /// <summary>
    /// The garlic's and the chillies' hands go up between the chopping board and the mortar: a finger let go anywhere on
    /// the way drops nothing on the chicken, its board or into the mortar.
    /// </summary>
    [Fact]
    public Task The_garlic_and_chilli_hands_cross_neither_the_board_nor_the_mortar() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level24>(PlayMode.FreeMode), game.Player);
            player.Drag(level.turmeric, level.turmericContainer);
            Level24Walkthrough.Grind(player, level);
            player.Drag(level.turmeric, level.cutOffFoodContainers[0]);
            var bench = level.stage1.Find("Bench")!;
            var board = bench.Find("ChoppingBoard")!.Require<SpriteRenderer>().Bounds.Flat;
            List<Collider> elsewhere = [level.scissorsContainer.collider, level.turmericContainer.collider,
                bench.FindDeep("NotForGrinding")!.Require<Collider>(), level.chickenLeg.polygonCollider];
            foreach (var (food, dish) in new[] { ("GarlicCloves", 1), ("GreenChillies", 2) })
            {
                var path = WatchHand(player, ShownHand(player, level.Node));
                var to = path[^1];
                var crossing = path.Where(at => board.Contains(at) || elsewhere.Exists(area => area.Contains(at))).ToList();
                Assert.True(crossing.Count == 0, $"the {food} hand crosses {string.Join(", ", crossing.Take(3))}");
                Assert.True(level.cutOffFoodContainers[dish].collider.Contains(to), $"the {food} hand lets go at {to}");
                player.Drag(bench.Find(food)!.Require<InteractObject>(), level.cutOffFoodContainers[dish]);
            }
        });

    /// <summary>
    /// The boned chicken's hand, the glove and the chicken that it carries, never passes over the emptied mortar: a bowl
    /// that the chicken is carried across reads as where it goes.
    /// </summary>
    [Fact]
    public Task The_boned_chicken_hand_keeps_clear_of_the_mortar() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level24>(PlayMode.FreeMode), game.Player);
            player.Drag(level.turmeric, level.turmericContainer);
            Level24Walkthrough.Grind(player, level);
            var dishes = level.cutOffFoodContainers;
            player.Drag(level.turmeric, dishes[0]);
            player.Drag(level.stage1.FindDeep("GarlicCloves")!.Require<InteractObject>(), dishes[1]);
            player.Drag(level.stage1.FindDeep("GreenChillies")!.Require<InteractObject>(), dishes[2]);
            player.Drag(level.stage1.FindDeep("Scissors")!.Require<InteractObject>(), level.scissorsContainer);
            player.WaitUntil(() => level.chickenLeg.Key == "LV24_ChickenLegNoBone" && level.chickenLeg.Interactable);

            var mortar = level.stage1.FindDeep("Mortar")!.GetAllBelow<SpriteRenderer>().Where(look => look.Node.IsShown)
                .Select(look => look.Bounds.Flat).ToList();
            Assert.NotEmpty(mortar);
            var hand = ShownHand(player, level.Node);
            var drawn = hand.self.GetAllBelow<SpriteRenderer>().Where(look => look.Node.Name is "Carried" || look == hand.sp)
                .ToList();
            var (over, path) = (0, new List<Vec2>());
            while (hand.Node.IsShown && hand.sp.Alpha > 0.5f)
            {
                path.Add(hand.self.XY);
                over += drawn.Any(look => mortar.Any(bowl => bowl.Overlaps(look.Bounds.Flat))) ? 1 : 0;
                player.Wait(Clock.StepLength);
            }

            Assert.True(dishes[3].collider.Contains(path[^1]), $"the hand lets go at {path[^1]}");
            Assert.True(over == 0, $"the hand is over the mortar for {over} steps");
        });

    /// <summary>
    /// What goes into the curry is seen in it from then on, the garlic and the chillies laid out at first among it; and the
    /// water dish that pours twice shows what is left after its first pour.
    /// </summary>
    [Fact]
    public Task What_goes_into_the_curry_shows_in_the_pot_and_the_water_dish_shows_what_is_left() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level24>(PlayMode.FreeMode), game.Player);
            IntoThePot(player, level);
            Level24Walkthrough.Stir(player, level, level.spatula, level.spatulaCheckPoint, () => level.CookState >= 1);
            player.WaitUntil(() => !Global.BlockInteract && level.CookState == 1);
            var pot = level.potCheckPoint.Parent!;
            bool InPot(string look) => pot.Find(look)!.IsShown;
            (int Food, string Look)[] foods = [(0, "GarlicInPot"), (1, "ChickenInPot"), (4, "PotatoInPot"),
                (6, "GreenChilliInPot")];
            Assert.DoesNotContain(foods, food => InPot(food.Look));

            Level24Walkthrough.AddFood(player, level, 0);
            Assert.True(InPot("GarlicInPot"), "the garlic is in the pot");
            for (var powder = 0; powder < 3; powder++)
                Level24Walkthrough.Scoop(player, level, powder);
            Assert.All(level.spicePowdersInPot.Take(3), heap => Assert.True(heap.IsShown));
            Level24Walkthrough.Stir(player, level, level.spatula2, level.spatulaCheckPoint2, () => level.CookState >= 2);
            Assert.DoesNotContain(level.spicePowdersInPot, heap => heap.IsShown);
            Level24Walkthrough.AddFood(player, level, 1);
            Assert.True(InPot("ChickenInPot"), "the chicken is in the pot");
            Level24Walkthrough.AddFood(player, level, 2);
            var water = level.dragFoods[3];
            var full = InBowl(water);
            Level24Walkthrough.AddFood(player, level, 3);
            player.WaitUntil(() => water.Key == "LV24_WaterBowlStep2", seconds: 4);
            player.Wait(0.2f);
            var left = InBowl(water);
            Assert.True(left.Water < full.Water * 0.7f && left.Empty > full.Water / 5,
                $"full, {full.Water} of water; after one pour, {left.Water} of water and {left.Empty} of empty bowl");
            Level24Walkthrough.Stir(player, level, level.spatula2, level.spatulaCheckPoint2, () => level.CookState >= 3);
            for (var food = 4; food <= 6; food++)
                Level24Walkthrough.AddFood(player, level, food);
            Assert.All(foods, food => Assert.True(InPot(food.Look), $"{food.Look} shows"));
        });

    /// <summary>
    /// The dough is kneaded by the finger's way round it, not by the time that the finger is down: brisk circles knead it
    /// within a few seconds of one press, slow ones for as long only a little of it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(3f, false)]
    public Task Circles_on_the_dough_knead_it_as_fast_as_the_finger_goes(float secondsPerCircle, bool kneaded) =>
        OwnProcess.Run(game =>
        {
            var (level, player) = ToTheKneading(game);
            var middle = level.flourBowlCheckPoint.XY + (0, 0.1f);
            Vec2 Round(float turn) => Camera.Main.WorldToScreen(middle + Vec2.FromAngle(turn * 360) * (0.9f, 0.5f)).XY;
            player.MoveToPixel(Round(0));
            player.PressAt(Camera.Main.ScreenToWorld(Round(0)).XY);
            Assert.Same(level.mixFlourCtrl, player.Held);
            var from = Clock.Time;
            while (Clock.Time - from < 4 && level.mixFlourCtrl.Interactable)
                player.MoveToPixel(Round((Clock.Time - from) / secondsPerCircle), speed: 100);
            var (share, took) = (level.Kneaded, Clock.Time - from);
            player.Release();
            if (kneaded)
            {
                Assert.True(share >= 1 && took < 3.5f, $"{share:P0} kneaded after {took:F1} s of brisk circles");
                player.WaitUntil(() => level.sinkButton.Interactable);
            }
            else
            {
                Assert.True(share is > 0.05f and < 0.5f, $"{share:P0} kneaded after {took:F1} s of slow circles");
            }
        });

    /// <summary>
    /// The kneading hand presses on the dough and goes round and round over it, without lifting: a hand that tapped would
    /// read as the wet cloth's.
    /// </summary>
    [Fact]
    public Task The_kneading_hand_goes_round_on_the_dough() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = ToTheKneading(game);
            var hand = ShownHand(player, level.Node);
            Assert.Equal(FingerType.DragFinger, hand.type);
            Assert.Same(level.mixFlourCtrl.Node, hand.defStartPos);
            var path = WatchHand(player, hand);
            var over = Rect.Enclosing([.. path]);
            var bowl = level.mixFlourCtrl.TriggerCollider;
            Assert.True(over.Width > 1.5f && over.Height > 0.6f, $"the hand goes over {over.Size}");
            Assert.All(path, at => Assert.True(bowl.Contains(at), $"the hand leaves the dough at {at}"));
        });

    /// <summary>A full ladle pours wherever over the plate it is let go, and not away from it.</summary>
    [Fact]
    public Task A_full_ladle_pours_when_let_go_anywhere_over_the_plate() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level24>(PlayMode.FreeMode), game.Player);
            Level24Walkthrough.Prepare(player, level);
            Level24Walkthrough.Fry(player, level);
            Level24Walkthrough.CookCurry(player, level);
            Level24Walkthrough.MakeFlatbreads(player, level);
            var (ladle, pot) = (level.finalSpoon, level.stage5.Find("CurryPot")!);
            var plate = level.stage5.Find("Plate")!.XY;
            player.Press(ladle);
            player.MoveTo(pot, tip: ladle.checkPoint);
            player.Linger(() => level.spoonCurry.IsShown);
            player.MoveTo(plate + (0, 3.6f), tip: ladle.checkPoint);
            player.Release();
            player.Wait(0.5f);
            Assert.False(level.finalCurry.IsShown, "poured beside the plate");

            // Round the plate's near side, and in over its far side from where the curry lies.
            player.Press(ladle);
            player.MoveTo(plate - (4.5f, 3.3f), tip: ladle.checkPoint);
            player.MoveTo(plate - (1.6f, 0.6f), tip: ladle.checkPoint);
            player.Release();
            player.Wait(0.5f);
            Assert.True(level.finalCurry.IsShown, "not poured over the plate");
        });

    /// <summary>
    /// While one stage gives way to the next, the screen below the top bar always shows a kitchen, never a plain cover, and
    /// never one kitchen see-through over the other.
    /// </summary>
    [Fact]
    public Task The_change_between_two_stages_never_shows_an_empty_screen() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level24>(PlayMode.FreeMode), game.Player);
            IntoThePan(player, level);
            player.WaitUntil(() => level.foodTongs.contactObjects.Count > 0, seconds: 10);
            Level24Walkthrough.Lift(player, level);
            var before = Colours();
            var fewest = before;
            var picture = level.Node.GetAllBelow<ViewChange>(includeHidden: true).Single().picture;
            var (shown, faintest) = (false, 1f);
            for (var step = 0; level.CurrentStage != level.stage3 || step < 90; step++)
            {
                if (picture.Node.IsShown)
                    (shown, faintest) = (true, Math.Min(faintest, picture.Alpha));
                if (step % 3 == 0)
                    fewest = Math.Min(fewest, Colours());

                player.Wait(Clock.StepLength);
                Assert.True(step < 600, "the curry never came in");
            }

            Assert.True(fewest >= before * 3 / 4, $"a screen of {fewest} colours, where the kitchen had {before}");
            // The last kitchen goes whole, never see-through over the new one.
            Assert.True(shown && faintest == 1, $"the picture of the last kitchen showed at {faintest:P0}");
        });

    /// <summary>
    /// A ball pulled from the dough lands where the finger lets go if that place takes it: on the flour, which flours it.
    /// Let go on the board, which takes only a floured ball, it lands beside the bowl and the board says "not yet".
    /// </summary>
    [Fact]
    public Task A_ball_pulled_from_the_dough_lands_on_the_flour_and_the_board_refuses_it_unfloured() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level24>(PlayMode.FreeMode), game.Player);
            ToTheFlatbreads(player, level);
            var (balls, board) = (level.doughSmalls, level.doughBoardContainer.Node);
            var flour = level.stage4.Find("Rolling/FlourDust")!;
            player.Press(level.doughBig);
            player.MoveTo(flour);
            player.Release();
            player.WaitUntil(() => balls[0].Interactable);
            Assert.True(Vec2.Distance(balls[0].Node.XY, flour.XY) < 0.3f, $"the ball landed at {balls[0].Node.XY}");
            Assert.Equal(1, balls[0].StateIndex);

            Level24Walkthrough.Bake(player, level, 0);
            player.Drag(balls[0], level.cookedPanCakeContainers[0]);
            var rest = board.XY;
            player.Press(level.doughBig);
            player.MoveTo(board);
            player.Release();
            var shook = 0f;
            for (var step = 0; step < 20; step++, player.Wait(Clock.StepLength))
                shook = Math.Max(shook, Vec2.Distance(board.XY, rest));
            player.WaitUntil(() => balls[1].Interactable);
            Assert.True(shook > 0.02f, "the board did not say not yet");
            Assert.True(Vec2.Distance(balls[1].Node.XY, level.unCookPanCakePos[0].XY) < 0.3f,
                $"the unfloured ball landed at {balls[1].Node.XY}");
        });

    /// <summary>An empty spoon let go in a powder dish whose turn has not come makes that dish say "not yet".</summary>
    [Fact]
    public Task A_powder_dish_whose_turn_has_not_come_says_not_yet() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level24>(PlayMode.FreeMode), game.Player);
            IntoThePot(player, level);
            Level24Walkthrough.Stir(player, level, level.spatula, level.spatulaCheckPoint, () => level.CookState >= 1);
            player.WaitUntil(() => !Global.BlockInteract && level.CookState == 1);
            Level24Walkthrough.AddFood(player, level, 0);
            var (spoon, later) = (level.spiceSpoon, level.spicePowders[3]);
            Assert.DoesNotContain(later, spoon.contactObjects);
            var rest = later.XY;
            player.Press(spoon);
            player.MoveTo(later, tip: spoon.checkPoint);
            player.Release();
            var shook = 0f;
            for (var step = 0; step < 20; step++, player.Wait(Clock.StepLength))
                shook = Math.Max(shook, Vec2.Distance(later.XY, rest));
            Assert.True(shook > 0.02f, "the dish did not say not yet");
            Assert.True(level.emptySpoon.IsShown, "the spoon took from a dish whose turn has not come");
        });

    /// <summary>
    /// Rolled out, the pale dough stands clear of the darker board. Flipped, a flatbread leaps up and turns over, seen
    /// clearly for most of a second and still as a bread at its thinnest, and comes down with its browned side up, where it
    /// showed its raw side before.
    /// </summary>
    [Fact]
    public Task A_flipped_flatbread_turns_over_and_shows_its_browned_side() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level24>(PlayMode.FreeMode), game.Player);
            var bread = FirstBallOnTheBoard(player, level);
            player.Rub(level.rolling, until: () => bread.Key == "LV24_DoughSmallRolled");
            player.Wait(0.5f);
            var (rolled, board) = (bread.stateObjs[bread.StateIndex].Require<SpriteRenderer>().Bounds.Flat,
                level.doughBoardContainer.Node.Find("Look")!.Require<SpriteRenderer>().Bounds.Flat);
            var beside = new Vec2((rolled.Right + board.Right) / 2, rolled.Center.Y);
            var (dough, wood) = (ScreenLook(rolled.Center, 20, 8), ScreenLook(beside, 4, 8));
            Assert.True(Apart(dough, wood) > 0.45f, $"the rolled dough {dough} on the board {wood}");
            player.Tap(level.flatPanButton, until: () => !level.flatPanButton.Interactable);
            player.Drag(bread, level.flatPanContainer);
            player.WaitUntil(() => level.flatPanClickSlot.Interactable);
            var side = bread.Node.Find("CookedSide")!.Require<SpriteRenderer>();
            var (before, lying, from) = (side.Alpha, bread.Node.Scale.Y, bread.Node.XY);
            player.Press(level.flatPanClickSlot);
            player.Release();
            var (flatter, higher, seconds) = (lying, 0f, Clock.StepLength);
            while (bread.Node.Scale.Y < lying * 0.99f || seconds < 0.1f)
            {
                (flatter, higher) = (Math.Min(flatter, bread.Node.Scale.Y), Math.Max(higher, bread.Node.XY.Y - from.Y));
                player.Wait(Clock.StepLength);
                seconds += Clock.StepLength;
                Assert.True(seconds < 3, "the bread never came down");
            }

            Assert.True(before < 0.5f && side.Alpha >= 1,
                $"the browned side showed {before:P0} before and {side.Alpha:P0} after");
            // Steeply seen half way, but a round bread still, never a stick.
            Assert.True(flatter >= lying * (Level24.FlipThinnest - 0.02f) && flatter < lying * 0.5f && higher > 1
                && seconds > 0.6f, $"the bread turned to {flatter / lying:P0} of itself, {higher:F1} up, over {seconds:F1} s");
        });

    // How much of the screen round a water dish is water, and how much is the dish's emptied inside.
    private static (int Water, int Empty) InBowl(InteractObject dish)
    {
        Color[] looks = [Color.Hex("#9FD8F0"), Color.Hex("#EAF3F6")];
        var shot = FrameRenderer.Screenshot();
        var middle = Camera.Main.WorldToScreen(dish.Node.XY).XY;
        var reach = Camera.Main.PixelsPerUnit * 1.2f;
        var counts = new int[looks.Length];
        for (var y = (int)(middle.Y - reach); y < middle.Y + reach; y++)
        {
            for (var x = (int)(middle.X - reach); x < middle.X + reach; x++)
            {
                if (x < 0 || y < 0 || x >= shot.Width || y >= shot.Height)
                    continue;
                var pixel = shot.GetPixel(x, y);
                var look = Array.FindIndex(looks, it => Math.Abs(it.R - pixel.R) + Math.Abs(it.G - pixel.G)
                    + Math.Abs(it.B - pixel.B) < 0.06f);
                if (look >= 0)
                    counts[look]++;
            }
        }

        shot.Release();
        return (counts[0], counts[1]);
    }

    // The colours, roughly told apart, below the top bar.
    private static int Colours()
    {
        var shot = FrameRenderer.Screenshot(0.2f);
        var pixels = shot.GetPixels();
        shot.Release();
        var from = shot.Width * (shot.Height / 5);
        return pixels.Skip(from).Select(pixel => ((int)(pixel.R * 8), (int)(pixel.G * 8), (int)(pixel.B * 8))).Distinct()
            .Count();
    }

    private static void ToTheFlatbreads(Player player, Level24 level)
    {
        Level24Walkthrough.Prepare(player, level);
        Level24Walkthrough.Fry(player, level);
        Level24Walkthrough.CookCurry(player, level);
        Level24Walkthrough.Knead(player, level);
    }

    /// <summary>Plays on to the first ball of dough pulled from the kneaded dough, floured and laid on the board.</summary>
    private static ContactToCatchObj FirstBallOnTheBoard(Player player, Level24 level)
    {
        ToTheFlatbreads(player, level);
        var ball = level.doughSmalls[0];
        player.Tap(level.doughBig, until: () => level.BallsMade > 0);
        player.WaitUntil(() => ball.Interactable);
        player.Carry(ball, [level.stage4.Find("Rolling/FlourDust")!], until: () => ball.StateIndex == 1);
        player.Drag(ball, level.doughBoardContainer);
        return ball;
    }

    private static void IntoThePot(Player player, Level24 level)
    {
        Level24Walkthrough.Prepare(player, level);
        Level24Walkthrough.Fry(player, level);
        foreach (var spice in level.spices)
            player.DragTo(spice, level.potCheckPoint, until: () => !spice.Interactable);
        player.Drag(level.onion, level.onionContainer);
    }

    /// <summary>Plays to the boned chicken in the hot oil, where the tongs take it up.</summary>
    private static void IntoThePan(Player player, Level24 level)
    {
        Level24Walkthrough.Prepare(player, level);
        player.Drag(level.turmeric, level.foodMixContainers[0]);
        player.Drag(level.chickenLeg, level.foodMixContainers[1]);
        player.WaitUntil(() => level.potButton.Interactable);
        player.Tap(level.potButton, until: () => !level.potButton.Interactable);
        player.Drag(level.oilBottle, level.oilBottleContainer);
        player.WaitUntil(() => level.potChickenLegContainer.Interactable);
        player.Drag(level.chickenLegCutOff, level.potChickenLegContainer);
    }

    /// <summary>Plays on until the flour, water and oil are in the bowl and the dough waits to be kneaded.</summary>
    private static (Level24 Level, Player Player) ToTheKneading(GameSession game)
    {
        var (level, player) = (game.Enter<Level24>(PlayMode.FreeMode), game.Player);
        Level24Walkthrough.Prepare(player, level);
        Level24Walkthrough.Fry(player, level);
        Level24Walkthrough.CookCurry(player, level);
        player.Drag(level.flourStep4, level.woodenBowlContainer);
        player.Drag(level.stage4.FindDeep("WaterCup")!.Require<InteractObject>(), level.waterBottleContainer);
        player.WaitUntil(() => level.oilSpoon.contactObjects.Count > 0);
        player.Carry(level.oilSpoon, [level.oilBowlCheckPoint, level.flourBowlCheckPoint],
            until: () => level.mixFlourCtrl.Interactable);
        return (level, player);
    }
}
