namespace Desktop.Windowing;

/// <summary>Keeps the game at sixty steps a second whatever the display's rate.</summary>
public sealed class StepPacer
{
    // A slow display may make up this many steps a picture. Falling further behind is a stall, and that time is dropped.
    private const int MostStepsAtOnce = 4;

    // A picture that comes this share of a step early still gets its step, so that a 60 Hz display never judders.
    private const double Tolerance = 0.1;

    private double _due;

    /// <summary>How many steps to run at a real time, in seconds.</summary>
    public int StepsAt(double now)
    {
        var steps = (int)Math.Floor((now - _due) / Clock.StepLength + Tolerance) + 1;
        if (steps > MostStepsAtOnce)
            (steps, _due) = (1, now);
        steps = Math.Max(steps, 0);
        _due += steps * (double)Clock.StepLength;
        return steps;
    }

    public TimeSpan UntilNextStep(double now) => TimeSpan.FromSeconds(Math.Max(0, _due - now));
}
