namespace Engine.Core;

/// <summary>Something a routine can yield; it goes on in the first later step that finds this done.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>What a routine yields to wait. Yielding null waits one frame.</summary>
public static class Wait
{
    /// <summary>Goes on after this frame's late updates.</summary>
    public static readonly object EndOfFrame = new();

    /// <summary>Scaled seconds, counted from each yield, so the result can be kept and shared.</summary>
    public static Delay Seconds(float seconds) => new(seconds, Scaled: true);

    public static Delay UnscaledSeconds(float seconds) => new(seconds, Scaled: false);
    public static IWaitable Until(Func<bool> condition) => new Condition(condition, true);
    public static IWaitable While(Func<bool> condition) => new Condition(condition, false);

    /// <summary>A length of time to wait.</summary>
    public sealed record Delay(float Length, bool Scaled);

    private sealed class Condition(Func<bool> test, bool wanted) : IWaitable
    {
        public bool IsDone => test() == wanted;
    }
}
