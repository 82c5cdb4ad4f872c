/*
 * Tests file access on a real scratch folder: writes that survive being cut short, refusal when
 * the disk is full, moves, copies, packaged files and background work. The amount of free space is
 * pretended, so the machine's own disk does not decide the outcome. CrashingIO stands in for the
 * file system and is registered in a container, through which its events reach the tests. It stops
 * a write after a chosen number of steps.
 */
namespace Shell.Tests.Serialization;

public sealed class FileTests : IDisposable
{
    private const long Megabyte = 1 << 20;
    /// <summary>
    /// Must be no smaller than the number of steps in a full write, since the tests use it to mean
    /// "not cut short". A larger value only repeats the uncut case.
    /// </summary>
    private const int WriteSteps = 8;

    private readonly HeadlessHost host = new();
    private readonly ScratchFolder folder = new();
    private readonly Container container = new();
    private readonly CrashingIO io = new();

    public FileTests()
    {
        Device.PretendedFreeBytes = 1000 * Megabyte;
        container.RegisterSystem(io);
    }

    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void Two_writes_cut_short_anywhere_read_back_as_one_whole_content()
    {
        // From the fifth step on, a cut write reads back as the new content; before it, the
        // earlier content still counts. With first = 6 and second = 3 the file reads 1; with 2 and
        // 4 it reads 0.
        const int committedAfter = 5;
        for (var first = 0; first <= WriteSteps; first++)
            for (var second = 0; second <= WriteSteps; second++)
            {
                Write(0, WriteSteps);
                // The full write must also clear away whatever the previous pair of cut writes
                // left behind.
                Assert.Equal(["save"], folder.Files());
                Write(1, first);
                Write(2, second);

                var expected = second >= committedAfter ? 2 : first >= committedAfter ? 1 : 0;
                Assert.Equal([(byte)expected], io.SafeReadAllBytes(folder["save"], out _)!);
            }

        void Write(byte content, int steps)
        {
            io.StepsBeforeCrash = steps;
            // The write reports success even when cut, because the missing steps raise no error; a
            // crash would not report one either.
            Assert.True(io.SafeWriteAllBytes(folder["save"], [content], out _));
        }
    }

    [Fact]
    public void A_full_disk_refuses_writes_and_is_announced_once_a_frame()
    {
        var announced = 0;
        container.RegisterEvent<IOEvents.DiskFull>(_ => announced++);
        // One byte under the limit, which itself is enough, as the end of the test shows.
        Device.PretendedFreeBytes = 301 * Megabyte - 1;

        Assert.False(io.SafeWriteAllBytes(folder["save"], [1], out var error));
        Assert.Throws<IOException>(() => io.WriteAllBytes(folder["save"], [1]));
        // Two writes were refused, but within one frame they make a single announcement.
        Assert.Equal(("磁盘已满: " + folder["save"], 1, 0), (error.Message, announced, folder.Files().Length));

        Device.PretendedFreeBytes = 301 * Megabyte;
        host.Step();
        Assert.Equal((true, false), (io.IsDiskEnough(), DiskUtility.IsDiskEnough(301 * Megabyte)));
    }

    [Fact]
    public void A_move_replaces_its_target_only_when_asked_and_never_deletes_it_first()
    {
        var (source, target) = (folder.Write("source", "new"), folder.Write("target", "old"));
        Assert.False(io.SafeMoveFile(source, target, out var error));
        Assert.Equal("文件已存在：" + target, error.Message);

        // Deleting the target first would lose the only copy here.
        io.SafeMoveFile(target, target, out _, overwrite: true);
        Assert.Equal("old", folder.Read("target"));

        io.MoveFile(source, target, overwrite: true);
        Assert.Equal(("new", false), (folder.Read("target"), File.Exists(source)));
    }

    [Fact]
    public void A_folder_moves_by_its_own_path_however_that_is_written()
    {
        // The source's full path appears again inside the source. Replacing that text wherever it
        // occurs would garble the inner folder, so only the leading part may be exchanged.
        folder.Write($"from/x{folder["from"]}/f.txt", "new");
        folder.Write("from/g.txt", "new");
        folder.Write("to/g.txt", "old");

        // Backslashes, a trailing separator and a trailing space must all still mean the folder
        // "from".
        CommonExtensions.MoveDirectory(folder.Root + @"\from\ ", folder["to"]);

        Assert.Equal(["to/g.txt", $"to/x{folder["from"]}/f.txt"], folder.Files());
        Assert.Throws<IOException>(() => CommonExtensions.MoveDirectory(folder["to"], folder["to"]));
        Assert.Equal("new", folder.Read("to/g.txt"));
    }

    [Fact]
    public void A_copy_skips_what_it_is_told_to_and_reports_a_failure_in_a_subfolder()
    {
        foreach (var file in new[] { "a.txt", "a.tmp", "skip/b.txt", "sub/c.txt" })
            folder.Write("from/" + file, "");
        // Copying sub/c.txt needs a folder named "sub", and this file is in its way.
        folder.Write("blocked/sub", "a file where a folder belongs");

        Assert.True(FileHelper.CopyDirectoryAllChildren(folder["from"], folder["to"], [".tmp"], ["skip"]));
        Assert.True(FileHelper.CopyDirectoryToFlatFolder(folder["to"], folder["flat"]));
        // The flat copy joins the subfolder to the file name with an underscore. The skipped files
        // are missing because they never reached "to".
        Assert.Equal(["a.txt", "sub_c.txt"], folder.Files("flat"));
        Assert.False(FileHelper.CopyDirectoryAllChildren(folder["from"], folder["blocked"]));
        Assert.Single(host.Errors);
        // The second call finds nothing left to delete and says so.
        Assert.Equal(
            (true, false), (FileHelper.DeleteFiles(folder["to"], "a.txt"), FileHelper.DeleteFiles(folder["to"], "a.txt")));
    }

    /// <summary>
    /// A dot in a folder's name is no extension, whichever separator follows it, and of two
    /// extensions only the last goes.
    /// </summary>
    [Theory]
    [InlineData("dir.old/file", "dir.old/file")]
    [InlineData(@"dir.old\file", @"dir.old\file")]
    [InlineData("dir.old/file.tar.gz", "dir.old/file.tar")]
    [InlineData("file", "file")]
    public void Only_the_last_component_has_an_extension(string path, string expected) =>
        Assert.Equal(expected, FileHelper.GetPathWithoutExtension(path));

    [Fact]
    public void Packaged_files_are_read_as_lists_pictures_and_copies()
    {
        folder.Write("menu.plist", """<?xml version="1.0"?><plist><dict><key>eggs</key><integer>3</integer></dict></plist>""");
        Texture.Filled(Color.White, 2, 3).Save(folder["plate.png"]);
        // Serves the scratch folder as the packaged content until it is disposed.
        using var packaged = folder.AsPackagedContent();

        Assert.Equal(3, FileHelper.ReadStreamingAssetsPlist("menu.plist")["eggs"]);
        Assert.Equal(3, FileHelper.ReadStreamingAssetsTexture("plate.png")!.Height);
        FileHelper.SyncCopyStreamingAssetsToFile(folder["menu.plist"], folder["copies/menu"]);
        Assert.Equal(folder.Read("menu.plist"), FileHelper.ReadFileAllText("file://" + folder["copies/menu"]));
        Assert.Equal("", FileHelper.ReadFileAllText("file://" + folder["missing"]));
    }

    [Fact]
    public void Background_work_calls_back_with_its_own_result_also_after_a_failure()
    {
        var results = new List<string>();
        CryptUtils.Md5Asyn([], results.Add);
        CryptUtils.Md5Asyn([.. "abc"u8], results.Add);
        CryptUtils.CompressFileLZMAAsyn(folder["missing"], folder["out"], "failed", results.Add);

        Assert.True(host.RunUntil(() => results.Count == 3, seconds: 1e6f));
        // Sorted, because the three jobs may finish in any order. The source of the third does not
        // exist, yet its callback must still come, with the argument it was given.
        Assert.Equal([CryptUtils.Md5("abc"), CryptUtils.Md5(""), "failed"], results.Order());
        Assert.Empty(World.Nodes());
    }

    private sealed class CrashingIO : IOSystem
    {
        public int StepsBeforeCrash = WriteSteps;

        /// <summary>
        /// The steps are run as they are drawn from the sequence, so those beyond the cut never
        /// touch the disk.
        /// </summary>
        protected override IEnumerable<Action> SafeWriteSteps(string file, byte[] bytes) =>
            base.SafeWriteSteps(file, bytes).Take(StepsBeforeCrash);
    }
}
