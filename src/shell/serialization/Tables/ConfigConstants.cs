namespace KORVEL;

/// <summary>Settings shared by all tables.</summary>
public static class ConfigConstants
{
    public static string customKey = "";
}
