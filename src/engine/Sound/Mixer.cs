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

    private static readonly List<SoundSource> Sources = new(2 * MaxAudible);
    private static readonly float[] Scratch = new float[LongestRun];
    private static readonly float[] SinkBuffer = new float[LongestRun * Channels];
    private static long _sampleClock;
    private static double _owedSamples;
    private static float _ringLeft, _ringRight;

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

    public static int BusySources => Sources.Count;

    internal static long SampleClock => Volatile.Read(ref _sampleClock);

    /// <summary>Fills an interleaved stereo buffer with what comes next.</summary>
    public static void Render(Span<float> stereo)
    {
        stereo.Clear();
        lock (Gate)
        {
            Run(stereo.Length / Channels, stereo);
            for (var i = 0; i < stereo.Length; i += Channels)
            {
                (stereo[i], stereo[i + 1]) = (Limit(stereo[i] + _ringLeft), Limit(stereo[i + 1] + _ringRight));
                (_ringLeft, _ringRight) = (Decay(_ringLeft), Decay(_ringRight));
            }
        }
    }

    /// <summary>Lets time pass, unless a device does that.</summary>
    public static void Advance(double seconds)
    {
        if (HasDevice)
            return;
        _owedSamples += seconds * Rate;
        var count = (int)Math.Round(_owedSamples);
        _owedSamples -= count;
        if (Sink is null)
        {
            lock (Gate)
                Run(count, []);
            return;
        }

        for (; count > 0; count -= LongestRun)
        {
            var stereo = SinkBuffer.AsSpan(0, Math.Min(count, LongestRun) * Channels);
            Render(stereo);
            Sink(stereo);
        }
    }

    public static void Reset()
    {
        lock (Gate)
        {
            while (Sources.Count > 0)
                Sources[^1].Finish();
            (_sampleClock, _owedSamples, _ringLeft, _ringRight, Sink, Listener) = (0, 0, 0, 0, null, default);
        }
    }

    internal static long ToSamples(double time) => (long)Math.Round(time * Rate);

    /// <summary>Decodes on the caller's thread, so that the device's never waits for it.</summary>
    public static void Prepare(SoundClip clip)
    {
        if (HasDevice)
            _ = clip.Samples;
    }

    internal static void Add(SoundSource source) => Sources.Add(source);

    internal static void Remove(SoundSource source) => Sources.Remove(source);

    /// <summary>Lets the last sample of a source that was cut off sink to zero; dropping it would click.</summary>
    internal static void RingOut(float left, float right) => (_ringLeft, _ringRight) = (_ringLeft + left, _ringRight + right);

    // Time is cut into runs in which no source starts or ends, which is what makes schedules exact.
    private static void Run(int count, Span<float> stereo)
    {
        SortByPriority();
        for (var done = 0; done < count;)
        {
            var run = RunLength(stereo.IsEmpty ? count - done : Math.Min(count - done, LongestRun));
            var heard = 0;
            foreach (var source in Sources)
            {
                if (source.IsPaused || source.Start > _sampleClock || source.End <= _sampleClock)
                    continue;
                if (!stereo.IsEmpty && heard++ < MaxAudible)
                    source.MixInto(stereo.Slice(done * Channels, run * Channels), Scratch.AsSpan(0, run));
                else
                    source.Skip(run);
            }

            done += run;
            Volatile.Write(ref _sampleClock, _sampleClock + run);
            for (var i = Sources.Count - 1; i >= 0; i--)
                if (Sources[i].IsOver(_sampleClock))
                    Sources[i].Finish();
        }
    }

    private static int RunLength(long longest)
    {
        foreach (var source in Sources)
        {
            var next = source.Start > _sampleClock ? source.Start : source.End;
            if (next > _sampleClock)
                longest = Math.Min(longest, next - _sampleClock);
        }
        return (int)longest;
    }

    // By insertion: the list is nearly always in order, and equals must keep theirs.
    private static void SortByPriority()
    {
        for (var i = 1; i < Sources.Count; i++)
            for (var j = i; j > 0 && Sources[j].Priority < Sources[j - 1].Priority; j--)
                (Sources[j], Sources[j - 1]) = (Sources[j - 1], Sources[j]);
    }

    private static float Decay(float value) => MathF.Abs(value) < 1e-6f ? 0 : value * RingOutDecay;

    private static float Limit(float sample) => MathF.Abs(sample) <= Knee
        ? sample
        : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((MathF.Abs(sample) - Knee) / (1 - Knee)), sample);
}
