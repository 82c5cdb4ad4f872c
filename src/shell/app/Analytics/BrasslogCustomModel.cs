namespace AOTModules.FrameworkScripts.Brasslog;

/// <summary>Adds the game's own values to the analytics: its configuration version, its resource version and the level.</summary>
public sealed class BrasslogCustomModel : AbstractModel, IBrasslogCustomModel
{
    private const int ConfVersionDigits = 4;

    public Dictionary<string, Func<string?>?[]> BuiltInEventExtraParam { get; } = [];

    // The game replaces the level's provider once it is loaded.
    public void CollectEventParamCustomDelegates() => this.SendEvent(new BrasslogCustomizeEvent(
        EnumBrasslogCustomizeType.EventParam,
        new()
        {
            ["$conf_version"] = GetConfVersion,
            ["res_version"] = AddressableHelper.GetLastValidResourceVersion,
            ["level"] = () => 0,
        }));

    public void CollectEventPropsCustomDelegates() => this.SendEvent(new BrasslogCustomizeEvent(
        EnumBrasslogCustomizeType.EventProps,
        new() { ["group_conf_version"] = GetConfVersion, ["res_version"] = AddressableHelper.GetLastValidResourceVersion }));

    public BrasslogEvent GetCustomBackgroundEvent(double totalSeconds)
    {
        var extras = BuiltInEventExtraParam.GetValueOrDefault(BrasslogActionDefine.Background) ?? [];
        return new BrasslogBackgroundEvent([totalSeconds, .. extras.Select(provider => provider?.Invoke())]);
    }

    /// <summary>The digits of the app's version, plus the number of the player's test group: 1.2.3 in group C is 1232.</summary>
    public string GetConfVersion()
    {
        var digits = Device.AppVersion.Replace(".", "").PadRight(ConfVersionDigits, '0');
        return Enum.TryParse<ABGroup.ABTestGroup>(this.GetUtility<FilePrefs>().GetString("saved_ab_group"), out var group)
            ? $"{long.Parse(digits) + Math.Max((int)group, 0)}"
            : digits;
    }
}
