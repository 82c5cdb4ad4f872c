using Engine.Sound;

namespace ZRLibraryEngineSound;

/// <summary>The mixer group that a container plays into.</summary>
public sealed class AudioMixerGroupBox
{
    public bool isNoParentMixer;
    public bool overrideParent;
    public string audioGroupName = SoundFileUtil.masterGroupName;
    private string _fullPath = "";
    private SoundGroup? mAudioGroup;

    /// <summary>The group of that name in the project's mixer, loaded again when the name has changed.</summary>
    public SoundGroup? AudioGroup
    {
        get
        {
            if (_fullPath == "")
                _fullPath = SoundFileUtil.SoundMixerPath;
            return mAudioGroup = SoundFileUtil.MixerGroup(_fullPath, audioGroupName, mAudioGroup);
        }
    }
}
