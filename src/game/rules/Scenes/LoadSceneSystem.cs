/*
 * Carries out a change of scene from a GotoSceneEvent to the start of the new scene. OnGotoScene
 * sets IsLoading, puts up a loading screen and runs DoGotoScene, which clears up the old scene,
 * covers it, loads the next, waits for its root and uncovers it. Load leaves its outcome in
 * _loadError, and DoGotoScene falls back to P001 when that is an error. Requests that arrive while
 * IsLoading is set are dropped, not queued.
 */
using System.Collections;
using EngineLog = Engine.Core.Log;

namespace Game.Rules;

/// <summary>Changes scenes behind a loading screen, one change at a time, and leaves nothing of the old scene running.</summary>
public sealed class LoadSceneSystem : AbstractSystem
{
    public const string FadeScreenPath = "Contents/Loading/Templates/FadeLoading.template";
    public const string LevelScreenPath = "Contents/Loading/Templates/LevelLoading.template";

    private EErrorCode _loadError;

    /// <summary>
    /// Set by OnGotoScene and cleared at the end of DoGotoScene. DoGotoScene does not set it
    /// itself, so running it directly does not shut out other changes.
    /// </summary>
    public bool IsLoading { get; private set; }

    /// <summary>The root of the scene. It puts itself here when it is created.</summary>
    public ISceneController? CurrentSceneController { get; set; }

    public PageNumber LastSceneId { get; private set; } = PageNumber.None;

    public PageNumber CurrentSceneId { get; private set; } = PageNumber.None;

    public IEnumerator DoGotoScene(PageNumber sceneId, ILoadingController? loadingController)
    {
        // Comes before the transition, because it kills all tweens and would also end those that a
        // transition had started.
        LeaveScene();
        if (loadingController is not null)
            yield return loadingController.TransitionIn();
        this.SendEvent(new NeedSaveModelsEvent());
        // Read before the load, while the property still holds the old root. Without a root the
        // earlier id stays.
        LastSceneId = CurrentSceneController?.SceneId ?? LastSceneId;

        // Cleared for each change, or an earlier failure would send this one to P001 as well.
        _loadError = EErrorCode.None;
        yield return Loading.instance.LoadScene(
            PageNumberSceneNameDict.GetSceneName(sceneId), _ => WaitBetweenScenes(loadingController), Load);
        Global.BlockUI = Global.BlockInteract = false;

        var root = CurrentSceneController;
        if (root is not null)
            yield return WaitUntilLoaded(root, loadingController as IProgressLoadingController);
        if (loadingController is not null)
            yield return loadingController.TransitionOut();
        ReportLoadingTime();

        // Even if StartGame throws, IsLoading must be released, or OnGotoScene would refuse every
        // later change, and the screen that outlives scenes must be destroyed. The release also
        // has to precede the fallback event below, which would otherwise be dropped.
        try
        {
            root?.StartGame();
        }
        finally
        {
            IsLoading = false;
            (loadingController as Component).OrNull()?.Node.Destroy();
        }

        // The old scene is gone, so without this the player would be left on an empty screen.
        if (_loadError != EErrorCode.None && sceneId != PageNumber.P001)
            this.SendEvent(new GotoSceneEvent(PageNumber.P001));
    }

    protected override void OnInit() => this.RegisterEvent<GotoSceneEvent>(OnGotoScene);

    private void OnGotoScene(GotoSceneEvent e)
    {
        if (IsLoading)
            return;
        IsLoading = true;
        EngineLog.Info("GotoPage:" + e.SceneId);

        // Pages numbered below Level1 get the plain fade, Level1 and above the level screen. If no
        // screen can be made, the change runs uncovered.
        var screen = ResourceUtil.InstantiateDump(e.SceneId < PageNumber.Level1 ? FadeScreenPath : LevelScreenPath);
        screen?.KeepAcrossScenes();
        var loadingController = screen?.Get<ILoadingController>();
        loadingController?.Init();
        Loading.instance.Run(DoGotoScene(e.SceneId, loadingController));
    }

    private void LeaveScene()
    {
        SoundManager.ExecuteEvent("Special_SFX_Global_Stop");
        // Time scale and flags are global, so a scene left while slowed or paused would pass its
        // state on to the next.
        Clock.Scale = 1;
        Global.IsStartPlaying = Global.InLevel = false;
        Global.BlockUI = Global.BlockInteract = true;
        Tween.KillAll();
        this.GetSystem<UIPopupSystem>().Clear();

        var timing = this.GetSystem<BLSystem>();
        timing.SettlePagePlayTime();
        timing.ResetPagePlayTime();
        timing.StartLoading();
    }

    private static IEnumerator WaitBetweenScenes(ILoadingController? screen)
    {
        // A null screen does not match the pattern, so without one there is no wait.
        while (screen is { CanGotoNextScene: false })
            yield return null;
    }

    private IEnumerator Load(string sceneName)
    {
        yield return AddressableHelper.LoadSceneAsync(sceneName, outcome => _loadError = outcome);
        // A scene that the manifest does not list is no error to the asset layer.
        if (_loadError == EErrorCode.None && World.FindScene(sceneName) is null)
            _loadError = EErrorCode.FileLost;
        if (_loadError != EErrorCode.None)
            LogError($"{sceneName} could not be loaded: {_loadError}");
    }

    private IEnumerator WaitUntilLoaded(ISceneController root, IProgressLoadingController? bar)
    {
        CurrentSceneId = root.SceneId;
        for (; ; )
        {
            // Updated before the check, so the bar also gets the final progress of a scene that is
            // ready.
            bar?.SetProgress(root.Progress);
            EngineLog.Info($"Wait until {CurrentSceneId} ready");
            if (root.IsLoaded)
                yield break;
            yield return null;
        }
    }

    private void ReportLoadingTime()
    {
        const int firstScene = 1, laterScene = 2;
        var timing = this.GetSystem<BLSystem>();
        timing.SettleLoadingTime();
        // LastSceneId is still None if no scene root was present before this change, which marks
        // the first load.
        this.Report(new BrasslogLoadingEvent(timing.LoadingTime, LastSceneId == PageNumber.None ? firstScene : laterScene));
    }
}
