namespace Game.Screens;

/// <summary>Reads the string table in the player's language.</summary>
public static class LanguageTableUtil
{
    public static string? GetString(string stringId)
    {
        if (StringTemplateByte.Instance?.Tem(stringId) is { } row) return row.current;
        Log.Error($"table not contains id : {stringId}");
        return null;
    }
}
