namespace Game.Rules;

/// <summary>A dialog: animated in, stacked above those that are open, animated out and destroyed.</summary>
public class UIPopupBase : BehaviourController
{
    private const string ShowCurvePath = "Contents/Common/Curves/PopupShow.asset";
    private const string CloseCurvePath = "Contents/Common/Curves/PopupClose.asset";
    private const float OpeningScale = 0.4f;

    /// <summary>
    /// How long the buttons of a popup that has just opened take no press, however quick its opening: a player tapping
    /// away at the kitchen when it comes must not hit the button that now lies where the tap was aimed.
    /// </summary>
    public const float DeafSeconds = 0.5f;

    /// <summary>The panel that the built-in animations scale.</summary>
    public Node content = null!;

    /// <summary>Plays <see cref="openAni"/> and <see cref="closeAni"/>, if named, in place of the built-in ones.</summary>
    public MotionSequencerController? sequencer;

    public string openAni = "";
    public string closeAni = "";

    /// <summary>The shade under the top popup.</summary>
    public Node? underMask;

    /// <summary>Keeps the pointer off the popup while it animates or is covered.</summary>
    public Node? overMask;

    public Node? closeBtn;
    public float showDuration = 0.1f;
    public float closeDuration = 0.1f;
    public bool showImmediately;
    public bool closeImmediately;
    public string openSound = "SFX_Common_UI_Popup";

    /// <summary>Runs after the popup has left the stack.</summary>
    public Action? OnClose;

    /// <summary>Whether the popup is open, on top and not closing. This is not the component's <c>Enabled</c>.</summary>
    protected bool enabled;

    private bool _isClosing;
    private float _openedAt;

    /// <summary>Opens a popup. It is shown and stacked when this returns, and the caller fills it afterwards.</summary>
    public static T Create<T>(string templatePath, Node? parent = null) where T : UIPopupBase
    {
        var name = typeof(T).Name;
        if (string.IsNullOrEmpty(templatePath))
            throw new ArgumentException("templatePath is null:" + name);
        var template = Content.Load<Template>(templatePath)
            ?? throw new ArgumentException($"Couldn't Find Popup:{name},{templatePath}");
        var node = template.Instantiate(parent ?? World.Find(SceneRootWords.PopupRootName, includeHidden: true));
        var popup = node.Get<UIPopupBase>() ?? throw new ArgumentException($"Get UIPopupBase Error:{name},{templatePath}");
        UiRect.Of(node).AnchoredPosition = Vec2.Zero;
        popup.Show();
        popup.GetSystem<UIPopupSystem>().PushPopup(popup);
        return (popup as T)!;
    }

    public virtual void Show()
    {
        enabled = true;
        ShowPopupAni(showImmediately);
    }

    /// <summary>The show animation has ended. The mask lifts when the popup has been open for a moment.</summary>
    public virtual void ShowComplete()
    {
        var wait = _openedAt + DeafSeconds - Clock.UnscaledTime;
        if (wait <= 0 || overMask is null)
            overMask?.Active = !enabled;
        else
            Tween.Later(wait, () => overMask.OrNull()?.Active = !enabled).Unscaled();
    }

    /// <summary>Another popup covers this one.</summary>
    public virtual void Pause()
    {
        if (enabled)
            SetCovered(true);
    }

    /// <summary>This is the top popup again. One that is closing stays so, or it could be closed twice.</summary>
    public virtual void Resume()
    {
        if (!enabled && !_isClosing)
            SetCovered(false);
    }

    /// <summary>Does nothing while the popup is covered or already closing.</summary>
    public virtual void Close(bool immediately = false)
    {
        if (!enabled)
            return;
        (enabled, _isClosing) = (false, true);
        ClosePopupAni(immediately);
    }

    /// <summary>The close animation has ended.</summary>
    public virtual void CloseComplete()
    {
        this.GetSystem<UIPopupSystem>().PopPopup(this);
        OnClose?.Invoke();
    }

    protected override void OnCreate()
    {
        if (closeBtn is not null)
            UIObject.Get(closeBtn).SetClick(OnCloseButton);
    }

    protected virtual void ShowPopupAni(bool immediately)
    {
        if (openSound != "")
            SoundManager.ExecuteEvent(openSound);
        _openedAt = Clock.UnscaledTime;
        overMask?.Active = true;
        if (sequencer is not null && openAni != "")
            sequencer.PlayTrack(openAni, ShowComplete);
        else if (immediately)
            ShowComplete();
        else
        {
            var fullSize = content.Scale;
            content.Scale = fullSize * OpeningScale;
            ScaleContent(fullSize, showDuration, ShowCurvePath).Then(ShowComplete);
        }
    }

    protected virtual void ClosePopupAni(bool immediately)
    {
        overMask?.Active = true;
        if (sequencer is not null && closeAni != "")
            sequencer.PlayTrack(closeAni, Leave);
        else if (immediately)
            Leave();
        else
            ScaleContent(Vec3.Zero, closeDuration, CloseCurvePath).Then(Leave);
    }

    [DataAsset(ShowCurvePath)]
    private static AnimationCurveAsset ShowCurve() => Curve.Through((0, 0), (0.3f, 0.85f), (0.6f, 1.08f), (1, 1));

    [DataAsset(CloseCurvePath)]
    private static AnimationCurveAsset CloseCurve() => Curve.Through((0, 0), (0.3f, -0.04f), (1, 1));

    private Tween ScaleContent(Vec3 to, float seconds, string curvePath)
    {
        content.KillTweens();
        return content.ScaleTo(to, seconds).Eased(Content.Load<AnimationCurveAsset>(curvePath)).Unscaled();
    }

    private void SetCovered(bool covered)
    {
        enabled = !covered;
        underMask?.Active = !covered;
        overMask?.Active = covered;
    }

    private void OnCloseButton()
    {
        if (enabled)
            Close(closeImmediately);
    }

    private void Leave()
    {
        CloseComplete();
        Node.Destroy();
    }
}
