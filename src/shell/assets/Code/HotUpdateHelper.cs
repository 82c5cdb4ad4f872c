using System.Collections;
using System.Reflection;
using System.Text;
using System.Text.Json;
using KORVEL.Addressable;

namespace Shell.Assets;

/// <summary>
/// Loads the updatable assemblies: signed ones from their bundle group if there is one, else those in the
/// package.
/// </summary>
public static class HotUpdateHelper
{
    private const string GroupFailed = "[HotUpdate]加载Patch程序集AB包出错，错误为：";

    public static IEnumerator LoadPatchDll(Action<EErrorCode> onFinished, Action<float>? onProgress)
    {
        var code = EErrorCode.None;
        if (AddressableHelper.IsUsingAssetBundle)
        {
            var infos = new Dictionary<string, PatchDllInfo>();
            yield return ReadPackagedFiles(infos);
            if (infos.Count == 0 || infos.Values.Any(info => info.originalMetaVersinFileBytes is null))
                code = EErrorCode.PatchPackedDataLoadFailed;
            else if (AddressableHelper.ContainsManifest(Constants.PATCH_ASSEMBLIES_GROUP_NAME))
                yield return ReadUpdatedFiles(infos.Values, result => code = result, onProgress);
            if (code == EErrorCode.None && LoadPatchAssembly(infos.Values) != 0)
                code = EErrorCode.PatchToAssemblyFailed;
        }

        onFinished(code);
    }

    /// <summary>Calls back only on success.</summary>
    public static IEnumerator ReadFileBytesFromStreamingAssets(string fullPath, Action<string, byte[]> onFinished)
    {
        var url = fullPath.ToURL();
        Log.Info("[HotUpdate] 安卓平台下加载：" + url);
        using var request = WebRequest.Get(url).Send();
        if (!request.IsDone)
            yield return request;
        if (request.Succeeded)
            onFinished(fullPath, request.Data);
        else
            Log.Error($"[HotUpdate] 安卓平台下加载失败：{url} {request.Result}  {request.Error}");
    }

    public static DllManifest? LoadManifest(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json.TrimStart('\uFEFF'));
            var names = document.RootElement.GetProperty(nameof(DllManifest.patchAssemblyNames));
            return new DllManifest([.. names.EnumerateArray().Select(name => name.ToString())]);
        }
        catch (Exception error)
        {
            Log.Error($"{error}\n{json}");
            return null;
        }
    }

    /// <summary>0 when every assembly loaded. A refusal ends the loading; an exception fails it but lets it go on.</summary>
    public static int LoadPatchAssembly(IReadOnlyCollection<PatchDllInfo> infos)
    {
        Log.Info($"[HotUpdate] Patch Start Load: {infos.Count}");
        var outcome = CodeLoadResult.Loaded;
        foreach (var info in infos)
        {
            try
            {
                var result = info is { currentDllBytes: { } code, currentMetaVersionFileBytes: not null }
                    ? HotUpdateRuntime.LoadFromBytes(info.assName, code)
                    : HotUpdateRuntime.LoadAsBuilt(info.assName);
                if (result != CodeLoadResult.Loaded)
                {
                    Log.Error($"LoadPatchAssembly {info.assName} failed, err={result}");
                    return (int)result;
                }

                Log.Info($"LoadPatchAssembly {info.assName} OK");
            }
            catch (Exception error)
            {
                Log.Error($"LoadPatchAssembly {info.assName} failed, err={error}");
                outcome = CodeLoadResult.Threw;
            }
        }

        return (int)outcome;
    }

    /// <summary>None: no record is kept of what was loaded.</summary>
    public static Assembly[]? GetAllPatchAssemblies() => null;

    /// <inheritdoc cref="GetAllPatchAssemblies"/>
    public static Type? GetTypeFromPatch(string typeName) => null;

    /// <summary>Looks among the assemblies of the process, in development mode only.</summary>
    public static bool TryGetAssemblyByName(string name, out Assembly? assembly)
    {
        assembly = AddressableHelper.IsUsingAssetBundle
            ? null
            : Array.Find(AppDomain.CurrentDomain.GetAssemblies(), candidate => candidate.GetName().Name == name);
        return assembly is not null;
    }

    private static IEnumerator ReadPackagedFiles(Dictionary<string, PatchDllInfo> infos)
    {
        var folder = $"{Constants.StreamingAssetsPath}/{Constants.PATCH_DLLS_FOLDER_NAME}";
        DllManifest? manifest = null;
        yield return ReadFileBytesFromStreamingAssets(
            $"{folder}/{Constants.DLL_MANIFEST_FILE}", (_, bytes) => manifest = LoadManifest(Encoding.UTF8.GetString(bytes)));
        if (manifest is not { patchAssemblyNames: [_, ..] names })
        {
            Log.Error("[HotUpdate] AOT程序集清单文件加载失败，请查看错误日志");
            yield break;
        }

        Log.Info($"[HotUpdate] Patch程序集个数：{names.Length}");
        foreach (var name in names)
        {
            var info = infos[name] = new PatchDllInfo(name);
            yield return ReadFileBytesFromStreamingAssets($"{folder}/{name}{Constants.META_VERSION_EXTENSION}", (_, bytes) =>
            {
                Log.Info("[HotUpdate] 从StreamingAssets获取Meta Version文件: " + name);
                info.originalMetaVersinFileBytes = bytes;
            });
        }
    }

    private static IEnumerator ReadUpdatedFiles(
        IEnumerable<PatchDllInfo> infos, Action<EErrorCode> onFinished, Action<float>? onProgress)
    {
        var code = EErrorCode.None;
        yield return AddressableHelper.MainManifest!.ConfirmAndOpen(
            allowDownload: true,
            [.. AddressableHelper.GroupsNamed(Constants.PATCH_ASSEMBLIES_GROUP_NAME)],
            result => code = result,
            LaunchProgress.AsFraction(fraction => onProgress?.Invoke(fraction)));
        if (code != EErrorCode.None)
            Log.Error(GroupFailed + code);
        else if (infos.Select(TakeUpdatedFiles).FirstOrDefault(problem => problem is not null) is { } problem)
        {
            Log.Error(GroupFailed + problem);
            code = EErrorCode.PatchUpdateDataLoadFailed;
        }

        onFinished(code);
    }

    /// <summary>Gives the reason when the group has no code for this assembly that may be run.</summary>
    private static string? TakeUpdatedFiles(PatchDllInfo info)
    {
        var bundle = AddressableHelper.LoadAssetBundle(Constants.PATCH_ASSEMBLIES_GROUP_NAME).FirstOrDefault();
        var stem = $"{Constants.PATCH_FILES_DIR}/{info.assName}";
        if (bundle?.Load<RawAsset>(stem + Constants.DLL_BYTES_EXTENSION) is not { Bytes: var code }
            || bundle.Load<RawAsset>(stem + Constants.META_VERSION_EXTENSION) is not { Bytes: var signature })
            return "从AB包中获取文件失败";
        if (!CodeSignature.Verify(code, info.originalMetaVersinFileBytes!, signature, Constants.Setting.codePublicKey))
            return $"the signature of {info.assName} is not valid";
        (info.currentDllBytes, info.currentMetaVersionFileBytes) = (code, signature);
        return null;
    }

    /// <summary>The package's list of updatable assemblies, in load order.</summary>
    public sealed record DllManifest(string[] patchAssemblyNames);

    /// <summary>
    /// The files of one updatable assembly. The current ones are set only once their signature has been checked.
    /// </summary>
    public sealed record PatchDllInfo(string assName)
    {
        public byte[]? originalMetaVersinFileBytes;
        public byte[]? currentDllBytes;
        public byte[]? currentMetaVersionFileBytes;
    }
}
