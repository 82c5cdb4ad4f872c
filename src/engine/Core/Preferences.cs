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

    // The frame thread owns the values. It copies them here only while the writer is idle, and the writer reads
    // nothing else, so neither ever waits for the other.
    private static readonly List<KeyValuePair<string, Value>> Copy = [];
    private static readonly BehindWriter Writer = new();

    private static Dictionary<string, Value>? _values;
    private static bool _changed;
    private static double _nextWrite;

    private static bool IsDue => _changed && Clock.RealTime >= _nextWrite;
    private static string FilePath => Path.Combine(Device.DataFolder, "preferences.json");
    private static Dictionary<string, Value> Values => _values ??= Read();

    public static bool Has(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") =>
        Values.TryGetValue(key, out var value) ? value.ToString() : fallback;

    public static int GetInt(string key, int fallback = 0) =>
        Values.TryGetValue(key, out var value) && value.Kind == Kind.Whole ? value.Whole
        : int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var parsed) ? parsed : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        Values.TryGetValue(key, out var value) && value.Kind == Kind.Real ? value.Real
        : float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var parsed) ? parsed : fallback;

    public static void Set(string key, int value) => Set(key, new Value(Kind.Whole, null, value, 0));
    public static void Set(string key, float value) => Set(key, new Value(Kind.Real, null, 0, value));
    public static void Set(string key, string value) => Set(key, new Value(Kind.Text, value, 0, 0));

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
        Writer.AwaitIdle();
        if (!_changed)
            return;
        TakeChanged();
        Write();
    }

    /// <summary>Writes what is due on another thread, so that no frame waits for the disk.</summary>
    internal static void CatchUp()
    {
        if (!IsDue || !Writer.IsIdle)
            return;
        TakeChanged();
        Writer.Start();
    }

    internal static void Forget()
    {
        (_values, _changed, _nextWrite) = (null, false, 0);
        Copy.Clear();
    }

    private static void Set(string key, Value value)
    {
        var values = Values;
        _changed |= !values.TryGetValue(key, out var old) || !old.SameAs(value);
        values[key] = value;
    }

    /// <summary>Marks the values as written and copies them for the writer, on the frame thread.</summary>
    private static void TakeChanged()
    {
        (_changed, _nextWrite) = (false, Clock.RealTime + SecondsBetweenWrites);
        Copy.Clear();
        foreach (var pair in Values)
            Copy.Add(pair);
    }

    private static void Write()
    {
        var path = FilePath;
        try
        {
            var json = new JsonObject(Copy.OrderBy(pair => pair.Key, StringComparer.Ordinal)
                .Select(pair => KeyValuePair.Create(pair.Key, (JsonNode?)pair.Value.ToString())));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path + ".new", json.ToJsonString());
            File.Move(path + ".new", path, overwrite: true);
            SaveTrouble.Recovered(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The values stay in memory and are written again a second later, until the disk takes them.
            Volatile.Write(ref _changed, true);
            TryDelete(path + ".new");
            SaveTrouble.Report(SaveTroubleKind.NotSaved, path, error, $"{path} cannot be written");
        }
    }

    private static Dictionary<string, Value> Read()
    {
        var values = new Dictionary<string, Value>(StringComparer.Ordinal);
        var path = FilePath;
        try
        {
            if (!File.Exists(path) && !Directory.Exists(path))
                return values;
            using var json = JsonDocument.Parse(File.ReadAllBytes(path));
            foreach (var property in json.RootElement.EnumerateObject())
                values[property.Name] = new Value(Kind.Text, property.Value.ToString(), 0, 0);
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            values.Clear();
            SaveTrouble.SetAside(path, move: false);
            SaveTrouble.Report(SaveTroubleKind.Unreadable, path, error, $"{path} cannot be read, so it starts afresh");
        }

        return values;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path} cannot be deleted: {error.Message}");
        }
    }

    private enum Kind { Text, Whole, Real }

    /// <summary>
    /// A value as it was given. Numbers are put in words only when the file is written, so that a counter which goes up
    /// every second costs the frame nothing.
    /// </summary>
    private readonly record struct Value(Kind Kind, string? Text, int Whole, float Real)
    {
        public bool SameAs(Value other) => Kind == other.Kind ? this == other : ToString() == other.ToString();

        public override string ToString() => Kind switch
        {
            Kind.Whole => Whole.ToString(CultureInfo.InvariantCulture),
            Kind.Real => Real.ToString(CultureInfo.InvariantCulture),
            _ => Text!,
        };
    }

    /// <summary>Writes the file on a pool thread, one write at a time, without a new task for each.</summary>
    private sealed class BehindWriter : IThreadPoolWorkItem
    {
        private readonly ManualResetEventSlim _idle = new(initialState: true);

        public bool IsIdle => _idle.IsSet;

        public void Start()
        {
            _idle.Reset();
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }

        public void AwaitIdle() => _idle.Wait();

        public void Execute()
        {
            try
            {
                Write();
            }
            finally
            {
                _idle.Set();
            }
        }
    }
}
