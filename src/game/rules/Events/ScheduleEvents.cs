namespace Game.Rules;

/// <summary>The once-a-second tick, with the local time in whole seconds.</summary>
public readonly record struct SecondRefreshEvent(int SecondTime);

/// <summary>The local day with this number has begun.</summary>
public readonly record struct DailyRefreshEvent(int Date);

/// <summary>Yesterday's reward claims were cleared.</summary>
public readonly record struct ResetDailyRewardsEvent;
