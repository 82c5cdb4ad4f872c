/*
 * Keeps one SettingsEntry as the model's record, turns it to and from bytes, and settles its
 * language at the start.
 */
namespace Game.Data;

/// <summary>The player's settings. The language starts as the device's.</summary>
public sealed class SettingsModel : AdvanceManagedModel<SettingsEntry>
{
    public SettingsEntry Repository { get => serializer!; set => serializer = value; }

    public override byte[] ToBytes() => Repository.SerializeFast();

    public override void FromBytes(byte[] bytes) => Repository = bytes.DeserializeToSettingsEntry();

    protected override void OnInit()
    {
        base.OnInit();
        Repository.Check(GetFileName(), () => LocaleUtil.GetLanguage().ToString());
        // Runs after Check, so a record whose language is still null or empty gets one, while a
        // language already set is kept.
        if (string.IsNullOrEmpty(Repository.Language))
            Repository.Language = LocaleUtil.GetLanguage().ToString();
    }
}
