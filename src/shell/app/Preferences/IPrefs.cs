using Shell.Data;

namespace Shell.App;

/// <summary>A store of small named values.</summary>
public interface IPrefs
{
    void SetInt(string key, int value);

    int GetInt(string key, int defaultValue = 0);

    void SetBool(string key, bool value);

    bool GetBool(string key, bool defaultValue = false);

    void SetString(string key, string value);

    string GetString(string key, string defaultValue = "");

    void SetFloat(string key, float value);

    float GetFloat(string key, float defaultValue = 0);

    void Save();

    void DeleteAll();

    string[] GetAllKeys();

    void DeleteKey(string key);

    bool HasKey(string key);

    void Reload();

    void SetPathProvider(IPathProvider provider);
}

/// <summary>The three maps behind a preference store.</summary>
public interface IPrefsValue
{
    Dictionary<string, int> intValues { get; set; }

    Dictionary<string, float> floatValues { get; set; }

    Dictionary<string, string> stringValues { get; set; }
}

/// <summary>The three maps of a preference store as bytes. Without bytes, reading takes them from the files.</summary>
public interface IPrefsRaw
{
    void ReadIntValues(byte[]? bytes = null);

    void ReadStringValues(byte[]? bytes = null);

    void ReadFloatValues(byte[]? bytes = null);

    byte[] SaveIntValue(bool writeFile);

    byte[] SaveFloatValue(bool writeFile);

    byte[] SaveStringValue(bool writeFile);
}
