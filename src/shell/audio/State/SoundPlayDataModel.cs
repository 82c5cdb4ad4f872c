namespace ZRLibraryEngineSound;

/// <summary>Everything about the sound that changes while the game runs.</summary>
public sealed class SoundPlayDataModel : AbstractModel
{
    public SoundPlayDataModel() => (Units, Syncs, Values) = (new(this), new(this), new(this));

    public SubEventQueue Units { get; }
    public PlayRecords Plays { get; } = new();
    public ContainerValues Values { get; }
    public GameSyncValues Syncs { get; }

    public void OnUpdate()
    {
        Units.OnUpdate();
        Plays.OnUpdate();
        Values.OnUpdate();
        Syncs.OnUpdate();
    }

    /// <summary>Nothing waits for the end of a frame.</summary>
    public void OnLateUpdate()
    {
    }

    /// <summary>How many players each container has running, as JSON.</summary>
    public override string ToString() => Plays.CountsByName().ToJson();
}
