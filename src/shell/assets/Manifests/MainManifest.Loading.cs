using System.Collections;
using VirtualTree;

namespace Shell.Assets;

public sealed partial class MainManifest
{
    public T? LoadAssetAtPath<T>(string assetPath, uint variant, string? subAssetName) where T : Asset
    {
        if (TryGetValueByAssetPathAndVariant(assetPath, variant, out var value))
            return LoadAssetAtPath<T>(value.manifest, value.assetPath, subAssetName);
        Log.Error($"[Addressable]资源清单文件中找不到{variant}变体组下的这个资源 {assetPath}, 请检查路径是否正确");
        return null;
    }

    public T? LoadAssetAtPath<T>(GroupManifest group, string assetPath, string? subAssetName) where T : Asset
    {
        if (AssetBundleUtility.IsNeedRequest(group))
            Log.Error($"[Addressable]AB包{group.name}无法同步加载，不能加载资源");
        else if (AssetBundleUtility.LoadWithDependencies(this, group) is { } bundle)
            return bundle.Load<T>(assetPath, subAssetName);
        else
            Log.Error($"[Addressable]同步加载AB包{group.name}失败，不能加载资源");
        return null;
    }

    /// <summary>Makes the scene's groups available and opens them. An unknown scene is logged, yet reported as ready.</summary>
    public IEnumerator WaitUtilSceneIsReady(string sceneName, uint variant, Action<EErrorCode>? onFinished,
        LoadProgress? onProgress, IEnumerable<GroupManifest>? additional = null)
    {
        var code = EErrorCode.None;
        sceneName = sceneName.ToLowerInvariant();
        if (!AddressableHelper.IsUsingAssetBundle)
        {
            onFinished?.Invoke(code);
            yield break;
        }

        if (TryGetManifestBySceneNameAndVariant(sceneName, variant, out var group))
        {
            yield return ConfirmAndOpen(allowDownload: true, [group, .. additional ?? []], result => code = result, onProgress);
            if (code == EErrorCode.None)
                Log.Info($"[Addressable]场景{sceneName}及其相关AB包准备就绪");
            else
                Log.Error($"[Addressable]请求场景{sceneName}的AB包{group.name}失败，错误为{code}");
        }
        else
            Log.Error("[Addressable]没有在资源清单文件中找到场景资源" + sceneName);

        onFinished?.Invoke(code);
    }

    public IEnumerator LoadSceneAsync(string sceneName, uint variant, SceneMode loadSceneMode, Action<EErrorCode>? onFinished,
        LoadProgress? onProgress, IReadOnlyList<GroupManifest>? additional = null)
    {
        var code = EErrorCode.None;
        yield return WaitUtilSceneIsReady(sceneName, variant, result => code = result, onProgress, additional);
        if (code == EErrorCode.None && AddressableHelper.IsUsingAssetBundle)
        {
            Log.Info("[Addressable]开始加载场景" + sceneName);
            yield return World.LoadAsync(sceneName, loadSceneMode);
            if (loadSceneMode == SceneMode.Single
                && TryGetManifestBySceneNameAndVariant(sceneName.ToLowerInvariant(), variant, out var group))
                AssetBundleUtility.UnloadOtherScenes(this, [group, .. additional ?? []]);
        }

        onFinished?.Invoke(code);
    }

    /// <summary>
    /// Makes groups available and opens them with their dependencies. Opening deletes a damaged file, so a second round
    /// fetches it afresh; what is still damaged then is reported.
    /// </summary>
    internal IEnumerator ConfirmAndOpen(
        bool allowDownload, IReadOnlyList<GroupManifest> groups, Action<EErrorCode> onFinished, LoadProgress? onProgress)
    {
        const int rounds = 2;
        var needed = AssetBundleUtility.GetManifestsWithDependencies(this, groups).Values;
        var code = EErrorCode.FileCorrupt;
        for (var round = 0; round < rounds && code == EErrorCode.FileCorrupt; round++)
        {
            yield return AddressableHelper.ConfirmAssetBundles(allowDownload, groups, result => code = result, onProgress);
            if (code == EErrorCode.None && needed.Count(group => AssetBundleUtility.Load(this, group) is null) > 0)
                code = EErrorCode.FileCorrupt;
        }

        onFinished(code);
    }
}
