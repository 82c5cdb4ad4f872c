using Engine.Sound;

namespace ZRLibraryEngineSound;

/// <summary>A node of the container tree, which answers for the properties of its definition.</summary>
/// <param name="name">Unique in the project, so it is also the id by which others refer to the node.</param>
public sealed class ContainerTreeElement(string name, int depth, ContainerType containerType) : AudioTreeElement(name, depth)
{
    private readonly Dictionary<string, StateBoxProperty> _stateBoxProperties = [];

    public ContainerType containerType { get; } = containerType;
    public string UniqueID => name;

    /// <summary>The definition, loaded on first use. The root and folders have none.</summary>
    public ContainerBase? referenceContainer => IsOrganiser || field.Exists()
        ? field
        : field = SoundManager.LoadAsset<ContainerBase>(SoundFileUtil.ContainerPath(name));

    public SoundSourceConfig? Config => referenceContainer?.mSoundSourceConfig;

    /// <summary>The next container up. Properties are not inherited through a folder or from the root.</summary>
    public ContainerTreeElement? Above => parent is ContainerTreeElement { IsOrganiser: false } above ? above : null;

    public IEnumerable<ContainerTreeElement> Children => children.Cast<ContainerTreeElement>();

    /// <summary>Everything below, parents before their children.</summary>
    public IEnumerable<ContainerTreeElement> Descendants => Children.SelectMany(child => child.Descendants.Prepend(child));

    private bool IsOrganiser => containerType is ContainerType.Root or ContainerType.VirtualFolder;

    public bool IsWithin(TreeElement other)
    {
        for (TreeElement? element = this; element is not null; element = element.parent)
            if (element.name == other.name)
                return true;
        return false;
    }

    /// <summary>That of the nearest container, from here upwards, that has one of its own.</summary>
    public int GetPriority() => Config switch
    {
        null => SoundSource.DefaultPriority,
        { priorityOverrideParent: true } or { mAudioMixerGroupBox.isNoParentMixer: true } => Config.priority,
        _ => Above?.GetPriority() ?? SoundSource.DefaultPriority,
    };

    public float GetAuthored(SoundProperty property) => property switch
    {
        SoundProperty.Volume => Config?.mVolume ?? 0,
        SoundProperty.Pitch => Config?.mPitch ?? 1,
        SoundProperty.Lpf => Config?.mAudioPassFilter.lpfPercent ?? 0,
        _ => Config?.mAudioPassFilter.hpfPercent ?? 0,
    };

    public float GetRTPC(CurveYAxisType target) => referenceContainer?.rtpcBox.GetOffset(target) ?? 0;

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
                _stateBoxProperties[group.stateGroupGuid] = blend = new StateBoxProperty();
            sum += blend.Blend(property, state, target);
        }
        return sum;
    }

    public void EnableState(bool enabled) => referenceContainer?.ChangeEnabledState(enabled);

    /// <summary>Remembers the values reached, so that a blend starts from them even when it interrupts another.</summary>
    private sealed class StateBoxProperty
    {
        private readonly float[] values = new float[4], bases = new float[4];
        private string? _curUid;

        public float Blend(SoundProperty property, CurrentStateGroupData state, float target)
        {
            if (_curUid != state.CurrentUid)
            {
                _curUid = state.CurrentUid;
                values.CopyTo(bases, 0);
            }
            return values[(int)property] = float.Lerp(bases[(int)property], target, Math.Clamp(state.Percent, 0, 1));
        }
    }
}
