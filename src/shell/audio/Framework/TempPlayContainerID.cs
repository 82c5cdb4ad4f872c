namespace ZRLibraryEngineSound.Framework;

/// <summary>Hands out play ids, counting up from 1 and passing over those still in use.</summary>
public static class TempPlayContainerID
{
    private const int MostTries = 200;

    private static readonly HashSet<int> ContainerKeyHashSet = [];
    private static int _tempContainerID, _onceGetCount;

    public static int GetTempID()
    {
        _onceGetCount = 0;
        while (true)
        {
            _tempContainerID = _tempContainerID == int.MaxValue ? 0 : _tempContainerID + 1;
            if (ContainerKeyHashSet.Add(_tempContainerID) || ++_onceGetCount >= MostTries)
                return _tempContainerID;
        }
    }

    /// <summary>Lets an id be handed out again once the count comes round to it.</summary>
    public static void ReleaseID(int id) => ContainerKeyHashSet.Remove(id);

    public static void Clear()
    {
        ContainerKeyHashSet.Clear();
        (_tempContainerID, _onceGetCount) = (0, 0);
    }

    /// <summary>The ids in use, for a log.</summary>
    public static string HasSetToList() => "id:\n" + string.Concat(ContainerKeyHashSet.Select(id => $"{id} |"));
}
