namespace Packer.Frame;

/// <summary>Writes files so that a reader, or a hard link made earlier, never sees half of one.</summary>
internal static class OutputFiles
{
    public static void Replace(string path, Action<string> write) => Replace(Path.GetDirectoryName(path)!, write, _ => path);

    /// <summary>
    /// For a file whose name depends on what was written. It is written under a name of its own and then moved into
    /// place whole; if writing fails, nothing is left behind.
    /// </summary>
    public static string Replace(string folder, Action<string> write, Func<string, string> pathOf)
    {
        var draft = Path.Combine(Directory.CreateDirectory(folder).FullName, Path.GetRandomFileName());
        try
        {
            write(draft);
            var path = pathOf(draft);
            File.Move(draft, path, overwrite: true);
            return path;
        }
        catch
        {
            Delete(draft);
            throw;
        }
    }

    public static void ReplaceIfChanged(string path, byte[] bytes)
    {
        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            Replace(path, draft => File.WriteAllBytes(draft, bytes));
    }

    /// <summary>Deletes a file that may already be gone.</summary>
    public static void Delete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
    }
}
