namespace Engine.Text;

/// <summary>Names the installed font families to draw with, best first. Characters they lack fall back to any other.</summary>
public sealed class Font(params string[] families) : Asset
{
    public const string Latin = "Quicksand", Cyrillic = "Comfortaa", Arabic = "Noto Sans Arabic", Thai = "Noto Sans Thai";

    /// <summary>Rounded like the Latin face. It has the kanji of everyday Japanese; a rarer one comes from a CJK face.</summary>
    public const string Japanese = "MotoyaLMaru";

    /// <summary>The same bold face in each region's forms of the characters, for the languages without a rounded one.</summary>
    public const string JapaneseCjk = "Noto Sans CJK JP", ChineseSimplified = "Noto Sans CJK SC";
    public const string ChineseTraditional = "Noto Sans CJK TC", Korean = "Noto Sans CJK KR";

    public const string EastAsian = ChineseSimplified;

    private static readonly string[] HouseFamilies = [Latin, Cyrillic, Arabic, Thai, EastAsian];

    private FontFace[]? faces;

    /// <summary>Rounded bold Latin first, then a face for each other script that the game is translated into.</summary>
    public static Font House { get; } = new(HouseFamilies) { Name = "House" };

    internal FontFace FaceFor(int codePoint)
    {
        faces ??= [.. families.Concat(HouseFamilies).Distinct().Select(InstalledFonts.Family).OfType<FontFace>()];
        foreach (var face in faces)
            if (face.Has(codePoint))
                return face;
        return InstalledFonts.Covering(codePoint);
    }
}
