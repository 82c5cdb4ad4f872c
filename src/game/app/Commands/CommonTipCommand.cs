namespace Game.App;

/// <summary>Floats the text with this key over the popups, in place of any tip that is showing.</summary>
public sealed class CommonTipCommand(string tipText, Node? parent = null) : AbstractCommand
{
    protected override void OnExecute()
    {
        if ((parent.OrNull() ?? World.Find(SceneRootWords.PopupRootName)) is not { } holder)
            return;
        CommonTipController.CommonTip.OrNull()?.Node.Destroy();
        CommonTipController.CommonTip =
            ResourceUtil.InstantiateDump(CommonTipController.TemplatePath, holder)?.Get<CommonTipController>();
        CommonTipController.CommonTip?.SetTipText(tipText);
    }
}
