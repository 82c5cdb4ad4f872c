/*
 * Runs iterators as work spread over frames. Start runs one at once up to its first wait and lists
 * it in Running, and StepAll, called twice in a frame loop step, resumes those whose wait is over.
 * Resume pulls values from a stack of nested iterators until one must be waited for, and unwinds
 * the stack once the routine is done. The shared statics have no lock, so calls belong on the
 * frame thread.
 */
using System.Collections;

namespace Engine.Core;

/// <summary>
/// A piece of work that spans frames, written as an iterator. It may yield null, a <see cref="Wait"/>, any
/// <see cref="IWaitable"/>, another iterator or another routine. Started by <see cref="Component.Run"/>.
/// </summary>
public sealed class Routine : IWaitable
{
    // A delay that is a whole number of steps must not last one more because of rounding.
    private const double Slack = 1e-5;

    private static readonly List<Routine> Running = [];
    private static Routine? _current;

    private readonly Stack<IEnumerator> _steps = new();
    private readonly Component _owner;
    private readonly Routine? _starter = _current;
    private Action? _ended;
    private object? _awaited;
    private double _deadline;
    private int _yieldFrame;
    private bool _isStepping;

    private Routine(Component owner) => _owner = owner;

    public bool IsDone { get; private set; }

    /// <summary>Ends the routine, and with it a routine that it started and is waiting for.</summary>
    public void Stop()
    {
        if (IsDone)
            return;
        IsDone = true;
        _owner.RoutineCount--;
        // A child started elsewhere is only waited for, so it goes on.
        if (_awaited is Routine child && child._starter == this)
            child.Stop();
        // During a step the iterators are still executing, so Resume unwinds them afterwards.
        if (!_isStepping)
            Unwind();
    }

    internal static Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner);
        if (!owner.Exists() || !owner.Node.IsShown)
        {
            Log.Error($"{owner.Node.Path}: a routine cannot start on an inactive node.");
            // Set directly, because Stop would lower a RoutineCount that was never raised.
            routine.IsDone = true;
            return routine;
        }

        routine._steps.Push(steps);
        owner.RoutineCount++;
        Running.Add(routine);
        routine.Resume();
        return routine;
    }

    internal static void StopAllOf(Component owner)
    {
        for (var i = 0; i < Running.Count && owner.RoutineCount > 0; i++)
        {
            if (Running[i]._owner == owner)
                Running[i].Stop();
        }
    }

    internal static void StepAll(bool endOfFrame)
    {
        // Routines started during this pass lie beyond count; Start has already run their first
        // stretch.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i] is { IsDone: false } routine && routine._awaited == Wait.EndOfFrame == endOfFrame)
                routine.ResumeIfDue();
        }

        Running.RemoveAll(static routine => routine.IsDone);
    }

    internal static void Reset() => Running.Clear();

    private static double Now(Wait.Delay delay) => delay.Scaled ? Clock.PreciseTime : (double)Clock.Frame * Clock.StepLength;

    private void ResumeIfDue()
    {
        try
        {
            // An end-of-frame wait may end in the frame that yielded it. Other waits need a later
            // one: yielded in frame 10, they resume in 11 at the earliest.
            var due = _awaited == Wait.EndOfFrame || _yieldFrame < Clock.Frame && _awaited switch
            {
                Wait.Delay delay => Now(delay) >= _deadline - Slack,
                IWaitable waitable => waitable.IsDone,
                _ => true,
            };
            if (due)
                Resume();
        }
        catch (Exception error)
        {
            Fail(error);
        }
    }

    private void Resume()
    {
        // A stopped routine may still be subscribed to its child's end, so this call can come too
        // late.
        if (IsDone || _isStepping)
            return;
        var outer = _current;
        (_current, _isStepping, _awaited) = (this, true, null);
        try
        {
            StepUntilWaiting();
        }
        catch (Exception error)
        {
            Fail(error);
        }

        (_current, _isStepping) = (outer, false);
        if (!IsDone)
            return;
        Unwind();
        // Waiting routines go on within this step. Stop from outside skips this, and StepAll then
        // finds their wait done.
        _ended?.Invoke();
    }

    private void StepUntilWaiting()
    {
        // Entering or finishing a nested iterator, or yielding a finished routine, costs no frame.
        while (!IsDone)
        {
            if (!_steps.TryPeek(out var top))
                Stop();
            else if (!top.MoveNext())
                _steps.Pop();
            else if (top.Current is IEnumerator nested)
                _steps.Push(nested);
            else if (top.Current is not Routine { IsDone: true })
            {
                Await(top.Current);
                return;
            }
        }
    }

    private void Await(object? awaited)
    {
        (_awaited, _yieldFrame) = (awaited, Clock.Frame);
        if (awaited is Wait.Delay delay)
            _deadline = Now(delay) + delay.Length;
        else if (awaited is Routine child)
            child._ended += Resume;
    }

    private void Fail(Exception error)
    {
        Log.Exception(error, _owner.Node.Path);
        // Waiting routines see an ordinary end, not the exception.
        Stop();
    }

    private void Unwind()
    {
        // Innermost first, so finally blocks run in the order of nested calls.
        while (_steps.TryPop(out var steps))
            (steps as IDisposable)?.Dispose();
    }
}
