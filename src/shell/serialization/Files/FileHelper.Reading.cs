using System.Collections;
using System.Text;
using Claunia.PropertyList;

namespace Shell.Serialization;

// A path that contains "://" is an address and is fetched by a web request.
public static partial class FileHelper
{
    private const float BlockingSeconds = 10;

    /// <summary>Empty when it cannot be read.</summary>
    public static string ReadFileAllText(string fullPath, Encoding? encoding = null)
    {
        encoding ??= Encoding.UTF8;
        if (IsAddress(fullPath))
            return encoding.GetString(FetchNow(fullPath) ?? []);
        return IsPresent(fullPath) ? File.ReadAllText(fullPath, encoding) : "";
    }

    public static IEnumerator ReadFileAllText(string fullPath, Action<string> onRead) =>
        ReadFileAllText(fullPath, Encoding.UTF8, onRead);

    /// <summary>Calls back only when the text could be read.</summary>
    public static IEnumerator ReadFileAllText(string fullPath, Encoding encoding, Action<string> onRead)
    {
        if (IsAddress(fullPath))
        {
            using var request = WebRequest.Get(fullPath).Send();
            yield return request;
            if (request.Succeeded)
                onRead(encoding.GetString(request.Data));
        }
        else if (IsPresent(fullPath))
        {
            yield return null;
            onRead(File.ReadAllText(fullPath, encoding));
        }
    }

    public static string ReadStreamingAssetsFileAllText(string relativePath) => ReadFileAllText(Packaged(relativePath));

    public static IEnumerator ReadStreamingAssetsFileAllText(string relativePath, Action<string> onRead) =>
        ReadFileAllText(Packaged(relativePath), onRead);

    public static Dictionary<string, object> ReadStreamingAssetsPlist(string relativePath) =>
        (Dictionary<string, object>)ReadPlist(relativePath);

    public static List<object> ReadStreamingAssetsPlistArray(string relativePath) => [.. (object[])ReadPlist(relativePath)];

    public static IEnumerator CopyStreamingAssetsToFile(string source, string target)
    {
        using var request = WebRequest.Get(AsAddress(source)).Send();
        yield return request;
        SaveOrLog(request, target, $"\nurl:{request.Url}\nsrc :{source}\ndest:{target}");
        yield return null;
    }

    public static void SyncCopyStreamingAssetsToFile(string source, string target)
    {
        using var request = WebRequest.Get(AsAddress(source)).Send();
        request.Completion.Wait();
        SaveOrLog(request, target, $":{request.Url} src:{source} dest:{target}");
    }

    private static bool IsAddress(string path) => path.Contains("://");

    private static string AsAddress(string path) => IsAddress(path) ? path : new Uri(Path.GetFullPath(path)).AbsoluteUri;

    private static string Packaged(string relativePath) => Path.Join(Platform.STREAMING_ASSETS_PATH, relativePath);

    private static bool IsPresent(string path)
    {
        if (File.Exists(path))
            return true;
        Log.Error("File not exist at: " + path);
        return false;
    }

    private static byte[]? FetchNow(string address)
    {
        using var request = WebRequest.Get(address).Send();
        request.Completion.Wait(TimeSpan.FromSeconds(BlockingSeconds));
        return request.Succeeded ? request.Data : null;
    }

    private static void SaveOrLog(WebRequest request, string target, string details)
    {
        if (request.Succeeded)
            WriteBytesToFile(target, request.Data, request.Data.Length);
        else
            Log.Error(request.Error + details);
    }

    private static object ReadPlist(string relativePath) =>
        PropertyListParser.Parse(Encoding.UTF8.GetBytes(ReadStreamingAssetsFileAllText(relativePath))).ToObject();
}
