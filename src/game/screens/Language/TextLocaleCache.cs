/*
 * Holds loaded fonts and finishes for all labels, through one shared Instance made at first use.
 * Both getters look in their dictionary, load on a miss and store what was loaded. A failure gives
 * null and is not stored.
 */
using Engine.Text;

namespace Game.Screens;

/// <summary>Loads each language's font and materials once. What fails to load is tried again next time.</summary>
public sealed class TextLocaleCache
{
    private readonly Dictionary<string, Font> _fontAssets = [];
    private readonly Dictionary<string, TextFinish> _fontMaterials = [];

    public static TextLocaleCache Instance => field ??= new TextLocaleCache();

    public Font? GetFontAsset(string languageCode)
    {
        // Keyed by language and not by path, so two languages that share a font file have an entry
        // each.
        if (_fontAssets.TryGetValue(languageCode, out var known)) return known;

        var path = LanguageFonts.FontPath(languageCode);
        Log.Info($"首次加载 {languageCode} 字体资源");
        if (ResourceUtil.LoadAsset<Font>(path) is { } font) return _fontAssets[languageCode] = font;

        Log.Warning($"找不到 {languageCode} 对应的字体资源 {path}");
        return null;
    }

    public TextFinish? GetLanguageMaterial(string languageCode, string materialSuffix)
    {
        // A language can have several finishes, so the suffix is part of the key, as in
        // "Thai_Outline".
        var key = $"{languageCode}_{materialSuffix}";
        if (_fontMaterials.TryGetValue(key, out var known)) return known;

        var material = ResourceUtil.LoadAsset<TextFinish>(LanguageFonts.MaterialPath(languageCode, materialSuffix));
        return material is null ? null : _fontMaterials[key] = material;
    }
}
