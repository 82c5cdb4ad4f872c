namespace ZRLibraryEngineSound;

/// <summary>A player that starts children and hears of their ends.</summary>
public abstract class OtherContainerPlayer<T> : PoolableContainerPlayer<T> where T : OtherContainerPlayer<T>, new()
{
    /// <summary>Cycles counted by the container's loop rule.</summary>
    protected int mLoopsCount;

    /// <summary>The children that still run. They leave it as they end, so it is copied for every walk.</summary>
    protected List<ContainerPlayerBase> playerChildrenList { get; } = [];

    /// <summary>The children chosen in this cycle, by their temporary ids.</summary>
    protected List<int> mPlayedChildIDList { get; } = [];

    /// <summary>How many children may fail before the player gives up; all of them for a blend.</summary>
    public int CanPlayChildCount { get; protected set; } = 1;
    public int IsPlayingChildCount { get; protected set; }
    public int IsPlayingFailedCount { get; protected set; }

    public List<ContainerPlayerBase> GetChildren() => playerChildrenList;

    public bool IsCurPlayerAllChildrenOver() => playerChildrenList.Count == 0;

    public override bool HasChildrenRunning => playerChildrenList.Count > 0;

    public override void StopContainer(SubEventDataArg arg, SubSoundEvent? action)
    {
        base.StopContainer(arg, action);
        StopAllChildren(arg, action);
    }

    public override void StopContainerLoop()
    {
        base.StopContainerLoop();
        ChildCounterCall(child => child.StopContainerLoop());
        EndIfChildless();
    }

    public override void PauseContainer(SubEventDataArg arg)
    {
        base.PauseContainer(arg);
        ChildCounterCall(child => child.PauseContainer(arg));
    }

    public override void ResumeContainer(SubEventDataArg arg)
    {
        base.ResumeContainer(arg);
        ChildCounterCall(child => child.ResumeContainer(arg));
    }

    /// <summary>A child that ends during its own start is not held yet; whoever started it deals with that.</summary>
    public override void OnChildrenPlayerOverCallBack(ContainerPlayerBase child)
    {
        if (!playerChildrenList.Contains(child))
        {
            // It counts as refused where it was started; a note that a limit stopped it has no reader.
            mSoundPlayDataModel.Plays.IsLimitStop(child.GetKey());
            return;
        }
        StopContainerByChildLimit(child);
        if (!mIsStopImmediate && !child.StopByLimit)
        {
            playerChildrenList.Remove(child);
            if (playerChildrenList.Count == 0 && !IsOver)
                CurPlayerAllChildrenOver(child.mElement);
        }
        else
        {
            StopByLimit = child.StopByLimit;
            ForgetChildren();
            CurPlayOver();
        }
        child.OnPlayCompleted();
    }

    public override void OnRecycle()
    {
        base.OnRecycle();
        playerChildrenList.Clear();
        mPlayedChildIDList.Clear();
        (mLoopsCount, CanPlayChildCount, IsPlayingChildCount, IsPlayingFailedCount) = (0, 1, 0, 0);
    }

    /// <summary>A child stopped by a voice limit, or whose own children all failed, counts as a failure.</summary>
    protected void StopContainerByChildLimit(ContainerPlayerBase child)
    {
        if (!mSoundPlayDataModel.Plays.IsLimitStop(child.GetKey()) || ++IsPlayingFailedCount < CanPlayChildCount)
            return;
        (mIsStopped, StopByLimit, child.StopByLimit) = (true, true, true);
    }

    protected virtual void CurPlayerAllChildrenOver(ContainerTreeElement childElement)
    {
        if (GetContainerBase() is { } container && IsContinuePlay(container))
            PlayChildContainer();
        else
            CurPlayOver();
    }

    /// <summary>Whether another child follows the one that has ended.</summary>
    protected virtual bool IsContinuePlay(ContainerBase container) => false;

    protected virtual ContainerTreeElement? GetAChild(ContainerTreeElement element) => null;

    /// <summary>Whether the container has anything to play: a sequence its play list, any other its children.</summary>
    protected bool HasChildren() => mElement.hasChildren_Logic;

    protected virtual bool IsPlayedChildRound() =>
        mElement.Children.All(child => mPlayedChildIDList.Contains(child.TreeTempID));

    protected void AddPlayedChildID(int id)
    {
        if (!mPlayedChildIDList.Contains(id))
            mPlayedChildIDList.Add(id);
    }

    protected override void PlayContainer()
    {
        if (GetContainerBase() is not null)
            PlayOtherContainer();
    }

    protected virtual void PlayOtherContainer() => PlayChildContainer();

    /// <summary>Starts the next child. A parent that has none to give, or whose child is refused, gives up.</summary>
    protected void PlayChildContainer()
    {
        if (GetAChild(mElement) is { } child)
        {
            AddPlayedChildID(child.TreeTempID);
            AddChildContainers(child);
        }
        else
            GiveUp();
    }

    /// <summary>Starts one child; when as many have failed as may, the player gives up.</summary>
    protected void AddChildContainers(ContainerTreeElement? element)
    {
        IsPlayingChildCount++;
        var child = element is null ? null
            : PlayContainerSystem.CreateChildContainer(Args with { Element = element, RootPlayer = this });
        if (child is not null && mSoundPlayDataModel.Plays.Holds(child))
            playerChildrenList.Add(child);
        else if (++IsPlayingFailedCount >= CanPlayChildCount)
            GiveUp();
    }

    /// <summary>Ends as one that its parent counts as refused.</summary>
    protected void GiveUp()
    {
        mSoundPlayDataModel.Plays.AddToContainerLimitStopList(GetKey());
        if (!mIsStopped)
            CurPlayOver();
    }

    /// <summary>
    /// Stops every child it holds, from the last to the first, passing over those that the action spares; one that
    /// has nothing left to stop ends.
    /// </summary>
    protected virtual void StopAllChildren(SubEventDataArg arg, SubSoundEvent? action)
    {
        foreach (var child in Enumerable.Reverse(playerChildrenList).ToList())
            if (action?.TraverseAllElementCheckIsIgnore(child.mElement) != true)
                child.StopContainer(arg, action);
        EndIfChildless();
    }

    protected void ChildCounterCall(Action<ContainerPlayerBase> act)
    {
        foreach (var child in playerChildrenList.ToList())
            act(child);
    }

    protected void AddChildren(ContainerPlayerBase child) => playerChildrenList.Add(child);

    protected void ForgetChildren()
    {
        playerChildrenList.ForEach(child => child.Detach());
        playerChildrenList.Clear();
    }

    protected void EndIfChildless()
    {
        if (playerChildrenList.Count == 0)
            CurPlayOver();
    }
}
