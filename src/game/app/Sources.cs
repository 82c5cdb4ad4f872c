namespace Game.App;

/// <summary>Why a resource was gained. Analytics report the member's name.</summary>
public enum GetSource
{
    AddResource = 1,
    Init = 2,
    AutoRestore = 3,
    AdGetHeart = 4,
    DailyTaskReward = 5,
    DailyReward = 7,
    AdDailyReward = 8,
    LevelRewards = 9,
    NewbieGift = 10,
    CoinBuy = 11,
    StarChest = 12,
    AdNeedTip = 13,
    AdNeedTime = 14,
    AdTimeOut = 15,
    NeedTipBuy = 16,
    NeedTimeBuy = 17,
    TimeOutBuy = 18,
}

/// <summary>Where a resource was spent. Analytics report the member's name.</summary>
public enum UseSource
{
    NormalLevel = 1,
    DailyTaskLevel = 2,
    CoinBuy = 3,
    RelaxLevel = 4,
}

/// <summary>The moment at which an interstitial ad is asked for.</summary>
public enum InterstitialSource
{
    Settlement = 1,
    Pause = 2,
}

/// <summary>The offer for which a rewarded video is played.</summary>
public enum RewardedVideoSource
{
    UIPopupPropHint = 1,
    UIPopupPropExtraTime = 2,
    UIPopupMoreHearts = 3,
    CompleteMoreCoins = 4,
    UIPopupRebirthCommon = 5,
    UIPopupRebirthTask = 6,
    DailyRewards = 7,
}
