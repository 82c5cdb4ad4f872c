namespace ZRLibraryEngineSound;

/// <summary>Plays the children of a group's current value. In continuous mode it chooses again at every change.</summary>
public sealed class SwitchContainerPlayer(PlayerContainerCreateArgs args, SwitchContainer container) : OtherContainerPlayer(args)
{
    private bool IsContinuous => container.mPlayModeType == PlayModeType.Continue;

    private string CurrentValue => container.selectElementType switch
    {
        SwitchContainer.FollowsSwitch => Args.Model.Syncs.GetGroupTargetSwitch(container.selectGroupGuid),
        SwitchContainer.FollowsState => Args.Model.Syncs.GetGroupTargetState(container.selectGroupGuid)?.CurrentUid,
        _ => "",
    } ?? container.selectMinUnitGuid;

    public void OnGroupChanged(string groupId)
    {
        if (groupId == container.selectGroupGuid && IsContinuous && !mIsStopped && !IsOver)
            PlayContainer();
    }

    protected override void PlayContainer()
    {
        var value = CurrentValue;
        List<ContainerPlayerBase> leaving = [.. playerChildrenList];
        List<string> entering = [];
        foreach (var id in container.assignedObjectsBox.GetBoxData(value)?.containerGuid ?? [])
        {
            var state = container.switchContainerChildStateBox.GetTargetChildState(id);
            if (state is { playFirstOnly: true } && container.PreStateOrSwitchUid == value)
                continue;
            if (state is { continuePlay: true } && leaving.Find(child => child.mElement.UniqueID == id) is { } running)
                leaving.Remove(running);
            else
                entering.Add(id);
        }

        container.PreStateOrSwitchUid = value;
        leaving.ForEach(child => child.StopContainer(default, null));
        entering.ForEach(id => PlayChildContainer(ZRSoundResources.instance.treeAsset.GetElementByUniqueID(id)));
        if (!IsContinuous)
            EndIfChildless();
    }

    protected override void CurPlayerAllChildrenOver()
    {
        if (mIsStopped || !IsContinuous)
            CurPlayOver();
    }
}
