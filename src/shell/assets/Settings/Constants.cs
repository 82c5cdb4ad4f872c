using KORVEL.Addressable;

namespace Shell.Assets;

/// <summary>The asset layer's fixed names, its folders and addresses, and what it learns from the server at start-up.</summary>
public static class Constants
{
    public const int MB = 1024 * 1024;
    public const string FILE_URL_PREFIX = "file:///";
    public const string UPPER_ASSET_PATH_START = "Assets/";
    public const string LOWER_ASSET_PATH_START = "assets/";

    /// <summary>The asset path of the repository's content folder.</summary>
    public const string CONTENT_ROOT = "Assets/Game/Panlore";

    public const string MANIFEST_EXTENSION = ".manifest";
    public const string ZIP_EXTENSION = ".zip";
    public const string MAIN_MANIFEST_NAME = "groups" + MANIFEST_EXTENSION;
    public const string MAIN_MANIFEST_ZIP_NAME = "groups" + ZIP_EXTENSION;
    public const string ASSETBUNDLE_FOLDER_NAME = "AddressableAssetBundles";
    public const string SCENE_ASSETBUNDLE_NAME_SUFFIX = "_scenes";
    public const string ASSET_ASSETBUNDLE_NAME_SUFFIX = "_assets";

    public const string GAME_ASSEMBLY = "Panlore.Game";
    public const string PATCH_DLLS_FOLDER_NAME = "patchdlls";
    public const string DLL_MANIFEST_FILE = "manifest.json";
    public const string PATCH_FILES_DIR = "Assets/Game/PatchFiles";
    public const string PATCH_ASSEMBLIES_GROUP_NAME = "[patchassemblies]";
    public const string DLL_BYTES_EXTENSION = ".dll.bytes";
    public const string META_VERSION_EXTENSION = ".mv.bytes";

    public const string EVENT_NAME = "hotUpdate";
    public const string USER_ABORTED = "408 (User Aborted)";
    public const string LONG_TIME_NO_DOWNLOADED_BYTE = "408 (Long Time No Downloaded Byte)";
    public const string REQUESTED_RANGE_NOT_SATISFIABLE = "416 (Requested Range Not Satisfiable)";
    public const string DISK_FULL = "114514 (Disk Full)";

    public const string HOT_UPDATE_PATH = "/engine_up/hot-update/resource";
    public const string FORCE_UPDATE_PATH = "/engine_up/force-update/config";
    public const string RESPONSE_DATA_KEY = "data";
    public const string RESOURCES_VERSION_KEY = "resourcesVersion";
    public const string SERVER_URL_KEY = "serverUrl";
    public const string TIMEOUT_KEY = "timeout";
    public const string OPTIONAL_UPDATE_KEY = "optionalUpdate";
    public const string FORCE_UPDATE_KEY = "forceUpdate";
    public const string FORCE_TEXT_KEY = "forceText";

    public const int VARIANT_GROUP_MAX_COUNT = 8;
    public const int VARIANT_SUB_MAX_COUNT = 16;

    /// <summary>Seconds that an update request may take.</summary>
    public const int SHORT_TIMEOUT = 10;

    public const int DEFAULT_TIMEOUT = 30;

    private const string _RESOURCE_VERSION_KEY = "Addressble_ResourceVersion";

    public static readonly byte[] emptyBuffer = [];

    public static string ServerDomain = "";
    public static string[]? remoteDomains;
    public static uint ActivatedVariant;

    /// <summary>Seconds that downloads may go without receiving a byte.</summary>
    public static int Timeout = DEFAULT_TIMEOUT;

    static Constants() => FrameLoop.Resetting += () =>
        (ServerDomain, remoteDomains, ActivatedVariant, Timeout) = ("", null, 0, DEFAULT_TIMEOUT);

    /// <summary>The settings; the defaults when a broken build has none.</summary>
    public static AddressableSettings Setting => AddressableSettings.Instance ?? new();

    public static EMode Mode
    {
        get
        {
            var settings = AddressableSettings.Instance;
            if (settings?.mode == EMode.Development)
                Log.Error("[Addressable]开发模式只能在Editor中使用");
            return settings?.mode ?? EMode.Development;
        }
    }

    public static bool UsesResourceServer => Mode is EMode.PrivateServer or EMode.PublicServer;

    public static string PrefixPath
    {
        get
        {
            var settings = AddressableSettings.Instance;
            if (settings is { prefixPath: null or "" })
                Log.Error("[Addressable]必须给定一个用于路径拼接的前缀路径");
            return settings?.prefixPath ?? "";
        }
    }

    public static string LastValidResourceVersion
    {
        get => Preferences.GetString(_RESOURCE_VERSION_KEY, "");
        set => Preferences.Set(_RESOURCE_VERSION_KEY, value);
    }

    /// <summary>Where the asset root would lie if the program's folder were the project's.</summary>
    public static string DataPath => Path.Combine(AppContext.BaseDirectory, "Assets");

    public static string PersistentDataPath => Device.DataFolder;

    public static string StreamingAssetsPath => Device.PackagedFolder;

    public static string LocalFolderPath => $"{PersistentDataPath}/{ASSETBUNDLE_FOLDER_NAME}";

    public static string PackFolderPath => $"{StreamingAssetsPath}/{ASSETBUNDLE_FOLDER_NAME}";

    public static string StreamingAssetsUrl => StreamingAssetsPath.ToURL();

    public static string PackDomain => $"{StreamingAssetsUrl}/{ASSETBUNDLE_FOLDER_NAME}/";

    public static string PersistentDataUrl => PersistentDataPath.ToURL();

    public static string OutputFolderPath => $"{Path.GetDirectoryName(DataPath)}/{ASSETBUNDLE_FOLDER_NAME}/Outputs";

    public static string[] LocalDomains => [OutputFolderPath.ToURL() + "/"];

    public static string[]? RemoteDomains => remoteDomains;

    /// <summary>The folder of a server that holds this build's resource versions.</summary>
    public static string FolderAddress => $"{Setting.bundleId}/{Setting.platform}/{Setting.channel}/{Setting.customId}";

    public static string HotUpdateUrl => ServerDomain + HOT_UPDATE_PATH;

    public static string ForceUpdateUrl => ServerDomain + FORCE_UPDATE_PATH;

    /// <summary>The version name as digits: 1.2.3 gives 10203. Empty when that is no 32-bit number.</summary>
    public static string GetAppVersionNumber(string? versionName = null)
    {
        versionName ??= Device.AppVersion;
        var parts = versionName.Split('.');
        if (!parts.All(part => int.TryParse(part, out _)))
        {
            Log.Error($"[Addressable]{versionName}存在有无效字符串");
            return "";
        }

        var digits = parts[0] + string.Concat(parts.Skip(1).Select(part => part.PadLeft(2, '0')));
        if (int.TryParse(digits, out _))
            return digits;
        Log.Error($"[Addressable]{digits}无法转为int");
        return "";
    }

    /// <summary>Takes the server's comma-separated download addresses, unless it gave none.</summary>
    internal static void SetRemoteDomains(string serverUrl)
    {
        if (serverUrl.Length > 0)
            remoteDomains = serverUrl.Split(',', StringSplitOptions.RemoveEmptyEntries);
    }
}
