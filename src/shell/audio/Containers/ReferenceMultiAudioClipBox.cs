using Engine.Sound;

namespace ZRLibraryEngineSound;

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
