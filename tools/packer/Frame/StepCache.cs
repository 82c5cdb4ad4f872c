using System.Collections.Concurrent;
using System.IO.Hashing;
using System.Text;

namespace Packer.Frame;

/// <summary>
/// Keeps what each job produced, as a bundle file named after the hash of its sources and its step's code. Files appear
/// whole, and one that cannot be read whole counts as missing and is made again, so several packers may share the folder.
/// </summary>
internal sealed class StepCache(PackOptions options, ContentListing listing)
{
    private const string IncludeKind = "(included source)", ProbeKind = "(question about the content)";

    private static readonly TimeSpan Lifetime = TimeSpan.FromDays(7);

    private readonly ConcurrentDictionary<IStep, byte[]> _stepHashes = [];
    private int _misses;

    /// <summary>How many jobs had to run.</summary>
    public int Misses => _misses;

    public IEnumerable<BundleEntry> EntriesOf(PackJob job)
    {
        var path = Path.Combine(options.CacheFolder, KeyOf(job));
        var cached = WholeBundle.Read(path);
        if (cached is null || !cached.Entries.All(StillHolds))
            return Fill(job, path);
        Touch(path);
        return cached.Entries.Where(entry => entry.Kind is not (IncludeKind or ProbeKind));
    }

    public void ForgetUnused()
    {
        foreach (var file in Directory.CreateDirectory(options.CacheFolder).GetFiles())
            if (DateTime.UtcNow - file.LastWriteTimeUtc > Lifetime)
                OutputFiles.Delete(file.FullName);
    }

    private List<BundleEntry> Fill(PackJob job, string path)
    {
        Interlocked.Increment(ref _misses);
        var entries = job.Run();
        var included = job.Sources.SelectMany(source => source.Included).DistinctBy(file => file.Path)
            .Select(file => new BundleEntry(file.Path, IncludeKind, file.Bytes));
        var probes = job.Sources.SelectMany(source => source.Probes).DistinctBy(probe => probe.Question)
            .Select(probe => new BundleEntry(probe.Question, ProbeKind, [], probe.Answer));
        OutputFiles.Replace(path, new BundleFile(job.Path, [.. entries, .. included, .. probes]).Write);
        return entries;
    }

    private bool StillHolds(BundleEntry entry) => entry.Kind switch
    {
        IncludeKind => File.Exists(Path.Combine(options.ContentFolder, entry.Path))
            && XxHash3.HashToUInt64(File.ReadAllBytes(Path.Combine(options.ContentFolder, entry.Path))) == entry.Hash,
        ProbeKind => listing.Answer(entry.Path).SequenceEqual(entry.Names),
        _ => true,
    };

    // Another packer may have swept the entry out meanwhile: then it is written again next time.
    private static void Touch(string path)
    {
        try
        {
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
        }
        catch (IOException)
        {
        }
    }

    private string KeyOf(PackJob job)
    {
        var hash = new XxHash128();
        hash.Append(_stepHashes.GetOrAdd(job.Step, HashOf));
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
