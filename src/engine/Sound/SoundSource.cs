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

    private SoundClip? _clip;
    private double _cursor, _repeatFrom, _repeatTo;
    private long? _pausedAt;
    private bool _hasSounded;
    private float _left, _right, _lastLeft, _lastRight;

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
    public bool IsBusy => _clip is not null;

    /// <summary>The play position in the clip, in seconds.</summary>
    public double Cursor => _clip is { } playing ? _cursor / playing.Rate : 0;

    internal long Start { get; private set; }
    internal long End { get; private set; }
    internal bool IsPaused => _pausedAt is not null;

    /// <summary>Starts a clip at a time of the audio clock, some seconds into it.</summary>
    /// <param name="repeatUntil">The position at which to jump back to where it began; 0 plays the clip once.</param>
    public void Play(SoundClip sound, double at, double from = 0, double repeatUntil = 0)
    {
        Mixer.Prepare(sound);
        lock (Mixer.Gate)
        {
            Stop();
            (_clip, Start, End) = (sound, Mixer.ToSamples(at), long.MaxValue);
            (_cursor, _repeatFrom, _repeatTo) = (from * sound.Rate, from * sound.Rate, repeatUntil * sound.Rate);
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
            _pausedAt = Mixer.SampleClock;
            RingOut();
            _left = _right = 0;
        }
    }

    /// <summary>Goes on where it was paused; the scheduled start and end move by the length of the pause.</summary>
    public void Resume()
    {
        lock (Mixer.Gate)
        {
            if (_pausedAt is not { } since)
                return;
            Start += Mixer.SampleClock - since;
            if (End != long.MaxValue)
                End += Mixer.SampleClock - since;
            _pausedAt = null;
        }
    }

    internal void Finish()
    {
        (_clip, _pausedAt, _hasSounded, _lastLeft, _lastRight) = (null, null, false, 0, 0);
        Mixer.Remove(this);
    }

    /// <summary>Moves on without making samples.</summary>
    internal void Skip(int count)
    {
        _cursor += count * Stride;
        if (Repeats && _cursor >= _repeatTo)
            _cursor = _repeatFrom + (_cursor - _repeatFrom) % (_repeatTo - _repeatFrom);
    }

    internal bool IsOver(long now) => !IsPaused && (now >= End || !Repeats && _cursor >= _clip!.SampleCount);

    internal void MixInto(Span<float> stereo, Span<float> scratch)
    {
        Resample(scratch);
        LowPass?.Apply(scratch);
        HighPass?.Apply(scratch);
        var (leftGoal, rightGoal) = Gains();
        if (!_hasSounded)
            (_left, _right, _hasSounded) = (leftGoal, rightGoal, true);
        for (var i = 0; i < scratch.Length; i++)
        {
            if (_left != leftGoal || _right != rightGoal)
            {
                _left = Math.Clamp(leftGoal, _left - GlidePerSample, _left + GlidePerSample);
                _right = Math.Clamp(rightGoal, _right - GlidePerSample, _right + GlidePerSample);
            }
            stereo[2 * i] += scratch[i] * _left;
            stereo[2 * i + 1] += scratch[i] * _right;
        }
        (_lastLeft, _lastRight) = (scratch[^1] * _left, scratch[^1] * _right);
    }

    private bool Repeats => _repeatTo > _repeatFrom;
    private double Stride => (double)Pitch * _clip!.Rate / Mixer.Rate;

    private void RingOut()
    {
        Mixer.RingOut(_lastLeft, _lastRight);
        _lastLeft = _lastRight = 0;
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
        var (samples, stride, repeats) = (_clip!.Samples, Stride, Repeats);
        foreach (ref var sample in output)
        {
            var index = (int)_cursor;
            var t = (float)(_cursor - index);
            var (a, b, c, d) = (At(samples, index - 1), At(samples, index), At(samples, index + 1), At(samples, index + 2));
            sample = b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
            _cursor += stride;
            if (repeats && _cursor >= _repeatTo)
                _cursor -= _repeatTo - _repeatFrom;
        }
    }

    // The two samples on either side of the clip wrap round, so that the seam of a loop is as smooth as its middle.
    private static float At(float[] samples, int index) =>
        (uint)index < (uint)samples.Length ? samples[index]
        : index < samples.Length + 2 && samples.Length > 0 ? samples[(index + samples.Length) % samples.Length]
        : 0;
}
