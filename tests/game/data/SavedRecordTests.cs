/*
 * Pins the stored form of saved records, comparing SerializeFast output with hex and feeding
 * handmade or damaged bytes to the DeserializeTo methods. After the header a frame holds a
 * four-byte count of fields, lowest byte first, and then for each field a four-byte tag, a
 * four-byte length and the payload. Reading is lenient about which fields are present and in what
 * order, but strict about counts, lengths and the kind of record.
 */
namespace Game.Tests.Data;

public sealed class SavedRecordTests
{
    private const string Header = "EFEFEFEF 01000000";
    private const string ShakeOff = "C01D7257 01000000 00";
    /// <summary>
    /// The payload is 8 bytes long: a length byte of 07 and the seven letters.
    /// </summary>
    private const string InEnglish = "9BDB739A 08000000 07456E676C697368";

    /// <summary>
    /// The two switches that are not set here are written too, as 01, so the count is 4 and not 2.
    /// </summary>
    [Fact]
    public void Settings_are_saved_as_exactly_these_bytes() => Assert.Equal(
        Hex.Bytes($"{Header} 04000000 C5557C95 01000000 01 DC040ABC 01000000 01 {ShakeOff} {InEnglish}"),
        new SettingsEntry { ShakeOn = false, Language = "English" }.SerializeFast());

    [Fact]
    public void A_record_within_a_record_is_a_whole_frame()
    {
        var bytes = new DailyTaskData { Date = 7, Tasks = [new("Mochi", "3", "")] }.SerializeFast();

        Assert.Equal(Hex.Bytes($"{Header} 02000000 7973523B 04000000 07000000"), bytes[..24]);
        // The second field's length sits at byte 28 and its payload runs from 32 to the end, hence
        // the total minus 32. The payload opens with one item, which carries its own header and a
        // count of 5 fields.
        Assert.Equal([(byte)(bytes.Length - 32), .. Hex.Bytes($"000000 01000000 {Header} 05000000")], bytes[28..48]);
    }

    /// <summary>
    /// In turn: two fields missing and the others swapped, an unknown tag whose length of 3 lets it
    /// be skipped, and a record that starts at its count with no header.
    /// </summary>
    [Theory]
    [InlineData($"{Header} 02000000 {InEnglish} {ShakeOff}")]
    [InlineData($"{Header} 03000000 {ShakeOff} 12345678 03000000 FFFFFF {InEnglish}")]
    [InlineData($"02000000 {ShakeOff} {InEnglish}")]
    public void Missing_unknown_and_reordered_fields_do_not_stop_a_record_from_loading(string hex)
    {
        var settings = Hex.Bytes(hex).DeserializeToSettingsEntry();
        Assert.Equal((true, true, false, "English"), (settings.SfxOn, settings.BgmOn, settings.ShakeOn, settings.Language));
    }

    /// <summary>
    /// F8FFFFFF is -8 as a signed number, which would lead a trusting reader back to the start of
    /// the same field. The last case promises two fields and holds one.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("FFFFFFFF")]
    [InlineData($"{Header} FFFFFFFF")]
    [InlineData($"{Header} 01000000 12345678 F8FFFFFF")]
    [InlineData($"{Header} 01000000 12345678 09000000 00")]
    [InlineData($"{Header} 02000000 {ShakeOff}")]
    public void An_impossible_count_or_length_is_an_error(string hex) =>
        Assert.ThrowsAny<Exception>(() => Hex.Bytes(hex).DeserializeToSettingsEntry());

    [Fact]
    public void The_bytes_of_another_record_are_an_error_and_not_a_fresh_record()
    {
        Assert.Throws<InvalidDataException>(() => new UserEntry { Coins = 5 }.SerializeFast().DeserializeToSettingsEntry());
        Assert.Throws<InvalidDataException>(() => new SettingsEntry().SerializeFast().DeserializeToRecipes());
        Assert.Throws<InvalidDataException>(() => new Recipes().SerializeFast().DeserializeToUserEntry());
    }

    [Fact]
    public void A_full_record_survives_the_round_trip_and_no_damage_to_it_claims_much_memory()
    {
        var user = new UserEntry
        {
            Coins = 20,
            InfiniteHeartNum = -60,
            FirstFreeRebirth = false,
            StarBoxAward = { ["1"] = true, ["2"] = false },
            PackageData = { ["starter"] = new() { ItemKey = "starter", PurchaseCount = 1 } },
        };
        var bytes = user.SerializeFast();
        Assert.Equivalent(user, bytes.DeserializeToUserEntry(), strict: true);

        for (var at = 0; at < bytes.Length; at++)
        {
            // In the highest byte of a count or length, 07 claims over 117 million. The damaged
            // record may load or throw; only the memory it takes is limited, to 1 MiB.
            byte[] damaged = [.. bytes[..at], 0x07, .. bytes[(at + 1)..]];
            // Counted for this thread alone, so tests running beside this one do not disturb the
            // figure.
            var before = GC.GetAllocatedBytesForCurrentThread();
            Record.Exception(() => damaged.DeserializeToUserEntry());
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        }
    }
}
