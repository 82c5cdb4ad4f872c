namespace Shell.App;

/// <summary>Shows the children whose names end in "@cn" or those in "@en", for screens that come before the text table.</summary>
public sealed class AOTSwitchObjectByLanguage : Component
{
    public static bool IsChinese => GetLanguage() == "chinese";

    private static string Suffix => IsChinese ? "@cn" : "@en";

    public static string GetLanguage() => SettingReader.DataAsset.Language.ToString().ToLowerInvariant();

    public Node? GetTargetLanguageObject(string name) => Node.Find(name + Suffix);

    protected override void OnCreate()
    {
        foreach (var child in Node.Children)
            child.Active = child.Name.EndsWith(Suffix, StringComparison.Ordinal);
    }
}
