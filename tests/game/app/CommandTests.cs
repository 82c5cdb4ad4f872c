/*
 * Sends commands and events to the game's rules and checks what they leave in the models, which
 * events they raise, and what survives closing the game. The fixture opens the game before each
 * test. Watch collects only events sent after it is called, so its place among the commands
 * matters.
 */
namespace Game.Tests.App;

public sealed class CommandTests : RulesFixture
{
    [Fact]
    public void A_price_above_the_balance_leaves_nothing_and_is_reported_in_full()
    {
        Rules.SendCommand(new ChangeCoinCountCommand(5));
        // Watching starts after the five coins are given, so that change is not among those
        // counted below.
        var (changes, reports) = (Watch<ChangeCoinEvent>(), Watch<BrasslogEvent>());

        Rules.SendCommand(new ChangeGameToolsCountCommand(new() { Coins = -10, Steps = 3 }));

        // Five coins less ten would be -5, but the balance stops at zero and the three steps are
        // not handed out. The report still carries the full price of 10.
        Assert.Equal([new(0)], changes);
        Assert.Equal((0, 0), (User.Coins, User.StepProps));
        Assert.Equal("useResource", Assert.Single(reports).ActionName);
        Assert.Equal(["1", "1", "10", "0", "CoinBuy", ""], reports[0].Parameters.Values);
    }

    [Fact]
    public void Closing_the_window_straight_after_a_change_keeps_it()
    {
        Rules.SendCommand(new ChangeGameToolsCountCommand(new() { Coins = 20, Hints = 2, ExtraTimes = 1, InfiniteHearts = 600 }));
        Rules.SendCommand<ChangeShakeStateCommand>();
        Rules.SendCommand(new ChangeLanguageCommand("Korean"));
        Rules.GetModel<DailyRewardsModel>().SetObtained("first");

        // No frame is run after the changes, so they must have reached the disk through the
        // commands themselves or through the quit in here.
        Reopen();

        var settings = Rules.GetModel<SettingsModel>().Repository;
        Assert.Equal((20, 2, 1, -600), (User.Coins, User.HintProps, User.ExtraTimeProps, User.InfiniteHeartNum));
        Assert.Equal((false, "Korean"), (settings.ShakeOn, settings.Language));
        Assert.True(Rules.GetModel<DailyRewardsModel>().IsObtained("first"));
    }

    [Fact]
    public void Leaving_the_game_always_saves_and_coming_back_never_does()
    {
        var saves = Watch<SaveArchiveSucceedEvent>();
        Rules.SendEvent<NeedSaveModelsEvent>();
        Rules.SendEvent<NeedSaveModelsEvent>();
        Assert.Single(saves);

        FrameLoop.Focus(false);
        FrameLoop.Pause(true);
        FrameLoop.Pause(false);
        FrameLoop.Focus(true);
        // One save came from the two requests above, and losing focus and pausing add one each: 1
        // + 1 + 1 = 3. Resuming and regaining focus add none.
        Assert.Equal(3, saves.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a thing in the scene, which keeps one vibration of its own going
    public void Vibration_pulses_at_intervals_unless_it_is_switched_off(bool inScene)
    {
        IArchitectureUser sender = inScene ? new Node("Pan").Add(new Vibration()) : Rules.GetSystem<RecipeSystem>();
        sender.Vibrate(intensity: 2, duration: 1, interval: 0.3f);
        host.Run(2);
        Rules.SendCommand<ChangeShakeStateCommand>();
        sender.Vibrate(intensity: 2, duration: 1, interval: 0.3f);
        host.Run(2);

        // One second at intervals of 0.3 fits four pulses, at 0, 0.3, 0.6 and 0.9. The second
        // request, sent after switching off, adds none.
        Assert.Equal(4, phone.Sent.Count(call => call == (133, "2")));
    }
}
