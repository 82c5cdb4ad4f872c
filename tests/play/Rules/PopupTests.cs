using Engine.Input;
using Game.Levels;
using Playtest.Walkthroughs;

namespace Play.Tests.Rules;

public sealed class PopupTests
{
    [Fact]
    public Task A_covered_popup_cannot_close_and_the_game_resumes_with_the_last_one() => OwnProcess.Run(game =>
    {
        var (pauses, resumes) = (game.Record<GamePauseEvent>(), game.Record<GameResumeEvent>());
        var under = game.OpenCard(2, locked: true);
        var closings = 0;
        under.OnClose += () => closings++;
        var over = UIPopupBase.Create<UIPopupComingSoon>(UIPopupComingSoon.TemplatePath);

        under.Close(immediately: true);
        Assert.False(game.Player.CanPress(under.closeBtn!) || under.playBtn.Node.IsShown);
        game.Player.Tap(over.okBtn);
        Assert.Equal((2, 0, under), (pauses.Count, resumes.Count, game.TopPopup));

        // A popup that comes and goes meanwhile must not bring a closing one back to life.
        under.Close();
        UIPopupBase.Create<UIPopupComingSoon>(UIPopupComingSoon.TemplatePath).Close(immediately: true);
        Assert.True(under.overMask!.Active);
        game.Player.Wait(1);
        Assert.Equal((1, 1, false), (closings, resumes.Count, under.Exists()));
    });

    [Fact]
    public Task A_button_ignores_a_hasty_second_tap_a_drag_and_a_blocked_screen() => OwnProcess.Run(game =>
    {
        var (button, clicks) = (game.OpenCard(1).playBtn, 0);
        button.SetClick(() => clicks++);

        game.Player.TapNow(button);
        Pointer.Press();
        game.Player.Release();
        game.Player.Wait(0.3f);
        game.Player.Press(button);
        game.Player.MoveToPixel(Pointer.Position + Vec2.Right * 80);
        game.Player.Release();
        game.Player.Wait(0.3f);
        Global.BlockUI = true;
        game.Player.Tap(button);
        Assert.Equal(1, clicks);

        Global.BlockUI = false;
        game.Player.Tap(button);
        Assert.Equal(2, clicks);
    });

    /// <summary>A finger that was already down on the kitchen when the clock ran out cannot take the offer as it lifts.</summary>
    [Fact]
    public Task A_press_begun_before_a_popup_opened_cannot_click_its_button() => OwnProcess.Run(game =>
    {
        game.Enter(1);
        game.TapPause();
        game.Tap<UIPopupPause>(pause => pause.resumeButton);
        game.Player.PressAt((0, -2));
        game.Player.WaitUntil(() => game.TopPopup is UIPopupRebirth, game.Recipes.GetLimitTime() + 2);
        var offer = game.AwaitPopup<UIPopupRebirth>();
        var face = offer.firstFreeBtn.Node.Require<UiRect>();
        game.Player.MoveToPixel(face.ToScreen(face.Area.Center));
        game.Player.Release();
        game.Player.Wait(0.5f);
        Assert.Same(offer, game.TopPopup);
        Assert.Equal("00:00", PlayingTool.Instance.text.Text);

        game.Player.Tap(offer.firstFreeBtn);
        game.Player.WaitUntil(() => game.TopPopup is null);
        Assert.Equal("01:00", PlayingTool.Instance.text.Text);
    });

    /// <summary>
    /// A player tapping away at the kitchen as the clock runs out must not take, or turn down, the offer that opens under
    /// the finger: its buttons take no tap for a moment, though its opening is over sooner.
    /// </summary>
    [Fact]
    public Task The_buttons_of_a_popup_that_has_just_opened_take_no_tap() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level1>(), game.Player);
        player.Tap(level.meatPress);
        game.Architecture.SendEvent(new IncreaseTimeEvent(1 - game.Recipes.GetLimitTime()));
        player.WaitUntil(() => game.TopPopup is UIPopupRebirth, seconds: 3);
        var (offer, opened) = ((UIPopupRebirth)game.TopPopup!, Clock.UnscaledTime);

        void TapFreeAt(float seconds)
        {
            player.WaitUntil(() => Clock.UnscaledTime >= opened + seconds, seconds: 1);
            var face = offer.firstFreeBtn.Node.Require<UiRect>();
            Pointer.MoveTo(face.ToScreen(face.Area.Center));
            Pointer.Press();
            player.Release();
            player.Wait(0.2f);
        }

        TapFreeAt(0.35f);
        Assert.Equal((offer, "00:00"), (game.TopPopup, PlayingTool.Instance.text.Text));
        TapFreeAt(UIPopupBase.DeafSeconds + 0.2f);
        player.WaitUntil(() => game.TopPopup is null);
        Assert.Equal("01:00", PlayingTool.Instance.text.Text);
    });

    /// <summary>
    /// Behind the offer of more time the kitchen stands still: a pancake done in the pan has as long to burn when the game
    /// goes on as it had when the offer came, and the spatula that the finger still held then, long after the clock ran
    /// out, was let go, so that the finger that still moves over the pan turns nothing.
    /// </summary>
    [Fact]
    public Task The_kitchen_stands_still_behind_the_offer_of_more_time() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Leve27>(), game.Player);
        Level27Walkthrough.MixBatter(player, level);
        Level27Walkthrough.LightAndOil(player, level);
        player.Carry(level.spoon, [level.cakeContainer1], until: () => level.cakeState1.Value != Leve27.cake_empty,
            tip: level.pointSpoon);
        player.WaitUntil(() => level.cakeState1.Value == Leve27.cake_face1_cooked, seconds: Leve27.FaceTime + 2);
        var cooked = Clock.UnscaledTime;
        var left = TimeSpan.ParseExact(PlayingTool.Instance.text.Text, @"mm\:ss", null).TotalSeconds;
        game.Architecture.SendEvent(new IncreaseTimeEvent(-(int)left + 1));

        player.Press(level.spatula);
        player.MoveTo(level.finishedCakeContainerList[0].Node.XY, tip: level.pointSpatula,
            until: () => game.TopPopup is not null);
        player.WaitUntil(() => game.TopPopup is UIPopupRebirth, seconds: PlayingTool.FingerWaitSeconds + 3,
            what: "the offer of more time");
        var offered = Clock.UnscaledTime;
        player.MoveTo(level.cakeContainer1.Node.XY, speed: 0.5f);
        player.Wait(Leve27.BurnTime);
        Assert.Equal((Leve27.cake_face1_cooked, 0), (level.cakeState1.Value, level.spatulaState.Value));
        Assert.Null(Global.TouchObj);
        player.Release();

        game.Tap<UIPopupRebirth>(offer => offer.firstFreeBtn);
        player.WaitUntil(() => game.TopPopup is null);
        var closed = Clock.UnscaledTime;
        player.WaitUntil(() => level.cakeState1.Value != Leve27.cake_face1_cooked, seconds: Leve27.BurnTime);
        // It burns when it has been done for its burn time, the time behind the offer not counted.
        var rest = Leve27.BurnTime - (offered - cooked);
        Assert.InRange(Clock.UnscaledTime - closed, rest - 0.5f, rest + 0.5f);
        Assert.True(closed - offered > Leve27.BurnTime);
    });

    [Fact]
    public Task The_settings_step_round_the_languages_and_are_kept() => OwnProcess.Run(game =>
    {
        var settings = UIPopupBase.Create<UIPopupGameSetting>(UIPopupGameSetting.TemplatePath);

        game.Player.Tap(settings.languageLastButton);
        Assert.Equal("Français", settings.language.Text);
        game.Player.Tap(settings.languageNextButton);
        game.Player.Tap(settings.languageNextButton);
        game.Player.Tap(settings.sfxButton);
        game.Player.Tap(settings.privacyPolicyButton);
        game.ClosePopups();
        game.Relaunch();

        var kept = game.Architecture.GetModel<SettingsModel>().Repository;
        Assert.Equal(("Russian", false, true), (kept.Language, kept.SfxOn, kept.BgmOn));
    });
}
