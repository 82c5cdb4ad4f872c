using Engine.Sound;

namespace ZRLibraryEngineSound;

/// <summary>The takes of a leaf, of which one is in use.</summary>
public sealed class ReferenceAudioClipBox
{
    public List<ReferenceAudioClipItemInfo> clipInfoList = [];
    public int useIndex;

    public ReferenceAudioClipItemInfo? InUse => clipInfoList.ElementAtOrDefault(useIndex);

    public SoundClip? GetClip() => InUse?.GetReferenceClip();

    public SoundClip? GetAudioClip(SoundSource? source) => GetClip();

    public string GetAudioClipName() => InUse?.nameStr ?? "";

    public double GetAudioClipLength() => InUse?.GetAudioClipLength() ?? 0;

    public SoundClip? GetAudioClipByIndex(int index) => clipInfoList.ElementAtOrDefault(index)?.GetReferenceClip();

    public string GetAudioClipName(int index) => clipInfoList.ElementAtOrDefault(index)?.nameStr ?? "";

    /// <summary>A take by its index; -1 stands for the one in use.</summary>
    public ReferenceAudioClipItemInfo? GetAudioClipItemInfo(int index) =>
        clipInfoList.Count == 0 ? null : clipInfoList.ElementAtOrDefault(index == -1 ? useIndex : index);

    public bool HasSetAudioClip() => InUse?.GetAudioClipLength() > 0;

    public bool CanGetAudioData(int index) => index >= 0 && index < clipInfoList.Count;

    public List<string> GetAllReferenceAudioClipNameList() => [.. clipInfoList.Select(item => item.nameStr)];

    public void SetUseIndex(int index) => useIndex = CanGetAudioData(index) ? index : 0;

    public void AddEmpty() => clipInfoList.Add(ReferenceAudioClipItemInfo.Cleared());

    /// <summary>Adds a take and puts it in use.</summary>
    public void AddAudioClip(ReferenceAudioClipItemInfo item)
    {
        clipInfoList.Add(item);
        useIndex = clipInfoList.Count - 1;
    }

    public void SetAudioClipByIndex(int index, ReferenceAudioClipItemInfo item)
    {
        if (CanGetAudioData(index))
            clipInfoList[index] = item;
    }

    public void RemoveByIndex(int index)
    {
        if (!CanGetAudioData(index))
            return;
        clipInfoList.RemoveAt(index);
        if (index == useIndex)
            useIndex = 0;
        else if (index < useIndex)
            useIndex--;
    }

    /// <summary>Takes are stored by path, so a clip that changes under the same path needs nothing here.</summary>
    public void RefreshClipIfSame(ReferenceAudioClipItemInfo item)
    {
    }

    public void RefreshInfo()
    {
    }
}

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

/// <summary>The stretch of a clip that is played, in seconds. An end of 0 stands for the end of the clip.</summary>
public sealed record AudioClipInfo
{
    public double startTime, endTime;
    public float fadeInTime, fadeOutTime;
    public double loopStart, loopEnd;
    public bool overrideWavLoopPoints;
    public float endBlankLength;
    public CurveEase fadeInEase = CurveEase.Linear, fadeOutEase = CurveEase.Linear;

    public double ClipLength => endTime - startTime;

    /// <summary>Where a voice starts reading; nothing moves it from the start.</summary>
    public double PlayCursor => 0;
}

/// <summary>One list of takes for each language of a spoken line.</summary>
public sealed class ReferenceMultiAudioClipBox
{
    public List<ReferenceMultiAudioClipInfo> clipInfoList = [];

    /// <summary>The list of the first entry of that language.</summary>
    public ReferenceAudioClipBox? GetReferenceAudioClipBoxByLanguage(ZRLanguage language) =>
        clipInfoList.Find(entry => entry.language == language)?.infoBox;

    /// <summary>The clip in use in that language, or in English when the language has no list.</summary>
    public SoundClip? GetClip(ZRLanguage language, SoundSource? source = null) =>
        GetReferenceAudioClipBoxByLanguage(language)?.GetClip()
        ?? (language != ZRLanguage.English && GetReferenceAudioClipBoxByLanguage(language) is null
            ? GetReferenceAudioClipBoxByLanguage(ZRLanguage.English)?.GetClip()
            : null);

    public string GetClipName(ZRLanguage language) => GetReferenceAudioClipBoxByLanguage(language)?.GetAudioClipName() ?? "";

    public double GetClipLength(ZRLanguage language) => GetReferenceAudioClipBoxByLanguage(language)?.GetAudioClipLength() ?? 0;

    public SoundClip? GetAudioClipByIndex(ZRLanguage language, int index) =>
        GetReferenceAudioClipBoxByLanguage(language)?.GetAudioClipByIndex(index);

    public string GetAudioClipName(ZRLanguage language, int index) =>
        GetReferenceAudioClipBoxByLanguage(language)?.GetAudioClipName(index) ?? "";

    public int GetUseIndex(ZRLanguage language) => GetReferenceAudioClipBoxByLanguage(language)?.useIndex ?? 0;

    public bool HasSetAudioClip(ZRLanguage language) => GetReferenceAudioClipBoxByLanguage(language)?.HasSetAudioClip() ?? false;

    public List<string> GetAllReferenceAudioClipNameList(ZRLanguage language) =>
        GetReferenceAudioClipBoxByLanguage(language)?.GetAllReferenceAudioClipNameList() ?? [];

    public void SetUseIndex(ZRLanguage language, int index) => GetReferenceAudioClipBoxByLanguage(language)?.SetUseIndex(index);

    /// <summary>Adds a take to a language, making its list when there is none.</summary>
    public void AddAudioClip(ZRLanguage language, ReferenceAudioClipItemInfo item)
    {
        if (GetReferenceAudioClipBoxByLanguage(language) is not { } box)
            clipInfoList.Add(new ReferenceMultiAudioClipInfo { language = language, infoBox = box = new() });
        box.AddAudioClip(item);
    }
}

/// <summary>The takes of one language.</summary>
public sealed class ReferenceMultiAudioClipInfo
{
    public ZRLanguage language;
    public ReferenceAudioClipBox infoBox = new();
}

/// <summary>A value that can be changed for a while and put back.</summary>
public interface ICanUndoBasicData
{
    void SetVaryValue(float value);

    void SetAllValue(float value);

    void ResetValue();
}

/// <summary>A value as authored, and the value in force.</summary>
public sealed class UndoBasicData<T> : ICanUndoBasicData where T : struct
{
    public T mSrcValue, mVaryValue;

    public T SrcValue => mSrcValue;
    public T VaryValue => mVaryValue;

    public void Init(T value) => mSrcValue = mVaryValue = value;

    public void SetVaryValue(T value) => mVaryValue = value;

    public void SetSrcValue(T value) => mSrcValue = value;

    public void SetAllValue(T value) => Init(value);

    public void SetVaryToSrc() => mSrcValue = mVaryValue;

    public void ResetValue() => mVaryValue = mSrcValue;

    void ICanUndoBasicData.SetVaryValue(float value) => SetVaryValue((T)(object)value);

    void ICanUndoBasicData.SetAllValue(float value) => SetAllValue((T)(object)value);
}
