namespace Packer.Sounds.Synthesis;

/// <summary>A pitched voice, made of sine partials that die away at their own pace.</summary>
/// <param name="Attack">Seconds to full level.</param>
/// <param name="Damped">Whether the player stops the note at its end, or lets it ring.</param>
/// <param name="Partials">Frequency ratio, level, and seconds to fall by 60 dB.</param>
internal sealed record Instrument(float Attack, bool Damped, params (float Ratio, float Gain, float Decay)[] Partials)
{
    private const float Release = 0.12f;

    public static IReadOnlyDictionary<string, Instrument> All { get; } = new Dictionary<string, Instrument>
    {
        ["marimba"] = new(0.002f, false, (1, 1, 1.1f), (3.99f, 0.28f, 0.25f), (9.2f, 0.06f, 0.07f), (2, 0.05f, 0.4f)),
        ["chime"] = new(0.001f, false, (1, 1, 1.5f), (2, 0.16f, 0.9f), (2.76f, 0.14f, 0.35f), (5.4f, 0.07f, 0.15f)),
        ["vibes"] = new(0.004f, false, (1, 0.6f, 2.4f), (1.004f, 0.35f, 2.4f), (4, 0.16f, 0.7f), (10, 0.02f, 0.15f)),
        ["kalimba"] = new(0.003f, false, (1, 1, 1.5f), (2, 0.14f, 0.6f), (3, 0.05f, 0.4f), (6.27f, 0.12f, 0.1f)),
        ["pluck"] = new(0.003f, true, (1, 1, 1.6f), (2, 0.55f, 1.1f), (3, 0.32f, 0.7f), (4, 0.13f, 0.45f), (5, 0.09f, 0.3f),
            (6, 0.06f, 0.2f), (7, 0.04f, 0.14f)),
        ["bass"] = new(0.008f, true, (1, 1, 2.2f), (2, 0.5f, 1.2f), (3, 0.2f, 0.6f), (4, 0.08f, 0.3f)),
        ["flute"] = new(0.045f, true, (1, 0.6f, 9), (1.005f, 0.12f, 9), (2, 0.14f, 6), (3, 0.07f, 4), (4, 0.015f, 2)),
    };

    /// <summary>The key number of a note such as C4 (60), F#5 or Bb3.</summary>
    public static int Key(string note) => note.Length > 1 && char.IsAsciiDigit(note[^1]) && Step(note[..^1]) is { } step
        ? 12 * (note[^1] - '0' + 1) + step
        : throw new FormatException($"\"{note}\" is not a note.");

    /// <summary>Semitones above C, or null for what is no note name.</summary>
    public static int? Step(string name) => name.Length is 1 or 2 && "C D EF G A B".IndexOf(name[0]) is >= 0 and var step
        ? name[1..] switch { "" => step, "#" => step + 1, "b" => step - 1, _ => null }
        : null;

    public static float Hertz(int key) => 440 * MathF.Pow(2, (key - 69) / 12f);

    public float[] Play(float hertz, float seconds, int rate)
    {
        var samples = new float[(int)(rate * (Damped ? seconds + Release : Partials[0].Decay))];
        foreach (var (ratio, gain, decay) in Partials.Where(partial => partial.Ratio * hertz < 0.45f * rate))
        {
            // Each sample of a dying sine follows from the two before it.
            var (turn, fall) = (Math.Tau * hertz * ratio / rate, Math.Pow(0.001, 1.0 / (decay * rate)));
            var (a, b, now, next) = (2 * fall * Math.Cos(turn), fall * fall, 0.0, gain * fall * Math.Sin(turn));
            for (var i = 0; i < Math.Min(samples.Length, 1.5f * decay * rate); i++, (now, next) = (next, a * next - b * now))
                samples[i] += (float)now;
        }

        for (var i = 0; i < samples.Length; i++)
            samples[i] *= MathF.Min(1, MathF.Min(i / (Attack * rate), (samples.Length - i) / (Release * rate)));
        return samples;
    }
}
