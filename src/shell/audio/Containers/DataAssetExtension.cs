namespace ZRLibraryEngineSound;

/// <summary>The notifications that follow a change of a definition. The game changes nothing that is saved.</summary>
public static class DataAssetExtension
{
    public static void OnDataChange(this Asset asset)
    {
    }

    public static void OnDataChangeAndSave(this Asset asset)
    {
    }
}
