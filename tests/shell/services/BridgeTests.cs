/*
 * Checks both directions of the phone bridge: the text that each operation sends, and how messages
 * of the form tag#$#value#$#action are parsed and passed to callbacks and events. RecordingPhone
 * supplies the answers and keeps what was sent, and the heard list collects what came back, in
 * order. The later tests cover the bridge's reminders, file access and receiver component.
 */
namespace Shell.Tests.Services;

public sealed class BridgeTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly RecordingPhone phone = new();
    private readonly List<string> heard = [];

    private static ZRNative Bridge => ZRNative.Instance;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_malformed_message_is_dropped_and_the_next_one_still_arrives()
    {
        Bridge.ShowMessageBoxYesNo("t", "m", 5, (tag, value) => heard.Add($"{tag} {value}"));
        Bridge.handleMessageExtra = (action, _) => heard.Add($"extra {action}");

        // Each message breaks one rule: no text, two or four fields instead of three, a tag that
        // is no number, an action that is no whole number, or a tag too large for an int.
        foreach (var message in (string?[])[null, "", "5#$#x", "1#$#a#$#2#$#3", "x#$#Y#$#3", "5#$#Y#$#3.0", "9999999999#$#Y#$#3"])
            Bridge.Native_Callback(message);
        Assert.Empty(heard);

        Bridge.Native_Callback(" 5 #$#Y#$#3");
        Bridge.Native_Callback("5#$#N#$#3");
        Bridge.Native_Callback("7#$#Y#$#-1");
        // The second answer for tag 5 reaches only the extra handler, so the box reacts to action
        // 3 once. Action -1 goes to the extra handler first and then to the box's callback, with
        // its own tag 7.
        Assert.Equal(["5 Y", "extra 3", "extra 3", "extra -1", "7 Y"], heard);
    }

    /// <summary>
    /// The second box is opened while the first callback is still running. If the bridge cleared
    /// its callback after the call instead of before, the second one would be lost.
    /// </summary>
    [Fact]
    public void A_box_opened_from_a_callback_keeps_its_own_callback()
    {
        Bridge.ShowMessageBoxCustomYes(
            "{}", 1, (_, _) => Bridge.ShowMessageBoxCustomYes("{}", 2, (tag, _) => heard.Add($"{tag}")));
        RecordingPhone.Reply(10011, tag: 1);
        RecordingPhone.Reply(10011, tag: 2);
        Assert.Equal(["2"], heard);
    }

    /// <summary>
    /// Only the first character of a click counts, so "12" is kind 1 with no network. Splash type 4
    /// is passed on as 1 and 3 as 2, and a splash without a "|" is ignored.
    /// </summary>
    [Theory]
    [InlineData(122, "2,NetworkA", "click 2 NetworkA")]
    [InlineData(122, "12", "click 1 ")]
    [InlineData(122, "x,y", null)]
    [InlineData(189, "4|NetworkB", "splash 1 NetworkB")]
    [InlineData(189, "3|x", "splash 2 x")]
    [InlineData(189, "4", null)]
    [InlineData(188, """{"adFormat":2,"adRevenue":3}""", "revenue 2 3 ")]
    [InlineData(188, """{"adFormat":"two"}""", null)]
    [InlineData(188, "null", null)]
    [InlineData(188, "{", null)]
    public void Ad_reports_are_parsed_or_ignored(int action, string value, string? expected)
    {
        Bridge.OnAdsClick += (kind, network) => heard.Add($"click {kind} {network}");
        Bridge.OnSplashVideoStart += (type, network) => heard.Add($"splash {type} {network}");
        Bridge.OnAdRevenue += (format, revenue, currency, _, _) => heard.Add($"revenue {format} {revenue} {currency}");
        RecordingPhone.Reply(action, value);
        // SingleOrDefault gives null for an ignored report and throws if one message raised two
        // events.
        Assert.Equal(expected, heard.SingleOrDefault());
    }

    /// <summary>
    /// Case and separator do not matter. "zh" alone means Traditional, "in" is the older code for
    /// Indonesian, and a code that is too short or empty falls back to English.
    /// </summary>
    [Theory]
    [InlineData("zh_CN", ZRLanguage.ChineseSimplified)]
    [InlineData("ZH-Hans-HK", ZRLanguage.ChineseSimplified)]
    [InlineData("zh", ZRLanguage.ChineseTraditional)]
    [InlineData("in_ID", ZRLanguage.Indonesian)]
    [InlineData("pt-BR", ZRLanguage.Portuguese)]
    [InlineData("k", ZRLanguage.English)]
    [InlineData("", ZRLanguage.English)]
    public void The_system_language_is_mapped(string code, ZRLanguage expected)
    {
        phone.Answers[113] = code;
        Assert.Equal(expected, Bridge.GetZRSystemLanguage());
    }

    [Fact]
    public void Operations_are_sent_in_the_phones_format()
    {
        Bridge.Start();
        Bridge.ShowBanner("", '1', -2, -2);
        Bridge.ShowFeedList(1, 2, 3.5f, 4);
        Bridge.OpenURL("https://example.com", openInApp: true);
        Bridge.StatsEvent("e");
        Bridge.ShowInterstitial(InterstitialLocation.HomeScreen);
        Assert.Equal(
            [(12, "1,-2,-2,0,0,,0,0"), (139, "1.00|||2.00|||3.50|||4.00"), (1, "https://example.com|||1"), (43, "e"), (31, "2")],
            phone.Sent);

        phone.Answers[102] = "{320,50}";
        Assert.Equal(new Vec2(320, 50), Bridge.GetBannerRealSize('5'));
    }

    [Fact]
    public void The_first_run_lasts_until_the_second_start()
    {
        Bridge.Start();
        Assert.True(Bridge.IsFirstRunAfterInstall());
        host.Restart();
        Bridge.Start();
        Assert.False(Bridge.IsFirstRunAfterInstall());
    }

    /// <summary>
    /// The presses come at 0, 2, 3.5 and 7.5 seconds. The third is shown though it follows the
    /// second by only 1.5 seconds, so the wait is not counted from the latest press; the fourth
    /// adds nothing.
    /// </summary>
    [Fact]
    public void The_play_button_skips_the_first_press_and_quick_ones_and_then_shows_one_interstitial()
    {
        foreach (var (wait, shown) in ((float, int)[])[(0, 0), (2, 0), (1.5f, 1), (4, 1)])
        {
            host.Run(wait);
            Bridge.ShowInterstitialOnPlayButton();
            Assert.Equal(shown, phone.Sent.Count);
        }
    }

    /// <summary>
    /// Hour plus offset gives the time of day: 23 + 23 is 22:00 and 23 + 37 is noon. All offsets
    /// land on 12:00, 18:00 or 22:00.
    /// </summary>
    [Theory]
    [InlineData(23, new[] { 23, 37, 85, 133, 67, 115, 163 })]
    [InlineData(2, new[] { 20, 34, 82, 130, 64, 112, 160 })]
    [InlineData(12, new[] { 24, 48, 96, 144, 78, 126, 174 })]
    public void Reminders_fall_in_waking_hours(int hour, int[] hoursAhead)
    {
        // Going by way of tomorrow's date keeps the step positive whatever the time is now.
        host.Time.Advance(Clock.LocalNow.Date.AddDays(1).AddHours(hour) - Clock.LocalNow);
        var bridge = new RecordingIos();
        bridge.AddCommonLocalNotifications("a", "b", "c");
        Assert.Equal(hoursAhead.Select(hours => $"{hours * 3600}"), bridge.Sent.Select(param => param.Split('|')[1]));
    }

    [Fact]
    public void Files_live_under_the_data_folder()
    {
        Bridge.WriteFileString("sub/a.txt", "猫");
        Assert.Equal("猫", Bridge.ReadFileString(Device.DataFolder + "/sub/a.txt"));
        Assert.True(Bridge.IsPathExist(Device.DataFolder + "//sub"));
        Bridge.DeleteFile("sub/a.txt");
        Assert.Null(Bridge.ReadFile("sub/a.txt"));
    }

    [Fact]
    public void Only_the_first_receiver_survives_and_a_named_call_reaches_it()
    {
        var (first, second) = (new Node().Add<YQApplication>(), new Node().Add<YQApplication>());
        // The surplus receiver is gone only after a step, so it must not be checked earlier.
        host.Step();
        Assert.False(second.Exists());

        first.onMoreGameEventCallback += e => heard.Add($"{e}");
        first.Native_Callback("0#$##$#69");
        new Node().Add<Listener>().heard = heard;
        // The text up to the first comma names the method, and the rest, "a,b", is passed on as
        // one argument.
        first.Native_Callback("0#$#Hear,a,b#$#56");
        Assert.Equal(["Close", "a,b"], heard);
    }

    private sealed class Listener : Component
    {
        public List<string> heard = [];

        public void Hear(string text) => heard.Add(text);
    }

    private sealed class RecordingIos : ZRNative_IOS
    {
        public List<string> Sent { get; } = [];

        public override void CallAction_Void(int actiontype, string param) => Sent.Add(param);
    }
}
