using System.IO.Hashing;

namespace Packer.Frame;

/// <summary>Reads a bundle file at once and checks every entry's bytes against its index.</summary>
internal static class WholeBundle
{
    /// <summary>
    /// The bundle with its bytes in memory, or none for a file that is missing, cut short or damaged. Read at once, it
    /// stays whole even if another packer replaces or deletes the file afterwards.
    /// </summary>
    public static BundleFile? Read(string path) => Read(path, keepBytes: true);

    /// <summary>The index of a bundle whose bytes all match it, or none.</summary>
    public static BundleFile? Check(string path) => Read(path, keepBytes: false);

    private static BundleFile? Read(string path, bool keepBytes)
    {
        if (BundleFile.Read(path) is not { } index)
            return null;
        try
        {
            // The entries' bytes follow the index, one after another in its order.
            var bytes = File.ReadAllBytes(path);
            var offset = bytes.LongLength - index.Entries.Sum(entry => (long)entry.Length);
            if (offset < 0)
                return null;
            var entries = new List<BundleEntry>(index.Entries.Count);
            foreach (var entry in index.Entries)
            {
                var data = bytes.AsSpan((int)offset, entry.Length);
                if (XxHash3.HashToUInt64(data) != entry.Hash)
                    return null;
                entries.Add(keepBytes ? new BundleEntry(entry.Path, entry.Kind, data.ToArray(), entry.Names) : entry);
                offset += entry.Length;
            }

            return index with { Entries = entries };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
