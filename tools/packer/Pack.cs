/*
 * Gathers entries from the content scan, the builder assemblies and the optional signed code,
 * sorts them into groups, and stops at any fault before bundles or manifest are written. Groups
 * whose role is not BuiltIn become the bundles that the manifest lists, and writing them settles
 * the resource version. The built-in bundle carries that version, so it has to come afterwards.
 * Publish works from the manifest and bundles on disk, so it needs an earlier successful Run. Both
 * hold the output folder's lock throughout.
 */
using System.IO.Compression;
using System.Text;
using Packer.Frame;
using VirtualTree;

namespace Packer;

/// <summary>What a run of the packer came to. With any fault, nothing was written.</summary>
public sealed record PackResult(string Version, int JobsRun, IReadOnlyList<PackException> Faults);

/// <summary>Turns the content folder into the folder that ships with the game, touching only what changed.</summary>
public sealed class Pack(PackOptions options)
{
    private string BundleFolder => Path.Combine(options.OutputFolder, Constants.ASSETBUNDLE_FOLDER_NAME);

    private string ManifestPath => Path.Combine(BundleFolder, Constants.MAIN_MANIFEST_NAME);

    private string AssemblyName => Path.GetFileNameWithoutExtension(options.GameAssembly);

    /// <summary>Packs; a second pack into the same output folder waits until this one is done.</summary>
    public PackResult Run()
    {
        using var turn = OutputLock.Take(options.OutputFolder, options.Notice);
        var scan = new SourceScan(options);
        var builders = options.Builders.SelectMany(BlueprintDecoder.EntriesOf).Concat(SignedCode());
        var groups = Group.Sort(scan.Run().Concat(builders.Select(entry => new Packed(entry, entry.Path))));
        List<PackException> faults = [.. scan.Faults, .. Group.Clashes(groups, options.ContentFolder)];
        if (faults.Count > 0)
            return new PackResult("", scan.JobsRun, faults);

        // A lookup gives an empty sequence for a missing key, so a pack without built-in groups
        // still gets its stamped bundle.
        var byRole = groups.ToLookup(group => group.Rule.Role == GroupRole.BuiltIn);
        var version = WriteGroups([.. byRole[false]]);
        WriteBuiltIn(byRole[true].SelectMany(group => group.Bundle.Entries), version);
        WriteAssemblyList();
        return new PackResult(version, scan.JobsRun, []);
    }

    /// <summary>Lays the pack out as a resource server holds it, in a folder named after its version.</summary>
    public void Publish(string folder)
    {
        using var turn = OutputLock.Take(options.OutputFolder, options.Notice);
        var manifest = MainManifest.FromBytes(File.ReadAllBytes(ManifestPath));
        var release = Directory.CreateDirectory(Path.Combine(folder, manifest.resourceVersion)).FullName;
        foreach (var group in manifest.manifestMap.Values)
            File.Copy(Path.Combine(BundleFolder, group.FileName), Path.Combine(release, group.FileName), overwrite: true);
        // The zipped manifest comes after the bundles it lists, so it is not replaced until they
        // are in place. ZipArchiveMode.Create needs a path with no file yet, and the archive is
        // complete only once disposed, which happens as the lambda ends.
        OutputFiles.Replace(Path.Combine(release, Constants.MAIN_MANIFEST_ZIP_NAME), draft =>
        {
            using var zip = ZipFile.Open(draft, ZipArchiveMode.Create);
            zip.CreateEntryFromFile(ManifestPath, Constants.MAIN_MANIFEST_NAME);
        });
    }

    private string WriteGroups(List<Group> groups)
    {
        var previous = PreviousManifest();
        var previousGroups = previous?.manifestMap;
        var tree = new BundleFileTree();
        // Groups are written in parallel, but AsOrdered keeps their manifests in the order of the
        // groups. Without it the same content could give different manifest bytes, and so a new
        // version.
        tree.manifests.AddRange(groups.AsParallel().AsOrdered()
            .Select(group => group.Write(BundleFolder, previousGroups?.GetValueOrDefault(group.Rule.Name), groups)));
        foreach (var (rule, members) in groups)
            foreach (var (entry, _) in members)
                tree.AddTreeNode(
                    rule.Role == GroupRole.Code ? entry.Path : $"{Constants.CONTENT_ROOT}/{entry.Path}",
                    new NodeData { variants = [new VariantItem(0, new VariantValue(entry.Path, rule.Name))] },
                    rule.Role == GroupRole.Scene ? NodeType.Scene : NodeType.File);

        // The new manifest starts with the old version, so the comparison sees only other
        // differences. With no usable previous manifest, or with any differing byte,
        // ResourceVersions.After supplies the version; otherwise the old one stays.
        var manifest = new MainManifest(previous?.resourceVersion ?? "") { ManifestTree = tree };
        if (previous is null || !manifest.ToBytes().AsSpan().SequenceEqual(previous.ToBytes()))
            manifest.resourceVersion = ResourceVersions.After(previous?.resourceVersion);
        // ToBytes runs again because the version may have changed since the comparison. Replacing
        // the manifest before the deletions below keeps the one on disk from naming a file they
        // have removed.
        OutputFiles.ReplaceIfChanged(ManifestPath, manifest.ToBytes());

        var wanted = tree.manifests.Select(group => group.FileName).Append(Constants.MAIN_MANIFEST_NAME).ToHashSet();
        // Only this packer writes the folder now, so anything unlisted is left from an earlier pack.
        foreach (var stale in Directory.GetFiles(BundleFolder).Where(file => !wanted.Contains(Path.GetFileName(file))))
            OutputFiles.Delete(stale);
        return manifest.resourceVersion;
    }

    private MainManifest? PreviousManifest()
    {
        try
        {
            var manifest = MainManifest.FromBytes(File.ReadAllBytes(ManifestPath));
            return manifest.ManifestTree is null ? null : manifest;
        }
        catch (Exception error) when (error is IOException or FormatException)
        {
            // A missing file or folder raises a kind of IOException, so a first pack ends here, as
            // does a manifest that FromBytes rejects with a FormatException. WriteGroups then
            // passes no previous group to any Write.
            return null;
        }
    }

    private void WriteBuiltIn(IEnumerable<BundleEntry> entries, string version)
    {
        var stamp = new BundleEntry(
            $"{BuiltInResources.Folder}/{BuiltInResources.PackVersion}.txt", RawAsset.Kind, Encoding.UTF8.GetBytes(version));
        var bundle = new BundleFile(BuiltInResources.Folder, [.. entries, stamp]);
        var path = Path.Combine(options.OutputFolder, BuiltInResources.FileName);
        // Check gives null for a missing or damaged bundle, and null is not true, so such a file
        // is rewritten too. The stamp takes part in the comparison, so a new version alone calls
        // for a rewrite.
        if (WholeBundle.Check(path)?.HoldsTheSameAs(bundle) != true)
            OutputFiles.Replace(path, bundle.Write);
    }

    private void WriteAssemblyList()
    {
        var folder = Path.Combine(options.OutputFolder, Constants.PATCH_DLLS_FOLDER_NAME);
        OutputFiles.ReplaceIfChanged(Path.Combine(folder, Constants.DLL_MANIFEST_FILE),
            Encoding.UTF8.GetBytes($$"""{ "patchAssemblyNames": ["{{AssemblyName}}"] }"""));
        OutputFiles.ReplaceIfChanged(
            Path.Combine(folder, AssemblyName + Constants.META_VERSION_EXTENSION), CodeSignature.MetaVersionOf(AssemblyName));
    }

    private IEnumerable<BundleEntry> SignedCode()
    {
        if (options.SigningKey is null)
            return [];
        // The signature is made from the code and the same meta version that WriteAssemblyList
        // writes beside the assembly list.
        var (stem, code) = ($"{Constants.PATCH_FILES_DIR}/{AssemblyName}", File.ReadAllBytes(options.GameAssembly));
        var signature = CodeSignature.Sign(code, CodeSignature.MetaVersionOf(AssemblyName), options.SigningKey);
        return
        [
            new(stem + Constants.DLL_BYTES_EXTENSION, RawAsset.Kind, code),
            new(stem + Constants.META_VERSION_EXTENSION, RawAsset.Kind, signature),
        ];
    }
}
