namespace Engine.Architecture;

/// <summary>A container of long-lived systems, models and utilities, and the post office between them.</summary>
public interface IArchitecture
{
    void RegisterSystem<T>(T system) where T : class, ISystem;
    void RegisterModel<T>(T model) where T : class, IModel;
    void RegisterUtility<T>(T utility) where T : class;

    /// <summary>Makes and initialises the proxy the first time it is named.</summary>
    void RegisterProxy<T>() where T : IProxy, new();

    /// <summary>A system that nobody registered is created on the spot.</summary>
    T GetSystem<T>() where T : class, ISystem;

    /// <summary>Asking for a model that nobody registered is a mistake: it is logged and gives null.</summary>
    T GetModel<T>() where T : class, IModel;

    IModel? GetModel(Type type);

    /// <summary>Asking for a utility that nobody registered is a mistake: it is logged and gives null.</summary>
    T GetUtility<T>() where T : class;

    /// <summary>Whatever is registered under a type, without creating or logging anything.</summary>
    T? Find<T>() where T : class;

    List<ISystem> GetAllSystems();
    List<IModel> GetAllModels();

    void SendCommand(ICommand command);
    TResult SendCommand<TResult>(ICommand<TResult> command);
    TResult SendQuery<TResult>(IQuery<TResult> query);

    /// <summary>Calls the handlers of exactly the type <typeparamref name="T"/>, in the order of their registration.</summary>
    void SendEvent<T>(T message);

    IUnRegister RegisterEvent<T>(Action<T> handler);
    void UnRegisterEvent<T>(Action<T> handler);

    void ClearEvent();
    void ClearContainer();

    /// <summary>Initialises the models, then the systems, that are not initialised.</summary>
    void Reinit();

    /// <summary>Resets the initialised systems, then the models.</summary>
    void Reset();

    void ClearAll();

    void SendCommand<T>() where T : ICommand, new() => SendCommand(new T());
    void SendEvent<T>() where T : new() => SendEvent(new T());

    /// <summary>Sends the event at the start of the next step; for other threads.</summary>
    void SendEventToMainThread<T>(T message) => FrameLoop.Post(() => SendEvent(message));

    void SendEventToMainThread<T>() where T : new() => SendEventToMainThread(new T());
}

/// <summary>One part of a program that fills a shared container with its own registrations.</summary>
public interface IProxy
{
    void Init();
}
