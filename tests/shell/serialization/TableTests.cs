/*
 * Exercises a table that is filled from bytes: Load writes rows with TableWriter and hands them to
 * Words.ReloadByBytes, and the lookups run on the result. A reload refills one shared table
 * object, so a reference taken earlier shows the newest rows.
 */
namespace Shell.Tests.Serialization;

public class TableTests
{
    [Fact]
    public void One_key_is_a_raw_prefix_and_several_are_joined()
    {
        var table = Load("1:1", "1:2", "10:1", "2:1", "1:2:3");

        // Lis("1") matches plain text, so "10:1" is included. Arr("1", "2") wants something after
        // the joined keys, so "1:2" itself is left out.
        Assert.Equal(["1:1", "1:2", "10:1", "1:2:3"], table.Lis("1").Select(row => row.key));
        Assert.Equal(["1:2:3"], table.Arr("1", "2").Select(row => row.key));
        Assert.Equal("1:2", table.Tem("1", "2")!.key);
        Assert.Null(table.Tem("1"));
    }

    [Fact]
    public void A_later_row_wins_its_key_and_a_reload_keeps_the_table_object()
    {
        var first = Load("old");
        var table = Load("a", "a");

        Assert.Same(first, table);
        Assert.Same(table.Data[1], table.Tem("a"));
        Assert.Equal((1, 2), (table.Lis("").Count, table.Arr("").Length));
    }

    [Fact]
    public void Only_the_asked_language_is_read()
    {
        var bytes = TableWriter.ToBytes([new Word { key = "k", english = @"a\nb" }]);

        // In order: row count, key, language name, then an eight-byte 4, which is the size of the
        // last four bytes (length 3, then a, newline, b).
        Assert.Equal([.. Hex.Bytes("01000000 016B 07"), .. "English"u8, .. Hex.Bytes("0400000000000000 03610A62")], bytes);
        Assert.Equal("a\nb", Words.ReloadByBytes(bytes, "English")!.Tem("k")!.english);
        Assert.Null(Words.ReloadByBytes(bytes, "French")!.Tem("k")!.english);
    }

    [Fact]
    public void A_bad_file_fails_and_leaves_the_last_rows_in_view()
    {
        var table = Load("kept");

        Assert.Null(Words.ReloadByBytes([]));
        // The count claims 2,147,483,647 rows but the data ends inside the first; in the next case
        // a five-byte key has only one byte.
        Assert.Throws<EndOfStreamException>(() => Words.ReloadByBytes(Hex.Bytes("FFFFFF7F 00")));
        Assert.Throws<EndOfStreamException>(() => Words.ReloadByBytes(Hex.Bytes("01000000 0561")));
        Assert.Equal("kept", table.Data[0].key);
    }

    private static Words Load(params string[] keys) =>
        Words.ReloadByBytes(TableWriter.ToBytes(keys.Select(key => new Word { key = key })))!;

    private sealed class Words : TableCollection<Words, Word>;

    private sealed class Word : IRawData, IKey
    {
        public string key = "";
        public string? english;

        public string GetKey() => key;

        public void WriteToStream(BinaryWriter writer)
        {
            writer.Write(key);
            writer.WriteLanguageField("English", english);
        }

        public void UpdateFromStream(BinaryReader reader) => UpdateFromStreamUseLanguage(reader, "all");

        /// <summary>
        /// Tuple items are evaluated left to right, so the key is read first, as WriteToStream
        /// wrote it.
        /// </summary>
        public void UpdateFromStreamUseLanguage(BinaryReader reader, string language) =>
            (key, english) = (reader.ReadString(), reader.ReadLanguageField(language));
    }
}
