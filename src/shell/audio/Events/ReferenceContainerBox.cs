using ZRLibraryEngineSound.Framework;

namespace ZRLibraryEngineSound;

/// <summary>Refers to a container by its id.</summary>
public sealed record ReferenceContainerBox(string containerTreeElementUniqueID)
{
    public ContainerTreeElement? GetContainerTreeElement() =>
        RuntimeReferenceContainerMgr.Instance.GetElementByUniqueID(containerTreeElementUniqueID);
}

/// <summary>Remembers the containers that references have found, until the project is loaded again.</summary>
internal sealed class RuntimeReferenceContainerMgr : LazySingleton<RuntimeReferenceContainerMgr>
{
    private readonly Dictionary<string, ContainerTreeElement> _cacheTreeElementDic = [];

    public ContainerTreeElement? GetElementByUniqueID(string id) =>
        _cacheTreeElementDic.TryGetValue(id, out var cached) ? cached
        : ZRSoundResources.instance.treeAsset.GetElementByUniqueID(id) is { } found ? _cacheTreeElementDic[id] = found
        : null;
}
