using Desktop.Phone;
using Engine.Input;
using Game.Levels;
using Playtest.Playing;
using Playtest.Walkthroughs;

namespace Play.Tests.Rules;

/// <summary>When the clock runs out under a finger that is still at work, the move is the player's to finish.</summary>
public sealed class TimeUpTests
{
    /// <summary>
    /// The press is picked up on its way to the mince; the clock runs out; the finger goes on and lets go, over the mince
    /// or short of it. Only once what it let go has landed, or flown home, does the offer of more time come.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public Task A_drag_under_way_when_the_clock_runs_out_ends_where_the_player_lets_go(bool overItsPlace) =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level1>(), game.Player);
            var (press, home) = (level.meatPress, level.meatPress.Node.XY);
            player.Press(press);
            Leave(game, seconds: 1);
            var shortOfIt = Vec2.Lerp(home, level.meatUnPress.Node.XY, 0.25f);
            player.MoveTo(shortOfIt);
            player.WaitUntil(() => ClockReads("00:00"), seconds: 3);
            player.Wait(1);

            Assert.Equal((null, press, true), (game.TopPopup, player.Held, Pointer.IsHeld));
            Assert.True(ClockReads("00:00"));
            player.MoveTo(overItsPlace ? level.meatUnPress.Node.XY : home + (2.5f, 0.5f));
            player.Release();
            // Meanwhile a tap at the pause button is no press at all.
            var pause = World.Find<PauseButton>()!.Node.Require<UiRect>();
            player.MoveToPixel(pause.ToScreen(pause.Area.Center), speed: 4);
            Pointer.Press();
            player.Release();
            player.WaitUntil(() => game.TopPopup is UIPopupRebirth, seconds: PlayingTool.LandingSeconds + 1);
            Assert.Null(World.Find<UIPopupPause>());

            if (overItsPlace)
                Assert.Same(level.meatUnPress, press.Container);
            else
                Assert.Equal((null, home), (press.Container, press.Node.XY));
            Assert.True(ClockReads("00:00"));
        });

    /// <summary>A finger that never lifts gets the offer all the same, a while later; what it held is let go then.</summary>
    [Fact]
    public Task A_hold_that_never_lifts_ends_in_the_offer_of_more_time() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level1>(), game.Player);
        player.Press(level.meatPress);
        Leave(game, seconds: 1);
        player.WaitUntil(() => ClockReads("00:00"), seconds: 3);
        var ranOut = Clock.UnscaledTime;

        player.WaitUntil(() => game.TopPopup is UIPopupRebirth, seconds: PlayingTool.FingerWaitSeconds + 1);
        Assert.InRange(Clock.UnscaledTime - ranOut, 5f - 1, 5f + 0.5f);
        Assert.True(Pointer.IsHeld);
        Assert.Null(Global.TouchObj);
        player.Release();
        Assert.Same(game.TopPopup, game.AwaitPopup<UIPopupRebirth>());
    });

    /// <summary>The move that the finger was making when the clock ran out is the last of the recipe: the level is won.</summary>
    [Fact]
    public Task The_last_move_finished_after_the_clock_ran_out_wins_the_level() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level1>(), game.Player);
        Level1Walkthrough.Prepare(player, level);
        Level1Walkthrough.Grill(player, level);
        foreach (var piece in level.mezzanines)
            Level1Walkthrough.Stack(player, level, piece);
        var serving = Walkthrough.Find<InteractContainer>("Serving");

        player.Press(level.hamburgerBottom);
        Leave(game, seconds: 1);
        player.MoveTo(Vec2.Lerp(level.hamburgerBottom.Node.XY, serving.Node.XY, 0.3f));
        player.WaitUntil(() => ClockReads("00:00"), seconds: 3);
        player.Wait(0.5f);
        player.MoveTo(serving.Node.XY);
        player.Release();

        player.WaitUntil(() => game.TopPopup is not null, seconds: 20);
        Assert.IsType<UIPopupComplete>(game.TopPopup);
    });

    /// <summary>
    /// A thing picked up a few seconds before the end, or a tool that has just taken something up, carried slowly across
    /// it to its place: a pot that pours, a topping for a glass, a spatula with an egg for its plate. The move is made, and
    /// only then comes the offer.
    /// </summary>
    [Theory]
    [InlineData(29)]
    [InlineData(28)]
    [InlineData(25)]
    public Task A_move_carried_slowly_across_the_end_is_made(int number) => OwnProcess.Run(game =>
    {
        var player = game.Player;
        var move = number switch
        {
            29 => ReadyThePot(game.Enter<Level29>(), player),
            28 => ReadyTheTopping(game.Enter<Level28>(), player),
            _ => ReadyTheEgg(game.Enter<Level25>(), player),
        };
        if (move.Tip is null)
            player.Press(move.Thing);

        Leave(game, seconds: 3);
        var (from, to) = ((move.Tip ?? move.Thing.Node).XY, move.Place.XY);
        for (var step = 1; step <= 8 && !ClockReads("00:00"); step++)
        {
            player.MoveTo(Vec2.Lerp(from, to, step / 10f), move.Tip, speed: 0.5f);
            player.Wait(0.4f);
        }
        player.WaitUntil(() => ClockReads("00:00"), seconds: 3);
        player.Wait(0.5f);
        Assert.Equal((null, move.Thing, true), (game.TopPopup, player.Held, Pointer.IsHeld));
        player.MoveTo(move.Place, move.Tip);
        player.Release();
        player.WaitUntil(() => game.TopPopup is UIPopupRebirth, seconds: PlayingTool.LandingSeconds + 1);
        Assert.True(move.Made());
    });

    /// <summary>
    /// A bottle let go on its place just before the clock runs out, or just after: its pour plays to its end before the
    /// offer of more time stops the game, so that it is not seen frozen half-way, as if the move had gone back.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public Task A_pour_let_go_at_the_end_is_seen_to_its_end_before_the_offer(bool beforeTheEnd) => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level1>(), game.Player);
        player.Drag(level.meatPress, onto: level.meatUnPress);
        player.WaitUntil(() => level.oilBrush.canvasPainters.Count > 0);
        player.Scrub(level.oilBrush.InteractObj, over: level.ironPlate.Require<SpriteRenderer>().Bounds,
            until: () => level.saltContainer.Interactable);
        var (pepper, poured) = (level.blackPepperBottle, false);
        pepper.PlayEnd += () => poured = true;
        player.Press(pepper.Obj);
        player.MoveTo(level.blackPepperContainer.Node);
        Leave(game, seconds: 1);
        if (beforeTheEnd)
            player.Release();
        player.WaitUntil(() => ClockReads("00:00"), seconds: 2);
        var ranOut = Clock.UnscaledTime;
        if (!beforeTheEnd)
            player.Release();
        player.WaitUntil(() => pepper.IsUnderWay, seconds: 0.3f);

        player.WaitUntil(() => game.TopPopup is UIPopupRebirth, seconds: PlayingTool.FingerWaitSeconds + 1);
        Assert.True(poured);
        Assert.InRange(Clock.UnscaledTime - ranOut, 0, PlayingTool.FingerWaitSeconds + 0.5f);
    });

    /// <summary>
    /// Time runs out again and again in one level, sometimes with a finger still at work, and each time the video is
    /// pressed on the offer: each press plays it, and each video gives the time.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(13)]
    public Task Every_press_of_the_video_on_each_offer_of_more_time_plays_it(int number) => OwnProcess.Run(game =>
    {
        var player = game.Player;
        game.Enter(number);
        player.Tap(game.RunOutOfTime().firstFreeBtn);
        player.WaitUntil(() => game.TopPopup is null);
        for (var round = 1; round <= 3; round++)
        {
            Leave(game, seconds: 2);
            if (round == 2)
            {
                // The finger is down on the pause button as the clock runs out, and lifts later.
                var pause = World.Find<PauseButton>()!.Node.Require<UiRect>();
                player.MoveToPixel(pause.ToScreen(pause.Area.Center));
                Pointer.Press();
                player.Wait(3);
                player.Release();
            }
            var offer = game.AwaitPopup<UIPopupRebirth>();
            if (round == 3)
            {
                // Refused: the player is told why, over the offer, and the same button works once it can.
                Device.Network = NetworkKind.None;
                player.Tap(offer.rebirthByAdsBtn);
                player.Wait(0.5f);
                Assert.Null(World.Find<AdCard>());
                var tip = CommonTipController.CommonTip;
                Assert.True(tip?.Node.IsShown, "no tip says why the video did not play");
                Assert.True(tip!.Node.Parent == offer.Node.Parent && tip.Node.SiblingIndex > offer.Node.SiblingIndex);
                Assert.Same(offer, game.TopPopup);
                Device.Network = NetworkKind.Local;
            }
            player.Tap(offer.rebirthByAdsBtn);
            player.WaitUntil(() => World.Find<AdCard>() is not null, seconds: 1);
            player.WaitUntil(() => World.Find<AdCard>() is null, seconds: AdCard.Seconds + 1);
            player.WaitUntil(() => game.TopPopup is null, seconds: 2);
            Assert.Equal("01:00", PlayingTool.Instance.text.Text);
        }
    });

    private sealed record Move(InteractObject Thing, Node Place, Func<bool> Made, Node? Tip = null);

    private static Move ReadyThePot(Level29 level, Player player)
    {
        Level29Walkthrough.Farm(player, level);
        player.Tap(level.cookerSwitch, until: () => level.Stage2State >= 1);
        player.Drag(Walkthrough.Find<InteractObject>("Butter"), level.butterContainer,
            until: () => level.butterContainer.InteractObj is not null);
        Level29Walkthrough.PourAndStirMilk(player, level);
        player.Tap(level.cookerSwitch, until: () => level.Stage2State >= 4);
        var bowl = level.pourPotContainer;
        return new(level.pot, bowl.Node, () => bowl.IsDone || level.Stage2State >= 5 || level.pot.Container == bowl);
    }

    private static Move ReadyTheTopping(Level28 level, Player player)
    {
        Level28Walkthrough.Pick(player, level);
        Level28Walkthrough.Steam(player, level);
        Level28Walkthrough.RubInPan(player, level);
        Level28Walkthrough.Grind(player, level);
        Level28Walkthrough.Sift(player, level);
        Level28Walkthrough.Whisk(player, level);
        player.WaitUntil(() => level.StepIndex >= 4);
        player.Carry(level.shortSpoon, [level.matChaBowl[2].Node, level.liquidCont], until: () => level.StepIndex >= 6,
            tip: level.shortSpoon.checkPoint);
        player.Drag(level.CurrentLiquid!, level.liquidCont, until: () => level.StepIndex >= 7);
        player.WaitUntil(() => level.creamCont.Interactable);
        player.Drag(Walkthrough.Find<InteractObject>("CreamCan"), level.creamCont, until: () => level.StepIndex >= 8);
        return new(level.CurrentSolid!, level.solidCont.Node, () => level.StepIndex >= 9);
    }

    // The spatula is held with the fried egg on its blade.
    private static Move ReadyTheEgg(Level25 level, Player player)
    {
        Level25Walkthrough.Dough(player, level);
        Level25Walkthrough.Bake(player, level);
        Level25Walkthrough.Cut(player, level);
        Level25Walkthrough.Toast(player, level);
        player.Tap(level.cookerSwitch, until: () => level.StoveOn);
        player.Drag(level.oilBottle, level.oilBottleContainer, until: () => level.panContainer.Interactable);
        player.Drag(level.step3.GetAllBelow<InteractObject>(includeHidden: true).First(thing => thing.Key == Level25.EggKey),
            level.panContainer);
        var egg = level.egg002Obj;
        player.WaitUntil(() => egg.Key == Level25.FriedEggKey, seconds: 8);
        var plate = level.step3.GetAllBelow<InteractContainer>(includeHidden: true).First(place => place.ContainsKey(egg.Key));
        var (blade, served) = (level.spatula.TriggerCollider.Node, level.CookIndex + 1);
        player.Press(level.spatula);
        player.MoveTo(egg.Node, blade, until: () => level.OnSpatula == egg);
        player.WaitUntil(() => level.OnSpatula == egg, seconds: 2);
        return new(level.spatula, plate.Node, () => level.CookIndex >= served, blade);
    }

    private static bool ClockReads(string text) => PlayingTool.Instance.text.Text == text;

    private static void Leave(GameSession game, int seconds)
    {
        var left = TimeSpan.ParseExact(PlayingTool.Instance.text.Text, @"mm\:ss", null).TotalSeconds;
        game.Architecture.SendEvent(new IncreaseTimeEvent(seconds - (int)left));
    }
}
