namespace Game.Rules;

/// <summary>The HUD's pause button.</summary>
public sealed class PauseButton : UIObject
{
    protected override void OnCreate()
    {
        base.OnCreate();
        SetClick(OpenPause);
    }

    private void OpenPause()
    {
        // The level may have been won or lost while the button was held.
        if (this.GetSystem<UIPopupSystem>().Top is not null)
            return;
        this.GetSystem<RecipeSystem>().StartCooking();
        PlayingTool.Instance.SendLevelAct(LevelAct.Pause);
        UIPopupBase.Create<UIPopupPause>(UIPopupPause.TemplatePath);
    }
}
