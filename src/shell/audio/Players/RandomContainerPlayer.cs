namespace ZRLibraryEngineSound;

/// <summary>Plays one random child, or in continuous mode one after another until each has had its turn.</summary>
public sealed class RandomContainerPlayer(PlayerContainerCreateArgs args, RandomContainer container) : OtherContainerPlayer(args)
{
    private readonly RandomHistory history = container.mPlayModeType == PlayModeType.Step ? container.History : new();
    private readonly HashSet<int> mPlayedChildIDList = [];
    private int mLoopsCount;

    protected override void PlayContainer() => PlayChildContainer(GetAChild());

    protected override void CurPlayerAllChildrenOver()
    {
        if (IsContinuePlay())
            PlayContainer();
        else
            CurPlayOver();
    }

    private ContainerTreeElement? GetAChild()
    {
        if (!mElement.hasChildren_MainTree)
            return null;
        var child = mElement.Children.ElementAt(history.Pick(container, mElement.children.Count));
        mPlayedChildIDList.Add(child.TreeTempID);
        return child;
    }

    private bool IsContinuePlay()
    {
        if (mIsStopped || container.mPlayModeType == PlayModeType.Step)
            return false;
        if (mPlayedChildIDList.Count < mElement.children.Count)
            return true;
        mPlayedChildIDList.Clear();
        return container.mLoopModeBox.GetIsLoop(ref mLoopsCount);
    }
}
