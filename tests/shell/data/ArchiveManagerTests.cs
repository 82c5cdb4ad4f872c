/*
 * Checks that a save of five model files is all or nothing, whatever interrupts it. The
 * BeforeChange hook runs ahead of a change on disk; the tests use it either to copy the folder, as
 * a crash would leave it, or to throw, as a failing disk would. A new TestArchive on the same
 * folder plays the next start: it recovers, loads and gives its Words. Equal words collapse into
 * one there, so a half-swapped folder would read as neither old nor new.
 */
using Shell.Data;
using Folder = System.Collections.Generic.Dictionary<string, byte[]>;

namespace Shell.Tests.Data;

public sealed class ArchiveManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("fresh")]
    [InlineData("old")]
    public void A_save_cut_off_anywhere_and_again_in_its_recovery_leaves_all_old_or_all_new(string before)
    {
        var archive = new TestArchive();
        if (before != "fresh")
            archive.SaveAll(before);

        // The old word comes first because the first copy is taken before anything has changed.
        Assert.Equal([before, "new"], WordsAfterEveryCrash(archive, "new"));
    }

    [Fact]
    public void A_backup_that_could_not_be_deleted_does_not_endanger_the_next_save()
    {
        var archive = new TestArchive();
        archive.SaveAll("older");
        // The success marker is there while backups are deleted, so only that clean-up is refused
        // and the save itself stands. The backup left behind holds older, which no crash during
        // the next save may bring back.
        archive.BeforeChange = path =>
            Refuse(path.EndsWith("CModel.dat.bak") && File.Exists(ArchiveManager.saveArchiveSucceedFilePath));
        archive.SaveAll("old");
        Assert.Equal("DeleteBackupArchivesFailed", archive.Outcomes[^1]);

        Assert.Equal(["old", "new"], WordsAfterEveryCrash(archive, "new"));
    }

    [Fact]
    public void A_swap_that_fails_is_rolled_back()
    {
        var archive = new TestArchive();
        archive.SaveAll("old");
        archive.BeforeChange = path => Refuse(IsSwappingIn("DModel", path));
        archive.SaveAll("new");

        Assert.Equal("MoveTempArchivesToRegularAndBackupFailed", archive.Outcomes[^1]);
        Assert.False(File.Exists(ArchiveManager.saveArchiveLockFilePath));
        Assert.Equal("old", new TestArchive().Words);
    }

    [Fact]
    public void A_rollback_that_fails_is_finished_by_the_next_start_or_the_next_save()
    {
        var archive = new TestArchive();
        archive.SaveAll("old");
        var isBroken = false;
        // The flag stays set once the swap has failed, so later changes are refused too and the
        // rollback cannot succeed.
        archive.BeforeChange = path => Refuse(isBroken |= IsSwappingIn("DModel", path));
        archive.SaveAll("lost");
        Assert.Equal("RecoverArchivesFromBackupFailed", archive.Outcomes[^1]);

        Assert.Equal(["old", "new"], WordsAfterEveryCrash(archive, "new"));
        // A single save gives both outcomes: it meets the lock left behind, recovers, and then
        // writes.
        Assert.Equal(["SaveArchiveLocked", "Saved"], archive.Outcomes[^2..]);
    }

    [Fact]
    public void Saves_keep_their_distance_unless_they_are_urgent()
    {
        var archive = new TestArchive();
        archive.SaveAll("first", immediately: false);
        // The distance is 120 steps: a save is refused after 119 and accepted after one more.
        host.Step(119);
        archive.SaveAll("too soon", immediately: false);
        host.Step();
        archive.SaveAll("in time", immediately: false);
        archive.SaveAll("urgent");
        archive.isSaveEnabled = false;
        archive.SaveAll("off");

        Assert.Equal(["Saved", "SaveTooFast", "Saved", "Saved", "Off"], archive.Outcomes);
        Assert.Equal("urgent", new TestArchive().Words);
        Assert.Equal(["AModel.dat", "BModel.dat", "CModel.dat", "DModel.dat", "EModel.dat"], TestArchive.Files.Keys.Order());
    }

    [Theory]
    [InlineData("saveArchiveLock", "SaveTempArchivesFailed")]
    [InlineData("saveArchiveSucceed", "MoveTempArchivesToRegularAndBackupFailed")]
    public void A_marker_that_cannot_be_written_fails_the_save_and_leaves_the_old_files(string marker, string failure)
    {
        var archive = new TestArchive();
        archive.SaveAll("old");
        // A folder under the marker's name makes writing the marker file fail.
        Harm.PutFolderInPlace(ArchiveManager.RootPath + marker);
        archive.SaveAll("lost");
        archive.SaveAll("lost again");

        Assert.Equal(["Saved", failure, failure], archive.Outcomes);
        // Repeated failures are reported once, until a save succeeds and clears the trouble.
        Assert.Single(SaveTrouble.Take());
        Assert.Equal("old", new TestArchive().Words);
        Directory.Delete(ArchiveManager.RootPath + marker, recursive: true);
        archive.SaveAll("new");
        Assert.Equal("Saved", archive.Outcomes[^1]);
        Assert.False(SaveTrouble.IsFailing(ArchiveManager.TroubleName));
        Assert.Equal("new", new TestArchive().Words);
    }

    [Fact]
    public void A_damaged_file_is_reported_and_kept_while_the_model_starts_afresh()
    {
        foreach (var damage in (string[])["torn", "torn again"])
        {
            // A whole file ends with a dot, like the backup in the next test, so this text counts
            // as damaged.
            File.WriteAllText(ArchiveManager.RootPath + "AModel.dat", damage);
            var archive = new TestArchive();
            Assert.Equal("fresh", archive.Models[0].Word);
            archive.SaveAll("new");
        }

        Assert.Equal(2, host.Errors.Count);
        Assert.Equal("torn", File.ReadAllText(ArchiveManager.RootPath + "AModel.dat.damaged"));
        // The second damaged copy gets a number, so the first is not overwritten.
        Assert.Equal("torn again", File.ReadAllText(ArchiveManager.RootPath + "AModel.dat.damaged2"));
    }

    [Fact]
    public void A_lone_backup_takes_the_place_of_its_file()
    {
        File.WriteAllText(ArchiveManager.RootPath + "AModel.dat.bak", "rescued.");
        Assert.Equal("rescued", new TestArchive().Models[0].Word);
        Assert.Equal(["AModel.dat"], TestArchive.Files.Keys);
    }

    // Saves, then starts the game on the folder as it was before each change, and before each change of each recovery.
    private static List<string> WordsAfterEveryCrash(TestArchive archive, string word)
    {
        List<Folder> crashes = [];
        archive.BeforeChange = _ => crashes.Add(TestArchive.Files);
        archive.SaveAll(word);

        List<string> found = [];
        foreach (var crash in crashes)
        {
            List<Folder> crashesInRecovery = [];
            found.Add(StartOn(crash, _ => crashesInRecovery.Add(TestArchive.Files)));
            // These starts record nothing; each resumes a recovery that was itself cut off.
            // Afterwards the folder is as the last start left it, not as the save did.
            found.AddRange(crashesInRecovery.Select(folder => StartOn(folder)));
        }
        return [.. found.Distinct()];
    }

    private static string StartOn(Folder folder, Action<string>? beforeChange = null)
    {
        TestArchive.Restore(folder);
        // The hook goes in through the constructor because recovery already runs there.
        return new TestArchive(beforeChange).Words;
    }

    /// <summary>
    /// The lock file tells the swap apart from the earlier writing of the temp files, which has a
    /// failure outcome of its own.
    /// </summary>
    private static bool IsSwappingIn(string model, string path) =>
        path.EndsWith(model + ".dat.temp") && File.Exists(ArchiveManager.saveArchiveLockFilePath);

    private static void Refuse(bool refuses)
    {
        if (refuses)
            throw new IOException("The disk refuses.");
    }
}
