/*
 * Shows the agreement panel unless acceptance is already stored, in which case OnStart destroys
 * the node before wiring any button. Accepting stores the choice, fades the panel and destroys it.
 * Declining asks for confirmation in a message box, and only a yes there quits the application;
 * another answer leaves the panel open.
 */
using System.Collections;
using Engine.Input;

namespace ZRLibraryEngineAntiAddiction;

/// <summary>Asks the player to accept the user agreement and the privacy policy, at every start until they do.</summary>
public sealed class UserPrivacyScript : ModalPanel
{
    /// <summary>
    /// The key's presence counts as acceptance, not its value, so storing 0 would not withdraw it.
    /// </summary>
    public const string agreed_user_privacy = "agreed_user_privacy";

    private const int DeclineTag = 3401;

    public Label linkText = null!;
    public PushButton disagreeBtn = null!;
    public PushButton agreeBtn = null!;

    [Template("Resources/UserPrivacy")]
    public static void Build(Node root)
    {
        var (panel, settings) = (root.Add<UserPrivacyScript>(), ConsentSettings.Instance);
        var card = panel.BuildFrame("用户协议与隐私政策", (900, 940));
        var text = $"欢迎来到厨房！开始游戏前，请仔细阅读{Link(settings.userAgreementUrl, "《用户协议》")}和"
            + $"{Link(settings.privacyPolicyUrl, "《隐私政策》")}。点击“同意”即表示您已阅读并接受以上内容。";
        panel.linkText = card.Picture("Ui_Well", (0, 70), (780, 480)).Label(text, size: 48, lines: 6).Aligned(Anchor.Left);
        panel.disagreeBtn = card.Button("不同意", (-200, -300), ButtonColor.Cream, size: (360, 156));
        panel.agreeBtn = card.Button("同意", (200, -300), size: (360, 156));

        // The address in the link tag is what LinkAt gives back in OnUpdate, which opens it.
        static string Link(string address, string name) => $"<link=\"{address}\"><color=#C73A31>{name}</color></link>";
    }

    protected override void OnStart()
    {
        if (Preferences.Has(agreed_user_privacy))
        {
            Node.Destroy();
            return;
        }

        disagreeBtn.Clicked += Decline;
        agreeBtn.Clicked += Accept;
        Run(OpenPanelRoutine());
    }

    protected override void OnUpdate()
    {
        // This reads the pointer directly and not through a button, so it has to check the blocker
        // itself; otherwise links would open during the animations.
        if (Pointer.WentDown && !BlocksInput && linkText.LinkAt(Pointer.Position) is { } address) Device.OpenPage(address);
    }

    private static void Decline() =>
        ZRNative.Instance.ShowMessageBoxYesNo("警告", "不同意用户协议，我们将无法提供游戏服务,确认继续吗？", DeclineTag, OnDeclineAnswered);

    private static void OnDeclineAnswered(int tag, string answer)
    {
        // Answers carrying another tag belong to other message boxes and are ignored.
        if (tag != DeclineTag || answer != ZRNativeAction.ACTION_RESULT_YES) return;
        Log.Error("Application.Quiting...");
        FrameLoop.RequestQuit();
    }

    private void Accept()
    {
        Preferences.Set(agreed_user_privacy, 1);
        Run(ClosePanelRoutine());
    }

    private IEnumerator ClosePanelRoutine()
    {
        yield return FadeAway();
        Node.Destroy();
    }
}
