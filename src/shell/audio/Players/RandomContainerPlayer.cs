namespace ZRLibraryEngineSound;

/// <summary>Plays one random child, or in continuous mode one after another until each has had its turn.</summary>
public sealed class RandomContainerPlayer : OtherContainerPlayer<RandomContainerPlayer>
{
    // What a continuous play remembers of its picks; step mode keeps them on the container from play to play.
    private RandomHistory? _childElementData;

    public override void Initialize(PlayerContainerCreateArgs create)
    {
        base.Initialize(create);
        _childElementData = null;
    }

    public override void OnRecycle()
    {
        base.OnRecycle();
        _childElementData = null;
    }

    protected override ContainerTreeElement? GetAChild(ContainerTreeElement element) =>
        HasChildren() && element.referenceContainer is RandomContainer container
            ? element.Children.ElementAt(HistoryOf(container).Pick(container, element.children.Count))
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
        container.mPlayModeType == PlayModeType.Step ? container.History : _childElementData ??= new();
}
