using Engine.Sound;

namespace ZRLibraryEngineSound;

/// <summary>Where the parts of the audio project lie. Every path starts with the project's root folder, read anew.</summary>
public static class SoundFileUtil
{
    public const string masterGroupName = "Master";
    public const string VirtualFolderName = "New Virtual Folder";

    // The paths below the project's root folder.
    public const string MainAssetFolder = "ZRSound/_MainAssets/";
    public const string RootFile = MainAssetFolder + "ZRSoundResources.asset";
    public const string ContainerFolder = "ZRSound/Containers/";
    public const string EventFolder = "ZRSound/Events/";
    public const string AudioMixerFolder = "ZRSound/AudioMixers/";
    public const string MixerFile = AudioMixerFolder + "SoundMixer.mixer";
    public const string GameSyncsFile = "ZRSound/GameSyncs" + "/GameSyncsAsset.asset";
    public const string Extension = ".asset";

    public static IReadOnlyList<string> AudioMixerGroupNameArray { get; } = ["BGM", "SFX", "VO"];

    /// <summary>The names of new containers, by their kind.</summary>
    public static IReadOnlyList<string> containerNameArray { get; } =
    [
        "Root", "MixerContainer", "SwitchContainer", "RandomContainer", "SequenceContainer", "BlendContainer",
        "SoundSfxContainer", "SoundVoiceContainer", "SoundEmptyContainer", "BGMContainer",
    ];

    /// <summary>The actions that are also built-in events of the same name, whose files bear that name.</summary>
    public static IReadOnlyList<DefaultEventData> defaultEventAssetArray { get; } =
    [
        .. Enum.GetValues<ExecuteSoundType>()
            .Where(type => long.IsPow2((long)type) && RuntimeUtils.IsNoEnterEvent(type))
            .Select(type => new DefaultEventData(type + Extension, type)),
    ];

    public static string Root => SoundGlobalSetting.Instance?.rootPath ?? "";
    public static string GetAudioClipFolder => Root;
    public static string GetMainAssetFolder => Root + MainAssetFolder;
    public static string ZRSoundResourcesPath => GetMainAssetFolder + "ZRSoundResources.asset";
    public static string TreeAssetPath => GetMainAssetFolder + "TreeAsset.asset";
    public static string EventListAssetPath => GetMainAssetFolder + "EventListAsset.asset";
    public static string MixerListAssetPath => GetMainAssetFolder + "MixerListAsset.asset";
    public static string GetContainerFolder => Root + ContainerFolder;
    public static string GetEventFolder => Root + EventFolder;
    public static string GetAudioMixerFolder => Root + AudioMixerFolder;
    public static string SoundMixerPath => GetAudioMixerFolder + "SoundMixer.mixer";

    /// <summary>The name of a new container of a kind.</summary>
    public static string DefaultName(ContainerType type) =>
        type == ContainerType.VirtualFolder ? VirtualFolderName : containerNameArray.ElementAtOrDefault((int)type) ?? "";

    public static string ContainerPath(string name) => GetContainerFolder + name + Extension;

    public static string EventPath(string name) => GetEventFolder + name + Extension;

    /// <summary>The group of that name in the mixer file, or the one found before while its name still fits.</summary>
    internal static SoundGroup? MixerGroup(string path, string name, SoundGroup? cached) => cached.Exists() && cached.Name == name
        ? cached
        : SoundManager.GetAssetBundleSubAssetByPathAndName<SoundGroup>(path, name);
}
