using System.Collections;

namespace Shell.App;

/// <summary>Runs work in a later frame, after a delay or again and again, on scaled time and outside busy frames.</summary>
public sealed class TimerSystem : AbstractSystem
{
    private readonly Queue<FrameTask> mFrameTasks = new(64);
    private readonly LinkedList<DelayTask> mDelayTasks = [];
    private readonly LinkedList<RepeatTask> mRepeatTasks = [];
    private BehaviourSystem _behaviour = null!;

    public double CurrentSeconds { get; set; }

    public void AddFrameTask(Action? action, bool busyRun = false) => mFrameTasks.Enqueue(new(action, busyRun));

    public void AddFrameTask(Action?[] actions, bool busyRun = false) =>
        Array.ForEach(actions, action => AddFrameTask(action, busyRun));

    public DelayTask AddDelayTask(float delay, Action? action, bool busyRun = false) =>
        mDelayTasks.AddLast(new DelayTask(delay, action, busyRun)).Value;

    public bool RemoveDelayTask(DelayTask task) => mDelayTasks.Remove(task);

    public RepeatTask AddRepeatTask(float period, Action? action, bool busyRun = false, int maxTimes = 0) =>
        mRepeatTasks.AddLast(new RepeatTask(CurrentSeconds, period, maxTimes, action, busyRun)).Value;

    public bool RemoveRepeatTask(RepeatTask task) => mRepeatTasks.Remove(task);

    /// <summary>
    /// A routine that runs the actions in turn and moves to the next frame whenever this one has lasted a slice.
    /// </summary>
    public IEnumerator ExecuteBySlice(IEnumerable<Action?> actions, float sliceTime, Action? onSkipFrame = null) =>
        ExecuteBySlice(actions, action => action?.Invoke(), sliceTime, onSkipFrame);

    public IEnumerator ExecuteBySlice<T>(IEnumerable<T> items, Action<T>? action, float sliceTime, Action? onSkipFrame = null)
    {
        if (action is null)
        {
            LogError("Null action used by ExecuteBySlice");
            yield break;
        }

        foreach (var item in items)
        {
            if (_behaviour.ElapsedTime >= sliceTime)
            {
                yield return null;
                onSkipFrame?.Invoke();
            }
            action(item);
        }
    }

    protected override void OnInit()
    {
        _behaviour = this.GetSystem<BehaviourSystem>();
        this.RegisterEvent<UpdateEvent>(OnUpdate);
    }

    protected override void OnReset()
    {
        CurrentSeconds = 0;
        mFrameTasks.Clear();
        mDelayTasks.Clear();
        mRepeatTasks.Clear();
        this.UnRegisterEvent<UpdateEvent>(OnUpdate);
    }

    // Every task is taken off or counted before it runs, so that one which throws does not come back in each frame.
    private void OnUpdate(UpdateEvent e)
    {
        CurrentSeconds += Clock.Delta;
        while (mFrameTasks.TryPeek(out var task) && !task.Waits(_behaviour.IsBusy))
            mFrameTasks.Dequeue().Execute();
        Walk(mDelayTasks, static (timers, node) => timers.Advance(node));
        Walk(mRepeatTasks, static (timers, node) => timers.Advance(node));
    }

    private void Walk<T>(LinkedList<T> tasks, Action<TimerSystem, LinkedListNode<T>> advance)
    {
        // A task may remove the one after it, which ends this frame's walk.
        for (var node = tasks.First; node?.List is not null;)
        {
            var next = node.Next;
            advance(this, node);
            node = next;
        }
    }

    private void Advance(LinkedListNode<DelayTask> node)
    {
        var task = node.Value;
        if (task.state == DelayTask.TaskState.NotStart)
        {
            task.Start(CurrentSeconds);
        }
        else if (task.finishSeconds <= CurrentSeconds && !task.Waits(_behaviour.IsBusy))
        {
            task.state = DelayTask.TaskState.Finished;
            mDelayTasks.Remove(node);
            task.Execute();
        }
    }

    private void Advance(LinkedListNode<RepeatTask> node)
    {
        var task = node.Value;
        if (CurrentSeconds < task.NextPeriodSeconds || task.Waits(_behaviour.IsBusy))
            return;
        task.executedTimes++;
        if (task.IsExceedLimitTimes || task.isCanceled)
            mRepeatTasks.Remove(node);
        task.Execute();
    }
}
