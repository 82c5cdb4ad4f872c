/*
 * Checks which language a first start picks and how labels react when the language setting
 * changes. Start launches the game with a given device language and returns the bindable setting,
 * so a test changes the language by assigning its Value. Labels must follow that change by
 * themselves, without being rebuilt.
 */
using Desktop.Phone;

namespace Game.Tests.Screens;

public sealed class LanguageTests : IDisposable
{
    private const string Key = "Common_CheckNetworkSettings";

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Simplified Chinese gets the Traditional text as the nearest on offer, and Italian, which has
    /// no near match, falls back to English.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", "ChineseTraditional", "請檢查網路設定。")]
    [InlineData("it-IT", "English", "Please check your connection.")]
    [InlineData("de-DE", "German", "Bitte prüfe deine Verbindung.")]
    public void A_first_start_is_in_the_offered_language_nearest_to_the_devices(string device, string language, string text) =>
        Assert.Equal((language, text), (Start(device).Value, new Node().Text(Key).Text));

    [Theory]
    [InlineData("Turkish", "UiArabic-Bold SDF", "Lütfen bağlantını kontrol et.")]
    [InlineData("Thai", "UiThai-Bold SDF", "โปรดตรวจสอบ การเชื่อมต่อ")]
    [InlineData("Spanish", "UiCjk-Bold SDF", "Comprueba tu conexión.")]
    [InlineData("Japanese", "UiJapanese-Bold SDF", "通信環境を確認してください。")]
    public void Labels_follow_the_language_with_their_text_font_and_outline(string language, string font, string text)
    {
        var setting = Start("en-US");
        // Cloning shows that a copy keeps its key and outline and still follows the language.
        var title = new Node().Text(Key).Outlined().Node.Clone().Require<Label>();
        // A label without a key keeps its text, here "12", but must still switch to a font that
        // suits the language.
        var keyless = new Node().Label("12").Localised().Label;

        setting.Value = language;
        Assert.Equal((text, font, $"{font} Outline"), (title.Text, title.Font.Name, title.Finish?.Name));
        Assert.Equal(("12", font, null), (keyless.Text, keyless.Font.Name, keyless.Finish));
    }

    [Fact]
    public void An_unknown_key_empties_the_label_and_is_reported_once()
    {
        Start("en-US");
        var locale = new Node().Text(Key).Localised();
        locale.LocaleKey = "Nonsense";
        // Setting the same unknown key again must not add a second error.
        locale.LocaleKey = "Nonsense";
        Assert.Equal("", locale.Label.Text);
        Assert.Equal(["table not contains id : Nonsense"], host.Errors);
    }

    /// <summary>
    /// The device language must be set before the game starts, because the first start chooses from
    /// it.
    /// </summary>
    private BindableProperty<string> Start(string deviceLanguage)
    {
        Device.Language = deviceLanguage;
        DesktopPhone.Install(new PhoneSettings());
        PackedContent.Open();
        // The values are discarded: reading the two properties is what starts the game, and
        // isReady then turns true while frames run.
        _ = (Panlore.Interface, PanlorePatch.Interface);
        Assert.True(host.RunUntil(() => PanlorePatch.isReady, seconds: 1));
        return PanlorePatch.Interface.GetSystem<SettingsSystem>().GetDefaultSettingsViewModel().Language;
    }
}
