namespace Shell.Assets;

/// <summary>
/// The device's bundle folder. Nothing here throws: a folder that cannot be written shows up as a failed request.
/// </summary>
internal static class LocalFiles
{
    public const string PartialExtension = ".zr";

    public static string PathOf(string fileName)
    {
        Attempt(() => Directory.CreateDirectory(Constants.LocalFolderPath));
        return $"{Constants.LocalFolderPath}/{fileName}";
    }

    /// <summary>Deletes the bundles, whole or partial, that none of these manifests names.</summary>
    public static void KeepOnly(IEnumerable<MainManifest> manifests) => Attempt(() =>
    {
        var wanted = manifests.SelectMany(manifest => manifest.manifestMap.Values)
            .SelectMany(group => new[] { group.FileName, group.FileName + PartialExtension })
            .Append(Constants.MAIN_MANIFEST_NAME)
            .ToHashSet();
        foreach (var file in Directory.CreateDirectory(Constants.LocalFolderPath).GetFiles())
            if (!wanted.Contains(file.Name))
                file.Delete();
    });

    /// <summary>Runs a file operation and gives its failure, if any.</summary>
    public static Exception? Attempt(Action operation)
    {
        try
        {
            operation();
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error;
        }
    }
}
