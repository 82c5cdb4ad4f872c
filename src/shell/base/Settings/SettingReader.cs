namespace Shell.Base;

/// <summary>The way to the application's settings: <c>SettingReader.DataAsset</c>.</summary>
public sealed class SettingReader : IDataAssetReader<SettingReader, SettingAsset>
{
    protected override string DataAssetAssetNameInResources() => "SettingAsset";

    protected override string SubGameDataAssetAssetNameInResources() => "SubGameSettingAsset";
}
