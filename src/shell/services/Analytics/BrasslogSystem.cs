/*
 * Takes in events, hands them to the model and sets the pace of saving and sending. OnInit checks
 * the settings, registers the event handlers and creates the model; without an app id or key it
 * stops early, _brasslogModel stays null and tracking does nothing. Afterwards Track fills the
 * queues, and OnUpdate drives WatchPost, UpdateBySecond and ProcessEvents from its timers. OnReset
 * removes the handlers and the custom delegates but keeps the model, so OnInit can run again.
 */
using System.Diagnostics.CodeAnalysis;

namespace KORVEL.Brasslog.Runtime;

/// <summary>The analytics client: it queues events, keeps them in batch files and posts them, signed, to the collector.</summary>
public sealed partial class BrasslogSystem : AbstractSystem
{
    private const int BatchSize = 50;

    private BrasslogModel? _brasslogModel;
    private IBrasslogCustomModel? _brasslogCustomModel;
    private bool _isBrasslogEnabled, _logEnabled;
    /// <summary>
    /// _updateInterval paces the one-second work, _costTime the rounds that include normal
    /// priority.
    /// </summary>
    private float _updateInterval, _costTime;

    private static BrasslogSettings Settings => BrasslogSettings.Instance;

    private BehaviourSystem Behaviour => this.GetSystem<BehaviourSystem>();

    public bool IsBrasslogEnabled() => _isBrasslogEnabled;

    public void SetSystemEnabled(bool enabled)
    {
        _isBrasslogEnabled = enabled;
        // Stops the running post but leaves queues and files, so sending goes on from there once
        // the client is enabled again.
        if (!enabled) AbandonPost();
    }

    public void Track(BrasslogEvent? e)
    {
        // While the client is disabled or has no model, the event is dropped, not kept for later.
        if (_isBrasslogEnabled && ValidateEvent(e)) _brasslogModel?.AddEventToMemory(e);
    }

    public void TrackEventImmediately(BrasslogEvent? e)
    {
        if (ValidateEvent(e)) TrackEventsImmediately([e]);
    }

    /// <summary>Posts the events now and also queues them, so the collector may get them twice.</summary>
    public void TrackEventsImmediately(IReadOnlyList<BrasslogEvent>? events)
    {
        if (events is not { Count: > 0 }) return;
        TrackImmediately(events);
        // Runs after the events are queued, so that high-priority ones can go into a file at once;
        // those of normal priority wait for a round from OnUpdate.
        SaveMessageToDisk(saveAll: false);
    }

    public void SaveMessageToDisk(bool saveAll)
    {
        if (_isBrasslogEnabled) _brasslogModel?.SaveMessageToDisk(saveAll);
    }

    /// <summary>An id of nothing but zeros and dashes is what a device gives when it has none.</summary>
    internal static bool IsUidValid(string? uid) => uid.AsSpan().ContainsAnyExcept('0', '-');

    internal static bool ValidateEvent([NotNullWhen(true)] BrasslogEvent? e) => e is { ActionName: not "" };

    public override void Log(string message, object? context = null)
    {
        if (_logEnabled) base.Log(message, context);
    }

    public override void LogWarning(string message, object? context = null)
    {
        if (_logEnabled) base.LogWarning(message, context);
    }

    public override void LogError(string message, object? context = null)
    {
        if (_logEnabled) base.LogError(message, context);
    }

    protected override void OnInit()
    {
        Log("BL初始化");
        _isBrasslogEnabled = true;
        if (!IsValidSetting()) return;

        _isNativeSDKInitialized = _isCommunicatingWithServer = _isUidValid = false;
        _costTime = _webRequestDuration = 0;
        _onApplicationPauseCount = 1;
        _firstOnApplicationPauseTime = Clock.LocalNow;
        _logEnabled = Settings.logEnable;
        _webRequestTimeoutSetting = Settings.timeOut;

        this.RegisterEvent<BrasslogCustomizeEvent>(OnReceiveCustomizeEvent);
        this.RegisterEvent<SyncBrasslogDataEvent>(OnReceiveBrasslogEvent);
        this.RegisterEvent<BrasslogIOEvent>(OnBrasslogIOEvent);
        this.RegisterEvent<ApplicationPauseEvent>(OnApplicationPause);
        this.RegisterEvent<UpdateEvent>(OnUpdate);

        _brasslogCustomModel = Architecture.Find<IBrasslogCustomModel>();
        // These hooks run before the model is registered, because its OnInit reads the settings
        // and fills a message from the delegates collected here.
        if (_brasslogCustomModel is { } custom)
        {
            custom.CustomizeBrasslogSettingAsset();
            custom.CollectEventParamCustomDelegates();
            custom.CollectEventPropsCustomDelegates();
            custom.CollectMessageParamCustomDelegates();
            custom.CollectMessageUserPropertyCustomDelegates();
        }

        // After a reset the earlier model is still held and stays in use, so it is registered only
        // once.
        if (_brasslogModel is not null) return;
        Architecture.RegisterModel(new BrasslogModel(BatchSize));
        _brasslogModel = this.GetModel<BrasslogModel>();
    }

    protected override void OnReset()
    {
        Log("BL重置");
        this.UnRegisterEvent<BrasslogCustomizeEvent>(OnReceiveCustomizeEvent);
        this.UnRegisterEvent<SyncBrasslogDataEvent>(OnReceiveBrasslogEvent);
        this.UnRegisterEvent<BrasslogIOEvent>(OnBrasslogIOEvent);
        this.UnRegisterEvent<ApplicationPauseEvent>(OnApplicationPause);
        this.UnRegisterEvent<UpdateEvent>(OnUpdate);
        BrasslogEventParamCustomDelegate.Instance.ClearDelegates();
        BrasslogEventPropsCustomDelegate.Instance.ClearDelegates();
        BrasslogMessageCustomDelegate.Instance.ClearDelegates();
        BrassnoteMessageUserPropertyDelegate.Instance.ClearDelegates();
    }

    private bool IsValidSetting()
    {
        var (hasId, hasKey) = (!string.IsNullOrEmpty(Settings.appID), !string.IsNullOrEmpty(Settings.appKey));
        if (hasId && hasKey) return true;

        // Having neither is how the game ships; only half a configuration is a mistake.
        var complaint = $"没有设置{(hasId ? "appKey" : "appID")}，不允许执行初始化";
        // The base methods are called because _logEnabled has not been read from the settings yet,
        // and on a first start the overrides would stay silent.
        if (hasId || hasKey) base.LogError(complaint);
        else base.Log(complaint);
        return false;
    }

    private static void OnReceiveCustomizeEvent(BrasslogCustomizeEvent e)
    {
        var providers = e.CustomizeType switch
        {
            EnumBrasslogCustomizeType.EventParam => BrasslogEventParamCustomDelegate.Instance.CustomDelegates,
            EnumBrasslogCustomizeType.EventProps => BrasslogEventPropsCustomDelegate.Instance.CustomDelegates,
            EnumBrasslogCustomizeType.MessageParam => BrasslogMessageCustomDelegate.Instance.CustomDelegates,
            EnumBrasslogCustomizeType.MessageUserProperty => BrassnoteMessageUserPropertyDelegate.Instance.CustomDelegates,
            _ => null,
        };
        // A later setter replaces an earlier one of the same name; an unknown type leaves
        // providers null, and the setters are ignored.
        foreach (var (name, provider) in e.ValueSetters) providers?[name] = provider;
    }

    private void OnReceiveBrasslogEvent(SyncBrasslogDataEvent e) => Track(e.Event);

    /// <summary>
    /// Uses TrackImmediately, which does not save; TrackEventsImmediately would write to disk again
    /// straight after a failed write.
    /// </summary>
    private void OnBrasslogIOEvent(BrasslogIOEvent e) => TrackImmediately([new BrasslogArchiveExceptionEvent(e.ExceptionName)]);

    // High-priority work is done every second, the rest every sendGapTime.
    private void OnUpdate(UpdateEvent _)
    {
        if (!_isBrasslogEnabled || _brasslogModel is not { } model) return;
        // An overdue post is ended first, so the same update can already start the next.
        WatchPost();
        _costTime += Clock.Delta;
        _updateInterval += Clock.Delta;

        if (_updateInterval >= 1)
        {
            // Subtracting keeps the remainder, so 1.03 leaves 0.03. After a stall of 5 seconds the
            // ticks are made up one per update.
            _updateInterval -= 1;
            UpdateBySecond();
            if (model.GetHighPriorityEventsCountInMemory() > 0 || model.GetHighPriorityFilesCount() > 0)
            {
                ProcessEvents(model, processAll: false);
                // Skips the test below, but _costTime keeps growing: with a gap of 2 seconds and
                // high-priority work on each tick, the full round comes on the update after the
                // second tick.
                return;
            }
        }

        if (_costTime < Settings.sendGapTime) return;
        _costTime -= Settings.sendGapTime;
        ProcessEvents(model, processAll: true);
    }
}
