namespace Engine.Tracks;

/// <summary>A part of a node's local pose.</summary>
public enum PosePart
{
    Position,
    X,
    Y,
    Scale,
    Rotation,
}

/// <summary>The way a <see cref="PoseStep"/> takes its value.</summary>
public enum PoseChange
{
    To,
    By,
    Punch,
    Shake,
}

/// <summary>Moves, scales or turns a node.</summary>
public sealed class PoseStep : NodeStep
{
    public PosePart Part { get; set; }
    public PoseChange Change { get; set; }
    public Vec3 Value { get; set; }

    /// <summary>A node to go to in place of <see cref="Value"/>, wherever it stands when the step begins.</summary>
    public Node? Destination { get; set; }

    public float JumpHeight { get; set; }
    public int Vibrato { get; set; } = 10;

    protected override IEnumerable<ValueTween> Tweens()
    {
        var end = Change is PoseChange.To or PoseChange.By ? Value : Vec3.Zero;
        var tween = Part switch
        {
            PosePart.X => Target.MoveLocalXTo(end.X, Seconds),
            PosePart.Y => Target.MoveLocalYTo(end.Y, Seconds),
            PosePart.Scale => Target.ScaleTo(end, Seconds),
            PosePart.Rotation => Target.RotateLocalTo(end, Seconds),

            // Depth is the drawing order's business, so a move keeps it.
            _ when Destination.Exists() => Tween.To(() => Target.XY - Destination.XY, gap => Target.XY = Destination.XY + gap,
                Vec2.Zero, Seconds).For(Target),
            _ => Tween.To(() => Target.LocalXY, at => Target.LocalXY = at, end.XY, Seconds).For(Target),
        };
        yield return Change switch
        {
            PoseChange.Punch => tween.Punching(Value, Vibrato),
            PoseChange.Shake => tween.Shaking(Value, Vibrato),
            _ => tween.Relative(Change == PoseChange.By).Hopping(JumpHeight),
        };
    }

    protected override Action Remember()
    {
        var (position, scale, euler) = (Target.LocalXY, Target.Scale, Target.LocalEuler);
        return Part switch
        {
            PosePart.Scale => () => Target.Scale = scale,
            PosePart.Rotation => () => Target.LocalEuler = euler,
            _ => () => Target.LocalXY = position,
        };
    }
}
