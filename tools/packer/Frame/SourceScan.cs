using System.Collections.Concurrent;

namespace Packer.Frame;

/// <summary>Hands every file of the content folder to its step and gathers the entries, or the faults.</summary>
internal sealed class SourceScan
{
    private readonly PackOptions _options;
    private readonly ContentListing _listing;
    private readonly StepCache _cache;
    private readonly ConcurrentBag<PackException> _faults = [];

    public SourceScan(PackOptions options)
    {
        (this._options, _listing) = (options, new ContentListing(options.ContentFolder));
        _cache = new StepCache(options, _listing);
    }

    public IEnumerable<PackException> Faults => _faults.OrderBy(fault => fault.Path, StringComparer.Ordinal);

    public int JobsRun => _cache.Misses;

    public List<Packed> Run()
    {
        _cache.ForgetUnused();
        var packed = new ConcurrentBag<Packed>();
        // The longest sources start first and jobs are handed out one by one, so no core is left with a slow tail.
        var jobs = Jobs().OrderByDescending(job => job.Sources.Sum(source => source.Bytes.Length));
        Parallel.ForEach(Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering), job =>
        {
            try
            {
                foreach (var entry in _cache.EntriesOf(job))
                    packed.Add(new Packed(entry, job.Path));
            }
            catch (PackException fault)
            {
                _faults.Add(fault);
            }
        });
        return [.. packed];
    }

    private IEnumerable<PackJob> Jobs()
    {
        var work = SourcePaths().SelectMany(StepsFor, (path, step) => (path, step));
        foreach (var paths in work.GroupBy(pair => pair.step, pair => pair.path))
        {
            List<SourceFile> sources = [.. paths.Select(path => new SourceFile(_options.ContentFolder, path, _listing))];
            if (paths.Key is null)
                sources.ForEach(source => _faults.Add(source.Error(1, "No step packs this kind of file.")));
            else if (paths.Key is IJoinStep)
                yield return new PackJob(paths.Key, sources);
            else
                foreach (var source in sources)
                    yield return new PackJob(paths.Key, [source]);
        }
    }

    // Several steps may each make their own entries from one file; it is packed raw only when no other step wants it.
    private IEnumerable<IStep?> StepsFor(string path) => _options.Steps.Where(step => step is not RawStep && step.Takes(path))
        .DefaultIfEmpty(_options.Steps.FirstOrDefault(step => step is RawStep && step.Takes(path)));

    private IEnumerable<string> SourcePaths() =>
        Directory.EnumerateFiles(_options.ContentFolder, "*", SearchOption.AllDirectories)
            .Where(path => Path.GetFileName(path)[0] is not ('_' or '.') && Path.GetExtension(path) != ".md")
            .Select(path => Path.GetRelativePath(_options.ContentFolder, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
}
