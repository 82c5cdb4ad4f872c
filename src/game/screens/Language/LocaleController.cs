/*
 * Registers for language changes when created, and on each one sets the font and then the text. A
 * new LocaleKey changes the text alone. Fonts and finishes come through TextLocaleCache and
 * strings through LanguageTableUtil; where a font or finish cannot be loaded, the label keeps the
 * one it has.
 */
using Engine.Text;

namespace Game.Screens;

/// <summary>Keeps the label on its node showing a text of the string table, in the player's language and its font.</summary>
public sealed class LocaleController : BehaviourController
{
    private const string PlainMaterial = "Material";

    /// <summary>
    /// Writing this field directly skips the refresh that LocaleKey makes; the text then follows at
    /// creation or at the next RefreshText.
    /// </summary>
    public string? mLocaleKey;
    public bool mIsAutoChangeFont = true;

    // Texts are also set on popups that are still inactive, before the create hook has run.
    public Label Label => Node.Get<Label>()!;

    public string? LocaleKey
    {
        get => mLocaleKey;
        set
        {
            if (value == mLocaleKey) return;
            mLocaleKey = value;
            RefreshText();
        }
    }

    private BindableProperty<string> Language => this.GetSystem<SettingsSystem>().GetDefaultSettingsViewModel().Language;

    public void RefreshText()
    {
        if (!string.IsNullOrEmpty(mLocaleKey) && Label.Exists()) Label.Text = LanguageTableUtil.GetString(mLocaleKey);
    }

    public void ReloadFontResource(string languageCode, bool force = false)
    {
        // Force overrides mIsAutoChangeFont, but not a missing label.
        if (!Label.Exists() || !(force || mIsAutoChangeFont)) return;
        if (TextLocaleCache.Instance.GetFontAsset(languageCode) is not { } font) return;

        Label.Font = font;
        // Carries the finish's style over to the new font: a name ending in " Outline" yields the
        // suffix "Outline". A one-word name, an empty suffix or plain "Material" leaves the finish
        // alone.
        if (Label.Finish?.Name.Split(' ') is [_, .., not ("" or PlainMaterial) and var suffix])
            Label.Finish = TextLocaleCache.Instance.GetLanguageMaterial(languageCode, suffix) ?? Label.Finish;
    }

    public void ReloadMaterialResource(int materialIndex)
    {
        // The index is padded to three digits: 2 gives "Material002".
        var path = LanguageFonts.MaterialPath(Language.Value, $"{PlainMaterial}{materialIndex:D3}");
        if (Label.Exists()) Label.Finish = ResourceUtil.LoadAsset<TextFinish>(path) ?? Label.Finish;
    }

    protected override void OnCreate()
    {
        if (Label.Exists())
        {
            Language.Register(ShowIn, callNow: true).EndWith(Node);
            return;
        }
        Engine.Core.Log.Error($"The LocaleController of {Node.Name} needs a label on the same node.");
        Enabled = false;
    }

    private void ShowIn(string language)
    {
        // The font goes first, so that the new text is not set in a font that may lack its
        // characters.
        ReloadFontResource(language);
        RefreshText();
    }
}
