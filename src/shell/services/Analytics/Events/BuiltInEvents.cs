using static KORVEL.BrasslogEvent.EnumEventPriority;

namespace KORVEL.Brasslog.Runtime;

/// <summary>A batch file could not be written; v1 is the error.</summary>
public sealed class BrasslogArchiveExceptionEvent(params object?[] args)
    : BrasslogEvent(BrasslogActionDefine.ArchiveException, High, args);

/// <summary>The game went to the background; v1 is the length of the session in seconds.</summary>
public sealed class BrasslogBackgroundEvent(params object?[] args) : BrasslogEvent(BrasslogActionDefine.Background, High, args);

/// <summary>Leaves this user out of the statistics.</summary>
public sealed class BrasslogDamnItEvent(params object?[] args) : BrasslogEvent(BrasslogActionDefine.DamnIt, High, args);

/// <summary>A session opened.</summary>
public sealed class BrasslogLoginEvent(params object?[] args) : BrasslogEvent(BrasslogActionDefine.Login, High, args);

/// <summary>A session closed; v1 is its length in whole seconds, v2 its index.</summary>
public sealed class BrasslogSessionEvent(params object?[] args) : BrasslogEvent(BrasslogActionDefine.Session, High, args);

/// <summary>Sets profile values that the user does not have yet.</summary>
public sealed class BrasslogSetProfileOnceEvent(params object?[] args)
    : BrasslogEvent(BrasslogActionDefine.SetProfileOnce, Normal, args);

/// <summary>Counts this user in the statistics again.</summary>
public sealed class BrasslogUnDamnItEvent : BrasslogProfileEvent
{
    public BrasslogUnDamnItEvent(params object?[] args) : base(args) =>
        (ActionName, Priority) = (BrasslogActionDefine.SetProfile, High);

    protected override void InitProps(object?[] args) => Props["$excluded"] = false;
}

/// <summary>A step of the asset layer's update; v1 is the step's code.</summary>
public sealed class BrasslogHotUpdateEvent(params object?[] args) : BrasslogEvent(BrasslogActionDefine.HotUpdate, Normal, args)
{
    private const string VersionUpdatedStep = "4";
    private const string ResourceVersion = "res_version";

    protected override void InitProps(object?[] args)
    {
        if (Text(args.FirstOrDefault()) != VersionUpdatedStep) return;
        if (BrasslogEventPropsCustomDelegate.Instance.GetDelegate(ResourceVersion) is { } version)
            Props[ResourceVersion] = version();
    }
}
