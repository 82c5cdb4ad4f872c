namespace Game.Data;

/// <summary>The player's settings.</summary>
[KorvelBinarySerialize]
public sealed class SettingsEntry
{
    public bool SfxOn = true;
    public bool BgmOn = true;
    public bool ShakeOn = true;

    /// <summary>The name of a language; empty until one is chosen.</summary>
    public string Language = "";
}

/// <summary>The saved form of <see cref="SettingsEntry"/>.</summary>
public sealed class SettingsEntry_Wrapper : RecordWrapper<SettingsEntry>;
