namespace Shell.Assets;

/// <summary>Gives tools and tests the packaged content at once: no launch, no copying, no frames.</summary>
public static class PackedContent
{
    static PackedContent() => FrameLoop.Resetting += () => Manifest = null;

    internal static MainManifest? Manifest { get; private set; }

    /// <summary>
    /// Makes the built-in resources, the game's builders and every shared group usable, and the groups of the levels or
    /// scenes named ("Level3"). Call it again for more.
    /// </summary>
    public static void Open(params string[] groupNames)
    {
        if (Manifest is null)
        {
            BuiltInResources.Install();
            HotUpdateRuntime.LoadAsBuilt(Constants.GAME_ASSEMBLY);
            Manifest = MainManifest.FromBytes(File.ReadAllBytes($"{Constants.PackFolderPath}/{Constants.MAIN_MANIFEST_NAME}"));
        }

        var wanted = Manifest.manifestMap.Values.Where(group => group.beforeGame)
            .Concat(groupNames.SelectMany(AddressableHelper.GroupsNamed));
        foreach (var group in AssetBundleUtility.GetManifestsWithDependencies(Manifest, wanted).Values)
        {
            var path = $"{Constants.PackFolderPath}/{group.FileName}";
            if (AssetBundleUtility.IsValidInMemory(group))
                continue;
            var bundle = Bundle.Open(path) ?? throw new FileNotFoundException($"{path} is missing or damaged.");
            AssetBundleUtility.AddToMemory(bundle, group.crc);
        }
    }

    /// <summary>Opens a scene's groups and loads it in place of the present one, whose own groups are freed.</summary>
    public static Scene? LoadScene(string name)
    {
        Open(name);
        var scene = World.Load(name);
        AssetBundleUtility.UnloadOtherScenes(Manifest!, AddressableHelper.GroupsNamed(name));
        return scene;
    }
}
