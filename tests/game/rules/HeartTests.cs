/*
 * Checks how hearts refill, overflow and stay untouched under infinite hearts while the clock
 * moves. PassTime shifts the host's clock in one jump, optionally reopens the game, then runs some
 * frames, so the same expectations cover a sleeping and a closed game.
 */
using Game.Tests.App;

namespace Game.Tests.Rules;

public sealed class HeartTests : RulesFixture
{
    private const int Day = 86400;

    private static ResourcesSystem Resources => Rules.GetSystem<ResourcesSystem>();

    [Theory]
    [InlineData(false, 20, 1, 10)]
    [InlineData(false, 75, 3, 15)]
    [InlineData(true, 75, 3, 15)]
    [InlineData(false, 600, 5, null)]
    [InlineData(true, 600, 5, null)]
    public void Hearts_come_back_alike_through_a_sleep_and_a_closed_game(
        bool closed, int minutesAway, int hearts, int? minutesToNext)
    {
        // Five hearts minus four leaves one. One heart takes 30 minutes: 75 minutes give two
        // hearts and leave 15 minutes to the next, while 600 would give twenty but stop at five
        // with no countdown.
        Rules.SendCommand(new ChangeHeartCommand(-4));
        PassTime(TimeSpan.FromMinutes(minutesAway), closed);

        Assert.Equal(hearts, User.Hearts);
        // Rounding to whole minutes absorbs the 1.1 seconds that PassTime runs.
        Assert.Equal(minutesToNext, Resources.IsUpdateHearts ? (int)Math.Round(Resources.InitHeartTime / 60.0) : null);
    }

    [Fact]
    public void Hearts_above_the_maximum_are_kept()
    {
        Rules.SendCommand(new ChangeHeartCommand(-1));
        // 5 - 1 + 4 = 8, above the five that refilling stops at; an hour away must neither trim
        // nor add to it.
        Rules.SendCommand(new ChangeHeartCommand(4));
        PassTime(TimeSpan.FromHours(1), closed: true);
        Assert.Equal((8, false), (User.Hearts, Resources.IsUpdateHearts));
    }

    [Fact]
    public void Infinite_hearts_add_up_count_down_and_spare_the_hearts_until_they_run_out()
    {
        var shown = Watch<ShowTimeHeartPropValueEvent>();
        Rules.SendCommand(new StartHeartPropCommand(2));
        // Two props of 2 seconds add up to 4, hence the countdown 3, 2, 1, 0.
        Rules.SendCommand(new StartHeartPropCommand(2));
        Rules.SendCommand(new ChangeHeartCommand(-1));
        Assert.Equal(5, User.Hearts);

        host.Run(6);
        Rules.SendCommand(new ChangeHeartCommand(-1));
        Assert.Equal([3, 2, 1, 0], shown.Select(e => e.TimeValue));
        Assert.Equal(4, User.Hearts);
    }

    [Theory]
    [InlineData(-5, false, Day)]
    [InlineData(-3600, false, Day)]
    [InlineData(-3600, true, Day)]
    [InlineData(3600, false, Day - 3600)]
    [InlineData(3600, true, Day - 3600)]
    [InlineData(2 * Day, false, 0)]
    public void A_jump_of_the_clock_uses_up_infinite_hearts_only_when_it_goes_forward(int jump, bool closed, int left)
    {
        Rules.SendCommand(new StartHeartPropCommand(Day));
        PassTime(TimeSpan.FromSeconds(jump), closed);
        host.Run(10);

        // InfiniteHeartNum is negative while time is left, so it is negated. About 11.1 seconds of
        // frames have run, so an untouched day must read 86387 to 86391; Math.Max keeps the range
        // at 0 once the prop has run out.
        Assert.InRange(-User.InfiniteHeartNum, Math.Max(left - 13, 0), Math.Max(left - 9, 0));
        Assert.Equal(left > 0, Resources.IsUpdateHeartsProp);
    }

    private void PassTime(TimeSpan span, bool closed)
    {
        host.Time.Now += span;
        if (closed)
            Reopen();
        host.Run(1.1f);
    }
}
