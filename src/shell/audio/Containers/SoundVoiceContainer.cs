namespace ZRLibraryEngineSound;

/// <summary>A spoken line. It plays in the language of the settings, or in English when that one has no clip.</summary>
public sealed class SoundVoiceContainer : ZRSoundConfig
{
    public readonly Dictionary<ZRLanguage, ReferenceAudioClipBox> mReferenceMultiAudioClipBox = [];

    public SoundVoiceContainer() => mSoundSourceConfig.mAudioLimitBox.limitSound = true;

    public override ReferenceAudioClipItemInfo? GetAudioClipItemInfo() =>
        ClipIn(RuntimeUtils.GetNowLanguage()) ?? ClipIn(ZRLanguage.English);

    private ReferenceAudioClipItemInfo? ClipIn(ZRLanguage language) =>
        mReferenceMultiAudioClipBox.GetValueOrDefault(language)?.InUse is { HasClip: true } item ? item : null;
}
