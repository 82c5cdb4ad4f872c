namespace Game.Kitchen;

/// <summary>
/// The grain of a rolling pin's barrel, which runs round it as the pin rolls: seen from above, each line comes over the
/// barrel the way the pin goes, as far as the pin has gone, and fades as it turns out of sight at the barrel's edge. A pin
/// that slides with its grain still reads as a bar pushed over the dough.
/// </summary>
public sealed class RollingGrain : Component
{
    public List<SpriteRenderer> lines = [];

    /// <summary>The barrel's radius, in the pin's own units.</summary>
    public float radius = 0.5f;

    private Vec2 _last;
    private bool _placed;
    private float _turn;

    protected override void OnUpdate()
    {
        var at = Node.XY;
        if (_placed)
            _turn = (_turn + (at.Y - _last.Y) / (radius * Node.WorldScale.Y)) % MathF.Tau;
        (_last, _placed) = (at, true);
        for (var i = 0; i < lines.Count; i++)
        {
            var (sin, cos) = MathF.SinCos(_turn + MathF.Tau * i / lines.Count);
            var line = lines[i];
            line.Node.LocalPosition = (line.Node.LocalPosition.X, radius * 0.8f * sin, 0);
            line.Alpha = Math.Clamp(cos * 1.4f, 0, 1);
        }
    }
}

public static class RollingGrainWords
{
    /// <summary>
    /// Draws <paramref name="count"/> lines of <paramref name="sprite"/> round a pin's barrel of <paramref name="radius"/>,
    /// over its picture, that run round as it rolls.
    /// </summary>
    public static T RollingGrain<T>(this T pin, string sprite, float radius, int count = 3) where T : InteractObject
    {
        var look = pin.Look();
        var grain = pin.Node.Add(new RollingGrain { radius = radius });
        for (var i = 0; i < count; i++)
            grain.lines.Add(pin.Node.Sprite(sprite, at: (0.1f * (i % 2 == 0 ? 1 : -1), 0), order: look.Order + 1,
                name: $"Grain{i + 1}"));
        return pin;
    }
}
