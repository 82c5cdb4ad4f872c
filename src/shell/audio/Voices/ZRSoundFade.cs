using Engine.Sound;

namespace ZRLibraryEngineSound;

/// <summary>
/// Takes one play of a clip through its delay, fades and cycles on the audio clock. A loop uses two sources in turn:
/// the next is scheduled for the very sample at which the current one ends, so frame times cannot open a gap. A voice
/// keeps one of these and starts it afresh for each play.
/// </summary>
public sealed class ZRSoundFade(SoundSource[] sources)
{
    private SoundSource _current = sources[0], _next = sources[1];
    private SoundClip? _clip;
    private AudioClipInfo _timing = null!;
    private LoopModeBox? _loop;
    private SubEventDataArg _entry;
    private int mLoopsCount;
    private bool _isLastCycle;
    private float _timedPitch = 1;
    private double? _pausedAt;

    // Times on the audio clock. The timer counts from the first of them.
    private double mStartTimeNode, mPlayTimeNode, mStopTimeNode;

    public ZRAudioSoundState mState { get; private set; } = ZRAudioSoundState.Delay;
    public float VolumeSaveValue { get; set; } = 1;
    public float ResumePercent { get; set; } = 1;
    public float PlayPercent { get; set; } = 1;
    public bool IsPause => _pausedAt is not null;
    public double Timer => Now - mStartTimeNode;

    /// <summary>Whether a cycle of this play has run to its end.</summary>
    public bool FinishSound { get; private set; }

    /// <summary>The play id of the play.</summary>
    public int ContainerCacheID { get; private set; }

    /// <summary>The source that sounds now.</summary>
    public SoundSource mAudioSource => _current;

    /// <summary>The source that takes over at the end of a loop's cycle; none for a clip that plays once.</summary>
    public SoundSource? GetNextAudioSource() => _loop is null ? null : _next;

    public SoundSource? GetSecondAudioSource() => _loop is null ? null : sources[1];

    public float Pitch => _current.Pitch;

    public float GetTimer() => (float)Timer;

    public void SetContainerCacheID(int playId) => ContainerCacheID = playId;

    /// <summary>Begins a play, which waits out its delay from now.</summary>
    /// <param name="clip">None for a stretch of silence.</param>
    /// <param name="loop">None for a clip that plays once.</param>
    /// <param name="entry">The starting action, whose fade shapes the first cycle.</param>
    public void Start(SoundClip? clip, AudioClipInfo timing, LoopModeBox? loop, SubEventDataArg entry, float delay)
    {
        (_clip, _timing, _loop, _entry) = (clip, timing, loop, entry);
        (_current, _next, mLoopsCount, _isLastCycle, _timedPitch, _pausedAt) = (sources[0], sources[1], 0, false, 1, null);
        (mStartTimeNode, mPlayTimeNode, mStopTimeNode) = (Mixer.Now, Mixer.Now + MathF.Max(delay, 0), 0);
        (mState, VolumeSaveValue, ResumePercent, PlayPercent, FinishSound, ContainerCacheID) =
            (ZRAudioSoundState.Delay, 1, 1, 1, false, 0);
    }

    private double Now => _pausedAt ?? Mixer.Now;
    private double LoopStart => _timing.overrideWavLoopPoints ? _timing.loopStart : _timing.startTime;

    /// <summary>The position in the clip at which a cycle is over.</summary>
    private double CycleEnd =>
        _timing.endBlankLength + (_loop is not null && _timing.overrideWavLoopPoints ? _timing.loopEnd : _timing.endTime);

    /// <summary>Takes a step and says whether the play goes on.</summary>
    public bool OnUpdate()
    {
        if (IsPause)
            return true;
        if (_clip is not null)
            Mixer.Prepare(_clip);
        lock (Mixer.Gate)
        {
            if (mState == ZRAudioSoundState.Delay && Now >= mPlayTimeNode)
                PlayFirstSound();
            if (mState == ZRAudioSoundState.Delay)
                return true;
            if (HasCycleEnded() && !StartNextCycle())
                return false;
            _current.Volume = _next.Volume = FadeFactor() * VolumeSaveValue * MathF.Min(ResumePercent, PlayPercent);
            return true;
        }
    }

    /// <summary>Makes the cycle that sounds the last.</summary>
    public void BreakLoop()
    {
        lock (Mixer.Gate)
        {
            if (mState != ZRAudioSoundState.Delay && HasCycleEnded())
                StartNextCycle();
            _isLastCycle = true;
            _next.Stop();
        }
    }

    /// <summary>What is left of the cycle stretches or shrinks with the pitch.</summary>
    public void SetPitch(float value)
    {
        lock (Mixer.Gate)
        {
            _current.Pitch = _next.Pitch = value;
            if (value == _timedPitch || value == 0)
                return;
            if (mState != ZRAudioSoundState.Delay && HasCycleEnded())
                StartNextCycle();
            (mStopTimeNode, _timedPitch) = (Now + (mStopTimeNode - Now) * _timedPitch / value, value);
            // Paused sources keep their schedule as of the pause, like the times here.
            _current.EndAt(mStopTimeNode);
            _next.MoveStart(mStopTimeNode);
        }
    }

    public void PauseAudioFunction()
    {
        lock (Mixer.Gate)
        {
            _pausedAt ??= Mixer.Now;
            _current.Pause();
            _next.Pause();
        }
    }

    /// <summary>
    /// Everything moves on by the length of the pause, so a play that was waiting out its delay goes on waiting.
    /// </summary>
    public void ResumeAudio()
    {
        lock (Mixer.Gate)
        {
            var span = Mixer.Now - Now;
            (mStartTimeNode, mPlayTimeNode, mStopTimeNode) = (mStartTimeNode + span, mPlayTimeNode + span, mStopTimeNode + span);
            _pausedAt = null;
            _current.Resume();
            _next.Resume();
        }
    }

    private bool HasCycleEnded()
    {
        var ended = Now >= mStopTimeNode;
        FinishSound |= ended;
        return ended;
    }

    private double LengthFrom(double position) => RuntimeUtils.GetNewClipLengthByPitch(CycleEnd - position, _timedPitch);

    private void PlayFirstSound()
    {
        (mState, mPlayTimeNode, mStopTimeNode) = (ZRAudioSoundState.Play, Now, Now + LengthFrom(_timing.startTime));
        if (_clip is not null)
            _current.Play(_clip, mPlayTimeNode, _timing.startTime);
        ScheduleNext();
    }

    private bool StartNextCycle()
    {
        if (_isLastCycle)
            return false;
        (_current, _next) = (_next, _current);
        // After a stall the waiting source has gone round more than once by itself.
        do
        {
            mLoopsCount++;
            (mStartTimeNode, mPlayTimeNode) = (mStopTimeNode, mStopTimeNode);
            mStopTimeNode += Math.Max(LengthFrom(LoopStart), 1.0 / Mixer.Rate);
        }
        while (HasCycleEnded());
        ScheduleNext();
        return true;
    }

    private void ScheduleNext()
    {
        _isLastCycle |= _loop?.AllowsMoreThan(mLoopsCount + 1) != true;
        _current.EndAt(mStopTimeNode);
        if (!_isLastCycle && _clip is not null)
            _next.Play(_clip, mStopTimeNode, LoopStart, repeatUntil: CycleEnd);
    }

    /// <summary>Sets the state for this moment of the cycle and gives the volume of its fades.</summary>
    private float FadeFactor()
    {
        var (played, left) = ((float)(Now - mPlayTimeNode), (float)(mStopTimeNode - Now) - _timing.endBlankLength);
        var entryFade = mLoopsCount == 0 ? _entry.timeLength : 0;
        mState = played < MathF.Max(_timing.fadeInTime, entryFade) && left > 0 ? ZRAudioSoundState.FadeEnter
            : left <= 0 ? ZRAudioSoundState.EndBlank
            : left < _timing.fadeOutTime ? ZRAudioSoundState.FadeOut
            : ZRAudioSoundState.Normal;
        return mState switch
        {
            ZRAudioSoundState.FadeEnter => RuntimeUtils.EvaluateIn(_entry.ease, played, entryFade)
                * RuntimeUtils.EvaluateIn(_timing.fadeInEase, played + FadeInOffset(), _timing.fadeInTime),
            ZRAudioSoundState.FadeOut => RuntimeUtils.EvaluateIn(_timing.fadeOutEase, left, _timing.fadeOutTime),
            ZRAudioSoundState.EndBlank => 0,
            _ => 1,
        };
    }

    /// <summary>A later cycle that starts inside the fade-in takes the curve up from there.</summary>
    private float FadeInOffset() =>
        mLoopsCount > 0 && LoopStart - _timing.startTime <= _timing.fadeInTime ? (float)(LoopStart - _timing.startTime) : 0;
}
