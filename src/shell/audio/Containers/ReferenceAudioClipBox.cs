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
