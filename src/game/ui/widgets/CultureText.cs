using Engine.Input;
using Engine.Text;

/// <summary>Where the localised components read the language in effect.</summary>
internal static class CultureLanguage
{
    public static ZRLanguage Current => SettingReader.DataAsset is { } settings ? settings.Language : ZRLanguage.English;

    public static bool IsDefaultLanguage() => Current == ZRLanguage.English;

    public static string GetLanguageName() => (Enum.GetName(Current) ?? nameof(ZRLanguage.English)).ToLowerInvariant();
}

/// <summary>
/// A text whose words, font and place follow the language: one entry for English and one for each other language that has
/// its own, keyed by the language's name in lower case.
/// </summary>
public class CultureText : Label
{
    /// <summary>The font of English texts, from the game.</summary>
    public static Func<Font>? OnDefaultLangFontLoad;

    /// <summary>The font of the other languages' texts, from the game.</summary>
    public static Func<Font>? OnOtherLangFontLoad;

    /// <summary>Looks up the words of a key, for entries that give no words of their own.</summary>
    public static Func<string, string>? OnGetKeyValue;

    public TextInfo defaultLangStr = new();
    public TextInfo[] otherLangStrs = [];

    /// <summary>The anchored position before any entry's offset.</summary>
    public Vec2 originalPos;

    public static bool IsDefaultLanguage() => CultureLanguage.IsDefaultLanguage();

    public static string GetLanguageName() => CultureLanguage.GetLanguageName();

    public void OnLanguageSwitched()
    {
        var name = GetLanguageName();
        var entry = otherLangStrs.FirstOrDefault(other => string.Equals(other.langKey, name, StringComparison.Ordinal));
        if (IsDefaultLanguage() || entry is null)
            SetData(defaultLangStr, OnDefaultLangFontLoad);
        else
            SetData(entry, OnOtherLangFontLoad);
    }

    public void SetData(TextInfo entry, Func<Font>? fontProvider)
    {
        Rect.AnchoredPosition = originalPos + entry.offset;

        // Without words of its own or a way to look up its key, an entry shows nothing rather than the key.
        Text = !string.IsNullOrEmpty(entry.text) ? entry.text : OnGetKeyValue?.Invoke(entry.key) ?? "";
        if ((entry.font ?? fontProvider?.Invoke()) is { } font)
            Font = font;
    }

    protected override void OnStart()
    {
        Rect.AnchoredPosition = originalPos;
        OnLanguageSwitched();
    }

    /// <summary>The words of one language.</summary>
    public sealed class TextInfo
    {
        public string langKey = "";
        public string key = "";
        public string text = "";
        public Font? font;
        public Vec2 offset;
    }
}

/// <summary>An image that shows one sprite in English and another in every other language.</summary>
public class CultureImage : Picture
{
    public Sprite? defaultLangSprite, otherLangSprite;

    public void OnLanguageSwitched() => Sprite = CultureLanguage.IsDefaultLanguage() ? defaultLangSprite : otherLangSprite;

    protected override void OnStart() => OnLanguageSwitched();
}

/// <summary>Empties the input field of its object whenever the field is selected.</summary>
public sealed class FocusInputFields : Component, IHandlesSelect
{
    public TextBox? inputField;

    public void OnSelect(PointerEvent pointer)
    {
        if (inputField.Exists())
            inputField.Text = "";
    }

    protected override void OnStart() => inputField = Node.Get<TextBox>();
}
