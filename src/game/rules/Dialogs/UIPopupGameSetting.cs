/*
 * Adds a language picker to the shared switches. Show registers ShowLanguage on the language
 * setting, which fills the label and finds the current index before ShowComplete makes the arrows
 * work. An arrow moves the index and sends a command; the label changes only when the setting
 * does. Opening and closing are reported, the closing with the language then in force.
 */
namespace Game.Rules;

/// <summary>The settings of the main page. Every change holds at once.</summary>
public sealed class UIPopupGameSetting : SwitchesPopup
{
    public const string TemplatePath = "Contents/P001Main/Template/UIPopupGameSetting.template";

    private const int Opened = 1, Closed = 7;

    public Label language = null!;
    public UIObject languageLastButton = null!, languageNextButton = null!;

    /// <summary>
    /// Position in LocaleUtil.ValidLanguageList; negative while no listed language has been
    /// matched.
    /// </summary>
    private int _languageIndex = -1;

    public override void Show()
    {
        base.Show();
        this.Report(new BrasslogSettingEvent(Opened));
        Settings.Language.Register(ShowLanguage, callNow: true).EndWith(Node);
    }

    public override void ShowComplete()
    {
        base.ShowComplete();
        languageLastButton.SetClick(() => StepLanguage(-1));
        languageNextButton.SetClick(() => StepLanguage(1));
    }

    /// <summary>
    /// Reports the language once, as it stands at the end, so the ones stepped through on the way
    /// are not sent.
    /// </summary>
    public override void CloseComplete()
    {
        base.CloseComplete();
        this.Report(new BrasslogSettingEvent(Closed, "", Settings.Language.Value));
    }

    [Template(TemplatePath)]
    private static void Build(Node root)
    {
        var popup = root.Popup<UIPopupGameSetting>();
        var card = popup.Panel((900, 920), "Setting_Title", at: (0, -110));
        popup.BuildSwitches(card);

        var well = card.Picture("Ui_Well", (0, -125), (780, 290));
        well.Text("Setting_Language", (0, -94), size: 40);
        var pill = well.Picture("Ui_Pill", (0, 26), (480, 112));
        pill.Icon("Ui_Language", (-184, 0), size: 80);
        popup.language = pill.Label("", (36, -2), size: 52, width: 340);
        popup.language.Localised();
        popup.languageLastButton = well.RoundButton("Ui_ArrowLeft", (-310, 26), size: 124).Tappable();
        popup.languageNextButton = well.RoundButton("Ui_ArrowRight", (310, 26), size: 124).Tappable();
    }

    private void ShowLanguage(string name)
    {
        if (Enum.TryParse(name, out ZRLanguage parsed))
            _languageIndex = LocaleUtil.GetLanguageIndex(parsed);

        // Only logged: an exception would leave the popup half open, in the one place where the language can be put right.
        if (_languageIndex < 0)
            LogError("Invalid language selected:" + _languageIndex);
        // Without a valid index the raw setting name is shown, which also keeps the list from
        // being read at a negative position.
        language.Text = _languageIndex < 0 ? name : LocaleUtil.ValidLanguageList[_languageIndex].DisplayName;
    }

    private void StepLanguage(int step)
    {
        var languages = LocaleUtil.ValidLanguageList;
        // Adding the count before the remainder keeps a step back from going negative. With 5
        // languages, index 0 and step -1 give (0 - 1 + 5) % 5 = 4, and index 4 and step 1 give 10
        // % 5 = 0. The list must not be empty.
        _languageIndex = (_languageIndex + step + languages.Count) % languages.Count;
        this.SendCommand(new ChangeLanguageCommand(languages[_languageIndex].SystemLanguage.ToString()));
    }
}
