/*
 * Passes its calls on to a single RoutineRunner, which it creates on a node of its own and keeps
 * across scene changes. Routines go to the runner's Run, while queued and immediate actions wait
 * in its queues for OnUpdate.
 */
using System.Collections;

namespace Shell.Base;

/// <summary>Runs routines and queued actions for code that is not a component itself.</summary>
public sealed class RoutineManager : Singleton<RoutineManager>
{
    private readonly RoutineRunner m_Hoster = new Node(nameof(RoutineRunner)).Add<RoutineRunner>();

    public RoutineManager() => m_Hoster.Node.KeepAcrossScenes();

    public Routine DoAction(IEnumerator routine) => m_Hoster.Run(routine);

    public Routine DoAction(List<Action> actions) => DoAction(RoutineRunner.ActionOneByOne(actions));

    public Routine DoActionWithDelay(List<Action> actions, float delay) =>
        DoAction(RoutineRunner.ActionOneByOneWithDelay(actions, delay));

    /// <summary>
    /// A null action is accepted and uses up a turn of its queue.
    /// </summary>
    public void QueueAction(string queueName, Action? action) => m_Hoster.AddActionToQueue(queueName, action);

    public void ImmediateAction(Action? action) => m_Hoster.AddActionToImmediate(action);

    public void ClearQueue(string? queueName) => m_Hoster.ClearQueue(queueName);

    public override void Dispose() => m_Hoster.Destroy();
}
