namespace KORVEL.Brasslog.Runtime;

/// <summary>Which registry a provider goes into.</summary>
public enum EnumBrasslogCustomizeType { EventParam, EventProps, MessageParam, MessageUserProperty }

/// <summary>Asks the analytics client to add or replace providers.</summary>
public readonly record struct BrasslogCustomizeEvent(
    EnumBrasslogCustomizeType CustomizeType, Dictionary<string, Func<object?>?> ValueSetters);

/// <summary>How a game adds its own values to the analytics, and its own login and background events.</summary>
public interface IBrasslogCustomModel : IModel
{
    /// <summary>Further parameters of the built-in events, by action name.</summary>
    Dictionary<string, Func<string?>?[]>? BuiltInEventExtraParam { get; }

    void CustomizeBrasslogSettingAsset() { }
    void CollectEventParamCustomDelegates() { }
    void CollectEventPropsCustomDelegates() { }
    void CollectMessageParamCustomDelegates() { }
    void CollectMessageUserPropertyCustomDelegates() { }

    void SetEventParamCustomDelegate(string name, Func<object?> provider) =>
        Customize(EnumBrasslogCustomizeType.EventParam, name, provider);

    void SetEventPropsCustomDelegate(string name, Func<object?> provider) =>
        Customize(EnumBrasslogCustomizeType.EventProps, name, provider);

    void SetMessageParamCustomDelegate(string name, Func<object?> provider) =>
        Customize(EnumBrasslogCustomizeType.MessageParam, name, provider);

    void SetMessageUserPropertyDelegate(string name, Func<object?> provider) =>
        Customize(EnumBrasslogCustomizeType.MessageUserProperty, name, provider);

    BrasslogEvent GetCustomLoginEvent() => new BrasslogLoginEvent();

    BrasslogEvent GetCustomBackgroundEvent(double totalSeconds) => new BrasslogBackgroundEvent(totalSeconds);

    void SetCustomBackgroundEventParameter(string actionName, Func<string?>?[] providers) =>
        BuiltInEventExtraParam?[actionName] = providers;

    private void Customize(EnumBrasslogCustomizeType kind, string name, Func<object?> provider) =>
        this.SendEvent(new BrasslogCustomizeEvent(kind, new() { [name] = provider }));
}
