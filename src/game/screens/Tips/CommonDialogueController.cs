namespace Game.Screens;

/// <summary>A speech bubble that grows with its text, fades in, holds and fades out.</summary>
public sealed class CommonDialogueController : BehaviourController
{
    public const string TemplatePath = "Contents/Common/Templates/UI/CommonDialogue.template";

    private const float FadeSeconds = 0.2f;

    public UiGroup canvasGroup = null!;
    public Label mTipText = null!;
    public UiRect frameRectTrans = null!;
    public FitToContent contentSizeFitter = null!;
    public float textMinHeight = 150;

    /// <summary>Shows a text as given; it is no key.</summary>
    public void SetTipText(string text)
    {
        mTipText.Text = text;
        contentSizeFitter.Fit();
        frameRectTrans.Height = Math.Max(mTipText.Rect.Height, textMinHeight);
    }

    /// <param name="duration">How long the bubble stays between its two fades.</param>
    /// <param name="callback">Runs when it has gone.</param>
    public void PlayEffect(float duration, Action? callback = null) =>
        Tween.Sequence().Append(Fade(0, 1)).Wait(duration).Append(Fade(1, 0)).For(this).Then(() => callback?.Invoke());

    protected override void OnCreate() => canvasGroup.Alpha = 0;

    [Template(TemplatePath)]
    private static void Build(Node root)
    {
        const float width = 720, rim = 30;
        var frame = root.Stretched().Box("Frame", size: (width, 150));
        frame.Bubble(default, frame.Size).Stretched(-rim).Untouchable();
        var text = frame.Label("", width: width - rim).With(label => label.Shrinks = false);
        root.Add(new CommonDialogueController
        {
            canvasGroup = root.UiGroup(),
            mTipText = text,
            frameRectTrans = frame,
            contentSizeFitter = text.Node.Add<FitToContent>(),
        });
    }

    private Tween Fade(float from, float to) => Tween.Between(from, to, FadeSeconds, alpha => canvasGroup.Alpha = alpha);
}
