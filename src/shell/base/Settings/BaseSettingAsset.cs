namespace Shell.Base;

/// <summary>Something that wants to prepare itself before it is used.</summary>
public interface IInitialize
{
    void OnCreatedRuntime();
}

/// <summary>A settings asset found by its type's name, which is asked to prepare itself on every read.</summary>
public abstract class BaseSettingAsset<T> : Asset, IInitialize where T : BaseSettingAsset<T>, new()
{
    private static T? _instance;

    static BaseSettingAsset() => FrameLoop.Resetting += () => _instance = null;

    public static T Instance
    {
        get
        {
            _instance = _instance.OrNull() ?? BuiltInSettings.LoadOrCreate<T>();
            _instance.OnCreatedRuntime();
            return _instance;
        }
        set => _instance = value;
    }

    public virtual void OnCreatedRuntime() { }
}
