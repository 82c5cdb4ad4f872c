namespace Shell.Base;

/// <summary>Something of which there is one, initialised when it is made.</summary>
public interface ISingleton
{
    void Initialize();
}

/// <summary>A settings asset found by its type's name; without such a resource it has its defaults.</summary>
public abstract class RuntimeDataAssetSingleton<T> : Asset, ISingleton where T : RuntimeDataAssetSingleton<T>, new()
{
    private static T? instance;

    static RuntimeDataAssetSingleton() => FrameLoop.Resetting += () => instance = null;

    public static T Instance => instance.OrNull() ?? LoadOrCreate();

    public static T LoadOrCreate()
    {
        instance = BuiltInSettings.LoadOrCreate<T>();
        instance.Initialize();
        return instance;
    }

    /// <summary>Only prepares the folder: a running game never writes its settings.</summary>
    public static void Save(string filePath)
    {
        instance = instance.OrNull() ?? new T();
        FileHelper.ConfirmFolderOf(filePath);
    }

    public virtual void Initialize() { }
}
