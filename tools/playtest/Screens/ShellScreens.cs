/*
 * Pairs names with actions for the title, the launcher's popups, the phone's cards and small
 * messages. Many ignore the session they are given and reach the popup through a static instance
 * or build a node with no parent. Timing matters for the passing ones: ScreensVerb takes its
 * picture 1.5 seconds after the action returns, so the tip, delayed by 1, appears shortly before
 * it.
 */
using Desktop.Phone;
using Playtest.Playing;
using ZRLibraryEngineAntiAddiction;

namespace Playtest.Screens;

/// <summary>The title, what the launcher may have to ask or say, and the game's small messages.</summary>
internal static class ShellScreens
{
    public static readonly (string Name, Action<GameSession> Show)[] All =
    [
        ("tip", Tip),
        ("speech-bubble", SpeechBubble),
        ("launch-title", Title),
        ("launch-update-offered", _ => AOTUIPopupCanUpdate.instance.Show()),
        ("launch-update-needed", _ => AOTUIPopupForceUpdate.instance.Show()),
        ("launch-minor", _ => AOTUIPopupMinorRestriction.instance.Show()),
        ("launch-minor-time-up", _ => AOTUIPopupMinorRestriction2.instance.Show()),
        ("launch-privacy", _ => Node.Build("Privacy", null, UserPrivacyScript.Build)),
        ("launch-real-name", _ => Node.Build("RealName", null, RealNameAuthenticationScript.Build)),
        ("phone-video", _ => AdCard.Play(rewarded: true, _ => { })),
        ("phone-break", _ => AdCard.Play(rewarded: false, _ => { })),
        ("phone-dialog", _ => ZRNative.Instance.CallAction_Void(ZRNativeAction.ACTION_VOID_CONFIRM_QUIT, "")),
    ];

    private static void Title(GameSession game)
    {
        // The session has already launched past the title, so the host is restarted before Boot
        // runs the start again. Nothing waits here; the settling time decides how far the start
        // has come in the picture.
        game.Host.Restart();
        Boot.Start();
    }

    // It is soon gone, so it comes shortly before the picture.
    private static void Tip(GameSession game) =>
        Tween.Later(1, () => game.Architecture.SendCommand(new CommonTipCommand("Common_NoNet")));

    private static void SpeechBubble(GameSession game)
    {
        var bubble = ResourceUtil.InstantiateDump(CommonDialogueController.TemplatePath, game.MainPage.popupUITrans.Node)!
            .Require<CommonDialogueController>();
        // The text is set before the effect plays, and the duration of 5 outlasts the settling
        // time before the picture.
        bubble.SetTipText(LanguageTableUtil.GetString("Order_1_Dialog")!);
        bubble.PlayEffect(duration: 5);
    }
}
