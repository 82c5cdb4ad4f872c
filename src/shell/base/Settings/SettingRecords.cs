namespace Shell.Base;

/// <summary>One entry of a list of settings.</summary>
public sealed class keyValuePair
{
    public string key = "";
    public string value = "";
}

/// <summary>One channel through which a web build is published.</summary>
public sealed class H5ChannelAds
{
    public string channelNameRemark = "";
    public DeployTargetEnum channelType;
    public string appID = "";
    public string appSecret = "";
    public int userActionSetId;
    public string[] ads = [];
    public bool IsKeepDataEngineWebFile;
    public bool IsKeepCodeEngineWebFile;
}

/// <summary>How one sound is played, as a table would describe it.</summary>
public sealed class SoundBaseInfo
{
    public string? Key, Category, Name, PlayMode;
    public float Duration, Delay;
    public bool IsLoop;
    public string? MutexSoundID, MutexAndStopSoundID;
    public float Volume;
    public int FadeInCurveId, FadeOutCurveId;
    public float FadeInTime, FadeOutTime, PitchMin, PitchMax;
}
