/*
 * Runs the kitchen scene twice in one window, first without bloom and then with it, and prints its
 * frame times, processor time and allocations. Each pass has a fresh session and meter, and is
 * followed at once by its own run of the bare loop, so that both meet similar conditions on the
 * machine. It only reports: no figure makes Run return false.
 */
using System.Diagnostics;
using Desktop.Windowing;
using Playtest.Gallery;
using Playtest.Playing;

namespace Playtest.Bench;

/// <summary>Times the lit kitchen of the gallery in a real window, with and without bloom, beside the bare loop.</summary>
internal static class LightBench
{
    private const float Seconds = 6;

    public static bool Run()
    {
        using var window = new GameWindow(Display.Size / 2);
        foreach (var bloom in (bool[])[false, true])
        {
            using var session = new GameSession();
            var meter = new FrameMeter(session.Host, window);
            session.Launch();
            LightPages.Kitchen(new GalleryPage(session, "Bench"), bloom);
            session.Player.Wait(1);
            // Drops the frames of launching, building the page and settling, so that the next Take
            // holds only the timed stretch.
            meter.Take();
            var cpu = CpuMs();
            session.Player.Wait(Seconds);
            var frames = meter.Take();
            // Turns the total into a cost per frame; the counter must be read before the bare loop
            // runs, or its work would be included.
            cpu = (CpuMs() - cpu) / frames.Count;
            var bareCpu = CpuMs();
            var bareFrames = BareLoop.Frames(window);
            bareCpu = (CpuMs() - bareCpu) / bareFrames.Count;
            var bare = Percentile(bareFrames, 0.5);
            var name = bloom ? "lights_bloom" : "lights";
            Print($"{name}_frame_ratio", Percentile(frames.Select(frame => frame.Ms), 0.5) / bare);
            Print($"{name}_frame_p99_ms", Percentile(frames.Select(frame => frame.Ms), 0.99));
            Print($"{name}_frame_median_ms", Percentile(frames.Select(frame => frame.Ms), 0.5));
            Print("bare_frame_ms", bare);

            // On a loaded machine the wall clock counts the waits for a core too; the process's processor time does not.
            Print($"{name}_cpu_ms_per_frame", cpu);
            Print("bare_cpu_ms_per_frame", bareCpu);
            // Comes after the other readings, since it advances the game by another 120 steps.
            Print($"{name}_idle_bytes_per_frame", meter.BytesPerFrame(120));
        }

        return true;
    }

    /// <summary>
    /// Adds up the time of all the process's threads, so it can exceed the wall time.
    /// </summary>
    private static double CpuMs() => Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;

    /// <summary>
    /// Takes a value that occurs, without interpolating, and rounds the index down: of 200 values,
    /// 0.5 picks index 99 and 0.99 index 197. An empty sequence throws.
    /// </summary>
    private static double Percentile(IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return sorted[(int)((sorted.Count - 1) * share)];
    }

    private static void Print(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{name}: {value:0.##}"));
}
