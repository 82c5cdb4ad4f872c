namespace Game.Kitchen;

/// <summary>
/// The scene's words for gestures. Each is made disarmed, so that nothing counts before its step: the script arms it
/// with <c>Enabled = true</c> (a meter with <see cref="StrokeMeter.Restart"/>), or the scene with <see cref="Armed"/>.
/// Distances are in virtual pixels of the 1080 x 1920 screen, whatever the window's size.
/// </summary>
public static class GestureWords
{
    /// <summary>A meter of a tool worked over a surface, or anywhere when there is none.</summary>
    public static StrokeMeter Rubs(this InteractObject tool, Node? surface, float goal, StrokeUnit unit = StrokeUnit.Distance,
        float slowest = 0) =>
        tool.Node.Add(new StrokeMeter
        {
            tool = tool,
            surface = surface,
            goal = goal,
            unit = unit,
            slowest = slowest,
            Enabled = false,
        });

    /// <summary>Hears a thing flicked: the drag's first step is quicker than <paramref name="threshold"/>.</summary>
    public static FlickGesture Flicks(this InteractObject thing, float threshold = 5, FlickWay way = FlickWay.Any) =>
        thing.Node.Add(new FlickGesture { thing = thing, threshold = threshold, way = way, Enabled = false });

    /// <summary>Hears a thing tossed: any step of its drag is quicker than <paramref name="threshold"/>.</summary>
    public static FlickGesture Tosses(this InteractObject thing, float threshold = 10, FlickWay way = FlickWay.Any) =>
        thing.Flicks(threshold, way).With(it => it.tosses = true);

    /// <summary>Hears the finger swiped anywhere on the screen.</summary>
    public static SwipeGesture Swipes(this Node parent, float slowest = 10) =>
        parent.Add(new SwipeGesture { slowest = slowest, Enabled = false });

    /// <summary>
    /// Makes a track with a zone and a marker, its siblings on the canvas, into a timing bar. The zone is laid over the
    /// window, and the marker starts at the bar's upper or right end.
    /// </summary>
    public static TimingBar AsTimingBar(this UiRect track, UiRect zone, UiRect marker, Vec2 window, float sweepTime = 1,
        bool vertical = true, Vec2? range = null)
    {
        var bar = track.Node.Add(new TimingBar
        {
            track = track,
            zone = zone,
            marker = marker,
            vertical = vertical,
            sweepTime = sweepTime,
            range = range ?? (0, 1),
        });
        bar.Window = window;
        bar.Value = bar.range.Y;
        return bar;
    }

    public static T Armed<T>(this T gesture, bool armed = true) where T : Component => gesture.With(it => it.Enabled = armed);
}
