/*
 * Holds preferences in three dictionaries and moves them to and from files on demand. Getters and
 * setters touch only memory: nothing is loaded until Reload or one of the Read methods is called,
 * and nothing is stored until Save or a Save method that is told to write. The shared Read and
 * Write handle all three types and differ only in the delegate for the value. A file is a plain
 * run of key and value records, with no header or count.
 */
using Shell.Data;

namespace Shell.App;

/// <summary>Preferences kept in three files of key and value records: one each for integers, floats and texts.</summary>
public sealed class FilePrefs(IPathProvider? pathProvider = null) : IPrefs, IPrefsValue, IPrefsRaw
{
    private const string INT_FILENAME = "filePrefs_int";
    private const string STRING_FILENAME = "filePrefs_string";
    private const string FLOAT_FILENAME = "filePrefs_float";
    private const string FILE_SUFFIX = ".dat";

    /// <summary>
    /// Shared by all instances and checked only in Save; SaveIntValue and its siblings write
    /// regardless.
    /// </summary>
    public static bool allowSave = true;

    public Dictionary<string, int> intValues { get; set; } = [];

    public Dictionary<string, float> floatValues { get; set; } = [];

    public Dictionary<string, string> stringValues { get; set; } = [];

    public void SetInt(string key, int value) => intValues[key] = value;

    public int GetInt(string key, int defaultValue = 0) => intValues.GetValueOrDefault(key, defaultValue);

    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    /// <summary>
    /// Booleans live among the integers, so SetInt and SetBool on one key overwrite each other. Any
    /// number other than 1 reads as false.
    /// </summary>
    public bool GetBool(string key, bool defaultValue = false) => GetInt(key, defaultValue ? 1 : 0) == 1;

    public void SetString(string key, string value) => stringValues[key] = value;

    public string GetString(string key, string defaultValue = "") => stringValues.GetValueOrDefault(key, defaultValue);

    public void SetFloat(string key, float value) => floatValues[key] = value;

    public float GetFloat(string key, float defaultValue = 0) => floatValues.GetValueOrDefault(key, defaultValue);

    /// <summary>
    /// A key used with more than one type is listed once for each map that holds it.
    /// </summary>
    public string[] GetAllKeys() => [.. intValues.Keys, .. floatValues.Keys, .. stringValues.Keys];

    public bool HasKey(string key) => intValues.ContainsKey(key) || floatValues.ContainsKey(key) || stringValues.ContainsKey(key);

    public void DeleteKey(string key)
    {
        // A dictionary throws on a null key, so null ends here, and so does an empty one.
        if (string.IsNullOrEmpty(key))
            return;
        intValues.Remove(key);
        floatValues.Remove(key);
        stringValues.Remove(key);
    }

    public void DeleteAll()
    {
        intValues.Clear();
        floatValues.Clear();
        stringValues.Clear();
    }

    public void Save()
    {
        if (!allowSave)
            return;
        // The files are written one after another. If one fails, the exception leaves Save and the
        // files after it keep their old contents.
        SaveIntValue(writeFile: true);
        SaveFloatValue(writeFile: true);
        SaveStringValue(writeFile: true);
    }

    /// <summary>
    /// Replaces what is in memory, so changes that were not saved are lost.
    /// </summary>
    public void Reload()
    {
        ReadIntValues();
        ReadStringValues();
        ReadFloatValues();
    }

    public void SetPathProvider(IPathProvider provider) => pathProvider = provider;

    public void ReadIntValues(byte[]? bytes = null) => Read(intValues, INT_FILENAME, bytes, r => r.ReadInt32());

    public void ReadStringValues(byte[]? bytes = null) => Read(stringValues, STRING_FILENAME, bytes, r => r.ReadString());

    public void ReadFloatValues(byte[]? bytes = null) => Read(floatValues, FLOAT_FILENAME, bytes, r => r.ReadSingle());

    public byte[] SaveIntValue(bool writeFile) => Write(intValues, INT_FILENAME, writeFile, (w, v) => w.Write(v));

    public byte[] SaveFloatValue(bool writeFile) => Write(floatValues, FLOAT_FILENAME, writeFile, (w, v) => w.Write(v));

    public byte[] SaveStringValue(bool writeFile) => Write(stringValues, STRING_FILENAME, writeFile, (w, v) => w.Write(v));

    /// <summary>
    /// Bytes given by the caller take the place of the file; an empty array leaves the map empty.
    /// </summary>
    private void Read<T>(Dictionary<string, T> values, string name, byte[]? bytes, Func<BinaryReader, T> readValue)
    {
        // The map is emptied before reading, so after a failure it holds just the records read up
        // to that point.
        values.Clear();
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes ?? ReadFile(name)));
            // The end of the data is the only end mark. The key is read before the value, as C#
            // evaluates the index first; a repeated key keeps its last value, and a record cut
            // short throws.
            while (reader.BaseStream.Position < reader.BaseStream.Length)
                values[reader.ReadString()] = readValue(reader);
        }
        catch (Exception error)
        {
            Log.Error(error.ToString());
            throw;
        }
    }

    private byte[] ReadFile(string name)
    {
        // Without a provider the store reads as empty, with only a log entry to tell.
        if (pathProvider is null)
        {
            Log.Error("PathProvider is NULL");
            return [];
        }
        var path = Path.Combine(pathProvider.GetLoadPath(), name + FILE_SUFFIX);
        // A missing file counts as an empty store, as on a first run.
        return File.Exists(path) ? File.ReadAllBytes(path) : [];
    }

    /// <summary>
    /// Returns the records as bytes, and stores them too if asked; a path provider is needed only
    /// then. The key "a" with the integer 5 takes six bytes: one for the length, one for the letter
    /// and four for the number.
    /// </summary>
    private byte[] Write<T>(Dictionary<string, T> values, string name, bool writeFile, Action<BinaryWriter, T> writeValue)
    {
        try
        {
            var stream = new MemoryStream();
            using var writer = new BinaryWriter(stream);
            foreach (var (key, value) in values)
            {
                writer.Write(key);
                writeValue(writer, value);
            }
            var bytes = stream.ToArray();
            if (writeFile)
                File.WriteAllBytes(Path.Combine(pathProvider!.GetSavePath(), name + FILE_SUFFIX), bytes);
            return bytes;
        }
        catch (Exception error)
        {
            Log.Error(error.ToString());
            throw;
        }
    }
}
