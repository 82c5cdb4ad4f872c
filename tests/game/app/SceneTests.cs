/*
 * Checks scene changes and what runs within a scene: the hold for a video, the tip, the sliding
 * HUD part and the bursts under taps. The tests send commands or events through Rules, or call a
 * system directly, and then advance host, because most results appear only as frames pass.
 * OpenBareScene loads a scene with just a PBase root, while AwaitMainPage waits for the real
 * loader to settle on P001. Several tests set Clock.Scale first, since what becomes of it is what
 * they check.
 */
using static KORVEL.EngineAd.Runtime.AdsSystem;

namespace Game.Tests.App;

public sealed class SceneTests : RulesFixture
{
    private static LoadSceneSystem Loader => Rules.GetSystem<LoadSceneSystem>();

    [Fact]
    public void A_change_of_scene_clears_the_old_state_ignores_further_requests_and_starts_the_scene_once()
    {
        var (starts, reports) = (Watch<LoadingCompleteEvent>(), Watch<BrasslogEvent>());
        var oldTween = Tween.Later(60, () => { });
        (Clock.Scale, Global.IsStartPlaying, Global.InLevel) = (0, true, true);

        Rules.SendCommand(new GotoSceneCommand(PageNumber.P001));
        // This request comes while the first is still in progress and must be dropped. If Level1
        // won, AwaitMainPage would never see P001 and would time out.
        Rules.SendCommand(new GotoSceneCommand(PageNumber.Level1));
        Assert.True(Global.BlockUI && Global.BlockInteract);
        AwaitMainPage();

        Assert.Single(starts);
        Assert.Equal(1, Clock.Scale);
        Assert.False(oldTween.IsAlive || Global.IsStartPlaying || Global.InLevel || Global.BlockUI || Global.BlockInteract);
        // Single also fails if loading was reported twice.
        Assert.Equal("1", reports.Single(report => report.ActionName == "loading").Parameters["v2"]);
    }

    [Fact]
    public void A_scene_that_cannot_be_loaded_leads_back_to_the_main_page()
    {
        Rules.SendCommand(new GotoSceneCommand(PageNumber.P000));
        AwaitMainPage();
        Assert.Contains(host.Errors, error => error.Contains("P000Welcome could not be loaded"));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void A_video_holds_the_game_and_a_refused_one_leaves_it_alone(float scaleAtVideo, float scaleAtRefusal)
    {
        OpenBareScene();
        Clock.Scale = scaleAtVideo;
        Rules.SendEvent(new RewardedVideoStartEvent("first"));
        // The refusal of a second video arrives while the first still plays, so it must not
        // release the hold.
        Rules.SendEvent(new RewardedVideoCloseEvent("second", false, AdsFailReason.PlayingRewardedVideo));
        Assert.Equal(0, Clock.Scale);
        // Closing puts back the scale that held when the video began, not simply 1: in the first
        // case a game already paused stays paused.
        Rules.SendEvent(new RewardedVideoCloseEvent("first", true, AdsFailReason.None));
        Assert.Equal(scaleAtVideo, Clock.Scale);

        // No video started for this refusal. The scale is now the opposite of the one held
        // earlier, so restoring a stale value would show.
        Clock.Scale = scaleAtRefusal;
        Rules.SendEvent(new RewardedVideoCloseEvent("third", false, AdsFailReason.NotReady));
        Assert.Equal(scaleAtRefusal, Clock.Scale);
    }

    [Fact]
    public void A_new_tip_replaces_the_old_one_and_goes_away_even_while_the_game_is_paused()
    {
        OpenBareScene();
        Clock.Scale = 0;
        Rules.SendEvent(new RewardedVideoCloseEvent("", false, AdsFailReason.NotReady));
        Rules.SendEvent(new RewardedVideoCloseEvent("", false, AdsFailReason.NetworkNotReachable));
        host.Step(2);
        Assert.Equal("Please check your connection.",
            Assert.Single(World.FindAll<CommonTipController>()).Node.GetBelow<Label>()!.Text);

        // The scale is still 0, so the tip can leave only if its time does not depend on the game
        // clock.
        host.Run(3);
        Assert.Empty(World.FindAll<CommonTipController>());
    }

    [Fact]
    public void A_part_of_the_hud_slides_out_while_time_stands_still_and_ends_where_it_was_last_sent()
    {
        var part = OpenBareScene().anchorUITrans.Box("Part", (100, 0), (50, 50));
        part.Node.Add<UIAnimationMove>().anchorPos = AnchorPos.Left;
        var parts = Rules.GetSystem<UIAnimationMoveSystem>();
        host.Step();
        Clock.Scale = 0;

        parts.DoAnimationMove(false);
        host.Run(0.5f);
        Assert.Equal(-300, part.AnchoredPosition.X, precision: 1);
        // The part rested at x 100 and went out to -300. Coming back to 100 shows that its resting
        // place was kept while it was away.
        parts.DoAnimationMove(true);
        host.Run(0.5f);
        Assert.Equal(100, part.AnchoredPosition.X, precision: 1);
    }

    [Fact]
    public void Taps_reuse_the_bursts_that_are_over()
    {
        var root = OpenBareScene();
        root.Node.Add<ParticlePoolController>().camera = Camera.Main;
        host.Tap((200, 200));
        host.Tap((300, 300));
        // Both bursts end in this time, so the third tap finds idle ones: still two children, one
        // of them active.
        host.Run(3);
        host.Tap((740, 960));

        Assert.Equal(2, root.netWorkUITrans.Node.Children.Count);
        var burst = Assert.Single(root.netWorkUITrans.Node.Children, child => child.Active);
        Assert.Equal(2, burst.Position.X, precision: 2);
        Assert.Equal(1, burst.WorldScale.X, precision: 2);
    }

    private PBase OpenBareScene()
    {
        World.Load(new Template("Bare", root => root.SceneRoot<PBase>(PageNumber.P001)));
        host.Step(3);
        return World.Find<PBase>()!;
    }

    /// <summary>
    /// Steps one frame per check for at most twenty seconds of real time. The errors are joined
    /// only after the wait has ended, so a timeout reports what went wrong during it.
    /// </summary>
    private void AwaitMainPage() => Assert.True(SpinWait.SpinUntil(() =>
    {
        host.Step();
        return Loader is { CurrentSceneId: PageNumber.P001, IsLoading: false };
    }, TimeSpan.FromSeconds(20)), string.Join('\n', host.Errors));
}
