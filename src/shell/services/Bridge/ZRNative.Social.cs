/*
 * Turns calls for statistics, mail, photo sharing, scores and the more-game button into an action
 * code with one text, passed to Send. IsMoreGameEnabled uses Ask instead, because it needs the
 * answer at once. Where a text carries several values they are joined by commas or bars, so their
 * order and separator are a contract with the receiving side.
 */
using static KORVEL.ZRNativeAction;

namespace KORVEL;

public abstract partial class ZRNative
{
    public virtual void OpenURL(string url, bool openInApp = false) => Device.OpenPage(url);
    public virtual void Login() { }
    public virtual void InstallShortcut(string msg) { }
    public virtual void CheckShortcutInstalled() { }
    public virtual void StatsEvent(string eventId, params string[] values) =>
        Send(ACTION_VOID_STATS, string.Join(',', [eventId, .. values]));

    public virtual void SendEMail(string allInOne) => Send(ACTION_VOID_SENDMAIL, allInOne);

    /// <summary>
    /// Goes through the overload with one text, so overriding that one changes both.
    /// </summary>
    public virtual void SendEMail(string toAddress, string subject, string content, string attachment) =>
        SendEMail($"{toAddress}|{subject}|{content}|{attachment}");

    /// <summary>
    /// The social id comes first in the text although it is the last parameter.
    /// </summary>
    public virtual void SocialUploadPhoto(string photoFileName, string description, string socialId) =>
        Send(ACTION_VOID_UPLOAD_PHOTO_SOCIAL, $"{socialId}|{photoFileName}|{description}");

    public virtual void SharePhoto(string photoFileName, string description, string socialId) =>
        SocialUploadPhoto(photoFileName, description, socialId);

    public virtual void RichSharePhoto(string photoFileName, string description, string URL, string hashTag) =>
        Send(ACTION_VOID_IOS_RICH_SHARE_PHOTO, $"{photoFileName}|{description}|{URL}|{hashTag}");

    public abstract void SaveTextureToSystemAlbum(Texture texture, string folderName);
    public abstract void SaveLastScreenshotToSystemAlbum(string folderName);

    public virtual void GameCenterLogin() => Send(_ACTION_VOID_GAMECENTER_LOGIN);
    public virtual void GameCenterShowLeaderBoard() => Send(_ACTION_VOID_GAMECENTER_SHOW_LEADERBOARD);
    public virtual void GameCenterShowAchievement() => Send(_ACTION_VOID_GAMECENTER_SHOW_ACHIEVEMENT);

    public virtual void GameCenterSubmitScore(long score, string category) =>
        Send(_ACTION_VOID_GAMECENTER_SUBMIT_SCORE, Invariant($"{score},{category}"));

    /// <summary>
    /// The invariant culture matters here: 33.333 must become 33.33, since a decimal comma would
    /// read as the separator before the achievement.
    /// </summary>
    public virtual void GameCenterSubmitAchievement(float percent, string achievement) =>
        Send(_ACTION_VOID_GAMECENTER_SUBMIT_ACHIEVEMENT, Invariant($"{percent:F2},{achievement}"));

    public void ShowMoreGame() { }
    public void HideMoreGame() { }
    public void InitPromote() { }
    public void ShowPromoteInter() { }
    public void NavigateToMiniGame(string packageId) => Send(ACTION_VOID_TO_MINIGAME, packageId);
    public void HideMoreGameButton() => Send(_ACTION_VOID_MOREGAME_HIDE_BUTTON);
    public void ShowMoreGameDialog(string thisAppId, string defUrl) =>
        Send(_ACTION_VOID_MOREGAME_SHOW_DIALOG, $"{thisAppId},{defUrl}");
    /// <summary>
    /// Only "0" means disabled; another answer, even an empty one, counts as enabled.
    /// </summary>
    public bool IsMoreGameEnabled() => Ask(_ACTION_RETSTR_GET_MOREGAME_ENABLED) != "0";
    public void RequestMoreGameData() => Send(_ACTION_VOID_CALLBACK_MOREGAME_DATA_READY);
    public void ReportMoreGameShow(string param) => Send(_ACTION_VOID_MOREGAME_BUTTON_SHOW, param);
    public void ReportMoreGameClick(string param) => Send(_ACTION_VOID_MOREGAME_BUTTON_CLICK, param);

    /// <summary>
    /// The text's order differs from the parameters': the colour moves ahead of the id and address.
    /// Position -1, -1, size 200 by 80, id app, address page, colour '1' and a wanted callback give
    /// "-1,-1,200,80,1,app,page,1".
    /// </summary>
    public void ShowMoreGameButton(
        int x, int y, int w, int h, string thisAppId, string defUrl, char textColor, bool clickCallback) =>
        Send(_ACTION_VOID_MOREGAME_SHOW_BUTTON,
            Invariant($"{x},{y},{w},{h},{textColor},{thisAppId},{defUrl},{Flag(clickCallback)}"));

    public void UpdateMoreGameData(string thisAppId)
    {
        // Before Start has run, this logs the error, asks the application to quit and sends
        // nothing.
        if (RequireStarted("KORVEL.ZRNative.Instance.Start not right, Call Application.Quit"))
            Send(_ACTION_VOID_MOREGAME_UPDATE, ",0," + thisAppId);
    }
}
