namespace ZRLibraryEngineSound;

/// <summary>What an action aims at.</summary>
public readonly record struct SubEventTargetData(
    ExecuteSoundType SoundType, ContainerTreeElement? Element, GameSyncsElementBox Box)
{
    private const ExecuteSoundType Syncs = ExecuteSoundType.SetGameParameter | ExecuteSoundType.ResetGameParameter
        | ExecuteSoundType.SetState | ExecuteSoundType.SetSwitch | ExecuteSoundType.EnableState | ExecuteSoundType.DisableState;

    public bool IsControlAll => (SoundType & ~ExecuteSoundType.ExecuteAll) == 0;
    public bool IsGameSyncs => (SoundType & Syncs) != 0;

    /// <summary>A bus switch, which acts at once instead of entering the queue.</summary>
    public bool IsNoEnterTreeEvent => !IsControlAll && (SoundType & ~ExecuteSoundType.NoEnter) == 0;

    public bool IsEffect => IsControlAll || IsNoEnterTreeEvent || Element is not null || !Box.IsNull;
}
