/*
 * Turns pointer events into a shade on the face, a squash of the node's scale and the Clicked
 * event. A press stores the resting scale and shrinks the node; the release tweens back to it, and
 * Rest then restores it exactly and forgets it. Disabling the component goes straight to Rest.
 */
using Engine.Input;

namespace Engine.Canvas;

/// <summary>Reports a click on its node or a graphic below it, and gives way a little while it is held.</summary>
public class PushButton : UiComponent, IHandlesPress, IHandlesRelease, IHandlesClick
{
    private const float HeldBrightness = 0.9f, DisabledBrightness = 0.72f, SinkSeconds = 0.06f, RiseSeconds = 0.18f;

    [Transient] private Tween? _squash;
    [Transient] private Vec3? _restingScale;

    /// <summary>The graphic that darkens.</summary>
    public UiGraphic? Face;
    public Label? Caption;

    /// <summary>1 leaves the scale alone, for a button that a script animates.</summary>
    public float HeldScale = 0.94f;

    public event Action? Clicked;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            Shade(held: false);
        }
    } = true;

    protected bool CanAct => Interactable && GroupsAllowInteraction;

    public virtual void OnPress(PointerEvent pointer)
    {
        if (!CanAct) return;
        Shade(held: true);
        if (HeldScale == 1) return;
        // Kept if already set: a second press during the rise would otherwise store a
        // half-squashed scale as the resting one, and the button would shrink for good.
        _restingScale ??= Node.Scale;
        Squash(HeldScale, SinkSeconds);
    }

    public virtual void OnRelease(PointerEvent pointer)
    {
        Shade(held: false);
        // Nothing to undo if the press was refused or HeldScale is 1, as no resting scale was
        // stored.
        if (_restingScale is not null) Squash(1, RiseSeconds).Eased(Ease.OutBack).Then(Rest);
    }

    public virtual void OnClick(PointerEvent pointer)
    {
        // Checked again here, since the button may have been switched off between press and click.
        if (CanAct) Clicked?.Invoke();
    }

    protected internal override void OnEnable() => Shade(held: false);

    protected internal override void OnDisable() => Rest();

    private Tween Squash(float share, float seconds)
    {
        // The running tween is ended first so that two never drive the scale at once.
        _squash?.Kill();
        return _squash = Node.ScaleTo(_restingScale!.Value * share, seconds).Unscaled();
    }

    private void Rest()
    {
        _squash?.Kill();
        Node.Scale = _restingScale ?? Node.Scale;
        (_squash, _restingScale) = (null, null);
    }

    private void Shade(bool held) => Face?.Brightness = !Interactable ? DisabledBrightness : held ? HeldBrightness : 1;
}
