using System.Collections;
using System.Globalization;
using PathAttribute;
using VirtualTree;

namespace Shell.Assets;

/// <summary>Reports how far a load has come, in bytes.</summary>
public delegate void LoadProgress(string text, long loadedBytes, long totalBytes);

/// <summary>The front of the asset layer: everything else loads its assets and scenes through here.</summary>
public static partial class AddressableHelper
{
    private const int Kilo = 1024;

    /// <summary>The application's test of whether so many bytes fit on the device.</summary>
    public static Func<long, bool>? requireSpace;

    /// <summary>The application's analytics hook: an event name and its values.</summary>
    public static Action<string, object[]>? track;

    static AddressableHelper() => FrameLoop.Resetting += () => (requireSpace, track) = (null, null);

    /// <summary>The manifest in use; none until the launch has chosen one.</summary>
    public static MainManifest? MainManifest => PackedContent.Manifest ?? LaunchSystem.Instance?.curMainManifest;

    public static MainManifest? PackMainManifest => LaunchSystem.Instance?.packMainManifest;

    public static bool IsUsingAssetBundle => Constants.Mode != EMode.Development;

    /// <summary>The full, lower-case asset path of a path below the content root, a full path or an asset reference.</summary>
    public static string FixAssetPath(string path)
    {
        if (path.Length > PathAttributeTools.PathStart && path[..1] == PathAttributeTools.m_Separator)
            path = path[PathAttributeTools.PathStart..] is var referenced && IsFullPath(referenced) ? referenced : path;
        else if (!IsFullPath(path))
            path = $"{Constants.PrefixPath}/{path}";
        return path.ToLowerInvariant();
    }

    /// <summary>Loads at once. The asset's group must be on the device already, as those needed before the game are.</summary>
    public static T? LoadAssetAtPath<T>(string path, string? subAssetName = null) where T : Asset =>
        MainManifest?.LoadAssetAtPath<T>(FixAssetPath(path), Constants.ActivatedVariant, subAssetName);

    /// <summary>For assets that are optional: loading a missing one logs an error.</summary>
    public static bool HasAsset(string path) =>
        MainManifest?.TryGetValueByAssetPathAndVariant(FixAssetPath(path), Constants.ActivatedVariant, out _) == true;

    public static T? LoadFromResources<T>(string path) where T : Asset
    {
        var asset = Content.LoadBuiltIn<T>(path);
        if (asset is null)
            Log.Error($"[Addressable]从Resources加载资源{path}失败");
        return asset;
    }

    /// <summary>Opens the asset group and the scene group of that name, with their dependencies.</summary>
    public static HashSet<Bundle> LoadAssetBundle(string groupName) => GroupsNamed(groupName)
        .Select(group => AssetBundleUtility.LoadWithDependencies(MainManifest!, group)).OfType<Bundle>().ToHashSet();

    public static void UnloadAssetFromAssetBundle(Asset? asset)
    {
        if (asset.Exists())
            asset.Release();
    }

    public static IEnumerator LoadSceneAsync(string sceneName, Action<EErrorCode>? onError, SceneMode mode = SceneMode.Single,
        LoadProgress? onProgress = null, IReadOnlyList<GroupManifest>? additional = null)
    {
        if (MainManifest is { } manifest)
            yield return manifest.LoadSceneAsync(sceneName, Constants.ActivatedVariant, mode, onError, onProgress, additional);
    }

    public static IEnumerator WaitUtilSceneIsReady(
        string sceneName, Action<EErrorCode>? onFinished, LoadProgress? onProgress = null)
    {
        if (MainManifest is { } manifest)
            yield return manifest.WaitUtilSceneIsReady(sceneName, Constants.ActivatedVariant, onFinished, onProgress);
    }

    public static string GetPackResourceVersion() => Constants.Setting.lastEditorBuildVersion ?? "";

    public static string GetLastValidResourceVersion() =>
        Constants.LastValidResourceVersion is [_, ..] version ? version : GetPackResourceVersion();

    public static string GetDownloadSpeed() => IsUsingAssetBundle ? AddressableSystem.Instance.GetDownloadSpeedStr() : "";

    public static string GetSizeStr(long bytes) => bytes switch
    {
        <= Kilo => $"{bytes}b",
        <= Constants.MB => string.Create(CultureInfo.InvariantCulture, $"{bytes / (double)Kilo:F2}kb"),
        _ => string.Create(CultureInfo.InvariantCulture, $"{bytes / (double)Constants.MB:F2}mb"),
    };

    public static bool RequireSpace(long bytes) => requireSpace?.Invoke(bytes) ?? true;

    public static void Track(EHotUpdateAction action) => track?.Invoke(Constants.EVENT_NAME, [(int)action]);

    public static void Track(EHotUpdateAction action, string fileName, string? failureReason, long downloadedBytes) =>
        track?.Invoke(Constants.EVENT_NAME, [(int)action, fileName, failureReason ?? "", downloadedBytes]);

    private static bool IsFullPath(string path) =>
        path.StartsWith(Constants.UPPER_ASSET_PATH_START, StringComparison.Ordinal)
        || path.StartsWith(Constants.LOWER_ASSET_PATH_START, StringComparison.Ordinal);
}
