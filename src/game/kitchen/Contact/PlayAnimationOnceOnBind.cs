namespace Game.Kitchen;

/// <summary>Pours or shakes a bottle once when it is dropped in place, and may then send it home.</summary>
public sealed class PlayAnimationOnceOnBind : BehaviourController, IMoveUnderWay
{
    public InteractObject interactObject = null!;
    public Skeleton ani = null!;

    /// <summary>Whether the object can be grabbed while it plays.</summary>
    public bool canInterrupt;

    public string? aniName;
    public string? idleAniName;
    public string? soundKey;
    public string? soundStopKey;

    /// <summary>Whether it leaves the container at the end.</summary>
    public bool unBind;

    /// <summary>Whether, having left, it springs back.</summary>
    public bool goBack = true;

    public Action? PlayEnd;
    public Action? onGoBack;

    public InteractObject Obj => interactObject;

    /// <summary>Whether it is pouring or shaking, from the drop to the end of its animation.</summary>
    public bool IsUnderWay { get; private set; }
    public Skeleton Ani => ani;

    protected override void OnStart() => interactObject.Bind += OnBind;

    private void OnBind(InteractContainer container)
    {
        interactObject.Interactable = canInterrupt;
        if (string.IsNullOrEmpty(aniName))
            return;
        InteractUtil.PlaySound(soundKey);
        IsUnderWay = true;
        ani.PlayAni(0, aniName, false, OnPlayed);
    }

    private void OnPlayed()
    {
        IsUnderWay = false;
        if (string.IsNullOrEmpty(idleAniName))
            ani.PlayEmptyAni();
        else
            ani.PlayAni(0, idleAniName, true);
        InteractUtil.PlaySound(soundStopKey);
        PlayEnd?.Invoke();
        if (!unBind)
            return;
        interactObject.UnBindContainer();
        if (goBack)
            interactObject.SpringBack(OnHome);
        else
            interactObject.Interactable = true;
    }

    private void OnHome()
    {
        interactObject.Interactable = true;
        onGoBack?.Invoke();
    }
}
