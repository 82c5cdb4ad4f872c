namespace ZRLibraryEngineSound.Framework;

/// <summary>Hands out play ids, counting up from 1 and passing over those still in use.</summary>
public static class TempPlayContainerID
{
    private const int MostTries = 200;

    private static readonly HashSet<int> m_ContainerKeyHashSet = [];
    private static int m_TempContainerID, m_OnceGetCount;

    public static int GetTempID()
    {
        m_OnceGetCount = 0;
        while (true)
        {
            m_TempContainerID = m_TempContainerID == int.MaxValue ? 0 : m_TempContainerID + 1;
            if (m_ContainerKeyHashSet.Add(m_TempContainerID) || ++m_OnceGetCount >= MostTries)
                return m_TempContainerID;
        }
    }

    /// <summary>Lets an id be handed out again once the count comes round to it.</summary>
    public static void ReleaseID(int id) => m_ContainerKeyHashSet.Remove(id);

    public static void Clear()
    {
        m_ContainerKeyHashSet.Clear();
        (m_TempContainerID, m_OnceGetCount) = (0, 0);
    }

    /// <summary>The ids in use, for a log.</summary>
    public static string HasSetToList() => "id:\n" + string.Concat(m_ContainerKeyHashSet.Select(id => $"{id} |"));
}
