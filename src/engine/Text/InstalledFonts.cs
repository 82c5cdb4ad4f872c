using SkiaSharp;

namespace Engine.Text;

/// <summary>The system's fonts. Each is opened once, and each missing one is reported once.</summary>
internal static class InstalledFonts
{
    [KeptAcrossRuns]
    private static readonly Dictionary<string, FontFace?> ByFamily = [];
    private static readonly Dictionary<int, FontFace> ByCodePoint = [];

    public static FontFace? Family(string family)
    {
        if (ByFamily.TryGetValue(family, out var known)) return known;

        // The system answers every request with something, so the name has to be checked.
        var typeface = SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold);
        if (typeface?.FamilyName.StartsWith(family, StringComparison.OrdinalIgnoreCase) == true)
            return ByFamily[family] = new FontFace(typeface);

        Log.Warning($"The font \"{family}\" is not installed; another is used in its place.");
        return ByFamily[family] = null;
    }

    public static FontFace Covering(int codePoint)
    {
        if (ByCodePoint.TryGetValue(codePoint, out var known)) return known;

        var typeface = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, codePoint) ?? SKTypeface.Default;
        return ByCodePoint[codePoint] = ByFamily.GetValueOrDefault(typeface.FamilyName)
            ?? (ByFamily[typeface.FamilyName] = new FontFace(typeface));
    }
}
