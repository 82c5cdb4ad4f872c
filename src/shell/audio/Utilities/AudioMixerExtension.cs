using Engine.Sound;

namespace ZRLibraryEngineSound;

/// <summary>Finds the groups of a mixer.</summary>
public static class AudioMixerExtension
{
    /// <summary>The group of that name among those of the mixer file.</summary>
    public static SoundGroup? GetGroup(this IEnumerable<SoundGroup> mixer, string name) =>
        mixer.FirstOrDefault(group => group.Name == name);

    public static SoundGroup? GetMasterGroup(this IEnumerable<SoundGroup> mixer) => mixer.GetGroup(SoundFileUtil.masterGroupName);
}
