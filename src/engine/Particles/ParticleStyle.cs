namespace Engine.Particles;

/// <summary>Where in its area a particle is born.</summary>
public enum BirthShape
{
    Box,
    Disc,
    Rim,
}

/// <summary>
/// Everything about how an emitter's particles are born, move and look, in seconds, world units and degrees. Vary one with
/// <c>with</c>.
/// </summary>
[Shared]
public sealed record ParticleStyle(params string[] Sprites)
{
    /// <summary>
    /// How often the sprites are run through as frames in one life; at 0 each particle keeps one, picked at random.
    /// </summary>
    public int FrameCycles { get; init; }

    public float Delay { get; init; }
    public float Duration { get; init; } = 0.1f;
    public bool Loops { get; init; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; init; }

    /// <summary>Particles at the start of each round.</summary>
    public int Burst { get; init; }

    public (float Time, int Count)[] LaterBursts { get; init; } = [];
    public int Limit { get; init; } = 200;

    /// <summary>Particles stay behind when the emitter moves, and fall straight down however it is turned.</summary>
    public bool InWorld { get; init; }

    /// <summary>The full width and height of the place of birth.</summary>
    public Vec2 Area { get; init; }

    public BirthShape Shape { get; init; }

    /// <summary>Anticlockwise from the right, so 90 is up. On a rim particles are born on the side they head for.</summary>
    public Spread Heading { get; init; } = (0, 360);

    public Spread Speed { get; init; }
    public Spread Life { get; init; } = 1;

    /// <summary>Downward acceleration; a negative one lifts.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast speed is lost, as a rate a second.</summary>
    public float Drag { get; init; }

    /// <summary>A velocity added at birth, which changes into <see cref="LateWind"/> over the life.</summary>
    public Vec2 Wind { get; init; }

    public Vec2? LateWind { get; init; }

    /// <summary>The top speed of a meander from side to side.</summary>
    public float Wobble { get; init; }

    public Spread Size { get; init; } = 1;

    /// <summary>The size at death over the size at birth.</summary>
    public float Grow { get; init; } = 1;

    /// <summary>Pops up from nothing at birth and shrinks to nothing at death.</summary>
    public bool Pops { get; init; }

    public Spread Angle { get; init; }
    public Spread Spin { get; init; }

    /// <summary>The sprite's top trails behind its flight, as a drop's tail does.</summary>
    public bool Trails { get; init; }

    /// <summary>Turns over like a scrap of paper.</summary>
    public bool Flutters { get; init; }

    public Color Color { get; init; } = Color.White;

    /// <summary>Each particle takes a colour between <see cref="Color"/> and this.</summary>
    public Color? OtherColor { get; init; }

    /// <summary>Each particle takes one of these, multiplied by its colour.</summary>
    public Color[] Palette { get; init; } = [];

    /// <summary>The share of the life spent appearing.</summary>
    public float FadeIn { get; init; }

    /// <summary>The share of the life spent vanishing.</summary>
    public float FadeOut { get; init; } = 0.3f;
}
