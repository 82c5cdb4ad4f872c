/*
 * Shows the step prop with its picture, details, page arrows and the buttons to use it or watch a
 * video. Build lays out the card and fills the fields, and OnStart then gives the arrows and the
 * use button a click that does nothing. No command or event is sent from here, so neither the
 * stock nor the recipe changes.
 */
namespace Game.Screens;

/// <summary>The popup of the step prop, which has no effect: its buttons only sink and sound.</summary>
public sealed class UIPopupPropStep : UIPopupBase
{
    public const string TemplatePath = "Contents/Common/Templates/UIPopup/UIPopupPropStep.template";

    public Label stepTextUI = null!, stepNumTextUI = null!;
    public UIObject lastPageBtn = null!, nextPageBtn = null!, stepPropBtn = null!, stepPropRvBtn = null!;

    protected override void OnStart()
    {
        // The video button is not in this list and gets no click handler in this class.
        foreach (var button in new[] { lastPageBtn, nextPageBtn, stepPropBtn })
            button.SetClick(() => { });
    }

    [Template(TemplatePath)]
    private static void Build(Node root)
    {
        var popup = root.Popup<UIPopupPropStep>();
        var card = popup.Panel((900, 1040), "Prop_Step");
        popup.stepNumTextUI = card.Belongings(PropsType.Step, y: 310);
        card.Shining(PropsType.Step.Icon(), (0, 55), 330);
        popup.lastPageBtn = card.RoundButton("Ui_ArrowLeft", (-330, 55), size: 124).Tappable();
        popup.nextPageBtn = card.RoundButton("Ui_ArrowRight", (330, 55), size: 124).Tappable();
        popup.stepTextUI = card.Text("Prop_Step_Details", (0, -180), size: 44, width: 760, lines: 2);
        popup.stepPropRvBtn = card.VideoButton((-198, -350));
        popup.stepPropBtn = card.TextButton("Prop_Use", (198, -350), ButtonColor.Blue, (370, 156), PropsType.Step.Icon())
            .Tappable();
    }
}
