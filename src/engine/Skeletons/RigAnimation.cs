using System.Numerics;

namespace Engine.Skeletons;

/// <summary>
/// One animation of a rig and the words that write it. Values are changes to the setup pose, so they begin at rest unless
/// there is a key at time 0, hold after the last key, and add up when a part is given several. A key's ease leads to it.
/// </summary>
public sealed class RigAnimation
{
    private readonly Rig _rig;
    private readonly List<(int Part, Channel Apply)> _channels = [];

    internal RigAnimation(Rig rig, float seconds) => (this._rig, Duration) = (rig, seconds);

    private delegate void Channel(ref PartPose pose, float time);

    public float Duration { get; }

    internal List<string> Pictures { get; } = [];

    /// <summary>Lets a chain that ends in an animation stand for its rig.</summary>
    public static implicit operator Rig(RigAnimation animation) => animation._rig;

    /// <summary>Begins the rig's next animation.</summary>
    public RigAnimation Animation(string name, float seconds) => _rig.Animation(name, seconds);

    public Rig Alias(string name, string of) => _rig.Alias(name, of);

    public RigAnimation Move(string part, params PairKey[] keys) =>
        Add(part, (ref pose, time) => pose.Position += Sample(keys, time, Vector2.Zero));

    /// <summary>Turns anticlockwise, in degrees.</summary>
    public RigAnimation Turn(string part, params NumberKey[] keys)
    {
        var pairs = Paired(keys);
        return Add(part, (ref pose, time) => pose.Angle += Sample(pairs, time, Vector2.Zero).X);
    }

    public RigAnimation Scale(string part, params NumberKey[] keys) => Stretch(part, Paired(keys));

    public RigAnimation Stretch(string part, params PairKey[] keys) =>
        Add(part, (ref pose, time) => pose.Scale *= Sample(keys, time, Vector2.One));

    /// <summary>Keys the part's opacity. A part that is hidden in the setup pose fades in from nothing.</summary>
    public RigAnimation Fade(string part, params NumberKey[] keys)
    {
        var pairs = Paired(keys);
        var rest = _rig.Parts[_rig.IndexOf(part)].Setup.Visible ? Vector2.One : Vector2.Zero;
        return Add(part, (ref pose, time) => Dim(ref pose, Sample(pairs, time, rest).X));
    }

    /// <summary>Multiplies the part's colour by one that changes from white to <paramref name="color"/>.</summary>
    public RigAnimation Tint(string part, Color color, float from, float until)
    {
        PairKey[] keys = [(from, 0, 0), (until, 1, 1)];
        var tint = ValueTween.Pack(color);
        return Add(part, (ref pose, time) => pose.Tint *= Vector4.Lerp(Vector4.One, tint, Sample(keys, time, Vector2.Zero).X));
    }

    public RigAnimation Show(string part, float from = 0, float until = float.MaxValue) =>
        Add(part, (ref pose, time) => pose.Visible |= time >= from && time < until);

    public RigAnimation Hide(string part, float from = 0, float until = float.MaxValue) =>
        Add(part, (ref pose, time) => pose.Visible &= time < from || time >= until);

    /// <summary>Shows another sprite for a span of time.</summary>
    public RigAnimation Swap(string part, string sprite, float from = 0, float until = float.MaxValue)
    {
        Pictures.Add(sprite);
        return Add(part, (ref pose, time) => pose.Picture = time >= from && time < until ? sprite : pose.Picture);
    }

    /// <summary>Shows sprites in turn, evenly spaced, <paramref name="times"/> over.</summary>
    public RigAnimation Frames(string part, string[] sprites, int times = 1)
    {
        Pictures.AddRange(sprites);
        var count = sprites.Length * times;
        return Add(part, (ref pose, time) =>
            pose.Picture = sprites[Math.Min((int)(Share(time) * count), count - 1) % sprites.Length]);
    }

    /// <summary>Rocks to both sides. Like the other waves it loops seamlessly; the phase is a share of one cycle.</summary>
    public RigAnimation Sway(string part, float degrees, int times = 1, float phase = 0) =>
        Add(part, (ref pose, time) => pose.Angle += degrees * Wave(time, times, phase));

    public RigAnimation Bob(string part, Vec2 reach, int times = 1, float phase = 0) =>
        Add(part, (ref pose, time) => pose.Position += new Vector2(reach.X, reach.Y) * Wave(time, times, phase));

    /// <summary>Swells and shrinks by a share of its size on each axis; opposite signs squash and stretch.</summary>
    public RigAnimation Pulse(string part, Vec2 share, int times = 1, float phase = 0) =>
        Add(part, (ref pose, time) => pose.Scale *= Vector2.One + new Vector2(share.X, share.Y) * Wave(time, times, phase));

    public RigAnimation Hop(string part, float height, int times = 1, float phase = 0) =>
        Add(part, (ref pose, time) => pose.Position += new Vector2(0, height * MathF.Abs(Wave(time / 2, times, phase / 2))));

    public RigAnimation Spin(string part, float turns = 1) =>
        Add(part, (ref pose, time) => pose.Angle += 360 * turns * Share(time));

    /// <summary>
    /// Appears, travels while growing to <paramref name="grow"/> and vanishes, again and again: a wisp, a drip.
    /// </summary>
    public RigAnimation Drift(string part, Vec2 way, int times = 1, float phase = 0, float grow = 1) =>
        Add(part, (ref pose, time) =>
    {
        var along = (Share(time) * times + phase) % 1;
        pose.Position += new Vector2(way.X, way.Y) * along;
        pose.Scale *= float.Lerp(1, grow, along);
        Dim(ref pose, Math.Min(2 * MathF.Sin(along * MathF.PI), 1));
    });

    /// <summary>
    /// Plays another of the rig's animations within this one, fitted to its length <paramref name="times"/> over.
    /// </summary>
    public RigAnimation Include(string animation, int times = 1)
    {
        var other = _rig.Require(animation);
        foreach (var (part, apply) in other._channels)
            _channels.Add((part, (ref pose, time) =>
                apply(ref pose, (time >= Duration ? 1 : Share(time) * times % 1) * other.Duration)));
        Pictures.AddRange(other.Pictures);
        return this;
    }

    internal void Apply(PartPose[] poses, float time)
    {
        foreach (var (part, apply) in _channels)
            apply(ref poses[part], time);
    }

    private RigAnimation Add(string part, Channel channel)
    {
        _channels.Add((_rig.IndexOf(part), channel));
        return this;
    }

    private float Share(float time) => Duration > 0 ? time / Duration : 1;

    private float Wave(float time, int times, float phase) => MathF.Sin((Share(time) * times + phase) * MathF.Tau);

    private static void Dim(ref PartPose pose, float opacity) =>
        (pose.Visible, pose.Tint) = (true, pose.Tint with { W = pose.Tint.W * opacity });

    private static PairKey[] Paired(NumberKey[] keys) =>
        [.. keys.Select(key => new PairKey(key.Time, key.Value, key.Value, key.Ease))];

    private static Vector2 Sample(PairKey[] keys, float time, Vector2 rest)
    {
        var (since, value) = (0f, rest);
        foreach (var key in keys)
        {
            var next = new Vector2(key.X, key.Y);
            if (time < key.Time)
                return Vector2.Lerp(value, next, key.Ease.At((time - since) / (key.Time - since)));
            (since, value) = (key.Time, next);
        }
        return value;
    }
}
