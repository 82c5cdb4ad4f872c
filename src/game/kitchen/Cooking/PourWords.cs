namespace Game.Kitchen;

/// <summary>
/// The scene's words for things that tip over when they are dropped in a place, pour onto its landing point and go home.
/// Each gives the pouring, whose <c>Obj</c> is the thing and whose <c>PlayEnd</c> tells when it is over.
/// </summary>
public static class PourWords
{
    public const string Animation = "aniPlay";

    private const float TipTime = 0.3f, FallTime = 0.15f;

    /// <summary>How far above the point it pours onto a tipped thing holds its lowest point, whatever its shape.</summary>
    public const float Clearance = 0.9f;

    private const int Grains = 8;
    private const float FootHeight = 0.3f;

    /// <summary>
    /// A bottle. <paramref name="spout"/> is the top of the picture unless given. A sprite "<paramref name="sprite"/>Fill" is
    /// drawn behind it in the liquid's colour.
    /// </summary>
    public static PlayAnimationOnceOnBind Bottle(this Node parent, Vec2 at, string key, Color liquid,
        string sprite = "Kit_Bottle", float seconds = 1.6f, Vec2? spout = null, float tilt = 115,
        string sound = "SFX_Cooking_Common_PourOil") =>
        parent.Tipping(sprite, at, key, Pouring(sprite, liquid, seconds, spout, tilt), sound);

    public static PlayAnimationOnceOnBind Jug(this Node parent, Vec2 at, string key, Color liquid, float seconds = 1.6f) =>
        parent.Bottle(at, key, liquid, "Kit_Jug", seconds, (-1.12f, 1.02f), tilt: 62, "SFX_Cooking_Common_PourWater");

    /// <summary>A shaker such as <c>Kit_Salt</c> or <c>Kit_Pepper</c>.</summary>
    public static PlayAnimationOnceOnBind Shaker(this Node parent, string sprite, Vec2 at, string key, Color grains,
        float seconds = 1.6f)
    {
        const float Tilt = 135;
        var rig = Standing(sprite, grains);
        var height = SpoutHeight(sprite, null, Tilt);
        var names = Enumerable.Range(0, Grains).Select(i => $"Grain{i}").ToList();
        for (var i = 0; i < Grains; i++)
            rig.Part(names[i], at: (i % 3 * 0.14f - 0.14f, height - 0.1f), sprite: "Kit_Grains", turn: 70 * i,
                color: grains, hidden: true);
        var shake = Tip(rig, sprite, seconds, null, Tilt).Sway("Body", 9, times: (int)(seconds * 4));
        for (var i = 0; i < Grains; i++)
        {
            shake.Show(names[i], TipTime, seconds - TipTime)
                .Drift(names[i], (i * 3 % Grains * 0.16f - 0.7f, -height), times: (int)(seconds * 2), phase: (float)i / Grains);
        }

        return parent.Tipping(sprite, at, key, rig, "SFX_Cooking_Common_SprinkleSeasoning");
    }

    /// <summary>
    /// The rig alone, for a script that plays <see cref="Animation"/> itself. The stream runs from the tipped thing's spout
    /// down onto its origin.
    /// </summary>
    public static Rig Pouring(string sprite, Color liquid, float seconds = 1.6f, Vec2? spout = null, float tilt = 115)
    {
        var (landed, dry) = (TipTime + FallTime, seconds - TipTime);
        var height = SpoutHeight(sprite, spout, tilt);
        var reach = height / -Sprites.Get("Kit_Stream").Rect.Bottom;
        var rig = Standing(sprite, liquid)
            .Part("Stream", at: (0, height), sprite: "Kit_Stream", color: liquid, hidden: true)
            .Part("Splash", sprite: "Kit_Splash", color: liquid, hidden: true);
        return Tip(rig, sprite, seconds, spout, tilt)
            .Show("Stream", TipTime, dry).Pulse("Stream", (0.14f, 0), times: 6)
            .Stretch("Stream", (TipTime, 0.6f, 0), (landed, 1, reach), (dry - FallTime, 1, reach), (dry, 0.1f, reach))
            .Show("Splash", landed, dry).Pulse("Splash", (0.14f, -0.2f), times: 7);
    }

    /// <summary>
    /// The shadow for a thing whose tipping the script plays on its own look: it stands on it at home, and leaves it behind
    /// while the thing lies turned in a place.
    /// </summary>
    public static T Shadowed<T>(this T thing) where T : InteractObject
    {
        var look = thing.Look();
        var (at, scale) = ShadowUnder(look.Sprite!);
        var shadow = thing.Node.Sprite("Kit_Shadow", look.Node.LocalXY + at * look.Node.Scale.XY, order: -1,
            scale: scale * look.Node.Scale.X);
        thing.Bind += _ => shadow.Node.Active = false;
        thing.AfterSpringBack += () => shadow.Node.Active = true;
        return thing;
    }

    private static Rig Standing(string sprite, Color contents)
    {
        var (at, scale) = ShadowUnder(Sprites.Get(sprite));
        var rig = new Rig().Part("Shadow", at: at, sprite: "Kit_Shadow", scale: scale).Bone("Body");
        if (Sprites.Find($"{sprite}Fill") is not null)
            rig.Part($"{sprite}Fill", on: "Body", color: contents);
        return rig.Part(sprite, on: "Body");
    }

    private static (Vec2 At, float Scale) ShadowUnder(Sprite sprite)
    {
        var (left, right, bottom) = Footing(sprite.Outline);
        return (((left + right) / 2, bottom + 0.14f), (right - left) / Sprites.Get("Kit_Shadow").Size.X);
    }

    /// <summary>
    /// Where a thing stands: how far its outline reaches to either side within a little of its lowest point, so that a spout
    /// or a handle higher up does not widen its shadow.
    /// </summary>
    private static (float Left, float Right, float Bottom) Footing(Vec2[] outline)
    {
        var bottom = outline.Min(point => point.Y);
        var top = bottom + FootHeight;
        var (left, right) = (float.MaxValue, float.MinValue);
        for (var i = 0; i < outline.Length; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Length]);
            if (a.Y <= top)
                Reach(a.X);
            if ((a.Y - top) * (b.Y - top) < 0)
                Reach(a.X + (b.X - a.X) * (top - a.Y) / (b.Y - a.Y));
        }

        return (left, right, bottom);

        void Reach(float x) => (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
    }

    /// <summary>
    /// Tips the thing over its origin: turned by <paramref name="tilt"/> with its spout right above the origin, as high as
    /// <see cref="SpoutHeight"/> says.
    /// </summary>
    private static RigAnimation Tip(Rig rig, string sprite, float seconds, Vec2? spout, float tilt)
    {
        var (x, y) = Vec2.Up * SpoutHeight(sprite, spout, tilt) - Spout(sprite, spout).Rotated(tilt);
        return rig.Animation(Animation, seconds).Hide("Shadow")
            .Move("Body", (TipTime, x, y), (seconds - TipTime, x, y), (seconds, 0, 0))
            .Turn("Body", (TipTime, tilt), (seconds - TipTime, tilt), (seconds, 0));
    }

    /// <summary>
    /// How high above the point it pours onto a thing tipped by <paramref name="tilt"/> holds its spout: so high that its
    /// lowest point, as drawn, stays <see cref="Clearance"/> above that point. A bottle that lies over on its neck pours from
    /// nearer than a can whose spout rises on an arm.
    /// </summary>
    private static float SpoutHeight(string sprite, Vec2? spout, float tilt)
    {
        var picture = Sprites.Get(sprite);
        var lowest = picture.Outline.Min(point => point.Rotated(tilt).Y);
        return Clearance + Spout(sprite, spout).Rotated(tilt).Y - lowest;
    }

    private static Vec2 Spout(string sprite, Vec2? spout) => spout ?? (0, Sprites.Get(sprite).Rect.Top - 0.1f);

    private static PlayAnimationOnceOnBind Tipping(this Node parent, string sprite, Vec2 at, string key, Rig rig, string sound)
    {
        var thing = parent.Draggable(sprite, at, key, name: key);
        thing.Look().Hidden();
        return thing.PlaysOnBind(thing.Node.Skeleton("Pouring", rig), Animation, sound, $"{sound}_Stop");
    }
}
