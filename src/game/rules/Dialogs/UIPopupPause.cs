/*
 * Offers resume, restart and home on top of the shared switches. Resume just closes the popup.
 * Restart reports the level's end and replays from here, while Home closes first and then either
 * leaves at once or opens UIPopupQuitConfirm, depending on the play mode.
 */
namespace Game.Rules;

/// <summary>The pause menu of a level. A restart from here is free; going home is not, unless the level is relaxed.</summary>
public sealed class UIPopupPause : SwitchesPopup
{
    public const string TemplatePath = "Contents/Common/Templates/UIPopup/UIPopupPause.template";

    private const int FromPause = 4;

    public UIObject homeButton = null!, retryButton = null!, resumeButton = null!;

    public override void Show()
    {
        base.Show();
        // Set before either exit can ask for an interstitial. UIPopupQuitConfirm names no source
        // of its own, so its request relies on this one as well.
        Global.InterstitialSource = InterstitialSource.Pause;
    }

    public override void ShowComplete()
    {
        base.ShowComplete();
        homeButton.SetClick(Home);
        retryButton.SetClick(Retry);
        resumeButton.SetClick(() => Close());
    }

    protected override void Switch(LevelAct act, SettingCommand command)
    {
        PlayingTool.Instance.SendLevelAct(act);
        base.Switch(act, command);
    }

    [Template(TemplatePath)]
    private static void Build(Node root)
    {
        var popup = root.Popup<UIPopupPause>();
        popup.content.Mascot(Coat.Smokey, "aniIdle", (0, 300), scale: 0.7f);
        var card = popup.Panel((900, 1000), "Pause_Title", at: (0, -110));
        popup.BuildSwitches(card);
        popup.homeButton = card.TextButton("Popup_Home", (-200, -20), ButtonColor.Red, (380, 144), "Ui_Home").Tappable();
        popup.retryButton = card.TextButton("Pause_Retry", (200, -20), ButtonColor.Yellow, (380, 144), "Ui_Retry").Tappable();
        popup.resumeButton = card.TextButton("Pause_Resume", (0, -220), size: (620, 176), icon: "Ui_Play").Tappable();
    }

    private void Home()
    {
        PlayingTool.Instance.SendLevelAct(LevelAct.Home);
        // The next step hangs on OnClose, so that the confirmation or the way home follows this
        // popup's closing. It is added only on this path, which is why resuming never triggers it.
        OnClose += LeaveOrAsk;
        Close();
    }

    /// <summary>
    /// Free mode leaves directly and sends no heart command. Every other mode goes through the
    /// confirmation, which reports the quit itself, so nothing is reported before that early
    /// return.
    /// </summary>
    private void LeaveOrAsk()
    {
        if (this.GetSystem<RecipeSystem>().PlayMode != PlayMode.FreeMode)
        {
            Create<UIPopupQuitConfirm>(UIPopupQuitConfirm.TemplatePath);
            return;
        }
        PlayingTool.Instance.SendLevelEnd(LevelEnd.Quit);
        this.AskForInterstitial();
        this.GoHome();
    }

    private void Retry()
    {
        // Checked before anything is reported: a refused restart must not be logged as the end of
        // a level.
        if (!this.CheckHearts())
            return;
        PlayingTool.Instance.SendLevelAct(LevelAct.Retry);
        PlayingTool.Instance.SendLevelEnd(LevelEnd.Restart);
        this.AskForInterstitial();
        this.Replay(FromPause);
    }
}
