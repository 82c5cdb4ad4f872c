using System.Diagnostics;
using Desktop.Windowing;
using Playtest.Playing;

namespace Playtest.Bench;

/// <summary>Plays every level in a real window as fast as it will go, and prints what that cost.</summary>
internal sealed class BenchVerb : IVerb
{
    private const int IdleFrames = 120;

    // The second pass is about memory, for which a picture now and then is enough.
    private const int SecondPassFramesPerPicture = 20;

    public string Usage => "bench [--level N | --lights | --shaders]";

    public bool Run(Arguments arguments)
    {
        if (arguments.Has("--lights"))
            return LightBench.Run();
        if (arguments.Has("--shaders"))
            return ShaderCheck.Run();
        var numbers = Walkthrough.All.Keys.Where(number => number == arguments.Number("--level", number)).ToList();
        using var window = new GameWindow(Display.Size / 2);
        using var session = new GameSession();
        var meter = new FrameMeter(session.Host, window);
        session.Launch();
        Print("first_picture_ms", meter.FirstPictureMs);
        Print("main_page_ms", meter.FirstPictureMs + Unscripted(meter.Take()[1..]));

        var levels = numbers.ConvertAll(MeasureBesideBareLoop);
        PrintWorst("frame_ratio", level => Percentile(level.Play.Select(frame => frame.Ms), 0.5) / level.BareMs);
        PrintWorst("frame_p99_ms", level => Percentile(level.Play.Select(frame => frame.Ms), 0.99));
        PrintWorst("step_p99_ms", level => Percentile(level.Play.Select(frame => frame.StepMs), 0.99));
        PrintWorst("idle_bytes_per_frame", level => level.IdleBytes);
        PrintWorst("level_load_ms", level => level.LoadMs);
        Print("bare_frame_ms", Percentile(levels.Select(level => level.BareMs), 0.5));

        var settled = SettledMegabytes(window);
        Print("peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 >> 20);
        meter.FramesPerPicture = SecondPassFramesPerPicture;
        numbers.ForEach(number => Measure(session, meter, number));
        Print("growth_mb", SettledMegabytes(window) - settled);
        return true;

        // Each level has a yardstick of its own, since whatever else the machine is doing changes over the minutes.
        LevelCost MeasureBesideBareLoop(int number) =>
            Measure(session, meter, number) with { BareMs = Percentile(BareLoop.Frames(window), 0.5) };

        void PrintWorst(string name, Func<LevelCost, double> figure) =>
            Print(name, levels.Max(figure), $" (level {levels.MaxBy(figure)!.Number})");
    }

    private static LevelCost Measure(GameSession session, FrameMeter meter, int number)
    {
        meter.Take();
        session.Enter(number);
        var loading = meter.Take();
        session.Player.Wait(4);
        var idleBytes = meter.BytesPerFrame(IdleFrames);
        meter.Take();
        LevelRun.Play(session, number);
        return new LevelCost(number, Unscripted(loading), idleBytes, meter.Take());
    }

    /// <summary>What some frames cost beyond what so many ordinary frames of a fade or a scripted wait would have.</summary>
    private static double Unscripted(List<Frame> frames)
    {
        var ordinary = Percentile(frames.Select(frame => frame.Ms), 0.75);
        return frames.Sum(frame => Math.Max(0, frame.Ms - ordinary));
    }

    private static double Percentile(IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return sorted[(int)((sorted.Count - 1) * share)];
    }

    private static double SettledMegabytes(GameWindow window)
    {
        // The bench outruns the clock by which textures expire.
        Thread.Sleep(GameWindow.UnusedTextureLife);
        window.Present(FrameRenderer.Draw);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return Environment.WorkingSet >> 20;
    }

    private static void Print(string name, double value, string note = "") =>
        Console.WriteLine(FormattableString.Invariant($"{name}: {value:0.##}{note}"));

    private sealed record LevelCost(int Number, double LoadMs, double IdleBytes, List<Frame> Play, double BareMs = 0);
}
