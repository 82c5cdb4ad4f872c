/*
 * Checks how play time and ad counts are kept when the app is paused or shows an ad. After moves
 * the clock and only then sends an event, so each line reads as a stretch of time and what ended
 * it.
 */
using Desktop.Phone;

namespace Game.Tests.Services;

public sealed class PlayTimeTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Container container = new();

    public PlayTimeTests()
    {
        BuiltInResources.Install();
        DesktopPhone.Install(new());
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Time_in_the_background_and_in_ads_counts_nowhere()
    {
        // Fetched before the first stretch, so that it is there to measure it.
        var times = container.GetSystem<BLSystem>();
        After(2.9, new ApplicationPauseEvent(true));
        After(60, new ApplicationPauseEvent(false));
        After(1.9, new RewardedVideoStartEvent());
        After(30, new RewardedVideoCloseEvent());
        times.SettleTotalPlayTime();

        // 2.9 + 1.9 = 4.8; the 60 seconds in the background and the 30 in the ad are left out. The
        // stored total is whole seconds: 3 is 2 + 1, each stretch without its fraction.
        Assert.Equal(4.8, times.SettleMiniGamePlayTime(), precision: 3);
        Assert.Equal(3, Preferences.GetInt(SettingReader.DataAsset.GameName + "BLUtilsTotalTime"));
    }

    [Theory]
    [InlineData(true, AdsSystem.AdsFailReason.Cooldown)]
    [InlineData(false, AdsSystem.AdsFailReason.NotReady)]
    public void Only_a_watched_video_is_counted_and_holds_back_the_next_interstitial(
        bool watched, AdsSystem.AdsFailReason expected)
    {
        var ads = container.GetSystem<AdsSystem>();
        // Both systems are fetched only so that they exist and hear the close event.
        container.GetSystem<BLSystem>();
        container.GetSystem<AttributionEventSystem>();
        var refusals = new List<AdsSystem.AdsFailReason>();
        container.RegisterEvent<InterstitialCloseEvent>(e => refusals.Add(e.FailReason));

        After(100, new RewardedVideoCloseEvent("coins", watched, default));
        // No interstitial is ready, so it is refused either way; the reason tells whether the
        // cooldown from the video was checked first. The attempt is counted although it was
        // refused.
        ads.ShowInterstitial("7");

        Assert.Equal([expected], refusals);
        Assert.Equal(watched ? 1 : 0, Preferences.GetInt("AT_RewardedAdShowedCount"));
        Assert.Equal(1, Preferences.GetInt("AT_InterstitialAdShowedCount"));
    }

    private void After<T>(double seconds, T message)
    {
        host.Time.Advance(TimeSpan.FromSeconds(seconds));
        container.SendEvent(message);
    }
}
