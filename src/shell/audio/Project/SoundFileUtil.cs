using Engine.Sound;

namespace ZRLibraryEngineSound;

/// <summary>Where the parts of the audio project lie.</summary>
public static class SoundFileUtil
{
    public const string masterGroupName = "Master";

    // The paths below the project's root folder.
    public const string RootFile = "ZRSound/_MainAssets/ZRSoundResources.asset";
    public const string MixerFile = "ZRSound/AudioMixers/SoundMixer.mixer";
    public const string GameSyncsFile = "ZRSound/GameSyncs/GameSyncsAsset.asset";
    public const string ContainerFolder = "ZRSound/Containers/";
    public const string EventFolder = "ZRSound/Events/";
    public const string Extension = ".asset";

    public static IReadOnlyList<string> AudioMixerGroupNameArray { get; } = ["BGM", "SFX", "VO"];

    /// <summary>The actions that are also built-in events of the same name.</summary>
    public static IEnumerable<ExecuteSoundType> defaultEventAssetArray =>
        Enum.GetValues<ExecuteSoundType>().Where(type => long.IsPow2((long)type) && ExecuteSoundType.NoEnter.HasFlag(type));

    public static string Root => SoundGlobalSetting.Instance?.rootPath ?? "";
    public static string ZRSoundResourcesPath => Root + RootFile;
    public static string SoundMixerPath => Root + MixerFile;

    public static string ContainerPath(string name) => Root + ContainerFolder + name + Extension;

    public static string EventPath(string name) => Root + EventFolder + name + Extension;

    internal static SoundGroup? MixerGroup(string name, SoundGroup? cached) => cached.Exists() && cached.Name == name
        ? cached
        : SoundManager.GetAssetBundleSubAssetByPathAndName<SoundGroup>(SoundMixerPath, name);
}
