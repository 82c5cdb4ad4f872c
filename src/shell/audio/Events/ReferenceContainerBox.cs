namespace ZRLibraryEngineSound;

/// <summary>Refers to a container by its id.</summary>
public sealed record ReferenceContainerBox(string containerTreeElementUniqueID)
{
    /// <summary>The container; a reference of the empty id never searches the project.</summary>
    public ContainerTreeElement? GetContainerTreeElement() => IDHelper.IsEmptyGuid(containerTreeElementUniqueID)
        ? null
        : RuntimeReferenceContainerMgr.GetElementByUniqueID(containerTreeElementUniqueID);
}

/// <summary>Remembers the containers that references have found, until the project is loaded again.</summary>
internal static class RuntimeReferenceContainerMgr
{
    private static readonly Dictionary<string, ContainerTreeElement> _cacheTreeElementDic = [];

    public static ContainerTreeElement? GetElementByUniqueID(string id) =>
        FindInCacheDic(id) ?? (FindInTreeAsset(id) is { } found ? _cacheTreeElementDic[id] = found : null);

    public static ContainerTreeElement? FindInCacheDic(string id) => _cacheTreeElementDic.GetValueOrDefault(id);

    /// <summary>The search of the project itself, which remembers nothing.</summary>
    public static ContainerTreeElement? FindInTreeAsset(string id) => ZRSoundResources.instance.treeAsset.GetElementByUniqueID(id);

    public static void Clear() => _cacheTreeElementDic.Clear();
}
