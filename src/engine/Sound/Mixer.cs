namespace Engine.Sound;

/// <summary>
/// Adds up the playing sources. Its sample count is the audio clock: a device drives it from its own thread through
/// <see cref="Render"/>; without one the frame loop does, and no samples are made unless a sink wants them.
/// </summary>
public static class Mixer
{
    public const int Rate = 48000;
    public const int Channels = 2;
    public const int MaxAudible = 32;

    private const int LongestRun = 256;
    private const float Knee = 0.8f;
    private const float RingOutDecay = 0.99f;

    private static readonly List<SoundSource> sources = new(2 * MaxAudible);
    private static readonly float[] scratch = new float[LongestRun];
    private static readonly float[] sinkBuffer = new float[LongestRun * Channels];
    private static long sampleClock;
    private static double owedSamples;
    private static float ringLeft, ringRight;

    /// <summary>Hold it to read the clock and schedule several sources without the device moving on in between.</summary>
    public static Lock Gate { get; } = new();

    /// <summary>The audio clock, in seconds.</summary>
    public static double Now => (double)SampleClock / Rate;

    /// <summary>Set by the device for as long as it calls <see cref="Render"/>.</summary>
    public static bool HasDevice { get; set; }

    /// <summary>Receives the interleaved stereo mix when there is no device.</summary>
    public static Action<ReadOnlySpan<float>>? Sink { get; set; }

    /// <summary>The point from which placed sources are heard.</summary>
    public static Vec3 Listener { get; set; }

    public static int BusySources => sources.Count;

    internal static long SampleClock => Volatile.Read(ref sampleClock);

    /// <summary>Fills an interleaved stereo buffer with what comes next.</summary>
    public static void Render(Span<float> stereo)
    {
        stereo.Clear();
        lock (Gate)
        {
            Run(stereo.Length / Channels, stereo);
            for (var i = 0; i < stereo.Length; i += Channels)
            {
                (stereo[i], stereo[i + 1]) = (Limit(stereo[i] + ringLeft), Limit(stereo[i + 1] + ringRight));
                (ringLeft, ringRight) = (Decay(ringLeft), Decay(ringRight));
            }
        }
    }

    /// <summary>Lets time pass, unless a device does that.</summary>
    public static void Advance(double seconds)
    {
        if (HasDevice)
            return;
        owedSamples += seconds * Rate;
        var count = (int)Math.Round(owedSamples);
        owedSamples -= count;
        if (Sink is null)
        {
            lock (Gate)
                Run(count, []);
            return;
        }

        for (; count > 0; count -= LongestRun)
        {
            var stereo = sinkBuffer.AsSpan(0, Math.Min(count, LongestRun) * Channels);
            Render(stereo);
            Sink(stereo);
        }
    }

    public static void Reset()
    {
        lock (Gate)
        {
            while (sources.Count > 0)
                sources[^1].Finish();
            (sampleClock, owedSamples, ringLeft, ringRight, Sink, Listener) = (0, 0, 0, 0, null, default);
        }
    }

    internal static long ToSamples(double time) => (long)Math.Round(time * Rate);

    /// <summary>Decodes on the caller's thread, so that the device's never waits for it.</summary>
    public static void Prepare(SoundClip clip)
    {
        if (HasDevice)
            _ = clip.Samples;
    }

    internal static void Add(SoundSource source) => sources.Add(source);

    internal static void Remove(SoundSource source) => sources.Remove(source);

    /// <summary>Lets the last sample of a source that was cut off sink to zero; dropping it would click.</summary>
    internal static void RingOut(float left, float right) => (ringLeft, ringRight) = (ringLeft + left, ringRight + right);

    // Time is cut into runs in which no source starts or ends, which is what makes schedules exact.
    private static void Run(int count, Span<float> stereo)
    {
        SortByPriority();
        for (var done = 0; done < count;)
        {
            var run = RunLength(stereo.IsEmpty ? count - done : Math.Min(count - done, LongestRun));
            var heard = 0;
            foreach (var source in sources)
            {
                if (source.IsPaused || source.Start > sampleClock || source.End <= sampleClock)
                    continue;
                if (!stereo.IsEmpty && heard++ < MaxAudible)
                    source.MixInto(stereo.Slice(done * Channels, run * Channels), scratch.AsSpan(0, run));
                else
                    source.Skip(run);
            }

            done += run;
            Volatile.Write(ref sampleClock, sampleClock + run);
            for (var i = sources.Count - 1; i >= 0; i--)
                if (sources[i].IsOver(sampleClock))
                    sources[i].Finish();
        }
    }

    private static int RunLength(long longest)
    {
        foreach (var source in sources)
        {
            var next = source.Start > sampleClock ? source.Start : source.End;
            if (next > sampleClock)
                longest = Math.Min(longest, next - sampleClock);
        }
        return (int)longest;
    }

    // By insertion: the list is nearly always in order, and equals must keep theirs.
    private static void SortByPriority()
    {
        for (var i = 1; i < sources.Count; i++)
            for (var j = i; j > 0 && sources[j].Priority < sources[j - 1].Priority; j--)
                (sources[j], sources[j - 1]) = (sources[j - 1], sources[j]);
    }

    private static float Decay(float value) => MathF.Abs(value) < 1e-6f ? 0 : value * RingOutDecay;

    private static float Limit(float sample) => MathF.Abs(sample) <= Knee
        ? sample
        : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((MathF.Abs(sample) - Knee) / (1 - Knee)), sample);
}
