using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.Core;

/// <summary>
/// Small named values that outlive the program. They are held in memory and written behind, whole or not at all.
/// </summary>
public static class Preferences
{
    private const double SecondsBetweenWrites = 1;

    private static SortedDictionary<string, string>? _values;
    private static bool _changed;
    private static double _nextWrite;
    private static Task _writing = Task.CompletedTask;

    private static bool IsDue => _changed && Clock.RealTime >= _nextWrite;
    private static string FilePath => Path.Combine(Device.DataFolder, "preferences.json");
    private static SortedDictionary<string, string> Values => _values ??= Read();

    public static bool Has(string key) => Values.ContainsKey(key);
    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key, fallback);

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));
    public static void Set(string key, float value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Set(string key, string value)
    {
        _changed |= Values.GetValueOrDefault(key) != value;
        Values[key] = value;
    }

    public static void Remove(string key) => _changed |= Values.Remove(key);

    public static void Clear()
    {
        _changed |= Values.Count > 0;
        Values.Clear();
    }

    /// <summary>Writes changes unless that was done within the last second; the frame loop catches up on the rest.</summary>
    public static void Save()
    {
        if (IsDue)
            Flush();
    }

    /// <summary>Writes changes now.</summary>
    public static void Flush()
    {
        _writing.Wait();
        if (_changed)
            Write(FilePath, TakeChanged());
    }

    /// <summary>Writes what is due on another thread, so that no frame waits for the disk.</summary>
    internal static void CatchUp()
    {
        if (IsDue && _writing.IsCompleted)
            _writing = WriteAside(FilePath, TakeChanged());
    }

    internal static void Forget() => (_values, _changed, _nextWrite) = (null, false, 0);

    private static KeyValuePair<string, string>[] TakeChanged()
    {
        (_changed, _nextWrite) = (false, Clock.RealTime + SecondsBetweenWrites);
        return [.. Values];
    }

    private static Task WriteAside(string path, KeyValuePair<string, string>[] values) => Task.Run(() => Write(path, values));

    private static void Write(string path, KeyValuePair<string, string>[] values)
    {
        try
        {
            var json = new JsonObject(values.Select(pair => KeyValuePair.Create(pair.Key, (JsonNode?)pair.Value)));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path + ".new", json.ToJsonString());
            File.Move(path + ".new", path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Loss($"{path} cannot be written: {error.Message}");
        }
    }

    private static SortedDictionary<string, string> Read()
    {
        var values = new SortedDictionary<string, string>(StringComparer.Ordinal);
        try
        {
            if (!File.Exists(FilePath))
                return values;
            using var json = JsonDocument.Parse(File.ReadAllBytes(FilePath));
            foreach (var property in json.RootElement.EnumerateObject())
                values[property.Name] = property.Value.ToString();
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            Log.Loss($"{FilePath} cannot be read, so it starts afresh: {error.Message}");
        }

        return values;
    }
}
