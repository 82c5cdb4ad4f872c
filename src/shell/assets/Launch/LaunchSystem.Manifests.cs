using System.Collections;
using KORVEL.Addressable;
using static Shell.Assets.LaunchEvents;

namespace Shell.Assets;

// Choosing among the saved, the packaged and the server's manifest.
public sealed partial class LaunchSystem
{
    private const float SavedManifestRead = 0.1f;
    private const float PackManifestRead = 0.15f;
    private const float ServerAsked = 0.05f;

    /// <summary>The candidates, newest first.</summary>
    private readonly List<MainManifest> _mainManifests = [];

    public MainManifest? curMainManifest { get; private set; }

    public MainManifest? packMainManifest { get; private set; }

    public string ResourceVersion => curMainManifest?.resourceVersion ?? AddressableHelper.GetPackResourceVersion();

    private IEnumerator LoadMainManifests()
    {
        Report(Step.Awake, 0);
        if (_hotUpdate && Directory.Exists(Constants.LocalFolderPath)
            && MainManifest.LoadFromPersistentData() is { FitsEngine: true, FitsApp: true } saved
            && CheckTree(saved, "PersistentData") == true)
        {
            Log("[Addressable]从PersistentData获取到资源清单文件，版本为：" + saved.resourceVersion);
            _mainManifests.Add(saved);
        }

        Report(Step.Awake, SavedManifestRead);
        yield return MainManifest.LoadFromStreamingAssets(OnPackManifestRead);
        Report(Step.Awake, PackManifestRead);
        if (packMainManifest is { } pack)
        {
            Log("[Addressable]从StreamingAssets获取到资源清单文件，版本为：" + pack.resourceVersion);
            // Without a server, a later version was saved by another copy of the app and its groups cannot be had.
            if (Constants.Mode == EMode.NoneServer)
                _mainManifests.RemoveAll(other => string.CompareOrdinal(other.resourceVersion, pack.resourceVersion) > 0);
            if (!_mainManifests.Exists(candidate => candidate.resourceVersion.IsSameAs(pack.resourceVersion)))
                _mainManifests.Add(pack);
        }

        if (_mainManifests.Count == 0)
        {
            LogError("[Addressable]资源清单文件加载失败");
            Fail(EErrorCode.FileCorrupt);
            yield break;
        }

        _mainManifests.Sort((a, b) => string.CompareOrdinal(b.resourceVersion, a.resourceVersion));
        Log("[Addressable]排序后的资源清单文件：" + string.Concat(_mainManifests.Select((each, i) => $"{i} {each.resourceVersion} | ")));
        curMainManifest = _mainManifests[0];
        // No bundle is open yet, so this is the moment to sweep out earlier versions.
        if (_hotUpdate)
            LocalFiles.KeepOnly(_mainManifests);
        Report(Step.Awake, GroupsFrom);
        Finish(Detail.LoadLocalMainManifests);
    }

    private void OnPackManifestRead(MainManifest manifest)
    {
        if (!manifest.FitsEngine || !manifest.FitsApp)
            Log("[Addressable]从安装包获取资源清单文件失败，应用版本号或Engine版本号不匹配");
        else if (CheckTree(manifest, "StreamingAssets") is not null)
            packMainManifest = manifest;
    }

    /// <summary>Whether the manifest's tree is valid; no answer when it cannot even be parsed. Logs what is wrong.</summary>
    private bool? CheckTree(MainManifest manifest, string origin)
    {
        var subject = $"[Addressable]从{origin}获取到的版本为{manifest.resourceVersion}的资源清单文件(Tree File)";
        try
        {
            if (manifest.IsTreeManifestValid())
                return true;
            Log(subject + "无效");
            return false;
        }
        catch (Exception error)
        {
            LogError($"{subject}报错：{error}");
            return null;
        }
    }

    /// <summary>Makes each other candidate current in turn, until one of them works.</summary>
    private IEnumerator TryFallbackMainManifest(Func<IEnumerator> onTryFallback, Func<bool> checkBreak)
    {
        foreach (var manifest in _mainManifests.Where(candidate => candidate.resourceVersion.IsDiffWith(ResourceVersion)))
        {
            Log("[Addressable]尝试回滚到版本：" + manifest.resourceVersion);
            curMainManifest = manifest;
            yield return onTryFallback();
            if (checkBreak())
                break;
        }
    }

    private IEnumerator VerifyWithServerAsync()
    {
        Report(Step.Start, 0);
        if (Constants.UsesResourceServer)
        {
            var serverVersion = "";
            yield return HotUpdateServerRequest((version, serverUrl, timeout) =>
            {
                serverVersion = version;
                Constants.SetRemoteDomains(serverUrl);
                if (timeout > 0)
                    Constants.Timeout = timeout;
            });
            Report(Step.Start, ServerAsked);
            if (serverVersion.Length == 0)
                Log("[Addressable]从服务器获取资源版本失败，取消检验");
            else if (serverVersion.IsSameAs(ResourceVersion))
                Log("[Addressable]服务器版本与本地版本一致，使用本地版本");
            else
                yield return SwitchToServerVersion(serverVersion);
        }

        Report(Step.Start, CodeFrom);
        Finish(Detail.VerifyWithServer);
    }

    private IEnumerator SwitchToServerVersion(string version)
    {
        Log("[Addressable]服务器版本与本地版本不一致，使用服务器版本，开始拉取资源清单文件");
        MainManifest? downloaded = null;
        yield return MainManifest.DownloadFromServer(version, manifest => downloaded = manifest);
        if (downloaded is not null && IsUsable(downloaded))
        {
            Log("[Addressable]从服务器获取到资源清单文件，资源版本号为" + downloaded.resourceVersion);
            _mainManifests.Add(curMainManifest = downloaded);
        }
        else
            Log("[Addressable]从服务器获取资源清单文件失败，继续使用本地版本");
    }

    private bool IsUsable(MainManifest downloaded)
    {
        var subject = $"[Addressable]从服务器获取到的版本为{downloaded.resourceVersion}的资源清单文件";
        if (!downloaded.FitsEngine)
            Log($"{subject}，Engine版本{downloaded.engineVersion}和应用Engine版本{Device.EngineVersion}不一致，不能使用服务器版本");
        else if (!downloaded.FitsApp)
            Log($"{subject}，应用版本{downloaded.appVersion}和应用版本{Device.AppVersion}不一致，不能使用服务器版本");
        else
            return CheckTree(downloaded, "服务器") == true;
        return false;
    }
}
