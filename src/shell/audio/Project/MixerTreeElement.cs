using Engine.Sound;

namespace ZRLibraryEngineSound;

/// <summary>The node that stands for one mixer group.</summary>
public sealed class MixerTreeElement(string name, int depth, AudioMixerType audioMixerType = AudioMixerType.Group)
    : AudioTreeElement(name, depth, AudioTreeType.Mixers)
{
    private SoundGroup? m_AudioGroup;

    public AudioMixerType audioMixerType { get; } = audioMixerType;
    public string fullPath { get; private set; } = "";

    /// <summary>The group of the node's name in the project's mixer; loaded again after a rename.</summary>
    public SoundGroup? audioMixer
    {
        get
        {
            if (fullPath == "")
                RefreshFullPath();
            return m_AudioGroup = SoundFileUtil.MixerGroup(fullPath, name, m_AudioGroup);
        }
    }

    public bool MixerIsNull => !m_AudioGroup.Exists();

    public void RefreshFullPath() => fullPath = SoundFileUtil.SoundMixerPath;

    public override TreeElement? Clone() => CloneAs(new MixerTreeElement(name, depth, audioMixerType));
}
