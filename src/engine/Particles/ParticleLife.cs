/*
 * Works out a particle's first state from its style and then ages it step by step. Emitter calls
 * Begin for each birth and Continue for each live particle, dropping those for which it returns
 * false. Continue changes the particle in place: velocity and position build up from step to step,
 * while size and opacity are computed afresh from the share of life passed.
 */
namespace Engine.Particles;

/// <summary>What a style does to one particle, from birth to death.</summary>
internal static class ParticleLife
{
    private const float PopInShare = 0.2f, PopOutShare = 0.35f;
    private const float WobblesPerSecond = 0.8f, FluttersPerSecond = 1.7f;

    public static Particle Begin(ParticleStyle style, Node emitter, float headingShare)
    {
        var heading = Vec2.FromAngle(float.Lerp(style.Heading.Min, style.Heading.Max, headingShare));
        var spot = style.Shape switch
        {
            BirthShape.Rim => heading,
            BirthShape.Disc => Rng.InCircle,
            _ => new Vec2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f)),
        };
        var color = style.OtherColor is { } other ? Color.Lerp(style.Color, other, Rng.Value) : style.Color;
        if (style.Palette.Length > 0)
            color *= Rng.Pick(style.Palette);
        var particle = new Particle
        {
            Position = spot * style.Area / 2,
            Velocity = heading * style.Speed.Pick(),
            Lifetime = style.Life.Pick(),
            StartSize = style.Size.Pick(),
            Color = color,
            StartAlpha = color.A,
            Angle = style.Angle.Pick(),
            Spin = style.Spin.Pick(),
            Picture = Rng.Range(0, style.Sprites.Length),
            Seed = Rng.Value,
            Scale = 1,
        };
        if (style.InWorld)
        {
            // Subtracting the emitter's position takes its translation out again, which a velocity
            // must not pick up.
            particle.Velocity = (emitter.ToWorld(particle.Velocity) - emitter.Position).XY;
            particle.Position = emitter.ToWorld(particle.Position).XY;
            particle.Scale = Math.Abs(emitter.WorldScale.X);
        }
        // A step of zero seconds sets Size and the faded colour for age 0 without moving the
        // particle, so it can be drawn before its first real step.
        Continue(ref particle, style, 0);
        return particle;
    }

    /// <summary>Ages a particle, and says whether it still lives.</summary>
    public static bool Continue(ref Particle particle, ParticleStyle style, float seconds)
    {
        particle.Age += seconds;
        if (particle.Age >= particle.Lifetime)
            return false;
        // The return above also catches a lifetime of 0, so this never divides by zero and share
        // stays below 1.
        var share = particle.Age / particle.Lifetime;

        // Dividing slows without ever reversing, however long the step: drag 2 over 2 seconds
        // leaves a fifth of the velocity.
        particle.Velocity /= 1 + style.Drag * seconds;
        particle.Velocity -= new Vec2(0, style.Gravity * particle.Scale * seconds);
        var meander = new Vec2(style.Wobble * Wave(particle, WobblesPerSecond), 0);
        var flight = particle.Velocity + (Vec2.Lerp(style.Wind, style.LateWind ?? style.Wind, share) + meander) * particle.Scale;
        particle.Position += flight * seconds;
        // Flight straight down gives 0 degrees and flight to the right gives 90, which turns the
        // sprite's top to the left.
        particle.Angle = style.Trails
            ? float.RadiansToDegrees(MathF.Atan2(flight.X, -flight.Y))
            : particle.Angle + particle.Spin * seconds;

        var size = particle.StartSize * particle.Scale * float.Lerp(1, style.Grow, share);
        if (style.Pops)
            size *= Ease.OutBack.At(share / PopInShare) * Ease.OutQuad.At((1 - share) / PopOutShare);
        particle.Size = new Vec2(size, style.Flutters ? size * Wave(particle, FluttersPerSecond) : size);
        var opacity = Ramp(share, style.FadeIn) * Ramp(1 - share, style.FadeOut);
        particle.Color = particle.Color.WithAlpha(particle.StartAlpha * opacity);
        // The remainder wraps each cycle: 2 cycles of 4 sprites at share 0.6 give 4.8, cut to 4,
        // hence picture 0.
        if (style.FrameCycles > 0)
            particle.Picture = (int)(share * style.FrameCycles * style.Sprites.Length) % style.Sprites.Length;
        return true;
    }

    /// <summary>
    /// A length of 0 gives 1 at once and is never divided by. With a fade-out of 0.3, a remaining
    /// share of 0.15 gives half opacity.
    /// </summary>
    private static float Ramp(float share, float length) => share < length ? share / length : 1;

    private static float Wave(in Particle particle, float perSecond) =>
        MathF.Sin((particle.Age * perSecond + particle.Seed) * MathF.Tau);
}
