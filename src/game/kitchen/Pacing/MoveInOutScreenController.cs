namespace Game.Kitchen;

/// <summary>Slides a tray into view or out of it, and keeps what rides on it locked meanwhile.</summary>
public sealed class MoveInOutScreenController : BehaviourController
{
    public Vec3 moveOutPos;
    public Vec3 moveInPos;
    public float InDelay;
    public float InTime = 0.5f;
    public Ease InEase = Ease.OutSine;
    public float OutDelay;
    public float OutTime = 0.5f;
    public Ease OutEase = Ease.OutSine;
    public bool AutoStart;
    public List<InteractObject> objs = [];

    /// <summary>Slides in from outside. Where the riders arrive is their new home.</summary>
    public void SetOutScreenAndMoveIn(Action? callBack = null)
    {
        Node.LocalPosition = moveOutPos;
        Slide(moveInPos, InTime).After(InDelay).Eased(InEase).Then(() =>
        {
            foreach (var rider in objs)
            {
                rider.InitSaveData();
                rider.Interactable = true;
            }

            callBack?.Invoke();
        });
    }

    /// <summary>Slides out. The riders stay locked.</summary>
    public void MoveOut(Action? callBack = null) => Slide(moveOutPos, OutTime).After(OutDelay).Eased(OutEase).Then(callBack);

    protected override void OnStart()
    {
        if (AutoStart)
            SetOutScreenAndMoveIn();
    }

    private Tween Slide(Vec3 to, float seconds)
    {
        objs.ForEach(rider => rider.Interactable = false);
        Node.KillTweens();
        return Node.MoveLocalTo(to, seconds);
    }
}
