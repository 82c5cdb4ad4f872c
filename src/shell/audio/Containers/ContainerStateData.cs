/*
 * Stores the volume, pitch and filter offsets of one state, named by its id, and gives them out by
 * SoundProperty.
 */
namespace ZRLibraryEngineSound;

/// <summary>The offsets that apply while one state is current.</summary>
public sealed class ContainerStateData
{
    public string stateElementGuid = "";
    public float volume, pitch, lpf, hpf;

    public ContainerStateData()
    {
    }

    public ContainerStateData(string state, float volume, float pitch, float lpf, float hpf) =>
        (stateElementGuid, this.volume, this.pitch, this.lpf, this.hpf) = (state, volume, pitch, lpf, hpf);

    /// <summary>
    /// The last arm takes every property not named above it.
    /// </summary>
    public float this[SoundProperty property] => property switch
    {
        SoundProperty.Volume => volume,
        SoundProperty.Pitch => pitch,
        SoundProperty.Lpf => lpf,
        _ => hpf,
    };

    /// <summary>
    /// stateElementGuid is left alone, so the target still belongs to its own state.
    /// </summary>
    public void PasteValue(ContainerStateData other) =>
        (volume, pitch, lpf, hpf) = (other.volume, other.pitch, other.lpf, other.hpf);
}
