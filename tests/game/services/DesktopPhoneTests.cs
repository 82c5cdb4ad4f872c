using Desktop.Phone;
using Engine.Input;
using static KORVEL.EngineAd.Runtime.AdsSystem.AdsFailReason;

namespace Game.Tests.Services;

public sealed class DesktopPhoneTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Container container = new();
    private readonly List<object> heard = [];

    private static ZRNative Bridge => ZRNative.Instance;

    public void Dispose()
    {
        Device.Browser = null;
        host.Dispose();
    }

    [Fact]
    public void A_dialog_is_modal_does_not_stack_and_echoes_its_tag_on_a_later_frame()
    {
        Install(new());
        var below = new Node().ScreenCanvas().Button("", (0, -800));
        below.Clicked += () => heard.Add("below");
        // The second request comes while the first dialog is open and must not add another. The
        // "|" in the message must come through unchanged.
        for (var i = 0; i < 2; i++) Bridge.ShowMessageBoxYesNo("Title", "a|b", 42, (tag, answer) => heard.Add($"{tag} {answer}"));
        host.Run(0.5f);

        var box = Assert.Single(World.FindAll<DialogBox>());
        Assert.Equal("a|b", box.Dialog.Message);
        // The open dialog covers this button, so the tap must not reach it.
        host.Tap(below);
        host.Tap(box.noButton!);
        // The answer is not delivered during the tap itself but on the next frame.
        Assert.Empty(heard);
        host.Step();
        Assert.Equal(["42 N"], heard);
        Assert.Empty(World.FindAll<DialogBox>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_key_quits_only_when_confirmed_even_with_the_pointer_switched_off(bool confirmed)
    {
        Install(new());
        // The game may have switched the pointer off when the back key is pressed; the dialog must
        // still take taps.
        Pointer.Enabled = false;
        Bridge.CallAction_Void(ZRNativeAction.ACTION_VOID_CONFIRM_QUIT, "");
        host.Run(0.5f);
        var box = World.Find<DialogBox>()!;
        host.Tap(confirmed ? box.yesButton : box.noButton!);
        host.Step();

        Assert.False(box.Exists());
        Assert.Equal(confirmed, FrameLoop.IsQuitRequested);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_closes_once_whatever_happens_to_the_clock_the_tweens_and_the_scene(bool closedEarly)
    {
        var ads = Install(new());
        ads.ShowRewardedVideo("4", "coins");
        // Even the start event waits for a frame, so nothing is heard during the call.
        Assert.Empty(heard);

        // A stopped clock, a second request, killed tweens and a new scene all hit the running
        // video. It must still report one start and one close.
        Clock.Scale = 0;
        host.Run(1);
        ads.ShowRewardedVideo("4", "coins");
        Tween.KillAll();
        World.Load(new Template("Other", _ => { }));
        host.Run(1.8f);
        // The tap comes 2.8 seconds in, before the video would end by itself. Closing then gives
        // no reward and reports UserCancel.
        if (closedEarly) host.Tap(World.Find<AdCard>()!.closeButton);
        host.Run(5);

        Assert.Equal(
            [new RewardedVideoStartEvent("coins"),
                new RewardedVideoCloseEvent("coins", !closedEarly, closedEarly ? UserCancel : None)],
            heard);
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Banners_and_interstitials_appear_only_as_placeholders(bool placeholders)
    {
        var ads = Install(new() { PlaceholderAds = placeholders });
        // Without a cooldown, a refusal can only be the NotReady expected when placeholders are
        // off.
        ads.SetInterstitialCooldown(0);
        ads.ShowBanner(AdsSystem.AdsPosition.Bottom);
        ads.ShowInterstitial("7");
        host.Run(4);

        Assert.Equal(placeholders, ads.IsAdsReallyVisible());
        Assert.Equal([new InterstitialCloseEvent("7", placeholders, placeholders ? None : NotReady)], heard);
    }

    [Fact]
    public void Only_web_pages_are_opened()
    {
        Install(new() { Browser = page => heard.Add(page.AbsoluteUri) });
        // Files, other schemes, bare paths and an empty address are dropped; only the https page
        // reaches the browser.
        foreach (var address in (string[])["file:///etc/passwd", "market://details?id=x", "/bin/sh", "", "https://example.com/a"])
            Bridge.OpenURL(address, openInApp: true);
        Assert.Equal(["https://example.com/a"], heard);
    }

    [Fact]
    public void The_device_id_survives_a_restart()
    {
        Install(new());
        var id = Bridge.GetDeviceUID();
        // The restart and a fresh install come between the two reads, so the second id has to come
        // from what was stored.
        host.Restart();
        DesktopPhone.Install(new());
        Assert.NotEmpty(id);
        Assert.Equal(id, Bridge.GetDeviceUID());
    }

    private AdsSystem Install(PhoneSettings settings)
    {
        BuiltInResources.Install();
        DesktopPhone.Install(settings);
        Bridge.Start();
        // The handlers are registered before the ads system is handed out, so a test cannot miss
        // an early event.
        container.RegisterEvent<RewardedVideoStartEvent>(e => heard.Add(e));
        container.RegisterEvent<RewardedVideoCloseEvent>(e => heard.Add(e));
        container.RegisterEvent<InterstitialCloseEvent>(e => heard.Add(e));
        return container.GetSystem<AdsSystem>();
    }
}
