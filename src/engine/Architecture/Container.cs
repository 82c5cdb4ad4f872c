/*
 * Stores members in a list, in order of registration, and in a dictionary keyed by type that
 * answers lookups. Registering fills both and then initialises the member, while events go to a
 * hub and commands and queries run at once on the caller's thread. The generic class adds a single
 * instance per subclass, built on demand and dropped when the frame loop resets.
 */
namespace Engine.Architecture;

/// <summary>An architecture of which there is one, made at the first read of <see cref="Interface"/>.</summary>
public abstract class Container<TSelf> : Container where TSelf : Container<TSelf>, new()
{
    private static TSelf? _instance;

    static Container() => FrameLoop.Resetting += () => _instance = null;

    public static IArchitecture Interface
    {
        get
        {
            // The field is set before Start runs, so an Init that reads Interface gets this same
            // container instead of building another.
            if (_instance is null)
                (_instance = new TSelf()).Start();
            return _instance;
        }
    }
}

/// <summary>The working architecture. Each member is found by its class and by its own interfaces.</summary>
[Shared]
public class Container : IArchitecture
{
    private readonly List<object> _members = [];
    private readonly Dictionary<Type, object> _byType = [];
    private readonly HashSet<Type> _proxies = [];
    private readonly EventHub _events = new();

    public InitStatus Status { get; private set; }

    public void RegisterSystem<T>(T system) where T : class, ISystem => Register(system, typeof(T));
    public void RegisterModel<T>(T model) where T : class, IModel => Register(model, typeof(T));
    public void RegisterUtility<T>(T utility) where T : class => Register(utility, typeof(T));

    public void RegisterProxy<T>() where T : IProxy, new()
    {
        // The type is noted before Init, so a proxy that names itself again while initialising is
        // not run twice.
        if (_proxies.Add(typeof(T)))
            new T().Init();
    }

    public T GetSystem<T>() where T : class, ISystem
    {
        // An interface or abstract class cannot be created here, so an unregistered one falls
        // through to Fetch, which logs it and gives null.
        if (Find<T>() is null && !typeof(T).IsAbstract)
            RegisterSystem(Activator.CreateInstance<T>());
        return (T)Fetch(typeof(T))!;
    }

    public T GetModel<T>() where T : class, IModel => (T)Fetch(typeof(T))!;
    public IModel? GetModel(Type type) => Fetch(type) as IModel;
    public T GetUtility<T>() where T : class => (T)Fetch(typeof(T))!;
    public T? Find<T>() where T : class => (T?)_byType.GetValueOrDefault(typeof(T));
    public List<ISystem> GetAllSystems() => [.. _members.OfType<ISystem>()];
    public List<IModel> GetAllModels() => [.. _members.OfType<IModel>()];

    public void SendCommand(ICommand command) => command.Execute(this);
    public TResult SendCommand<TResult>(ICommand<TResult> command) => command.Execute(this);
    public TResult SendQuery<TResult>(IQuery<TResult> query) => query.Execute(this);
    public void SendEvent<T>(T message) => _events.Of<T>().Raise(message);
    public IUnRegister RegisterEvent<T>(Action<T> handler) => _events.Of<T>().Add(handler);
    public void UnRegisterEvent<T>(Action<T> handler) => _events.Of<T>().Remove(handler);

    public void ClearEvent() => _events.Clear();

    public void ClearContainer()
    {
        _members.Clear();
        _byType.Clear();
    }

    public void Reinit()
    {
        // Walks a copy of the list, so a member may register others from its Init.
        GetAllModels().ForEach(model => model.Init(this));
        GetAllSystems().ForEach(system => system.Init(this));
    }

    public void Reset()
    {
        GetAllSystems().ForEach(system => system.Reset());
        GetAllModels().ForEach(model => model.Reset());
    }

    public void ClearAll()
    {
        // Reset comes first because it finds the members through the list that ClearContainer
        // empties. Forgetting the proxies lets them fill the container again.
        Reset();
        ClearEvent();
        ClearContainer();
        _proxies.Clear();
    }

    /// <summary>Registers what the architecture starts with.</summary>
    protected virtual void Init()
    {
    }

    private protected void Start()
    {
        Status = InitStatus.Doing;
        Init();
        Status = InitStatus.Did;
    }

    private void Register(object member, Type requested)
    {
        var type = member.GetType();
        // A second object whose class is already a key is dropped without being initialised.
        if (!_byType.TryAdd(type, member))
        {
            Log.Info($"Already registered type:{requested.FullName} with {type.FullName}");
            return;
        }

        _members.Add(member);
        // Interfaces of this namespace, such as ISystem, are shared by many members and so make no
        // key. For other keys the first member to claim one keeps it. The keys are in place before
        // Init, so the member can already be found while it initialises.
        foreach (var key in type.GetInterfaces().Append(requested).Where(key => key.Namespace != typeof(IMember).Namespace))
            _byType.TryAdd(key, member);
        (member as IMember)?.Init(this);
    }

    private object? Fetch(Type type)
    {
        if (!_byType.TryGetValue(type, out var member))
            Log.Error($"Get {type.FullName} from container failed");
        return member;
    }
}
