using Engine.Input;

/// <summary>
/// Turns the press, release, drag, click and double-click notifications of whatever input relay it is paired with into
/// callbacks, and keeps the touch's positions in pixels.
/// </summary>
public sealed class UiEventDelegate : Component
{
    public delegate void EventParams(UiEventDelegate relay);

    public event EventParams? OnTouchBegin, OnTouchEnd, OnMoving, OnDoubleTouch, OnSingleClick;

    public Vec2 PixelTouchBeginPos { get; private set; }
    public Vec2 PixelLastTouchPos { get; private set; }

    /// <summary>The movement in the last frame.</summary>
    public Vec2 PixelOffsetPos { get; private set; }

    /// <summary>From the press to the last position.</summary>
    public Vec2 PixelTotalOffsetPos { get; private set; }

    public void OnPress(bool pressed)
    {
        if (pressed)
        {
            PixelTouchBeginPos = PixelLastTouchPos = Pointer.Position;
            OnTouchBegin?.Invoke(this);
            return;
        }

        Follow();
        OnTouchEnd?.Invoke(this);
    }

    public void OnDrag(Vec2 delta)
    {
        Follow();
        OnMoving?.Invoke(this);
    }

    public void OnClick() => OnSingleClick?.Invoke(this);

    public void OnDoubleClick() => OnDoubleTouch?.Invoke(this);

    private void Follow()
    {
        PixelOffsetPos = Pointer.Current.Delta;
        PixelLastTouchPos = Pointer.Position;
        PixelTotalOffsetPos = PixelLastTouchPos - PixelTouchBeginPos;
    }
}
