using System.Collections;
using VirtualTree;
using static Shell.Assets.LaunchEvents;

namespace Shell.Assets;

/// <summary>
/// The launch chain, which takes the app from its first scene to the point where the game's own code can start. Each
/// link announces its end, and that starts the next.
/// </summary>
public sealed partial class LaunchSystem : AbstractSystem
{
    // Both steps leave the bar from here on to their groups.
    private const float GroupsFrom = 0.2f;
    private const float CodeFrom = 0.1f;

    private BehaviourSystem _behaviour = null!;
    private bool _hotUpdate;
    private bool _autoStart;
    private bool _forceUpdateCheck;
    private List<GroupManifest>? _autoRequestManifests;

    static LaunchSystem() => FrameLoop.Resetting += () => Instance = null;

    public static LaunchSystem? Instance { get; private set; }

    /// <param name="hotUpdate">Use the saved manifest, ask the server for a newer one, and load the game's code.</param>
    /// <param name="autoStart">Go on to <see cref="Start"/> unasked.</param>
    /// <param name="forceUpdateCheck">Ask the server whether the app itself must be updated.</param>
    public void Launch(bool hotUpdate, bool autoStart, bool forceUpdateCheck)
    {
        (_hotUpdate, _autoStart, _forceUpdateCheck) = (hotUpdate, autoStart, forceUpdateCheck);
        if (DiskUtility.IsDiskEnough())
            Finish(Detail.CheckAvailableSpace);
        else
        {
            LogError("[Addressable]进游戏检查，内存空间不足");
            Fail(EErrorCode.DiskFull);
        }
    }

    /// <summary>Begins the second step.</summary>
    public void Start() => _behaviour.StartRoutine(CheckNetworkAndSetServerDomain());

    protected override void OnInit()
    {
        Instance = this;
        _behaviour = this.GetSystem<BehaviourSystem>();
        this.RegisterEvent<DetailFinishEvent>(OnLaunchDetailFinished);
    }

    protected override void OnReset() => this.UnRegisterEvent<DetailFinishEvent>(OnLaunchDetailFinished);

    private void OnLaunchDetailFinished(DetailFinishEvent e)
    {
        Action next = e.detail switch
        {
            Detail.CheckAvailableSpace when AddressableHelper.IsUsingAssetBundle => Starting(LoadMainManifests),
            Detail.LoadLocalMainManifests => Starting(LoadAwakeAssetBundlesAsync),
            Detail.CheckAvailableSpace or Detail.LoadAwakeAssetBundles => AfterAwake,
            Detail.AppVersionUpdateCheck when AddressableHelper.IsUsingAssetBundle =>
                Starting(_hotUpdate ? VerifyWithServerAsync : LoadStartAssetBundlesAsync),
            Detail.VerifyWithServer => AdoptManifest,
            Detail.LoadPatchDlls => Starting(LoadStartAssetBundlesAsync),
            _ => () => Succeed(Step.Start),
        };
        next();
    }

    private IEnumerator LoadAwakeAssetBundlesAsync()
    {
        var code = EErrorCode.None;
        yield return LoadBeforeCodeGroups();
        if (code is not (EErrorCode.None or EErrorCode.DiskFull))
        {
            Log($"[Addressable]从版本{ResourceVersion}获取预加载资源失败，准备回滚");
            yield return TryFallbackMainManifest(LoadBeforeCodeGroups, () => code == EErrorCode.None);
        }

        if (code == EErrorCode.None)
            Finish(Detail.LoadAwakeAssetBundles);
        else
            FailOverGroups(code, $"[Addressable]从版本{ResourceVersion}获取预加载资源失败：{code}");

        IEnumerator LoadBeforeCodeGroups() => curMainManifest!.ConfirmAndOpen(
            allowDownload: false,
            [.. curMainManifest.manifestMap.Values.Where(group => group.beforeCode)],
            result => code = result,
            GroupProgress(Step.Awake));
    }

    private void AfterAwake()
    {
        Succeed(Step.Awake);
        if (_autoStart)
            Start();
    }

    private IEnumerator CheckNetworkAndSetServerDomain()
    {
        yield return SetServerDomain();
        if (_forceUpdateCheck)
            yield return ForceUpdateServerRequest(OnUpdateChecked);
        else
            Finish(Detail.AppVersionUpdateCheck);
    }

    private void OnUpdateChecked(bool optionalUpdate, bool forceUpdate, string text)
    {
        if (forceUpdate)
            this.SendEvent(new ForceUpdateEvent(text));
        else if (optionalUpdate)
            this.SendEvent(new OptionalUpdateEvent(() => Finish(Detail.AppVersionUpdateCheck), text));
        else
            Finish(Detail.AppVersionUpdateCheck);
    }

    private void AdoptManifest()
    {
        if (LocalFiles.Attempt(curMainManifest!.SaveToPersistentData) is { } error)
        {
            LogError($"[Addressable]The manifest could not be saved: {error.Message}");
            Fail(EErrorCode.DiskFull);
            return;
        }

        Constants.LastValidResourceVersion = ResourceVersion;
        AddressableHelper.Track(EHotUpdateAction.HotUpdateRequestEnd);
        AddressableHelper.Track(EHotUpdateAction.UpdateResourceVersion);
        _behaviour.StartRoutine(LoadPatchDllsAsync());
    }

    private IEnumerator LoadPatchDllsAsync()
    {
        var code = EErrorCode.None;
        yield return HotUpdateHelper.LoadPatchDll(
            result => code = result, fraction => Report(Step.Start, CodeFrom + (GroupsFrom - CodeFrom) * fraction));
        if (code == EErrorCode.None)
            Finish(Detail.LoadPatchDlls);
        else
            Fail(code, code == EErrorCode.NetProblem ? Starting(LoadPatchDllsAsync) : null);
    }

    private IEnumerator LoadStartAssetBundlesAsync()
    {
        var (manifest, code) = (curMainManifest!, EErrorCode.None);
        // Opening the local ones now finds a damaged file while it can still be fetched again.
        _autoRequestManifests ??= manifest.manifestMap.Values
            .Where(group => group.beforeGame)
            .Where(group => AssetBundleUtility.LoadWithDependencies(manifest, group) is null
                || AddressableHelper.IsDependenciesNeedRequest(group))
            .ToList();
        yield return manifest.ConfirmAndOpen(
            allowDownload: true, _autoRequestManifests, result => code = result, GroupProgress(Step.Start));
        if (code == EErrorCode.None)
            Finish(Detail.LoadStartAssetBundles);
        else if (code == EErrorCode.NetProblem)
            Fail(code, Starting(LoadStartAssetBundlesAsync));
        else
            FailOverGroups(code, $"[Addressable]从版本{ResourceVersion}获取游戏前资源失败：{code}");
    }

    private Action Starting(Func<IEnumerator> link) => () => _behaviour.StartRoutine(link());

    private LoadProgress GroupProgress(Step step) =>
        LaunchProgress.AsFraction(fraction => Report(step, GroupsFrom + (1 - GroupsFrom) * fraction));

    private void Report(Step step, float progress) => this.SendEvent(new ProgressEvent(step, progress));

    private void Finish(Detail detail) => this.SendEvent(new DetailFinishEvent(detail));

    private void Succeed(Step step)
    {
        Report(step, 1);
        this.SendEvent(new SucceedEvent(step));
    }

    private void Fail(EErrorCode code, Action? retry = null) => this.SendEvent(new FailedEvent(code, retry));

    /// <summary>To the player, groups that cannot be had mean a full disk or damaged files.</summary>
    private void FailOverGroups(EErrorCode code, string message)
    {
        if (code != EErrorCode.DiskFull)
            LogError(message);
        Fail(code == EErrorCode.DiskFull ? code : EErrorCode.FileCorrupt);
    }
}
