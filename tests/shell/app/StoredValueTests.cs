/*
 * Checks that preferences and saved objects survive the way to disk and back, including a cut file
 * and a return to the backup.
 */
using Shell.Data;

namespace Shell.Tests.App;

public sealed class StoredValueTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ArchivePathProvider folder = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void File_preferences_come_back_from_their_three_files()
    {
        var written = new FilePrefs(folder);
        written.SetBool("a", true);
        written.SetFloat("a", 0.5f);
        written.SetString("dish", "粽子");
        written.Save();

        var read = new FilePrefs(folder);
        read.Reload();

        // A record is the key's length, the key and a four-byte number, lowest byte first. The
        // true is stored as the integer 1.
        Assert.Equal([1, 0x61, 1, 0, 0, 0], File.ReadAllBytes(folder.GetSavePath() + "filePrefs_int.dat"));
        Assert.Equal((true, 0.5f, "粽子"), (read.GetBool("a"), read.GetFloat("a"), read.GetString("dish")));
        // The integer and the float may share the key "a", since each kind has its own file; the
        // key is then listed twice.
        Assert.Equal(["a", "a", "dish"], read.GetAllKeys());
    }

    [Fact]
    public void A_cut_preference_file_fails_but_keeps_its_whole_records()
    {
        var prefs = new FilePrefs();
        // The first six bytes are a whole record, a = 7. The second breaks off after one byte of
        // its number, so reading throws with the first already kept.
        Assert.Throws<EndOfStreamException>(() => prefs.ReadIntValues([1, 0x61, 7, 0, 0, 0, 1, 0x62, 9]));
        Assert.Equal(7, prefs.GetInt("a"));
    }

    [Fact]
    public void A_persistent_file_can_go_back_to_its_backup()
    {
        var files = new PersistentFile(folder);
        Assert.Null(files.Read<Note>("note"));
        Assert.True(files.Save("note", new Note { text = "old" }));
        // Moving the temporary file into place turns the old one into the backup that is recovered
        // below.
        Assert.True(files.SaveTemp("note", new Note { text = "new" }) && files.MoveTempAsRegular("note"));
        Assert.Equal("new", files.Read<Note>("note")!.text);

        Assert.True(files.RecoverFromBackup("note"));
        Assert.Equal("old", files.Read<Note>("note")!.text);
    }

    [Fact]
    public void A_persistent_file_cannot_choose_the_type_that_is_made_of_it()
    {
        var files = new PersistentFile(folder);
        files.Save("note", new Trap());
        // Creating the Trap to save has already raised the counter, so it is reset just before the
        // read.
        Trap.Made = 0;

        files.Read<Note>("note");

        Assert.Equal(0, Trap.Made);
    }

    public class Note
    {
        public string text = "";
    }

    public sealed class Trap
    {
        public static int Made;
        /// <summary>
        /// Each new Trap raises Made, so a count of 0 shows that reading a Note made none.
        /// </summary>
        public string text = $"{++Made}";
    }
}
