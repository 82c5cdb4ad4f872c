/*
 * Checks that ads and analytics work inside the fully started game, not just in a container of
 * their own. StartGame opens the content, installs the phone, starts both architectures and waits
 * until the game is ready.
 */
using Desktop.Phone;

namespace Game.Tests.Services;

public sealed class ServicesInPlayTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The scale of 0 covers a game that was already stopped: closing the video must not set it
    /// running.
    /// </summary>
    [Theory]
    [InlineData(1f, NetworkKind.Local)]
    [InlineData(0f, NetworkKind.Local)]
    [InlineData(0f, NetworkKind.None)]
    public void A_video_stops_the_game_and_leaves_its_clock_as_it_found_it(float scale, NetworkKind network)
    {
        var game = StartGame(new() { Network = network });
        new Template("Scene", root => root.SceneRoot<GameController>(PageNumber.Level1)).Instantiate();
        host.Step();
        var closes = 0;
        game.RegisterEvent<RewardedVideoCloseEvent>(_ => closes++);

        Clock.Scale = scale;
        game.GetSystem<AdsSystem>().ShowRewardedVideo("4", "coins");
        host.Run(1);
        // One second in, the video is still playing; three more let it close, once, and bring the
        // old scale back.
        Assert.Equal(0, Clock.Scale);

        host.Run(3);
        Assert.Equal((1, scale), (closes, Clock.Scale));
    }

    [Fact]
    public void The_games_events_are_queued_with_the_level_being_played()
    {
        var game = StartGame(new(), analytics: true);
        Global.InLevel = true;
        var sent = new BrasslogLevelStartEvent(1);
        var queue = game.GetModel<BrasslogModel>();
        // Starting the game may have queued events already, so only the increase is checked.
        var before = queue.GetNormalPriorityEventsCountInMemory();
        // The type argument sends it as the base type, which is what a handler registered for
        // BrasslogEvent listens to; inference would pick the derived type.
        game.SendEvent<BrasslogEvent>(sent);

        // Index counts from 0 and the reported level from 1.
        Assert.Equal(game.GetSystem<RecipeSystem>().CurrentData.Index + 1, sent.ExtraProperties["level"]);
        Assert.Equal(before + 1, queue.GetNormalPriorityEventsCountInMemory());
    }

    private IArchitecture StartGame(PhoneSettings phone, bool analytics = false)
    {
        PackedContent.Open();
        DesktopPhone.Install(phone);
        // Set before the game starts, so the keys are in place when its systems first read them.
        if (analytics) BrasslogSettings.Instance.appID = BrasslogSettings.Instance.appKey = "test";
        _ = Panlore.Interface;
        var game = PanlorePatch.Interface;
        Assert.True(host.RunUntil(() => PanlorePatch.isReady));
        return game;
    }
}
