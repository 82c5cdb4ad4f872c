/*
 * Writes small bundle files, opens them and checks lookup, unloading and resistance to damage.
 * Write puts a raw entry and a "words" entry into a file, and WordsDecoder turns the latter into
 * one asset per name, so a test chooses its assets by the words it passes.
 */
using Engine.Bundles;

namespace Engine.Tests.Bundles;

public sealed class BundleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Makes WordsDecoder known before a test opens a bundle holding its kind.
    /// </summary>
    public BundleTests() => AssetDecoders.Register(typeof(BundleTests).Assembly);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Assets_are_found_by_path_type_and_name_and_decoded_once()
    {
        var bundle = Bundle.Open(Write("level", "Knife", "Pan"))!;

        // Path lookup ignores case and extension, and without a name it gives the first asset,
        // here Knife. A wrong name or type gives null.
        Assert.Equal("Knife", bundle.Load<RawAsset>("art/SHEET.words")?.Name);
        Assert.Same(bundle.Load<RawAsset>("Art/Sheet", "Pan"), Bundle.FindNamed<RawAsset>("Pan"));
        Assert.Null(bundle.Load<RawAsset>("Art/Sheet", "Fork"));
        Assert.Null(bundle.Load<Template>("Art/Sheet"));

        Bundle.FindNamed<RawAsset>("Pan")!.Release();
        Assert.True(Bundle.FindNamed<RawAsset>("Pan").Exists());
    }

    /// <summary>
    /// The older asset is fetched before the second bundle opens, as the same name then leads to
    /// the newer one. Unloading gives the name back either way; keepAssets only decides whether the
    /// newer asset survives.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_newest_bundle_wins_a_name_until_it_is_unloaded(bool keepAssets)
    {
        Bundle.Open(Write("leaving", "Knife"));
        var older = Bundle.FindNamed<RawAsset>("Knife");
        var arriving = Bundle.Open(Write("arriving", "Knife"))!;
        var newer = Bundle.FindNamed<RawAsset>("Knife");
        Assert.NotSame(older, newer);

        arriving.Unload(keepAssets);
        Assert.Equal(keepAssets, newer.Exists());
        Assert.Same(older, Bundle.FindNamed<RawAsset>("Knife"));
    }

    [Fact]
    public void Any_flipped_byte_or_lost_tail_gives_no_bundle_and_never_throws()
    {
        var path = Write("level", "Knife", "Pan");
        var (sound, crc) = (File.ReadAllBytes(path), BundleFile.CrcOf(path));
        Assert.NotNull(Bundle.Open(path, crc));
        for (var i = 0; i < sound.Length; i++)
        {
            // The complement differs from the byte in every bit, so the checksum must refuse the
            // file. The plain Read may return what it likes but must not throw.
            File.WriteAllBytes(path, [.. sound[..i], (byte)~sound[i], .. sound[(i + 1)..]]);
            Assert.Null(Bundle.Open(path, crc));
            BundleFile.Read(path);
            // Keeps the first i bytes, from an empty file up to one byte short; this must fail
            // even without a checksum.
            File.WriteAllBytes(path, sound[..i]);
            Assert.Null(Bundle.Open(path));
        }
    }

    private static string Write(string name, params string[] words)
    {
        var path = Path.Combine(Device.DataFolder, name);
        new BundleFile(name, [new("Other.txt", RawAsset.Kind, [1]), new("Art/Sheet.words", "words", [2, 3], words)]).Write(path);
        return path;
    }

    private sealed class WordsDecoder : IAssetDecoder
    {
        public string Kind => "words";

        public IReadOnlyList<Asset> Decode(BundleEntry entry) =>
            [.. entry.Names.Select(name => new RawAsset(entry.Read()) { Name = name })];
    }
}
