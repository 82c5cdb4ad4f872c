/*
 * Breaks saving and loading on purpose, mostly with real files in the archive folder, and checks
 * that the player is told once and loses nothing. Save sends a pause event and runs a frame, and
 * Reopen quits and loads everything from disk again, so values asserted after it have been through
 * the files. The fixture opens no scene, so tests that expect a popup call OpenBareScene first,
 * and again after a Reopen.
 */
using ZRLibraryEngineSound;

namespace Game.Tests.App;

public sealed class SaveTroubleTests : RulesFixture
{
    private static string Archive => ArchiveManager.RootPath;

    public static TheoryData<string> Harms =>
        ["a folder in place of a file", "an immutable file", "an immutable folder", "a lock that cannot be removed"];

    [Theory]
    [MemberData(nameof(Harms))]
    public void A_save_that_fails_is_told_once_keeps_what_was_saved_and_is_tried_again(string harm)
    {
        OpenBareScene();
        Rules.SendCommand(new ChangeCoinCountCommand(20));
        Save();
        // Taken before the harm is done, as the measure of what a failed save must leave
        // untouched.
        var saved = SavedFiles();
        try
        {
            if (!Apply(harm))
                return; // The filesystem cannot set the immutable flag, so there is no such harm to test here.

            Rules.SendCommand(new ChangeCoinCountCommand(5));
            Save();
            // Saving fails twice, yet a single popup is expected below.
            Save();
            host.Step(3);
            Assert.Equal(SaveNotice.NotSaved, Assert.Single(World.FindAll<UIPopupSaveTrouble>()).Notice);
            // A file that is missing falls back to its own old value and passes here, so this only
            // shows that those still present are unchanged. The count on the next line limits the
            // missing ones to one, as when a folder has taken the place of UserModel.dat.
            Assert.All(saved, file => Assert.Equal(file.Value, SavedFiles().GetValueOrDefault(file.Key, file.Value)));
            Assert.True(SavedFiles().Count >= saved.Count - 1);
            Assert.DoesNotContain(Directory.GetFiles(Archive), path => path.EndsWith(".temp"));
        }
        finally
        {
            // An immutable flag would outlast the test and block later writes and deletions, so it
            // is cleared even when an assertion fails.
            Harm.Heal(Archive);
        }

        // Healing may leave the folder standing where the file belongs, and the next save needs
        // that path free.
        if (Directory.Exists(Archive + "UserModel.dat"))
            Directory.Delete(Archive + "UserModel.dat", recursive: true);
        Save();
        Reopen();
        // 20 + 5: the five coins stayed in memory through the failed saves and were written by the
        // first one that worked.
        Assert.Equal(25, User.Coins);
        Assert.DoesNotContain(Directory.GetFiles(Archive), path => path.EndsWith(".temp") || path.EndsWith(".bak"));
    }

    [Fact]
    public void A_full_disk_in_play_is_told_once_in_the_players_language_and_loses_nothing_once_space_is_freed()
    {
        Rules.GetModel<SettingsModel>().Repository.Language = "German";
        // Starts the game anew with German as the stored language, so that the popup's text can be
        // checked in it.
        Reopen();
        OpenBareScene();
        Rules.SendCommand(new ChangeCoinCountCommand(20));
        Save();
        Device.PretendedFreeBytes = 0;
        Rules.SendCommand(new ChangeCoinCountCommand(5));
        Save();
        Save();
        host.Step(3);

        var popup = Assert.Single(World.FindAll<UIPopupSaveTrouble>());
        Assert.Equal(SaveNotice.DiskFull, popup.Notice);
        Assert.StartsWith("Auf deinem Gerät ist nicht genug Platz", popup.message.Label.Text);
        // The trouble is told by a popup in the game, not by the phone's own message box.
        Assert.Null(phone.BoxMessage);

        // Null ends the pretence, so the next save can go through.
        Device.PretendedFreeBytes = null;
        Save();
        Reopen();
        Assert.Equal(25, User.Coins);
    }

    [Fact]
    public void A_write_to_a_full_device_is_known_by_its_error_alone()
    {
        // Linux offers a device that is always full; elsewhere only the free space tells.
        if (!File.Exists("/dev/full"))
            return;
        var full = Assert.ThrowsAny<IOException>(() => File.WriteAllBytes("/dev/full", [1]));
        Assert.True(SaveTroubleSystem.IsDiskFull(full));
        // An ordinary input or output error must not pass for a full disk, or the player would be
        // told to free space for nothing.
        Assert.False(SaveTroubleSystem.IsDiskFull(new IOException("the file is in use")));
    }

    [Fact]
    public void Files_that_cannot_be_read_are_kept_and_told_of_once_when_the_main_page_is_up()
    {
        // Writes proper files first, so that there is something to damage.
        Save();
        File.WriteAllText(Archive + "UserModel.dat", "torn");
        // Two files are now unreadable in different ways, one by its content and one by being a
        // folder, but a single notice covers both.
        Harm.PutFolderInPlace(Archive + "RecipeModel.dat");
        Reopen();
        OpenBareScene();
        host.Step(3);

        Assert.Equal(SaveNotice.Unreadable, Assert.Single(World.FindAll<UIPopupSaveTrouble>()).Notice);
        Assert.Equal("torn", File.ReadAllText(Archive + "UserModel.dat.damaged"));
        Assert.True(File.Exists(Archive + "RecipeModel.dat.damaged/in-the-way"));
        // With the folder moved aside under its new name, the path is free and the model is saved
        // as a file again.
        Save();
        Assert.True(File.Exists(Archive + "RecipeModel.dat"));
    }

    [Fact]
    public void Values_that_no_play_can_produce_are_brought_into_range_and_the_rest_is_kept()
    {
        User.Hearts = -1_000_000;
        (User.Coins, User.HintProps) = (int.MaxValue, 3);
        Rules.GetModel<SettingsModel>().Repository.Language = "Klingon";
        Rules.GetModel<RecipeModel>().Recipes.Recipe["Recipe:1"] = 7;
        Preferences.Set(SoundPlayDataModel.prefsName_BGM, "banana");
        Save();
        Preferences.Flush();
        Reopen();

        // Hearts below zero rise to 0 and coins above the cap drop to it, while the 3 hints, being
        // in range, stay as they were.
        Assert.Equal((0, LoadedValues.CounterCap, 3), (User.Hearts, User.Coins, User.HintProps));
        Assert.Equal("English", Rules.GetModel<SettingsModel>().Repository.Language);
        Assert.Equal(RecipeSystem.StarsPerRecipe, Rules.GetModel<RecipeModel>().GetRecipeStar("Recipe:1"));
        Assert.False(SoundManager.IsBGMMute);
        // The unreadable preference has been replaced in the store as well, not just ignored when
        // read.
        Assert.Equal("1", Preferences.GetString(SoundPlayDataModel.prefsName_BGM));
        Rules.SendCommand(new ChangeCoinCountCommand(10));
        // Adding to a full counter leaves it at the cap.
        Assert.Equal(LoadedValues.CounterCap, User.Coins);
    }

    // The disk is asked once a frame.
    private void Save()
    {
        Rules.SendEvent(new ApplicationPauseEvent(true));
        host.Step();
    }

    /// <summary>
    /// Keyed by file name and compared by content. Folders are not listed, even when their names
    /// end in .dat.
    /// </summary>
    private static Dictionary<string, byte[]> SavedFiles() =>
        Directory.GetFiles(Archive, "*.dat").ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);

    /// <summary>
    /// False means that the harm could not be done here and the test has nothing to check. The last
    /// case needs two steps, since the lock file must exist before it can be made immutable.
    /// </summary>
    private static bool Apply(string harm) => harm switch
    {
        "a folder in place of a file" => Do(() => Harm.PutFolderInPlace(Archive + "UserModel.dat")),
        "an immutable file" => Harm.SetImmutable(Archive + "UserModel.dat"),
        "an immutable folder" => Harm.SetImmutable(Archive),
        _ => Do(() => File.WriteAllText(ArchiveManager.saveArchiveLockFilePath, ""))
            && Harm.SetImmutable(ArchiveManager.saveArchiveLockFilePath),
    };

    /// <summary>
    /// Gives an action without a result the value true, so that it fits the switch; an exception
    /// still comes through and fails the test.
    /// </summary>
    private static bool Do(Action harm)
    {
        harm();
        return true;
    }

    private PBase OpenBareScene()
    {
        World.Load(new Template("Bare", root => root.SceneRoot<PBase>(PageNumber.P001)));
        host.Step(3);
        return World.Find<PBase>()!;
    }
}
