/*
 * Checks launches that live mainly from the packaged bundles: what is copied to the local folder,
 * when a level's assets come and go, how damaged files are repaired, and which ending a broken
 * installation gives. A test changes or damages files, then calls Launch, or Boot and Begin apart
 * when something must happen between them, and judges by Endings, Text and LoadScene. Boot
 * restarts the app on the same data folder, so a second Launch within a test meets what the first
 * one left there.
 */
namespace Tools.Tests.Delivery;

public sealed class OfflineLaunchTests : LaunchFixture
{
    private static string PackManifest => $"{Constants.PackFolderPath}/{Constants.MAIN_MANIFEST_NAME}";

    [Fact]
    public void A_first_start_copies_only_what_the_game_needs_and_waits_for_nothing()
    {
        Boot();
        Begin();
        // The list pattern accepts exactly one ending, so an error code or a second ending keeps
        // the condition false until the time limit fails the test. Ending is not used because its
        // own limit is 40 real seconds.
        Assert.True(Host.RunUntil(() => Endings is ["ok"], seconds: 0.1f));

        Assert.Empty(Host.Errors);
        // Names are cut at the first underscore, so "groups.manifest" stays whole. The level901
        // and lobby groups are absent because a launch leaves them in the package.
        Assert.Equal(["audio", "common", "groups.manifest", "tabledatas"],
            Directory.GetFiles(LocalFolder).Select(file => Path.GetFileName(file).Split('_')[0]).Order());
        Assert.Equal(("hello", "old code"), (Text(Studio.Greeting), Text(Studio.Motto)));
        Assert.Equal(FirstVersion, Constants.LastValidResourceVersion);
        // Sorting by step and then by progress must leave the list as it was, which proves that
        // progress never runs backwards, between steps or within one.
        Assert.Equal(Progress.OrderBy(e => e.step).ThenBy(e => e.progress), Progress);
        Assert.Equal(new(LaunchEvents.Step.Start, 1), Progress[^1]);
    }

    [Fact]
    public void A_levels_own_assets_arrive_with_its_scene_and_are_freed_after_it()
    {
        Launch();
        Assert.Null(Text(Studio.Grill));

        Assert.Equal(EErrorCode.None, LoadScene("Level901"));
        var (grill, greeting) = (Content.Require<RawAsset>(Studio.Grill), Content.Require<RawAsset>(Studio.Greeting));
        // Another casing names the same level, so the grill loaded before must survive this second
        // load.
        LoadScene("LEVEL901");
        Assert.True(grill.Exists());

        LoadScene("Lobby");
        // Leaving the level frees what came with it, while the greeting, from the common group,
        // stays loaded.
        Assert.Equal(("Lobby", false, true), (World.Current.Name, grill.Exists(), greeting.Exists()));
        Assert.Equal(EErrorCode.None, LoadScene("Nowhere"));
    }

    [Theory]
    [InlineData("audio_assets")]
    [InlineData("common_assets")]
    [InlineData("level901_assets")]
    [InlineData("level901_scenes")]
    public void A_flipped_byte_in_a_local_bundle_is_repaired(string group)
    {
        Launch();
        // The level's groups reach the local folder only with its scene. Without this load FileOf
        // would find no level901 file and Single would throw.
        LoadScene("Level901");
        FlipByte(FileOf(LocalFolder, group));

        Assert.Equal("ok", Launch());
        Assert.Equal(EErrorCode.None, LoadScene("Level901"));
        Assert.Equal(File.ReadAllBytes(FileOf(Constants.PackFolderPath, group)), File.ReadAllBytes(FileOf(LocalFolder, group)));
        Assert.Equal(("first tune", "hello", "grill"), (Text(Studio.Score), Text(Studio.Greeting), Text(Studio.Grill)));
    }

    [Theory]
    [InlineData(false, EErrorCode.FileCorrupt)]
    [InlineData(true, EErrorCode.FileLost)]
    public void A_scene_whose_bundle_cannot_be_had_is_reported_and_not_loaded(bool missing, EErrorCode expected)
    {
        Action<string> spoil = missing ? File.Delete : FlipByte;
        // The packaged file is spoiled before the first launch, so no intact copy is left to
        // repair the local one from.
        spoil(FileOf(Constants.PackFolderPath, "level901_scenes"));
        Launch();

        Assert.Equal(expected, LoadScene("Level901"));
        Assert.Null(World.FindScene("Level901"));
    }

    [Fact]
    public void Repacking_replaces_the_players_content_and_sweeps_out_old_versions()
    {
        for (var edition = 0; edition < 6; edition++)
        {
            Studio.Write(Studio.Greeting, $"hello {edition}");
            Studio.Install();
            Assert.Equal("ok", Launch());
            Assert.Equal($"hello {edition}", Text(Studio.Greeting));
            // Without sweeping, the sixth round would find six common bundles. The current version
            // needs one, and the upper limit leaves room for one older.
            Assert.InRange(Directory.GetFiles(LocalFolder, "common_*").Length, 1, 2);
        }
    }

    [Fact]
    public void Two_copies_of_the_app_that_share_a_data_folder_each_show_their_own_content()
    {
        // Install points Device.PackagedFolder at a new folder, so the old path must be taken
        // before it.
        var olderCopy = Device.PackagedFolder;
        Studio.Write(Studio.Greeting, "newer");
        Studio.Install();
        Launch();

        Device.PackagedFolder = olderCopy;
        // Tuple elements are evaluated from left to right, so Text reads after the launch.
        Assert.Equal(("ok", "hello"), (Launch(), Text(Studio.Greeting)));
    }

    [Fact]
    public void A_version_whose_early_groups_are_missing_rolls_back_to_the_saved_one()
    {
        Launch();
        Studio.Write(Studio.Score, "second tune");
        Studio.Install();
        // The new audio bundle now exists neither in the package nor in the local folder, and this
        // group is needed before the game's code. The launch has to fall back to the version that
        // the first launch saved.
        File.Delete(FileOf(Constants.PackFolderPath, "audio_assets"));

        Assert.Equal("ok", Launch());
        Assert.Equal((FirstVersion, "first tune"), (LaunchSystem.Instance!.ResourceVersion, Text(Studio.Score)));
    }

    [Fact]
    public void A_cut_off_manifest_is_dropped_for_the_other_copy()
    {
        Launch();
        CutOff(MainManifest.GetMainManifestSavePath());
        Assert.Equal("ok", Launch());
        // This half relies on the launch just before it having saved a good manifest again; with
        // both copies cut off the launch would fail.
        CutOff(PackManifest);
        Assert.Equal("ok", Launch());
    }

    [Theory]
    [InlineData("manifest cut off", "FileCorrupt")]
    [InlineData("manifest missing", "FileCorrupt")]
    [InlineData("early group damaged", "FileCorrupt")]
    [InlineData("shared group missing", "FileCorrupt")]
    [InlineData("assembly list missing", "PatchPackedDataLoadFailed")]
    [InlineData("assembly unknown", "PatchToAssemblyFailed")]
    [InlineData("disk full", "DiskFull")]
    [InlineData("no room for a group", "DiskFull")]
    [InlineData("manifest cannot be saved", "DiskFull")]
    public void A_broken_installation_ends_in_one_code_without_a_retry(string fault, string expected)
    {
        Boot();
        var assemblies = Path.Combine(Device.PackagedFolder, Constants.PATCH_DLLS_FOLDER_NAME);
        switch (fault)
        {
            case "manifest cut off": CutOff(PackManifest); break;
            case "manifest missing": File.Delete(PackManifest); break;
            case "early group damaged": FlipByte(FileOf(Constants.PackFolderPath, "audio_assets")); break;
            case "shared group missing": File.Delete(FileOf(Constants.PackFolderPath, "common_assets")); break;
            case "assembly list missing": File.Delete($"{assemblies}/manifest.json"); break;
            case "disk full": Device.PretendedFreeBytes = 0; break;
            // The replaced check answers by size, true above Constants.MB and false for less, so
            // requests within one launch can get different answers.
            case "no room for a group": AddressableHelper.requireSpace = bytes => bytes > Constants.MB; break;
            case "manifest cannot be saved": Directory.CreateDirectory(MainManifest.GetMainManifestSavePath()); break;
            case "assembly unknown":
                // WriteAllText adds no byte order mark, so the escape puts one in front. The list
                // must still be readable, or the launch would not get as far as the unknown
                // assembly.
                File.WriteAllText($"{assemblies}/manifest.json", "\uFEFF" + """{ "patchAssemblyNames": ["Absent"] }""");
                File.WriteAllText($"{assemblies}/Absent.mv.bytes", "");
                break;
        }

        Assert.Equal(expected, Ending(Begin));
        Assert.Null(GoOn);
    }

    [Fact]
    public void Without_auto_start_the_launch_rests_and_without_hot_update_it_saves_nothing()
    {
        Boot();
        App.SendCommand(new LaunchCommand(hotUpdate: false, autoStart: false, forceUpdateCheck: false));
        Host.Run(1);
        Assert.Equal(new(LaunchEvents.Step.Awake, 1), Progress[^1]);

        // Start carries on from the finished Awake step, where the launch rested.
        Assert.Equal("ok", Ending(LaunchSystem.Instance!.Start));
        Assert.False(File.Exists(MainManifest.GetMainManifestSavePath()));
    }

    [Fact]
    public void Development_mode_succeeds_without_touching_a_bundle()
    {
        Assert.Equal("ok", Launch(EMode.Development));
        Assert.False(Directory.Exists(LocalFolder));
    }

    [Fact]
    public void A_local_server_supplies_what_the_package_lacks()
    {
        try
        {
            Boot(EMode.LocalServer);
            Studio.Publish(folder: $"{Constants.OutputFolderPath}/{Constants.FolderAddress}");
            // Without a server the same loss ends in FileCorrupt; here the published folder fills
            // the gap.
            File.Delete(FileOf(Constants.PackFolderPath, "common_assets"));
            Assert.Equal("ok", Ending(Begin));
            Assert.Equal("hello", Text(Studio.Greeting));
        }
        finally
        {
            Directory.Delete(Constants.OutputFolderPath, recursive: true);
        }
    }

    [Fact]
    public void Tools_get_the_content_without_a_launch()
    {
        // Boot normally registers the blueprints, so a test without it must do so before a scene
        // can be found by name.
        Blueprints.Register(typeof(Studio).Assembly);
        Assert.Equal("Level901", PackedContent.LoadScene("Level901")?.Name);
        Assert.Equal(("hello", "grill"), (Text(Studio.Greeting), Text(Studio.Grill)));
    }

    /// <summary>
    /// Leaves a file that exists but ends too early. A file of fewer than 20 bytes would throw
    /// here.
    /// </summary>
    private static void CutOff(string file) => File.WriteAllBytes(file, File.ReadAllBytes(file)[..^20]);
}
