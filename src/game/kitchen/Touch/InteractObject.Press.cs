using Engine.Input;

namespace Game.Kitchen;

public partial class InteractObject
{
    /// <summary>False makes it a thing to tap.</summary>
    public bool canDrag = true;

    public bool hasEffect;
    public TouchEffect touchEffect = new();
    public bool touchVibrate;
    public int vibrateLevel = 1;

    /// <summary>When above 0, the vibration repeats for this long.</summary>
    public float vibrateTime;

    public float vibrateInterval = 0.1f;
    public string? beginDragSound = "SFX_Tips_Common_Supplies";
    public string? clickSound = "";

    [Transient] protected bool _isTouch;
    [Transient] protected bool _isDrag;

    // Whether a release handler is running, and whether it has taken the object over.
    private bool _releasing, _takenOver;
    protected Tween? _touchSeq;

    public bool CanDrag { get => canDrag; set => canDrag = value; }
    public bool HasEffect { get => hasEffect; set => hasEffect = value; }

    protected bool TakesDrags => canDrag && _isDrag && !Global.BlockInteract;

    /// <summary>Whether the finger holds it and drags it now.</summary>
    public bool IsDragged => _isTouch && TakesDrags;

    /// <summary>Whether the finger is down on it now, dragging it or not.</summary>
    public bool IsPressed => _isTouch && !Global.BlockInteract;

    public void SetClick(TouchHandler? onClick) => _onClick = onClick;
    public void SetClick(Action onClick) => _onClick = Adapt(onClick);
    public void ClearClick() => _onClick = null;

    /// <summary>
    /// Forgets the press in progress, so that its release is ignored. Nothing is held any more, so the hints that wait for
    /// empty hands may come again.
    /// </summary>
    public void ResetTouch()
    {
        (_isTouch, _isDrag) = (false, false);
        if (Global.TouchObj == this)
            Global.TouchObj = null;
    }

    /// <summary>
    /// Takes the object from the finger for the script to move, also from a release handler: the release neither drops
    /// it in a container nor sends it home.
    /// </summary>
    public void TakeFromFinger()
    {
        if (_releasing)
            _takenOver = true;
        else if (_isTouch)
            InteractUtil.InterruptEvent(this);
    }

    public override void OnPress(PointerEvent pointer)
    {
        if (Global.BlockInteract)
            return;
        (Global.TouchObj, _isTouch) = (this, true);
        this.SendEvent(new PointerDownEvent(this));
        this.GetSystem<RecipeSystem>().StartCooking();
        StopSpringBack();
        Tween.Kill(TweenIds.Adsorb(Node));
        _onDown?.Invoke(Node, pointer);
        if (hasEffect && !IsTurning)
            PlayTouchEffect(touchEffect.Scale, touchEffect.Rotation);
        if (!canDrag)
            return;
        _isDrag = true;
        TryVibrate();
        InteractUtil.PlaySound(beginDragSound);
        Grab(FingerPoint(pointer));
    }

    public override void OnDragBegin(PointerEvent pointer)
    {
        if (TakesDrags)
            _onBeginDrag?.Invoke(Node, pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (!TakesDrags)
            return;
        _dragWorldPos = FingerPoint(pointer) + (correctDragOffset ? -GripLead : _dragOffset);
        _onDrag?.Invoke(Node, pointer);
        if (landsWhileHeld && IsDragged)
            LandIfOverPlace();
    }

    /// <summary>
    /// Gives the press that holds this object to <paramref name="next"/>, which the finger then holds as if it had been
    /// put down on it where it is: a whisk that lands in a bowl becomes the one that stirs there, and the finger that
    /// brought it stirs on without lifting. Nothing happens once the finger is up.
    /// </summary>
    public void PassPressTo(InteractObject next)
    {
        if (!Pointer.IsHeld || Pointer.Current.Pressed != Node)
            return;
        ResetTouch();
        Pointer.HandOver(next.Node);
    }

    public override void OnRelease(PointerEvent pointer)
    {
        if (!_isTouch)
            return;
        (_isTouch, Global.TouchObj) = (false, null);
        this.SendEvent(new PointerUpEvent(this));
        (_releasing, _takenOver) = (true, false);
        _onUp?.Invoke(Node, pointer);
        if (IsTurning)
        {
            _releasing = false;
            return;
        }

        if (hasEffect)
            PlayTouchEffect(_saveScale, _saveRotation);

        if (_isDrag)
        {
            _isDrag = false;
            // A dragged thing trails the finger, and a quick move can end with the release before it has caught up: it
            // is let go where the finger leads it, not on whatever it was passing. A press without a move drops it where
            // it lies.
            if (pointer.IsDragging && Heading is { } finger)
                LetGoAt(finger);
            _onEndDrag?.Invoke(Node, pointer);
            _releasing = false;
            if (!_takenOver)
                CastContainer();
        }
        else if (canDrag)
        {
            // It became draggable during the press.
            _releasing = false;
            if (!_takenOver)
                Settle(goBack);
        }
        else
        {
            _releasing = false;
            TryVibrate();
            _onClick?.Invoke(Node, pointer);
            InteractUtil.PlaySound(clickSound);
        }
    }

    private void PlayTouchEffect(Vec3 scale, Vec3 rotation)
    {
        _touchSeq?.Kill();
        _touchSeq = Tween.Sequence().Append(Node.ScaleTo(scale, touchEffect.duration))
            .Join(Node.RotateTo(rotation, touchEffect.duration));
    }

    private void TryVibrate()
    {
        if (touchVibrate)
            InteractUtil.Vibrate(this, vibrateLevel, vibrateTime, vibrateInterval);
    }
}
