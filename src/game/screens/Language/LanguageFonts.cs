using Engine.Text;

namespace Game.Screens;

/// <summary>The font assets and their materials, and which of them serves a language.</summary>
public static class LanguageFonts
{
    private const string English = "Fonts/KorvelEnglish SDF", Arabic = "Fonts/UiArabic-Bold SDF";
    private const string Thai = "Fonts/UiThai-Bold SDF", Other = "Fonts/UiCjk-Bold SDF";

    public static string FontPath(string? languageCode) => $"{StemFor(languageCode)}.asset";

    public static string MaterialPath(string? languageCode, string suffix) => $"{StemFor(languageCode)} {suffix}.mat";

    // Every font leads with the rounded face, so that digits and Latin letters look the same in all languages.
    [DataAsset($"{English}.asset")]
    public static Font EnglishFont() => new(Font.Latin);

    [DataAsset($"{Arabic}.asset")]
    public static Font ArabicFont() => new(Font.Latin, Font.Arabic);

    [DataAsset($"{Thai}.asset")]
    public static Font ThaiFont() => new(Font.Latin, Font.Thai);

    [DataAsset($"{Other}.asset")]
    public static Font OtherFont() => new(Font.Latin, Font.Cyrillic, Font.EastAsian);

    [DataAsset($"{English} Outline.mat"), DataAsset($"{Arabic} Outline.mat")]
    [DataAsset($"{Thai} Outline.mat"), DataAsset($"{Other} Outline.mat")]
    public static TextFinish Outline() => TextFinish.NewOutline();

    private static string StemFor(string? languageCode) =>
        (Enum.TryParse(languageCode, ignoreCase: true, out ZRLanguage language) ? language : (ZRLanguage?)null) switch
        {
            ZRLanguage.Arabic or ZRLanguage.Turkish => Arabic,
            ZRLanguage.Thai => Thai,
            ZRLanguage.English => English,
            _ => Other,
        };
}
