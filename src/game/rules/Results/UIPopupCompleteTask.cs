namespace Game.Rules;

/// <summary>The result of a customer's order. It pays nothing: the reward is claimed among the daily tasks.</summary>
public sealed class UIPopupCompleteTask : UIPopupBase
{
    public const string TemplatePath = "Contents/Common/Templates/UIPopup/UIPopupCompleteTask.template";

    public DynamicTextureHolder iconHolder = null!;
    public UIObject homeBtn = null!;

    public override void Show()
    {
        base.Show();
        homeBtn.SetClick(this.GoHome);
        SoundManager.ExecuteEvent("SFX_Tips_Common_Completion");
        iconHolder.ShowDish(this.GetSystem<RecipeSystem>().CurrentData.Icon);
    }
}
