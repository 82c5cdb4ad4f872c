namespace Game.App;

/// <summary>Changes one of the player's settings and reports it.</summary>
public abstract class SettingCommand : AbstractCommand
{
    /// <summary>The numbers by which analytics know the settings.</summary>
    protected enum Setting
    {
        Music = 2,
        Effects = 3,
        Vibration = 4,
        Language = 5,
    }

    protected SettingsViewModel Settings => this.GetSystem<SettingsSystem>().GetDefaultSettingsViewModel();

    /// <summary>Flips a switch and says whether it is now on.</summary>
    protected bool Flip(BindableProperty<bool> isOn, Setting setting)
    {
        isOn.Value = !isOn.Value;
        this.Report(new BrasslogSettingEvent((int)setting, isOn.Value ? 1 : 0));
        return isOn.Value;
    }
}

/// <summary>Switches the sound effects on or off.</summary>
public sealed class ChangeSFXstateCommand : SettingCommand
{
    protected override void OnExecute() =>
        SoundManager.ExecuteEvent(Flip(Settings.SfxOn, Setting.Effects) ? "UnMuteOther" : "MuteOther");
}

/// <summary>Switches the music on or off.</summary>
public sealed class ChangeMusicStateCommand : SettingCommand
{
    protected override void OnExecute() =>
        SoundManager.ExecuteEvent(Flip(Settings.BgmOn, Setting.Music) ? "UnMuteBGM" : "MuteBGM");
}

/// <summary>Switches vibration on or off.</summary>
public sealed class ChangeShakeStateCommand : SettingCommand
{
    protected override void OnExecute() => Flip(Settings.ShakeOn, Setting.Vibration);
}

/// <summary>Changes the game's language to the one with this name, such as "English".</summary>
public sealed class ChangeLanguageCommand(string language) : SettingCommand
{
    protected override void OnExecute()
    {
        Settings.Language.Value = language;
        this.Report(new BrasslogSettingEvent((int)Setting.Language, "", language));
    }
}
