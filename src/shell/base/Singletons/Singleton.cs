namespace Shell.Base;

/// <summary>Gives a plain class one instance, made on first use.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static T? _instance;

    static Singleton() => FrameLoop.Resetting += Release;

    public static T Instance
    {
        get
        {
            if (_instance is null)
            {
                _instance = new T();
                _instance.Init();
            }
            return _instance;
        }
    }

    /// <summary>Forgets the instance without disposing of it.</summary>
    public static void Release() => _instance = null;

    public virtual void Init() { }

    public virtual void Dispose() { }
}
