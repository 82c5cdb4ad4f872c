namespace ZRLibraryEngineSound;

/// <summary>What an action aims at.</summary>
public readonly record struct SubEventTargetData(
    ExecuteSoundType SoundType, ContainerTreeElement? Element, GameSyncsElementBox Box)
{
    public bool IsControlAll => RuntimeUtils.IsExecuteAllSound(SoundType);
    public bool IsGameSyncs => RuntimeUtils.IsNoAffectedBySpecialEventType(SoundType);

    /// <summary>A bus switch, which acts at once instead of entering the queue.</summary>
    public bool IsNoEnterTreeEvent => !IsControlAll && RuntimeUtils.IsNoEnterEvent(SoundType);

    public bool IsEffect => IsControlAll || IsNoEnterTreeEvent || Element is not null || !Box.IsNull;

    /// <summary>What kind of target the action has.</summary>
    public enum ExecuteType { Normal, ControlAll, GameSyncs, NoEnterTreeEvent }

    public ExecuteType _subEventExecuteType =>
        IsControlAll ? ExecuteType.ControlAll
        : IsGameSyncs ? ExecuteType.GameSyncs
        : IsNoEnterTreeEvent ? ExecuteType.NoEnterTreeEvent
        : ExecuteType.Normal;

    public bool IsNormal => _subEventExecuteType == ExecuteType.Normal;

    /// <summary>The name of the target: a parameter, group\value, a container, a bus switch, or none for all.</summary>
    public string TargetName => _subEventExecuteType switch
    {
        ExecuteType.ControlAll => "",
        _ when RuntimeUtils.IsControlGameParameter(SoundType) => Box.GroupName ?? "",
        _ when RuntimeUtils.IsControlStateOrSwitch(SoundType) => Box.GroupName + "\\" + Box.MinUnitName,
        ExecuteType.NoEnterTreeEvent => SoundType.ToString(),
        _ => Element?.name ?? "",
    };
}

