namespace Engine.Sound;

/// <summary>Where a source stands, and the distances between which it fades from full volume to nothing.</summary>
/// <param name="Spread">
/// The angle, in degrees, over which it is spread out: at 0 its side tells where it is, at 180 both sides hear it
/// alike, at 360 it is heard from the other side.
/// </param>
public readonly record struct Placement(Vec3 Position, float Near, float Far, float Spread = 0)
{
    /// <summary>The gain and the pan that it gives a source heard from a point.</summary>
    public (float Gain, float Pan) Seen(Vec3 listener)
    {
        var offset = Position - listener;
        var gain = Math.Clamp((Far - offset.Length) / MathF.Max(Far - Near, 0.001f), 0, 1);
        var side = Math.Clamp(offset.X / MathF.Max(Far, 0.001f), -1, 1);
        return (gain, side * (1 - Math.Clamp(Spread, 0, 360) / 180));
    }
}

/// <summary>Plays one clip into the mixer, from and until exact times of the audio clock.</summary>
public sealed class SoundSource
{
    public const int DefaultPriority = 128;
    public const float MaxPitch = 3;

    // Gains cover the whole range in 5 ms: a jump would click.
    private const float GlidePerSample = 200f / Mixer.Rate;

    private SoundClip? clip;
    private double cursor, repeatFrom, repeatTo;
    private long? pausedAt;
    private bool hasSounded;
    private float left, right, lastLeft, lastRight;

    public float Volume { get; set; } = 1;
    public float Pitch { get; set => field = Math.Clamp(value, 0, MaxPitch); } = 1;

    /// <summary>From -1 (left) to 1 (right).</summary>
    public float Pan { get; set; }
    public bool Muted { get; set; }

    /// <summary>When too many sources play, those with the highest numbers go unheard.</summary>
    public int Priority { get; set; } = DefaultPriority;
    public SoundGroup? Group { get; set; }
    public Placement? Placement { get; set; }
    public PassFilter? LowPass { get; init; }
    public PassFilter? HighPass { get; init; }

    /// <summary>True from being scheduled until the end, also while waiting or paused.</summary>
    public bool IsBusy => clip is not null;

    /// <summary>The play position in the clip, in seconds.</summary>
    public double Cursor => clip is { } playing ? cursor / playing.Rate : 0;

    internal long Start { get; private set; }
    internal long End { get; private set; }
    internal bool IsPaused => pausedAt is not null;

    /// <summary>Starts a clip at a time of the audio clock, some seconds into it.</summary>
    /// <param name="repeatUntil">The position at which to jump back to where it began; 0 plays the clip once.</param>
    public void Play(SoundClip sound, double at, double from = 0, double repeatUntil = 0)
    {
        Mixer.Prepare(sound);
        lock (Mixer.Gate)
        {
            Stop();
            (clip, Start, End) = (sound, Mixer.ToSamples(at), long.MaxValue);
            (cursor, repeatFrom, repeatTo) = (from * sound.Rate, from * sound.Rate, repeatUntil * sound.Rate);
            Mixer.Add(this);
        }
    }

    public void MoveStart(double at)
    {
        lock (Mixer.Gate)
            Start = Mixer.ToSamples(at);
    }

    public void EndAt(double at)
    {
        lock (Mixer.Gate)
            End = Mixer.ToSamples(at);
    }

    public void Stop()
    {
        lock (Mixer.Gate)
        {
            RingOut();
            Finish();
        }
    }

    public void Pause()
    {
        lock (Mixer.Gate)
        {
            if (!IsBusy || IsPaused)
                return;
            pausedAt = Mixer.SampleClock;
            RingOut();
            left = right = 0;
        }
    }

    /// <summary>Goes on where it was paused; the scheduled start and end move by the length of the pause.</summary>
    public void Resume()
    {
        lock (Mixer.Gate)
        {
            if (pausedAt is not { } since)
                return;
            Start += Mixer.SampleClock - since;
            if (End != long.MaxValue)
                End += Mixer.SampleClock - since;
            pausedAt = null;
        }
    }

    internal void Finish()
    {
        (clip, pausedAt, hasSounded, lastLeft, lastRight) = (null, null, false, 0, 0);
        Mixer.Remove(this);
    }

    /// <summary>Moves on without making samples.</summary>
    internal void Skip(int count)
    {
        cursor += count * Stride;
        if (Repeats && cursor >= repeatTo)
            cursor = repeatFrom + (cursor - repeatFrom) % (repeatTo - repeatFrom);
    }

    internal bool IsOver(long now) => !IsPaused && (now >= End || !Repeats && cursor >= clip!.SampleCount);

    internal void MixInto(Span<float> stereo, Span<float> scratch)
    {
        Resample(scratch);
        LowPass?.Apply(scratch);
        HighPass?.Apply(scratch);
        var (leftGoal, rightGoal) = Gains();
        if (!hasSounded)
            (left, right, hasSounded) = (leftGoal, rightGoal, true);
        for (var i = 0; i < scratch.Length; i++)
        {
            if (left != leftGoal || right != rightGoal)
            {
                left = Math.Clamp(leftGoal, left - GlidePerSample, left + GlidePerSample);
                right = Math.Clamp(rightGoal, right - GlidePerSample, right + GlidePerSample);
            }
            stereo[2 * i] += scratch[i] * left;
            stereo[2 * i + 1] += scratch[i] * right;
        }
        (lastLeft, lastRight) = (scratch[^1] * left, scratch[^1] * right);
    }

    private bool Repeats => repeatTo > repeatFrom;
    private double Stride => (double)Pitch * clip!.Rate / Mixer.Rate;

    private void RingOut()
    {
        Mixer.RingOut(lastLeft, lastRight);
        lastLeft = lastRight = 0;
    }

    private (float Left, float Right) Gains()
    {
        var (gain, pan) = (Muted ? 0 : Volume * (Group?.Gain ?? 1), Pan);
        if (Placement is { } place)
        {
            var (distanceGain, side) = place.Seen(Mixer.Listener);
            (gain, pan) = (gain * distanceGain, pan + side);
        }
        return (gain * Math.Clamp(1 - pan, 0, 1), gain * Math.Clamp(1 + pan, 0, 1));
    }

    private void Resample(Span<float> output)
    {
        var (samples, stride, repeats) = (clip!.Samples, Stride, Repeats);
        foreach (ref var sample in output)
        {
            var index = (int)cursor;
            var t = (float)(cursor - index);
            var (a, b, c, d) = (At(samples, index - 1), At(samples, index), At(samples, index + 1), At(samples, index + 2));
            sample = b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
            cursor += stride;
            if (repeats && cursor >= repeatTo)
                cursor -= repeatTo - repeatFrom;
        }
    }

    // The two samples on either side of the clip wrap round, so that the seam of a loop is as smooth as its middle.
    private static float At(float[] samples, int index) =>
        (uint)index < (uint)samples.Length ? samples[index]
        : index < samples.Length + 2 && samples.Length > 0 ? samples[(index + samples.Length) % samples.Length]
        : 0;
}
