namespace Engine.Tracks;

/// <summary>The scene vocabulary for tracks.</summary>
public static class TrackWords
{
    /// <summary>Gives the node a sequencer that plays only when asked.</summary>
    /// <param name="kept">Its sequence outlives its end, to be sought, rewound or played backward.</param>
    public static MotionSequencerController Tracks(
        this Node node, AutoplayType autoplay = AutoplayType.Manual, int loops = 0, bool kept = false, bool unscaled = false) =>
        node.Add(new MotionSequencerController
        {
            autoplayMode = autoplay,
            loops = loops,
            autoKill = !kept,
            timeScaleIndependent = unscaled,
        });

    /// <summary>Begins the sequencer's next track.</summary>
    public static TrackBuilder Add(this MotionSequencerController tracks, string name) => new(tracks.AddStepTrack(name));

    /// <summary>Gives the node steps that repeat for as long as it lives.</summary>
    public static LoopingTween Loop(this Node node, Action<TrackBuilder> steps, LoopMode mode = LoopMode.Restart)
    {
        var loop = new LoopingTween { Mode = mode };
        steps(new TrackBuilder(loop.Track));
        return node.Add(loop);
    }
}
