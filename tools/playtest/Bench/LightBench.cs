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
            meter.Take();
            session.Player.Wait(Seconds);
            var frames = meter.Take();
            var bare = Percentile(BareLoop.Frames(window), 0.5);
            var name = bloom ? "lights_bloom" : "lights";
            Print($"{name}_frame_ratio", Percentile(frames.Select(frame => frame.Ms), 0.5) / bare);
            Print($"{name}_frame_p99_ms", Percentile(frames.Select(frame => frame.Ms), 0.99));
            Print($"{name}_frame_median_ms", Percentile(frames.Select(frame => frame.Ms), 0.5));
            Print("bare_frame_ms", bare);
            Print($"{name}_idle_bytes_per_frame", meter.BytesPerFrame(120));
        }

        return true;
    }

    private static double Percentile(IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return sorted[(int)((sorted.Count - 1) * share)];
    }

    private static void Print(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{name}: {value:0.##}"));
}
