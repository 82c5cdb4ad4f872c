using System.Text.Json.Nodes;
using static KORVEL.Brasslog.Runtime.BrasslogUserPropertyDefine;

namespace KORVEL.Brasslog.Runtime;

/// <summary>A batch of events in an envelope that says whose they are: the body of one post, or one file.</summary>
public sealed partial class BrasslogMessage
{
    private const string UidKey = BrasslogUserPropertyDefine.Uid;

    private static string _lastUid = "";

    public readonly List<BrasslogEvent> Events = [];
    public bool IsHighPriority;

    private readonly System.Collections.Generic.OrderedDictionary<string, string> _userProperties = new()
    {
        [UidKey] = "",
        [Client] = "",
        [Timezone] = "",
        [FbId] = "",
        [AdjustId] = "",
    };

    private readonly System.Collections.Generic.OrderedDictionary<string, object?> _extraProperties = [];
    private string _jsonString = "";
    private bool _isSetUid;

    public string Uid => _userProperties[UidKey];

    private static BrasslogSettings Settings => BrasslogSettings.Instance;

    public void Initialize()
    {
        if (_userProperties[Client] == "")
            _userProperties[Client] = ZRNative.Instance.GetChannelName() == "AMAZON" ? "Amazon" : "Android";
        _userProperties[Timezone] = GetLocalTimeZone();
        _userProperties[FbId] = Settings.socialId;
        _userProperties[AdjustId] = Settings.androidAdjustId;
        if (_extraProperties.Count == 0) BrasslogMessageCustomDelegate.Instance.Fill(_extraProperties);
    }

    /// <summary>Fetches the user id, until there is a valid one.</summary>
    public void SetUid()
    {
        if (_isSetUid) return;
        var provider = BrassnoteMessageUserPropertyDelegate.Instance.GetDelegate(UidKey);
        _userProperties[UidKey] = provider is null ? ZRNative.Instance.GetDeviceUID() : provider()?.ToString() ?? "";
        _isSetUid = BrasslogSystem.IsUidValid(Uid);
        if (!_isSetUid || Uid == _lastUid) return;

        _lastUid = Uid;
        if (!Settings.logEnable) return;
        var wasLogging = Log.Enabled;
        Log.Enabled = true;
        Log.Info($"==========> 当前BL消息使用的UID:{Uid} <==========");
        Log.Enabled = wasLogging;
    }

    /// <summary>Empties the batch; the user stays.</summary>
    public void Reset()
    {
        _jsonString = "";
        Events.Clear();
        _extraProperties.Clear();
    }

    public void CopyFrom(BrasslogMessage other)
    {
        IsHighPriority = other.IsHighPriority;
        Events.AddRange(other.Events);
    }

    /// <summary>The body of the post, fixed from the first call until <see cref="Reset"/>.</summary>
    public string ToJson()
    {
        if (_jsonString != "") return _jsonString;
        var json = new JsonObject().AddAll(_userProperties.Where(IsSent)).AddAll(_extraProperties);
        // Copied, because a JSON object has one parent and an event may travel in two messages.
        var events = Events.Where(BrasslogSystem.ValidateEvent).Select(e => e.ToJsonObject().DeepClone());
        json.Add("$events", new JsonArray([.. events]));
        return _jsonString = json.Compact();
    }

    /// <summary>The events' names and numbers, for the log.</summary>
    internal string EventList(string separator = " ", string ending = ",") =>
        string.Concat(Events.Select(e => $"<color=#FFFFEE>{e.ActionName}{separator}{e.Seq}</color>{ending}"));

    private static bool IsSent(KeyValuePair<string, string> property) =>
        property.Key is UidKey or Client or Timezone || (Settings.useSdk && property.Value != "");

    private static string GetLocalTimeZone()
    {
        var offset = Clock.Provider.GetLocalNow().Offset;
        return $"GMT{(offset.Hours < 0 ? '-' : '+')}{offset:hh\\:mm}";
    }
}

/// <summary>The names of the envelope's members.</summary>
public static class BrasslogUserPropertyDefine
{
    public const string Uid = "$uid";
    public const string Client = "$client";
    public const string Timezone = "$timezone";
    public const string FbId = "$fb_id";
    public const string AdjustId = "$adjust_id";
}
