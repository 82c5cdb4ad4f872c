namespace AOTModules.FrameworkScripts.Brasslog.Events;

/// <summary>Sends the game's analytics events.</summary>
public static class GameAnalytics
{
    /// <summary>Use this and not <c>SendEvent</c>, which files an event under its own class, where nobody listens.</summary>
    public static void Report(this IArchitectureUser sender, BrasslogEvent analyticsEvent) => sender.SendEvent(analyticsEvent);
}

/// <summary>An analytics event of the game itself. Its sender chooses the values.</summary>
public abstract class BrasslogGameEvent(string action, object?[] values)
    : BrasslogEvent(action, EnumEventPriority.Normal, values);

/// <summary>The player was told that more recipes are coming.</summary>
public sealed class BrasslogComingSoonEvent(params object?[] values) : BrasslogGameEvent("comingSoon", values);

/// <summary>A daily reward was offered or claimed.</summary>
public sealed class BrasslogDailyRewardEvent(params object?[] values) : BrasslogGameEvent("dailyReward", values);

/// <summary>A resource was gained.</summary>
public sealed class BrasslogGetResourceEvent(params object?[] values) : BrasslogGameEvent("getResource", values);

/// <summary>The player did something in or around a level.</summary>
public sealed class BrasslogLevelActEvent(params object?[] values) : BrasslogGameEvent("levelAct", values);

/// <summary>A level ended.</summary>
public sealed class BrasslogLevelEndEvent(params object?[] values) : BrasslogGameEvent("levelEnd", values);

/// <summary>A level started.</summary>
public sealed class BrasslogLevelStartEvent(params object?[] values) : BrasslogGameEvent("levelStart", values);

/// <summary>A scene finished loading.</summary>
public sealed class BrasslogLoadingEvent(params object?[] values) : BrasslogGameEvent("loading", values);

/// <summary>A button of the main page was pressed.</summary>
public sealed class BrasslogMainButtonEvent(params object?[] values) : BrasslogGameEvent("mainButton", values);

/// <summary>A tutorial hint began or was followed.</summary>
public sealed class BrasslogNewGuideEvent(params object?[] values) : BrasslogGameEvent("newGuide", values);

/// <summary>A setting was changed.</summary>
public sealed class BrasslogSettingEvent(params object?[] values) : BrasslogGameEvent("setting", values);

/// <summary>A star box was reached or claimed.</summary>
public sealed class BrasslogStarRewardEvent(params object?[] values) : BrasslogGameEvent("starReward", values);

/// <summary>A stage of a level ended.</summary>
public sealed class BrasslogStepEndEvent(params object?[] values) : BrasslogGameEvent("stepEnd", values);

/// <summary>A stage of a level began.</summary>
public sealed class BrasslogStepStartEvent(params object?[] values) : BrasslogGameEvent("stepStart", values);

/// <summary>Something happened in the store.</summary>
public sealed class BrasslogStoreEvent(params object?[] values) : BrasslogGameEvent("store", values);

/// <summary>A resource was spent.</summary>
public sealed class BrasslogUseResourceEvent(params object?[] values) : BrasslogGameEvent("useResource", values);

/// <summary>The player was put into a test group.</summary>
public sealed class BrasslogGetGroupEvent(params object?[] values) : BrasslogGameEvent("getGroup", values);
