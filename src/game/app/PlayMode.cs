namespace Game.App;

/// <summary>How a level is played: against the clock for stars, at leisure, or as a customer's order with a life bar.</summary>
public enum PlayMode
{
    TimedMode = 1,
    FreeMode = 2,
    TaskMode = 3,
}

/// <summary>The kinds of prop that help in a level.</summary>
public enum PropsType
{
    HintProps = 1,
    Step = 2,
    ExtraTime = 3,
}
