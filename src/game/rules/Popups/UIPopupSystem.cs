namespace Game.Rules;

/// <summary>The stack of open popups. While it holds any, the game is paused and the HUD is out of the way.</summary>
public sealed class UIPopupSystem : AbstractSystem
{
    // The top is the last.
    private readonly List<UIPopupBase> PopupStack = [];

    private UIAnimationMoveSystem UIMoveSystem = null!;

    public UIPopupBase? Top => PopupStack.Count > 0 ? PopupStack[^1] : null;

    public void PushPopup(UIPopupBase popup)
    {
        Top?.Pause();
        PopupStack.Add(popup);
        UIMoveSystem.DoAnimationMove(false);
        this.SendEvent(new GamePauseEvent());
    }

    /// <summary>Takes a popup out, from any depth.</summary>
    public void PopPopup(UIPopupBase popup)
    {
        PopupStack.RemoveAll(entry => entry == popup || !entry.Exists());
        if (Top is { } top)
        {
            top.Resume();
            return;
        }
        UIMoveSystem.DoAnimationMove(true);
        this.SendEvent(new GameResumeEvent());
    }

    /// <summary>Forgets the popups, which are about to go with their scene.</summary>
    public void Clear() => PopupStack.Clear();

    protected override void OnInit() => UIMoveSystem = this.GetSystem<UIAnimationMoveSystem>();
}
