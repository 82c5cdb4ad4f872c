/*
 * Plays the daily gifts through a running game: a free gift first, then four more, one video each,
 * in a fixed order. A test opens the popup from the main page, presses its buttons, and checks the
 * reward popup, the stored user and the marks on the buttons. Collect has to follow a paid gift
 * before the next press, because it waits for the reward popup and closes it.
 */
using Playtest.Playing;

namespace Play.Tests.Shop;

public sealed class DailyRewardsTests
{
    [Fact]
    public Task The_chain_pays_each_gift_once_in_order_and_remembers_until_tomorrow() => OwnProcess.Run(game =>
    {
        var daily = Open(game);
        // The videos are locked until the free gift is taken, so this tap must lead to nothing.
        game.Player.Tap(daily.rvRewardBtn[0]);
        Assert.Empty(OnOffer(daily));

        game.Hammer(daily.freeRewardBtn);
        Assert.Equal(["20"], Collect(game));
        game.Skip(daily.rvRewardBtn[0]);
        Assert.Equal(20, game.User().Coins);

        foreach (var (index, shown) in new[] { "30", "15m", "60", "30m" }.Index())
        {
            Assert.Equal([index], OnOffer(daily));
            game.Watch(daily.rvRewardBtn[index]);
            Assert.Equal([shown], Collect(game));
        }
        // The fourth gift is already paid, so a second close event for it must add nothing to the
        // 110 coins checked below (20 + 30 + 60).
        game.Architecture.SendEvent(new RewardedVideoCloseEvent("Video4", IsFullyPlayed: true, default));

        game.Relaunch();
        daily = Open(game);
        Assert.Equal(110, game.User().Coins);
        // The number is negative while hearts are infinite. 15m and 30m make 2700 seconds, and the
        // range allows for up to a minute spent playing.
        Assert.InRange(-game.User().InfiniteHeartNum, 44 * 60, 45 * 60);
        Assert.All(daily.rvRewardTick.Append(daily.freeRewardTick), tick => Assert.True(tick.Active));

        game.Relaunch(after: TimeSpan.FromDays(1));
        game.Player.Tap(Open(game).freeRewardBtn);
        Assert.Equal(130, game.User().Coins);
    });

    [Fact]
    public Task Midnight_during_a_video_still_pays_the_gift_that_was_chosen() => OwnProcess.Run(game =>
    {
        var daily = Open(game);
        game.Player.Tap(daily.freeRewardBtn);
        Collect(game);
        game.Watch(daily.rvRewardBtn[0]);
        Collect(game);

        // The twelve hours carry the clock past midnight while the video is still open.
        game.Watch(daily.rvRewardBtn[1], _ => game.Host.Time.Advance(TimeSpan.FromHours(12)));

        Assert.Equal(["15m"], Collect(game));
        Assert.Equal(50, game.User().Coins);
        // The new day clears the tick of the first gift, and only the gift chosen before midnight
        // is ticked.
        Assert.Equal([false, true, false, false], daily.rvRewardTick.Select(tick => tick.Active));
        Assert.Empty(OnOffer(daily));
        Assert.True(game.Player.CanPress(daily.freeRewardBtn));
        Assert.StartsWith("23:59:", daily.freeRewardText.Text);
    });

    [Fact]
    public Task The_display_breaks_its_rows_by_the_number_of_rewards() => OwnProcess.Run(game =>
    {
        (GameTools Bundle, string Rows)[] cases =
        [
            (new(), ""),
            (new() { Coins = 5, Hints = 1, InfiniteHearts = 5400 }, "5 x1 1h30m"),
            (new() { Coins = 5, Hints = 1, ExtraTimes = 2, Steps = 3 }, "5 x1/x2 x3"),
            (new() { Coins = 5, Hints = 1, ExtraTimes = 2, Steps = 3, InfiniteHearts = 7200 }, "5 x1 x2/x3 2h"),
        ];
        foreach (var (bundle, rows) in cases)
        {
            UIPopupGetRewards.Open().InitData(bundle);
            var list = World.Find<GetListRewards>()!.itemVLayoutGroup;
            // Three rewards share one row, four split into 2 and 2, five into 3 and 2.
            Assert.Equal(rows, string.Join('/', list.Children.Select(row => string.Join(' ', row.Texts()))));
            game.CloseTop<UIPopupGetRewards>();
        }
        // InitData only shows a bundle; it must not pay it.
        Assert.Equal(0, game.User().Coins);
    });

    private static UIPopupDailyRewards Open(GameSession game) =>
        game.OpenFromMainPage<UIPopupDailyRewards>(main => main.dailyBonusBtn);

    private static IEnumerable<int> OnOffer(UIPopupDailyRewards daily) =>
        Enumerable.Range(0, daily.rvRewardAd.Count).Where(index => daily.rvRewardAd[index].Active);

    private static string[] Collect(GameSession game)
    {
        game.AwaitPopup<UIPopupGetRewards>();
        var shown = World.Find<GetListRewards>()!.Texts();
        game.CloseTop<UIPopupGetRewards>();
        return shown;
    }
}
