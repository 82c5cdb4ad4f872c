using ZRLibraryEngineSound.Framework;

namespace ZRLibraryEngineSound;

/// <summary>Remembers the containers that references have found, until the project is loaded again.</summary>
internal sealed class RuntimeReferenceContainerMgr : LazySingleton<RuntimeReferenceContainerMgr>
{
    private readonly Dictionary<string, ContainerTreeElement> _cacheTreeElementDic = [];

    public ContainerTreeElement? GetElementByUniqueID(string id) =>
        FindInCacheDic(id) ?? (FindInTreeAsset(id) is { } found ? _cacheTreeElementDic[id] = found : null);

    public ContainerTreeElement? FindInCacheDic(string id) => _cacheTreeElementDic.GetValueOrDefault(id);

    /// <summary>The search of the project itself, which remembers nothing.</summary>
    public static ContainerTreeElement? FindInTreeAsset(string id) =>
        ZRSoundResources.instance.treeAsset.GetElementByUniqueID(id);
}
