namespace Engine.Core;

/// <summary>Work that the engine finishes in a later step, such as loading a scene.</summary>
public sealed class Operation : IWaitable
{
    private Operation()
    {
    }

    public event Action? Completed;

    public bool IsDone { get; private set; }
    public float Progress => IsDone ? 1 : 0;

    /// <summary>Runs the work at the start of the next step.</summary>
    public static Operation Later(Action work)
    {
        var operation = new Operation();
        FrameLoop.Post(work);
        FrameLoop.Post(operation.Finish);
        return operation;
    }

    private void Finish()
    {
        IsDone = true;
        Completed?.Invoke();
    }
}
