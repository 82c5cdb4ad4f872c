namespace ZRLibraryEngineSound;

/// <summary>Starts all its children together and ends with the last of them.</summary>
public sealed class BlendContainerPlayer : OtherContainerPlayer<BlendContainerPlayer>
{
    private int _childStopByLimitCount;

    public override void OnRecycle()
    {
        base.OnRecycle();
        _childStopByLimitCount = 0;
    }

    /// <summary>Its leaves start as they are made; the parents among its children start once all are made.</summary>
    protected override void PlayOtherContainer()
    {
        if (!HasChildren())
        {
            GiveUp();
            return;
        }

        (_childStopByLimitCount, CanPlayChildCount, IsPlayingChildCount) = (0, mElement.children.Count, 0);
        foreach (var child in mElement.Children)
            AddChildContainers(child);
        foreach (var waiting in playerChildrenList.FindAll(child => !child.IsTriggered))
            waiting.Trigger();
        TriggerPropagationEnd();
        if (!IsOver && playerChildrenList.Count == 0)
            CurPlayerAllChildrenOver(mElement);
    }

    /// <summary>Unlike other parents it keeps no pool of its children, and a child stopped by a limit stops nothing.</summary>
    public override void OnChildrenPlayerOverCallBack(ContainerPlayerBase child)
    {
        var wasStoppedByLimit = mSoundPlayDataModel.Plays.IsLimitStop(child.GetKey()) | child.StopByLimit;
        if (!playerChildrenList.Remove(child))
            return;
        if (wasStoppedByLimit)
            _childStopByLimitCount++;
        if (playerChildrenList.Count > 0)
            return;
        StopByLimit |= _childStopByLimitCount >= CanPlayChildCount;
        CurPlayerAllChildrenOver(child.mElement);
    }

    protected override void CurPlayerAllChildrenOver(ContainerTreeElement childElement)
    {
        if (IsPlayingChildCount < mElement.children.Count)
            return;
        if (IsPlayingFailedCount >= mElement.children.Count)
            mSoundPlayDataModel.Plays.AddToContainerLimitStopList(GetKey());
        CurPlayOver();
    }
}
