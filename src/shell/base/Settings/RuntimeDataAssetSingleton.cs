namespace Shell.Base;

/// <summary>Something of which there is one, initialised when it is made.</summary>
public interface ISingleton
{
    void Initialize();
}

/// <summary>A settings asset found by its type's name; without such a resource it has its defaults.</summary>
public abstract class RuntimeDataAssetSingleton<T> : Asset, ISingleton where T : RuntimeDataAssetSingleton<T>, new()
{
    private static T? _instance;

    static RuntimeDataAssetSingleton() => FrameLoop.Resetting += () => _instance = null;

    public static T Instance => _instance.OrNull() ?? LoadOrCreate();

    public static T LoadOrCreate()
    {
        _instance = BuiltInSettings.LoadOrCreate<T>();
        _instance.Initialize();
        return _instance;
    }

    /// <summary>Only prepares the folder: a running game never writes its settings.</summary>
    public static void Save(string filePath)
    {
        _instance = _instance.OrNull() ?? new T();
        FileHelper.ConfirmFolderOf(filePath);
    }

    public virtual void Initialize() { }
}
