using System.Collections;

namespace Engine.Tracks;

/// <summary>The direction in which a track plays.</summary>
public enum PlayType
{
    Forward,
    Backward,
}

/// <summary>When a sequencer plays by itself.</summary>
public enum AutoplayType
{
    AtCreation,
    WhenEnabled,
    Manual,
}

/// <summary>Holds named tracks of steps and plays one at a time. Each play builds a new sequence and drops the last.</summary>
public class MotionSequencerController : Component
{
    public static readonly StepTrack EmptyStepTrack = new("EMPTY");

    private const float NoProgress = -1;

    public StepTrack[] stepTracks = [];

    /// <summary>Steps that are in no track yet; see <see cref="AdoptLooseSteps"/>.</summary>
    public TrackStep[] animationSteps = [];

    public TweenPhase updateType;
    public bool timeScaleIndependent;
    public AutoplayType autoplayMode;
    public bool startPaused;
    public float playbackSpeed = 1;
    public PlayType playType;
    public int loops;
    public LoopMode loopType;
    public bool autoKill = true;

    /// <summary>While this is not -1 the sequence is held at that share of its length.</summary>
    public float progress = NoProgress;

    private Sequence? playingSequence;
    private PlayType playTypeInternal;
    private int _selectTrackIndex;

    public event Action? OnProgressEvent;

    public Action? OnStartEvent { get; set; }
    public Action? OnFinishedEvent { get; set; }

    public StepTrack[] StepTracks => stepTracks;
    public TrackStep[] AnimationSteps => animationSteps;
    public float PlaybackSpeed => playbackSpeed;
    public Sequence? PlayingSequence => playingSequence;
    public float Progress => progress;
    public StepTrack CurrentStepTrack => TrackAt(_selectTrackIndex);
    public bool IsPlaying => playingSequence is { IsAlive: true, IsPlaying: true };
    public bool IsPaused => playingSequence is { IsAlive: true, IsPlaying: false };

    public int SelectTrackIndex
    {
        get => _selectTrackIndex;
        set
        {
            if (HasTrack(value))
                _selectTrackIndex = value;
            else
                Log.Warning("SelectTrackIndex out of range");
        }
    }

    public virtual void Play(Action? onCompleteCallback = null, bool autoPlay = true) => Play(-1, onCompleteCallback, autoPlay);

    /// <summary>Plays the track at an index, or the selected one if there is none there.</summary>
    public virtual void Play(int index, Action? onCompleteCallback = null, bool autoPlay = true)
    {
        playTypeInternal = playType;
        ClearPlayingSequence();
        OnFinishedEvent = onCompleteCallback;
        if (HasTrack(index))
            _selectTrackIndex = index;
        else if (index >= 0)
            Diagnostics.Missing("track", $"{index} of {Node.Path}");
        var sequence = playingSequence = GenerateSequence(_selectTrackIndex);
        if (playTypeInternal == PlayType.Backward)
        {
            sequence.Seek(sequence.Loops == Tween.Endless ? sequence.Duration : float.MaxValue);
            sequence.PlayBackward();
        }
        if (!autoPlay)
            sequence.Pause();
    }

    /// <summary>Plays the first track of that name. An unknown name plays nothing and never calls back.</summary>
    public virtual void PlayTrack(string trackName, Action? onCompleteCallback = null, PlayType type = PlayType.Forward)
    {
        var index = IndexOf(trackName);
        if (index < 0)
        {
            Diagnostics.Missing("track", trackName);
            return;
        }
        playType = type;
        Play(index, onCompleteCallback);
    }

    /// <summary>
    /// Builds the selected track's sequence now, paused, for a sequencer that keeps it: its first play then makes nothing.
    /// </summary>
    public void Prepare()
    {
        if (playingSequence is not { IsAlive: true })
            Play(-1, null, autoPlay: false);
    }

    /// <summary>Plays the track at an index, as <see cref="Play(int, Action?, bool)"/> does, for a routine to wait on.</summary>
    public IWaitable Playing(int index)
    {
        var ended = false;
        Play(index, () => ended = true);
        return Wait.Until(() => ended);
    }

    /// <summary>Plays the first track of that name, as <see cref="PlayTrack"/> does, for a routine to wait on.</summary>
    public IWaitable Playing(string trackName)
    {
        var ended = false;
        PlayTrack(trackName, () => ended = true);
        return Wait.Until(() => ended);
    }

    public virtual void PlayForward(bool resetFirst = true, Action? onCompleteCallback = null)
    {
        var sequence = Turn(PlayType.Forward, onCompleteCallback);
        if (resetFirst)
            SetProgress(0);
        sequence.PlayForward();
    }

    public virtual void PlayBackwards(bool completeFirst = true, Action? onCompleteCallback = null)
    {
        var sequence = Turn(PlayType.Backward, onCompleteCallback);
        if (completeFirst)
            SetProgress(1);
        sequence.PlayBackward();
    }

    public virtual void SetTime(float seconds, bool andPlay = true) => EnsureSequence().Seek(seconds, andPlay);

    public virtual void SetProgress(float targetProgress, bool andPlay = true)
    {
        var sequence = EnsureSequence();
        var length = sequence.Loops == Tween.Endless ? sequence.Duration : sequence.TotalDuration;
        SetTime(Math.Clamp(targetProgress, 0, 1) * length, andPlay);
    }

    public virtual void TogglePause()
    {
        if (IsPlaying)
            Pause();
        else
            Resume();
    }

    public virtual void Pause() => playingSequence?.Pause();

    public virtual void Resume() => playingSequence?.Play();

    public virtual void Complete(bool withCallbacks = true) => playingSequence?.Complete(withCallbacks);

    public virtual void Rewind(bool includeDelay = true) => playingSequence?.Rewind(includeDelay);

    /// <summary>Ends the sequence, unless it is paused.</summary>
    public virtual void Kill(bool complete = false)
    {
        if (IsPlaying)
            playingSequence!.Kill(complete);
    }

    public virtual IEnumerator PlayEnumerator()
    {
        Play();
        yield return playingSequence;
    }

    // A plain loop: a lambda that captures the name would be made at every play.
    private int IndexOf(string trackName)
    {
        for (var i = 0; i < stepTracks.Length; i++)
        {
            if (stepTracks[i].trackName == trackName)
                return i;
        }
        return -1;
    }

    public Sequence GenerateSequence() => GenerateSequence(_selectTrackIndex);

    public virtual Sequence GenerateSequence(int trackIndex)
    {
        var sequence = Tween.Sequence().Call(() => ReachEnd(PlayType.Backward));
        TrackAt(trackIndex).CreateSequence(sequence);
        return sequence.Call(() => ReachEnd(PlayType.Forward))
            .For(this).Kept(!autoKill).During(updateType).Unscaled(timeScaleIndependent)
            .WhenUpdated(() => OnProgressEvent?.Invoke())
            .Looped(loops, loopType).AtSpeed(playbackSpeed);
    }

    public virtual void ResetToInitialState()
    {
        progress = NoProgress;
        foreach (var track in stepTracks)
            track.Reset();
    }

    public StepTrack AddStepTrack(string trackName, bool needSelect = false)
    {
        stepTracks = [.. stepTracks, new StepTrack(trackName)];
        if (needSelect)
            _selectTrackIndex = stepTracks.Length - 1;
        return stepTracks[^1];
    }

    /// <summary>Moves the loose steps, which are never played, into a track of their own.</summary>
    public void AdoptLooseSteps()
    {
        if (animationSteps.Length > 0)
            (AddStepTrack("new Track").animationSteps, animationSteps) = (animationSteps, []);
    }

    public void ReplaceTargets(Node oldTarget, Node newTarget)
    {
        foreach (var step in CurrentStepTrack.animationSteps.OfType<NodeStep>().Where(step => step.Target == oldTarget))
            step.Target = newTarget;
    }

    public void ReplaceTargets(params (Node Old, Node New)[] pairs)
    {
        foreach (var (oldTarget, newTarget) in pairs)
            ReplaceTargets(oldTarget, newTarget);
    }

    public void ReplaceTarget<T>(Node targetObject) where T : NodeStep
    {
        foreach (var step in CurrentStepTrack.animationSteps.OfType<T>())
            step.Target = targetObject;
    }

    public bool TryGetStepAtIndex<T>(int index, out T? step) where T : TrackStep =>
        (step = CurrentStepTrack.animationSteps.ElementAtOrDefault(index) as T) is not null;

    public void SetAutoplayMode(AutoplayType mode) => autoplayMode = mode;

    public void SetTimeScaleIndependent(bool independent) => timeScaleIndependent = independent;

    public void SetPlayType(PlayType type) => playType = type;

    public void SetUpdateType(TweenPhase type) => updateType = type;

    public void SetAutoKill(bool kills) => autoKill = kills;

    public void SetLoops(int count) => loops = count;

    public void SetStartPaused(bool paused) => startPaused = paused;

    protected internal override void OnCreate()
    {
        progress = NoProgress;
        if (autoplayMode == AutoplayType.AtCreation)
            Play(null, !startPaused);
    }

    protected internal override void OnEnable()
    {
        if (autoplayMode == AutoplayType.WhenEnabled)
            Play(null, !startPaused);
    }

    protected internal override void OnDisable()
    {
        if (autoplayMode != AutoplayType.WhenEnabled || playingSequence is null)
            return;
        ClearPlayingSequence();
        ResetToInitialState();
    }

    protected internal override void OnDestroy() => ClearPlayingSequence();

    protected internal override void OnUpdate()
    {
        if (progress != NoProgress)
            SetProgress(progress);
    }

    private bool HasTrack(int index) => index >= 0 && index < stepTracks.Length;

    private StepTrack TrackAt(int index) => HasTrack(index) ? stepTracks[index] : EmptyStepTrack;

    // Each end of the sequence is the finish of one direction and the start of the other.
    private void ReachEnd(PlayType finishes) => (playTypeInternal == finishes ? OnFinishedEvent : OnStartEvent)?.Invoke();

    private Sequence Turn(PlayType direction, Action? onCompleteCallback)
    {
        var sequence = EnsureSequence();
        (playTypeInternal, OnFinishedEvent) = (direction, onCompleteCallback);
        return sequence;
    }

    private Sequence EnsureSequence()
    {
        if (playingSequence is not { IsAlive: true })
            Play();
        return playingSequence!;
    }

    private void ClearPlayingSequence()
    {
        Tween.Kill(this);
        playingSequence = null;
    }
}
