using Engine.Sound;
using ZRLibraryEngineSound.Framework;

namespace ZRLibraryEngineSound;

/// <summary>
/// A voice: plays one leaf, mixing its volume, pitch and filters from the container tree in every frame. Voices are
/// pooled, and each keeps what it needs for a play, so a cue makes no garbage.
/// </summary>
public sealed class AudioObject : IObjectPoolable
{
    private const string IdleName = "Inactive SceneObject";
    private const int MAX_ADDITION_DEPTH = 8;
    private const float Inaudible = 0.0001f, FadedOut = 0.01f;

    private readonly ZRSoundSystem _system;
    private readonly Node mOwner = new(IdleName);
    private readonly PassFilter mAudioLowPassFilter = new(Pass.Low), mAudioHighPassFilter = new(Pass.High);
    private readonly SoundSource[] _sources;
    private readonly List<ContainerAndAddition> _allAddition = new(MAX_ADDITION_DEPTH);
    private readonly SoundTween _soundTweenPause = new(), _soundTweenStop = new();

    // A voice stops often, so what its fade calls is made once.
    private const string StoppingName = "Stop";
    private readonly Action<float> _setStopPercent;
    private readonly Action _stopSound;

    // The play that the running fade out stops.
    private int _stoppingPlay;
    private readonly ZRSoundFade _fade;

    // The leaf that the voice is ready to play, or plays, and what mixes it.
    private ContainerTreeElement? _element;
    private ZRSoundConfig? _leaf;
    private ContainerValues? _values;
    private Action<bool, bool>? _playOver;
    private bool _isPending, _isPlaying;

    // Counts the plays, so that a step can tell whether its play ended under it and another began.
    private int _playCount;
    private SubEventDataArg mSubEventDataArg;
    private bool _isPlaced;
    private float _minDistance = SoundSourceConfig3D.DEFAULT_MIN, _maxDistance = SoundSourceConfig3D.DEFAULT_MAX, _spread;

    public AudioObject(ZRSoundSystem system)
    {
        this._system = system;
        _sources = [NewSource(), NewSource()];
        _fade = new(_sources);
        (_setStopPercent, _stopSound) = (SetStopPercent, StopSound);
        mOwner.Destroyed += () => ReleaseAudioObject(isDestroy: true);

        SoundSource NewSource() => new() { LowPass = mAudioLowPassFilter, HighPass = mAudioHighPassFilter };
    }

    public bool IsValid => mOwner.Exists();

    /// <summary>A voice that plays where its node stands, and not from everywhere at once.</summary>
    public bool Is3D => _isPlaced;

    public void SetParent(Node parent, bool isOtherParent)
    {
        mOwner.SetParent(parent, keepWorld: false);
        _isPlaced = isOtherParent;
    }

    /// <summary>Makes the voice ready for one play of a leaf; the random amounts of the tree are drawn here, once.</summary>
    /// <param name="playOver">Called once: whether a cycle ran to its end, and whether the voice's node was destroyed.</param>
    public void SetAudioObjectInfo(
        ContainerTreeElement element, ZRSoundConfig leaf, Action<bool, bool> playOver, SoundPlayDataModel model)
    {
        (_element, _leaf, _values, _playOver, _isPending) = (element, leaf, model.Values, playOver, true);
        var clip = leaf.GetAudioClipItemInfo()?.GetReferenceClip();
        mOwner.Name = clip?.Name ?? "Empty Sound";
        GetAllAddition(element);
        mAudioLowPassFilter.Enabled = mAudioHighPassFilter.Enabled = false;
        var space = leaf.mSoundSourceConfig3D;
        var isSpread = _isPlaced && space.mIsSound3D;
        (_minDistance, _maxDistance, _spread) = isSpread
            ? (space.mMinDistance, space.mMaxDistance, space.mSpread)
            : (SoundSourceConfig3D.DEFAULT_MIN, SoundSourceConfig3D.DEFAULT_MAX, 0);
        foreach (var source in _sources)
            source.Group = leaf.mSoundSourceConfig.mAudioMixerGroupBox.AudioGroup;
    }

    /// <summary>The fade of the starting action, which shapes the first cycle.</summary>
    public void SetSubEventFadeInfo(SubEventDataArg arg) => mSubEventDataArg = arg;

    /// <summary>Starts the play that <see cref="SetAudioObjectInfo"/> prepared.</summary>
    public void Play(int playId)
    {
        if (!_isPending || _element is not { } element || _leaf is not { } leaf)
            return;
        _isPending = false;
        var delay = MathF.Max(
            ContainerValues.GetDelay(element, 0) + element.GetRTPC(CurveYAxisType.InitialDelay)
                + leaf.mSoundSourceConfig.delayAdd.GetAddition(),
            0);
        var clip = leaf.GetAudioClipItemInfo()?.GetReferenceClip();
        _fade.Start(clip, leaf.GetAudioClipInfo()!, leaf.IsLoop ? leaf.mLoopModeBox : null, mSubEventDataArg, delay);
        _fade.SetContainerCacheID(playId);
        (_isPlaying, _playCount) = (true, _playCount + 1);
        UpdateAllData();
    }

    /// <summary>The seconds played of this cycle, less the container's own delay.</summary>
    public double GetAudioPlayLengthRemain() => _isPlaying ? _fade.Timer - _leaf!.mSoundSourceConfig.mDelay : 0;

    public SoundSource GetAudioSource() => _sources[0];

    /// <summary>The source that sounds now; none between plays.</summary>
    public SoundSource? GetTargetAudioSource() => _isPlaying ? _fade.mAudioSource : null;

    public PassFilter GetAudioLowPassFilter() => mAudioLowPassFilter;

    public PassFilter GetAudioHighPassFilter() => mAudioHighPassFilter;

    public void OnUpdate()
    {
        if (!_isPlaying)
            return;
        var play = _playCount;
        UpdateAllData();
        _soundTweenStop.OnUpdate();
        _soundTweenPause.OnUpdate();
        if (_isPlaying && _playCount == play && !_fade.OnUpdate())
            StopSound();
    }

    public void BreakLoop()
    {
        if (_isPlaying)
            _fade.BreakLoop();
    }

    /// <summary>Fades out and holds still. Each pause belongs to one play of one container, and so does its resume.</summary>
    public void Pause(SubEventDataArg arg, string containerName, int playId)
    {
        var (name, fade) = ($"Pause:{containerName}_{playId}", _fade);
        if (_isPlaying && _soundTweenPause.Name != name)
        {
            AudioTweenData.PlayAudioState(value => fade.ResumePercent = value, HoldStill, _soundTweenPause,
                arg with { FadeStartValue = fade.ResumePercent }, name);
        }
    }

    public void Resume(SubEventDataArg arg, string containerName, int playId)
    {
        var fade = _fade;
        if (!_isPlaying || _soundTweenPause.Name != $"Pause:{containerName}_{playId}")
            return;
        fade.ResumeAudio();
        _soundTweenStop.ResumeTween();
        AudioTweenData.PlayAudioState(value => fade.ResumePercent = value, null, _soundTweenPause,
            arg with { FadeStartValue = fade.ResumePercent, FadeEndValue = 1 }, "Resume");
    }

    /// <summary>A stop that ends sooner than the running one replaces it, and starts from full volume again.</summary>
    public void FadeStop(SubEventDataArg arg, int playId, bool byLimit)
    {
        if (arg.timeLength <= 0 || _isPlaying && _fade.IsPause)
            StopSound();
        else if (_isPlaying && !(_soundTweenStop.Name == StoppingName && _stoppingPlay == playId
            && _soundTweenStop.RemainTime <= arg.timeLength))
        {
            _stoppingPlay = playId;
            AudioTweenData.PlayAudioState(_setStopPercent, _stopSound, _soundTweenStop, arg with { FadeStartValue = 1 },
                StoppingName);
        }
    }

    public void StopSound() => ReleaseAudioObject(isDestroy: false);

    public void OnRecycle() => (mOwner.Name, mOwner.LocalPosition) = (IdleName, Vec3.Zero);

    public void Dispose()
    {
        if (IsValid)
            mOwner.Destroy();
    }

    private void HoldStill()
    {
        _soundTweenStop.PauseTween();
        if (_isPlaying)
            _fade.PauseAudioFunction();
    }

    private void SetStopPercent(float percent)
    {
        if (percent <= FadedOut)
            StopSound();
        else if (_isPlaying)
            _fade.PlayPercent = percent;
    }

    /// <summary>The levels of the tree that take part in the mix, leaf first, each with its random amounts.</summary>
    private void GetAllAddition(ContainerTreeElement element)
    {
        _allAddition.Clear();
        for (var level = element; level?.Config is { } config && _allAddition.Count < MAX_ADDITION_DEPTH; level = level.Above)
            _allAddition.Add(new(level, config.volumeAdd.GetAddition(), config.pitchAdd.GetAddition(),
                config.mAudioPassFilter.lpfAdd.GetAddition(), config.mAudioPassFilter.hpfAdd.GetAddition()));
    }

    /// <summary>Volumes and pitches of the levels multiply; of their filters the strongest wins.</summary>
    private void UpdateAllData()
    {
        var (element, leaf, values, fade) = (_element!, _leaf!, _values!, _fade);
        float volume = 1, pitch = 1, lowPass = 0, highPass = 0;
        foreach (var (level, addedVolume, addedPitch, addedLowPass, addedHighPass) in _allAddition)
        {
            volume *= values.GetVolume(level, addedVolume);
            pitch *= values.Get(level, SoundProperty.Pitch) + addedPitch;
            lowPass = MathF.Max(lowPass, values.Get(level, SoundProperty.Lpf) + addedLowPass);
            highPass = MathF.Max(highPass, values.Get(level, SoundProperty.Hpf) + addedHighPass);
        }

        fade.VolumeSaveValue = volume <= Inaudible ? 0 : MathF.Min(volume, 1);
        fade.SetPitch(leaf is SoundEmptyContainer ? 1 : Math.Clamp(pitch, 0, SoundSource.MaxPitch));
        mAudioLowPassFilter.Enabled = lowPass > 0;
        mAudioLowPassFilter.Cutoff = RuntimeUtils.PercentToCutOffHighFrequency(lowPass);
        mAudioHighPassFilter.Enabled = highPass > 0;
        mAudioHighPassFilter.Cutoff = RuntimeUtils.PercentToCutOffLowFrequency(highPass);
        var (priority, pan) = (element.GetPriority() + (int)element.GetRTPC(CurveYAxisType.Priority),
            element.GetRTPC(CurveYAxisType.SpeakerPanning));
        Placement? placement = _isPlaced ? new Placement(mOwner.Position, _minDistance, _maxDistance, _spread) : null;
        foreach (var source in _sources)
            (source.Priority, source.Pan, source.Placement) = (priority, pan, placement);
    }

    /// <summary>Ends the play and goes back to the pool; a voice whose node is gone only tells its player.</summary>
    public void ReleaseAudioObject(bool isDestroy)
    {
        _isPending = false;
        if (!_isPlaying)
            return;
        // The one told may start another play on this very voice.
        var (playOver, finished) = (_playOver!, _fade.FinishSound);
        (_isPlaying, _element, _leaf, _values, _playOver) = (false, null, null, null, null);
        _soundTweenPause.Kill();
        _soundTweenStop.Kill();
        foreach (var source in _sources)
            source.Stop();
        _allAddition.Clear();
        mSubEventDataArg = default;
        if (!isDestroy)
            _system.UnSpawnAudioObject(this);
        playOver(finished, isDestroy);
    }

    /// <summary>One level of the tree with the random amounts that were drawn for this play.</summary>
    private readonly record struct ContainerAndAddition(
        ContainerTreeElement TargetElement, float VolumeAddition, float PitchAddition, float LpfAddition, float HpfAddition);
}
