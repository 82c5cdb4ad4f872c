namespace Packer.Sounds.Synthesis;

/// <summary>
/// Samples being made. A plain wave grows to hold whatever is added; a looped one has a fixed length and wraps what
/// runs past its end round to its start, so it has no seam.
/// </summary>
public sealed class Wave(int rate, float loopSeconds = 0)
{
    /// <summary>No clip peaks above this, which leaves room for the rounding of the stored form under -3 dBFS.</summary>
    private const float Ceiling = 0.63f;
    private const float LoudnessWindow = 0.1f;
    private const float Silence = 0.0015f;

    private float[] _samples = new float[(int)(loopSeconds * rate)];
    private int _count = (int)(loopSeconds * rate);

    public int Rate => rate;
    public bool IsLoop => loopSeconds > 0;
    public Span<float> Samples => _samples.AsSpan(0, _count);

    public static float Gain(float decibels) => MathF.Pow(10, decibels / 20);

    public void Add(float at, ReadOnlySpan<float> sound, float gain = 1)
    {
        var index = Math.Max(0, (int)(at * rate));
        if (!IsLoop)
            Extend(index + sound.Length);
        while (!sound.IsEmpty)
        {
            index %= _count;
            var part = Math.Min(sound.Length, _count - index);
            for (var i = 0; i < part; i++)
                _samples[index + i] += sound[i] * gain;
            index += part;
            sound = sound[part..];
        }
    }

    /// <summary>Scales the wave so that its loudest tenth of a second has this level, as far as its peaks allow.</summary>
    public void Level(float decibels)
    {
        var window = (int)(LoudnessWindow * rate);
        double energy = 0, most = 0;
        var peak = 0f;
        for (var i = 0; i < _count; i++)
        {
            energy += _samples[i] * _samples[i] - (i >= window ? _samples[i - window] * _samples[i - window] : 0);
            (most, peak) = (Math.Max(most, energy), MathF.Max(peak, MathF.Abs(_samples[i])));
        }

        if (peak == 0)
            throw new FormatException("The recipe makes no sound.");
        var gain = MathF.Min(Gain(decibels) / (float)Math.Sqrt(most / window), Ceiling / peak);
        foreach (ref var sample in Samples)
            sample *= gain;
    }

    /// <summary>Adds the echoes of a small room.</summary>
    public void Reverberate(float amount, float seconds)
    {
        var dry = Samples.ToArray();
        var wet = new float[dry.Length + (int)(seconds * rate)];
        foreach (var delay in (float[])[0.0297f, 0.0371f, 0.0411f, 0.0437f, 0.0533f, 0.0617f])
        {
            var (line, feedback, dull) = (new float[(int)(delay * rate)], Gain(-60 * delay / seconds), 0f);
            for (int i = 0, at = 0; i < wet.Length; i++, at = at + 1 == line.Length ? 0 : at + 1)
            {
                wet[i] += line[at];
                dull += 0.55f * (line[at] - dull);
                line[at] = (i < dry.Length ? dry[i] : 0) + dull * feedback + 1e-12f;
            }
        }

        foreach (var delay in (float[])[0.0051f, 0.0017f])
        {
            var line = new float[(int)(delay * rate)];
            for (int i = 0, at = 0; i < wet.Length; i++, at = at + 1 == line.Length ? 0 : at + 1)
            {
                var fed = wet[i] + 0.6f * line[at];
                (wet[i], line[at]) = (line[at] - 0.6f * fed, fed);
            }
        }
        Add(0, wet, amount / 3);
    }

    /// <summary>Cuts the silent tail off a plain wave and brings both its ends to zero.</summary>
    public void Trim()
    {
        if (IsLoop)
            return;
        while (_count > 1 && MathF.Abs(_samples[_count - 1]) < Silence)
            _count--;
        var (attack, release) = (Math.Min(rate / 2000, _count), Math.Min(rate / 100, _count));
        for (var i = 0; i < attack; i++)
            _samples[i] *= (float)i / attack;
        for (var i = 0; i < release; i++)
            _samples[_count - 1 - i] *= (float)i / release;
    }

    private void Extend(int length)
    {
        if (length > _samples.Length)
            Array.Resize(ref _samples, Math.Max(length, 2 * _samples.Length));
        _count = Math.Max(_count, length);
    }
}
