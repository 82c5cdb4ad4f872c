namespace ZRLibraryEngineSound;

/// <summary>Plays the next entry of a play list, or in continuous mode all of them in turn.</summary>
public sealed class SequenceContainerPlayer(PlayerContainerCreateArgs args, SequenceContainer container)
    : OtherContainerPlayer(args)
{
    private SequencePlayIndexInfo _continuePlayIndexInfo;
    private int mLoopsCount;

    private bool IsContinuous => container.mPlayModeType == PlayModeType.Continue;

    protected override void PlayContainer()
    {
        var list = container.SequencePlayListBox;
        ref var position = ref IsContinuous ? ref _continuePlayIndexInfo : ref list.playStepIndex;
        PlayChildContainer(list.GetItemByIndex(position.Take(container.mSequenceMode, list.playList.Count)));
    }

    protected override void CurPlayerAllChildrenOver()
    {
        if (!mIsStopped && IsContinuous
            && (!_continuePlayIndexInfo.isPlayRound || container.mLoopModeBox.GetIsLoop(ref mLoopsCount)))
            PlayContainer();
        else
            CurPlayOver();
    }
}
