using Engine.Input;

namespace Game.Rules;

/// <summary>The button of every screen. It rests until it has sprung back, so that one tap never fires twice.</summary>
public class UIObject : EventTriggerBase
{
    /// <summary>Empty for a silent button.</summary>
    public string buttonSound = "SFX_Common_UI_Button";

    public Ease downEase = Ease.InBack;
    public float downTime = 0.1f;
    public float downScale = 0.8f;
    public Ease upEase = Ease.OutBack;
    public float upTime = 0.1f;

    /// <summary>The part that pulses to invite a tap.</summary>
    public Node? breatheSlot;

    public float breatheScale = 1.1f;
    public float breatheTime = 0.5f;
    public bool autoStart;

    /// <summary>
    /// Whether the button takes no tap until it has sprung back. One whose every tap counts, as a page arrow's, sets it
    /// off: a quick player's second tap must not be lost.
    /// </summary>
    public bool restsAfterClick = true;

    private bool _isOnDrag;
    private Vec3 pressSaveScale = Vec3.One;
    private Vec3 breatheSaveScale = Vec3.One;
    [Transient] private Tween? breathSeq;
    private bool _isTouch;

    public bool Interactable { get; set; } = true;

    private bool Accepts => Interactable && !Global.BlockUI;

    private string TweenId => $"{Node.GetHashCode()}[common_button_rotate]";

    public static UIObject Get(Node node) => node.GetOrAdd<UIObject>();

    /// <summary>Replaces the press and release callbacks. A touch that turns into a drag is no click.</summary>
    public void SetClick(TouchHandler? onClick, bool doScale = true) =>
        SetTouchEvent((_, _) => Sink(doScale), (node, pointer) =>
        {
            SpringBack();
            if (!_isOnDrag)
                onClick?.Invoke(node, pointer);
        });

    /// <inheritdoc cref="SetClick(TouchHandler, bool)"/>
    public void SetClick(Action onClick, bool doScale = true) => SetClick(Adapt(onClick), doScale);

    public void ClearClick() => ClearTouch();

    public void PlayBreathe() =>
        breathSeq ??= breatheSlot?.ScaleTo(breatheSlot.Scale * breatheScale, breatheTime).Eased(Ease.Linear).Yoyo().Unscaled();

    public void ClearBreathe()
    {
        if (breathSeq is null)
            return;
        breathSeq.Kill();
        (breathSeq, breatheSlot!.Scale) = (null, breatheSaveScale);
    }

    public override void OnPress(PointerEvent pointer)
    {
        (_isTouch, _isOnDrag) = (Accepts, false);
        if (_isTouch)
            _onDown?.Invoke(Node, pointer);
    }

    public override void OnDragBegin(PointerEvent pointer)
    {
        if (!_isTouch || !Accepts)
            return;
        _onBeginDrag?.Invoke(Node, pointer);
        _isOnDrag = true;
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (_isTouch && Accepts)
            _onDrag?.Invoke(Node, pointer);
    }

    public override void OnRelease(PointerEvent pointer)
    {
        if (!_isTouch || !Accepts)
            return;
        _onUp?.Invoke(Node, pointer);
        if (_isOnDrag)
            _onEndDrag?.Invoke(Node, pointer);
        _isOnDrag = false;
    }

    protected override void OnCreate()
    {
        pressSaveScale = Node.Scale;
        breatheSaveScale = breatheSlot?.Scale ?? breatheSaveScale;
        if (autoStart)
            PlayBreathe();
    }

    protected override void OnDestroy()
    {
        Node.KillTweens();
        breathSeq?.Kill();
    }

    private void Sink(bool doScale)
    {
        if (buttonSound != "")
            SoundManager.ExecuteEvent(buttonSound);
        breathSeq?.Pause();
        if (doScale)
            Node.ScaleTo(Vec3.All(downScale), downTime).Eased(downEase).Unscaled().WithId(TweenId);
    }

    private void SpringBack()
    {
        Interactable = !restsAfterClick;
        Node.ScaleTo(pressSaveScale, upTime).Eased(upEase).After(downTime).Unscaled().WithId(TweenId)
            .Then(() => breathSeq?.Play()).WhenKilled(() => Interactable = true);
    }
}
