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
        _cacheTreeElementDic.TryGetValue(id, out var cached) ? cached
        : ZRSoundResources.instance.treeAsset.GetElementByUniqueID(id) is { } found ? _cacheTreeElementDic[id] = found
        : null;

    public static void Clear() => _cacheTreeElementDic.Clear();
}
