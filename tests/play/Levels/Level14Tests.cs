using Game.Levels;
using Playtest.Playing;
using static Playtest.Walkthroughs.Level14Walkthrough;

namespace Play.Tests.Levels;

public sealed class Level14Tests : LevelTests<Level14>
{
    /// <summary>
    /// The first hand takes the knife to the top pod, and where it rests on the pod it shows the knife with it: a bare hand
    /// there reads as a tap on the pod.
    /// </summary>
    [Fact]
    public Task The_first_hand_brings_the_knife_to_a_pod() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level14>(), game.Player);
        var tips = level.Node.GetAllBelow<FingerTip>(includeHidden: true);
        player.WaitUntil(() => tips.Exists(tip => tip.Node.IsShown && tip.sp.Alpha > 0), what: "a hand");
        var hand = tips.Single(tip => tip.Node.IsShown);
        Assert.Equal((level.knife.Node, level.cocoaPod006), (hand.defStartPos, hand.defEndPos));
        var knife = level.knife.Look().Sprite;
        player.WaitUntil(() => Vec2.Distance(hand.self.XY, level.cocoaPod006.XY) < 0.05f, what: "the hand on the pod");
        Assert.Contains(hand.othersSp, ghost => ghost.Sprite == knife && ghost.Alpha > 0);
    });

    [Fact]
    public Task A_dry_towel_leaves_the_basket_dusty_and_sugar_before_the_butter_goes_back_to_its_heap() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level14>(PlayMode.FreeMode), game.Player);
            Harvest(player, level);
            var basket = level.basket.XY;
            player.Use(level.towel, "the dry towel over the basket", null, () =>
            {
                foreach (var side in new[] { -1.5f, 1.5f, -1.5f, 1.5f })
                    player.MoveTo((basket.X + side, basket.Y));
            });
            Assert.Equal((0f, 0), (level.sps[0].Color.A, level.towel.StateIndex));
            Clean(player, level);
            OpenPod(player, level);
            Ferment(player, level);

            var (hammer, bean, spoon) = (level.hammer, level.bean001, level.spoon);
            player.Drag(hammer, level.hammerContainer);
            player.WaitUntil(() => bean.Interactable);
            player.Tap(level.juicerLid, until: () => level.bean001Container.Interactable);
            player.Drag(bean, level.bean001Container);
            player.WaitUntil(() => spoon.Interactable);
            var loaded = false;
            player.Use(spoon, "sugar into the press before the butter", null, () =>
            {
                player.MoveTo(level.sugar);
                player.Linger();
                loaded = spoon.StateIndex == 1;
                player.MoveTo((bean.Node.XY.X + 0.5f, bean.Node.XY.Y + 0.5f));
                player.Linger();
            });
            // Before the butter the press does not take the sugar, and the spoon keeps its spoonful for later.
            Assert.True(loaded);
            Assert.Equal((false, 1), (level.sugar.Active, spoon.StateIndex));
            Assert.False(level.sugar002.Active || level.juicerLid.Interactable);
        });

    /// <summary>
    /// A short scrape that has begun to take a pile takes it out when the scraper is let go: each of three short drags
    /// empties one pile, none is left shrunk in the pod.
    /// </summary>
    [Fact]
    public Task Every_short_scrape_that_reaches_a_pile_takes_it_out() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level14>(PlayMode.FreeMode), game.Player);
        Harvest(player, level);
        Clean(player, level);
        var (pod, scraper) = (level.cocoaPod, level.cocoaPod_Drag);
        player.Tap(pod, until: () => pod.StateIndex == 3);
        player.WaitUntil(() => pod.CanDrag, what: "the cat to bring the plate");
        player.Drag(pod, level.cocoaPodContainer);
        player.WaitUntil(() => scraper.Interactable);
        foreach (var pile in level.cocoaPodBeans)
        {
            var across = pod.Bounds.Flat;
            player.Use(scraper, "a short scrape", null, () =>
            {
                player.MoveTo((across.Left + 0.3f * across.Width, across.Center.Y));
                player.MoveTo((across.Left + 0.7f * across.Width, across.Center.Y), speed: 0.3f,
                    until: () => pile.Scale.X < 0.95f);
            });
            player.Wait(0.3f);
            Assert.False(pile.Active, $"{pile.Name} is still in the pod");
        }

        // The basket with the pods left over is put away, not left standing unused.
        player.Wait(1);
        Assert.False(level.podBasket.IsShown, "the basket of pods stays on the counter");
    });

    [Fact]
    public Task A_full_mould_let_go_on_a_full_shelf_of_the_cooler_goes_to_a_free_one() => OwnProcess.Run(game =>
    {
        var (level, player, _) = ToTheMoulds(game, "M1");
        var moulds = level.step5.GetAllBelow<MoldObject>().OrderBy(mould => mould.Node.Name).Take(3).ToList();
        var (top, middle, bottom) = (level.coolerBoxContainers[0], level.coolerBoxContainers[1], level.coolerBoxContainers[2]);
        // The lower two shelves are filled first, and the third mould is let go on the bottom one, among full shelves only.
        foreach (var (mould, shelf) in moulds.Zip([middle, bottom, bottom]))
        {
            player.Drag(mould, level.tray001Containers[0]);
            player.HoldOver(level.bottle, mould, until: () => mould.isFilled, tip: level.bottle.TriggerCollider.Node);
            player.DragTo(mould, shelf);
            player.Wait(1);
        }

        Assert.Equal([middle, bottom, top], moulds.Select(mould => mould.Container));
    });

    [Fact]
    public Task A_mould_left_half_full_keeps_its_chocolate_and_finishes_in_the_time_that_is_left() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level14>(PlayMode.FreeMode), game.Player);
        Harvest(player, level);
        Clean(player, level);
        OpenPod(player, level);
        Ferment(player, level);
        Press(player, level);
        var mould = level.step5.GetAllBelow<MoldObject>().Single(found => found.Node.Name == "M1");
        var (bottle, fill) = (level.bottle, mould.mold002);
        player.Drag(mould, level.tray001Containers[0]);
        // An empty mould shows no chocolate, and the hollow's rim stays drawn over what is poured.
        Assert.Equal(0, fill.Scale.X);
        var chocolate = fill.GetAllBelow<SpriteRenderer>().Single();
        var rim = mould.Node.GetAllBelow<SpriteRenderer>().Single(look => look.Sprite?.Name == "MouldRim");
        Assert.True(rim.Order > chocolate.Order);
        Assert.Equal(mould.moldSp2.Bounds.Flat.Size, rim.Bounds.Flat.Size);

        var pourer = bottle.TriggerCollider.Node;
        player.Use(bottle, "pour half a mould and move away", null, () =>
        {
            player.MoveTo(mould, pourer);
            player.Linger(() => fill.Scale.X >= 0.5f, steps: 240);
            player.MoveTo((3.5f, -2.5f), pourer);
        });
        var half = fill.Scale.X;
        Assert.InRange(half, 0.5f, 0.8f);
        player.Wait(0.5f);
        Assert.Equal(half, fill.Scale.X);
        Assert.Equal(("Mould", false), (mould.Key, mould.Interactable));

        var started = Clock.Time;
        player.HoldOver(bottle, mould, until: () => mould.isFilled, tip: bottle.TriggerCollider.Node);
        Assert.InRange(Clock.Time - started, (1 - half) * level.fillTime, (1 - half) * level.fillTime + 1.2f);
        Assert.Equal(("M1" + MoldObject.Filled, true, true), (mould.Key, mould.Interactable, mould.NutContainer.Interactable));
    });

    [Fact]
    public Task A_press_on_an_unfilled_mould_shakes_it_and_shows_the_bottle_back_to_the_pour() => OwnProcess.Run(game =>
    {
        var (level, player, mould) = ToTheMoulds(game, "M1");
        player.Drag(mould, level.tray001Containers[0]);
        var hand = BottleHand(level, mould);
        // A player who waits is shown the next empty mould; a press on the unfilled one turns that hand to the pour.
        player.Wait(2.5f);
        Assert.Contains(level.Node.GetAllBelow<FingerTip>(includeHidden: true), tip => tip.Node.Active && tip != hand);
        Assert.False(hand.Node.Active);

        var (home, moved) = (mould.Node.XY, 0f);
        player.PressAt(mould.Node);
        for (var step = 0; step < Clock.StepsPerSecond / 4; step++)
        {
            player.Wait(1f / Clock.StepsPerSecond);
            moved = MathF.Max(moved, Vec2.Distance(mould.Node.XY, home));
        }

        Assert.True(hand.Node.Active);
        player.Release();
        player.Wait(0.5f);
        Assert.Equal([hand], level.Node.GetAllBelow<FingerTip>(includeHidden: true).Where(tip => tip.Node.Active));
        Assert.InRange(moved, 0.02f, 0.2f);
        Assert.Equal(home, mould.Node.XY);
        Assert.Equal((false, level.tray001Containers[0]), (mould.isFilled, mould.OccupyContainer));
    });

    /// <summary>
    /// The spoon's bowl let go anywhere over the press, its glass or the white collar under the glass, puts the sugar in;
    /// beside the press or below the collar, not. Places are shares of the glass's or the collar's box.
    /// </summary>
    [Theory]
    [InlineData("glass", 0.5f, 0.08f, true)]
    [InlineData("glass", 0.1f, 0.1f, true)]
    [InlineData("glass", 0.5f, 0.5f, true)]
    [InlineData("glass", 0.9f, 0.9f, true)]
    [InlineData("collar", 0.5f, 0.1f, true)]
    [InlineData("collar", 0.04f, 0.2f, true)]
    [InlineData("collar", 0.96f, 0.5f, true)]
    [InlineData("collar", 0.5f, -0.6f, false)]
    [InlineData("collar", -0.1f, 0.5f, false)]
    [InlineData("glass", -0.2f, 0.5f, false)]
    public Task Sugar_goes_into_the_press_wherever_the_spoon_is_over_its_glass_or_collar(string part, float across, float up,
        bool taken) =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level14>(PlayMode.FreeMode), game.Player);
            ToTheSugar(player, level);
            var spoon = level.spoon;

            var box = (part == "glass" ? level.pressGlass : level.pressCollar).Bounds.Flat;
            var over = new Vec2(box.Left + across * box.Width, box.Bottom + up * box.Height);
            // The spoon's bowl is at the lower left of its picture.
            var bowl = spoon.Node.Child("Bowl", (-0.5f, -0.5f));
            player.Use(spoon, $"a spoonful let go over the {part}", null, () =>
            {
                player.MoveTo(level.sugar);
                player.Linger();
                player.MoveTo(over, bowl);
                player.Linger();
            });
            // A spoonful let go beside the press stays on the spoon, to be brought back.
            Assert.Equal((taken, taken ? 0 : 1, false), (level.sugar002.Active, spoon.StateIndex, level.sugar.Active));
        });

    /// <summary>
    /// A spoon dipped in the sugar and let go keeps its spoonful on the way home, and a second drag brings it to the press,
    /// as the scoop of the ice-cream parlour works.
    /// </summary>
    [Fact]
    public Task A_spoonful_let_go_is_kept_and_a_second_drag_puts_it_in_the_press() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level14>(PlayMode.FreeMode), game.Player);
        ToTheSugar(player, level);
        var spoon = level.spoon;

        var home = spoon.Node.XY;
        player.Carry(spoon, [level.sugar], until: () => spoon.StateIndex == 1);
        player.WaitUntil(() => Vec2.Distance(spoon.Node.XY, home) < 0.01f, what: "the spoon home");
        Assert.Equal((1, false, false), (spoon.StateIndex, level.sugar.Active, level.sugar002.Active));
        var beside = level.bean001.Node.XY + (0.5f, 0.5f);
        player.Carry(spoon, [beside], until: () => level.sugar002.Active);
        Assert.Equal((0, true), (spoon.StateIndex, level.juicerLid.Interactable));
    });

    [Fact]
    public Task The_butter_jar_goes_home_upright_and_empty_once_it_has_poured() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level14>(PlayMode.FreeMode), game.Player);
        Harvest(player, level);
        Clean(player, level);
        OpenPod(player, level);
        Ferment(player, level);
        var jar = level.cocoaButterObj;
        var (pouring, home) = (false, -1);
        game.Host.Stepped += () =>
        {
            pouring |= jar.StateIndex == 1 && jar.Container is not null;
            if (home < 0 && pouring && jar.Container is null && !jar.IsSpringingBack)
                home = jar.StateIndex;
        };
        Press(player, level);
        Assert.True(pouring);
        Assert.Equal("ButterJarEmpty", jar.stateObjs[home].Require<SpriteRenderer>().Sprite!.Name);
    });

    /// <summary>
    /// With the press opened before the mallet has come down, the bean is still whole and cannot be taken: the hand waits
    /// for the nibs, and shows the mallet meanwhile.
    /// </summary>
    [Fact]
    public Task No_hand_takes_the_bean_to_the_press_before_it_is_cracked() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level14>(PlayMode.FreeMode), game.Player);
        Harvest(player, level);
        Clean(player, level);
        OpenPod(player, level);
        Ferment(player, level);
        player.WaitUntil(() => level.hammer.Interactable);
        player.Tap(level.juicerLid, until: () => level.bean001Container.Interactable);
        player.Wait(3);
        var shown = level.Node.GetAllBelow<FingerTip>().Where(tip => tip.Node.Active).ToList();
        Assert.DoesNotContain(shown, tip => tip.defStartPos.IsWithin(level.bean001.Node));
        Assert.Contains(shown, tip => tip.defStartPos.IsWithin(level.hammer.Node));
    });

    /// <summary>
    /// Each hand that takes a thing from the worktop carries a picture of it, as it looks when taken, which starts over
    /// the thing itself: a bare hand that comes to rest on a box or a bowl reads as a move of the box or the bowl.
    /// </summary>
    [Fact]
    public Task The_hands_of_the_beans_and_the_press_carry_what_they_take() => OwnProcess.Run(game =>
    {
        var level = game.Enter<Level14>(PlayMode.FreeMode);
        var carried = new List<(InteractObject Thing, string Picture)>
        {
            (level.beans[0], "CocoaBean"), (level.beans[1], "CocoaBean"), (level.beans[2], "CocoaBean"),
            (level.bean, "BeansDried"), (level.bean001, "BeanNibs"), (level.cocoaButterObj, "ButterJar"),
            (level.spoon, "SugarSpoon"), (level.spoon, "SugarSpoonFull"),
        };
        var hands = level.Node.GetAllBelow<FingerTip>(includeHidden: true).Where(tip => tip.type == FingerType.DragFinger)
            .ToList();
        foreach (var (thing, picture) in carried)
        {
            var hand = hands.Find(tip => tip.defStartPos.IsWithin(thing.Node)
                && tip.othersSp.Exists(ghost => ghost.Sprite?.Name == picture));
            Assert.True(hand is not null, $"no hand carries {picture} from {thing.Node.Name}");
            var box = thing.TriggerCollider.Bounds.Flat;
            foreach (var ghost in hand.othersSp)
                Assert.True(box.Contains(hand.defStartPos.XY + ghost.Node.LocalXY),
                    $"{picture} carried from {thing.Node.Name} starts outside it");
        }
    });

    /// <summary>
    /// The bottle's hand takes it by its picture and holds it with the finger on the mould for as long as a fill takes; the
    /// finger held there fills the mould, and the stream comes down on the finger, inside the mould and not below it.
    /// </summary>
    [Fact]
    public Task The_bottle_pours_under_the_finger_where_its_hand_holds_it() => OwnProcess.Run(game =>
    {
        var (level, player, mould) = ToTheMoulds(game, "M2");
        var bottle = level.bottle;
        player.Drag(mould, level.tray001Containers[1]);
        var hand = BottleHand(level, mould);
        Assert.Equal(mould.Node, hand.defEndPos);
        Assert.True(hand.holdTime >= level.fillTime);
        Assert.True(hand.defStartPos.IsWithin(bottle.Node) && bottle.Look().Bounds.Flat.Contains(hand.defStartPos.XY));
        var (stream, shell) = (float.NaN, mould.moldSp.Bounds.Flat);
        player.Use(bottle, "the finger on the mould", null, () =>
        {
            // A quick move that ends on the mould, ahead of the trailing bottle, and then a still finger: the pointer
            // reports nothing more while the bottle catches up.
            player.MoveToPixel(Camera.Main.WorldToScreen(mould.Node.Position).XY, speed: 12);
            player.Wait(2 * level.fillTime);
            stream = level.chocolateAni.Require<SpriteRenderer>().Bounds.Flat.Bottom;
        });
        Assert.True(mould.isFilled);
        Assert.InRange(stream, shell.Bottom, mould.Node.XY.Y);
    });

    [Fact]
    public Task A_mould_left_part_filled_keeps_the_hand_on_its_pour() => OwnProcess.Run(game =>
    {
        var (level, player, mould) = ToTheMoulds(game, "M1");
        var bottle = level.bottle;
        player.Drag(mould, level.tray001Containers[0]);
        player.Use(bottle, "pour a little and move away", null, () =>
        {
            player.MoveTo(mould, bottle.TriggerCollider.Node);
            player.Linger(() => mould.mold002.Scale.X >= 0.3f, steps: 240);
            player.MoveTo((3.5f, -2.5f), bottle.TriggerCollider.Node);
        });
        player.Wait(3);
        Assert.Equal([BottleHand(level, mould)], level.Node.GetAllBelow<FingerTip>(includeHidden: true)
            .Where(tip => tip.Node.Active));
    });

    private static FingerTip BottleHand(Level14 level, MoldObject mould) =>
        level.Node.GetAllBelow<FingerTip>(includeHidden: true)
            .Single(hint => hint.defStartPos.IsWithin(level.bottle.Node) && hint.defEndPos == mould.Node);

    /// <summary>
    /// The wet towel wipes the basket clean in a fair number of strokes across it, whether the pointer reports at every step
    /// or at every fourth, and a ring over the basket fills with the work while the towel is held.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public Task The_basket_is_clean_after_a_few_strokes_at_any_pointer_rate(int stepsPerMove) => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level14>(PlayMode.FreeMode), game.Player);
        Harvest(player, level);
        player.Drag(level.towel, level.water, until: () => !level.water.Interactable);
        var (basket, strokes, ring) = (level.basket.Require<PolygonCollider>().Bounds.Flat, 0, float.NaN);
        player.StepsPerMove = stepsPerMove;
        player.Use(level.towel, "strokes across the basket", null, () =>
        {
            for (; strokes < 30 && level.sps[0].Color.A < 1; strokes++)
            {
                player.MoveTo((strokes % 2 == 0 ? basket.Right - 0.4f : basket.Left + 0.4f, basket.Center.Y), speed: 0.7f);
                if (strokes == 1)
                    ring = Assert.Single(GameController.Instance.GameUITrans.Node.GetAllBelow<GameStepCounting>()).icon
                        .FillAmount;
            }
        });
        player.StepsPerMove = 1;
        Assert.InRange(strokes, 3, 8);
        Assert.InRange(ring, 0.05f, 0.7f);
        // Clean, nothing of the dusty look is left, and the clean one stands where it stood, its shadow under it.
        var dusty = level.basket.Require<SpriteRenderer>();
        Assert.Equal(0, dusty.Alpha);
        Assert.Equal(dusty.Bounds.Flat, level.sps[0].Bounds.Flat);
    });

    /// <summary>
    /// The scraper stirred round inside the pod empties it in the same time whether the pointer reports at every step or at
    /// every third: the steps between two reports of a moving finger count too.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public Task The_pod_is_scraped_in_the_same_time_at_any_pointer_rate(int stepsPerMove) => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level14>(PlayMode.FreeMode), game.Player);
        Harvest(player, level);
        Clean(player, level);
        var (pod, scraper) = (level.cocoaPod, level.cocoaPod_Drag);
        player.Tap(pod, until: () => pod.StateIndex == 3);
        player.WaitUntil(() => pod.CanDrag, what: "the cat to bring the plate");
        player.Drag(pod, level.cocoaPodContainer);
        player.WaitUntil(() => scraper.Interactable);
        var (middle, took) = (pod.Node.XY, float.NaN);
        player.Use(scraper, "round and round in the pod", null, () =>
        {
            player.MoveTo(middle + (0.6f, 0));
            player.StepsPerMove = stepsPerMove;
            var started = Clock.Time;
            for (var turn = 0; turn < 200 && level.cocoaPodBeans[^1].Active; turn++)
                player.MoveTo(middle + 0.6f * Vec2.FromAngle(45 * turn), speed: 0.5f);
            took = Clock.Time - started;
            player.StepsPerMove = 1;
        });
        Assert.False(level.cocoaPodBeans[^1].Active);
        Assert.InRange(took, 1.4f, 2.2f);
    });

    /// <summary>
    /// Whatever order the player tops the moulds in, of the trays' slots as given, the one candy hand goes onto a mould still
    /// without a candy, carrying the piece that its bowl gives.
    /// </summary>
    [Theory]
    [InlineData("0 1 2 3 4 5")]
    [InlineData("5 2 0 4 1 3")]
    public Task A_hand_shows_a_candy_onto_a_mould_still_without_one(string order) => OwnProcess.Run(game =>
    {
        var (level, player, _) = ToTheMoulds(game, "M1");
        FillMoulds(player, level);
        var moulds = level.tray002Containers.Select(slot => slot.InteractObj).OfType<MoldObject>().ToList();
        var topped = order.Split(' ').Select(int.Parse).Select(i => moulds[i]).ToList();
        var sweets = level.candy.ConvertAll(sweet => sweet.Node);
        for (var i = 0; i < topped.Count; i++)
        {
            var sweet = level.candy[i % level.candy.Count];
            player.Wait(3);
            var hand = Assert.Single(level.Node.GetAllBelow<FingerTip>(), tip => tip.Node.Active
                && sweets.Contains(tip.defStartPos));
            Assert.Equal(sweet.Node, hand.defStartPos);
            var aimed = moulds.Single(mould => mould.Node == hand.defEndPos);
            Assert.False(aimed.candyContainer.IsDone, $"the hand for candy {i + 1} goes to a mould that has one");
            // The hand carries the one piece that the bowl gives, not the bowl.
            Assert.Equal(sweet.stateObjs[1].Require<SpriteRenderer>().Sprite, Assert.Single(hand.othersSp).Sprite);
            player.Drag(sweet, topped[i].candyContainer, until: () => topped[i].candyContainer.IsDone);
        }
    });

    /// <summary>
    /// A nut let go on a full mould stays in it, through the cooler and onto the gift box's tray, and its bowl is back at
    /// once for more; nothing waits for nuts, so the moulds go on without them.
    /// </summary>
    [Fact]
    public Task A_nut_dropped_on_a_full_mould_stays_in_it_to_the_end() => OwnProcess.Run(game =>
    {
        var (level, player, mould) = ToTheMoulds(game, "M1");
        var bowl = level.nuts[0];
        player.Drag(mould, level.tray001Containers[0]);
        player.HoldOver(level.bottle, mould, until: () => mould.isFilled, tip: level.bottle.TriggerCollider.Node);
        var home = bowl.Node.XY;
        player.Drag(bowl, mould.NutContainer, until: () => mould.NutContainer.IsDone);
        player.Wait(0.5f);
        Assert.Equal((home, 0), (bowl.Node.XY, bowl.StateIndex));
        var nut = mould.NutContainer.InteractObj;
        Assert.NotNull(nut);
        FillMoulds(player, level);
        Assert.Equal(level.step6, level.CurrentStage);
        Assert.Same(nut, mould.NutContainer.InteractObj);
        Assert.True(nut.Node.IsShown && nut.Node.IsWithin(mould.Node));
        // The mould with a nut still gets its candy, and the hands for the candies go on past it.
        var moulds = level.tray002Containers.Select(slot => slot.InteractObj).OfType<MoldObject>().ToList();
        for (var i = 0; i < moulds.Count; i++)
        {
            var (sweet, next) = (level.candy[i % level.candy.Count], moulds[i]);
            player.Wait(3);
            Assert.Contains(level.Node.GetAllBelow<FingerTip>(), tip => tip.Node.Active && tip.defStartPos == sweet.Node
                && tip.defEndPos == next.Node);
            player.Drag(sweet, next.candyContainer, until: () => next.candyContainer.IsDone);
        }
    });

    /// <summary>
    /// A stranger does what the hands show, at their pace: two rounds of the rubbing hand wipe the basket clean, one round
    /// of the stirring hand scrapes the pod empty while the pile under way shrinks, the hand for the next heap leads to a
    /// spot still free, and the mallet led where its hand leads it and let go comes down on the bean, twice, with no other
    /// move.
    /// </summary>
    [Fact]
    public Task The_moves_that_the_hands_show_do_the_work() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level14>(PlayMode.FreeMode), game.Player);
        Harvest(player, level);
        player.Drag(level.towel, level.water, until: () => !level.water.Interactable);
        var wipe = Hand(level, level.towel.Node, rubbing: true);
        FollowOnce(player, level.towel, wipe, HandsPace);
        Assert.InRange(level.sps[0].Color.A, 0.3f, 0.99f);
        FollowOnce(player, level.towel, wipe, HandsPace);
        Assert.True(level.sps[0].Color.A >= 1);
        Clean(player, level);

        var (pod, scraper) = (level.cocoaPod, level.cocoaPod_Drag);
        player.Tap(pod, until: () => pod.StateIndex == 3);
        player.WaitUntil(() => pod.CanDrag, what: "the cat to bring the plate");
        player.Drag(pod, level.cocoaPodContainer);
        player.WaitUntil(() => scraper.Interactable);
        // Copied once at the hand's own pace, the stir empties the pod, and the pile under way shrinks as it goes.
        var shrunk = false;
        FollowOnce(player, scraper, Hand(level, scraper.Node, rubbing: true), HandsPace,
            () => shrunk |= level.cocoaPodBeans.Exists(pile => pile.Active && pile.Scale.X < 0.9f));
        Assert.True(shrunk);
        Assert.DoesNotContain(level.cocoaPodBeans, pile => pile.Active);

        var (heaps, spots) = (level.beans, level.beansContainers);
        player.WaitUntil(() => heaps[0].Interactable, what: "the heaps to land");
        player.Drag(heaps[0], spots[1]);
        var next = Hand(level, heaps[1].Node, rubbing: false);
        player.Wait(0.2f);
        Assert.False(spots.Single(spot => spot.Node == next.defEndPos).IsDone);
        player.Drag(heaps[1], spots[0]);
        player.Drag(heaps[2], spots[2]);
        player.WaitUntil(() => level.leaf.Interactable, what: "the leaf");
        player.Drag(level.leaf, level.leafContainer);
        player.WaitUntil(() => level.leaf.Interactable && !level.leaf.CanDrag, what: "the beans to ferment");
        player.Tap(level.leaf, until: () => !level.leaf.Node.Active);
        player.WaitUntil(() => level.bean.Interactable, what: "the beans to dry");
        player.Drag(level.bean, level.beanContainer);
        player.WaitUntil(() => level.CurrentStage == level.step4 && level.hammer.Interactable);

        var (hammer, bean) = (level.hammer, level.bean001);
        var mallet = level.Node.GetAllBelow<FingerTip>(includeHidden: true).Single(hint => hint.defStartPos == hammer.grip);
        // The hand presses the mallet's head, as drawn (its picture's x from -1.9 to -1), not the end of its thin handle;
        // the finger copies it.
        Assert.InRange(hammer.Look().Node.ToLocal(mallet.defStartPos.Position).X, -1.9f, -1);
        // It carries the mallet, and strikes with it: the head is raised over the bean and comes down on it.
        Assert.Contains(mallet.othersSp, ghost => ghost.Sprite == hammer.Look().Sprite);
        var box = bean.Bounds.Flat;
        var path = mallet.strokes.Prepend(mallet.defEndPos).ToList();
        Assert.Contains(path, place => box.Contains(place.XY));
        Assert.Contains(path, place => place.XY.Y > box.Top + 0.5f && place.XY.X > box.Left && place.XY.X < box.Right);
        var head = hammer.Node.Child("Head", (-1.45f, 0));
        player.PressAt(mallet.defStartPos);
        Assert.Equal(hammer, player.Held);
        foreach (var place in path)
            player.MoveTo(place, tip: mallet.defStartPos, speed: HandsPace);
        player.Release();
        var lowest = head.XY;
        for (var step = 0; step < 2 * Clock.StepsPerSecond && !bean.Interactable; step++)
        {
            player.Wait(1f / Clock.StepsPerSecond);
            lowest = head.XY.Y < lowest.Y ? head.XY : lowest;
        }

        Assert.Equal((2, true), (bean.StateIndex, bean.Interactable));
        Assert.InRange(lowest.X, box.Left, box.Right);
        Assert.InRange(lowest.Y, box.Bottom, box.Top + 0.8f);
        Assert.DoesNotContain(level.Node.GetAllBelow<FingerTip>(includeHidden: true),
            hint => hint.type == FingerType.ClickFinger && hint.defStartPos.IsWithin(hammer.Node));
    });

    [Fact]
    public Task Every_hand_that_moves_a_thing_carries_its_picture() =>
        OwnProcess.Run(game => Assert.Empty(HandWatching.BareHands(game.Enter<Level14>(PlayMode.FreeMode).Node)));

    /// <summary>
    /// The pod's plate comes in with the cat's paw once the pod is open, and goes with it: a paw that came for nothing
    /// would be a paw that nobody can read.
    /// </summary>
    [Fact]
    public Task The_cat_brings_the_plate_for_the_opened_pod_in_its_paw() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level14>(PlayMode.FreeMode), game.Player);
        Harvest(player, level);
        Clean(player, level);
        var (pod, plate) = (level.cocoaPod, level.cocoaPodContainer.Node);
        bool InView(Node node) => Display.SafeArea.Contains(Camera.Main.WorldToScreen(node.Position).XY);
        Assert.False(InView(plate));
        player.Tap(pod, until: () => pod.StateIndex == 3);
        player.WaitUntil(() => pod.CanDrag, what: "the cat to bring the plate");
        Assert.True(InView(plate) && plate.IsWithin(level.catPaw));
        Assert.True(level.catPaw.XY.X > plate.XY.X, "the paw holds the plate from the side it came from");
    });

    /// <summary>
    /// A full mould on the tray is shown a nut before the cooler, by a hand that carries the nut; once it has one, the next
    /// hand takes the mould to the cooler, carrying it full.
    /// </summary>
    [Fact]
    public Task A_full_mould_is_shown_a_nut_and_then_the_cooler() => OwnProcess.Run(game =>
    {
        var (level, player, mould) = ToTheMoulds(game, "M1");
        player.Drag(mould, level.tray001Containers[0]);
        player.HoldOver(level.bottle, mould, until: () => mould.isFilled, tip: level.bottle.TriggerCollider.Node);
        var nutHand = HandWatching.ShownHand(player, level.Node);
        var bowl = level.nuts.Find(nut => nut.Node == nutHand.defStartPos);
        Assert.NotNull(bowl);
        Assert.Equal(mould.Node, nutHand.defEndPos);
        Assert.Equal(bowl.stateObjs[1].Require<SpriteRenderer>().Sprite, Assert.Single(nutHand.othersSp).Sprite);

        player.Drag(bowl, mould.NutContainer, until: () => mould.NutContainer.IsDone);
        var coolerHand = HandWatching.ShownHand(player, level.Node);
        Assert.Equal(mould.Node, coolerHand.defStartPos);
        Assert.Contains(level.coolerBoxContainers, slot => slot.Node == coolerHand.defEndPos);
        Assert.Contains(coolerHand.othersSp, ghost => ghost.Sprite?.Name == "MouldChocolate");
        Assert.DoesNotContain(coolerHand.othersSp, ghost => ghost.Sprite?.Name == "MouldHollow");
    });

    /// <summary>
    /// As the gift box slides in under the tray of moulds, the lid waiting above the box passes behind them; shut, it lies
    /// over the moulds in the box.
    /// </summary>
    [Fact]
    public Task The_lid_passes_behind_the_moulds_as_they_slide_in_and_shuts_over_them() => OwnProcess.Run(game =>
    {
        var (level, player, _) = ToTheMoulds(game, "M1");
        FillMoulds(player, level);
        var lid = level.lid;
        var moulds = level.tray002Containers.Select(slot => slot.InteractObj).OfType<MoldObject>().ToList();
        var (crossed, overlaps) = (0, 0);
        game.Host.Stepped += () =>
        {
            var box = lid.Bounds.Flat;
            foreach (var mould in moulds.Where(mould => mould.Bounds.Flat.Overlaps(box)))
            {
                overlaps++;
                crossed += lid.Order > mould.Order ? 1 : 0;
            }
        };
        Decorate(player, level);
        player.WaitUntil(() => moulds.TrueForAll(mould => mould.Interactable), what: "the box to slide in");
        Assert.True(overlaps > 0, "the slide never takes the moulds past the lid");
        Assert.Equal(0, crossed);

        foreach (var mould in moulds)
            player.Drag(mould, level.boxContainers.First(slot => !slot.IsDone));
        player.Tap(lid, until: () => level.giftBox.Interactable);
        Assert.All(moulds, mould => Assert.True(lid.Order > mould.Order, $"{mould.Node.Name} shows through the shut lid"));
    });

    /// <summary>
    /// The nut that the hand brings goes by the mould's place on the tray, so that both batches are shown the same order.
    /// </summary>
    [Fact]
    public Task Both_batches_are_shown_the_same_nuts_in_the_same_places() => OwnProcess.Run(game =>
    {
        var (level, player, _) = ToTheMoulds(game, "M1");
        var moulds = level.step5.GetAllBelow<MoldObject>().OrderBy(mould => mould.Node.Name).ToList();
        List<List<int>> shown = [];
        foreach (var batch in moulds.Chunk(3))
        {
            player.WaitUntil(() => level.tray001Containers.TrueForAll(slot => slot.Interactable), what: "a free tray");
            List<int> bowls = [];
            foreach (var (mould, slot) in batch.Zip(level.tray001Containers))
            {
                player.Drag(mould, slot);
                player.HoldOver(level.bottle, mould, until: () => mould.isFilled, tip: level.bottle.TriggerCollider.Node);
                var hand = HandWatching.ShownHand(player, level.Node);
                var bowl = level.nuts.FindIndex(nut => nut.Node == hand.defStartPos);
                Assert.True(bowl >= 0, $"the hand after {mould.Node.Name} is filled brings no nut");
                bowls.Add(bowl);
                player.Drag(level.nuts[bowl], mould.NutContainer, until: () => mould.NutContainer.IsDone);
            }

            foreach (var (mould, slot) in batch.Zip(level.coolerBoxContainers))
                player.Drag(mould, slot);
            player.WaitUntil(() => batch.All(mould => mould.Interactable && mould.StateIndex == 1), what: "the freeze");
            foreach (var mould in batch)
                player.Drag(mould, level.tray002Containers.First(shelf => !shelf.IsDone));
            shown.Add(bowls);
        }

        Assert.Equal(shown[0], shown[1]);
    });

    /// <summary>
    /// Once the last mould is in the gift box the emptied tray goes away, off the lid, and the lid's hand carries the lid
    /// onto the box: a bare press on it does not say that it moves.
    /// </summary>
    [Fact]
    public Task The_emptied_tray_leaves_and_the_lid_is_shown_carried_onto_the_box() => OwnProcess.Run(game =>
    {
        var (level, player, _) = ToTheMoulds(game, "M1");
        FillMoulds(player, level);
        Decorate(player, level);
        var moulds = level.tray002Containers.Select(slot => slot.InteractObj).OfType<MoldObject>().ToList();
        player.WaitUntil(() => moulds.TrueForAll(mould => mould.Interactable), what: "the box to slide in");
        foreach (var mould in moulds)
            player.Drag(mould, level.boxContainers.First(slot => !slot.IsDone));
        var hand = HandWatching.ShownHand(player, level.Node);
        Assert.False(level.tray002.IsShown, "the empty tray stays on the table");
        Assert.Equal((level.lid.Node, level.giftBox.Node), (hand.defStartPos, hand.defEndPos));
        Assert.Contains(hand.othersSp, ghost => ghost.Sprite == level.lid.Look().Sprite);
    });

    // About the speed of the hand's own strokes, for the player's finger.
    private const float HandsPace = 0.4f;

    private static FingerTip Hand(Level14 level, Node start, bool rubbing) =>
        level.Node.GetAllBelow<FingerTip>(includeHidden: true)
            .Single(hint => hint.defStartPos == start && hint.strokes.Count > 0 == rubbing);

    // Once along the hand's path, holding the tool, as a player copies it.
    private static void FollowOnce(Player player, InteractObject tool, FingerTip hand, float speed, Action? each = null) =>
        player.Use(tool, $"{tool.Node.Name} along its hand", null, () =>
        {
            foreach (var point in hand.strokes.Prepend(hand.defEndPos))
            {
                player.MoveTo(point, speed: speed);
                each?.Invoke();
            }
        });

    /// <summary>Plays on to the pouring, and finds the mould of that name.</summary>
    private static (Level14 Level, Player Player, MoldObject Mould) ToTheMoulds(GameSession game, string mould)
    {
        var (level, player) = (game.Enter<Level14>(PlayMode.FreeMode), game.Player);
        Harvest(player, level);
        Clean(player, level);
        OpenPod(player, level);
        Ferment(player, level);
        Press(player, level);
        return (level, player, level.step5.GetAllBelow<MoldObject>().Single(found => found.Node.Name == mould));
    }

    // Up to the sugar: the bean crushed and in the press with the cocoa butter, the spoon free.
    private static void ToTheSugar(Player player, Level14 level)
    {
        Harvest(player, level);
        Clean(player, level);
        OpenPod(player, level);
        Ferment(player, level);
        player.Drag(level.hammer, level.hammerContainer);
        player.WaitUntil(() => level.bean001.Interactable);
        player.Tap(level.juicerLid, until: () => level.bean001Container.Interactable);
        player.Drag(level.bean001, level.bean001Container);
        player.Drag(level.cocoaButterObj, level.cocoaButterContainer, until: () => !level.cocoaButterContainer.Interactable);
        player.WaitUntil(() => level.cocoaButterObj.Interactable && level.cocoaButterObj.Container is null);
    }
}
