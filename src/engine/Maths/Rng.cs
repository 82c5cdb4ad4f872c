using System.Diagnostics.CodeAnalysis;

namespace Engine.Maths;

/// <summary>The game's one source of chance; seeding it makes a run repeatable.</summary>
public static class Rng
{
    [SuppressMessage(
        "ApiDesign", "RS0030", Justification = "A player's game is not meant to repeat: this is where its chance comes from.")]
    public static Random Source { get; set; } = new();

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => Source.NextSingle();

    public static Vec2 InCircle => Vec2.FromAngle(Range(0f, 360f)) * MathF.Sqrt(Value);

    public static void Seed(int seed) => Source = new Random(seed);

    /// <summary>The upper bound is excluded; an empty range gives its lower bound.</summary>
    public static int Range(int least, int bound) => bound <= least ? least : Source.Next(least, bound);

    public static float Range(float a, float b) => Mathx.Mix(a, b, Value);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
