/*
 * Registers Load on the language setting and runs it at once, so the first table is loaded during
 * initialisation. Load skips a language it already handled and passes the table's bytes on only if
 * there are some.
 */
namespace Game.Rules;

/// <summary>Reloads the string table whenever the player's language changes.</summary>
public sealed class LocaleSystem : AbstractSystem
{
    private const string TablePath = "TableDatas/StringTemplateByte.rtb";

    private string mCurrentLanguage = "";
    private IUnRegister? _following;

    protected override void OnInit() =>
        _following = this.GetSystem<SettingsSystem>().GetDefaultSettingsViewModel().Language.Register(Load, callNow: true);

    protected override void OnReset() => _following?.UnRegister();

    private void Load(string language)
    {
        if (language == mCurrentLanguage) return;
        mCurrentLanguage = language;
        if (ConfigTables.ReloadConfig(TablePath) is { } bytes) StringTemplateByte.ReloadByBytes(bytes, language);
    }
}
