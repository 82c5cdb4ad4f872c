using Engine.Sound;
using ZRLibraryEngineSound.Framework;

namespace ZRLibraryEngineSound;

/// <summary>
/// A spoken line. It plays in the language of the settings; once that language turned out to have no clip, it plays
/// the English one until the language changes.
/// </summary>
public sealed class SoundVoiceContainer : ZRSoundConfig, ICanGetAllReferenceAudioClip, INeedFixAudioClipName
{
    public ReferenceMultiAudioClipBox mReferenceMultiAudioClipBox = new();
    private bool _useEnglishVoice;
    private ZRLanguage? _currentUseLanguage;

    public SoundVoiceContainer() => mSoundSourceConfig.mAudioLimitBox.limitSound = true;

    /// <summary>The language for which the English choice was made; none before the first play.</summary>
    public ZRLanguage? CurrentUseLanguage => _currentUseLanguage;

    /// <summary>Playable in the chosen language, or else in English when there is an English line.</summary>
    public override bool CanPlay => base.CanPlay || GetClipName() == "" && HasEnglishVoice() && base.CanPlay;

    public override void Init(ContainerType type)
    {
        base.Init(type);
        var language = RuntimeUtils.GetNowLanguage();
        _currentUseLanguage = language;
        mReferenceMultiAudioClipBox = new ReferenceMultiAudioClipBox();
        mReferenceMultiAudioClipBox.clipInfoList.Add(new() { language = language });
    }

    /// <summary>Whether the English line is in force, forgetting that choice when the settings' language has changed.</summary>
    public bool HasUseEnglishVoice()
    {
        var language = RuntimeUtils.GetNowLanguage();
        if (language == _currentUseLanguage)
            return _useEnglishVoice;
        if (SoundManager.IsStarted)
            ZRSoundSystem.instance.VoiceLanguage = language;
        (_currentUseLanguage, _useEnglishVoice) = (language, false);
        return false;
    }

    public void SetUseEnglishVoice() => _useEnglishVoice = true;

    public string GetEnglishClipName() => mReferenceMultiAudioClipBox.GetClipName(ZRLanguage.English);

    /// <summary>Asked when the chosen language has nothing to say: turns to English if English has a line.</summary>
    public bool HasEnglishVoice()
    {
        if (HasUseEnglishVoice())
            return true;
        if (RuntimeUtils.GetNowLanguage() == ZRLanguage.English || GetEnglishClipName() == "")
            return false;
        SetUseEnglishVoice();
        return true;
    }

    public override ReferenceAudioClipItemInfo? GetAudioClipItemInfo(int index) => Box?.GetAudioClipItemInfo(index);

    public List<string> GetAllReferenceAudioClipNameList() =>
        mReferenceMultiAudioClipBox.GetAllReferenceAudioClipNameList(Language);

    public void AddEmptyAudioClip() => Edited(() => mReferenceMultiAudioClipBox.AddAudioClip(Language, new()));

    public void AddAudioClip(ReferenceAudioClipItemInfo item) =>
        Edited(() => mReferenceMultiAudioClipBox.AddAudioClip(Language, item));

    public SoundClip? GetAudioClipByIndex(int index) => mReferenceMultiAudioClipBox.GetAudioClipByIndex(Language, index);

    public void SetAudioClipByIndex(int index, ReferenceAudioClipItemInfo item) =>
        Edited(() => Box?.SetAudioClipByIndex(index, item));

    public string GetAudioClipName(int index) => mReferenceMultiAudioClipBox.GetAudioClipName(Language, index);

    public int GetUseIndex() => mReferenceMultiAudioClipBox.GetUseIndex(Language);

    public void SetUseIndex(int index) => Edited(() => mReferenceMultiAudioClipBox.SetUseIndex(Language, index));

    public void RemoveByIndex(int index) => Edited(() => Box?.RemoveByIndex(index));

    public bool HasSetAudioClip() => mReferenceMultiAudioClipBox.HasSetAudioClip(Language);

    public bool HasThisAudioClip(string name) => Box?.clipInfoList.Exists(item => item.nameStr == name) ?? false;

    public void RefreshClipIfSame(ReferenceAudioClipItemInfo item) => Box?.RefreshClipIfSame(item);

    public void FixAudioClipName()
    {
    }

    private ZRLanguage Language => HasUseEnglishVoice() ? ZRLanguage.English : RuntimeUtils.GetNowLanguage();

    private ReferenceAudioClipBox? Box => mReferenceMultiAudioClipBox.GetReferenceAudioClipBoxByLanguage(Language);

    private void Edited(Action edit)
    {
        edit();
        this.OnDataChange();
    }
}
