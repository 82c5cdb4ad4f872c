namespace ZRLibraryEngineSound;

/// <summary>A random amount added to a value. A range without width adds nothing.</summary>
public record struct AdditionBasicData(float addMin, float addMax, bool isRandom = true)
{
    /// <summary>The range that an editor's slider offers; it does not bound the addition.</summary>
    public float MinValue { get; private set; }
    public float MaxValue { get; private set; }

    public readonly float GetAddition()
    {
        var tolerance = MathF.Max(1e-6f * MathF.Max(MathF.Abs(addMin), MathF.Abs(addMax)), 8 * float.Epsilon);
        return isRandom && MathF.Abs(addMax - addMin) >= tolerance ? Rng.Range(addMin, addMax) : 0;
    }

    public readonly float GetMinMaxOffset() => MaxValue - MinValue;

    public void SetValueArea(float min, float max) => (MinValue, MaxValue) = (min, max);

    public readonly AdditionBasicData Copy() => this;
}
