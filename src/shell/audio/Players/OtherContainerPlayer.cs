namespace ZRLibraryEngineSound;

/// <summary>A player that starts children and hears of their ends.</summary>
public abstract class OtherContainerPlayer(PlayerContainerCreateArgs args) : ContainerPlayerBase(args)
{
    private bool mIsStopImmediate;

    /// <summary>The children that still run. They leave it as they end, so it is copied for every walk.</summary>
    protected List<ContainerPlayerBase> playerChildrenList { get; } = [];

    public override void StopContainer(SubEventDataArg arg, SubSoundEvent? action)
    {
        (mIsStopped, mIsStopImmediate) = (true, arg.timeLength <= 0);
        foreach (var child in Enumerable.Reverse(playerChildrenList).ToList())
            if (action?.TraverseAllElementCheckIsIgnore(child.mElement) != true)
                child.StopContainer(arg, action);
        EndIfChildless();
    }

    public override void StopContainerLoop()
    {
        mIsStopped = true;
        ChildCounterCall(child => child.StopContainerLoop());
        EndIfChildless();
    }

    public override void PauseContainer(SubEventDataArg arg) => ChildCounterCall(child => child.PauseContainer(arg));

    public override void ResumeContainer(SubEventDataArg arg) => ChildCounterCall(child => child.ResumeContainer(arg));

    /// <summary>A child that ends during its own start is not held yet; whoever started it deals with that.</summary>
    public void OnChildrenPlayerOverCallBack(ContainerPlayerBase child)
    {
        if (playerChildrenList.Remove(child))
            OnChildOver(child);
    }

    protected virtual void OnChildOver(ContainerPlayerBase child)
    {
        if (mIsStopImmediate || child.StopByLimit)
        {
            StopByLimit = child.StopByLimit;
            CurPlayOver();
        }
        else if (playerChildrenList.Count == 0 && !IsOver)
            CurPlayerAllChildrenOver();
    }

    protected virtual void CurPlayerAllChildrenOver() => CurPlayOver();

    /// <summary>Starts a child and says whether it runs.</summary>
    protected bool AddChildContainers(ContainerTreeElement? element)
    {
        if (element is null || Start(Args with { Element = element, RootPlayer = this }) is not { } child)
            return false;
        playerChildrenList.Add(child);
        return true;
    }

    /// <summary>Starts a child; a parent that cannot do so ends, and so do the parents above it.</summary>
    protected void PlayChildContainer(ContainerTreeElement? element)
    {
        if (AddChildContainers(element))
            return;
        StopByLimit = true;
        CurPlayOver();
    }

    protected void ChildCounterCall(Action<ContainerPlayerBase> act) => playerChildrenList.ToList().ForEach(act);

    protected void EndIfChildless()
    {
        if (playerChildrenList.Count == 0)
            CurPlayOver();
    }
}

/// <summary>The play of a mixer container: it makes no sound and lasts until it is stopped.</summary>
public sealed class GeneralContainerPlayer(PlayerContainerCreateArgs args) : OtherContainerPlayer(args)
{
    protected override void PlayContainer()
    {
    }
}
