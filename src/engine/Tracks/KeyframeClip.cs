namespace Engine.Tracks;

/// <summary>Drives the local pose of nodes by authored curves, from the start each time its node is shown.</summary>
public sealed class KeyframeClip : Component
{
    private readonly List<Channel> _channels = [];

    public bool Loops { get; set; }
    public float Time { get; set; }
    public float Duration { get; private set; }

    /// <summary>Adds a curve over seconds. A position or a scale takes the value on both axes.</summary>
    public KeyframeClip Key(Node target, PosePart part, Curve curve)
    {
        _channels.Add(new Channel(target, part, curve));
        Duration = Math.Max(Duration, curve.Duration);
        return this;
    }

    protected internal override void OnEnable() => Time = 0;

    protected internal override void OnUpdate()
    {
        if (Time >= Duration && !Loops)
            return;
        Time = Loops && Duration > 0 ? (Time + Clock.Delta) % Duration : Time + Clock.Delta;
        foreach (var (target, part, curve) in _channels)
            if (target.Exists())
                Write(target, part, curve.At(Time));
    }

    private static void Write(Node target, PosePart part, float value)
    {
        if (part == PosePart.Scale)
            target.Scale = Vec3.All(value);
        else if (part == PosePart.Rotation)
            target.LocalAngle = value;
        else
            target.LocalXY = (part == PosePart.Y ? target.LocalXY.X : value, part == PosePart.X ? target.LocalXY.Y : value);
    }

    private sealed record Channel(Node Target, PosePart Part, Curve Curve);
}
