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

    private static bool ClockReads(string text) => PlayingTool.Instance.text.Text == text;

    private static void Leave(GameSession game, int seconds)
    {
        var left = TimeSpan.ParseExact(PlayingTool.Instance.text.Text, @"mm\:ss", null).TotalSeconds;
        game.Architecture.SendEvent(new IncreaseTimeEvent(seconds - (int)left));
    }
}
