namespace ZRLibraryEngineSound;

/// <summary>Plays the children of a group's current value. In continuous mode it chooses again at every change.</summary>
public sealed class SwitchContainerPlayer : OtherContainerPlayer<SwitchContainerPlayer>
{
    private readonly List<ContainerPlayerBase> _needRetainContainers = [];

    private SwitchContainer? Container => mElement.referenceContainer as SwitchContainer;

    public override void OnRecycle()
    {
        base.OnRecycle();
        _needRetainContainers.Clear();
    }

    /// <summary>The group of the switch has a new value.</summary>
    public void OnGroupChanged(string groupId)
    {
        if (groupId == Container?.selectGroupGuid && !mIsStopped && !IsOver)
            ChangePlayChildContainer(changeState: true);
    }

    /// <summary>
    /// Keeps the children that are marked to play on, stops the others and starts those of the current value. A
    /// switch in step mode keeps what it chose at its start.
    /// </summary>
    public void ChangePlayChildContainer(bool changeState)
    {
        if (Container is not { } container || changeState && container.mPlayModeType == PlayModeType.Step)
            return;
        var isContinuous = container.mPlayModeType == PlayModeType.Continue;
        var value = CurrentValue(container);
        List<string> entering = [];
        foreach (var id in container.assignedObjectsBox.GetBoxData(value)?.containerGuid ?? [])
        {
            var state = container.switchContainerChildStateBox.GetTargetChildState(id);
            if (state is { playFirstOnly: true } && container.PreStateOrSwitchUid == value)
                continue;
            if (!(isContinuous && state is { continuePlay: true } && ContinuePlay(id)))
                entering.Add(id);
        }

        foreach (var leaving in playerChildrenList.ToList())
            leaving.StopContainer(default, null);
        playerChildrenList.AddRange(_needRetainContainers);
        _needRetainContainers.Clear();
        foreach (var id in entering)
            AddChildContainers(ZRSoundResources.instance.treeAsset.GetElementByUniqueID(id));
        if (entering.Count == 0 && !isContinuous)
            EndIfChildless();
        container.PreStateOrSwitchUid = value;
    }

    /// <summary>Moves the running child of that id aside, so that a change does not stop it.</summary>
    public bool ContinuePlay(string uniqueId)
    {
        if (playerChildrenList.Find(child => child.mElement.UniqueID == uniqueId) is not { } running)
            return false;
        playerChildrenList.Remove(running);
        _needRetainContainers.Add(running);
        return true;
    }

    protected override void PlayOtherContainer() => ChangePlayChildContainer(changeState: false);

    protected override void CurPlayerAllChildrenOver(ContainerTreeElement childElement)
    {
        if (mIsStopped || Container?.mPlayModeType != PlayModeType.Continue)
            CurPlayOver();
    }

    private string CurrentValue(SwitchContainer container) => container.selectElementType switch
    {
        SwitchContainer.FollowsSwitch => mSoundPlayDataModel.Syncs.GetGroupTargetSwitch(container.selectGroupGuid),
        SwitchContainer.FollowsState => mSoundPlayDataModel.Syncs.GetGroupTargetState(container.selectGroupGuid)?.CurrentUid,
        _ => "",
    } ?? container.selectMinUnitGuid;
}
