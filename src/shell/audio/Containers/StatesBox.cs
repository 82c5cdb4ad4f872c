namespace ZRLibraryEngineSound;

/// <summary>What a container adds to its properties in each state of some state groups.</summary>
public sealed class StatesBox
{
    public readonly List<ContainerStateGroup> groupData = [];
}

/// <summary>The offsets for the states of one group.</summary>
public sealed record ContainerStateGroup(string stateGroupGuid, List<ContainerStateData> statesData)
{
    public ContainerStateData? GetStateData(string stateId)
    {
        foreach (var state in statesData)
            if (state.stateElementGuid == stateId)
                return state;
        return null;
    }
}

/// <summary>The offsets that apply while one state is current.</summary>
public sealed record ContainerStateData(string stateElementGuid, float volume, float pitch, float lpf, float hpf)
{
    public float this[SoundProperty property] => property switch
    {
        SoundProperty.Volume => volume,
        SoundProperty.Pitch => pitch,
        SoundProperty.Lpf => lpf,
        _ => hpf,
    };
}

/// <summary>The properties that states offset and events set and reset.</summary>
public enum SoundProperty { Volume, Pitch, Lpf, Hpf }
