using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Engine.Input;

namespace Engine.Core;

/// <summary>Runs the engine without a window, stepped by hand, on a clock and a data folder of its own.</summary>
public sealed class HeadlessHost : IDisposable
{
    private static readonly TimeSpan StepSpan =
        TimeSpan.FromTicks((TimeSpan.TicksPerSecond + Clock.StepsPerSecond - 1) / Clock.StepsPerSecond);

    private readonly bool _ownsFolder;
    private readonly TextWriter? _formerOutput = Log.Output;
    private readonly List<(LogLevel Level, string Message)> _lines = [];

    /// <param name="dataFolder">A folder to keep; without one a temporary folder lives as long as the host.</param>
    /// <param name="seed">The seed of <see cref="Rng"/>.</param>
    public HeadlessHost(string? dataFolder = null, int seed = 1)
    {
        _ownsFolder = dataFolder is null;
        Device.DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("panlore-").FullName;
        (Device.Language, Device.Network, Device.PretendedFreeBytes) = ("en-US", NetworkKind.Local, null);
        Display.Size = Display.StandardSize;
        (Log.Output, Log.Enabled) = (null, true);
        Log.Written += Record;
        Rng.Seed(seed);
        Restart();
    }

    /// <summary>Raised after every step.</summary>
    public event Action? Stepped;

    public ManualTime Time { get; } = new();

    /// <summary>How long the last step really took.</summary>
    public TimeSpan LastStepTime { get; private set; }

    /// <summary>Everything logged so far.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (_lines)
                return [.. _lines];
        }
    }

    /// <summary>The logged errors and exceptions.</summary>
    public IReadOnlyList<string> Errors => [.. Lines.Where(line => line.Level >= LogLevel.Error).Select(line => line.Message)];

    [SuppressMessage("ApiDesign", "RS0030", Justification = "How long a step takes the machine, for the speed measures.")]
    public void Step(int steps = 1)
    {
        for (var i = 0; i < steps; i++)
        {
            Time.Advance(StepSpan);
            var start = Stopwatch.GetTimestamp();
            FrameLoop.Step();
            LastStepTime = Stopwatch.GetElapsedTime(start);
            Stepped?.Invoke();
        }
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds * Clock.StepsPerSecond));

    /// <summary>Steps until the condition holds, and says whether it did within the game time given.</summary>
    public bool RunUntil(Func<bool> condition, float seconds = 30)
    {
        for (var left = seconds * Clock.StepsPerSecond; !condition(); left--)
        {
            if (left <= 0)
                return false;
            Step();
        }

        return true;
    }

    /// <summary>Blocks until every web request under way is done, so that no game time passes while a server answers.</summary>
    public static void WaitForRequests() => Task.WaitAll(WebRequest.Running.Keys.Select(request => request.Completion));

    /// <summary>Presses and releases at a point of the screen, a step for each.</summary>
    public void Tap(Vec2 point)
    {
        Pointer.MoveTo(point);
        Pointer.Press();
        Step();
        Pointer.Release();
        Step();
    }

    /// <summary>Starts over as a new run of the program would, keeping only the data folder and the date.</summary>
    public void Restart()
    {
        FrameLoop.Reset();
        Clock.Reset(Time);
    }

    public void Dispose()
    {
        FrameLoop.Reset();
        Log.Written -= Record;
        Log.Output = _formerOutput;
        if (_ownsFolder && Directory.Exists(Device.DataFolder))
            Directory.Delete(Device.DataFolder, recursive: true);
    }

    private void Record(LogLevel level, string message)
    {
        lock (_lines)
            _lines.Add((level, message));
    }
}
