/*
 * Gives the popups that derive from it three on/off switches and a link. A derived popup calls
 * BuildSwitches from its template method, which fills the button and icon fields. Show then ties
 * the icons to the settings, and ShowComplete attaches the clicks. A tap on a switch only sends a
 * command; its icon follows the setting's value, not the tap.
 */
using ZRLibraryEngineAntiAddiction;

namespace Game.Rules;

/// <summary>What the pause and settings popups share: the three switches and the privacy link.</summary>
public abstract class SwitchesPopup : UIPopupBase
{
    private const float SwitchGap = 250;

    public UIObject sfxButton = null!, musicButton = null!, shakeButton = null!, privacyPolicyButton = null!;
    public DynamicTextureHolder sfxIcon = null!, musicIcon = null!, shakeIcon = null!;

    protected SettingsViewModel Settings => this.GetSystem<SettingsSystem>().GetDefaultSettingsViewModel();

    public override void Show()
    {
        base.Show();
        Follow(Settings.SfxOn, sfxIcon, "Btn_Level_SoundEffect");
        Follow(Settings.BgmOn, musicIcon, "Btn_Level_Music");
        Follow(Settings.ShakeOn, shakeIcon, "Btn_Level_Vibration");
    }

    public override void ShowComplete()
    {
        base.ShowComplete();
        sfxButton.SetClick(() => Switch(LevelAct.SoundEffects, new ChangeSFXstateCommand()));
        musicButton.SetClick(() => Switch(LevelAct.Music, new ChangeMusicStateCommand()));
        shakeButton.SetClick(() => Switch(LevelAct.Vibration, new ChangeShakeStateCommand()));
        privacyPolicyButton.SetClick(() => ZRNative.Instance.OpenURL(ConsentSettings.Instance.privacyPolicyUrl, openInApp: true));
    }

    /// <summary>
    /// The act is unused here. UIPopupPause overrides this to report it before passing the command
    /// on.
    /// </summary>
    protected virtual void Switch(LevelAct act, SettingCommand command) => this.SendCommand(command);

    /// <summary>Builds the switches below the card's ribbon and the link at its foot.</summary>
    protected void BuildSwitches(Picture card)
    {
        var well = card.Picture("Ui_Well", (0, -270), (780, 290)).Anchored(Anchor.Top);
        (sfxButton, sfxIcon) = Build(-SwitchGap, "Btn_Level_SoundEffect001", "Setting_Sound");
        (musicButton, musicIcon) = Build(0, "Btn_Level_Music001", "Setting_Music");
        (shakeButton, shakeIcon) = Build(SwitchGap, "Btn_Level_Vibration001", "Setting_Vibration");
        privacyPolicyButton = card.Text("Setting_Privacy", (0, 110), size: 40, width: 640).Tinted(Color.Hex("#3F86B8"))
            .Anchored(Anchor.Bottom).Tappable();

        (UIObject, DynamicTextureHolder) Build(float x, string sprite, string key)
        {
            // Labels stand at -250, 0 and 250 and are 250 - 20 = 230 wide, so neighbours keep a
            // gap of 20.
            well.Text(key, (x, -94), size: 40, width: SwitchGap - 20);
            var face = well.Picture(sprite, (x, 26));
            return (face.Tappable(), face.Holder());
        }
    }

    /// <summary>
    /// Picks the picture by suffix: "Btn_Level_Music" becomes "Btn_Level_Music001" when on and
    /// "Btn_Level_Music002" when off, so both must exist under those names. The call at
    /// registration replaces the "001" picture that BuildSwitches starts with if the setting is
    /// off.
    /// </summary>
    private void Follow(BindableProperty<bool> isOn, DynamicTextureHolder icon, string sprite) =>
        isOn.Register(on => icon.spriteName = sprite + (on ? "001" : "002"), callNow: true).EndWith(Node);
}
