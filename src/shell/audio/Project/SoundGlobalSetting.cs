namespace ZRLibraryEngineSound;

/// <summary>The built-in resource that says where the audio project lies.</summary>
public sealed class SoundGlobalSetting : Asset
{
    public const string DefaultRootPath = "Assets/Game/Panlore/Audio/";

    public string rootPath = "";

    public static SoundGlobalSetting? Instance =>
        field.Exists() ? field : field = Content.LoadBuiltIn<SoundGlobalSetting>("SoundGlobalSetting");

    [DataAsset("Resources/SoundGlobalSetting.asset")]
    public static SoundGlobalSetting Build() => new() { rootPath = DefaultRootPath };
}
