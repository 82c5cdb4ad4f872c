/*
 * Gives each action of a sound event a bit of its own, so that whole families can be joined in a
 * mask. The last three entries are such masks, not single actions.
 */
namespace ZRLibraryEngineSound;

/// <summary>What an action does. It carries one flag; a mixture does nothing.</summary>
[Flags]
public enum ExecuteSoundType : long
{
    Play = 1L << 0, Stop = 1L << 1, StopAll = 1L << 2,
    Pause = 1L << 3, PauseAll = 1L << 4, Resume = 1L << 5, ResumeAll = 1L << 6, Break = 1L << 7,
    SetVolume = 1L << 8, ResetVolume = 1L << 9, ResetVolumeAll = 1L << 10,
    SetPitch = 1L << 11, ResetPitch = 1L << 12, ResetPitchAll = 1L << 13,
    Mute = 1L << 14, UnMute = 1L << 15, UnMuteAll = 1L << 16,
    MuteBGM = 1L << 17, UnMuteBGM = 1L << 18, MuteOther = 1L << 19, UnMuteOther = 1L << 20,
    SetLPF = 1L << 21, ResetLPF = 1L << 22, ResetLPFAll = 1L << 23,
    SetHPF = 1L << 24, ResetHPF = 1L << 25, ResetHPFAll = 1L << 26,
    MuteSFX = 1L << 27, UnMuteSFX = 1L << 28, MuteVO = 1L << 29, UnMuteVO = 1L << 30,
    /// <summary>
    /// The flags pass bit 31 here, so they need a long and the 1L: an int 1 shifted by 32 would
    /// wrap round to bit 0, which is Play.
    /// </summary>
    SetGameParameter = 1L << 31, ResetGameParameter = 1L << 32,
    EnableState = 1L << 33, DisableState = 1L << 34, SetState = 1L << 35, SetSwitch = 1L << 36,

    ExecuteAll = StopAll | PauseAll | ResumeAll | ResetVolumeAll | ResetPitchAll | UnMuteAll | ResetLPFAll | ResetHPFAll,
    NoEnter = MuteBGM | UnMuteBGM | MuteOther | UnMuteOther | MuteSFX | UnMuteSFX | MuteVO | UnMuteVO,
    ControlAll = ExecuteAll | NoEnter,
}
