namespace ZRLibraryEngineSound;

/// <summary>The entries of the editor's menu that makes a new event for a container.</summary>
public enum CreateEventType
{
    Play, Stop, Pause, Resume, Break, SetVolume, ResetVolume, SetPitch, ResetPitch, Mute, UnMute, SetLPF, ResetLPF,
    SetHPF, ResetHPF,
}
