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

    public SubEventExecuteType ExecuteType => IsControlAll ? SubEventExecuteType.ControlAll
        : IsNoEnterTreeEvent ? SubEventExecuteType.NoEnterTreeEvent
        : IsGameSyncs ? SubEventExecuteType.GameSyncs
        : SubEventExecuteType.Normal;

    /// <summary>The name of what it aims at: a container, or a game sync's group.</summary>
    public string TargetName => Element?.name ?? Box.GroupName;
}

/// <summary>What an action aims at: a container, everything, a game sync, or a bus switch of the player's.</summary>
public enum SubEventExecuteType { Normal, ControlAll, GameSyncs, NoEnterTreeEvent }
