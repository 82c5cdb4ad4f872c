/*
 * Checks how settings and translated words are found and read. Built-in assets are given as texts
 * through Content.BuiltIn, which has to be set before the read that needs it, and the packaged
 * file comes from a scratch folder.
 */
namespace Shell.Tests.Base;

public sealed class SettingsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_sub_games_settings_win_and_a_missing_asset_is_reported()
    {
        Assert.Null(SettingReader.DataAsset);
        Assert.Equal(["Resources 资源目录中无法找到 配置文件 -> SettingAsset"], host.Errors);

        // The failed lookup above must not be remembered, since the same property now has to find
        // the asset.
        Content.BuiltIn = new BuiltInStandIn(("SettingAsset", "{}"), ("SubGameSettingAsset", """{"GameName":"Sub"}"""));
        Assert.Equal("Sub", SettingReader.DataAsset!.GameName);
    }

    [Fact]
    public void The_packaged_file_overrides_only_the_fields_it_names()
    {
        using var folder = new ScratchFolder();
        folder.Write("settingasset.json", """{"IsLogEnabled":true,"ResLoadFrom":2,"CommandPostions":["Top"],"gone":1}""");
        Content.BuiltIn = new BuiltInStandIn(("SettingAsset", """{"CDNBaseUrl":"https://cdn.test"}"""));
        var settings = SettingReader.DataAsset;

        using (folder.AsPackagedContent())
            SettingReader.ResetToStreamingAssetJson();

        // The object was fetched before the reset, so the file must be written into it in place.
        // CDNBaseUrl is not named in the file and survives; the unknown field gone is ignored.
        Assert.Equal((true, "https://cdn.test///", "cdn.test"), (settings.IsLogEnabled, settings.GetBaseUrl(), settings.PingUrl));
        Assert.Equal([RuntimeDebug.CommandPosEnum.Top], settings.CommandPostions!);
    }

    [Theory]
    [InlineData(ZRLanguage.English, "Hi\nthere")]
    [InlineData(ZRLanguage.Thai, "Hi\nthere")]
    [InlineData(ZRLanguage.Chinese, "你好")]
    [InlineData(ZRLanguage.ChineseSimplified, "你好")]
    [InlineData(ZRLanguage.ChineseTraditional, "你好")]
    public void Words_are_chinese_for_every_kind_of_chinese(ZRLanguage language, string expected)
    {
        // The later hello wins over the earlier one, a backslash followed by n becomes a line
        // break, and stray, which has no equals sign, is passed over without an error.
        Content.BuiltIn = new BuiltInStandIn(("words", "hello=old|||旧\n#note=a|||b\r\nhello=Hi\\nthere|||你好\r\nstray"));
        I18N.targetLang = language;

        Assert.Equal((expected, ""), (I18N.Get("hello"), I18N.Get("#note")));
        Assert.Equal(["No text for :#note"], host.Errors);
    }
}
