/*
 * Checks that the packed resources, once installed, yield the game's name and an early word.
 */
namespace Game.Tests;

public class ShippedSettingsTests
{
    [Fact]
    public void The_packed_resources_hold_the_settings_and_the_early_words()
    {
        using var host = new HeadlessHost();
        BuiltInResources.Install();

        Assert.Equal(("Panlore", "Retry"), (SettingReader.DataAsset.GameName, I18N.Get("retry")));
    }
}
