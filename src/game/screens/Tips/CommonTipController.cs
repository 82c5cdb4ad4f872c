namespace Game.Screens;

/// <summary>A line of text that pops up, floats for a moment and removes itself.</summary>
public sealed class CommonTipController : BehaviourController
{
    public const string TemplatePath = "Contents/Common/Templates/UI/CommonTip.template";

    private const string ShowTrack = "Show";

    public UiRect rectTrans = null!;
    public LocaleController mTipText = null!;
    public MotionSequencerController sequencer = null!;

    /// <summary>The tip that is showing.</summary>
    public static CommonTipController? CommonTip { get => field.OrNull(); set; }

    public void SetTipText(string text)
    {
        mTipText.LocaleKey = text;
        rectTrans.AnchoredPosition = Vec2.Zero;
        sequencer.PlayTrack(ShowTrack, Node.Destroy);
    }

    protected override void OnDestroy() => sequencer.Kill();

    [Template(TemplatePath)]
    private static void Build(Node root)
    {
        var tip = root.Add<CommonTipController>();
        tip.rectTrans = UiRect.Of(root);
        var pill = root.Picture("Ui_PillDark", size: (940, 170)).Untouchable();
        tip.mTipText = pill.Label("", lines: 2).Tinted(Color.White).Outlined().Localised();

        // Tips answer buttons on popups, behind which the game's time stands still.
        tip.sequencer = root.Tracks(unscaled: true);
        tip.sequencer.Add(ShowTrack).PopIn(pill, 0.25f).Wait(1.8f).Scale(pill, 0, 0.2f, Ease.InBack);
    }
}
