namespace Game.Rules;

/// <summary>Offers the settings as values that a screen can follow.</summary>
public sealed class SettingsSystem : AbstractSystem
{
    private SettingsViewModel? _defaultSettingsViewModel;

    public SettingsViewModel GetDefaultSettingsViewModel() =>
        _defaultSettingsViewModel ??= new(this.GetModel<SettingsModel>().Repository);
}

/// <summary>The player's settings. A value set here is in the saved record at once.</summary>
public sealed class SettingsViewModel(SettingsEntry record)
{
    public readonly BindableProperty<bool> SfxOn = Mirror.Of(record.SfxOn, value => record.SfxOn = value);
    public readonly BindableProperty<bool> BgmOn = Mirror.Of(record.BgmOn, value => record.BgmOn = value);
    public readonly BindableProperty<bool> ShakeOn = Mirror.Of(record.ShakeOn, value => record.ShakeOn = value);
    public readonly BindableProperty<string> Language = Mirror.Of(record.Language, value => record.Language = value);
}
