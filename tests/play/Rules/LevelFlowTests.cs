/*
 * Checks what losing, reviving, pausing, quitting and winning do to hearts, coins, stars and the
 * clock. Each test hands its body to OwnProcess.Run and gets a game session: it enters a level,
 * forces the situation with commands and events or waits for it, taps through the popups as a
 * player would, and then compares the user's totals. The last test replaces the scripted path with
 * seeded random taps from Jab and checks only what must hold after any sequence.
 */
using Desktop.Phone;
using Engine.Input;
using Playtest.Playing;

namespace Play.Tests.Rules;

public sealed class LevelFlowTests
{
    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 1)]
    public Task Revives_are_free_then_for_a_video_or_coins_and_cost_stars(int revives, int stars) => OwnProcess.Run(game =>
    {
        // The third revive costs 80 coins, so the purse is filled first; the baseline is read
        // afterwards and already includes these 100.
        game.Architecture.SendCommand(new ChangeCoinCountCommand(100));
        var coins = game.User.Coins;
        game.Enter(1);

        for (var i = 0; i < revives; i++)
        {
            var offer = game.RunOutOfTime();
            // Only the first offer is free; from the second on the video button takes its place.
            Assert.Equal((i == 0, i > 0), (offer.firstFreeBtn.Node.IsShown, offer.rebirthByAdsBtn.Node.IsShown));
            if (i == 1)
            {
                // Closing the video early earns nothing: the clock still reads zero and the game
                // stays stopped. The tap below then starts the video again, and this time it is
                // left to run.
                game.Player.Tap(offer.rebirthByAdsBtn);
                game.Player.Tap(World.Find<AdCard>()!.closeButton);
                Assert.Equal(("00:00", 0f), (PlayingTool.Instance.text.Text, Clock.Scale));
            }
            game.Player.TapNow(i switch
            {
                0 => offer.firstFreeBtn,
                1 => offer.rebirthByAdsBtn,
                _ => offer.Node.GetBelow<PurchaseWithCoinBtnController>()!.btn,
            });
            game.Player.WaitUntil(() => game.TopPopup is null);
            Assert.Equal("01:00", PlayingTool.Instance.text.Text);
            game.AssertRunning();
        }
        game.Win();

        // Only the third pass (i == 2) reaches the coin button, so one revive costs no coins and
        // three cost 80.
        var price = revives == 3 ? 80 : 0;
        Assert.Equal((stars, 5, coins - price), (game.Recipes.ObtainedStars, game.User.Hearts, game.User.Coins));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public Task Declining_costs_one_heart_and_offers_another_try(bool hasSnapshot) => OwnProcess.Run(game =>
    {
        game.Enter(1);
        var offer = game.RunOutOfTime();
        // Without a snapshot the failure popup must still open, only with an empty icon.
        if (!hasSnapshot)
            offer.renderTexture = null;

        game.Player.Tap(offer.closeBtn!);
        var failed = game.AwaitPopup<UIPopupFailed>();
        Assert.Equal(hasSnapshot, failed.icon.Source is not null);
        game.Player.Tap(failed.retryBtn);
        game.AwaitLevel(1);
        game.AssertRunning();
        // Relaunching before the check shows that the lost heart was saved, and that declining did
        // not use up the free revive.
        game.Relaunch();

        Assert.Equal((4, true), (game.User.Hearts, game.User.FirstFreeRebirth));
    });

    [Fact]
    public Task A_lost_order_costs_no_heart_and_only_leads_home() => OwnProcess.Run(game =>
    {
        game.Enter(1, PlayMode.TaskMode);
        // This drains the hearts of the order, which are separate from the user's five checked at
        // the end; the loss is large enough to bring up the revive offer.
        game.Architecture.SendEvent(new IncreaseHeartEvent(-11));

        game.Tap<UIPopupRebirth>(offer => offer.closeBtn!);
        Assert.False(game.AwaitPopup<UIPopupFailed>().retryBtn.Node.IsShown);
        game.Tap<UIPopupFailed>(failed => failed.homeBtn);
        game.AwaitPage(PageNumber.P001);

        Assert.Equal((5, 1f), (game.User.Hearts, Clock.Scale));
    });

    [Fact]
    public Task Pausing_stops_the_clock_a_restart_is_free_and_quitting_costs_a_heart() => OwnProcess.Run(game =>
    {
        var first = game.Enter(1);
        game.TapPause();
        // The time is read after pausing and compared after the wait, the music switch and the
        // cancelled quit, so none of these may let the clock run.
        var time = PlayingTool.Instance.text.Text;
        game.Player.Wait(3);
        game.Tap<UIPopupPause>(pause => pause.musicButton);
        Assert.Equal("Btn_Level_Music002", game.AwaitPopup<UIPopupPause>().musicIcon.spriteName);
        game.Tap<UIPopupPause>(pause => pause.homeButton);
        game.Tap<UIPopupQuitConfirm>(quit => quit.backBtn);
        Assert.Equal(time, PlayingTool.Instance.text.Text);

        game.Tap<UIPopupPause>(pause => pause.retryButton);
        // A new level object proves that the retry rebuilt the level instead of resuming the old
        // one.
        Assert.NotSame(first, game.AwaitLevel(1));
        Assert.Equal(5, game.User.Hearts);

        game.TapPause();
        game.Tap<UIPopupPause>(pause => pause.homeButton);
        game.Tap<UIPopupQuitConfirm>(quit => quit.quitBtn);
        game.AwaitPage(PageNumber.P001);
        Assert.Equal(4, game.User.Hearts);

        // Free mode goes home straight from the pause popup, with no question about quitting and
        // no heart lost.
        game.Enter(1, PlayMode.FreeMode);
        game.TapPause();
        game.Tap<UIPopupPause>(pause => pause.homeButton);
        game.AwaitPage(PageNumber.P001);
        Assert.Equal(4, game.User.Hearts);
    });

    [Fact]
    public Task The_video_pays_five_times_over_and_nothing_pays_again() => OwnProcess.Run(game =>
    {
        game.Enter(1);
        // The hearts are taken only after entering, since a timed level cannot be started without
        // one. With none left, the way on from the reward ends in the offer of more hearts, and
        // the result is still there to be tapped.
        game.Architecture.SendCommand(new ChangeHeartCommand(-5));
        // The tuple is evaluated from left to right, so the coins are read before the win.
        var (coins, result) = (game.User.Coins, game.Win());

        game.Player.Tap(result.getMoreCoinsBtn);
        game.CloseReward();
        game.Tap<UIPopupMoreHearts>(offer => offer.closeBtn!);
        game.Player.Tap(result.homeBtn);
        game.AwaitPage(PageNumber.P001);

        // A plain win pays 20, so the video pays 5 × 20 = 100; a second payment on the way home
        // would make it 120.
        Assert.Equal(coins + 100, game.User.Coins);
    });

    [Theory]
    [InlineData(1, "pause")]
    [InlineData(2, "pause")]
    [InlineData(3, "revive")]
    [InlineData(4, "revive")]
    [InlineData(5, "result")]
    [InlineData(6, "result")]
    public Task No_run_of_hasty_taps_leaves_the_game_stuck_or_pays_twice(int seed, string start) => OwnProcess.Run(game =>
    {
        // The last recipe leads nowhere but home, so the taps stay within one level.
        game.Recipes.RecipeData.RemoveRange(1, game.Recipes.RecipeData.Count - 1);
        // A fixed seed repeats the same choices, so a failing case can be replayed.
        var chance = new Random(seed);
        for (var round = 0; round < 8; round++)
        {
            // Tops the hearts up to five whatever the last round left: with 4 it adds 1, with 5 it
            // adds 0.
            game.Architecture.SendCommand(new ChangeHeartCommand(5 - game.User.Hearts));
            game.Enter(1);
            var coins = game.User.Coins;
            if (start == "result")
                game.Win();
            else if (start == "revive")
                game.Architecture.SendEvent(new IncreaseTimeEvent(-3600));

            // A round ends after 60 taps, or sooner once the taps have led out of the level to a
            // page.
            for (var taps = 0; taps < 60 && game.Page is not null; taps++)
                Jab(game, chance);

            // The last tap may have started a video or a change of scene, so both are allowed to
            // finish before the totals are read.
            game.Player.WaitUntil(() => World.Find<AdCard>() is null);
            game.Player.Wait(1);
            while (game.Page is null)
                game.Host.Step();
            // A win pays once, 20 plain or 100 with the video; otherwise the coins are untouched
            // or one revive was bought for 80.
            Assert.Contains(game.User.Coins - coins, start == "result" ? new[] { 20, 100 } : [0, -80]);
            Assert.InRange(game.User.Hearts, 4, 5);
            Assert.False(Global.BlockUI);
            // Not stuck means that an open popup has at least one button that can be pressed, or
            // that without a popup the clock runs at normal speed.
            if (game.TopPopup is { } top)
                Assert.Contains(top.Node.GetAllBelow<UIObject>(), button => game.Player.CanPress(button));
            else
                Assert.Equal(1, Clock.Scale);
        }
    });

    /// <summary>A tap on any button there is, covered or not, without waiting for anything to settle.</summary>
    private static void Jab(GameSession game, Random chance)
    {
        // The list must not be empty, or the index below throws. Covered buttons stay in it, so a
        // tap may land on whatever lies on top.
        var buttons = World.FindAll<UIObject>();
        var rect = UiRect.Of(buttons[chance.Next(buttons.Count)].Node);
        Pointer.MoveTo(rect.ToScreen(rect.Area.Center));
        Pointer.Press();
        game.Host.Step();
        Pointer.Release();
        // The upper bound is exclusive, so 1 to 11 steps pass, often too few for an animation to
        // end.
        game.Host.Step(chance.Next(1, 12));
    }
}
