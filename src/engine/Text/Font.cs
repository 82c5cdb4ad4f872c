namespace Engine.Text;

/// <summary>Names the installed font families to draw with, best first. Characters they lack fall back to any other.</summary>
public sealed class Font(params string[] families) : Asset
{
    /// <summary>Rounded bold Latin first, then a face for each other script that the game is translated into.</summary>
    public static readonly string[] HouseFamilies =
        ["Quicksand", "Comfortaa", "Noto Sans Arabic", "Noto Looped Thai", "WenQuanYi Micro Hei", "Noto Sans"];

    private FontFace[]? faces;

    public static Font House { get; } = new(HouseFamilies) { Name = "House" };

    public IReadOnlyList<string> Families => families;

    internal FontFace FaceFor(int codePoint)
    {
        faces ??= [.. families.Concat(HouseFamilies).Distinct().Select(InstalledFonts.Family).OfType<FontFace>()];
        foreach (var face in faces)
            if (face.Has(codePoint))
                return face;
        return InstalledFonts.Covering(codePoint);
    }
}
