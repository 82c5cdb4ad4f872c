namespace Engine.Particles;

/// <summary>One live particle, in the space its emitter simulates in.</summary>
public struct Particle
{
    public Vec2 Position;

    /// <summary>Its own velocity, without the wind.</summary>
    public Vec2 Velocity;

    /// <summary>The present scale of its sprite.</summary>
    public Vec2 Size;

    public Color Color;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Angle;

    public float Age, Lifetime;

    /// <summary>An index into the style's sprites.</summary>
    public int Picture;

    /// <summary>A random number in 0..1 that stays with the particle.</summary>
    public float Seed;

    internal float StartSize, StartAlpha, Spin;

    /// <summary>The emitter's world scale at the birth of a particle that lives in world space, else 1.</summary>
    internal float Scale;

    /// <summary>The emitter's world scale at the birth of a particle that lives in world space, else 1.</summary>
    public readonly float BirthScale => Scale;
}
