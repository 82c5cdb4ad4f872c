namespace Game.Screens;

/// <summary>The words for translated text. Keys are those of <c>content/TableDatas/String*.csv</c>.</summary>
public static class LocaleWords
{
    /// <summary>A label that shows a key's text and follows the language.</summary>
    public static Label Text(
        this IHasNode parent, string key, Vec2 at = default, float size = 48, float? width = null, int lines = 1)
    {
        var label = parent.Label("", at, size, width, lines);
        label.Localised(key);
        return label;
    }

    /// <summary>The label's controller, added if it has none. Leave the key out where a script sets it later.</summary>
    public static LocaleController Localised(this Label label, string? key = null)
    {
        var locale = label.Node.Get<LocaleController>() ?? label.Node.Add<LocaleController>();
        locale.mLocaleKey = key ?? locale.mLocaleKey;
        if (locale.IsCreated) locale.RefreshText();
        return locale;
    }

    /// <summary>A button whose caption is a key's text.</summary>
    public static PushButton TextButton(
        this IHasNode parent, string key, Vec2 at = default, ButtonColor color = ButtonColor.Green,
        Vec2? size = null, string? icon = null)
    {
        var button = parent.Button("", at, color, size, icon).Named(key);
        button.Caption!.Localised(key);
        return button;
    }
}
