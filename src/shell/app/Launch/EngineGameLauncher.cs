/*
 * Drives the launch scene from the first frame until the game's own template is loaded. OnCreate
 * sets the language and subscribes to the launch events, then OnStart runs a routine that clears
 * the cache, sets up logging and, one frame later, starts LaunchSystem. From there control comes
 * back through events: progress moves the bar, failures and updates open boxes, and success first
 * readies the sound and later instantiates the launcher template. OnUpdate meanwhile refreshes the
 * version label and logs changes of the network state.
 */
using System.Collections;
using static Shell.Base.RuntimeDebug.CommandPosEnum;
using EngineLog = Engine.Core.Log;

namespace Shell.App;

/// <summary>
/// Runs the first scene: brings up the shell, starts the launch chain, shows its progress and hands over to the game.
/// </summary>
public sealed class EngineGameLauncher : AbstractBehaviourController
{
    public const string GameLaunchPath = "Contents/Common/Templates/GameLauncher.template";

    private const int LimitedHeight = 1080;

    public Label? version;
    public UiRect progressBarRectTrans = null!;
    public UiClip progressRectMask = null!;
    public UiRect progressLocationRectTrans = null!;
    public MotionSequencerController sequencerController = null!;

    private LaunchSystem _launchSystem = null!;
    private bool _isNetworkAvailable = true;

    private static SettingAsset Settings => SettingReader.DataAsset;

    private static ZRNative Native => ZRNative.Instance;

    public override IArchitecture GetArchitecture() => Panlore.Interface;

    /// <summary>
    /// Expects 0 to 1. With a width of 400 and progress 0.25, the mask's far edge is pulled in by
    /// 300 and the marker stands at 100.
    /// </summary>
    public void ProgressTo(float progress)
    {
        var width = progressBarRectTrans.Width;
        progressRectMask.Rect.SetOffsets(Vec2.Zero, ((progress - 1) * width, 0));
        progressLocationRectTrans.AnchoredPosition = (width * progress, 0);
    }

    public void PlayFinishEffect(Action callback) => sequencerController.Play(0, callback);

    protected override void OnCreate()
    {
        ProgressTo(0);
        if (Display.Height > LimitedHeight)
            Log($"LimitMaxResolution:{Display.Width * LimitedHeight / Display.Height}x{LimitedHeight}");
        Settings.Language = I18N.isChinese ? ZRLanguage.Chinese : ZRLanguage.English;
        SetResourceVersion();
        YQApplication.EnsureExists();

        _launchSystem = this.GetSystem<LaunchSystem>();
        // The listeners are in place before OnStart launches the chain, so its first events are
        // not missed.
        Listen<LaunchEvents.ProgressEvent>(OnLaunchProgress);
        Listen<LaunchEvents.FailedEvent>(OnLaunchFailed);
        Listen<LaunchEvents.SucceedEvent>(OnLaunchSucceed);
        Listen<LaunchEvents.ForceUpdateEvent>(OnLaunchForceUpdate);
        Listen<LaunchEvents.OptionalUpdateEvent>(OnLaunchOptionalUpdate);
        Listen<CheckNetworkAvailableEndEvent>(OnCheckNetworkEvent);
        AddressableHelper.requireSpace = DiskUtility.IsDiskEnough;
    }

    protected override void OnStart() => Run(Launch());

    // The title is gone for good once the game has taken over, and its pictures are the largest of the built-in ones.
    protected override void OnDestroy()
    {
        (Content.BuiltIn as BuiltInResources)?.Release(LaunchScene.OwnPictures);
        base.OnDestroy();
    }

    protected override void OnUpdate()
    {
        SetResourceVersion();
        if (Native.IsNetworkAvailable() == _isNetworkAvailable)
            return;
        EngineLog.Info(
            $"EngineGameLauncher Update IsNetworkAvailable Last:{_isNetworkAvailable} ===> Now:{!_isNetworkAvailable}");
        // Flips the flag instead of asking the platform again, so the stored state matches the
        // change just logged and each change is logged once.
        _isNetworkAvailable = !_isNetworkAvailable;
    }

    private IEnumerator Launch()
    {
        ClearCache();
        SetLogAndDebugConsole();
        // The title is on screen before the chain's first, heavy steps.
        yield return null;
        _launchSystem.Launch(hotUpdate: true, autoStart: true, forceUpdateCheck: true);
        // Takes the real state as the baseline for OnUpdate, in place of the assumed true.
        _isNetworkAvailable = Native.IsNetworkAvailable();
        EngineLog.Info($"EngineGameLauncher Start IsNetworkAvailable:{_isNetworkAvailable}");
    }

    /// <summary>
    /// Does nothing when the scene has no label. In NoneServer mode the label is hidden, though its
    /// text is still written.
    /// </summary>
    private void SetResourceVersion()
    {
        if (!version.Exists())
            return;
        if (Constants.Mode == EMode.NoneServer)
            version.Node.Active = false;
        version.Text = $"{Native.GetThisAppVerName()}({AddressableHelper.GetLastValidResourceVersion()})";
    }

    // Once for each version of the app.
    private static void ClearCache()
    {
        var key = "ClearCache_" + Native.GetThisAppVerName();
        if (Preferences.GetInt(key) != 0)
            return;
        if (Directory.Exists(Device.CacheFolder))
            Directory.Delete(Device.CacheFolder, recursive: true);
        // Marked only after the delete, so a delete that throws is tried again at the next launch.
        Preferences.Set(key, 1);
    }

    private static void SetLogAndDebugConsole()
    {
        // Written before SwitchLog, which may turn the log off, and at error level whichever way
        // the setting stands.
        EngineLog.Error(Settings.IsLogEnabled ? "SettingAsset中日志已开启，上线包请关闭！！" : "SettingAsset中日志已关闭，需要调试请打开！！");
        SwitchLog(Settings.IsLogEnabled);
        // An empty or missing sequence gets a default tour of the corners, which is written back
        // to the shared settings object.
        if (Settings.CommandPostions is not { Length: > 0 })
            Settings.CommandPostions = [LeftTop, RightTop, RightBottom, LeftBottom, LeftTop];
        RuntimeDebug.CreateRuntimeCommand("LogSwitcher", Settings.CommandPostions, SwitchLog);
        // A second command with its own sequence, over the edges instead of the corners, that
        // works the same log switch.
        RuntimeDebug.CreateRuntimeCommand("ConsoleServerSwitcher", [Top, Right, Bottom, Left, Top], SwitchLog);
    }

    private static void SwitchLog(bool isOn) => EngineLog.Enabled = isOn;

    /// <summary>
    /// The switch is static state, so a reset turns the log on again rather than carrying over the
    /// last choice.
    /// </summary>
    static EngineGameLauncher() => FrameLoop.Resetting += () => SwitchLog(true);

    private void OnLaunchProgress(LaunchEvents.ProgressEvent e)
    {
        // Only the Start step moves the bar; progress from other steps is ignored.
        if (e.step == LaunchEvents.Step.Start)
            ProgressTo(e.progress);
    }

    private static void OnLaunchFailed(LaunchEvents.FailedEvent e)
    {
        // These two codes have messages of their own. Any other failure except None is shown as a
        // corrupt file, whose box has no retry and quits. The retry action is passed for a full
        // disk too, but OnError uses it only for network problems.
        if (e.errorCode is EErrorCode.NetProblem or EErrorCode.DiskFull)
            HotUpdateErrorUtil.OnError(e.errorCode, e.retryAction);
        else if (e.errorCode != EErrorCode.None)
            HotUpdateErrorUtil.OnError(EErrorCode.FileCorrupt);
    }

    /// <summary>
    /// Arrives once for each step that succeeds. Awake prepares the sound; any other step loads the
    /// game's template, and a template that is missing or yields no instance is reported as a
    /// corrupt file.
    /// </summary>
    private static void OnLaunchSucceed(LaunchEvents.SucceedEvent e)
    {
        if (e.step == LaunchEvents.Step.Awake)
        {
            SoundManager.SoundInit();
            SoundManager.ResetZrSoundResources();
        }
        else if (AddressableHelper.LoadAssetAtPath<Template>(GameLaunchPath)?.Instantiate() is null)
        {
            HotUpdateErrorUtil.OnError(EErrorCode.FileCorrupt);
        }
    }

    private static void OnLaunchForceUpdate(LaunchEvents.ForceUpdateEvent e) => AOTUIPopupForceUpdate.instance.Show();

    private static void OnLaunchOptionalUpdate(LaunchEvents.OptionalUpdateEvent e)
    {
        AOTUIPopupCanUpdate.instance.Show();
        // The launcher never runs continueAction itself; whether the chain goes on is left to the
        // popup.
        AOTUIPopupCanUpdate.instance.onIgnore = e.continueAction;
    }

    private static void OnCheckNetworkEvent(CheckNetworkAvailableEndEvent e) =>
        EngineLog.Info($"EngineGameLauncher EndCheckNetworkEvent:{Clock.Time} isNetworkAvailable:{e.isNetworkAvailable}");
}
