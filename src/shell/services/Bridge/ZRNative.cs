using System.Globalization;

namespace KORVEL;

/// <summary>The bridge to the phone: each service is an action code with one text, answered at once or by a callback.</summary>
public abstract partial class ZRNative : INative
{
    public enum ReviewStatus { Uninitialized = -1, NotInReview, InReview }

    private const string FirstRunKey = "isFirstRunAfterInstall";
    private const string FirstStartKey = "isFirstRunAfterInstall2";

    private protected static ZRNative? _native;
    private static readonly ClickGate s_canClickLastTimeMap = new();

    public static Func<ZRNative>? CreateThirdInstance;
    public static Func<bool>? IsMoreGameEnabledDelegate;
    public static Func<bool>? IsPromoteInterstitialReadyDelegate;

    protected bool s_started;
    private string _cachedChannelName = "";

    static ZRNative() => FrameLoop.Resetting += () => _native = null;

    public static ZRNative Instance => _native ??= new ZRNative_Android();

    public string CachedChannelName => _cachedChannelName is "" ? _cachedChannelName = GetChannelName() : _cachedChannelName;

    public bool IsMoreGameEnable => IsMoreGameEnabledDelegate?.Invoke() ?? false;

    public bool IsPromoteInterstitialReady => IsPromoteInterstitialReadyDelegate?.Invoke() ?? false;

    public abstract void CallAction_Void(int actiontype, string param);

    public abstract string CallAction_Retstr(int actiontype, string param);

    public abstract void CallAction_Void_Callback(
        int actiontype, int callbackTag, string param, Action<int, string>? callbackDelegate);

    public virtual void Start()
    {
        s_started = true;
        // Two flags, so that the first run counts as the first until the second one starts.
        Preferences.Set(Preferences.GetInt(FirstStartKey, 1) == 1 ? FirstStartKey : FirstRunKey, 0);
        Preferences.Save();
    }

    public virtual bool IsFirstRunAfterInstall() => Preferences.GetInt(FirstRunKey, 1) == 1;

    public virtual void QuitApplication() => FrameLoop.RequestQuit();

    /// <summary>Calls the method of that name on every component of every active node that has one.</summary>
    public void Broadcast(string funcName) => ActiveNodes().ForEach(node => node.Call(funcName));

    public void Broadcast(string funcName, object? param) => ActiveNodes().ForEach(node => node.Call(funcName, [param]));

    public static bool CanClick(float t) => s_canClickLastTimeMap.TryPass(ClickGate.DefaultKey, t);

    public static bool CanClick(string key, float t) => s_canClickLastTimeMap.TryPass(key, t);

    protected void Send(int action, string? param = "") => CallAction_Void(action, param ?? "");

    protected string Ask(int action, string? param = "") => CallAction_Retstr(action, param ?? "");

    protected bool AskYes(int action, string param = "") => Ask(action, param) == ZRNativeAction.ACTION_RESULT_YES;

    protected static string Flag(bool value) => value ? "1" : "0";

    protected static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether <see cref="Start"/> has run; quits the application if it has not.</summary>
    protected bool RequireStarted(string error)
    {
        if (s_started) return true;
        Log.Error(error);
        QuitApplication();
        return false;
    }

    private static List<Node> ActiveNodes() => [.. World.Nodes()];
}
