using Engine.Sound;

namespace ZRLibraryEngineSound;

/// <summary>The groups of the mixer as a tree, in pre-order: its root, then "Master" with the groups below it.</summary>
public sealed record MixerListAsset(List<MixerTreeElement> mixerList)
{
    public MixerTreeElement? RootItem => mixerList.FirstOrDefault();

    public MixerTreeElement? GetElementByID(int id) => mixerList.Find(element => element.TreeTempID == id);

    public bool IsRepeatName(string name) =>
        mixerList.Exists(element => element.name.ToLowerInvariant() == name.ToLowerInvariant());

    /// <summary>The temporary id of the master group when it stands where it should; -1 otherwise.</summary>
    public int GetMasterID() =>
        mixerList is [_, { depth: 1, name: SoundFileUtil.masterGroupName } master, ..] ? master.TreeTempID : -1;
}

/// <summary>What a node of the mixer tree stands for.</summary>
public enum AudioMixerType { Root, Mixer, GroupMaster, Group }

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
