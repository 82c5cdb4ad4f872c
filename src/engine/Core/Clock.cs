using System.Diagnostics.CodeAnalysis;

namespace Engine.Core;

/// <summary>The game's clocks, in seconds. Every step is one sixtieth of a second of unscaled time.</summary>
public static class Clock
{
    public const int StepsPerSecond = 60;
    public const float StepLength = 1f / StepsPerSecond;

    [SuppressMessage("ApiDesign", "RS0030", Justification = "The real clock, until a host gives another.")]
    // These two are set anew by Reset, from the host's clock.
    [KeptAcrossRuns]
    private static long _startStamp = TimeProvider.System.GetTimestamp();

    /// <summary>The source of real time and of the date.</summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "The real clock, until a host gives another.")]
    [KeptAcrossRuns]
    public static TimeProvider Provider { get; private set; } = TimeProvider.System;

    /// <summary>How fast scaled time runs; 0 pauses it. A change shows from the next step.</summary>
    public static float Scale { get; set; } = 1;

    public static int Frame { get; private set; }
    public static float Delta { get; private set; } = StepLength;
    public static float UnscaledDelta => StepLength;
    public static float Time => (float)PreciseTime;
    public static double PreciseTime { get; private set; }
    public static float UnscaledTime => Frame * StepLength;

    /// <summary>Real time since the start; unlike the others it also runs within a step.</summary>
    public static double RealTime => Provider.GetElapsedTime(_startStamp).TotalSeconds;

    public static DateTime LocalNow => DateTime.SpecifyKind(Provider.GetLocalNow().DateTime, DateTimeKind.Local);
    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    public static void Reset(TimeProvider provider)
    {
        (Provider, _startStamp) = (provider, provider.GetTimestamp());
        (Scale, Frame, Delta, PreciseTime) = (1, 0, StepLength, 0);
    }

    internal static void Advance()
    {
        Frame++;
        Delta = StepLength * Scale;
        PreciseTime += Delta;
    }
}
