using System.Collections;

namespace Shell.Serialization;

public static partial class FileHelper
{
    /// <summary>Null for a path that is no address, and for one that gives no picture in time.</summary>
    public static Texture? ReadTexture(string fullPath) =>
        IsAddress(fullPath) && FetchNow(fullPath) is { } png ? Texture.FromPng(png) : null;

    public static IEnumerator ReadTexture(string fullPath, Action<Texture?> onRead)
    {
        using var request = IsAddress(fullPath) ? WebRequest.Get(fullPath).Send() : null;
        if (request is not null)
            yield return request;
        onRead(request is { Succeeded: true } ? Texture.FromPng(request.Data) : null);
    }

    public static Texture? ReadStreamingAssetsTexture(string relativePath) => ReadTexture(AsAddress(Packaged(relativePath)));

    public static IEnumerator ReadStreamingAssetsTexture(string relativePath, Action<Texture?> onRead) =>
        ReadTexture(AsAddress(Packaged(relativePath)), onRead);

    /// <summary>
    /// Puts a copy of a bundle's first template into the scene, then closes the bundle and keeps what was loaded.
    /// </summary>
    public static IEnumerator LoadAssetbundleFromLocal(string folder, string bundleName)
    {
        yield return null;
        var bundle = Bundle.Open(Path.Join(folder, bundleName));
        var main = bundle?.Entries.Select(entry => bundle.Load<Template>(entry.Path)).FirstOrDefault(found => found.Exists());
        if (main is not null)
            main.Instantiate();
        else
            Log.Error("Failed to load AssetBundle: " + bundleName);
        bundle?.Unload(keepAssets: true);
    }
}
