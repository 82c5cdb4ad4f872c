using Engine.Sound;

namespace ZRLibraryEngineSound;

/// <summary>The takes of a leaf, of which one is in use.</summary>
public sealed class ReferenceAudioClipBox
{
    public readonly List<ReferenceAudioClipItemInfo> clipInfoList = [];
    public int useIndex;

    public ReferenceAudioClipItemInfo? InUse => clipInfoList.ElementAtOrDefault(useIndex);
}

/// <summary>One clip, loaded on first use, and the way it is played.</summary>
public sealed class ReferenceAudioClipItemInfo(string audioClipFullPath, AudioClipInfo audioClipInfo)
{
    private SoundClip? _cachedClip;

    public bool HasClip => !RuntimeUtils.IsNullOrEmpty(audioClipFullPath);

    public SoundClip? GetReferenceClip() =>
        !HasClip ? null : _cachedClip.Exists() ? _cachedClip : _cachedClip = SoundManager.LoadAudioClip(audioClipFullPath);

    public AudioClipInfo GetAudioClipInfo()
    {
        var length = GetReferenceClip()?.Seconds ?? 0;
        if (audioClipInfo.endTime == 0)
            audioClipInfo.endTime = length;
        if (audioClipInfo.loopEnd == 0)
            audioClipInfo.loopEnd = length;
        return audioClipInfo;
    }
}

/// <summary>The stretch of a clip that is played, in seconds. An end of 0 stands for the end of the clip.</summary>
public sealed record AudioClipInfo
{
    public double startTime, endTime, loopStart, loopEnd;
    public bool overrideWavLoopPoints;
    public float fadeInTime, fadeOutTime, endBlankLength;
    public CurveEase fadeInEase = CurveEase.Linear, fadeOutEase = CurveEase.Linear;

    public double ClipLength => endTime - startTime;
}
