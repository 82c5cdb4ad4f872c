/*
 * Walks a sequence's play list with one of two cursors: step mode moves the one kept on the
 * container, which outlives the play, and continuous mode moves this player's own. The base class
 * calls GetAChild for an entry and, once that child ends, IsContinuePlay for whether to take
 * another.
 */
namespace ZRLibraryEngineSound;

/// <summary>Plays the next entry of a play list, or in continuous mode all of them in turn.</summary>
public sealed class SequenceContainerPlayer : OtherContainerPlayer<SequenceContainerPlayer>
{
    private SequencePlayIndexInfo _continuePlayIndexInfo;

    private SequenceContainer? Container => mElement.referenceContainer as SequenceContainer;

    /// <summary>A continuous play takes over where step mode stands, and puts step mode back to the start.</summary>
    public override void Initialize(PlayerContainerCreateArgs create)
    {
        base.Initialize(create);
        _continuePlayIndexInfo = default;
        if (TryGetSequenceContainer() is not { mPlayModeType: PlayModeType.Continue } container)
            return;
        // Copied before the reset, which would otherwise lose the place step mode had reached.
        _continuePlayIndexInfo = container.SequencePlayListBox.playStepIndex;
        container.SequencePlayListBox.ResetPlayStepIndex();
    }

    public override void OnRecycle()
    {
        base.OnRecycle();
        _continuePlayIndexInfo = default;
    }

    public SequenceContainer? TryGetSequenceContainer() => Container;

    protected override ContainerTreeElement? GetAChild(ContainerTreeElement element)
    {
        // Null here makes the base player give up.
        if (!HasChildren() || Container is not { SequencePlayListBox: var list } container)
            return null;
        // A ref, so that Take advances the stored cursor and not a local copy.
        ref var position = ref container.mPlayModeType == PlayModeType.Continue
            ? ref _continuePlayIndexInfo
            : ref list.playStepIndex;
        return list.GetItemByIndex(position.Take(container.mSequenceMode, list.playList.Count));
    }

    protected override bool IsPlayedChildRound() => _continuePlayIndexInfo.isPlayRound;

    /// <summary>
    /// The loop rule is asked only after a full round, since it holds the cycle count by ref.
    /// </summary>
    protected override bool IsContinuePlay(ContainerBase container) =>
        !mIsStopped && container is SequenceContainer { mPlayModeType: PlayModeType.Continue } sequence
        && (!IsPlayedChildRound() || sequence.mLoopModeBox.GetIsLoop(ref mLoopsCount));
}
