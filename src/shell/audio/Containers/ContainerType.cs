namespace ZRLibraryEngineSound;

/// <summary>The kinds of node in the container tree.</summary>
public enum ContainerType
{
    Root, ActorMixer, SwitchContainer, RandomContainer, SequenceContainer, BlendContainer,
    SoundSFX, SoundVoice, SoundEmpty, BGM, AudioClipContainer, VirtualFolder,
}
