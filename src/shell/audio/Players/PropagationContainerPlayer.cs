namespace ZRLibraryEngineSound;

/// <summary>
/// A latch shared by all the players of one played tree: the first of them to make sound closes it, once.
/// </summary>
public sealed class PropagationContainerPlayer(Action<string>? propagationEndAction)
{
    private bool _isPropagationStopped;

    public bool IsPropagationStopped => _isPropagationStopped;

    /// <param name="uniqueId">The container that closed it.</param>
    public void StopPropagation(string uniqueId)
    {
        if (_isPropagationStopped)
            return;
        _isPropagationStopped = true;
        propagationEndAction?.Invoke(uniqueId);
    }
}
