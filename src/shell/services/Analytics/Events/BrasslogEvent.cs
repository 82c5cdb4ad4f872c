/*
 * Builds one analytics record and turns it into JSON. A constructor with arguments runs Init,
 * which fills the parameters, stamps the shared properties, asks the registered providers for
 * extra ones and lets a subclass add its "$props". Action name and priority are set only after
 * Init has finished. ToJsonObject then flattens the dictionaries into one object and keeps it, so
 * an event must be complete before it is first converted.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using ValueMap = System.Collections.Generic.OrderedDictionary<string, object?>;

namespace KORVEL;

/// <summary>One analytics record: an action with its time stamp, positional parameters v1 to vN and further properties.</summary>
public class BrasslogEvent
{
    public enum EnumEventPriority { Normal, High }

    public readonly ValueMap Properties = [];
    public readonly System.Collections.Generic.OrderedDictionary<string, string> Parameters = [];
    public readonly ValueMap ExtraProperties = [];
    public readonly ValueMap Props = [];

    /// <summary>
    /// Holds the result of the first ToJsonObject call; later changes to the dictionaries do not
    /// reach it.
    /// </summary>
    private JsonObject? _jObject;

    /// <summary>A blank event, to be filled from a batch file.</summary>
    public BrasslogEvent() { }

    public BrasslogEvent(params object?[] args) => Init(args);

    protected BrasslogEvent(string action, EnumEventPriority priority, object?[] args) : this(args)
    {
        // Replaces the empty name that Init stored, so InitParameters and InitProps cannot yet
        // read the real action or priority.
        ActionName = action;
        Priority = priority;
    }

    public EnumEventPriority Priority { get; set; }

    public string ActionName
    {
        get => Text(Properties.GetValueOrDefault(BrasslogEventPropertyDefine.Action));
        protected set => Properties[BrasslogEventPropertyDefine.Action] = value;
    }

    internal object? Seq => Properties.GetValueOrDefault(BrasslogEventPropertyDefine.Seq);

    public static string GetDefaultConfVersion() => BrasslogParamUtil.GetDefaultConfVersion();

    /// <summary>The JSON form, fixed at the first call.</summary>
    public JsonObject ToJsonObject()
    {
        if (_jObject is not null) return _jObject;
        // All three sets share one level, so an extra property called "$time" or "v1" collides
        // with a stamped name and Add throws.
        var json = new JsonObject().AddAll(Properties).AddAll(ExtraProperties).AddAll(Parameters);
        if (Props.Count > 0) json.Add("$props", new JsonObject().AddAll(Props));
        return _jObject = json;
    }

    public override bool Equals(object? obj) =>
        obj is BrasslogEvent other && Priority == other.Priority
        && Same(Properties, other.Properties) && Same(Parameters, other.Parameters)
        && Same(ExtraProperties, other.ExtraProperties) && Same(Props, other.Props);

    /// <summary>
    /// Equal events agree on these three values, so their hashes match. Changing one of them while
    /// the event is a dictionary key makes it unfindable.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(Priority, ActionName, Seq);

    public static bool operator ==(BrasslogEvent? left, BrasslogEvent? right) => Equals(left, right);

    public static bool operator !=(BrasslogEvent? left, BrasslogEvent? right) => !Equals(left, right);

    protected void Init(object?[] args)
    {
        InitParameters(args);
        // Reserves the first place in the ordered dictionary; the later assignment of the real
        // name keeps that place.
        ActionName = "";
        Properties[BrasslogEventPropertyDefine.Time] = BrasslogParamUtil.GetTime();
        // Each event built with arguments uses up a sequence number and saves the preferences,
        // even if it is never sent.
        Properties[BrasslogEventPropertyDefine.Seq] = BrasslogParamUtil.GetSeq();
        Properties[BrasslogEventPropertyDefine.NetworkType] = BrasslogParamUtil.GetNetworkType();
        Properties[BrasslogEventPropertyDefine.AppVersion] = Device.AppVersion;
        BrasslogEventParamCustomDelegate.Instance.Fill(ExtraProperties);
        InitProps(args);
    }

    /// <summary>
    /// Called from the base constructor, before a subclass's constructor body runs, so overrides
    /// may rely only on args. The same holds for InitProps.
    /// </summary>
    protected virtual void InitParameters(object?[] args)
    {
        // Numbering starts at 1 and null becomes an empty text: the arguments 12.5 and null give
        // v1 "12.5" and v2 "".
        for (var i = 0; i < args.Length; i++) Parameters[$"v{i + 1}"] = Text(args[i]);
    }

    protected virtual void InitProps(object?[] args) { }

    protected static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>
    /// Equal counts plus a match for each left entry make the sets equal whatever their order.
    /// Values must agree in type too: a boxed int 5 differs from a long 5.
    /// </summary>
    private static bool Same<T>(IDictionary<string, T> left, IDictionary<string, T> right) =>
        left.Count == right.Count && left.All(entry => right.TryGetValue(entry.Key, out var value) && Equals(entry.Value, value));
}

/// <summary>An event without positional parameters.</summary>
public class BrasslogProfileEvent(params object?[] args) : BrasslogEvent(args)
{
    protected override void InitParameters(object?[] args) { }
}

/// <summary>Hands an event to the analytics client through the architecture.</summary>
public readonly record struct SyncBrasslogDataEvent(BrasslogEvent Event);

/// <summary>The names of the properties that every event is stamped with.</summary>
public static class BrasslogEventPropertyDefine
{
    public const string Action = "$action";
    public const string Time = "$time";
    public const string Seq = "$seq";
    public const string NetworkType = "$network_type";
    public const string AppVersion = "$app_version";
}
