using System.Collections;
using System.Diagnostics.CodeAnalysis;
using KORVEL.Addressable;
using VirtualTree;

namespace Shell.Assets;

/// <summary>The groups manifest: one resource version, the app it was built for, and the tree of its assets and groups.</summary>
public sealed partial class MainManifest
{
    private const int Marker = 114514;

    public string resourceVersion = "";
    public string engineVersion = "";
    public string appVersion = "";

    private readonly Dictionary<string, GroupManifest> _manifestMap = [];
    private BundleFileTree? _manifestTree;
    private byte[]? _manifestTreeBytes;

    public MainManifest()
    {
    }

    public MainManifest(string resourceVersion) =>
        (this.resourceVersion, engineVersion, appVersion) = (resourceVersion, Device.EngineVersion, Device.AppVersion);

    /// <summary>Parsed on first use, which throws when the file is damaged.</summary>
    public BundleFileTree? ManifestTree
    {
        get => _manifestTree ??= _manifestTreeBytes is null ? null : BundleFileTree.FromBytes(_manifestTreeBytes);
        set => _manifestTree = value;
    }

    /// <summary>The groups by name; empty unless the tree is valid.</summary>
    public Dictionary<string, GroupManifest> manifestMap
    {
        get
        {
            if (_manifestMap.Count == 0 && IsTreeManifestValid())
                ManifestTree!.manifests.ForEach(group => _manifestMap[group.name] = group);
            return _manifestMap;
        }
    }

    public bool FitsEngine => engineVersion.IsSameAs(Device.EngineVersion);

    public bool FitsApp => appVersion.IsSameAs(Device.AppVersion);

    public static string GetMainManifestSavePath() => LocalFiles.PathOf(Constants.MAIN_MANIFEST_NAME);

    public static MainManifest? LoadFromPersistentData()
    {
        var path = GetMainManifestSavePath();
        Log.Info("[Addressable]开始从本地加载资源清单：" + path);
        try
        {
            return File.Exists(path) ? FromBytes(File.ReadAllBytes(path)) : null;
        }
        catch (Exception error)
        {
            Log.Info($"[Addressable]从本地解析清单文件失败：{path}，错误为：{error}");
            return null;
        }
    }

    public static IEnumerator LoadFromStreamingAssets(Action<MainManifest> onSucceed) =>
        Fetch(MainManifestRequest.FromPackage(AddressableSystem.Instance), onSucceed);

    public static IEnumerator DownloadFromServer(string version, Action<MainManifest> onSucceed) =>
        Fetch(MainManifestRequest.FromServer(AddressableSystem.Instance, version), onSucceed);

    public static MainManifest FromBytes(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var manifest = new MainManifest();
        manifest.FromBytes(reader);
        return manifest;
    }

    public void FromBytes(BinaryReader reader)
    {
        (resourceVersion, engineVersion, appVersion) = (reader.ReadString(), reader.ReadString(), reader.ReadString());
        if (reader.ReadInt32() != Marker)
            Log.Error("[Addressable]无效数据");
        _manifestTreeBytes = reader.ReadBytes((int)(reader.BaseStream.Length - reader.BaseStream.Position));
    }

    public void ToBytes(BinaryWriter writer)
    {
        writer.Write(resourceVersion);
        writer.Write(engineVersion);
        writer.Write(appVersion);
        writer.Write(Marker);
        (ManifestTree ?? throw new InvalidOperationException("The manifest has no tree.")).ToBytes(writer);
    }

    public byte[] ToBytes()
    {
        using var stream = new MemoryStream();
        ToBytes(new BinaryWriter(stream));
        return stream.ToArray();
    }

    public void SaveToPersistentData() => File.WriteAllBytes(GetMainManifestSavePath(), ToBytes());

    /// <summary>There are groups, and none has a name that would lead out of the bundle folder.</summary>
    public bool IsTreeManifestValid() =>
        ManifestTree is { manifests: [_, ..] groups } && groups.TrueForAll(group => group.HasSafeName);

    public bool ContainsManifest(string name) => manifestMap.ContainsKey(name);

    public bool TryGetManifestByName(string name, [NotNullWhen(true)] out GroupManifest? group) =>
        manifestMap.TryGetValue(name, out group);

    /// <summary>A name without "_assets" or "_scenes" at its end finds both groups of the pair.</summary>
    public bool TryGetManifestByName(string name, out GroupManifest? assetsManifest, out GroupManifest? scenesManifest)
    {
        const string assets = Constants.ASSET_ASSETBUNDLE_NAME_SUFFIX, scenes = Constants.SCENE_ASSETBUNDLE_NAME_SUFFIX;
        var isAssets = name.EndsWith(assets, StringComparison.Ordinal);
        var isScenes = name.EndsWith(scenes, StringComparison.Ordinal);
        assetsManifest = isScenes ? null : manifestMap.GetValueOrDefault(isAssets ? name : name + assets);
        scenesManifest = isAssets ? null : manifestMap.GetValueOrDefault(isScenes ? name : name + scenes);
        return (assetsManifest ?? scenesManifest) is not null;
    }

    /// <summary>The dependencies of a group that this manifest knows.</summary>
    public IEnumerable<GroupManifest> DependenciesOf(GroupManifest group) =>
        group.dependencies.Select(name => manifestMap.GetValueOrDefault(name)).OfType<GroupManifest>();

    public bool ContainsAssetPath(uint variant, string assetPath) => ManifestTree?.TryGetFile(assetPath, out _, variant) == true;

    public bool ContainsSceneName(uint variant, string sceneName) => ManifestTree?.TryGetScene(sceneName, out _, variant) == true;

    public bool TryGetManifestByAssetPathAndVariant(
        string assetPath, uint variant, [NotNullWhen(true)] out GroupManifest? group) =>
        TryGetGroupOf(FileValue(assetPath, variant), out group);

    public bool TryGetManifestBySceneNameAndVariant(
        string sceneName, uint variant, [NotNullWhen(true)] out GroupManifest? group) =>
        TryGetGroupOf(ManifestTree?.TryGetScene(sceneName, out var value, variant) == true ? value : null, out group);

    public bool TryGetValueByAssetPathAndVariant(string assetPath, uint variant, out VariantValue value)
    {
        value = default;
        if (FileValue(assetPath, variant) is not { } found)
            return false;
        if (TryGetManifestByName(found.manifestName, out var group))
            value = new VariantValue(found.assetPath, group);
        else
            Log.Error($"[Addressable]FileTree返回的AssetBundle [{found.manifestName}]不存在");
        return group is not null;
    }

    private static IEnumerator Fetch(MainManifestRequest request, Action<MainManifest> onSucceed)
    {
        yield return request.SendRequest();
        while (!request.isCompleted)
            yield return null;
        if (request.isCompletedSuccessfully)
            onSucceed(request.result!);
    }

    private VirtualTree.VariantValue? FileValue(string assetPath, uint variant) =>
        ManifestTree?.TryGetFile(assetPath, out var value, variant) == true ? value : null;

    private bool TryGetGroupOf(VirtualTree.VariantValue? value, [NotNullWhen(true)] out GroupManifest? group)
    {
        group = null;
        if (value is not null && !TryGetManifestByName(value.manifestName, out group))
            Log.Error("[Addressable]FileTree返回的AssetBundle不存在");
        return group is not null;
    }

    /// <summary>An asset's path inside its bundle, and that bundle's group.</summary>
    public readonly record struct VariantValue(string assetPath, GroupManifest manifest);
}
