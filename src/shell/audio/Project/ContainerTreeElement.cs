using Engine.Sound;

namespace ZRLibraryEngineSound;

/// <summary>A node of the container tree, which answers for the properties of its definition.</summary>
/// <param name="name">Unique in the project; the project's text uses it as the node's id too.</param>
public sealed class ContainerTreeElement(string name, int depth, ContainerType containerType, UniqueIDBox? uniqueIDBox = null)
    : AudioTreeElement(name, depth, AudioTreeType.Containers)
{
    private readonly Dictionary<string, StateBoxProperty> _stateBoxProperties = [];
    private ContainerBase? _referenceContainer;
    private string _referenceName = "";

    public ContainerType containerType { get; } = containerType;
    public UniqueIDBox uniqueIDBox { get; private set; } = uniqueIDBox ?? new(name);
    public string UniqueID => uniqueIDBox.UniqueID;
    public string fullPath { get; private set; } = "";

    /// <summary>Where the node stood in the list it was copied from; nothing reads it.</summary>
    public int subTreeIndex { get; set; }

    /// <summary>The definition, loaded on first use and kept, also through a rename. The root and folders have none.</summary>
    public ContainerBase? referenceContainer
    {
        get
        {
            if (IsOrganiser || _referenceContainer.Exists())
                return IsOrganiser ? null : _referenceContainer;
            RefreshFullPath();
            _referenceContainer = SoundManager.LoadAsset<ContainerBase>(fullPath);
            if (_referenceContainer.Exists())
                _referenceName = _referenceContainer.Name;
            return _referenceContainer;
        }
    }

    /// <summary>The name of the definition when it was loaded.</summary>
    public string ReferenceName => _referenceName;

    public SoundSourceConfig? Config => referenceContainer?.mSoundSourceConfig;

    /// <summary>The next container up. Properties are not inherited through a folder or from the root.</summary>
    public ContainerTreeElement? Above => parent is ContainerTreeElement { IsOrganiser: false } above ? above : null;

    public IEnumerable<ContainerTreeElement> Children => children.Cast<ContainerTreeElement>();

    /// <summary>A sequence has the children of its play list; other kinds those of the tree.</summary>
    public override bool hasChildren_Logic =>
        referenceContainer is SequenceContainer sequence ? sequence.SequencePlayListBox.HasPlayList : hasChildren_MainTree;

    public override bool hasChildren_SequencePlayList => containerType != ContainerType.BlendContainer && hasChildren_Logic;

    /// <summary>Whether no node of the project's list bears this name.</summary>
    public bool ContainerIsNull =>
        containerType != ContainerType.Root && ZRSoundResources.instance.treeAsset.GetContainerTreeElementByName(name) is null;

    private bool IsOrganiser => containerType is ContainerType.Root or ContainerType.VirtualFolder;

    /// <summary>The kinds that play a clip.</summary>
    public static bool IsNormalContainer(ContainerType type) =>
        type is ContainerType.SoundSFX or ContainerType.SoundVoice or ContainerType.BGM;

    public string GetUniqueID() => UniqueID;

    public void CreateUniqueID() => uniqueIDBox = UniqueIDBox.Create();

    public void RefreshFullPath() => fullPath = containerType == ContainerType.Root ? "" : SoundFileUtil.ContainerPath(name);

    public override object? GetReferenceObject() => referenceContainer;

    /// <summary>A copy under the same id, without its definition.</summary>
    public override TreeElement? Clone() => CloneAs(new ContainerTreeElement(name, depth, containerType, uniqueIDBox.Copy()));

    public bool IsWithin(TreeElement other)
    {
        for (TreeElement? element = this; element is not null; element = element.parent)
            if (element.name == other.name)
                return true;
        return false;
    }

    /// <summary>That of the nearest container, from here upwards, that decides; 128 where none does.</summary>
    public int GetPriority() => Config switch
    {
        null => SoundSource.DefaultPriority,
        { priorityOverrideParent: true } or { mAudioMixerGroupBox.isNoParentMixer: true } => Config.priority,
        _ => Above?.GetPriority() ?? SoundSource.DefaultPriority,
    };

    public float GetVolume() => GetAuthored(SoundProperty.Volume);

    public float GetPitch() => GetAuthored(SoundProperty.Pitch);

    public float GetAddVolume() => Config?.volumeAdd.GetAddition() ?? 0;

    public float GetAddPitch() => Config?.pitchAdd.GetAddition() ?? 0;

    public float GetAddDelay() => Config?.delayAdd.GetAddition() ?? 0;

    public AudioLimitBox? GetAudioLimitBox() => Config?.AudioLimitBox;

    public AudioPassFilter? TarGetPassFilter() => Config?.mAudioPassFilter;

    public float GetAuthored(SoundProperty property) => property switch
    {
        SoundProperty.Volume => Config?.mVolume ?? 0,
        SoundProperty.Pitch => Config?.mPitch ?? 1,
        SoundProperty.Lpf => Config?.mAudioPassFilter.lpfPercent ?? 0,
        _ => Config?.mAudioPassFilter.hpfPercent ?? 0,
    };

    public float GetRTPC(CurveYAxisType target) => referenceContainer?.rtpcBox.GetOffset(target) ?? 0;

    public float GetRTPCVolume() => GetRTPC(CurveYAxisType.Volume);

    public float GetRTPCPitch() => GetRTPC(CurveYAxisType.Pitch);

    public float GetRTPCDelay() => GetRTPC(CurveYAxisType.InitialDelay);

    public float GetRTPCPriority() => GetRTPC(CurveYAxisType.Priority);

    public float GetRTPCSpeakerPanning() => GetRTPC(CurveYAxisType.SpeakerPanning);

    public float GetRTPCLowPassFilter() => GetRTPC(CurveYAxisType.LowPassFilter);

    public float GetRTPCHighPassFilter() => GetRTPC(CurveYAxisType.HighPassFilter);

    public float GetStateBoxVolume(GameSyncValues syncs) => GetStateBoxOffset(SoundProperty.Volume, syncs);

    public float GetStateBoxPitch(GameSyncValues syncs) => GetStateBoxOffset(SoundProperty.Pitch, syncs);

    public float GetStateBoxLpf(GameSyncValues syncs) => GetStateBoxOffset(SoundProperty.Lpf, syncs);

    public float GetStateBoxHpf(GameSyncValues syncs) => GetStateBoxOffset(SoundProperty.Hpf, syncs);

    /// <summary>What the current states add to a property, blended while a group is in transition.</summary>
    public float GetStateBoxOffset(SoundProperty property, GameSyncValues syncs)
    {
        if (referenceContainer?.GetStateBox() is not { } box)
            return 0;
        var sum = 0f;
        foreach (var group in box.groupData)
        {
            if (syncs.GetGroupTargetState(group.stateGroupGuid) is not { } state
                || (state.CurrentUid == "" ? 0 : group.GetStateData(state.CurrentUid)?[property]) is not { } target)
                continue;
            if (!_stateBoxProperties.TryGetValue(group.stateGroupGuid, out var blend))
                _stateBoxProperties[group.stateGroupGuid] = blend = new StateBoxProperty(state.CurrentUid);
            sum += blend.Blend(property, state.CurrentUid, state.Percent, target);
        }
        return sum;
    }

    public void EnableState(bool enabled) => referenceContainer?.ChangeEnabledState(enabled);
}
