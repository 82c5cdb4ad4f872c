/*
 * Holds queues of actions that OnUpdate works off, and builds iterators that run actions with
 * waits between them. The two are separate: the static methods only return an iterator, which does
 * nothing until it is stepped, while added actions wait in mQueuedActions. The immediate queue
 * lies in that same dictionary under its own name, so adding and clearing treat it like the
 * others.
 */
using System.Collections;

namespace Shell.Base;

/// <summary>
/// Each frame empties the immediate queue, then runs one action of every named queue. Delays are scaled seconds.
/// </summary>
public sealed class RoutineRunner : Component
{
    private const string Immediate = "immediate";
    private const int QueueCapacity = 128;

    /// <summary>
    /// Queues are emptied but not removed, so positions stay fixed while OnUpdate goes through them
    /// by index.
    /// </summary>
    private readonly OrderedDictionary<string, Queue<Action?>> mQueuedActions = [];

    public static IEnumerator ActionOneByOne(List<Action> actions) => EachThenWait(actions, null);

    public static IEnumerator ActionOneByOneWithDelay(List<Action> actions, float delay) =>
        EachThenWait(actions, Wait.Seconds(delay));

    public static IEnumerator ActionAfterDelay(Action action, float delay) => DelayBetweenActions(null, delay, action);

    public static IEnumerator ActionAfterDelay<T>(Action<T> action, float delay, T value) =>
        ActionAfterDelay(() => action(value), delay);

    public static IEnumerator DelayBetweenActions(Action? a, float delay, Action b)
    {
        a?.Invoke();
        yield return Wait.Seconds(delay);
        b();
    }

    public static IEnumerator InfiniteDoOneAction(Func<bool> goOn, float interval) => WaitWhile(goOn, Wait.Seconds(interval));

    public static IEnumerator EveryFrameDoOneAction(Func<bool> goOn) => WaitWhile(goOn, null);

    public void AddActionToQueue(string queueName, Action? action)
    {
        if (!mQueuedActions.TryGetValue(queueName, out var queue))
            mQueuedActions[queueName] = queue = new(QueueCapacity);
        queue.Enqueue(action);
    }

    public void AddActionToImmediate(Action? action) => AddActionToQueue(Immediate, action);

    public void ClearQueue(string? queueName)
    {
        if (queueName.IsNotEmpty() && mQueuedActions.TryGetValue(queueName, out var queue))
            queue.Clear();
    }

    protected override void OnUpdate()
    {
        // Drains until empty, so an immediate action added by another one still runs in this
        // frame. One that always adds itself again would keep the loop from ending.
        if (mQueuedActions.TryGetValue(Immediate, out var immediate))
            while (immediate.TryDequeue(out var action))
                action?.Invoke();

        // The count is read once: a queue that an action creates waits for the next frame.
        for (int i = 0, count = mQueuedActions.Count; i < count; i++)
            if (mQueuedActions.GetAt(i).Value.TryDequeue(out var action))
                action?.Invoke();
    }

    private static IEnumerator EachThenWait(List<Action> actions, Wait.Delay? wait)
    {
        // The list is enumerated across the waits, so adding or removing items before the routine
        // ends makes the next step throw InvalidOperationException.
        foreach (var action in actions)
        {
            action();
            yield return wait;
        }
    }

    private static IEnumerator WaitWhile(Func<bool> goOn, Wait.Delay? wait)
    {
        // The wait comes first, so goOn is not called at the start; its first false ends the
        // routine.
        do
            yield return wait;
        while (goOn());
    }
}
