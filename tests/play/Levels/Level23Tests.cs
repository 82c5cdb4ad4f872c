using Game.Levels;
using Playtest.Playing;
using Playtest.Walkthroughs;

namespace Play.Tests.Levels;

public sealed class Level23Tests : LevelTests<Level23>
{
    [Fact]
    public Task A_donut_that_is_still_frying_when_the_others_are_plated_is_offered_to_the_tongs_once_it_is_done() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level23>(PlayMode.FreeMode), game.Player);
            Level23Walkthrough.MakeDough(player, level);
            Level23Walkthrough.Shape(player, level);
            Level23Walkthrough.HeatOil(player, level);
            var raw = level.donuts.ToList();
            foreach (var donut in raw)
                Level23Walkthrough.IntoPot(player, level, donut);

            // The last one in stays in the oil while the other five go onto the plate, and nothing is left to offer.
            static float Browned(Node donut) => donut.Children[0].Require<SpriteRenderer>().Alpha
                + donut.Children[1].Require<SpriteRenderer>().Alpha;
            var last = raw.MinBy(Browned)!;
            var browning = last.Children.Take(2).Select(layer => layer.Require<SpriteRenderer>()).ToList();
            browning.ForEach(layer => Tween.Pause(layer));
            Assert.DoesNotContain(last, level.CookedDonuts);
            for (var plated = 1; plated < Level23.Donuts; plated++)
                Level23Walkthrough.PlateNext(player, level, plated);
            player.Wait(0.5f);
            Assert.Empty(level.tongs.contactObjects);

            browning.ForEach(layer => Tween.Resume(layer));
            player.WaitUntil(() => level.tongs.contactObjects.Contains(last), seconds: 3);
            Level23Walkthrough.PlateNext(player, level, Level23.Donuts);
            player.WaitUntil(() => level.cooker.Interactable, seconds: 3);
            Assert.Equal(Level23.Donuts, level.StepIndex);
        });

    [Fact]
    public Task The_whisk_carried_into_the_bowl_whisks_at_once_under_the_finger_that_brought_it() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level23>(PlayMode.FreeMode), game.Player);
        Level23Walkthrough.ToTheWhisk(player, level);
        var middle = level.mixBowl.Find("Middle")!;
        player.Press(level.manualWhisk);
        player.MoveTo(middle, until: () => level.manualWhiskInPot.Node.Active);

        // The finger never lifts: it goes round the bowl, and that is the whisking.
        bool Whisked() => level.dough001.Alpha > 0 && !level.manualWhiskInPot.Node.Active;
        for (var step = 0; step < 12 * 12 && !Whisked(); step++)
            player.MoveTo(middle.XY + Vec2.FromAngle(step * 30) * 1.2f);
        Assert.True(Engine.Input.Pointer.IsHeld);
        Assert.True(Whisked(), $"the whisk turned {level.manualWhiskInPot.TotalRotation} degrees of {1080}");
        player.Release();
        player.WaitUntil(() => level.WantsSalt, seconds: 6);
    });

    [Fact]
    public Task An_open_jar_lights_up_under_the_spoon_and_glitters_as_the_spoon_comes_away_with_a_spoonful() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level23>(PlayMode.FreeMode), game.Player);
            player.Drag(level.milkBottle, level.milkBottleContainer, until: () => level.milkIcon.Alpha > 0);
            player.WaitUntil(() => level.eggsContainer[0].Interactable && !level.milkBottle.IsSpringingBack);
            for (var i = 0; i < 2; i++)
            {
                var egg = level.stage1.FindDeep($"Egg{i + 1}")!.Require<InteractObject>();
                player.Drag(egg, level.eggsContainer[i], until: () => egg.Container is not null || !egg.Node.Active);
            }

            player.WaitUntil(() => level.WantsSugar, seconds: 6);
            var (inside, spoon) = (level.sugarJarCheckPoint, level.spoon);
            var jar = inside.Parent!;
            var glow = level.stage1.GetAllBelow<SpriteRenderer>(includeHidden: true)
                .Where(picture => picture.Sprite?.Name == "JarGlow").MinBy(picture => Vec2.Distance(picture.Node.XY, jar.XY))!;
            var glitter = jar.Children.Single(child => child.Get<Emitter>() is not null);
            player.DragTo(level.sugarJarCover, level.Node.FindDeep("SugarLidRest")!,
                until: () => level.sugarJarCover.Container is null);

            // Beside the open jar, not yet in it: the jar lights up, and the spoon is still empty.
            player.Press(spoon);
            player.MoveTo(inside.XY + (1.7f, 0), tip: spoon.checkPoint);
            player.Linger();
            Assert.True(glow.Node.IsShown);
            Assert.Equal(0, spoon.StateIndex);
            Assert.False(glitter.Active);

            // Dipped in: the spoon shows its sugar, the jar glitters, and the light goes out with nothing more to take.
            player.MoveTo(inside.XY, tip: spoon.checkPoint);
            player.Linger();
            Assert.Equal(Level23.SugarSpoon, spoon.StateIndex);
            Assert.True(glitter.Active);
            Assert.False(glow.Node.IsShown);
            player.Release();
        });

    [Fact]
    public Task The_served_plate_stands_inside_the_screen() => OwnProcess.Run(game =>
    {
        var level = game.Enter<Level23>(PlayMode.FreeMode);
        var plate = level.Node.FindDeep("Finale")!.GetAllBelow<SpriteRenderer>(includeHidden: true)
            .Single(picture => picture.Sprite?.Name == "Kit_DinnerPlate");
        const float ScreenHalfWidth = 5.4f;
        var half = plate.Sprite!.Size.X * plate.Node.WorldScale.X / 2;
        Assert.InRange(plate.Node.XY.X - half, -ScreenHalfWidth, 0);
        Assert.InRange(plate.Node.XY.X + half, 0, ScreenHalfWidth);
    });

    [Fact]
    public Task The_hand_comes_by_itself_after_a_move_that_the_game_ends_while_the_thing_is_still_held() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level23>(PlayMode.FreeMode), game.Player);
            bool Hinting() => level.Node.GetAllBelow<Prompt>(includeHidden: true).Any(prompt => prompt.hint.IsShown);
            player.Drag(level.milkBottle, level.milkBottleContainer, until: () => level.milkIcon.Alpha > 0);
            player.WaitUntil(() => level.eggsContainer[0].Interactable && !level.milkBottle.IsSpringingBack);
            for (var i = 0; i < 2; i++)
            {
                var egg = level.stage1.FindDeep($"Egg{i + 1}")!.Require<InteractObject>();
                player.Drag(egg, level.eggsContainer[i], until: () => egg.Container is not null || !egg.Node.Active);
            }

            player.WaitUntil(() => level.WantsSugar, seconds: 6);
            Level23Walkthrough.Spoon(player, level, level.sugarJarCover, level.Node.FindDeep("SugarLidRest")!,
                level.sugarJarCheckPoint, () => level.sugarInBowl.Node.Active);

            // The sachet tears open under the finger, and the game lets go of the tab for it.
            Level23Walkthrough.TearYeast(player, level);
            player.WaitUntil(Hinting, seconds: 4);

            // The whisk is put away while the finger still turns it.
            player.Drag(level.yeastPacket, level.yeastPacketContainer, until: () => level.yeastIcon.Alpha > 0);
            player.WaitUntil(() => level.manualWhiskContainer.Interactable, seconds: 6);
            player.Drag(level.manualWhisk, level.manualWhiskContainer, until: () => level.manualWhiskInPot.Node.Active);
            player.Stir(level.manualWhiskInPot, level.mixBowl.Find("Middle")!, until: () => !level.manualWhiskInPot.Node.Active,
                radius: 1.2f);
            player.WaitUntil(Hinting, seconds: 5);
        });

    /// <summary>
    /// A stranger takes each thing from where its hand starts to where it ends, and lets go there: that must make the move,
    /// and leave nothing lying astray.
    /// </summary>
    [Fact]
    public Task The_dough_is_made_by_taking_each_thing_where_its_hand_ends() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level23>(PlayMode.FreeMode), game.Player);
        var hands = level.Node.GetAllBelow<FingerTip>(includeHidden: true);
        // A hand that goes on through further places ends at the last of them.
        static Node End(FingerTip hand) => hand.strokes.LastOrDefault() ?? hand.defEndPos;
        Node HandEnd(Node from, Func<Node, bool>? to = null) =>
            End(hands.First(hand => hand.defStartPos.IsWithin(from) && (to?.Invoke(End(hand)) ?? true)));
        var bowl = level.mixBowl;
        bool OverBowl(Node thing, float above) =>
            MathF.Abs(thing.XY.X - bowl.XY.X) < 2.5f && thing.XY.Y - bowl.XY.Y is > -0.5f and var rise && rise < above;

        player.DragTo(level.milkBottle, HandEnd(level.milkBottle.Node), until: () => level.milkIcon.Alpha > 0);
        player.WaitUntil(() => level.eggsContainer[0].Interactable && !level.milkBottle.IsSpringingBack);

        // The eggs crack over the batter, so that their shells break open inside the bowl.
        var cracked = new List<bool>();
        for (var i = 0; i < 2; i++)
        {
            var egg = level.stage1.FindDeep($"Egg{i + 1}")!.Require<InteractObject>();
            player.Drag(egg, level.eggsContainer[i], until: () => egg.Container is not null || !egg.Node.Active);
            // Put away where its shell broke.
            player.WaitUntil(() => !egg.Node.Active, seconds: 4);
            cracked.Add(OverBowl(egg.Node, above: 1.3f));
        }

        Assert.Equal([true, true], cracked);
        player.WaitUntil(() => level.WantsSugar, seconds: 6);

        // The lid comes off by its knob and lies behind the bowl, and goes back there from wherever it is let go of.
        var lid = level.sugarJarCover;
        var rest = HandEnd(lid.Node, to: end => end.Name.EndsWith("LidRest"));
        player.DragTo(lid, rest, until: () => lid.Container is null);
        player.WaitUntil(() => !lid.IsSpringingBack);
        Assert.True(Vec2.Distance(lid.Node.XY, rest.XY) < 0.1f);
        player.DragTo(lid, (Spot)new Vec2(-3, 6));
        player.WaitUntil(() => Vec2.Distance(lid.Node.XY, rest.XY) < 0.1f, seconds: 3);
        // Behind the bowl, beside it, and clear of what stands in front.
        Assert.True(rest.XY.Y > bowl.XY.Y && Vec2.Distance(rest.XY, bowl.XY) < 4);

        player.Carry(level.spoon, [level.sugarJarCheckPoint, bowl], until: () => level.sugarInBowl.Node.Active,
            tip: level.spoon.checkPoint);
        Level23Walkthrough.TearYeast(player, level);

        // The poured sachet is shown empty.
        player.DragTo(level.yeastPacket, HandEnd(level.yeastPacket.Node), until: () => level.yeastIcon.Alpha > 0);
        player.WaitUntil(() => level.manualWhiskContainer.Interactable, seconds: 6);
        Assert.Equal(1, level.yeastPacket.StateIndex);

        player.Drag(level.manualWhisk, level.manualWhiskContainer, until: () => level.manualWhiskInPot.Node.Active);
        player.Stir(level.manualWhiskInPot, bowl.Find("Middle")!, until: () => !level.manualWhiskInPot.Node.Active, radius: 1.2f);
        player.WaitUntil(() => level.WantsSalt, seconds: 6);
        Level23Walkthrough.Spoon(player, level, level.saltJarCover, level.Node.FindDeep("SaltLidRest")!,
            level.saltJarCheckPoint, () => level.saltInBowl.Node.Active);
        var flour = level.stage1.Find("FlourBowl")!.Require<InteractObject>();
        player.DragTo(flour, HandEnd(flour.Node), until: () => level.flourInMixBowl.Alpha > 0);
        player.WaitUntil(() => level.butterContainer.Interactable, seconds: 6);
        var butter = level.stage1.Find("Food_Butter")!.Require<InteractObject>();
        player.DragTo(butter, HandEnd(butter.Node), until: () => level.butterContainer.IsDone);
        player.WaitUntil(() => level.CanMix, seconds: 6);

        // Held as the hand shows, the mixer has its beaters down in the dough, not on the bowl's front rim.
        var depth = float.NaN;
        player.HoldOver(level.mixer, HandEnd(level.mixer.Node), tip: level.mixer.Node, until: () =>
        {
            if (float.IsNaN(depth) && level.dough002.Alpha > 0.5f)
                depth = Vec2.Distance(level.mixerCheckPoint.XY, bowl.XY);
            return !level.CanMix;
        });
        Assert.InRange(depth, 0, 1.2f);
    });

    /// <summary>
    /// The mixer mixes only while it is held in the bowl: its hand holds it there, pressed and still, as long as the mixing
    /// takes, and a ring over the bowl fills while the player does the same.
    /// </summary>
    [Fact]
    public Task The_mixer_hand_holds_it_in_the_bowl_as_long_as_the_mixing_takes_and_a_ring_shows_the_mixing() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level23>(PlayMode.FreeMode), game.Player);
            PlayUntilMixing(player, level);
            var hand = level.Node.GetAllBelow<FingerTip>(includeHidden: true).First(hint => hint.defStartPos == level.mixer.Node);
            player.WaitUntil(() => hand.Node.IsShown && hand.sp.Alpha > 0.5f, seconds: 5);

            // The longest time that the shown hand stays pressed at one spot, over two of its cycles, and how many of the
            // dots round its finger are lit as it does.
            var (held, longest, at, lit) = (0f, 0f, Vec2.Zero, new List<int>());
            for (var step = 0; step < 2 * 60 * (level.mixTime + 3); step++)
            {
                player.Wait(1 / 60f);
                var still = hand.sp.Alpha > 0.5f && hand.sp.Node.Scale.X < 1 && Vec2.Distance(hand.self.XY, at) < 0.01f;
                held = still ? held + 1 / 60f : 0;
                longest = Math.Max(longest, held);
                at = hand.self.XY;
                if (still)
                    lit.Add(hand.holdDots.Count(dot => dot.Alpha > 0.9f));
            }

            Assert.True(longest >= level.mixTime * 0.95f, $"the hand holds the mixer in the bowl for {longest:0.00} s");
            Assert.Equal("Mixer", hand.self.Find("Carried")?.Get<SpriteRenderer>()?.Sprite?.Name);
            // The dots light one after another, clockwise like the mixing ring, until all are lit.
            Assert.Contains(1, lit);
            Assert.Contains(hand.holdDots.Count, lit);
            Assert.True(hand.holdDots.Count >= 6, $"{hand.holdDots.Count} dots");

            // A quick finger that stops where the hand ends, and holds still there while the mixer catches up.
            var rings = new List<float>();
            player.Press(level.mixer);
            player.MoveToPixel(Camera.Main.WorldToScreen(hand.defEndPos.XY).XY, speed: 4);
            for (var step = 0; step < 60 * (level.mixTime + 2) && level.CanMix; step++)
            {
                player.Wait(1 / 60f);
                if (Rings().FirstOrDefault() is { } ring && ring.Node.Scale.X > 0)
                    rings.Add(ring.icon.FillAmount);
            }

            player.Release();
            Assert.False(level.CanMix, "the mixer held still in the bowl has mixed the dough");
            Assert.True(rings.Count > 10 && rings[^1] > 0.8f && rings[0] < 0.2f, $"the ring showed {rings.Count} fills");
            player.Wait(0.2f);
            Assert.Empty(Rings());

            static List<GameStepCounting> Rings() =>
                GameController.Instance.GameUITrans.Node.GetAllBelow<GameStepCounting>(includeHidden: true);
        });

    /// <summary>
    /// The rolling hand carries the pin and rolls it to and fro over the dough. A player who rolls as it shows, with a mouse
    /// that reports the finger once in three steps, spreads the dough with every stroke and has it rolled in a few.
    /// </summary>
    [Fact]
    public Task Rolling_as_the_hand_shows_spreads_the_dough_with_each_stroke_and_is_done_in_a_few() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level23>(PlayMode.FreeMode), game.Player);
            Level23Walkthrough.MakeDough(player, level);
            var flour = level.stage2.Find("FlourBowl")!.Require<InteractObject>();
            player.Drag(flour, level.choppingBoardFlourContainer, until: () => level.choppingBoardFlourIcon.Alpha > 0);
            player.WaitUntil(() => level.doughContainer.Interactable, seconds: 6);
            player.Drag(level.dough, level.doughContainer, until: () => level.doughContainer.IsDone);

            var hand = level.Node.GetAllBelow<FingerTip>(includeHidden: true)
                .First(hint => hint.defStartPos == level.rollingPin.Node);
            player.WaitUntil(() => hand.Node.IsShown && hand.sp.Alpha > 0.5f, seconds: 8);
            var carried = hand.self.Find("Carried")?.Get<SpriteRenderer>();
            Assert.Equal("Kit_RollingPin", carried?.Sprite?.Name);
            var path = new List<Vec2>();
            while (hand.Node.IsShown && hand.sp.Alpha > 0.5f)
            {
                path.Add(hand.self.XY);
                player.Wait(Clock.StepLength);
            }

            var dough = level.dough.Node.XY;
            var strokes = path.SkipWhile(at => Vec2.Distance(at, dough) > 0.5f).ToList();
            var over = Rect.Enclosing([.. strokes]);
            Assert.True(over.Height > 1.6f && over.Width < 0.5f, $"the hand keeps within {over.Size}");

            // Followed at the hand's pace, a point in each of the mouse's reports; the progress is read at every turn.
            player.StepsPerMove = 3;
            player.Press(level.rollingPin);
            // A stroke ends where the finger has turned back by half a unit from the furthest it went.
            var (turns, way, peak) = (new List<float>(), 1, strokes[0].Y);
            for (var round = 0; round < 6 && !level.rolling.IsDone; round++)
            {
                foreach (var at in strokes.Where((_, i) => i % 3 == 0))
                {
                    player.MoveToPixel(Camera.Main.WorldToScreen(at).XY, speed: 3);
                    if (way * (peak - at.Y) > 0.5f)
                    {
                        turns.Add(level.rolling.Progress);
                        way = -way;
                    }

                    peak = way > 0 ? MathF.Max(peak, at.Y) : MathF.Min(peak, at.Y);
                    if (level.rolling.IsDone)
                        break;
                }
            }

            player.Release();
            Assert.True(level.rolling.IsDone, $"rolled {level.rolling.Progress:0.00} in {turns.Count} strokes");
            Assert.InRange(turns.Count, 4, 12);
            var gains = turns.Zip(turns.Skip(1), (before, after) => after - before).Prepend(turns[0]).ToList();
            Assert.All(gains, gain => Assert.InRange(gain, 0.05f, 0.3f));
        });

    /// <summary>
    /// The tongs take the donut that their tips are brought to and rest on, though they are swept straight over others
    /// on the way: on the board, and out of the oil, where the six float close together.
    /// </summary>
    [Fact]
    public Task The_tongs_take_the_donut_that_they_are_brought_to() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level23>(PlayMode.FreeMode), game.Player);
        Level23Walkthrough.MakeDough(player, level);
        Level23Walkthrough.Shape(player, level);
        Level23Walkthrough.HeatOil(player, level);
        var tongs = level.tongs;
        void Take(Node target, Spot into)
        {
            player.WaitUntil(() => level.Gripped is null && !tongs.IsSpringingBack, seconds: 3);
            player.Press(tongs);
            player.MoveTo(target, tip: tongs.checkPoint);
            player.Linger(until: () => level.Gripped is not null, steps: 40);
            Assert.Equal(target.Name, level.Gripped?.Name);
            player.MoveTo(into, tip: tongs.checkPoint, until: () => level.Gripped is null);
            player.Release();
        }

        // Far along each row from where the tongs lie, past the others in it.
        var raw = level.donuts.ToList();
        foreach (var target in raw.OrderBy(donut => donut.XY.X).Take(2))
            Take(target, level.oilPotCheckPoint);
        foreach (var donut in level.donuts.ToList())
            Level23Walkthrough.IntoPot(player, level, donut);
        player.WaitUntil(() => tongs.contactObjects.Count == Level23.Donuts, seconds: 8);
        foreach (var target in level.CookedDonuts.OrderBy(donut => donut.XY.X).Take(2).ToList())
            Take(target, level.cookedPlate);
    });

    /// <summary>The tongs hold a donut just under the finger, and let it go into the oil where the finger takes it.</summary>
    [Fact]
    public Task The_tongs_hold_a_donut_at_the_finger() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level23>(PlayMode.FreeMode), game.Player);
        Level23Walkthrough.MakeDough(player, level);
        Level23Walkthrough.Shape(player, level);
        Level23Walkthrough.HeatOil(player, level);
        // On its way the tip may take a donut that it passes over.
        player.Press(level.tongs);
        player.MoveTo(level.donuts[^1], tip: level.tongs.checkPoint, until: () => level.Gripped is not null);
        player.Wait(0.3f);
        var finger = Camera.Main.ScreenToWorld(Engine.Input.Pointer.Current.Position).XY;
        var donut = level.Gripped!;
        Assert.InRange(Vec2.Distance(donut.XY, finger), 0, 0.7f);

        // The finger alone goes over the pot, and the donut goes in with it.
        player.MoveTo(level.oilPotCheckPoint.Find("Donut1")!, until: () => level.Gripped is null);
        player.Release();
        Assert.Null(level.Gripped);
        Assert.True(donut.IsWithin(level.oilPotCheckPoint), "the donut is in the oil");
    });

    /// <summary>
    /// Donuts are dipped while one is still on the rack: the hand takes those left in a glaze to the rack before it shows
    /// the piping bag, and only one hand shows at a time.
    /// </summary>
    [Fact]
    public Task A_donut_left_in_its_glaze_is_shown_to_the_rack_before_the_piping_bag() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level23>(PlayMode.FreeMode), game.Player);
        Level23Walkthrough.MakeDough(player, level);
        Level23Walkthrough.Shape(player, level);
        Level23Walkthrough.Fry(player, level);
        var donuts = level.cookedDonutsInteractObj;
        var racks = level.dippedContainers;
        var shown = new List<FingerTip>();
        void Look()
        {
            player.Wait(4);
            shown = level.Node.GetAllBelow<FingerTip>().FindAll(hint => hint.Node.IsShown);
        }

        player.Drag(donuts[0], level.syrupBowls[0], until: () => donuts[0].Key != "Donut");
        player.WaitUntil(() => donuts[0].Interactable, seconds: 4);
        player.Drag(donuts[0], racks[0], until: () => donuts[0].Container == racks[0]);
        for (var i = 1; i <= 2; i++)
        {
            var (donut, bowl) = (donuts[i], level.syrupBowls[i]);
            player.WaitUntil(() => bowl.Interactable, seconds: 4);
            player.Drag(donut, bowl, until: () => donut.Key != "Donut");
        }

        Look();
        Assert.Equal([donuts[1].Node], shown.ConvertAll(hint => hint.defStartPos));
        for (var i = 1; i <= 2; i++)
            player.Drag(donuts[i], racks[i], until: () => donuts[i].Container == racks[i]);

        // Three donuts wait to be iced, and the hand pipes on the first.
        Look();
        var piping = Assert.Single(shown);
        Assert.True(piping.defEndPos.IsWithin(donuts[0].Node), $"the hand pipes at {piping.defEndPos.Name}");
    });

    /// <summary>
    /// The hands of the icing and the topping show the moves that work, not a press on the donut: the bag goes over the
    /// ring with its nozzle at the finger, and the topping is left lying on the ring as the hand lifts off it.
    /// </summary>
    [Fact]
    public Task The_hands_pipe_with_the_bag_and_leave_the_topping_on_the_donut() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level23>(PlayMode.FreeMode), game.Player);
        var (donut, painter) = GlazedForTheBag(player, level);
        FingerTip Shown() => level.Node.GetAllBelow<FingerTip>().Single(hint => hint.Node.IsShown);
        static SpriteRenderer? Carried(FingerTip hint) =>
            hint.self.Children.FirstOrDefault(child => child.Name == "Carried")?.Get<SpriteRenderer>();
        player.WaitUntil(() => level.Node.GetAllBelow<FingerTip>().Any(hint => hint.Node.IsShown), seconds: 5);
        var piping = Shown();
        var bag = Carried(piping);
        Assert.Equal("PipingBag", bag?.Sprite?.Name);
        var nozzleOnRing = false;
        for (var step = 0; step < 4 * Clock.StepsPerSecond && !nozzleOnRing; step++)
        {
            player.Wait(1f / Clock.StepsPerSecond);
            var nozzle = bag!.Node.XY + level.creamBag.InteractObj.grip!.LocalXY;
            nozzleOnRing = bag.Alpha > 0.5f && Vec2.Distance(nozzle, donut.Node.XY) < 0.7f
                && Vec2.Distance(nozzle, piping.sp.Node.XY) < 0.2f;
        }

        Assert.True(nozzleOnRing, "the carried bag's nozzle never came to the ring under the finger");

        player.Paint(level.creamBag, painter);
        var deco = level.decoContainers[0];
        player.WaitUntil(() => deco.Interactable, seconds: 4);
        player.WaitUntil(() => level.Node.GetAllBelow<FingerTip>().Any(hint => hint.Node.IsShown), seconds: 5);
        var topping = Shown();
        var pinch = Carried(topping)!;
        var leftOnRing = false;
        for (var step = 0; step < 4 * Clock.StepsPerSecond && !leftOnRing; step++)
        {
            player.Wait(1f / Clock.StepsPerSecond);
            leftOnRing = pinch.Alpha > 0.5f && Vec2.Distance(pinch.Node.XY, deco.Node.XY) < 0.3f
                && Vec2.Distance(topping.sp.Node.XY, deco.Node.XY) > 1;
        }

        Assert.True(leftOnRing, "the hand never let the topping lie on the ring and came away from it");
    });

    /// <summary>The piping bag is held at its nozzle: a finger drawn across the middle of a donut ices that donut.</summary>
    [Fact]
    public Task The_piping_bag_ices_the_donut_under_the_finger() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level23>(PlayMode.FreeMode), game.Player);
        var (donut, painter) = GlazedForTheBag(player, level);
        player.Wait(1);

        player.Press(level.creamBag.InteractObj);
        var middle = donut.Node.XY;
        foreach (var x in (float[])[-0.5f, 0.5f, -0.5f, 0.5f])
            player.MoveToPixel(Camera.Main.WorldToScreen(middle + (x, 0.2f)).XY, speed: 0.5f);
        player.Release();
        Assert.True(painter.GetCurrentProgress() > 0.1f, $"the donut is iced {painter.GetCurrentProgress():P0}");
    });

    /// <summary>
    /// A stranger who takes the mixer to the bowl as the hand shows and lets go there: it stays standing in the bowl and
    /// mixes on, with the ring filling, and goes home once the dough is done.
    /// </summary>
    [Fact]
    public Task The_mixer_let_go_in_the_bowl_stands_there_and_mixes_the_dough() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level23>(PlayMode.FreeMode), game.Player);
        PlayUntilMixing(player, level);
        var home = level.mixer.Node.XY;
        var hand = level.Node.GetAllBelow<FingerTip>(includeHidden: true).First(hint => hint.defStartPos == level.mixer.Node);
        player.Press(level.mixer);
        player.MoveToPixel(Camera.Main.WorldToScreen(hand.defEndPos.XY).XY, speed: 2);
        player.Wait(0.4f);
        player.Release();

        var standing = level.mixer.Node.XY;
        player.Wait(0.5f);
        Assert.True(Vec2.Distance(level.mixer.Node.XY, standing) < 0.05f, "the mixer let go in the bowl flew home");
        var ring = Assert.Single(GameController.Instance.GameUITrans.Node.GetAllBelow<GameStepCounting>(includeHidden: true));
        Assert.True(ring.Node.Scale.X > 0, "the ring shows while the mixer stands in the bowl");
        var filled = ring.icon.FillAmount;
        player.WaitUntil(() => !level.CanMix, seconds: level.mixTime + 1);
        Assert.True(filled < 0.9f, $"the ring was {filled:P0} full when the mixer was let go");
        player.WaitUntil(() => Vec2.Distance(level.mixer.Node.XY, home) < 0.01f && !level.mixer.IsSpringingBack, seconds: 2);
    });

    /// <summary>
    /// A flour stain takes a few strokes of the towel, as many with a mouse that reports the finger now and then as with one
    /// that reports it at every step.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public Task A_flour_stain_is_wiped_away_in_a_few_strokes(int stepsPerMove) => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level23>(PlayMode.FreeMode), game.Player);
        PlayUntilMixing(player, level);
        player.HoldOver(level.mixer, level.mixBowl, until: () => !level.CanMix, tip: level.mixerCheckPoint);
        player.WaitUntil(() => level.singleWrap.Interactable, seconds: 6);
        player.Drag(level.singleWrap, level.singleWrapContainer, until: () => level.FilmOn);
        player.WaitUntil(() => level.stainsCollider.TrueForAll(collider => collider.Enabled), seconds: 6);

        var stain = level.stainsIcon[0];
        var middle = stain.Bounds.Center.XY;
        Vec2 Pixel(Vec2 at) => Camera.Main.WorldToScreen(at).XY;
        player.StepsPerMove = stepsPerMove;
        player.Press(level.towel);
        player.MoveToPixel(Pixel(middle + (-0.8f, 0)), speed: 2);
        var strokes = 0;
        for (; strokes < 40 && stain.Node.Active; strokes++)
            player.MoveToPixel(Pixel(middle + (strokes % 2 == 0 ? 0.8f : -0.8f, 0)), speed: 2);
        player.Release();
        Assert.InRange(strokes, 4, 9);
    });

    /// <summary>
    /// Every hand that carries something shows what it carries, so that it reads one way only; a lid is lifted up off its
    /// jar on its way, where a short slide to the back of the counter read as a tap.
    /// </summary>
    [Fact]
    public Task The_dough_hands_carry_what_they_move_and_a_lid_is_lifted_off() => OwnProcess.Run(game =>
    {
        var level = game.Enter<Level23>(PlayMode.FreeMode);
        var hands = level.stage1.GetAllBelow<FingerTip>(includeHidden: true).FindAll(hint => hint.type == FingerType.DragFinger);
        // The tear strip and the whisk in the bowl stay where they are: the hand pulls or turns them.
        var bare = hands.Where(hint => hint.self.Find("Carried") is null
                && hint.defStartPos != level.yeastPacketOpen.Node && hint.defStartPos != level.manualWhiskInPot.Node)
            .Select(hint => $"{hint.defStartPos.Name} to {hint.defEndPos.Name}");
        Assert.Empty(bare);

        static string Picture(FingerTip hint) => hint.self.Find("Carried")!.Require<SpriteRenderer>().Sprite!.Name;
        List<string> Carried(Node from, Node to) =>
            [.. hands.Where(hint => hint.defStartPos == from && hint.defEndPos == to).Select(Picture).Order()];
        Assert.Equal(["FilmRoll"], Carried(level.singleWrap.Node, level.singleWrapContainer.Node.Find("FilmFrom")!));
        Assert.Equal(["Kit_Spoon"], Carried(level.spoon.Node, level.sugarJarCheckPoint));
        Assert.Equal(["SpoonSalt", "SpoonSugar"], Carried(level.spoon.Node, level.mixBowl));

        var knob = level.sugarJarCover.Node.Find("Knob")!;
        var rest = level.Node.FindDeep("SugarLidRest")!;
        var lid = hands.Single(hint => hint.defStartPos == knob && hint.strokes.LastOrDefault() == rest);
        Assert.Equal("SugarLid", Picture(lid));
        var top = lid.strokes.Prepend(lid.defEndPos).Max(spot => spot.XY.Y);
        Assert.True(top > MathF.Max(knob.XY.Y, rest.XY.Y) + 0.8f, $"the lid is lifted to {top:0.00}");
    });

    /// <summary>
    /// A ring by the donut that is being iced fills as the bag goes over it, where the bag does not hide it, and is gone
    /// once the icing is enough.
    /// </summary>
    [Fact]
    public Task A_ring_over_the_donut_shows_how_far_it_is_iced() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level23>(PlayMode.FreeMode), game.Player);
        var (donut, painter) = GlazedForTheBag(player, level);
        static List<GameStepCounting> Rings() =>
            GameController.Instance.GameUITrans.Node.GetAllBelow<GameStepCounting>(includeHidden: true);
        var ring = Assert.Single(Rings());
        Assert.Equal(0, ring.Node.Scale.X);

        // Piped along the hand's strokes, over and over, until the donut is iced; the ring is read on the way.
        var corners = new[] { "Piping", "Icing0", "Icing1", "Icing2" }.Select(name => donut.Node.Find(name)!.XY).ToList();
        var strokes = corners.SelectMany((at, i) => Enumerable.Range(1, 4)
            .Select(n => Vec2.Lerp(at, corners[(i + 1) % corners.Count], n / 4f))).ToList();
        var fills = new List<float>();
        var hidden = 0;
        var bag = level.creamBag.InteractObj.Look();
        player.Press(level.creamBag.InteractObj);
        player.MoveToPixel(Camera.Main.WorldToScreen(corners[0]).XY, speed: 0.5f);
        for (var pass = 0; pass < 8 && !painter.IsComplete(); pass++)
        {
            foreach (var at in strokes)
            {
                player.MoveToPixel(Camera.Main.WorldToScreen(at).XY, speed: 0.5f);
                if (Rings().FirstOrDefault() is not { } shown || shown.Node.Scale.X <= 0)
                    continue;
                fills.Add(shown.icon.FillAmount);
                // Where the bag's picture lies on the canvas, which the ring lies on.
                var (a, b) = (InteractUtil.WorldToUIAnchorPosition(bag.Bounds.Min),
                    InteractUtil.WorldToUIAnchorPosition(bag.Bounds.Max));
                var ringAt = shown.rectTrans.AnchoredPosition;
                if (ringAt.X > Math.Min(a.X, b.X) && ringAt.X < Math.Max(a.X, b.X) && ringAt.Y > Math.Min(a.Y, b.Y)
                    && ringAt.Y < Math.Max(a.Y, b.Y))
                    hidden++;
            }
        }

        player.Release();
        player.Wait(0.2f);
        Assert.True(painter.IsComplete(), $"the donut is iced {painter.GetCurrentProgress():P0}");
        Assert.True(fills.Count > 2 && fills[0] < 0.75f && fills[^1] > 0.9f, $"the ring showed {string.Join(' ', fills)}");
        Assert.Equal(fills.Order(), fills);
        Assert.Equal(0, hidden);
        Assert.Empty(Rings());
    });

    /// <summary>Oil poured while the film is still on the board: only the film's hand shows, not the cooker's too.</summary>
    [Fact]
    public Task One_hand_at_a_time_while_the_film_is_on_the_board() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level23>(PlayMode.FreeMode), game.Player);
        Level23Walkthrough.MakeDough(player, level);
        Level23Walkthrough.Shape(player, level);
        var bottle = level.oilBottle.Node.Parent!.Require<InteractObject>();
        player.Drag(bottle, level.oilContainer, until: () => level.oilContainer.IsDone || level.oilParticle.Active);
        player.WaitUntil(() => level.cooker.Interactable, seconds: 6);
        player.Wait(4);
        var shown = level.Node.GetAllBelow<FingerTip>().FindAll(hint => hint.Node.IsShown);
        Assert.Equal([level.singleWrapStep2Click.Node], shown.ConvertAll(hint => hint.defStartPos));
    });

    /// <summary>
    /// Either half of the bowl takes either egg: with the first egg put in the far half, the hand takes the second to the
    /// half that is left, and it goes in there; each cracks over the batter.
    /// </summary>
    [Fact]
    public Task The_second_egg_is_shown_to_whichever_half_of_the_bowl_is_free() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level23>(PlayMode.FreeMode), game.Player);
        player.Drag(level.milkBottle, level.milkBottleContainer, until: () => level.milkIcon.Alpha > 0);
        player.WaitUntil(() => level.eggsContainer[0].Interactable && !level.milkBottle.IsSpringingBack);
        var (first, second) = (level.stage1.FindDeep("Egg1")!.Require<InteractObject>(),
            level.stage1.FindDeep("Egg2")!.Require<InteractObject>());
        player.Drag(first, level.eggsContainer[1], until: () => first.Container is not null);

        FingerTip? hand = null;
        player.WaitUntil(() => (hand = level.Node.GetAllBelow<FingerTip>().Find(hint => hint.Node.IsShown)) is not null,
            seconds: 6);
        Assert.Equal((second.Node, level.eggsContainer[0].Node), (hand!.defStartPos, hand.defEndPos));
        player.Drag(second, level.eggsContainer[0], until: () => second.Container is not null);
        player.WaitUntil(() => level.WantsSugar, seconds: 6);

        // And each cracked over the batter, inside the bowl, where it was put.
        foreach (var egg in (InteractObject[])[first, second])
            Assert.InRange(egg.Node.XY.X - level.mixBowl.XY.X, -2, 2);
    });

    /// <summary>
    /// The tongs close on a donut in passing: their hand goes on, in the same stroke, to where the donut goes, so that a
    /// player who follows it makes one move where two were shown.
    /// </summary>
    [Fact]
    public Task The_tongs_hand_carries_each_donut_to_the_oil_and_the_plate_in_one_stroke() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level23>(PlayMode.FreeMode), game.Player);
        var hands = level.Node.GetAllBelow<FingerTip>(includeHidden: true);
        FingerTip? Shown() => hands.Find(hint => hint.Node.IsShown);
        static Node End(FingerTip hand) => hand.strokes.LastOrDefault() ?? hand.defEndPos;

        Level23Walkthrough.MakeDough(player, level);
        Level23Walkthrough.Shape(player, level);
        Level23Walkthrough.HeatOil(player, level);
        var ends = new List<Node>();
        var raw = level.donuts.ToList();
        foreach (var donut in raw)
        {
            player.WaitUntil(() => Shown() is not null, seconds: 6);
            ends.Add(End(Shown()!));
            Level23Walkthrough.IntoPot(player, level, donut);
        }

        player.WaitUntil(() => level.Gripped is null && level.tongs.contactObjects.Count > 0 && Shown() is not null, seconds: 8);
        ends.Add(End(Shown()!));
        Assert.Equal([.. raw.Select(_ => level.oilPotCheckPoint), level.cookedPlate], ends);
    });

    /// <summary>The towel's hand wipes right across a flour stain, past both its edges, not in a circle inside it.</summary>
    [Fact]
    public Task The_towel_hand_wipes_across_the_whole_stain() => OwnProcess.Run(game =>
    {
        var level = game.Enter<Level23>(PlayMode.FreeMode);
        var hands = level.Node.GetAllBelow<FingerTip>(includeHidden: true);
        foreach (var stain in level.stainsIcon)
        {
            var hand = hands.Single(hint => hint.defStartPos == level.towel.Node && hint.defEndPos == stain.Node);
            var span = Rect.Enclosing([.. hand.strokes.Select(stroke => stroke.XY)]);
            Assert.True(span.Width > stain.Bounds.Size.X,
                $"the hand wipes {span.Width:0.00} over a stain {stain.Bounds.Size.X:0.00} wide");
        }
    });

    /// <summary>
    /// The tongs close only on a donut that they rest on: their hand carries them to the donut, holds still there, pressed,
    /// while its dots light, and only then takes it on; on the board, and out of the oil.
    /// </summary>
    [Fact]
    public Task The_tongs_hand_rests_on_the_donut_with_its_dots_lighting_before_it_carries_it_off() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level23>(PlayMode.FreeMode), game.Player);
            var hands = level.stage3.GetAllBelow<FingerTip>(includeHidden: true);
            Level23Walkthrough.MakeDough(player, level);
            Level23Walkthrough.Shape(player, level);
            Level23Walkthrough.HeatOil(player, level);
            AssertRests("on the board");
            foreach (var donut in level.donuts.ToList())
                Level23Walkthrough.IntoPot(player, level, donut);
            player.WaitUntil(() => level.tongs.contactObjects.Count == Level23.Donuts, seconds: 8);
            AssertRests("in the oil");

            void AssertRests(string where)
            {
                FingerTip? hand = null;
                player.WaitUntil(() => (hand = hands.Find(hint => hint.Node.IsShown && hint.sp.Alpha > 0.5f)) is not null,
                    seconds: 3);
                Assert.Equal("Tongs", hand!.self.Find("Carried")?.Get<SpriteRenderer>()?.Sprite?.Name);
                // Where the hand stays pressed without moving, and the dots that are lit meanwhile, over one cycle.
                var (still, lit, at) = (0, 0, hand.self.XY);
                for (var step = 0; step < 5 * Clock.StepsPerSecond && hand.sp.Alpha > 0; step++)
                {
                    player.Wait(Clock.StepLength);
                    var resting = hand.sp.Node.Scale.X < 1 && Vec2.Distance(hand.self.XY, at) < 0.01f
                        && Vec2.Distance(hand.self.XY, hand.defEndPos.XY) < 1;
                    still = resting ? still + 1 : still;
                    lit = resting ? Math.Max(lit, hand.holdDots.Count(dot => dot.Alpha > 0.9f)) : lit;
                    at = hand.self.XY;
                }

                Assert.True(still >= Clock.StepsPerSecond / 2, $"{where}, the hand rests on the donut {still} steps");
                Assert.True(lit == hand.holdDots.Count && lit > 0, $"{where}, {lit} of {hand.holdDots.Count} dots light");
            }
        });

    /// <summary>
    /// The bag's hand pipes round and round the ring for as long as the icing takes: a player who follows it, the finger kept
    /// down all the way, has the donut iced by the time the hand lets go.
    /// </summary>
    [Fact]
    public Task Piping_as_the_bags_hand_shows_ices_the_donut() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level23>(PlayMode.FreeMode), game.Player);
        var (_, painter) = GlazedForTheBag(player, level);
        FingerTip? hand = null;
        player.WaitUntil(() => (hand = level.stage4.GetAllBelow<FingerTip>().Find(hint => hint.sp.Alpha > 0.5f)) is not null,
            seconds: 5);
        var (path, lit) = (new List<Vec2>(), 0);
        while (hand!.sp.Alpha > 0.5f)
        {
            if (hand.sp.Node.Scale.X < 1)
                path.Add(hand.self.XY);
            lit = Math.Max(lit, hand.holdDots.Count(dot => dot.Alpha > 0.9f));
            player.Wait(Clock.StepLength);
        }

        Assert.True(lit == hand.holdDots.Count && lit > 0, $"{lit} of {hand.holdDots.Count} dots light as the hand pipes");
        // Followed at the hand's pace, the way from the bag left out, as a player takes the bag up where it lies.
        player.Press(level.creamBag.InteractObj);
        foreach (var at in path.SkipWhile(at => Vec2.Distance(at, hand.defEndPos.XY) > 0.3f).Where((_, i) => i % 3 == 0))
            player.MoveToPixel(Camera.Main.WorldToScreen(at).XY, speed: 4);
        player.Release();
        player.Wait(0.2f);
        Assert.True(painter.IsComplete(), $"the donut is iced {Level23.IcingProgress(painter):P0} of what it takes");
    });

    /// <summary>
    /// Each film's hand carries the roll to one side of what it covers and draws it right across, letting go inside it; and
    /// the bowl's film, laid as its hand shows, covers the bowl.
    /// </summary>
    [Fact]
    public Task The_films_hands_lay_the_roll_right_across_the_bowl_and_the_board() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level23>(PlayMode.FreeMode), game.Player);
        var hands = level.Node.GetAllBelow<FingerTip>(includeHidden: true);
        FingerTip HandOf(InteractObject roll) => hands.Single(hand => hand.defStartPos == roll.Node);
        foreach (var (roll, place) in new[]
            { (level.singleWrap, level.singleWrapContainer), (level.singleWrapStep2, level.singleWrapContainerStep2) })
        {
            var hand = HandOf(roll);
            Assert.Equal("FilmRoll", hand.self.Find("Carried")?.Get<SpriteRenderer>()?.Sprite?.Name);
            var (end, area) = (Assert.Single(hand.strokes).XY, place.Node.Require<Collider>().Bounds);
            var across = MathF.Abs(end.X - hand.defEndPos.XY.X);
            Assert.True(across > area.Size.X * 0.6f, $"{place.Node.Path}'s hand draws it {across:0.0} across {area.Size.X:0.0}");
            Assert.True(end.X > area.Min.X && end.X < area.Max.X && end.Y > area.Min.Y && end.Y < area.Max.Y,
                $"{place.Node.Path}'s hand lets go at {end}, off {area}");
        }

        PlayUntilMixing(player, level);
        player.HoldOver(level.mixer, level.mixBowl, until: () => !level.CanMix, tip: level.mixerCheckPoint);
        player.WaitUntil(() => level.singleWrap.Interactable, seconds: 6);
        var film = HandOf(level.singleWrap);
        player.Carry(level.singleWrap, [film.defEndPos, film.strokes[0]], until: () => level.FilmOn);
        Assert.True(level.FilmOn, "the film laid across the bowl covers it");
    });

    /// <summary>
    /// The result shows the plate as it was served: each donut with the glaze that it was dipped in and the topping that it
    /// was given, not the book's picture of donuts.
    /// </summary>
    [Fact]
    public Task The_result_shows_the_donuts_with_the_glazes_and_toppings_that_they_were_given() => OwnProcess.Run(game =>
    {
        var level = game.Enter<Level23>();
        var (player, number) = (game.Player, Walkthrough.NumberOf(typeof(Level23)));
        Level23Walkthrough.MakeDough(player, level);
        Level23Walkthrough.Shape(player, level);
        Level23Walkthrough.Fry(player, level);
        // Dipped out of turn, so that the glazes do not follow the bowls' order.
        int[] bowls = [2, 2, 0, 1, 0, 1];
        for (var i = 0; i < Level23.Donuts; i++)
        {
            var (donut, bowl) = (level.cookedDonutsInteractObj[i], level.syrupBowls[bowls[i]]);
            player.WaitUntil(() => bowl is { Interactable: true, InteractObj: null }, seconds: 4);
            player.Drag(donut, bowl, until: () => donut.Key != "Donut");
            player.WaitUntil(() => donut.Interactable, seconds: 4);
            var rack = level.dippedContainers.Find(place => place.InteractObj is null)!;
            player.Drag(donut, rack, until: () => donut.Container == rack);
            player.Paint(level.creamBag, donut.Node.Find("Painter")!.Require<CanvasPainter>());
            var deco = level.decoContainers[i];
            player.WaitUntil(() => deco.Interactable, seconds: 4);
            var topping = level.ToppingOnShelf(new[] { "Berries", "Sprinkles", "ChocoChips" }[i % 3])!;
            player.Drag(topping, deco, until: () => deco.IsDone);
        }

        var result = game.AwaitPopup<UIPopupComplete>();
        Assert.False(result.icon.Node.IsShown, "the book's picture is shown");
        var made = result.icon.Node.Parent!.Find("Made");
        Assert.NotNull(made);
        static string Pictures(Node thing) => string.Join(' ', thing.GetAllBelow<SpriteRenderer>()
            .Where(look => look.Node.IsShown && look.Alpha > 0 && look.Sprite is not null && look.Color.A > 0)
            .Select(look => look.Sprite!.Name).Order());
        var served = level.cookedDonutsInteractObj.OrderBy(donut => donut.Node.Parent!.Name)
            .Select(donut => Pictures(donut.Node));
        var shown = made.GetAllBelow<Diorama>().Single().Node.Children.Single().Children.Select(Pictures).ToList();
        Assert.Contains(shown, part => part.Contains("Kit_DinnerPlate"));
        Assert.Equal(served, shown.Where(part => part.Contains("FriedDonut")));
        static string Glaze(string part) => part.Split(' ').Single(name => name is "GlazeWhite" or "GlazeChoco" or "GlazePink");
        Assert.Equal(["GlazeWhite", "GlazeWhite", "GlazeChoco", "GlazePink", "GlazeChoco", "GlazePink"],
            shown.Where(part => part.Contains("FriedDonut")).Select(Glaze));
    });

    private static void PlayUntilMixing(Player player, Level23 level)
    {
        player.Drag(level.milkBottle, level.milkBottleContainer, until: () => level.milkIcon.Alpha > 0);
        player.WaitUntil(() => level.eggsContainer[0].Interactable && !level.milkBottle.IsSpringingBack);
        for (var i = 0; i < 2; i++)
        {
            var egg = level.stage1.FindDeep($"Egg{i + 1}")!.Require<InteractObject>();
            player.Drag(egg, level.eggsContainer[i], until: () => egg.Container is not null || !egg.Node.Active);
        }

        player.WaitUntil(() => level.WantsSugar, seconds: 6);
        Level23Walkthrough.Spoon(player, level, level.sugarJarCover, level.Node.FindDeep("SugarLidRest")!,
            level.sugarJarCheckPoint, () => level.sugarInBowl.Node.Active);
        Level23Walkthrough.TearYeast(player, level);
        player.Drag(level.yeastPacket, level.yeastPacketContainer, until: () => level.yeastIcon.Alpha > 0);
        player.WaitUntil(() => level.manualWhiskContainer.Interactable, seconds: 6);
        player.Drag(level.manualWhisk, level.manualWhiskContainer, until: () => level.manualWhiskInPot.Node.Active);
        player.Stir(level.manualWhiskInPot, level.mixBowl.Find("Middle")!, until: () => !level.manualWhiskInPot.Node.Active,
            radius: 1.2f);
        player.WaitUntil(() => level.WantsSalt, seconds: 6);
        Level23Walkthrough.Spoon(player, level, level.saltJarCover, level.Node.FindDeep("SaltLidRest")!,
            level.saltJarCheckPoint, () => level.saltInBowl.Node.Active);
        var flour = level.stage1.Find("FlourBowl")!.Require<InteractObject>();
        player.Drag(flour, level.flourContainer, until: () => level.flourInMixBowl.Alpha > 0);
        player.WaitUntil(() => level.butterContainer.Interactable, seconds: 6);
        var butter = level.stage1.Find("Food_Butter")!.Require<InteractObject>();
        player.Drag(butter, level.butterContainer, until: () => level.butterContainer.IsDone);
        player.WaitUntil(() => level.CanMix, seconds: 6);
    }

    // Here the clumsy hand drops the fourth donut's topping astray five times running, and each goes from the shelf.
    [Fact]
    public Task A_donut_is_topped_after_many_toppings_dropped_astray() => OwnProcess.Run(game =>
    {
        game.Enter(Walkthrough.NumberOf(typeof(Level23)), PlayMode.FreeMode);
        game.Player.Clumsy = true;
        LevelRun.Play(game, Walkthrough.NumberOf(typeof(Level23)));
    }, seed: 110);

    /// <summary>Plays to the first donut glazed and on the rack, where the piping bag may ice it.</summary>
    private static (InteractObject Donut, CanvasPainter Painter) GlazedForTheBag(Player player, Level23 level)
    {
        Level23Walkthrough.MakeDough(player, level);
        Level23Walkthrough.Shape(player, level);
        Level23Walkthrough.Fry(player, level);
        var donut = level.cookedDonutsInteractObj[0];
        player.Drag(donut, level.syrupBowls[0], until: () => donut.Key != "Donut");
        player.WaitUntil(() => donut.Interactable, seconds: 4);
        player.Drag(donut, level.dippedContainers[0], until: () => donut.Container == level.dippedContainers[0]);
        var painter = donut.Node.Find("Painter")!.Require<CanvasPainter>();
        player.WaitUntil(() => level.creamBag.canvasPainters.Contains(painter));
        return (donut, painter);
    }
}
