namespace Game.Rules;

/// <summary>What the player did around a level, by the numbers that analytics know.</summary>
public enum LevelAct
{
    OfferRelax = 2,
    OfferTimed = 3,
    Pause = 4,
    Music = 5,
    SoundEffects = 6,
    Vibration = 7,
    Home = 8,
    Retry = 9,
    Quit = 10,
}

/// <summary>How a level ended, by the numbers that analytics know.</summary>
public enum LevelEnd
{
    Quit = 0,
    Completed = 1,
    Failed = 2,
    Restart = 3,
}
