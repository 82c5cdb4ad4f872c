using System.Diagnostics.CodeAnalysis;
using VirtualTree;

namespace Shell.Assets;

/// <summary>An open bundle and the CRC of the group version it was opened for.</summary>
public sealed record AssetBundleInfo(Bundle assetBundle, uint crc);

/// <summary>The bundle cache: opens each group version once, from the device's bundle folder, checking its CRC.</summary>
public static class AssetBundleUtility
{
    private static readonly Dictionary<string, AssetBundleInfo> _memoryAssetBundleInfoDic = [];

    static AssetBundleUtility() => FrameLoop.Resetting += _memoryAssetBundleInfoDic.Clear;

    public static string GetSavePath(GroupManifest group) => group.HasSafeName
        ? LocalFiles.PathOf(group.FileName)
        : throw new ArgumentException($"\"{group.name}\" cannot be the name of a group.", nameof(group));

    public static bool TryGetInfoByNameInMemory(string name, [NotNullWhen(true)] out AssetBundleInfo? info)
    {
        if (_memoryAssetBundleInfoDic.TryGetValue(name, out info) && info.assetBundle.IsOpen)
            return true;
        _memoryAssetBundleInfoDic.Remove(name);
        info = null;
        return false;
    }

    public static bool IsValidInMemory(GroupManifest group) =>
        TryGetInfoByNameInMemory(group.name, out var info) && info.crc == group.crc;

    public static void AddToMemory(Bundle bundle, uint crc)
    {
        if (!TryGetInfoByNameInMemory(bundle.Name, out _))
            _memoryAssetBundleInfoDic.Add(bundle.Name, new AssetBundleInfo(bundle, crc));
    }

    /// <summary>Closes an outdated bundle and its outdated dependencies. Assets in use live on.</summary>
    public static void RemoveInvalidFromMemory(MainManifest manifest, GroupManifest group, AssetBundleInfo info)
    {
        foreach (var dependency in manifest.DependenciesOf(group))
            if (TryGetInfoByNameInMemory(dependency.name, out var open) && open.crc != dependency.crc)
                Unload(open, keepAssets: true);
        Unload(info, keepAssets: true);
    }

    /// <summary>Whether the group must be copied or downloaded before it can be loaded synchronously.</summary>
    public static bool IsNeedRequest(GroupManifest group) => !IsValidInMemory(group) && !File.Exists(GetSavePath(group));

    public static bool IsNeedDownload(MainManifest? packManifest, GroupManifest group) =>
        IsNeedRequest(group) && !(group.embedded && packManifest?.manifestMap.GetValueOrDefault(group.name)?.crc == group.crc);

    /// <summary>The groups by name, each once, every dependency before the first group that needs it.</summary>
    public static Dictionary<string, GroupManifest> GetManifestsWithDependencies(
        MainManifest manifest, IEnumerable<GroupManifest> groups) =>
        groups.SelectMany(group => manifest.DependenciesOf(group).Append(group))
            .DistinctBy(group => group.name)
            .ToDictionary(group => group.name);

    /// <summary>A dependency that does not load is passed over.</summary>
    public static Bundle? LoadWithDependencies(MainManifest manifest, GroupManifest group)
    {
        foreach (var dependency in manifest.DependenciesOf(group))
            Load(manifest, dependency);
        return Load(manifest, group);
    }

    public static Bundle? Load(MainManifest manifest, GroupManifest group) =>
        LoadFromMemory(manifest, group, out var bundle) || LoadFromPersistentData(manifest, group, out bundle) ? bundle : null;

    public static bool LoadFromMemory(MainManifest manifest, GroupManifest group, [NotNullWhen(true)] out Bundle? bundle)
    {
        bundle = null;
        if (!TryGetInfoByNameInMemory(group.name, out var info))
            return false;
        if (info.crc == group.crc)
            bundle = info.assetBundle;
        else
        {
            Log.Info("[Addressable]内存中AB包不匹配，它自己和它的依赖都进行卸载：" + info.assetBundle.Name);
            RemoveInvalidFromMemory(manifest, group, info);
        }

        return bundle is not null;
    }

    /// <summary>A file that fails its check is deleted, so that the next request fetches it again.</summary>
    public static bool LoadFromPersistentData(MainManifest manifest, GroupManifest group, [NotNullWhen(true)] out Bundle? bundle)
    {
        bundle = null;
        var path = GetSavePath(group);
        if (!File.Exists(path))
            return false;
        bundle = Bundle.Open(path, group.crc);
        if (bundle is null)
        {
            Log.Info($"[Addressable]CRC【{group.crc}】不匹配, 这种情况不应该发生，以防万一把AB包删除了：{group.name}");
            LocalFiles.Attempt(() => File.Delete(path));
            return false;
        }

        Log.Info($"[Addressable]CRC【{group.crc}】实际匹配且是使用中版本{manifest.resourceVersion}，从PersistentData加载同名AB包：{group.name}");
        AddToMemory(bundle, group.crc);
        return true;
    }

    /// <summary>Packaged bundles are always copied first, on every platform.</summary>
    public static bool LoadFromStreamingAssetsInIOS(MainManifest manifest, GroupManifest group, out Bundle? bundle)
    {
        bundle = null;
        return false;
    }

    /// <summary>Frees the groups that came with scenes now gone: a level's pictures and sounds.</summary>
    internal static void UnloadOtherScenes(MainManifest manifest, IEnumerable<GroupManifest> inUse)
    {
        var kept = GetManifestsWithDependencies(manifest, inUse);
        var scenes = manifest.manifestMap.Values.Where(group => group.isScene);
        foreach (var group in GetManifestsWithDependencies(manifest, scenes).Values)
            if (!group.beforeCode && !group.beforeGame && !kept.ContainsKey(group.name)
                && TryGetInfoByNameInMemory(group.name, out var info))
                Unload(info, keepAssets: false);
    }

    private static void Unload(AssetBundleInfo info, bool keepAssets)
    {
        info.assetBundle.Unload(keepAssets);
        _memoryAssetBundleInfoDic.Remove(info.assetBundle.Name);
    }
}
