namespace KORVEL.Addressable;

/// <summary>The asset layer's helpers for paths, addresses, optional texts and lists.</summary>
public static class Extensions
{
    public static string ToURL(this string path)
    {
        if (path.Contains("://"))
            return path;
        var fullPath = path.Length == 0 ? "" : Path.GetFullPath(path);
        if (fullPath.Length == 0)
            Log.Error("[Addressable]不存在这个文件路径" + path);
        // A fourth slash would make the first folder a host, and these three characters mean something in an address.
        var escaped = fullPath.FormatPath().Replace("%", "%25").Replace("#", "%23").Replace("?", "%3F");
        return Constants.FILE_URL_PREFIX + escaped.TrimStart('/');
    }

    public static string FormatPath(this string path) => path.Replace('\\', '/').Replace("//", "/");

    /// <summary>The part of a path below the project's folder; empty when it lies elsewhere.</summary>
    public static string GetAssetPath(this string fullPath)
    {
        var (path, project) = (fullPath.FormatPath(), Constants.DataPath.FormatPath().Replace("Assets", ""));
        return path.StartsWith(project, StringComparison.Ordinal) ? path[project.Length..] : "";
    }

    /// <summary>Ordinal equality in which an empty text equals a missing one.</summary>
    public static bool IsSameAs(this string? a, string? b) => (a ?? "") == (b ?? "");

    public static bool IsDiffWith(this string? a, string? b) => !a.IsSameAs(b);

    /// <summary>The file name up to its first dot.</summary>
    public static string GetFileNameWithoutExtension(this string path) => path[(path.LastIndexOf('/') + 1)..].Split('.')[0];

    public static bool AddIfNotExist<T>(this List<T> list, T item)
    {
        if (list.Contains(item))
            return false;
        list.Add(item);
        return true;
    }

    /// <summary>Equal counts and the same items in any order; how often an item repeats is not compared.</summary>
    public static bool HasSameItemsAs<T>(this List<T>? list, List<T>? other) =>
        list is null || other is null ? list == other : list.Count == other.Count && list.ToHashSet().SetEquals(other);

    /// <summary>Removes the first item that matches.</summary>
    public static bool RemoveMatch<T>(this List<T> list, Predicate<T> match)
    {
        var index = list.FindIndex(match);
        if (index >= 0)
            list.RemoveAt(index);
        return index >= 0;
    }
}
