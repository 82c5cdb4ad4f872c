namespace Shell.Base;

/// <summary>Static access to one settings asset, for which a sub-game may ship a replacement.</summary>
public abstract class IDataAssetReader<TReader, TAsset>
    where TReader : IDataAssetReader<TReader, TAsset>, new() where TAsset : Asset, new()
{
    private const string OverrideFile = "settingasset.json";

    private static readonly TReader s_reader = new();
    private static TAsset? s_asset;

    static IDataAssetReader() => FrameLoop.Resetting += () => s_asset = null;

    /// <summary>Null, with an error in the log, only when the application was shipped without the asset.</summary>
    public static TAsset DataAsset
    {
        get
        {
            s_asset = s_asset.OrNull()
                ?? BuiltInSettings.Load<TAsset>(s_reader.SubGameDataAssetAssetNameInResources())
                ?? BuiltInSettings.Load<TAsset>(s_reader.DataAssetAssetNameInResources());
            if (s_asset is null)
                Log.Error("Resources 资源目录中无法找到 配置文件 -> " + s_reader.DataAssetAssetNameInResources());
            return s_asset!;
        }
    }

    /// <summary>Lets a file beside the packaged content change fields of the loaded asset.</summary>
    public static void ResetToStreamingAssetJson()
    {
        if (s_asset.Exists() && FileHelper.ReadStreamingAssetsFileAllText(OverrideFile) is { Length: > 0 } json)
            BuiltInSettings.Overwrite(s_asset, json);
    }

    protected abstract string DataAssetAssetNameInResources();

    protected abstract string SubGameDataAssetAssetNameInResources();
}
