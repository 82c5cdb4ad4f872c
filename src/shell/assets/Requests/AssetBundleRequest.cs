using System.Collections;
using VirtualTree;

namespace Shell.Assets;

/// <summary>The request for one version of one bundle group: copied from the package if it is there, else downloaded.</summary>
public sealed class AssetBundleRequest : FileRequest
{
    public readonly GroupManifest manifest;

    public AssetBundleRequest(AddressableSystem system, MainManifest mainManifest, GroupManifest group, bool allowDownload)
        : base(system, group.FileName, AssetBundleUtility.GetSavePath(group))
    {
        manifest = group;
        this.allowDownload = allowDownload;
        packUrl = Constants.PackDomain + fileName;
        address = $"{Constants.FolderAddress}/{mainManifest.resourceVersion}/{fileName}";
        totalByteCount = group.size;
    }

    public override IEnumerator SendRequest()
    {
        if (!AssetBundleUtility.IsNeedRequest(manifest))
        {
            Complete();
            yield break;
        }

        Log("[Addressable]无法同步加载，开始异步请求AB包：" + fileName);
        if (totalByteCount > 0 && !AddressableHelper.RequireSpace(totalByteCount))
            Failed(EErrorCode.DiskFull);
        else if (manifest.embedded)
            yield return CopyFromPackage();

        if (isCompleted)
            yield break;
        if (allowDownload)
            system.behaviour.StartRoutine(CheckDomainAndNetworkThenCreateDownloader());
        else
            Failed(EErrorCode.FileLost);
    }

    public override bool Accepts(string path) => BundleFile.CrcOf(path) == manifest.crc;

    public override void Failed(EErrorCode code) => EndInFailure(code, $"[Addressable]加载AB包失败：{fileName} {code}");

    public override void OnDownloadSucceed()
    {
        Log($"[Addressable]下载AB包成功：{downloader?.Url} -> {localPath}");
        Complete();
    }

    public override void OnDownloadFailed(EErrorCode code) =>
        EndInFailure(code, "[Addressable]下载AB包失败：" + fileName, canceled: true);

    private IEnumerator CopyFromPackage()
    {
        using var request = WebRequest.Get(packUrl).Send();
        if (!request.IsDone)
            yield return request;
        if (!request.Succeeded)
            Log($"[Addressable][Android]从StreamingAssets获取AB包失败：{packUrl}，失败原因为：{request.Error}");
        else if (LocalFiles.Attempt(() => File.WriteAllBytes(localPath, request.Data)) is { } error)
            Log($"[Addressable][Android]转移AB包失败：{packUrl} -> {localPath}，失败原因为：{error}");
        else
        {
            Log($"[Addressable][Android]转移AB包成功：{packUrl} -> {localPath}");
            Complete();
        }
    }

    private void Complete()
    {
        Progress(totalByteCount);
        Succeed();
    }
}
