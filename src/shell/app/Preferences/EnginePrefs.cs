/*
 * Passes each preference call straight on to the engine's Preferences and keeps no values itself.
 * Booleans are the exception in form: they are stored as the integers 1 and 0.
 */
using Shell.Data;

namespace Shell.App;

/// <summary>The engine's own preferences as an <see cref="IPrefs"/>.</summary>
public sealed class EnginePrefs : IPrefs
{
    /// <summary>
    /// Holds back Save only; the setters still change the engine's values while it is false.
    /// </summary>
    public static bool allowSave = true;

    public void SetInt(string key, int value) => Preferences.Set(key, value);

    public int GetInt(string key, int defaultValue = 0) => Preferences.GetInt(key, defaultValue);

    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    /// <summary>
    /// The default takes the same route as a stored value. Only 1 reads as true, so a stored 2
    /// gives false.
    /// </summary>
    public bool GetBool(string key, bool defaultValue = false) => GetInt(key, defaultValue ? 1 : 0) == 1;

    public void SetString(string key, string value) => Preferences.Set(key, value);

    public string GetString(string key, string defaultValue = "") => Preferences.GetString(key, defaultValue);

    public void SetFloat(string key, float value) => Preferences.Set(key, value);

    public float GetFloat(string key, float defaultValue = 0) => Preferences.GetFloat(key, defaultValue);

    public void Save()
    {
        if (allowSave)
            Preferences.Flush();
    }

    public void DeleteAll() => Preferences.Clear();

    public string[] GetAllKeys() => throw new NotSupportedException("The engine's preferences cannot be listed.");

    public void DeleteKey(string key) => Preferences.Remove(key);

    public bool HasKey(string key) => Preferences.Has(key);

    // The engine decides where its preferences live and when they are read.
    void IPrefs.Reload() { }

    /// <summary>
    /// Explicit like Reload, so it can be called only through IPrefs.
    /// </summary>
    void IPrefs.SetPathProvider(IPathProvider provider) { }
}
