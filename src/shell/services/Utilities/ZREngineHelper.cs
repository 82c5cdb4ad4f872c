using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace KORVEL;

/// <summary>Small helpers that come with the bridge: texts, dates, clicks, screen density, rays and file listings.</summary>
public static partial class ZREngineHelper
{
    private const float ReadTimeout = 10;
    private const float BaseDpi = 160;
    private const string MetaSuffix = ".meta";

    private static readonly ClickGate s_canClickLastTimeMap = new();
    private static readonly List<string> s_filePaths = [];

    private static float PixelsPerDp => Display.Dpi == 0 ? 1 : Display.Dpi / BaseDpi;

    /// <summary>The text of a file or, waiting for it, of a URL; empty if there is none.</summary>
    public static string ReadFileAllText(string fullPath, Encoding? encoding = null)
    {
        encoding ??= Encoding.UTF8;
        if (fullPath.Contains("://")) return encoding.GetString(FetchNow(fullPath, ReadTimeout) ?? []);
        if (File.Exists(fullPath)) return File.ReadAllText(fullPath, encoding);
        Log.Error("File not exist at: " + fullPath);
        return "";
    }

    public static string GetSystemYMDHMS() => Clock.LocalNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
    public static string GetSystemYMD() => Clock.LocalNow.ToString("yyyyMMdd", CultureInfo.InvariantCulture);
    public static int RandomInt(int count) => Rng.Range(0, count);
    public static bool CanClick(float t) => CanClick(ClickGate.DefaultKey, t);
    public static bool CanClick(string key, float t) => s_canClickLastTimeMap.TryPass(key, t);

    /// <summary>Reads "{320,50}"; zero if the text is no pair.</summary>
    public static Vec2 ParsePositionString(string text) => text.IndexOf(',') > 0 ? ParseVector2String(text) : default;

    public static Vec2 ParseVector2String(string text) => new(NumberAt(text, 0), NumberAt(text, 1));
    public static Vec3 ParseVector3String(string text) => new(NumberAt(text, 0), NumberAt(text, 1), NumberAt(text, 2));

    public static float Dp2Pixel(float dp) => dp * PixelsPerDp;
    public static Vec2 Dp2Pixel(Vec2 dp) => dp * PixelsPerDp;
    public static Vec3 Dp2Pixel(Vec3 dp) => dp * PixelsPerDp;
    public static float Pixel2Dp(float pixels) => pixels / PixelsPerDp;
    public static Vec2 Pixel2Dp(Vec2 pixels) => pixels / PixelsPerDp;
    public static Vec3 Pixel2Dp(Vec3 pixels) => pixels / PixelsPerDp;

    /// <summary>An unmanaged copy of the text, to be freed with <see cref="ReleaseAnsi"/>.</summary>
    public static nint CreateAnsi(string text) => Marshal.StringToHGlobalAnsi(text);
    public static void ReleaseAnsi(nint text) => Marshal.FreeHGlobal(text);
    public static string? AnsiToStr(nint text) => Marshal.PtrToStringAnsi(text);

    /// <summary>Walks nested maps along the keys; none if one of them is missing.</summary>
    public static object? ReadDictObjectByKeys(object? o, params string[] keys)
    {
        foreach (var key in keys)
            if (o is null || !((IDictionary<string, object?>)o).TryGetValue(key, out o)) return null;
        return o;
    }

    public static string? ReadDictStringByKeys(object? o, params string[] keys) => (string?)ReadDictObjectByKeys(o, keys);
    public static float ReadDictFloatByKeys(object? o, params string[] keys) => (float)ReadDictObjectByKeys(o, keys)!;
    public static int ReadDictIntByKeys(object? o, params string[] keys) => (int)ReadDictObjectByKeys(o, keys)!;

    /// <summary>Every file below a folder. The list is reused by the next call.</summary>
    public static List<string> QueryAllFilePaths(string rootDir, bool needMeta, params string[]? excludeDir)
    {
        s_filePaths.Clear();
        Walk(rootDir);
        return s_filePaths;

        void Walk(string folder)
        {
            if (!Directory.Exists(folder) || excludeDir?.Any(folder.EndsWith) == true) return;
            s_filePaths.AddRange(Directory.GetFiles(folder).Where(IsWanted));
            foreach (var child in Directory.GetDirectories(folder)) Walk(child);
        }

        bool IsWanted(string file) => !file.EndsWith(MetaSuffix) || (needMeta && !Directory.Exists(file[..^MetaSuffix.Length]));
    }

    /// <summary>Blocks until the address has answered; none after a failure or the time-out.</summary>
    internal static byte[]? FetchNow(string url, float timeout)
    {
        using var request = WebRequest.Get(url);
        request.Timeout = timeout;
        request.Send().Completion.Wait();
        return request.Succeeded ? request.Data : null;
    }

    // The first and last characters are taken for brackets, whatever they are.
    private static float NumberAt(string text, int index)
    {
        if (text.Count(',') < index || text.Length < 2)
            throw new ArgumentException($"'{text}' is too short a vector.", nameof(text));
        return float.TryParse(text[1..^1].Split(',').ElementAtOrDefault(index), out var number) ? number : 0;
    }
}
