namespace ZRLibraryEngineSound;

/// <summary>Starts all its children together and ends with the last of them.</summary>
public sealed class BlendContainerPlayer(PlayerContainerCreateArgs args) : OtherContainerPlayer(args)
{
    private bool _isStarting;
    private int _childStopByLimitCount;

    protected override void PlayContainer()
    {
        _isStarting = true;
        foreach (var child in mElement.Children)
            AddChildContainers(child);
        foreach (var waiting in playerChildrenList.FindAll(child => !child.IsTriggered))
            waiting.Trigger();
        _isStarting = false;
        EndIfChildless();
    }

    protected override void OnChildOver(ContainerPlayerBase child)
    {
        if (child.StopByLimit)
            StopByLimit = ++_childStopByLimitCount >= mElement.children.Count;
        if (!_isStarting)
            EndIfChildless();
    }
}
