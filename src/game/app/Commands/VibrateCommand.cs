namespace Game.App;

/// <summary>One haptic pulse, from 1 (light) to 3 (heavy), unless the player has switched vibration off.</summary>
public sealed class VibrateCommand(int type) : AbstractCommand
{
    protected override void OnExecute()
    {
        if (this.GetSystem<SettingsSystem>().GetDefaultSettingsViewModel().ShakeOn.Value)
            ZRNative.Instance.PlayUIImpactFeedback(type);
    }
}
