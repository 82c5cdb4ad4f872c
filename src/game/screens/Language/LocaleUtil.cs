namespace Game.Screens;

/// <summary>A language on offer, under its own name.</summary>
public readonly record struct LocaleData(string DisplayName, ZRLanguage SystemLanguage);

/// <summary>The languages that the settings offer, and the one a first start begins in.</summary>
public static class LocaleUtil
{
    public static readonly List<LocaleData> ValidLanguageList =
    [
        new("English", ZRLanguage.English),
        new("Русский", ZRLanguage.Russian),
        new("日本語", ZRLanguage.Japanese),
        new("한국어", ZRLanguage.Korean),
        new("Português", ZRLanguage.Portuguese),
        new("Español", ZRLanguage.Spanish),
        new("Tiếng Việt", ZRLanguage.Vietnamese),
        new("ภาษาไทย", ZRLanguage.Thai),
        new("Bahasa Indonesia", ZRLanguage.Indonesian),
        new("Türkçe", ZRLanguage.Turkish),
        new("العربية", ZRLanguage.Arabic),
        new("中文繁體", ZRLanguage.ChineseTraditional),
        new("Deutsch", ZRLanguage.German),
        new("Français", ZRLanguage.French),
    ];

    public static ZRLanguage SwitchSystemLanguage(ZRLanguage localLanguage) =>
        localLanguage is ZRLanguage.Chinese or ZRLanguage.ChineseSimplified ? ZRLanguage.ChineseTraditional : localLanguage;

    /// <summary>The language's place in <see cref="ValidLanguageList"/>, or -1.</summary>
    public static int GetLanguageIndex(ZRLanguage localLanguage)
    {
        Log.Info($"ZRLanguage: {localLanguage}");
        return ValidLanguageList.FindIndex(entry => entry.SystemLanguage == localLanguage);
    }

    /// <summary>The device's language if it is on offer, else English.</summary>
    public static ZRLanguage GetLanguage()
    {
        var language = SwitchSystemLanguage(ZRNative.Instance.GetZRSystemLanguage());
        return GetLanguageIndex(language) >= 0 ? language : ZRLanguage.English;
    }
}
