using System.Collections;

namespace Shell.Assets;

/// <summary>Reads one groups manifest: the package's, or the zipped one of a resource version on the server.</summary>
public sealed class MainManifestRequest : FileRequest
{
    private const long SpaceNeeded = 10 * Constants.MB;

    public MainManifest? result;

    private readonly Pattern _pattern;

    private MainManifestRequest(AddressableSystem system, string fileName, Pattern pattern)
        : base(system, fileName, LocalFiles.PathOf(fileName)) => _pattern = pattern;

    /// <summary>Where the manifest comes from.</summary>
    public enum Pattern
    {
        StreamingAssets,
        Server,
    }

    public static MainManifestRequest FromPackage(AddressableSystem system) =>
        new(system, Constants.MAIN_MANIFEST_NAME, Pattern.StreamingAssets)
        {
            packUrl = Constants.PackDomain + Constants.MAIN_MANIFEST_NAME,
        };

    public static MainManifestRequest FromServer(AddressableSystem system, string version) =>
        new(system, Constants.MAIN_MANIFEST_ZIP_NAME, Pattern.Server)
        {
            address = $"{Constants.FolderAddress}/{version}/{Constants.MAIN_MANIFEST_ZIP_NAME}",
        };

    public override IEnumerator SendRequest() =>
        _pattern == Pattern.Server ? CheckDomainAndNetworkThenCreateDownloader() : ReadFromPackage();

    public override void Failed(EErrorCode code) => EndInFailure(code, $"[Addressable]加载清单文件失败，{code}");

    /// <summary>The archive's manifest replaces the saved one before it is checked; the launch saves its choice again.</summary>
    public override void OnDownloadSucceed()
    {
        var manifestPath = MainManifest.GetMainManifestSavePath();
        try
        {
            File.Delete(manifestPath);
            ZipHelper.UnzipFile(localPath, Constants.LocalFolderPath + "/");
            Log($"[Addressable]解压二进制文件{localPath}到{manifestPath}");
            result = MainManifest.FromBytes(File.ReadAllBytes(manifestPath));
        }
        catch (Exception error)
        {
            system.LogError($"[Addressable]加载服务器资源清单文件失败：{localPath}，错误为：{error}");
            OnDownloadFailed(EErrorCode.NetProblem);
            return;
        }

        Log("[Addressable]加载服务器资源清单文件成功：" + manifestPath);
        Succeed();
    }

    public override void OnDownloadFailed(EErrorCode code) =>
        EndInFailure(code, $"[Addressable]下载服务器资源清单文件失败：{downloader?.Url ?? address} -> {localPath}");

    private IEnumerator ReadFromPackage()
    {
        if (!AddressableHelper.RequireSpace(SpaceNeeded))
        {
            Failed(EErrorCode.DiskFull);
            yield break;
        }

        Log("[Addressable][Android]开始从安装包加载资源清单：" + packUrl);
        using var request = WebRequest.Get(packUrl).Send();
        if (!request.IsDone)
            yield return request;
        if ((request.Succeeded ? TryRead(request.Data) : request.Error) is { } problem)
        {
            Log($"[Addressable][Android]从安装包加载资源清单失败：{packUrl}，错误为：{problem}");
            Failed(EErrorCode.FileLost);
        }
        else
        {
            Log("[Addressable][Android]从安装包加载资源清单成功：" + packUrl);
            Succeed();
        }
    }

    private string? TryRead(byte[] bytes)
    {
        try
        {
            result = MainManifest.FromBytes(bytes);
            return null;
        }
        catch (Exception error) when (error is IOException or FormatException)
        {
            return error.ToString();
        }
    }
}
