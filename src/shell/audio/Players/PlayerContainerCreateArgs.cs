namespace ZRLibraryEngineSound;

/// <summary>What a player is made from.</summary>
/// <param name="RootPlayer">The parent that starts it; none at the top of a play.</param>
/// <param name="propagationContainerPlayer">The latch of the played tree.</param>
public readonly record struct PlayerContainerCreateArgs(
    SoundPlayDataModel Model,
    ContainerTreeElement Element,
    PlayRequest Request,
    ContainerPlayerBase? RootPlayer,
    PropagationContainerPlayer? propagationContainerPlayer = null);
