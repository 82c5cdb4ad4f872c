namespace Engine.Core;

/// <summary>Slips that play passes over in silence but that a walkthrough must fail on.</summary>
public static class Diagnostics
{
    /// <summary>Raised with what kind of thing was asked for ("track", "sound") and its name.</summary>
    public static event Action<string, string>? Missed;

    public static void Missing(string kind, string name) => Missed?.Invoke(kind, name);
}
