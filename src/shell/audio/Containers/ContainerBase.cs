namespace ZRLibraryEngineSound;

/// <summary>The kinds of node in the container tree.</summary>
public enum ContainerType
{
    Root, ActorMixer, SwitchContainer, RandomContainer, SequenceContainer, BlendContainer,
    SoundSFX, SoundVoice, SoundEmpty, BGM, AudioClipContainer, VirtualFolder,
}

/// <summary>Whether a parent chooses once for each play, or goes on choosing.</summary>
public enum PlayModeType { Step, Continue }

/// <summary>The definition of one node of the container tree.</summary>
public abstract class ContainerBase : Asset
{
    public readonly SoundSourceConfig mSoundSourceConfig = new();
    public readonly RTPCBox rtpcBox = new();
    public readonly StatesBox targetStates = new();
    private bool _enableState = true;

    public StatesBox? GetStateBox() => _enableState && targetStates.groupData.Count > 0 ? targetStates : null;

    public void ChangeEnabledState(bool enabled) => _enableState = enabled;
}

/// <summary>Plays nothing itself; its properties apply to everything below it.</summary>
public sealed class MixerContainer : ContainerBase;

/// <summary>Plays all its children together.</summary>
public sealed class BlendContainer : ContainerBase;
