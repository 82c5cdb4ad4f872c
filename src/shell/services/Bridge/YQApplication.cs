/*
 * Stands in the scene as the node that passes messages on to the current ZRNative and raises
 * app-level events. EnsureExists instantiates a template whose Build adds this component; OnCreate
 * then names the node and SuperOnAwake claims AppInstance. A second instance destroys its own node
 * and leaves the first in charge. ZRNative reaches back through AppInstance to report more-game
 * events.
 */
namespace KORVEL;

/// <summary>The receiver of the phone's callback messages. The first one to be made lives for the whole run.</summary>
public class YQApplication : Component
{
    public enum MoreGameEvent { Show, Close, Selected }

    public delegate void OnApplicationDidEnterBackground();
    public delegate void OnApplicationWillEnterForeground();
    public delegate void OnMoreGameEventCallback(MoreGameEvent e);

    public const string NodeName = "_ZRLibraryEngine_";
    public const string TemplatePath = "Templates/" + NodeName;

    private const float FrameBudget = 0.016f;

    public float RealTimeAtFrameStartSinceStartup;

    public event OnApplicationDidEnterBackground? onApplicationDidEnterBackground;
    public event OnApplicationWillEnterForeground? onApplicationWillEnterForeground;
    public event OnMoreGameEventCallback? onMoreGameEventCallback;

    public static YQApplication? AppInstance { get; private set; }

    /// <summary>
    /// AppInstance is static and would outlast a reset of the frame loop, so it is cleared there
    /// and EnsureExists can make a new receiver.
    /// </summary>
    static YQApplication() => FrameLoop.Resetting += () => AppInstance = null;

    /// <summary>
    /// True once more than 16 ms have passed since OnUpdate last ran. With a frame start of 10.000,
    /// 10.010 gives false and 10.020 gives true.
    /// </summary>
    public bool Busy => Clock.RealTime - RealTimeAtFrameStartSinceStartup > FrameBudget;

    /// <summary>Makes the receiver from its template, unless there is one.</summary>
    public static void EnsureExists()
    {
        if (!AppInstance.Exists()) new Template(NodeName, Build).Instantiate();
    }

    public void Native_Callback(string? param) => ZRNative.Instance.Native_Callback(param);

    public virtual void ApplicationDidEnterBackground() => onApplicationDidEnterBackground?.Invoke();

    public virtual void ApplicationWillEnterForeground() => onApplicationWillEnterForeground?.Invoke();

    public virtual void OnMoreGameEvent(MoreGameEvent e) => onMoreGameEventCallback?.Invoke(e);

    protected override void OnCreate()
    {
        Node.Name = NodeName;
        SuperOnAwake();
    }

    protected override void OnStart() => SuperOnStart();

    protected override void OnUpdate() => RealTimeAtFrameStartSinceStartup = (float)Clock.RealTime;

    /// <summary>
    /// An override must call this one, or AppInstance stays unset and EnsureExists makes another
    /// receiver each time.
    /// </summary>
    protected virtual void SuperOnAwake()
    {
        // This test has to precede the assignment below, or a duplicate would take the place of
        // the live receiver and then be destroyed.
        if (AppInstance.Exists())
        {
            Log.Error("ZRLibrary: There can be only one instance for YQApplication. This sceneObject would be destroyed");
            Node.Destroy();
            return;
        }

        AppInstance = this;
        Node.KeepAcrossScenes();
    }

    /// <summary>
    /// OnStart ends in the empty OnApplicationStart, so a subclass can add start-up work there
    /// without calling base.
    /// </summary>
    protected virtual void SuperOnStart() => OnApplicationStart();

    protected virtual void OnApplicationStart() { }

    [Template("Resources/" + TemplatePath)]
    private static void Build(Node root) => root.Add<YQApplication>();
}
