namespace Packer.Sounds.Synthesis;

/// <summary>
/// The few physical noises that every recipe is made of. Times are in seconds; frequencies are in hertz and move with
/// the layer's pitch.
/// </summary>
internal sealed class Foley(Wave wave, float length, float pitch, float speed, int seed)
{
    private const int TuneEvery = 16;
    private const float SixtyDecibels = 6.9f;
    private const float BedOverlap = 0.15f;

    private readonly Random _random = new(seed);

    /// <summary>How long a lasting sound goes on.</summary>
    public float Length => length;

    /// <summary>Notes for the recipes that play an instrument.</summary>
    public IReadOnlyList<int> Keys { get; init; } = [];

    public float Any(float from, float to) => from + (to - from) * _random.NextSingle();

    /// <summary>A level between 0 and 1 that is mostly low and now and then high, like the drops of a spatter.</summary>
    public float Rare() => MathF.Pow(_random.NextSingle(), 3);

    /// <summary>The swell of a lasting sound at a moment: it comes in and dies away, unless it is looped.</summary>
    public float Swell(float at) => wave.IsLoop
        ? 1
        : Smooth(at / MathF.Min(0.08f, length / 5)) * Smooth((length - at) / MathF.Min(0.5f, length / 3));

    /// <summary>How far a lasting sound has come, from 0 to 1; a loop stays in the middle.</summary>
    public float Progress(float at) => wave.IsLoop ? 0.5f : at / length;

    /// <summary>Makes something happen at random moments; it is given the moment and the swell there.</summary>
    public void Scatter(float perSecond, Action<float, float> happen)
    {
        for (var i = 0; i < perSecond * speed * length; i++)
        {
            var at = Any(0, length);
            happen(at, Swell(at));
        }
    }

    /// <summary>Makes a handful of things happen within a span, most of them early.</summary>
    public void Spray(int count, float from, float seconds, Action<float, float> happen)
    {
        for (var i = 0; i < count * speed; i++)
        {
            var share = MathF.Pow(_random.NextSingle(), 1.6f);
            happen(from + share * seconds, 1 - 0.8f * share);
        }
    }

    /// <summary>Repeats a stroke evenly over the length; it is given its start, its duration and its number.</summary>
    public void Strokes(float perSecond, Action<float, float, int> stroke)
    {
        var count = Math.Max(1, (int)MathF.Round(perSecond * speed * length));
        for (var i = 0; i < count; i++)
            stroke((i + (i > 0 ? Any(-0.04f, 0.04f) : 0)) * length / count, length / count, i);
    }

    /// <summary>A struck tone that dies within <paramref name="decay"/> while its pitch slides by a factor.</summary>
    public void Ring(float at, float hertz, float decay, float gain, float slide = 1)
    {
        if (hertz * pitch * MathF.Max(slide, 1) > 0.46f * wave.Rate)
            return;
        var sound = new float[(int)(decay * wave.Rate) + 1];
        var (fall, bend) = (MathF.Exp(-SixtyDecibels / sound.Length), Math.Pow(slide, 1.0 / sound.Length));
        var (turn, phase, attack) = (Math.Tau * hertz * pitch / wave.Rate, 0.0, 0.4f * wave.Rate / (hertz * pitch));
        for (var i = 0; i < sound.Length; i++, phase += turn, turn *= bend, gain *= fall)
            sound[i] = (float)Math.Sin(phase) * gain * MathF.Min(1, i / attack);
        wave.Add(at, sound);
    }

    /// <summary>A struck body: one tone for each ratio, the higher ones weaker and shorter.</summary>
    public void Strike(float at, float hertz, float decay, float gain, params float[] ratios)
    {
        for (var i = 0; i < ratios.Length; i++)
            Ring(at, hertz * ratios[i] * Any(0.99f, 1.01f), decay / (1 + 0.45f * i), gain * Any(0.7f, 1) / (1 + 0.5f * i));
        Tick(at, MathF.Min(hertz * 5, 6000), gain * 0.5f);
    }

    /// <summary>A bubble rings at the pitch of its size, and rises as it nears the surface.</summary>
    public void Bubble(float at, float hertz, float gain) => Ring(at, hertz, 0.012f + 42 / hertz, gain, Any(1.4f, 2.3f));

    public void Tick(float at, float hertz, float gain) => Noise(at, Any(0.004f, 0.012f), hertz, 1.2f, gain);

    /// <summary>A burst of noise around a frequency that slides by a factor.</summary>
    /// <param name="peak">The share of the burst at which it is loudest.</param>
    /// <param name="grain">How often a second the level jumps, as when a surface sticks and slips.</param>
    public void Noise(
        float at, float seconds, float hertz, float sharpness, float gain, float slide = 1, float peak = 0.03f, float grain = 0)
    {
        var sound = Band(seconds, share => hertz * MathF.Pow(slide, share), sharpness, grain);
        for (var i = 0; i < sound.Length; i++)
        {
            var share = (float)i / sound.Length;
            var left = (1 - share) / (1 - peak);
            sound[i] *= share < peak ? Smooth(share / peak) : peak < 0.2f ? left * left * left : Smooth(left);
        }
        wave.Add(at, sound, gain);
    }

    /// <summary>Noise that lasts for the whole length.</summary>
    public void Bed(float hertz, float sharpness, float gain, float grain = 0, float slide = 1)
    {
        var sound = Band(length + (wave.IsLoop ? BedOverlap : 0), share => hertz * MathF.Pow(slide, Progress(share * length)),
            sharpness, grain);
        for (var i = 0; i < sound.Length; i++)
        {
            var edge = Math.Min(i, sound.Length - i) / (BedOverlap * wave.Rate);
            sound[i] *= wave.IsLoop ? MathF.Sqrt(MathF.Min(edge, 1)) : Swell((float)i / wave.Rate);
        }
        wave.Add(0, sound, gain);
    }

    /// <summary>The buzz of something turning, which spins up and down unless it is looped.</summary>
    public void Hum(float hertz, int harmonics, float gain)
    {
        var sound = new float[(int)(length * wave.Rate)];
        var turn = Math.Tau * Math.Round(hertz * pitch * length) / sound.Length;
        var levels = Enumerable.Range(1, harmonics).Select(n => Any(0.4f, 1) / MathF.Pow(n, 0.8f)).ToArray();
        var phase = 0.0;
        for (var i = 0; i < sound.Length; i++)
        {
            var swell = Swell((float)i / wave.Rate);
            phase += turn * (0.55 + 0.45 * swell) * (1 + 0.008 * Math.Sin(Math.Tau * 7 * i / sound.Length));
            for (var n = 0; n < harmonics; n++)
                sound[i] += levels[n] * swell * (float)Math.Sin((n + 1) * phase + n * n);
        }
        wave.Add(0, sound, gain);
    }

    /// <summary>A throat: a gliding buzz through two moving resonances. Each list is spread evenly over the cry.</summary>
    public void Cry(float at, float seconds, float[] tone, float[] jaw, float[] tongue, float breath = 0.05f)
    {
        var sound = new float[(int)(seconds * wave.Rate)];
        var (first, second, phase, hertz) = (new Resonator(), new Resonator(), 0f, 0f);
        for (var i = 0; i < sound.Length; i++)
        {
            var share = (float)i / sound.Length;
            if (i % TuneEvery == 0)
            {
                hertz = Along(tone, share) * pitch * (1 + 0.012f * MathF.Sin(40f * i / wave.Rate) + Any(-0.01f, 0.01f));
                first.Tune(Along(jaw, share) * pitch / wave.Rate, 4);
                second.Tune(Along(tongue, share) * pitch / wave.Rate, 6);
            }

            phase = (phase + MathF.Tau * hertz / wave.Rate) % MathF.Tau;
            var buzz = breath * Any(-4, 4);
            for (var n = 1; n <= 24 && n * hertz < 0.3f * wave.Rate; n++)
                buzz += MathF.Sin(n * phase) / n;
            sound[i] = (first.Next(buzz) + 0.9f * second.Next(buzz)) * Smooth(share / 0.14f) * Smooth((1 - share) / 0.35f);
        }
        wave.Add(at, sound);
    }

    public void Note(float at, Instrument instrument, int key, float seconds, float gain) =>
        wave.Add(at, instrument.Play(Instrument.Hertz(key) * pitch, seconds, wave.Rate), gain);

    private static float Smooth(float share) => share >= 1 ? 1 : share <= 0 ? 0 : share * share * (3 - 2 * share);

    private static float Along(float[] points, float share)
    {
        var index = Math.Min((int)(share * (points.Length - 1)), points.Length - 2);
        return float.Lerp(points[index], points[index + 1], Smooth(share * (points.Length - 1) - index));
    }

    // About equally loud whatever its band.
    private float[] Band(float seconds, Func<float, float> hertz, float sharpness, float grain)
    {
        var sound = new float[(int)(seconds * wave.Rate) + 1];
        var (first, second, level, goal, gain) = (new Resonator(), new Resonator(), 1f, 1f, 0f);
        var (jumpChance, follow) = (grain * speed / wave.Rate, MathF.Min(1, 8 * grain / wave.Rate));
        for (var i = 0; i < sound.Length; i++)
        {
            if (i % TuneEvery == 0)
            {
                var centre = hertz((float)i / sound.Length) * pitch / wave.Rate;
                first.Tune(centre, sharpness);
                second.Tune(centre, sharpness);
                gain = 0.7f * MathF.Sqrt(sharpness / MathF.Min(centre, 0.3f));
            }

            if (grain > 0 && _random.NextSingle() < jumpChance)
                goal = 0.3f + 1.8f * Rare();
            level += follow * (goal - level);
            sound[i] = second.Next(first.Next(Any(-1, 1))) * gain * level;
        }
        return sound;
    }
}
