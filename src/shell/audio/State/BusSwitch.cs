/*
 * Holds each on-off switch as an integer preference, where 0 means muted and 1, or nothing stored,
 * means on. Execute turns sound events into writes to the three shared instances, Of finds the one
 * that governs a container type, and IsMute has the stored text checked before its first read
 * relies on it.
 */
namespace ZRLibraryEngineSound;

/// <summary>One of the player's three on-off switches, kept in the preferences.</summary>
public sealed class BusSwitch(string preference)
{
    public static readonly BusSwitch BGM = new(SoundPlayDataModel.prefsName_BGM);
    public static readonly BusSwitch SFX = new(SoundPlayDataModel.prefsName_SFX);
    public static readonly BusSwitch VO = new(SoundPlayDataModel.prefsName_VO);

    /// <summary>
    /// Set by the first read, so later reads skip the text check; the Resetting handler clears it,
    /// and the next read checks again.
    /// </summary>
    private bool _isChecked;

    static BusSwitch() => FrameLoop.Resetting += () => BGM._isChecked = SFX._isChecked = VO._isChecked = false;

    /// <summary>Whether the switch is off.</summary>
    public bool IsMute
    {
        get
        {
            if (!_isChecked)
                PutRightWhatIsStored();
            return Preferences.GetInt(preference, 1) == 0;
        }
        private set => Preferences.Set(preference, value ? 0 : 1);
    }

    /// <summary>The switch that silences leaves of a kind.</summary>
    public static BusSwitch? Of(ContainerType type) => type switch
    {
        ContainerType.BGM => BGM,
        ContainerType.SoundSFX => SFX,
        ContainerType.SoundVoice => VO,
        _ => null,
    };

    // A value other than 0 or 1 is no setting of the player's; the switch goes back on.
    private void PutRightWhatIsStored()
    {
        _isChecked = true;
        if (!Preferences.Has(preference) || Preferences.GetString(preference) is "0" or "1")
            return;
        // Logged before the write below, which replaces the text quoted here.
        Log.Error($"The preference {preference} holds \"{Preferences.GetString(preference)}\", which is no switch, so it is on");
        IsMute = false;
    }

    public static void Execute(ExecuteSoundType type)
    {
        // The Other pair moves SFX and VO together and leaves BGM alone; a type outside these
        // pairs changes nothing.
        if (type is ExecuteSoundType.MuteBGM or ExecuteSoundType.UnMuteBGM)
            BGM.IsMute = type == ExecuteSoundType.MuteBGM;
        else if (type is ExecuteSoundType.MuteSFX or ExecuteSoundType.UnMuteSFX)
            SFX.IsMute = type == ExecuteSoundType.MuteSFX;
        else if (type is ExecuteSoundType.MuteVO or ExecuteSoundType.UnMuteVO)
            VO.IsMute = type == ExecuteSoundType.MuteVO;
        else if (type is ExecuteSoundType.MuteOther or ExecuteSoundType.UnMuteOther)
            SFX.IsMute = VO.IsMute = type == ExecuteSoundType.MuteOther;
    }
}
