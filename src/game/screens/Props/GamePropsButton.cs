/*
 * Drives one prop button through its locked, stocked and empty looks. OnCreate reads the unlock
 * flag and the stock that belong to propsType, and binds the stock to Refresh so that propsCount
 * and the badge follow it. A tap on a locked button shows a tip; on an open one it starts the
 * cooking and opens a popup, or spends an extra-time prop directly. UnlockPropEvent opens the
 * button while the level is on screen.
 */
namespace Game.Screens;

/// <summary>A prop on the level's HUD: locked, or with the number owned, or with a plus when there are none.</summary>
public sealed class GamePropsButton : UIObject
{
    public const string ShakeTrack = "Shake";

    public PropsType propsType = PropsType.HintProps;
    public Node unLockObj = null!, lockObj = null!;
    public MotionSequencerController sequencer = null!;
    public Node countObj = null!;
    public Label text = null!;
    public Node plusIcon = null!;

    private int propsCount;
    private bool unlock;
    private GamePropTips? _tip;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Returns before any listener is bound, so DebugHideUIEvent can't bring the extra-time
        // button back outside timed mode.
        if (propsType == PropsType.ExtraTime && this.GetSystem<RecipeSystem>().PlayMode != PlayMode.TimedMode)
        {
            Node.Active = false;
            return;
        }

        Listen<DebugHideUIEvent>(_ => Node.Active = !Global.DebugHideUI);
        Node.Active = !Global.DebugHideUI;

        var (record, user) = (this.GetModel<UserModel>().Repository, this.GetSystem<UserSystem>().GetDefaultUserViewModel());
        (unlock, var count) = propsType switch
        {
            PropsType.HintProps => (record.UnlockHint, user.HintProps),
            PropsType.Step => (record.UnlockStep, user.StepProps),
            _ => (record.UnlockExtra, user.ExtraTimeProps),
        };
        ShowLock();
        count.Register(Refresh, callNow: true).EndWith(Node);
        SetClick(Use);
        Listen<UnlockPropEvent>(OnPropUnlocked);
    }

    private void ShowLock() => (unLockObj.Active, lockObj.Active) = (unlock, !unlock);

    private void Refresh(int count)
    {
        propsCount = count;
        (countObj.Active, plusIcon.Active) = (count > 0, count < 1);
        text.Text = $"{count}";
    }

    private void Use()
    {
        if (!unlock)
        {
            // A repeated tap replaces the tip still on show, and OrNull covers one that has
            // already faded and destroyed itself.
            _tip.OrNull()?.Node.Destroy();
            _tip = GamePropTips.Show();
            _tip.SetText(propsType == PropsType.HintProps ? "Prop_LV2" : "Prop_LV4");
            return;
        }

        this.GetSystem<RecipeSystem>().StartCooking();
        if (propsType == PropsType.HintProps)
            UIPopupBase.Create<UIPopupPropHint>(UIPopupPropHint.TemplatePath);
        else if (propsType == PropsType.Step)
            UIPopupBase.Create<UIPopupPropStep>(UIPopupPropStep.TemplatePath);
        else if (propsCount < 1)
            UIPopupBase.Create<UIPopupPropExtraTime>(UIPopupPropExtraTime.TemplatePath);
        else
        {
            // With 2 owned, one tap leaves 1 and sends 45 seconds to the clock, with no popup.
            this.SendCommand(new ChangeExtraTimePropCountCommand(-1));
            this.SendEvent(new IncreaseTimeEvent(UIPopupPropExtraTime.Seconds));
        }
    }

    private void OnPropUnlocked(UnlockPropEvent e)
    {
        if (e.Type != propsType)
            return;
        unlock = true;
        // The flag is set at once, but the locked look stays until the shake has played and calls
        // ShowLock.
        sequencer.PlayTrack(ShakeTrack, ShowLock);
    }
}
