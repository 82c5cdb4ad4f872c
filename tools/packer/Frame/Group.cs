/*
 * Sorts packed entries into groups, finds clashes between them and writes each group as a bundle
 * with its manifest record. Sort orders entries by path and groups by name, which settles the
 * order inside a bundle and which entry a clash blames. Write leaves a file on disk alone if it
 * already holds the same bundle, so an unchanged group keeps its crc.
 */
using VirtualTree;

namespace Packer.Frame;

/// <summary>The entries that go into one bundle file.</summary>
internal sealed record Group(GroupRule Rule, IReadOnlyList<Packed> Members)
{
    public BundleFile Bundle => new(Rule.Name, [.. Members.Select(member => member.Entry)]);

    public static List<Group> Sort(IEnumerable<Packed> entries) =>
    [
        .. entries.OrderBy(packed => packed.Entry.Path, StringComparer.Ordinal)
            .GroupBy(packed => GroupRule.For(packed.Entry).Name)
            .Select(members => new Group(GroupRule.For(members.First().Entry), [.. members]))
            .OrderBy(group => group.Rule.Name, StringComparer.Ordinal),
    ];

    /// <summary>Paths used twice, and names that would be ambiguous while a group and what it needs are open.</summary>
    public static IEnumerable<PackException> Clashes(List<Group> groups, string contentFolder)
    {
        var everywhere = groups.Where(group => group.Rule.Role is not (GroupRole.Level or GroupRole.Scene)).ToList();
        // Paths must differ over all groups, whatever their case; names only within one kind, and
        // among the groups in everywhere plus one other at a time. So Level1 and Level2 may both
        // hold a "door", but neither may repeat one from a shared group. Union lists everywhere
        // first, which puts the blame on the level's entry. A clash inside everywhere turns up
        // once per group, hence DistinctBy.
        return Twice(groups, contentFolder, "path", entry => [(null, entry.Path.ToLowerInvariant())])
            .Concat(groups.SelectMany(group => Twice(everywhere.Union([group]), contentFolder, "name", NamesOf)))
            .DistinctBy(clash => (clash.Path, clash.Message));

        static IEnumerable<(string?, string)> NamesOf(BundleEntry entry) =>
            entry.Names.Select(name => ((string?)entry.Kind, name));
    }

    /// <summary>Writes the group's file unless the folder already has it whole, and describes it for the manifest.</summary>
    public GroupManifest Write(string folder, GroupManifest? previous, IEnumerable<Group> all)
    {
        var bundle = Bundle;
        var manifest = new GroupManifest
        {
            name = Rule.Name,
            crc = previous?.crc ?? 0,
            embedded = true,
            beforeCode = Rule.Role == GroupRole.BeforeCode,
            // Only before-game groups may be downloaded at launch, so an update needs the flag on before-code ones too.
            beforeGame = Rule.Role is GroupRole.BeforeCode or GroupRole.Data or GroupRole.Shared,
            isScene = Rule.Role == GroupRole.Scene,
            dependencies = [.. all.Select(group => group.Rule).Where(Rule.DependsOn).Select(rule => rule.Name)],
        };
        var path = Path.Combine(folder, manifest.FileName);
        // A null from Check counts as different and leads to a rewrite. The draft's crc has to be
        // set before FileName is read again, as the first path was built with the previous crc.
        if (WholeBundle.Check(path)?.HoldsTheSameAs(bundle) != true)
            path = OutputFiles.Replace(folder, bundle.Write, draft =>
            {
                manifest.crc = BundleFile.CrcOf(draft);
                return Path.Combine(folder, manifest.FileName);
            });
        manifest.size = new FileInfo(path).Length;
        return manifest;
    }

    private static IEnumerable<PackException> Twice(IEnumerable<Group> groups, string contentFolder, string what,
        Func<BundleEntry, IEnumerable<(string? Kind, string Key)>> keysOf)
    {
        var firstSources = new Dictionary<(string? Kind, string Key), string>();
        foreach (var (entry, source) in groups.SelectMany(group => group.Members))
            foreach (var key in keysOf(entry))
                if (!firstSources.TryAdd(key, source))
                    yield return new PackException(source, LineNaming(entry, Path.Combine(contentFolder, source)),
                        $"The {what} \"{key.Key}\" is already used by {firstSources[key]}.");
    }

    private static int LineNaming(BundleEntry entry, string file) => File.Exists(file)
        ? Math.Max(1, Array.FindIndex(File.ReadAllLines(file), line => line.Contains($"\"{entry.Name}\"")) + 1)
        : 1;
}
