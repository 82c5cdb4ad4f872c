using System.Collections;

namespace Shell.Base;

/// <summary>Runs routines and queued actions for code that is not a component itself.</summary>
public sealed class RoutineManager : Singleton<RoutineManager>
{
    private readonly RoutineRunner _hoster = new Node(nameof(RoutineRunner)).Add<RoutineRunner>();

    public RoutineManager() => _hoster.Node.KeepAcrossScenes();

    public Routine DoAction(IEnumerator routine) => _hoster.Run(routine);

    public Routine DoAction(List<Action> actions) => DoAction(RoutineRunner.ActionOneByOne(actions));

    public Routine DoActionWithDelay(List<Action> actions, float delay) =>
        DoAction(RoutineRunner.ActionOneByOneWithDelay(actions, delay));

    public void QueueAction(string queueName, Action? action) => _hoster.AddActionToQueue(queueName, action);

    public void ImmediateAction(Action? action) => _hoster.AddActionToImmediate(action);

    public void ClearQueue(string? queueName) => _hoster.ClearQueue(queueName);

    public override void Dispose() => _hoster.Destroy();
}
