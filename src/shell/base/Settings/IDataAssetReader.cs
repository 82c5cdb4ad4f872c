namespace Shell.Base;

/// <summary>Static access to one settings asset, for which a sub-game may ship a replacement.</summary>
public abstract class IDataAssetReader<TReader, TAsset>
    where TReader : IDataAssetReader<TReader, TAsset>, new() where TAsset : Asset, new()
{
    private const string OverrideFile = "settingasset.json";

    private static readonly TReader Reader = new();
    private static TAsset? _asset;

    static IDataAssetReader() => FrameLoop.Resetting += () => _asset = null;

    /// <summary>Null, with an error in the log, only when the application was shipped without the asset.</summary>
    public static TAsset DataAsset
    {
        get
        {
            _asset = _asset.OrNull()
                ?? BuiltInSettings.Load<TAsset>(Reader.SubGameDataAssetAssetNameInResources())
                ?? BuiltInSettings.Load<TAsset>(Reader.DataAssetAssetNameInResources());
            if (_asset is null)
                Log.Error("Resources 资源目录中无法找到 配置文件 -> " + Reader.DataAssetAssetNameInResources());
            return _asset!;
        }
    }

    /// <summary>Lets a file beside the packaged content change fields of the loaded asset.</summary>
    public static void ResetToStreamingAssetJson()
    {
        if (_asset.Exists() && FileHelper.ReadStreamingAssetsFileAllText(OverrideFile) is { Length: > 0 } json)
            BuiltInSettings.Overwrite(_asset, json);
    }

    protected abstract string DataAssetAssetNameInResources();

    protected abstract string SubGameDataAssetAssetNameInResources();
}
