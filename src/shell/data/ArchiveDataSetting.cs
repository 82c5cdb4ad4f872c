namespace ZRLibraryEngineGameData;

/// <summary>Where and how often the player's data is saved, and how it reaches the cloud archive.</summary>
public sealed class ArchiveDataSetting : Asset
{
    public const string FILE_NAME = "ArchiveDataSetting";

    private static ArchiveDataSetting? _instance;

    public bool isLocal;
    public string uploadUrl = "";
    public string downloadUrl = "";
    public string localUploadUrl = "";
    public string localDownloadUrl = "";

    /// <summary>The least number of frames between two saves that are not urgent.</summary>
    public int saveIntervalFrameCount = 120;

    /// <summary>The key of the cloud cipher: 16, 24 or 32 ASCII characters.</summary>
    public string pw = "";

    /// <summary>The initialisation vector of the cloud cipher: 16 ASCII characters.</summary>
    public string iv = "";

    public int gameId;
    public DataType dataType = DataType.binary;
    public string archiveRoot = "game";
    public bool isSimulate;
    public bool isUploadingDisabled;
    public List<string> ignoreList = [];
    public List<ModelInfo> modelInfos = [];

    static ArchiveDataSetting() => FrameLoop.Resetting += () => _instance = null;

    public static ArchiveDataSetting Instance =>
        _instance.Exists() ? _instance : _instance = Content.LoadBuiltIn<ArchiveDataSetting>(FILE_NAME) ?? new();

    [DataAsset("Resources/" + FILE_NAME)]
    private static ArchiveDataSetting Shipped() => new();
}

/// <summary>How an archive is packed for the cloud.</summary>
public enum DataType
{
    json,
    binary,
}

/// <summary>Names a saved model and its file.</summary>
public sealed record ModelInfo(string typeName, string modelName, string savePath);

/// <summary>Names an archive and its folder.</summary>
public sealed record ArchiveInfo(string name, string path);
