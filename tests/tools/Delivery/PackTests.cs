/*
 * Checks how the packer divides content into groups, what it packs again after a change, and which
 * file and line it blames for a fault. The constructor adds two small steps to the studio's
 * options: ListStep turns one source into one entry with names and can include other files, while
 * SumStep joins all its sources into a single entry. Tests write files through the Studio, pack,
 * and then compare the manifest, the number of jobs or the stamps of the bundle files.
 */
using System.Text;
using Packer;

namespace Tools.Tests.Delivery;

public sealed class PackTests : IDisposable
{
    private readonly Studio studio = new();

    public PackTests() =>
        studio.Options = studio.Options with { Steps = [.. studio.Options.Steps, new ListStep(), new SumStep()] };

    public void Dispose() => studio.Dispose();

    [Fact]
    public void Groups_and_their_dependencies_follow_from_folders()
    {
        studio.Write("Contents/Store/Coin.txt", "");
        studio.Write("Audio/Clips/Chop.bytes", "");
        // A level's name below Audio/Clips makes no further audio group; the expected list has
        // only audioclips_assets.
        studio.Write("Audio/Clips/Level901/Sizzle.bytes", "");
        studio.Pack();

        // A line reads as name, "code" if needed before the code, "game" if needed before the
        // game, then dependencies. The common and store groups depend on each other, so a loader
        // must cope with a circle. The level and lobby groups carry neither mark.
        Assert.Equal(
            [
                "audio_assets code game:", "audioclips_assets game:", "common_assets game: store_assets",
                "level901_assets: common_assets store_assets", "level901_scenes: common_assets level901_assets store_assets",
                "lobby_scenes: common_assets store_assets", "store_assets game: common_assets", "tabledatas_assets game:",
            ],
            studio.Manifest.manifestMap.Values.Select(group =>
                $"{group.name}{(group.beforeCode ? " code" : "")}{(group.beforeGame ? " game" : "")}:"
                + string.Concat(group.dependencies.Select(name => " " + name))));
    }

    [Fact]
    public void Only_what_changed_is_packed_again_and_only_a_change_raises_the_version()
    {
        studio.Write("_shared.list", "Knife");
        studio.Write("Contents/Common/Tools.list", "_shared.list");
        studio.Write("Sums/A.sum", "1");
        var first = studio.Pack();
        var files = Stamps();
        Assert.Equal((first.Version, 0), (studio.Pack().Version, studio.Pack().JobsRun));
        Assert.Equal(files, Stamps());

        studio.Write("_shared.list", "Spoon");
        studio.Write("Sums/B.sum", "2");
        var second = studio.Pack();
        // The two jobs are Tools.list, which includes the changed file, and the single join of the
        // sums. Equal length matters because versions are compared as text: "10" would sort before
        // "9".
        Assert.Equal((2, first.Version.Length), (second.JobsRun, second.Version.Length));
        Assert.True(string.CompareOrdinal(second.Version, first.Version) > 0);
        Assert.Equal(["common", "groups.manifest", "sums"], Stamps().Except(files).Select(file => file.Name.Split('_')[0]));
        // The count stays the same because replaced bundles do not remain beside the new ones.
        Assert.Equal(files.Count, Stamps().Count);
    }

    [Fact]
    public void A_change_in_a_steps_own_code_packs_its_sources_again()
    {
        // Taking the content folder as the steps' folder lets studio.Write change what counts as
        // the steps' code.
        studio.Options = studio.Options with { StepsFolder = studio.Options.ContentFolder };
        studio.Write("Sums/A.sum", "1");
        studio.Write("Tests/Delivery/_Step.cs", "one way");
        studio.Pack();
        studio.Write("Tests/Delivery/_Step.cs", "another way");
        Assert.Equal(1, studio.Pack().JobsRun);
    }

    [Theory]
    [InlineData("Contents/Level/Level2/B.list", "Knife", null)]
    [InlineData("Contents/Level/Level1/B.list", "Knife", "Contents/Level/Level1/B.list:1")]
    [InlineData("Contents/Store/B.list", "Knife", "Contents/Level/Level1/A.list:1")]
    [InlineData("Resources/B.list", "Knife", "Contents/Level/Level1/A.list:1")]
    [InlineData("Contents/Store/B.list", "Spoon\n?", "Contents/Store/B.list:2")]
    [InlineData("Contents/Store/B.list", "Spoon\n_absent.list", "Contents/Store/B.list:2")]
    [InlineData("Contents/Store/B.unknown", "", "Contents/Store/B.unknown:1")]
    [InlineData("Sums/B.sum", "no number", "Sums/B.sum:1")]
    public void A_fault_names_its_file_and_line_and_nothing_is_written(string path, string text, string? blamed)
    {
        // A.list claims the name Knife in Level1. The same name is allowed in Level2, but clashes
        // within Level1 or with a group outside the levels, and in that last case the level's file
        // is blamed.
        studio.Write("Contents/Level/Level1/A.list", "Knife");
        studio.Write(path, text);
        // SingleOrDefault gives null for no fault and throws for more than one, so a mistake must
        // be reported exactly once.
        Assert.Equal(blamed, studio.Pack().Faults.Select(fault => $"{fault.Path}:{fault.Line}").SingleOrDefault());
        Assert.Equal(blamed is null, Directory.Exists(studio.Options.OutputFolder));
    }

    /// <summary>
    /// Pairs name and write time, so a file rewritten under its old name also counts as changed.
    /// </summary>
    private List<(string Name, DateTime)> Stamps() =>
        [.. new DirectoryInfo(studio.BundleFolder).GetFiles().Select(file => (file.Name, file.LastWriteTimeUtc)).Order()];

    /// <summary>One name a line, or a file to take a name from.</summary>
    private sealed class ListStep : IPackStep
    {
        public bool Takes(string path) => path.EndsWith(".list");

        public IEnumerable<BundleEntry> Pack(SourceFile source) =>
        [
            new(source.Path, RawAsset.Kind, [], source.Text.Split('\n').Select((line, i) => line switch
            {
                "?" => throw source.Error(i + 1, "What?"),
                ['_', ..] => source.Include(line, i + 1).Text,
                _ => line,
            }).ToList()),
        ];
    }

    private sealed class SumStep : IJoinStep
    {
        public bool Takes(string path) => path.EndsWith(".sum");

        /// <summary>
        /// A text that is no number makes int.Parse throw an ordinary exception, which the packer
        /// must still turn into a fault with a file and line.
        /// </summary>
        public IEnumerable<BundleEntry> Pack(IReadOnlyList<SourceFile> sources) =>
            [new("Sums/Total.txt", RawAsset.Kind, Encoding.UTF8.GetBytes($"{sources.Sum(source => int.Parse(source.Text))}"))];
    }
}
