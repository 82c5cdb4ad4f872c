/*
 * Takes a scene from creation to play. OnCreate registers the controller with LoadSceneSystem,
 * calls Initialize and subscribes to the video and UI events; OnStart then runs Prepare, which
 * waits for Preload, sets IsLoaded and calls StartGame itself only when no change of scene is
 * under way. Subclasses hook in through the virtual methods, since the engine's create, start,
 * focus and destroy callbacks are sealed here. A video stops the game through Clock.Scale, whose
 * earlier value is held until the video closes.
 */
using System.Collections;
using Engine.Input;

namespace Game.App;

/// <summary>The root of a scene: prepares it, starts it once, and answers the back key and ads.</summary>
public class PBase : BehaviourController, ISceneController
{
    private const float DesignShape = 16f / 9;

    public PageNumber currentSceneID = PageNumber.None;
    public Node gameTrans = null!;
    public UiRect gameUITrans = null!;
    public UiRect anchorUITrans = null!;
    public UiRect popupUITrans = null!;
    public UiRect guideUITrans = null!;
    public UiRect netWorkUITrans = null!;

    // Has a value only while a video holds the game.
    private float? _originalTimeScale;
    private bool isStarted;
    private LoadSceneSystem _loader = null!;

    public virtual PageNumber SceneId => GetPageNumber();

    public virtual float Progress { get; protected set; }

    public virtual bool IsLoaded { get; private set; }

    private UiRect[] UiRoots => [gameUITrans, anchorUITrans, popupUITrans];

    /// <summary>
    /// Prepare and the loader can both call this, so only the first call counts; the flag is set
    /// before OnStartGame so that a nested call returns too.
    /// </summary>
    public virtual void StartGame()
    {
        if (isStarted)
            return;
        isStarted = true;
        OnStartGame();
    }

    protected virtual void Initialize() { }

    protected virtual void DeInitialize() { }

    protected virtual void OnStartGame()
    {
        this.SendEvent(new LoadingCompleteEvent());
        LevelBase.Instance.OrNull()?.StartGame();
    }

    protected virtual IEnumerator Preload()
    {
        yield return null;
    }

    protected virtual PageNumber GetPageNumber() => currentSceneID;

    protected virtual void OnWillQuitApplication() { }

    protected virtual void OnApplicationFocus(bool isFocus)
    {
        // The system may end a game in the background without notice, so preferences are written
        // out as soon as focus is lost.
        if (!isFocus)
            Preferences.Flush();
    }

    protected sealed override void OnCreate()
    {
        _loader = this.GetSystem<LoadSceneSystem>();
        _loader.CurrentSceneController = this;
        // This is height over width: a 1536 by 2048 screen gives 1.33, under 1.78, and its roots
        // get Match 1, while 1080 by 2400 gives 2.22 and is left alone.
        if (Display.Size.Y / Display.Size.X < DesignShape)
            foreach (var root in UiRoots)
                root.Node.Get<UiScaler>()?.Match = 1;
        YQApplication.EnsureExists();
        Initialize();

        Listen<RewardedVideoStartEvent>(OnRewardedVideoStart);
        Listen<RewardedVideoCloseEvent>(OnRewardedVideoClose);
        Listen<HideUIEvent>(OnHideUI);
    }

    protected sealed override void OnStart() => Run(Prepare());

    protected override void OnUpdate()
    {
        if (!Keyboard.EscapePressed)
            return;
        OnWillQuitApplication();
        ZRNative.Instance.CallAction_Void(ZRNativeAction.ACTION_VOID_CONFIRM_QUIT, "");
    }

    protected sealed override void OnFocus(bool focused) => OnApplicationFocus(focused);

    protected sealed override void OnDestroy()
    {
        DeInitialize();
        // The next scene's controller may have registered already, and clearing the property then
        // would unregister that one.
        if (_loader.CurrentSceneController == this)
            _loader.CurrentSceneController = null;
    }

    private IEnumerator Prepare()
    {
        yield return Preload();
        if (UICamera.Instance.Exists())
            foreach (var root in UiRoots)
                root.Node.Get<UiCanvas>()?.Camera = UICamera.Instance.Camera;
        (Progress, IsLoaded) = (1, true);

        // During a change of scene it is the loader that starts it, after the loading screen has gone.
        if (!_loader.IsLoading)
            StartGame();
        var ads = this.GetSystem<AdsSystem>();
        if (!ads.IsAdsRemoved())
            ads.ShowBanner(AdsSystem.AdsPosition.Bottom);
    }

    private void OnRewardedVideoStart(RewardedVideoStartEvent e)
    {
        // Keeps only the first scale: a second start event would read the 0 set below, and the
        // game would stay frozen after the close.
        _originalTimeScale ??= Clock.Scale;
        Clock.Scale = 0;
        SoundManager.ExecuteEvent("Special_SFX_Global_Pause");
    }

    private void OnRewardedVideoClose(RewardedVideoCloseEvent e)
    {
        // A second request that is refused while a video plays must not set the game going behind it.
        if (_originalTimeScale is { } scale && e.FailReason != AdsSystem.AdsFailReason.PlayingRewardedVideo)
        {
            (Clock.Scale, _originalTimeScale) = (scale, null);
            // If the game was already paused or slowed when the video began, that scale comes back
            // without the resume event.
            if (scale == 1)
                SoundManager.ExecuteEvent("Special_SFX_Global_Resume");
        }

        Log($"[OnRewardedVideoCloseEvent]{e.Source},{e.IsFullyPlayed}");
        if (e.FailReason == AdsSystem.AdsFailReason.NetworkNotReachable)
            this.SendCommand(new CommonTipCommand("Common_CheckNetworkSettings"));
        else if (e.FailReason == AdsSystem.AdsFailReason.NotReady)
            this.SendCommand(new CommonTipCommand("Common_NoNet"));
    }

    private void OnHideUI(HideUIEvent e) =>
        (gameUITrans.Node.Active, anchorUITrans.Node.Active, popupUITrans.Node.Active) =
            (!e.HideGame, !e.HideAnchor, !e.HidePopup);
}
