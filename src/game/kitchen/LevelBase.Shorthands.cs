namespace Game.Kitchen;

// What every level script says again and again.
public abstract partial class LevelBase
{
    /// <summary>Plays a sound event. Tracks may call it by name.</summary>
    public void PlaySound(string soundKey) => InteractUtil.PlaySound(soundKey);

    protected static Tween Delay(float seconds, Action action) => InteractUtil.DelayToDo(seconds, action);

    protected void Vibrate(int type) => InteractUtil.Vibrate(this, type);

    /// <summary>Answers a wrong move. It costs something only where there is a life bar.</summary>
    protected void Penalise(int halfHearts) => this.SendEvent(new IncreaseHeartEvent(-halfHearts));

    protected void ShowHeart(Node at, bool isBroken = false) => this.SendEvent(new ShowHeartEvent(at.Position, isBroken));

    protected void ShowHint(int index, bool shown = true) => fingerTips[index].Node.Active = shown;
    protected void HideHint(int index) => ShowHint(index, shown: false);

    /// <summary>Hides a hint whose move the player has made, and reports that.</summary>
    protected void FinishHint(int index)
    {
        HideHint(index);
        fingerTips[index].SendBLCompleteFinger(false);
    }

    /// <summary>Reports the start or the end of a hint that is not a finger.</summary>
    protected void ReportGuide(int guide, bool done) => this.Report(new BrasslogNewGuideEvent(done ? 1 : 0, guide));

    /// <summary>Clears the screen for the finale; popups still show.</summary>
    protected void HideHud() => this.SendEvent(new HideUIEvent(HideGame: true, HideAnchor: true, HidePopup: false));
}
