namespace Engine.Skeletons;

/// <summary>A number reached at a time, written <c>(seconds, value)</c> or <c>(seconds, value, ease)</c>.</summary>
public readonly record struct NumberKey(float Time, float Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator NumberKey((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator NumberKey((float Time, float Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}

/// <summary>Two numbers reached at a time, written <c>(seconds, x, y)</c> or <c>(seconds, x, y, ease)</c>.</summary>
public readonly record struct PairKey(float Time, float X, float Y, Ease Ease = Ease.InOutSine)
{
    public static implicit operator PairKey((float Time, float X, float Y) key) => new(key.Time, key.X, key.Y);

    public static implicit operator PairKey((float Time, float X, float Y, Ease Ease) key) =>
        new(key.Time, key.X, key.Y, key.Ease);
}
