namespace Shell.App;

/// <summary>
/// Work that the <see cref="TimerSystem"/> holds for later. In a busy frame it waits, unless it is told not to.
/// </summary>
public abstract class BaseTask(Action? taskAction, bool busyRun)
{
    public bool isCanceled { get; private set; }

    /// <summary>Cancels the task.</summary>
    public void UnRegister() => isCanceled = true;

    internal bool Waits(bool isBusy) => isBusy && !busyRun && !isCanceled;

    internal void Execute()
    {
        if (!isCanceled)
            taskAction?.Invoke();
    }
}

/// <summary>Runs in the next frame that has time for it.</summary>
public sealed class FrameTask(Action? taskAction, bool busyRun) : BaseTask(taskAction, busyRun);

/// <summary>Runs once after a delay, which counts from the first update that sees the task.</summary>
public sealed class DelayTask(float seconds, Action? taskAction, bool busyRun) : BaseTask(taskAction, busyRun)
{
    public enum TaskState
    {
        NotStart,
        Started,
        Finished,
    }

    public TaskState state { get; internal set; }

    public double finishSeconds { get; private set; }

    internal void Start(double now) => (state, finishSeconds) = (TaskState.Started, now + seconds);
}

/// <summary>Runs once in every period, without drift. A limit of 0 is none.</summary>
public sealed class RepeatTask(double startSeconds, float peroidSeconds, long maxExecuteTimes, Action? taskAction, bool busyRun)
    : BaseTask(taskAction, busyRun)
{
    public long executedTimes { get; internal set; }

    public double NextPeriodSeconds => startSeconds + (double)peroidSeconds * (executedTimes + 1);

    public bool IsExceedLimitTimes => maxExecuteTimes > 0 && executedTimes >= maxExecuteTimes;
}
