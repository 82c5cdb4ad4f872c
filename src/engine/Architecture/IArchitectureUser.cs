/*
 * Forwards each call to the user's own architecture, so systems, models, commands and queries can
 * write it on themselves. The extensions hold no state and add no checks. In the base classes here
 * Architecture stays null until Init or Execute sets it, so calling one of these from a
 * constructor throws.
 */
namespace Engine.Architecture;

/// <summary>Anything that belongs to an architecture, and so can reach its members and send through it.</summary>
public interface IArchitectureUser
{
    IArchitecture Architecture { get; }
}

/// <summary>The architecture's operations, on its users: <c>this.SendEvent(...)</c>.</summary>
public static class ArchitectureUserExtensions
{
    public static T GetSystem<T>(this IArchitectureUser user) where T : class, ISystem => user.Architecture.GetSystem<T>();
    public static T GetModel<T>(this IArchitectureUser user) where T : class, IModel => user.Architecture.GetModel<T>();
    public static T GetUtility<T>(this IArchitectureUser user) where T : class => user.Architecture.GetUtility<T>();
    public static void SendCommand<T>(this IArchitectureUser user) where T : ICommand, new() =>
        user.Architecture.SendCommand<T>();
    public static void SendCommand(this IArchitectureUser user, ICommand command) => user.Architecture.SendCommand(command);
    public static T SendCommand<T>(this IArchitectureUser user, ICommand<T> command) => user.Architecture.SendCommand(command);
    public static T SendQuery<T>(this IArchitectureUser user, IQuery<T> query) => user.Architecture.SendQuery(query);
    public static void SendEvent<T>(this IArchitectureUser user) where T : new() => user.Architecture.SendEvent<T>();
    /// <summary>
    /// T is inferred from the argument's declared type, not its runtime type: a derived event held
    /// in a variable of its base type reaches the handlers of the base type.
    /// </summary>
    public static void SendEvent<T>(this IArchitectureUser user, T message) => user.Architecture.SendEvent(message);
    public static IUnRegister RegisterEvent<T>(this IArchitectureUser user, Action<T> handler) =>
        user.Architecture.RegisterEvent(handler);
    public static void UnRegisterEvent<T>(this IArchitectureUser user, Action<T> handler) =>
        user.Architecture.UnRegisterEvent(handler);
}
