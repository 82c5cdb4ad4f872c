using System.Text.Json;
using System.Text.Json.Serialization;

namespace Shell.Assets;

/// <summary>
/// The asset layer's build settings, from Resources/AddressableSettings.json. An empty address is never
/// contacted.
/// </summary>
public sealed partial class AddressableSettings
{
    private const string ResourceName = "AddressableSettings";
    private const string DefaultName = "Default";
    private const int VariantSlots = Constants.VARIANT_GROUP_MAX_COUNT * Constants.VARIANT_SUB_MAX_COUNT;

    private static AddressableSettings? _instance;

    public EMode mode;
    public string? bundleId;
    public string? platform;
    public string? channel;
    public string? extendID;
    public string? prefixPath;

    /// <summary>The resource version in the package. The packer supplies it.</summary>
    public string? lastEditorBuildVersion;

    public long maxDownloadBytePerSecond = 10 * Constants.MB;
    public int maxExecutableRequestCount = 4;
    public string encryptKey = "";
    public bool logOnLoadAssetBundleFromMemory;
    public List<string> buildVariantNames = [];
    public uint activeVariant;
    public List<string>? variantNames;
    public bool enableLZ4Compress = true;
    public bool incrementalBuild = true;
    public bool strictMode = true;

    /// <summary>The resource server's origin, without a closing slash.</summary>
    public string serverDomain = "";

    public string testConnectionUrl = "";
    public string localNetworkProbeUrl = "";
    public string mainlandIPCheckUrl = "";
    public string timeUrl1 = "";
    public string timeUrl2 = "";

    /// <summary>The RSA public key, in PEM form, that updated code must be signed for. Without one, none is run.</summary>
    public string codePublicKey = "";

    static AddressableSettings() => FrameLoop.Resetting += () => _instance = null;

    public static AddressableSettings? Instance
    {
        get => _instance ??= Load();
        set => _instance = value;
    }

    public string customId => string.IsNullOrEmpty(extendID) ? DefaultName : extendID;

    public bool LogOnLoadAssetBundleFromMemory => false;

    [JsonIgnore]
    public List<string> VariantNames => variantNames is { Count: VariantSlots }
        ? variantNames
        : variantNames =
            [.. Enumerable.Range(0, VariantSlots).Select(slot => slot % Constants.VARIANT_SUB_MAX_COUNT == 0 ? DefaultName : "")];

    public List<string> GetVariantGroupNames(int groupIndex) =>
        [.. VariantNames.Skip(groupIndex * Constants.VARIANT_SUB_MAX_COUNT).Take(Constants.VARIANT_SUB_MAX_COUNT)];

    /// <summary>More names than a group holds run on into the following groups.</summary>
    public void SetVariantGroupNames(int groupIndex, IReadOnlyList<string>? names)
    {
        if (names is null or [])
            return;
        var start = groupIndex * Constants.VARIANT_SUB_MAX_COUNT;
        if (start >= VariantSlots)
            Log.Error($"StartIndex:{start} 超过最大数:{VariantSlots}");
        for (var i = 0; i < names.Count && start + i < VariantSlots; i++)
            VariantNames[start + i] = names[i];
    }

    private static AddressableSettings? Load()
    {
        if (Content.LoadBuiltIn<RawAsset>(ResourceName) is not { } json)
        {
            Log.Error("[Addressable]没有加载到AddressableSettings");
            return null;
        }

        var settings = JsonSerializer.Deserialize(json.Text, Json.Default.AddressableSettings)!;
        settings.lastEditorBuildVersion ??= Content.LoadBuiltIn<RawAsset>(BuiltInResources.PackVersion)?.Text;
        return settings;
    }

    [JsonSourceGenerationOptions(IncludeFields = true, UseStringEnumConverter = true)]
    [JsonSerializable(typeof(AddressableSettings))]
    private sealed partial class Json : JsonSerializerContext;
}
