namespace Shell.Assets;

/// <summary>The command form of <see cref="LaunchSystem.Launch"/>.</summary>
public sealed class LaunchCommand(bool hotUpdate, bool autoStart, bool forceUpdateCheck) : AbstractCommand
{
    protected override void OnExecute() => this.GetSystem<LaunchSystem>().Launch(hotUpdate, autoStart, forceUpdateCheck);
}
