/*
 * Ties each language to a font file and supplies the fonts and outline finishes at those paths.
 * FontPath and MaterialPath both start from StemFor, so a language's font and its materials share
 * one stem. The DataAsset attributes are built from the same constants, which keeps the paths
 * asked for and the paths supplied in step.
 */
using Engine.Text;

namespace Game.Screens;

/// <summary>The font assets and their materials, and which of them serves a language.</summary>
public static class LanguageFonts
{
    /// <summary>
    /// Constants, because attribute arguments must be known at compile time. They leave out the
    /// extension, since fonts and materials add different endings.
    /// </summary>
    private const string English = "Fonts/KorvelEnglish SDF", Arabic = "Fonts/UiArabic-Bold SDF";
    private const string Thai = "Fonts/UiThai-Bold SDF", Other = "Fonts/UiCjk-Bold SDF";
    private const string Japanese = "Fonts/UiJapanese-Bold SDF", Korean = "Fonts/UiKorean-Bold SDF";
    private const string Simplified = "Fonts/UiChineseSimplified-Bold SDF", Traditional = "Fonts/UiChineseTraditional-Bold SDF";

    public static string FontPath(string? languageCode) => $"{StemFor(languageCode)}.asset";

    /// <summary>
    /// "Thai" with the suffix "Outline" gives "Fonts/UiThai-Bold SDF Outline.mat", one of the paths
    /// that Outline serves.
    /// </summary>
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

    // Each language draws its characters in its own region's forms, which the shared face would not.
    [DataAsset($"{Japanese}.asset")]
    public static Font JapaneseFont() => new(Font.Latin, Font.Japanese, Font.JapaneseCjk);

    [DataAsset($"{Simplified}.asset")]
    public static Font SimplifiedFont() => new(Font.Latin, Font.ChineseSimplified);

    [DataAsset($"{Traditional}.asset")]
    public static Font TraditionalFont() => new(Font.Latin, Font.ChineseTraditional);

    [DataAsset($"{Korean}.asset")]
    public static Font KoreanFont() => new(Font.Latin, Font.Korean);

    /// <summary>
    /// One finish serves all eight stems. A new stem needs an entry here as well as its own font
    /// method, or its outline path has no asset from this class.
    /// </summary>
    [DataAsset($"{English} Outline.mat"), DataAsset($"{Arabic} Outline.mat")]
    [DataAsset($"{Thai} Outline.mat"), DataAsset($"{Other} Outline.mat")]
    [DataAsset($"{Japanese} Outline.mat"), DataAsset($"{Korean} Outline.mat")]
    [DataAsset($"{Simplified} Outline.mat"), DataAsset($"{Traditional} Outline.mat")]
    public static TextFinish Outline() => TextFinish.NewOutline();

    /// <summary>
    /// Case is ignored, so "turkish" parses and shares the Arabic stem. "French" parses but has no
    /// arm of its own, so it gets Other. Null or an unknown code becomes a null language and also
    /// ends at Other; without the cast to a nullable, a failed parse would pass for the enum's zero
    /// value.
    /// </summary>
    private static string StemFor(string? languageCode) =>
        (Enum.TryParse(languageCode, ignoreCase: true, out ZRLanguage language) ? language : (ZRLanguage?)null) switch
        {
            ZRLanguage.Arabic or ZRLanguage.Turkish => Arabic,
            ZRLanguage.Thai => Thai,
            ZRLanguage.English => English,
            ZRLanguage.Japanese => Japanese,
            ZRLanguage.Korean => Korean,
            ZRLanguage.ChineseSimplified => Simplified,
            ZRLanguage.Chinese or ZRLanguage.ChineseTraditional => Traditional,
            _ => Other,
        };
}
