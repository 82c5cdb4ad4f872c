namespace ZRLibraryEngineSound.Framework;

/// <summary>One instance of a type, made when first asked for and dropped by <see cref="Clear"/>.</summary>
public abstract class LazySingleton<T> where T : LazySingleton<T>, new()
{
    private static T? _instance;

    public static T Instance => _instance ??= new T();

    public static void Clear() => _instance = null;
}
