/*
 * Holds what the kinds of container share: sound settings, a type, and the RTPC and state boxes.
 * Create runs the constructor, then Init() for the two boxes, then Init(type) for the settings and
 * the type. The volume, pitch, delay, priority and mixer members go through mSoundSourceConfig, so
 * replacing that object changes them all at once.
 */
using Engine.Sound;

namespace ZRLibraryEngineSound;

/// <summary>The definition of one node of the container tree.</summary>
public abstract class ContainerBase : Asset, INeedInitSerialize, INeedFixMixerName
{
    public SoundSourceConfig mSoundSourceConfig = new();
    public ContainerType mContainerType;
    public RTPCBox rtpcBox = new();
    public StatesBox targetStates = new();
    private bool _enableState = true;

    /// <summary>A new definition, made by both initialisations, one after the other.</summary>
    public static T Create<T>(ContainerType type) where T : ContainerBase, new()
    {
        var container = new T();
        container.Init();
        container.Init(type);
        return container;
    }

    public ContainerType ContainerType => mContainerType;
    public bool EnableStateValue => _enableState;

    public float ContainerDelay { get => mSoundSourceConfig.mDelay; set => mSoundSourceConfig.mDelay = value; }
    public int ContainerPriority { get => mSoundSourceConfig.priority; set => mSoundSourceConfig.priority = value; }
    public float BasicContainerVolume
    {
        get => mSoundSourceConfig.GetBasicVolume();
        set => mSoundSourceConfig.SetBasicVolume(value);
    }

    public float BasicContainerPitch
    {
        get => mSoundSourceConfig.GetBasicPitch();
        set => mSoundSourceConfig.SetBasicPitch(value);
    }

    public virtual void Init()
    {
        rtpcBox = new RTPCBox();
        targetStates = new StatesBox();
    }

    public virtual void FixMixerName()
    {
    }

    /// <summary>
    /// Starts from fresh settings: a volume, pitch, delay or mixer group set before this call is
    /// lost, so set them afterwards.
    /// </summary>
    public virtual void Init(ContainerType type)
    {
        mSoundSourceConfig = new SoundSourceConfig();
        mSoundSourceConfig.Init(type);
        mContainerType = type;
        this.OnDataChange();
    }

    public virtual PlayModeType GetPlayMode() => PlayModeType.Step;

    /// <summary>
    /// Without settings the volume falls back to 0 and the pitch below to 1, while the additions
    /// come back as null.
    /// </summary>
    public float GetVolumeNew() => mSoundSourceConfig?.mVolume ?? 0;

    public float GetPitchNew() => mSoundSourceConfig?.mPitch ?? 1;

    public AdditionBasicData? GetVolumeAdd() => mSoundSourceConfig?.volumeAdd;

    public AdditionBasicData? GetPitchAdd() => mSoundSourceConfig?.pitchAdd;

    public AdditionBasicData? GetDelayAdd() => mSoundSourceConfig?.delayAdd;

    public SoundGroup? GetMixerGroup() => mSoundSourceConfig.mAudioMixerGroupBox.AudioGroup;

    public string GetMixerGroupName() => mSoundSourceConfig.mAudioMixerGroupBox.audioGroupName;

    public bool GetAudioMixerGroupOverrideParent() => mSoundSourceConfig.mAudioMixerGroupBox.overrideParent;

    public void SetMixerGroup(SoundGroup group) => SetMixerGroup(group.Name);

    public void SetMixerGroup(string groupName)
    {
        // Only the name is stored; AudioGroup looks the group up by it when next read.
        mSoundSourceConfig.mAudioMixerGroupBox.audioGroupName = groupName;
        this.OnDataChange();
    }

    public void RefreshMixerName(string groupName)
    {
        // An equal name is left alone, so OnDataChange runs only for a real change.
        if (GetMixerGroupName() != groupName)
            SetMixerGroup(groupName);
    }

    /// <summary>
    /// Null covers both cases, switched off and no groups, so callers need one test. Switching off
    /// keeps the groups for later.
    /// </summary>
    public StatesBox? GetStateBox() => _enableState && targetStates.groupData.Count > 0 ? targetStates : null;

    public void ChangeEnabledState(bool enabled) => _enableState = enabled;

    public void MarkDirty() => Log.Info($"{Name} changed");
}
