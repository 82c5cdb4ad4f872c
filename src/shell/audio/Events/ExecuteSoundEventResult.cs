namespace ZRLibraryEngineSound;

/// <summary>The plays that one event started. Hand it to a later event to stop or pause only those.</summary>
public sealed class ExecuteSoundEventResult
{
    /// <summary>The play id that stands for none, or for every play of a container.</summary>
    public const int AnyPlay = -1;

    private Dictionary<string, int>? m_DataDic;

    public int this[string containerName] => m_DataDic?.GetValueOrDefault(containerName, AnyPlay) ?? AnyPlay;

    /// <summary>Notes a play; the first id under a name stays.</summary>
    public void Add(string containerName, int playId)
    {
        if (playId == AnyPlay)
            throw new ArgumentException("ID is not allowed to be set to -1");
        (m_DataDic ??= []).TryAdd(containerName, playId);
    }
}
