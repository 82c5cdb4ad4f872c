/*
 * Drives AdsSystem against a RecordingPhone and checks three things: what was sent to the phone,
 * which close events were raised and what was reported to analytics. The constructor subscribes to
 * the events of a new container, and the tests then play the phone's part by calling
 * RecordingPhone.Reply with action numbers. Time moves only when a test advances it, which makes
 * the cooldown exact.
 */
using static KORVEL.EngineAd.Runtime.AdsSystem.AdsFailReason;

namespace Shell.Tests.Services;

public sealed class AdsSystemTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly RecordingPhone phone = new() { Answers = { [52] = "1", [118] = "1" } };
    private readonly List<object> closes = [];
    private readonly List<string> reports = [];
    private readonly AdsSystem ads;

    public AdsSystemTests()
    {
        var container = new Container();
        ads = container.GetSystem<AdsSystem>();
        container.RegisterEvent<InterstitialCloseEvent>(e => closes.Add(e));
        container.RegisterEvent<RewardedVideoCloseEvent>(e => closes.Add(e));
        // Flattens a report to its action name and parameter values, for example "interstitial
        // 3,7,Cooldown"; v4 is left out of the comparison.
        container.RegisterEvent<SyncBrasslogDataEvent>(e => reports.Add(
            $"{e.Event.ActionName} {string.Join(',', e.Event.Parameters.Where(p => p.Key != "v4").Select(p => p.Value))}"));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// "7" comes at time zero and "9" straight after the close of "8", so both are refused; only
    /// "8", 30 seconds in, reaches the phone.
    /// </summary>
    [Fact]
    public void Interstitials_keep_a_cooldown_from_the_start_and_from_each_close()
    {
        ads.ShowInterstitial("7");
        host.Time.Advance(TimeSpan.FromSeconds(30));
        ads.ShowInterstitial("8");
        RecordingPhone.Reply(119);
        RecordingPhone.Reply(120, "net");
        ads.ShowInterstitial("9");

        Assert.Equal([(31, "0")], phone.Sent);
        Assert.Equal(
            [new InterstitialCloseEvent("7", false, Cooldown), new InterstitialCloseEvent("8", true, None),
                new InterstitialCloseEvent("9", false, Cooldown)],
            closes);
        Assert.Equal(
            ["interstitial 3,7,Cooldown", "interstitial 1,8,", "interstitial 2,8,,net", "interstitial 3,9,Cooldown"], reports);
    }

    [Fact]
    public void A_video_pays_only_for_its_own_reward_message()
    {
        ads.ShowRewardedVideo("4", "coins");
        // Message 53 carries the reward. The second video gets 54 and 55 without it and so closes
        // as UserCancel, under its placement "4" because no name was given.
        foreach (var action in (int[])[54, 53, 55]) RecordingPhone.Reply(action);
        ads.ShowRewardedVideo("4");
        foreach (var action in (int[])[54, 55]) RecordingPhone.Reply(action);

        Assert.Equal(
            [new RewardedVideoCloseEvent("coins", true, None), new RewardedVideoCloseEvent("4", false, UserCancel)], closes);
    }

    /// <summary>
    /// The last row has neither network nor a ready video and still pays, so the AUDIT channel must
    /// be checked before both.
    /// </summary>
    [Theory]
    [InlineData(NetworkKind.None, "1", "", NetworkNotReachable)]
    [InlineData(NetworkKind.Metered, "0", "", NotReady)]
    [InlineData(NetworkKind.None, "0", "AUDIT", None)]
    public void A_video_that_is_not_played_closes_once_at_once(
        NetworkKind network, string ready, string channel, AdsSystem.AdsFailReason reason)
    {
        (Device.Network, phone.Answers[52], phone.Answers[126]) = (network, ready, channel);
        ads.ShowRewardedVideo("4", "coins");

        Assert.Empty(phone.Sent);
        Assert.Equal([new RewardedVideoCloseEvent("coins", reason == None, reason)], closes);
    }

    [Fact]
    public void With_ads_removed_a_family_project_still_plays_videos_and_nothing_else()
    {
        ads.SetAsFamilyProject();
        ads.RemoveAds();
        // A minute is well past the cooldown, so a missing interstitial can only be due to the
        // removed ads.
        host.Time.Advance(TimeSpan.FromMinutes(1));
        ads.ShowBanner(AdsSystem.AdsPosition.Bottom);
        ads.ShowInterstitial("7");
        ads.ShowRewardedVideo("4");

        Assert.Equal([(35, ""), (51, "4")], phone.Sent);
        Assert.Empty(closes);
    }

    [Fact]
    public void Clicks_and_revenue_are_reported_by_format()
    {
        RecordingPhone.Reply(122, "1,net");
        RecordingPhone.Reply(122, "4,net");
        RecordingPhone.Reply(188, """{"adFormat":4,"adRevenue":0.5,"adNetwork":"net"}""");
        // Three messages give two reports: the click of kind 4 adds none, and the splash line
        // comes from the revenue message, with six decimals.
        Assert.Equal(["banner 4,1,", "splash 5,1,,net,0.500000"], reports);
    }
}
