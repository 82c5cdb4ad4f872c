using Engine.Input;

namespace Engine.Canvas;

/// <summary>A button that is on or off, and shows one of two nodes accordingly.</summary>
public class Switch : PushButton
{
    private bool _isOn;

    public Node? OnLook, OffLook;

    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (value == _isOn) return;
            Show(value);
            Changed?.Invoke(value);
        }
    }

    /// <summary>Sets the state without reporting it.</summary>
    public void Show(bool on)
    {
        _isOn = on;
        OnLook?.Active = on;
        OffLook?.Active = !on;
    }

    public override void OnClick(PointerEvent pointer)
    {
        if (CanAct) IsOn = !IsOn;
        base.OnClick(pointer);
    }
}
