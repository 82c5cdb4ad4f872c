namespace ZRLibraryEngineSound;

/// <summary>Everything about the sound that changes while the game runs.</summary>
public sealed class SoundPlayDataModel : AbstractModel
{
    /// <summary>The preferences that keep the player's three switches.</summary>
    public const string prefsName_BGM = "ZRSOUNDDISKCACHE_BGM", prefsName_SFX = "ZRSOUNDDISKCACHE_SFX",
        prefsName_VO = "ZRSOUNDDISKCACHE_VO";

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
