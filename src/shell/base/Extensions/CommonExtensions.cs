using System.Diagnostics.CodeAnalysis;

namespace KORVEL;

/// <summary>Small conveniences over collections, delimited text, paths and folders.</summary>
public static class CommonExtensions
{
    public static bool IsEmpty<T>([NotNullWhen(false)] this IEnumerable<T>? items) => items is null || !items.Any();

    public static bool IsNotEmpty<T>([NotNullWhen(true)] this IEnumerable<T>? items) => !items.IsEmpty();

    public static T[] SubArray<T>(this T[] array, int offset, int length) => array.AsSpan(offset, length).ToArray();

    /// <summary>Not an extension method: it would make every call of LINQ's own ambiguous.</summary>
    public static IEnumerable<T> DistinctBy<T, TKey>(IEnumerable<T> source, Func<T, TKey> keySelector) =>
        source.DistinctBy(keySelector);

    public static string FormatPath(this string path) => path.Replace('\\', '/').Replace("//", "/");

    public static float[] ToFloatArray(this string text, char delimiter) => [.. text.Split(delimiter).Select(float.Parse)];

    public static float[] ToFloatArray(this string text, string delimiter) => text.ToFloatArray(delimiter[0]);

    public static int[] ToIntArray(this string text, char delimiter) => Array.ConvertAll(text.Split(delimiter), piece =>
    {
        Log.Info($"===>{piece}    with {delimiter}");
        return int.Parse(piece);
    });

    public static int[] ToIntArray(this string text, string delimiter) => text.ToIntArray(delimiter[0]);

    /// <summary>Deletes a folder with everything in it, read-only files too.</summary>
    public static void DeleteDirectory(string target_dir)
    {
        // A link is removed, never followed: what it points at lies outside the folder.
        if (new DirectoryInfo(target_dir).LinkTarget is null)
        {
            foreach (var file in new DirectoryInfo(target_dir).GetFiles())
            {
                if (file.LinkTarget is null)
                    file.Attributes = FileAttributes.Normal;
                file.Delete();
            }
            foreach (var folder in Directory.GetDirectories(target_dir))
                DeleteDirectory(folder);
        }
        Directory.Delete(target_dir);
    }

    /// <summary>Moves every file of a tree over those of the target, then removes the source.</summary>
    public static void MoveDirectory(string source, string target)
    {
        var (from, to) = (FullFolder(source), FullFolder(target));
        if ((to + Path.DirectorySeparatorChar).StartsWith(from + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new IOException($"Cannot move {from} into itself");

        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var destination = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
            File.Move(file, destination, overwrite: true);
        }
        Directory.Delete(from, recursive: true);

        static string FullFolder(string path) =>
            Path.TrimEndingDirectorySeparator(Path.GetFullPath(path.TrimEnd('\\', ' ').Replace('\\', '/')));
    }

    public static string GetKorvelDateString(this System.DateTime time) =>
        $"{time.Year}{time.Month:00}{time.Day:00}{time.Hour:00}{time.Minute:00}{time.Second:00}";
}
