using System.Diagnostics;
using Desktop.Windowing;

namespace Playtest.Bench;

/// <summary>What one frame cost: its step, and its step and picture together.</summary>
internal readonly record struct Frame(double StepMs, double Ms);

/// <summary>Shows a hand-stepped game in a window and times its frames, leaving out what the player spends on thinking.</summary>
internal sealed class FrameMeter
{
    private readonly HeadlessHost _host;
    private readonly GameWindow _window;
    private List<Frame> _frames = [];

    public FrameMeter(HeadlessHost host, GameWindow window)
    {
        (_host, _window) = (host, window);
        host.Stepped += OnStepped;
    }

    public int FramesPerPicture { get; set; } = 1;

    /// <summary>From the start of the process.</summary>
    public double FirstPictureMs { get; private set; }

    /// <summary>The frames since the last call.</summary>
    public List<Frame> Take() => Interlocked.Exchange(ref _frames, []);

    /// <summary>Runs the bare frame loop for a while and says what it allocated.</summary>
    public double BytesPerFrame(int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            _host.Time.Advance(TimeSpan.FromSeconds(Clock.StepLength));
            FrameLoop.Step();
            _window.Present(FrameRenderer.Draw);
        }

        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / frames;
    }

    private void OnStepped()
    {
        if (Clock.Frame % FramesPerPicture != 0)
            return;
        var start = Stopwatch.GetTimestamp();
        _window.Present(FrameRenderer.Draw);
        var step = _host.LastStepTime.TotalMilliseconds;
        _frames.Add(new Frame(step, step + Stopwatch.GetElapsedTime(start).TotalMilliseconds));
        if (FirstPictureMs == 0)
            FirstPictureMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
    }
}
