/*
 * Gives proxy T access to the one container of type K and keeps no state of its own. Callers start
 * at Interface, which registers the proxy and hands back the container; the instance members
 * forward to that same container. Proxies over the same K therefore share their registrations, and
 * what one adds the others can find.
 */
namespace Shell.App;

/// <summary>The base of proxy <typeparamref name="T"/> over the one container of type <typeparamref name="K"/>.</summary>
public abstract class ArchitectureBaseProxy<T, K> : IArchitectureProxy
    where T : ArchitectureBaseProxy<T, K>, new()
    where K : Container<K>, new()
{
    /// <summary>The container. The first read runs the proxy's <see cref="Init"/>.</summary>
    public static IArchitecture Interface
    {
        get
        {
            // This runs at every read, not just the first, so it relies on the container to run
            // Init only once for each proxy.
            mArchitecture.RegisterProxy<T>();
            return mArchitecture;
        }
    }

    /// <summary>
    /// Reaches the container without registering the proxy, so the forwarding calls made inside
    /// Init do not lead back to RegisterProxy.
    /// </summary>
    protected static IArchitecture mArchitecture => Container<K>.Interface;

    /// <summary>
    /// Registers the proxy's own members; one that looks up another while being set up must come
    /// after it.
    /// </summary>
    public abstract void Init();

    public void RegisterSystem<TSystem>(TSystem system) where TSystem : class, ISystem => mArchitecture.RegisterSystem(system);
    public void RegisterModel<TModel>(TModel model) where TModel : class, IModel => mArchitecture.RegisterModel(model);
    /// <summary>
    /// The type argument is inferred from the variable's type. To register under an interface, name
    /// it, as Panlore does with IPrefs.
    /// </summary>
    public void RegisterUtility<TUtility>(TUtility utility) where TUtility : class => mArchitecture.RegisterUtility(utility);
    public void RegisterProxy<TProxy>() where TProxy : IProxy, new() => mArchitecture.RegisterProxy<TProxy>();

    public TSystem GetSystem<TSystem>() where TSystem : class, ISystem => mArchitecture.GetSystem<TSystem>();
    public TModel GetModel<TModel>() where TModel : class, IModel => mArchitecture.GetModel<TModel>();
    public IModel? GetModel(Type type) => mArchitecture.GetModel(type);
    public TUtility GetUtility<TUtility>() where TUtility : class => mArchitecture.GetUtility<TUtility>();
    public TMember? Find<TMember>() where TMember : class => mArchitecture.Find<TMember>();
    public List<ISystem> GetAllSystems() => mArchitecture.GetAllSystems();
    public List<IModel> GetAllModels() => mArchitecture.GetAllModels();

    public void SendCommand(ICommand command) => mArchitecture.SendCommand(command);
    public TResult SendCommand<TResult>(ICommand<TResult> command) => mArchitecture.SendCommand(command);
    public TResult SendQuery<TResult>(IQuery<TResult> query) => mArchitecture.SendQuery(query);
    public void SendEvent<TEvent>(TEvent message) => mArchitecture.SendEvent(message);
    public IUnRegister RegisterEvent<TEvent>(Action<TEvent> handler) => mArchitecture.RegisterEvent(handler);
    public void UnRegisterEvent<TEvent>(Action<TEvent> handler) => mArchitecture.UnRegisterEvent(handler);

    /// <summary>
    /// This and the calls below go to the shared container, so their effect is not limited to this
    /// proxy's registrations.
    /// </summary>
    public void ClearEvent() => mArchitecture.ClearEvent();
    public void ClearContainer() => mArchitecture.ClearContainer();
    public void Reinit() => mArchitecture.Reinit();
    public void Reset() => mArchitecture.Reset();
    public void ClearAll() => mArchitecture.ClearAll();
}
