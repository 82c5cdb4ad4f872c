namespace Shell.Base;

/// <summary>One entry of the word table.</summary>
public sealed record WordPair(string key, string en, string zh);

/// <summary>English and Chinese texts that exist before the game's own are loaded, chosen by the device's language.</summary>
public static partial class I18N
{
    private const string WordFile = "words";

    private static readonly Dictionary<string, WordPair> mWordDic = [];
    private static readonly Dictionary<string, keyValuePair> _promoteGamesDic = [];
    private static ZRLanguage mTargetLang = ZRLanguage.Unknown;

    // Null until the words are first wanted.
    private static ZRLanguage? mCurrentLang;

    static I18N() => FrameLoop.Resetting += Forget;

    public static ZRLanguage targetLang
    {
        get => mTargetLang == ZRLanguage.Unknown ? mTargetLang = ZRNative.Instance.GetZRSystemLanguage() : mTargetLang;
        set => mTargetLang = value;
    }

    public static bool isChinese =>
        targetLang is ZRLanguage.Chinese or ZRLanguage.ChineseSimplified or ZRLanguage.ChineseTraditional;

    /// <summary>The promoted games of the settings, by lower-case key.</summary>
    public static Dictionary<string, keyValuePair> mPromoteGamesDic
    {
        get
        {
            if (_promoteGamesDic.IsEmpty())
                foreach (var game in SettingReader.DataAsset.PromoteGames ?? [])
                    _promoteGamesDic[game.key.ToLowerInvariant()] = game;
            return _promoteGamesDic;
        }
    }

    public static string Get(string key)
    {
        LoadFor(targetLang);
        if (mWordDic.TryGetValue(key, out var word))
            return isChinese ? word.zh : word.en;
        Log.Error("No text for :" + key);
        return "";
    }

    /// <summary>
    /// Adds the lines "key=English|||Chinese" of a built-in text. Without a Chinese part the English serves for both.
    /// </summary>
    public static void AddDataToDic(string path = WordFile)
    {
        if (mCurrentLang is null)
            LoadFor(targetLang);
        foreach (var line in (Content.LoadBuiltIn<RawAsset>(path)?.Text ?? "").Split(["\r\n", "\n"], StringSplitOptions.None))
        {
            if (line.StartsWith('#') || line.Split('=', 2) is not [var key, var value])
                continue;
            var texts = value.Replace(@"\n", "\n").Split("|||");
            mWordDic[key] = new(key, texts[0], texts.ElementAtOrDefault(1) ?? texts[0]);
        }
    }

    /// <summary>One of the promoted games whose key names this build's channel.</summary>
    public static keyValuePair? GetRandomPromoteGame()
    {
        var channel = ZRNative.Instance.GetChannelName().ToLowerInvariant();
        var games = mPromoteGamesDic.Where(game => game.Key.Contains(channel)).ToList();
        return games.IsEmpty() ? null : Rng.Pick(games).Value;
    }

    private static void LoadFor(ZRLanguage language)
    {
        if (mCurrentLang == language)
            return;
        mCurrentLang = language;
        AddDataToDic();
    }

    private static void Forget()
    {
        (mTargetLang, mCurrentLang) = (ZRLanguage.Unknown, null);
        mWordDic.Clear();
        _promoteGamesDic.Clear();
    }
}
