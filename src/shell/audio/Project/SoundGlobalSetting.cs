namespace ZRLibraryEngineSound;

/// <summary>The built-in resource that says where the audio project lies.</summary>
public sealed class SoundGlobalSetting : Asset, INeedInitSerialize
{
    public const string DefaultRootPath = "Assets/Game/Panlore/Audio/";

    public string rootPath = "";

    /// <summary>Kept for the editor; the game neither logs by it nor reads the two after it.</summary>
    public bool audioLog;

    public float timeToBGM = 15;
    public string soundPackagePath = "";

    private static SoundGlobalSetting? _instance;

    static SoundGlobalSetting() => FrameLoop.Resetting += () => _instance = null;

    public static SoundGlobalSetting? Instance =>
        _instance.Exists() ? _instance : _instance = Content.LoadBuiltIn<SoundGlobalSetting>("SoundGlobalSetting");

    public string RootPath => rootPath;

    [DataAsset("Resources/SoundGlobalSetting.asset")]
    public static SoundGlobalSetting Build() => new() { rootPath = DefaultRootPath };

    public void Init()
    {
    }

    public void DefaultInit(string path) => rootPath = path;

    public void VerifyPath(string path) => rootPath = path;

    /// <summary>What an editor's reset makes of the asset: the project under the game's own folder.</summary>
    public void Reset(string gameName)
    {
        Log.Info("reset");
        (rootPath, audioLog) = ("Assets/Game/" + gameName + "/Audio/", true);
    }
}
