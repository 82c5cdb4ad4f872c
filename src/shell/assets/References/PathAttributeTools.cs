using System.Text.RegularExpressions;

namespace PathAttribute;

/// <summary>Reads and writes asset references: a separator, 32 hexadecimal digits, a separator and an asset path.</summary>
public static partial class PathAttributeTools
{
    public const string m_Separator = "&";

    /// <summary>Where the path begins in a reference.</summary>
    public const int PathStart = 34;

    /// <summary>A prefix is empty or a full asset path; the latter gets its closing slash.</summary>
    public static bool VerifyPrefixStr(ref string prefix)
    {
        if (string.IsNullOrEmpty(prefix))
            return true;
        if (IsAssetPath(prefix) && !prefix.EndsWith('/'))
            prefix += "/";
        return IsAssetPath(prefix);
    }

    /// <summary>Splits a reference, a bare GUID or a bare file path; anything else is left in <paramref name="guid"/>.</summary>
    public static bool SplitContent(string? content, out string guid, out string path)
    {
        content ??= "";
        (guid, path, var valid) = Reference().Match(content) switch
        {
            { Success: true } match => (match.Groups[1].Value, match.Groups[2].Value, true),
            _ when Guid.TryParse(content, out _) => (content, "", true),
            _ when IsAssetFilePath(content) => ("", content, true),
            _ => (content, "", false),
        };
        return valid;
    }

    public static string CombineGUIDPath(string guid, string path) => m_Separator + guid + m_Separator + path;

    public static string GetPathByPrefix(string path, string? prefix) => prefix + path;

    public static string GetPathWithoutPrefix(string path, string? prefix)
    {
        prefix ??= "";
        if (path.StartsWith(prefix, StringComparison.Ordinal))
            return path[prefix.Length..];
        Log.Warning($"路径分离错误:{path} | {prefix}");
        return path;
    }

    public static bool IsAssetPath(string path, string? prefix = null) =>
        (prefix + path).StartsWith(Constants.UPPER_ASSET_PATH_START, StringComparison.Ordinal);

    public static bool IsAssetFilePath(string path) => path.Contains('.');

    public static string GetBehaviourName(string typeName) => typeName[(typeName.LastIndexOf('.') + 1)..];

    public static string GetObjFullPath(Node? node) =>
        !node.Exists() ? "" : node.Parent is null ? node.Name : $"{GetObjFullPath(node.Parent)}/{node.Name}";

    /// <summary>Checks a reference's form. There is no table of GUIDs at run time, so it never resolves to an asset.</summary>
    public static Asset? RefreshContent(string? content, ref PathState state, string prefix)
    {
        if (!VerifyPrefixStr(ref prefix))
            state = PathState.PrefixError;
        else if (!SplitContent(content, out var guid, out _))
            state = guid.Length == 0 ? PathState.ContentEmpty : PathState.ContentError;
        return null;
    }

    /// <summary>Gives none, for the same reason as <see cref="RefreshContent"/>.</summary>
    public static Asset? TryParse(string? content) => null;

    [GeneratedRegex("^&([0-9A-Fa-f]{32})&(.+)$")]
    private static partial Regex Reference();
}
