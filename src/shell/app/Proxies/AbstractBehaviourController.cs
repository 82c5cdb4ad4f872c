namespace Shell.App;

/// <summary>A component that belongs to an architecture and logs under its own name.</summary>
public abstract class AbstractBehaviourController : Component, IArchitectureUser
{
    public IArchitecture Architecture => GetArchitecture();

    public virtual string logTag => GetType().Name;

    public abstract IArchitecture GetArchitecture();

    public virtual void Log(string message, Node? context = null) => Engine.Core.Log.Info($"[{logTag}] {message}");

    public virtual void LogWarning(string message, Node? context = null) => Engine.Core.Log.Warning($"[{logTag}] {message}");

    public virtual void LogError(string message, Node? context = null) => Engine.Core.Log.Error($"[{logTag}] {message}");

    /// <summary>Handles an event until this component's node is destroyed.</summary>
    protected IUnRegister Listen<T>(Action<T> handler) => Architecture.RegisterEvent(handler).EndWith(Node);
}
