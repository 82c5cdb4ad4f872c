namespace ZRLibraryEngineSound.Framework;

/// <summary>Reaches the middleware's architecture from objects that are not members of it, such as tree nodes.</summary>
public static class ArchProxy
{
    public static T MyGetModel<T>() where T : class, IModel => ZRSoundArchitecture.Interface.GetModel<T>();

    public static void MySendEvent<T>(T message) => ZRSoundArchitecture.Interface.SendEvent(message);
}

/// <summary>One instance of a type, made when first asked for and dropped by <see cref="Clear"/>.</summary>
public abstract class LazySingleton<T> where T : LazySingleton<T>, new()
{
    private static T? instance;

    public static T Instance => instance ??= new T();

    public static void Clear() => instance = null;
}
