/*
 * Checks the binary manifest that lists bundle groups and the file tree: its exact byte layout,
 * lookups by path, scene and group name, the choice of a variant, and its behaviour on damaged
 * input. Most tests build a manifest in memory, turn it into bytes and read it back with
 * FromBytes, so writer and reader are exercised together. Sample supplies the small tree that the
 * lookup and damage tests share.
 */
using CsCheck;
using VirtualTree;

namespace Shell.Tests.Assets;

public sealed class ManifestTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_file_is_laid_out_as_servers_expect()
    {
        var group = new GroupManifest { name = "g", crc = 2, size = 3, embedded = true, dependencies = ["d"] };
        var tree = new BundleFileTree { treeName = "T", manifests = [group] };
        tree.AddTreeNode("A/b", new NodeData { variants = [new(7, new("p", "g"))] }, NodeType.File);
        var manifest = new MainManifest { resourceVersion = "r", engineVersion = "e", appVersion = "a", ManifestTree = tree };

        // Strings carry a length byte, so 0172 is "r", and numbers are little-endian: crc 2 takes
        // four bytes, size 3 takes eight. The folder given as "A" is stored in lower case as 0161.
        // 2B closes the group.
        const string expected = "0172 0165 0161 52BF0100 0154 00000000 01000000"
            + " 00000000 02000000 0300000000000000 0167 01000000 01000000 0164 2B"
            + " 0161 00 BDDF58A54555B901 9BE37D32444F5F09 01000000"
            + " 0162 02 F7287BB4B62AED2F 01000000 07000000 0170 0167 9BE37D32444F5F09 00000000";
        Assert.Equal(expected.Replace(" ", ""), Convert.ToHexString(manifest.ToBytes()));
        Assert.Equal(manifest.ToBytes(), MainManifest.FromBytes(manifest.ToBytes()).ToBytes());
    }

    /// <summary>
    /// Only files match: the folder itself is not found, and "deeper" holds Pot but no Pan.
    /// </summary>
    [Theory]
    [InlineData(@"Assets\Kitchen\Pan.PNG", true)]
    [InlineData("assets/kitchen/pan", true)]
    [InlineData("assets/kitchen", false)]
    [InlineData("assets/kitchen/deeper/pan", false)]
    [InlineData("other/kitchen/pan", false)]
    public void A_file_is_found_in_any_case_and_without_its_extension(string path, bool found) =>
        Assert.Equal(found, MainManifest.FromBytes(Sample()).TryGetValueByAssetPathAndVariant(path, 0, out _));

    [Fact]
    public void Scenes_and_group_pairs_are_found_by_name()
    {
        var manifest = MainManifest.FromBytes(Sample());
        // Scene names are stored in lower case and the question is not lowered, so the caller has
        // to do it.
        Assert.Equal((true, false), (manifest.ContainsSceneName(0, "mainscene"), manifest.ContainsSceneName(0, "MainScene")));
        Assert.True(manifest.TryGetManifestByName("main", out var assets, out var scenes));
        Assert.Equal(("main_assets", "main_scenes"), (assets?.name, scenes?.name));
        // A short name such as "main" finds both halves of the pair; a full group name finds that
        // group alone and leaves the other null.
        Assert.True(manifest.TryGetManifestByName("main_assets", out _, out scenes));
        Assert.Null(scenes);
    }

    /// <summary>
    /// With 0x00 active the first variant is taken, even though 0x00 is in the list. With 0x21
    /// active and no exact match, 0x00 and 0x01 can stand in and the later one wins, while 0x20 is
    /// refused and leaves null.
    /// </summary>
    [Theory]
    [InlineData(0x00, new uint[] { 0x21, 0x00 }, "21")]
    [InlineData(0x21, new uint[] { 0x00, 0x21, 0x01 }, "21")]
    [InlineData(0x21, new uint[] { 0x01, 0x00, 0x20 }, "0")]
    [InlineData(0x21, new uint[] { 0x00, 0x01 }, "1")]
    [InlineData(0x21, new uint[] { 0x20 }, null)]
    public void An_exact_variant_wins_and_else_the_last_that_can_stand_in(uint active, uint[] keys, string? chosen) =>
        Assert.Equal(chosen, new NodeData { variants = [.. keys.Select(key => new VariantItem(key, new($"{key:X}", "")))] }
            .TryGetVariantResult(active)?.assetPath);

    [Fact]
    public void A_wrong_marker_or_end_byte_is_only_logged()
    {
        var bytes = Sample();
        // Overwriting single bytes keeps the length, so the fields behind them stay readable. The
        // first 0xBF lies in the marker, the first 43 ends the group main_assets.
        bytes[Array.IndexOf(bytes, (byte)0xBF)] = 0;
        bytes[Array.IndexOf(bytes, (byte)43)] = 0;
        Assert.True(MainManifest.FromBytes(bytes).IsTreeManifestValid());
        Assert.Equal(["[Addressable]无效数据", "[Addressable]Error Format main_assets"], host.Errors);
    }

    [Fact]
    public void Damage_is_an_ordinary_exception_at_worst()
    {
        var sound = Sample();
        // Replaces one random byte per round; reading may succeed or throw one of the listed
        // exceptions, and another type fails the test.
        Gen.Select(Gen.Int[0, sound.Length - 1], Gen.Byte).Sample((at, value) =>
            Record.Exception(() => MainManifest.FromBytes([.. sound[..at], value, .. sound[(at + 1)..]]).IsTreeManifestValid())
                is null or IOException or FormatException or ArgumentException or InvalidOperationException, iter: 2000);

        // Writing 300 nested levels works, but reading them back is refused with a
        // FormatException.
        var deep = new BundleFileTree();
        deep.AddTreeNode(string.Join('/', Enumerable.Repeat("a", 300)), null, NodeType.File);
        Assert.Throws<FormatException>(
            () => MainManifest.FromBytes(new MainManifest { ManifestTree = deep }.ToBytes()).ManifestTree);
    }

    private static byte[] Sample()
    {
        var tree = new BundleFileTree { manifests = [new() { name = "main_assets" }, new() { name = "main_scenes" }] };
        tree.AddTreeNode(
            "Assets/Kitchen/Pan.png", new NodeData { variants = [new(0, new("pan", "main_assets"))] }, NodeType.File);
        // A node without data creates the folder Deeper, which the path test looks into.
        tree.AddTreeNode("Assets/Kitchen/Deeper/Pot.png", null, NodeType.File);
        tree.AddTreeNode(
            "Assets/MainScene.scene", new NodeData { variants = [new(0, new("main", "main_scenes"))] }, NodeType.Scene);
        return new MainManifest("1") { ManifestTree = tree }.ToBytes();
    }
}
