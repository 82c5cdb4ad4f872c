namespace ZRLibraryEngineSound;

/// <summary>Plays one random child, or in continuous mode one after another until each has had its turn.</summary>
public sealed class RandomContainerPlayer : OtherContainerPlayer<RandomContainerPlayer>
{
    // What a continuous play remembers of its picks; step mode keeps them on the container from play to play. The
    // player is pooled, and so is this: each play starts it afresh.
    private readonly RandomHistory _childElementData = new();

    public override void Initialize(PlayerContainerCreateArgs create)
    {
        base.Initialize(create);
        _childElementData.Reset();
    }

    public override void OnRecycle()
    {
        base.OnRecycle();
        _childElementData.Reset();
    }

    protected override ContainerTreeElement? GetAChild(ContainerTreeElement element) =>
        HasChildren() && element.referenceContainer is RandomContainer container
            ? (ContainerTreeElement)element.children[HistoryOf(container).Pick(container, element.children.Count)]
            : null;

    protected override bool IsContinuePlay(ContainerBase container)
    {
        if (mIsStopped || container is not RandomContainer { mPlayModeType: PlayModeType.Continue } random)
            return false;
        if (!IsPlayedChildRound())
            return true;
        mPlayedChildIDList.Clear();
        return random.mLoopModeBox.GetIsLoop(ref mLoopsCount);
    }

    private RandomHistory HistoryOf(RandomContainer container) =>
        container.mPlayModeType == PlayModeType.Step ? container.History : _childElementData;
}
