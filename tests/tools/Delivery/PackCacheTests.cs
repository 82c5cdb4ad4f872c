/*
 * Runs the packer against a Studio's content and judges it by what can be read back from the
 * bundles, not only by the faults it reports. Contents turns an output folder into sorted,
 * comparable lines and checks CRCs and hashes on the way; Outcome gives those lines or, if the
 * pack failed, its faults. JobsRun tells whether work came from the cache or was done again.
 * GateStep makes the overlap of two packs certain instead of leaving it to timing.
 */
using System.IO.Hashing;
using Packer;

namespace Tools.Tests.Delivery;

/// <summary>The cache and the output folder under packers that overlap, damage, and changes that a warm pack must see.</summary>
public sealed class PackCacheTests : IDisposable
{
    /// <summary>
    /// Bounds the waits in real time, so that a deadlock fails the test instead of hanging it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Studio studio = new();

    public void Dispose() => studio.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Two_packs_at_once_leave_whole_files_and_into_one_folder_they_take_turns(bool oneFolder)
    {
        var gate = new GateStep();
        studio.Write("Contents/Common/Slow.gate", "slow");
        var told = new ManualResetEventSlim();
        // The second options are copied from these, so both packs share the one gate and the one
        // cache folder, whichever output folder they use.
        var first = studio.Options with { Steps = [.. studio.Options.Steps, gate] };
        var second = first with
        {
            OutputFolder = oneFolder ? first.OutputFolder : first.OutputFolder + "-other",
            Notice = _ => told.Set(),
        };

        var packs = new List<Task<PackResult>> { Task.Run(new Pack(first).Run) };
        // The second pack may start only once the first is known to be inside its step; otherwise
        // the two might not overlap.
        Assert.True(gate.Entered.Wait(Patience));
        packs.Add(Task.Run(new Pack(second).Run));
        // With one folder the second pack must give notice while the first is held. With two
        // folders it must stay silent, which is watched for one second only, since silence can't
        // be awaited.
        Assert.Equal(oneFolder, told.Wait(oneFolder ? Patience : TimeSpan.FromSeconds(1)));
        gate.Open.Set();
        var results = await Task.WhenAll(packs).WaitAsync(Patience);
        Assert.All(results, result => Assert.Empty(result.Faults));

        foreach (var options in new[] { first, second })
        {
            var again = new Pack(options).Run();
            Assert.Empty(again.Faults);
            // Both packs are in the cache by now, so packing again runs no job. The gate stays
            // open once set and can't block here.
            Assert.Equal(0, again.JobsRun);
            Assert.Contains("Contents/Common/Slow.gate=slow", Contents(options));
            Assert.Contains($"{Studio.Greeting}=hello", Contents(options));
        }
    }

    [Theory]
    [InlineData("cache", "cut short")]
    [InlineData("cache", "a byte changed")]
    [InlineData("cache", "emptied")]
    [InlineData("bundles", "cut short")]
    [InlineData("bundles", "a byte changed")]
    [InlineData("bundles", "emptied")]
    public void A_damaged_cache_entry_or_bundle_is_made_again(string where, string damage)
    {
        var first = studio.Pack();
        var whole = Contents(studio.Options);
        // The bundle paths come from the manifest, which is left whole itself; for the cache, all
        // files in its folder are damaged.
        var damaged = where == "cache"
            ? Directory.GetFiles(studio.Options.CacheFolder)
            : [.. studio.Manifest.manifestMap.Values.Select(group => Path.Combine(studio.BundleFolder, group.FileName))];
        foreach (var file in damaged)
            Damage(file, damage);
        // A damaged cache entry is seen as such by a pack into a fresh folder, which has nothing to compare it with.
        if (where == "cache")
            studio.Options = studio.Options with { OutputFolder = studio.Options.OutputFolder + "-fresh" };

        var second = studio.Pack();
        Assert.Empty(second.Faults);
        // A damaged cache entry costs one job each. Damaged bundles cost none, because they are
        // written again from the intact cache.
        Assert.Equal(where == "cache" ? damaged.Length : 0, second.JobsRun);
        Assert.Equal(whole, Contents(studio.Options));
        // Restoring a bundle is no change of content, so the version must not rise.
        if (where == "bundles")
            Assert.Equal(first.Version, second.Version);
    }

    [Theory]
    [InlineData("Contents/Level/Level1/_Stove.svg", "<svg><rect id='Stove' width='10' height='10'/></svg>", true)]
    [InlineData("Contents/Common/_Stove.svg", "<svg><rect id='Stove' width='10' height='10'/></svg>", false)]
    [InlineData("Contents/Common/_Stove.svg", "<svg><rect id='Hob' width='10' height='10'/></svg>", true)]
    public void A_warm_pack_finds_what_a_cold_one_finds_when_a_sheet_appears(string path, string text, bool fails)
    {
        // Dinner refers to a sheet in another folder by its bare file name. The cases then add a
        // second _Stove.svg: in a third folder, which must fail; beside Dinner, which is used
        // instead; and beside Dinner but without the Stove shape, which fails although the Kitchen
        // sheet still has it.
        studio.Write("Contents/Kitchen/_Stove.svg", "<svg><rect id='Stove' width='100' height='50'/></svg>");
        studio.Write("Contents/Common/Dinner.svg", "<svg><use id='Oven' href='_Stove.svg#Stove'/></svg>");
        Assert.Empty(studio.Pack().Faults);

        studio.Write(path, text);
        var warm = Outcome(studio.Options);
        // A new cache and a new output folder force the cold pack to work everything out afresh,
        // so it serves as the measure for the warm one.
        var cold = Outcome(studio.Options with
        {
            OutputFolder = studio.Options.OutputFolder + "-cold",
            CacheFolder = studio.Options.CacheFolder + "-cold",
        });
        Assert.Equal(cold, warm);
        Assert.Equal(fails, warm[0].StartsWith("fault"));
    }

    private static List<string> Outcome(PackOptions options)
    {
        var result = new Pack(options).Run();
        return result.Faults.Count > 0
            ? [.. result.Faults.Select(fault => $"fault {fault.Path}:{fault.Line}: {fault.Message}")]
            : Contents(options);
    }

    /// <summary>Every entry of the packed bundles, whose files must all be whole, as "path=text" or "path#hash".</summary>
    private static List<string> Contents(PackOptions options)
    {
        var folder = Path.Combine(options.OutputFolder, Constants.ASSETBUNDLE_FOLDER_NAME);
        var manifest = MainManifest.FromBytes(File.ReadAllBytes(Path.Combine(folder, Constants.MAIN_MANIFEST_NAME)));
        List<string> entries = [];
        foreach (var group in manifest.manifestMap.Values)
        {
            // Read gets the manifest's CRC to check the file against and gives null if it is not
            // whole.
            var bundle = BundleFile.Read(Path.Combine(folder, group.FileName), group.crc);
            Assert.True(bundle is not null, $"{group.FileName} is not whole.");
            foreach (var entry in bundle.Entries)
            {
                var bytes = entry.Read();
                Assert.Equal(entry.Hash, XxHash3.HashToUInt64(bytes));
                // Raw assets are shown as text so that tests can look for their content; other
                // kinds are compared by their hash.
                entries.Add(entry.Kind == RawAsset.Kind
                    ? $"{entry.Path}={System.Text.Encoding.UTF8.GetString(bytes)}"
                    : $"{entry.Path}#{entry.Hash:x}");
            }
        }

        return [.. entries.Order(StringComparer.Ordinal)];
    }

    private static void Damage(string file, string how)
    {
        var bytes = File.ReadAllBytes(file);
        // Ten bytes are cut to the first five, or keep their length with only the last byte
        // different, which XOR with a nonzero value guarantees. Any other word empties the file.
        File.WriteAllBytes(file, how switch
        {
            "cut short" => bytes[..(bytes.Length / 2)],
            "a byte changed" => [.. bytes[..^1], (byte)(bytes[^1] ^ 0x5A)],
            _ => [],
        });
    }

    /// <summary>Holds the first pack inside a step until the test lets it go.</summary>
    private sealed class GateStep : IPackStep
    {
        public ManualResetEventSlim Entered { get; } = new();

        public ManualResetEventSlim Open { get; } = new();

        public bool Takes(string path) => path.EndsWith(".gate");

        public IEnumerable<BundleEntry> Pack(SourceFile source)
        {
            // Entered must be set before the wait, or the test would never learn that the pack is
            // held. The wait gives up after Patience without throwing.
            Entered.Set();
            Open.Wait(Patience);
            return [new(source.Path, RawAsset.Kind, source.Bytes)];
        }
    }
}
