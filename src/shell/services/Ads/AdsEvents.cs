namespace KORVEL.EngineAd.Runtime;

/// <summary>An interstitial has covered the game.</summary>
public readonly record struct InterstitialStartEvent(string Source);

/// <summary>An interstitial is over, or was refused.</summary>
public readonly record struct InterstitialCloseEvent(string Source, bool IsFullyPlayed, AdsSystem.AdsFailReason FailReason);

/// <summary>A rewarded video has covered the game.</summary>
public readonly record struct RewardedVideoStartEvent(string Source);

/// <summary>A video is over, or was refused. Grant the reward if it was fully played and the source is your key.</summary>
public readonly record struct RewardedVideoCloseEvent(string Source, bool IsFullyPlayed, AdsSystem.AdsFailReason FailReason);
