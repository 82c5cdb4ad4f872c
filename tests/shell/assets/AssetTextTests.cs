/*
 * Checks the text and byte helpers around assets: path completion, reference splitting, version
 * and size formatting, variant group names and file scrambling. The tests call the helpers
 * directly and compare results; only the path test first installs settings, because the prefix is
 * read from them.
 */
using PathAttribute;

namespace Shell.Tests.Assets;

public sealed class AssetTextTests : IDisposable
{
    /// <summary>
    /// Has 32 characters in mixed case, so lowering is visible in the path test; it doubles as the
    /// key for the scrambling test.
    /// </summary>
    private const string Id = "0123456789abcdef0123456789ABCDEF";

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The prefix is added only to a path that neither starts with Assets nor carries an id. An id
    /// is dropped when a full Assets path follows it, and otherwise stays.
    /// </summary>
    [Theory]
    [InlineData("UI/Win.png", "assets/game/ui/win.png")]
    [InlineData("Assets/Pan.png", "assets/pan.png")]
    [InlineData($"&{Id}&Assets/Game/Pan.png", "assets/game/pan.png")]
    [InlineData($"&{Id}&Pan.png", "&0123456789abcdef0123456789abcdef&pan.png")]
    public void Asset_paths_are_completed_and_lowered(string path, string expected)
    {
        AddressableSettings.Instance = new() { prefixPath = "Assets/Game" };
        Assert.Equal(expected, AddressableHelper.FixAssetPath(path));
    }

    /// <summary>
    /// A failed split still hands the text back as the id, as "Pan" shows.
    /// </summary>
    [Theory]
    [InlineData($"&{Id}&Assets/Pan.png", true, Id, "Assets/Pan.png")]
    [InlineData(Id, true, Id, "")]
    [InlineData("Pan.png", true, "", "Pan.png")]
    [InlineData("Pan", false, "Pan", "")]
    [InlineData("", false, "", "")]
    public void A_reference_splits_into_its_id_and_path(string content, bool valid, string id, string path) =>
        Assert.Equal(
            (valid, id, path), (PathAttributeTools.SplitContent(content, out var gotId, out var gotPath), gotId, gotPath));

    /// <summary>
    /// Parts after the first take two digits, so 1.2.3 gives 1, 02, 03.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", "10203")]
    [InlineData("1.12.3", "11203")]
    [InlineData("1.05.3", "10503")]
    [InlineData("1..2", "")]
    [InlineData("99.99.99.99.99", "")]
    public void The_app_version_becomes_a_number(string name, string number) =>
        Assert.Equal(number, Constants.GetAppVersionNumber(name));

    /// <summary>
    /// A unit is used only above its threshold: 1048576 stays in kb, one byte more becomes mb.
    /// </summary>
    [Theory]
    [InlineData(1024, "1024b")]
    [InlineData(1536, "1.50kb")]
    [InlineData(1048576, "1024.00kb")]
    [InlineData(1048577, "1.00mb")]
    public void Sizes_read_in_the_largest_unit_they_exceed(long bytes, string text) =>
        Assert.Equal(text, AddressableHelper.GetSizeStr(bytes));

    [Fact]
    public void Variant_names_run_on_into_the_next_group_and_stop_at_the_last()
    {
        var settings = new AddressableSettings { variantNames = ["too", "few"] };
        // Groups 6 and 7 together take 32 names, v0 to v31; the remaining eight are dropped. The
        // two-entry array given above is no obstacle.
        settings.SetVariantGroupNames(6, [.. Enumerable.Range(0, 40).Select(i => $"v{i}")]);
        Assert.Equal(("Default", "v31"), (settings.GetVariantGroupNames(0)[0], settings.GetVariantGroupNames(7)[^1]));
        Assert.Empty(settings.GetVariantGroupNames(8));
    }

    [Fact]
    public void Scrambled_bytes_come_back_and_plain_ones_are_left_alone()
    {
        var plain = new byte[100];
        var scrambled = BinaryFileEncryptHelper.EncryptData(plain, Id);
        Assert.NotEqual(plain, scrambled[..^3]);
        Assert.Equal(plain, BinaryFileEncryptHelper.DecryptData(scrambled, Id));
        // Data that was not scrambled comes back as the same array, not as a copy.
        Assert.Same(plain, BinaryFileEncryptHelper.DecryptData(plain, Id));
        Assert.Empty(BinaryFileEncryptHelper.DecryptData([], Id));
        Assert.Throws<ArgumentException>(() => BinaryFileEncryptHelper.EncryptData(plain, "short"));
    }
}
