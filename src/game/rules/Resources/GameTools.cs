namespace Game.Rules;

/// <summary>A bundle of rewards, or with negative counts a price. Reward lists show the fields by name, in this order.</summary>
public sealed class GameTools
{
    public int Coins;
    public int Hints;
    public int ExtraTimes;
    public int Steps;

    /// <summary>In seconds.</summary>
    public int InfiniteHearts;
}

/// <summary>The kinds of reward that a store package lists.</summary>
public enum GameToolsType
{
    Coin = 101,
    InfiniteHeart = 202,
    Hint = 401,
    ExtraTime = 402,
    Step = 403,
}
