using System.Collections;

namespace Shell.Assets;

/// <summary>A part of the asset system, which borrows its owner's log, events and routines.</summary>
public abstract class SubSystem(AddressableSystem mainSystem)
{
    protected readonly AddressableSystem mainSystem = mainSystem;

    public abstract void OnInit();

    public abstract void OnReset();

    public void Log(string message) => mainSystem.Log(message);

    public void LogWarning(string message) => mainSystem.LogWarning(message);

    public void LogError(string message) => mainSystem.LogError(message);

    public Routine StartRoutine(IEnumerator routine) => mainSystem.behaviour.StartRoutine(routine);

    public void StopRoutine(Routine routine) => mainSystem.behaviour.StopRoutine(routine);

    public void RegisterEvent<T>(Action<T> handler) => mainSystem.RegisterEvent(handler);

    public void UnRegisterEvent<T>(Action<T> handler) => mainSystem.UnRegisterEvent(handler);

    public void SendEvent<T>(T e) => mainSystem.SendEvent(e);
}
