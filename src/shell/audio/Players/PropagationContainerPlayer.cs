namespace ZRLibraryEngineSound;

/// <summary>
/// A latch shared by all the players of one played tree: the first of them to make sound closes it, once. Latches are
/// pooled: one opens again when its tree has ended.
/// </summary>
public sealed class PropagationContainerPlayer(Action<string>? propagationEndAction) : IObjectPoolable
{
    private bool _isPropagationStopped;

    public bool IsPropagationStopped => _isPropagationStopped;

    public bool IsValid => true;

    /// <param name="uniqueId">The container that closed it.</param>
    public void StopPropagation(string uniqueId)
    {
        if (_isPropagationStopped)
            return;
        _isPropagationStopped = true;
        propagationEndAction?.Invoke(uniqueId);
    }

    public void OnRecycle() => _isPropagationStopped = false;

    public void Dispose()
    {
    }
}
