using Engine.Sound;

namespace ZRLibraryEngineSound;

/// <summary>One clip, loaded on first use, and the way it is played.</summary>
public sealed class ReferenceAudioClipItemInfo
{
    public const string ClearedName = "null";

    public string nameStr = ClearedName;
    public AudioClipInfo? audioClipInfo;
    public string audioClipFullPath = "";
    public string audioClipGuid = "";
    private SoundClip? _cachedClip;

    public ReferenceAudioClipItemInfo()
    {
    }

    public ReferenceAudioClipItemInfo(string path, AudioClipInfo? timing = null)
    {
        (audioClipFullPath, audioClipInfo) = (path, timing);
        nameStr = Path.GetFileNameWithoutExtension(path);
    }

    public static ReferenceAudioClipItemInfo Cleared() => new();

    public bool HasClip => !RuntimeUtils.IsNullOrEmpty(audioClipFullPath);

    /// <summary>A load that failed is tried again at the next request.</summary>
    public SoundClip? GetReferenceClip() =>
        !HasClip ? null : _cachedClip.Exists() ? _cachedClip : _cachedClip = SoundManager.LoadAudioClip(audioClipFullPath);

    public SoundClip? GetReferenceClip(SoundSource? source) => GetReferenceClip();

    public double GetAudioClipLength() => GetReferenceClip()?.Seconds ?? 0;

    /// <summary>The timing, made on first request; an end of 0 becomes the end of the clip.</summary>
    /// <param name="force">Starts again from a record of defaults.</param>
    public AudioClipInfo GetAudioClipInfo(bool force = false)
    {
        if (force)
            audioClipInfo = null;
        audioClipInfo ??= new AudioClipInfo();
        var length = GetAudioClipLength();
        if (audioClipInfo.endTime == 0)
            audioClipInfo.endTime = length;
        if (audioClipInfo.loopEnd == 0)
            audioClipInfo.loopEnd = length;
        return audioClipInfo;
    }

    public double GetActualLength() => GetAudioClipInfo().ClipLength;

    public void Init(string path, string name)
    {
        (audioClipFullPath, nameStr, _cachedClip) = (path, name, null);
        audioClipInfo = new AudioClipInfo();
    }

    public void Clear()
    {
        (audioClipInfo, audioClipFullPath, audioClipGuid, nameStr, _cachedClip) = (null, "", "", ClearedName, null);
    }
}
