namespace Shell.App;

/// <summary>Where the install-attribution service is reached, and under which key.</summary>
public sealed record AttributionSettings(string DeveloperKey = "", string AppId = "", string HostPrefix = "", string Host = "");

/// <summary>Hears what the attribution service has learnt about how the game was installed or opened.</summary>
public interface IConversionListener
{
    void OnConversionDataReceived(string data);

    void OnConversionDataFailed(string error);

    void OnOpenAttributionReceived(string data);

    void OnOpenAttributionFailed(string error);
}

/// <summary>The install-attribution service. This one only logs; a platform that has the real thing overrides it.</summary>
public class AttributionService
{
    public static AttributionService Current { get; set; } = new();

    public virtual AttributionSettings Settings => new();

    public virtual void Start(IConversionListener? listener) => Write("started");

    public virtual void StartAdRevenue() => Write("ad revenue started");

    public virtual void Send(string eventName) => Write(eventName);

    public virtual void Write(string text) => Log.Info($"[Attribution] {text}");
}
