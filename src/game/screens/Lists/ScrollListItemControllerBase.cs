/*
 * Passes the engine's pointer calls to the virtual OnPointer methods, which run the hooks OnClick,
 * OnDown and OnUp and then add the sound or the scaling. A subclass overrides a hook to add
 * behaviour, or an OnPointer method to replace it. ScrollAdapterControllerBase drives the same
 * scaleTransform through SetScale and DoScale for its pop-in.
 */
using Engine.Input;

namespace Game.Screens;

/// <summary>An item of a recycling list that sinks when pressed, sounds when clicked and can be selected.</summary>
public class ScrollListItemControllerBase : RecycledItem, IArchitectureUser, IHandlesClick, IHandlesPress, IHandlesRelease
{
    private const float PressedScale = 0.8f, PressSeconds = 0.1f;

    /// <summary>
    /// Governs the sinking under a press; the list's pop-in through DoScale runs either way.
    /// </summary>
    public bool doScale;

    /// <summary>What scales; the item itself unless set.</summary>
    public Node scaleTransform = null!;

    /// <summary>
    /// Null or empty makes the click silent.
    /// </summary>
    public string soundKey = "SFX_Common_UI_ButtonClick";
    public bool isSelect;

    public IArchitecture Architecture => GetArchitecture();

    public virtual string logTag => GetType().Name;

    public virtual IArchitecture GetArchitecture() => PanlorePatch.Interface;

    public virtual void Log(string message, Node? context = null) => Engine.Core.Log.Info($"[{logTag}] {message}");

    public virtual void LogWarning(string message, Node? context = null) => Engine.Core.Log.Warning($"[{logTag}] {message}");

    public virtual void LogError(string message, Node? context = null) => Engine.Core.Log.Error($"[{logTag}] {message}");

    public virtual void SetSelect(bool select) => isSelect = select;

    public void SetScale(Vec3 scale) => scaleTransform.Scale = scale;

    public void DoScale(float duration) => scaleTransform.ScaleTo(Vec3.One, duration).Eased(Ease.OutBack);

    /// <summary>
    /// The item is to be used again, and a tween still running would go on scaling it under its
    /// next content.
    /// </summary>
    public override void OnRecycled() => scaleTransform.KillTweens();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        // The hook runs before the key is read, so OnClick can still change or clear the sound.
        OnClick();
        if (!string.IsNullOrEmpty(soundKey))
            SoundManager.ExecuteEvent(soundKey);
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        OnDown();
        if (doScale)
            scaleTransform.ScaleTo(Vec3.All(PressedScale), PressSeconds).Eased(Ease.InBack);
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        OnUp();
        // The delay lets the press finish: on a very quick tap the item sinks for 0.1 seconds and
        // then grows back for 0.1.
        if (doScale)
            scaleTransform.ScaleTo(Vec3.One, PressSeconds).Eased(Ease.OutBack).After(PressSeconds);
    }

    void IHandlesClick.OnClick(PointerEvent pointer) => OnPointerClick(pointer);

    void IHandlesPress.OnPress(PointerEvent pointer) => OnPointerDown(pointer);

    void IHandlesRelease.OnRelease(PointerEvent pointer) => OnPointerUp(pointer);

    /// <summary>
    /// Keeps a node that was assigned beforehand.
    /// </summary>
    protected override void OnCreate() => scaleTransform ??= Node;

    protected virtual void OnClick() { }

    protected virtual void OnDown() { }

    protected virtual void OnUp() { }
}
