namespace Game.App;

/// <summary>Delays on game time that go on while their node is hidden and end unheard when it is destroyed.</summary>
public sealed class DelayAction : Component
{
    public void StartDelayAction(float delaySeconds, Action? action) =>
        Tween.Later(delaySeconds, () => action?.Invoke()).For(this);

    public void KillAllDelayAction() => Tween.Kill(this);

    protected override void OnDestroy() => KillAllDelayAction();
}
