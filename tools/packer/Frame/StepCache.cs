using System.Collections.Concurrent;
using System.IO.Hashing;
using System.Text;

namespace Packer.Frame;

/// <summary>
/// Keeps what each job produced, as a bundle file named after the hash of its sources and its step's code.
/// Files appear whole, so several working copies may share the folder.
/// </summary>
internal sealed class StepCache(PackOptions options)
{
    private const string IncludeKind = "(included source)";

    private static readonly TimeSpan Lifetime = TimeSpan.FromDays(7);

    private readonly ConcurrentDictionary<IStep, byte[]> stepHashes = [];
    private int misses;

    /// <summary>How many jobs had to run.</summary>
    public int Misses => misses;

    public IEnumerable<BundleEntry> EntriesOf(PackJob job)
    {
        var path = Path.Combine(options.CacheFolder, KeyOf(job));
        var cached = BundleFile.Read(path);
        if (cached is not null && cached.Entries.Where(entry => entry.Kind == IncludeKind).All(IsUnchanged))
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
        else
            cached = Fill(job, path);
        return cached.Entries.Where(entry => entry.Kind != IncludeKind);
    }

    public void ForgetUnused()
    {
        foreach (var file in Directory.CreateDirectory(options.CacheFolder).GetFiles())
            if (DateTime.UtcNow - file.LastWriteTimeUtc > Lifetime)
                file.Delete();
    }

    private BundleFile Fill(PackJob job, string path)
    {
        Interlocked.Increment(ref misses);
        var entries = job.Run();
        entries.AddRange(job.Sources.SelectMany(source => source.Included)
            .Select(file => new BundleEntry(file.Path, IncludeKind, file.Bytes)));
        OutputFiles.Replace(path, new BundleFile(job.Path, entries).Write);
        return BundleFile.Read(path) ?? throw new IOException($"{path} cannot be read back.");
    }

    private bool IsUnchanged(BundleEntry included)
    {
        var path = Path.Combine(options.ContentFolder, included.Path);
        return File.Exists(path) && XxHash3.HashToUInt64(File.ReadAllBytes(path)) == included.Hash;
    }

    private string KeyOf(PackJob job)
    {
        var hash = new XxHash128();
        hash.Append(stepHashes.GetOrAdd(job.Step, HashOf));
        foreach (var source in job.Sources)
        {
            hash.Append(Encoding.UTF8.GetBytes($"{source.Path}:{source.Bytes.Length}:"));
            hash.Append(source.Bytes);
        }

        return Convert.ToHexStringLower(hash.GetCurrentHash());
    }

    // The packer's own assembly changes with every edit of the game, so a step is known by its source text instead.
    private byte[] HashOf(IStep step)
    {
        var hash = new XxHash128();
        hash.Append(Encoding.UTF8.GetBytes($"{step.GetType().FullName}:{step.Version}"));
        var folder = Path.Combine([options.StepsFolder, .. step.GetType().Namespace!.Split('.').Skip(1)]);
        if (options.StepsFolder.Length > 0 && Directory.Exists(folder))
            foreach (var file in Directory.GetFiles(folder, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
                hash.Append(File.ReadAllBytes(file));
        return hash.GetCurrentHash();
    }
}
