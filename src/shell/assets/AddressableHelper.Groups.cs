/*
 * Answers which groups hold an asset, scene or name, and brings groups onto the device. Lookups go
 * to MainManifest, with names first put in lower case and asset paths passed through FixAssetPath.
 * The ConfirmAssetBundles overloads form a chain: names become groups, the next decides whether
 * there is anything to request, and the last creates the request and polls it. They are
 * coroutines, so nothing happens until they are run, and the outcome arrives through onFinished.
 */
using System.Collections;
using VirtualTree;

namespace Shell.Assets;

// Finding groups and making them available. While bundles are not in use every group counts as present.
public static partial class AddressableHelper
{
    /// <summary>
    /// Without a manifest the answer is false, even while bundles are not in use; the TryGet
    /// methods answer true in that case.
    /// </summary>
    public static bool ContainsAsset(string path) =>
        MainManifest?.ContainsAssetPath(Constants.ActivatedVariant, FixAssetPath(path)) == true;

    public static bool ContainsScene(string sceneName) =>
        MainManifest?.ContainsSceneName(Constants.ActivatedVariant, sceneName.ToLowerInvariant()) == true;

    public static bool ContainsManifest(string groupName) =>
        TryGetManifestByName(groupName, out _, out _) || MainManifest?.ContainsManifest(groupName.ToLowerInvariant()) == true;

    /// <summary>
    /// One name can stand for two groups, one of assets and one of scenes. True does not promise
    /// either: while bundles are not in use, both are null.
    /// </summary>
    public static bool TryGetManifestByName(string groupName, out GroupManifest? assets, out GroupManifest? scenes)
    {
        assets = scenes = null;
        return !IsUsingAssetBundle
            || MainManifest?.TryGetManifestByName(groupName.ToLowerInvariant(), out assets, out scenes) == true;
    }

    /// <summary>
    /// As with names, true can come with a null group while bundles are not in use, so check the
    /// group before using it.
    /// </summary>
    public static bool TryGetManifestByAsset(string path, out GroupManifest? group)
    {
        group = null;
        var variant = Constants.ActivatedVariant;
        return !IsUsingAssetBundle
            || MainManifest?.TryGetManifestByAssetPathAndVariant(FixAssetPath(path), variant, out group) == true;
    }

    public static bool TryGetManifestBySceneName(string sceneName, out GroupManifest? group)
    {
        group = null;
        var name = sceneName.ToLowerInvariant();
        return !IsUsingAssetBundle
            || MainManifest?.TryGetManifestBySceneNameAndVariant(name, Constants.ActivatedVariant, out group) == true;
    }

    /// <summary>
    /// The prefix is put in lower case but the group names are compared as they are. With no groups
    /// to search, the list is empty, not null.
    /// </summary>
    public static List<GroupManifest> GetManifestsStartsWith(string prefix) =>
        [.. AllGroups()?.Where(group => group.name.StartsWith(prefix.ToLowerInvariant(), StringComparison.Ordinal)) ?? []];

    /// <summary>The groups still to be fetched that no scene needs.</summary>
    public static List<GroupManifest>? GetAllNotSceneDependOnManifests()
    {
        // Null means that there are no groups to ask about; an empty list means that nothing is
        // left to fetch.
        if (AllGroups() is not { } groups)
            return null;
        // Starts from the scene groups and adds what they depend on, so an asset group that even
        // one scene needs is left out of the result.
        var forScenes = AssetBundleUtility.GetManifestsWithDependencies(MainManifest!,
            groups.Where(group => group.name.EndsWith(Constants.SCENE_ASSETBUNDLE_NAME_SUFFIX, StringComparison.Ordinal)));
        return [.. groups.Where(group => !forScenes.ContainsKey(group.name) && AssetBundleUtility.IsNeedRequest(group))];
    }

    /// <summary>
    /// An unknown name yields no groups and so gives false.
    /// </summary>
    public static bool IsAssetBundleOrItsDependenciesNeedRequest(string groupName) =>
        GroupsNamed(groupName).Any(group => AssetBundleUtility.IsNeedRequest(group) || IsDependenciesNeedRequest(group));

    public static bool IsDependenciesNeedRequest(GroupManifest group) =>
        MainManifest?.DependenciesOf(group).Any(AssetBundleUtility.IsNeedRequest) == true;

    public static IEnumerator ConfirmAssetBundle(
        string groupName, Action<EErrorCode>? onFinished, LoadProgress? onProgress = null) =>
        ConfirmAssetBundles([groupName], onFinished, onProgress);

    /// <summary>Unknown names are passed over, unless no name is known.</summary>
    public static IEnumerator ConfirmAssetBundles(
        IReadOnlyList<string> groupNames, Action<EErrorCode>? onFinished, LoadProgress? onProgress = null)
    {
        // A name can add both its asset and its scene group; Distinct keeps a group once if its
        // name was given twice.
        List<GroupManifest> groups = [.. groupNames.SelectMany(GroupsNamed).Distinct()];
        // Fails only if names were given, none is known and there are groups to search. While
        // bundles are not in use AllGroups is null, so the empty list goes on and ends with None.
        if (groups.Count == 0 && groupNames.Count > 0 && AllGroups() is not null)
        {
            Log.Warning("[Addressable]创建加载多个AB包任务失败，请检查是否存在这些AB包：" + string.Concat(groupNames.Select(name => name + "，")));
            onFinished?.Invoke(EErrorCode.FileLost);
        }
        else
            yield return ConfirmAssetBundles(groups, onFinished, onProgress);
    }

    /// <summary>Without a manifest this ends without calling back.</summary>
    public static IEnumerator ConfirmAssetBundles(
        IReadOnlyList<GroupManifest> groups, Action<EErrorCode>? onFinished, LoadProgress? onProgress = null)
    {
        if (IsUsingAssetBundle && MainManifest is null)
            yield break;
        // With bundles off or nothing to fetch, success is reported at once.
        if (IsUsingAssetBundle && groups.Count > 0)
            yield return ConfirmAssetBundles(allowDownload: true, groups, onFinished, onProgress);
        else
            onFinished?.Invoke(EErrorCode.None);
    }

    /// <summary>Brings the groups and their dependencies onto the device.</summary>
    public static IEnumerator ConfirmAssetBundles(
        bool allowDownload, IReadOnlyList<GroupManifest> groups, Action<EErrorCode>? onFinished, LoadProgress? onProgress = null)
    {
        if (groups.Count == 0)
        {
            // Reports 1 of 1, so that a progress display comes out full although nothing was
            // loaded.
            onProgress?.Invoke("", 1, 1);
            onFinished?.Invoke(EErrorCode.None);
            yield break;
        }

        var request = AddressableSystem.Instance.CreateAssetBundlesRequest(allowDownload, MainManifest!, groups);
        while (true)
        {
            // Reported before the check for completion, so the final byte counts reach the caller
            // too. A request that is already complete ends without waiting a frame.
            onProgress?.Invoke("", request.loadedByteCount, request.totalByteCount);
            if (request.isComplete)
                break;
            yield return null;
        }

        // Called for failure as well as success, so the caller has to look at the code.
        onFinished?.Invoke(request.errorCode);
    }

    internal static IEnumerable<GroupManifest> GroupsNamed(string groupName)
    {
        TryGetManifestByName(groupName, out var assets, out var scenes);
        // OfType drops the nulls, which leaves no, one or two groups.
        return new[] { assets, scenes }.OfType<GroupManifest>();
    }

    /// <summary>
    /// Null when bundles are not in use or no manifest is loaded, which callers tell apart from an
    /// empty collection.
    /// </summary>
    private static ICollection<GroupManifest>? AllGroups() => IsUsingAssetBundle ? MainManifest?.manifestMap.Values : null;
}
