/*
 * Presents a newly gained prop and applies the unlock as the popup closes. The opener calls
 * SetCurrentPropsType, which picks the title, picture and text to show and keeps the kind in type.
 * CloseComplete then records the unlock, gives the gift where there is one, and sends the events
 * for saving and for the HUD, where GamePropsButton listens.
 */
namespace Game.Screens;

/// <summary>Introduces a kind of prop. When it has closed, the prop is unlocked and the player has one to try.</summary>
public sealed class UIPopupHintUnlock : UIPopupBase
{
    public const string TemplatePath = "Contents/Common/Templates/UIPopup/UIPopupHintUnlock.template";

    /// <summary>One entry for each <see cref="PropsType"/>, in its order.</summary>
    public List<Node> titleText = [], propImage = [], propText = [];

    public UIObject breath = null!;

    private PropsType type;

    public void SetCurrentPropsType(PropsType prop)
    {
        type = prop;
        // The lists count from 0 and the enum is matched from 1: a prop of value 2 shows entry 1
        // of all three lists and hides the others.
        for (var i = 0; i < titleText.Count; i++)
            titleText[i].Active = propImage[i].Active = propText[i].Active = (int)prop == i + 1;
    }

    public override void ShowComplete()
    {
        base.ShowComplete();
        SoundManager.ExecuteEvent("SFX_Tips_Common_Reward");
        breath.PlayBreathe();
    }

    public override void CloseComplete()
    {
        base.CloseComplete();
        var record = this.GetModel<UserModel>().Repository;
        switch (type)
        {
            // The flag and the source are set before the command, so whatever reacts to the new
            // count already sees both.
            case PropsType.HintProps:
                (record.UnlockHint, Global.GetSource) = (true, GetSource.NewbieGift);
                this.SendCommand(new ChangeHintPropCountCommand(1));
                break;
            case PropsType.ExtraTime:
                (record.UnlockExtra, Global.GetSource) = (true, GetSource.NewbieGift);
                this.SendCommand(new ChangeExtraTimePropCountCommand(1));
                break;
            // The step prop gets its flag only: no count changes and Global.GetSource keeps its
            // value.
            case PropsType.Step:
                record.UnlockStep = true;
                break;
            default:
                LogError($"There is no prop of the kind {type}.");
                // Leaving here skips both events below, so an unknown kind asks for no save and
                // opens no button.
                return;
        }
        this.SendEvent(new NeedSaveModelsEvent());
        this.SendEvent(new UnlockPropEvent(type));
    }

    [Template(TemplatePath)]
    private static void Build(Node root)
    {
        var popup = root.Popup<UIPopupHintUnlock>();
        var card = popup.Panel((860, 1080), "Prop_Unlocked", closable: false);
        card.Sunburst((0, 185), 660);
        Introduce(PropsType.HintProps, "Prop_Hint");
        Introduce(PropsType.Step, "Prop_Step");
        Introduce(PropsType.ExtraTime, "Prop_ExtraTime");
        popup.breath = card.TextButton("Reward_Collect", (0, -370)).Tappable().Breathing(atOnce: false);
        // The panel is built without a close button of its own, so collecting is what closes it.
        popup.closeBtn = popup.breath.Node;

        // Adds one entry to each list, which keeps them equally long; the order of the calls sets
        // the index that SetCurrentPropsType matches.
        void Introduce(PropsType prop, string key)
        {
            popup.propImage.Add(card.Icon(prop.Icon(), (0, 185), 360).Hidden().Node);
            popup.titleText.Add(card.Text(key, (0, -60), size: 76).Outlined(Color.Hex("#FFCE45")).Hidden().Node);
            popup.propText.Add(card.Text($"{key}_Details", (0, -195), size: 44, width: 720, lines: 2).Hidden().Node);
        }
    }
}
