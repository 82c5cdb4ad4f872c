using Engine.Sound;
using ZRLibraryEngineSound.Framework;

namespace ZRLibraryEngineSound;

/// <summary>A voice: plays one leaf, mixing its volume, pitch and filters from the container tree in every frame.</summary>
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
    private Prepared? _pending;
    private CurrentPlay? _play;
    private SubEventDataArg mSubEventDataArg;
    private bool _isPlaced;
    private float _minDistance = SoundSourceConfig3D.DEFAULT_MIN, _maxDistance = SoundSourceConfig3D.DEFAULT_MAX, _spread;

    public AudioObject(ZRSoundSystem system)
    {
        this._system = system;
        _sources = [NewSource(), NewSource()];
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
        string chainArg, ContainerTreeElement element, ZRSoundConfig leaf, Action<bool, bool> playOver, SoundPlayDataModel model)
    {
        _pending = new(chainArg, element, leaf, model.Values, playOver);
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
        if (_pending is not { } ready)
            return;
        _pending = null;
        var (_, element, leaf, values, _) = ready;
        var delay = MathF.Max(
            ContainerValues.GetDelay(element, 0) + element.GetRTPC(CurveYAxisType.InitialDelay)
                + leaf.mSoundSourceConfig.delayAdd.GetAddition(),
            0);
        var clip = leaf.GetAudioClipItemInfo()?.GetReferenceClip();
        var fade = new ZRSoundFade(
            _sources, clip, leaf.GetAudioClipInfo()!, leaf.IsLoop ? leaf.mLoopModeBox : null, mSubEventDataArg, delay);
        fade.SetContainerCacheID(playId);
        _play = new CurrentPlay(ready, fade, playId);
        UpdateAllData(_play);
    }

    /// <summary>The seconds played of this cycle, less the container's own delay.</summary>
    public double GetAudioPlayLengthRemain() => _play is null ? 0 : _play.Fade.Timer - _play.Leaf.mSoundSourceConfig.mDelay;

    public SoundSource GetAudioSource() => _sources[0];

    /// <summary>The source that sounds now; none between plays.</summary>
    public SoundSource? GetTargetAudioSource() => _play?.Fade.mAudioSource;

    public PassFilter GetAudioLowPassFilter() => mAudioLowPassFilter;

    public PassFilter GetAudioHighPassFilter() => mAudioHighPassFilter;

    public void OnUpdate()
    {
        if (_play is not { } current)
            return;
        UpdateAllData(current);
        _soundTweenStop.OnUpdate();
        _soundTweenPause.OnUpdate();
        if (_play == current && !current.Fade.OnUpdate())
            StopSound();
    }

    public void BreakLoop() => _play?.Fade.BreakLoop();

    /// <summary>Fades out and holds still. Each pause belongs to one play of one container, and so does its resume.</summary>
    public void Pause(SubEventDataArg arg, string containerName, int playId)
    {
        var name = $"Pause:{containerName}_{playId}";
        if (_play is { Fade: var fade } && _soundTweenPause.Name != name)
        {
            AudioTweenData.PlayAudioState(value => fade.ResumePercent = value, HoldStill, _soundTweenPause,
                arg with { FadeStartValue = fade.ResumePercent }, name);
        }
    }

    public void Resume(SubEventDataArg arg, string containerName, int playId)
    {
        if (_play is not { Fade: var fade } || _soundTweenPause.Name != $"Pause:{containerName}_{playId}")
            return;
        fade.ResumeAudio();
        _soundTweenStop.ResumeTween();
        AudioTweenData.PlayAudioState(value => fade.ResumePercent = value, null, _soundTweenPause,
            arg with { FadeStartValue = fade.ResumePercent, FadeEndValue = 1 }, "Resume");
    }

    /// <summary>A stop that ends sooner than the running one replaces it, and starts from full volume again.</summary>
    public void FadeStop(SubEventDataArg arg, int playId, bool byLimit)
    {
        var name = $"StopAudio:{playId}";
        if (arg.timeLength <= 0 || _play is { Fade.IsPause: true })
            StopSound();
        else if (_play is not null && !(_soundTweenStop.Name == name && _soundTweenStop.RemainTime <= arg.timeLength))
            AudioTweenData.PlayAudioState(SetStopPercent, StopSound, _soundTweenStop, arg with { FadeStartValue = 1 }, name);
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
        _play?.Fade.PauseAudioFunction();
    }

    private void SetStopPercent(float percent)
    {
        if (percent <= FadedOut)
            StopSound();
        else
            _play?.Fade.PlayPercent = percent;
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
    private void UpdateAllData(CurrentPlay current)
    {
        var (element, leaf, values, fade) = (current.Element, current.Leaf, current.Values, current.Fade);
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
        _pending = null;
        if (_play is not { } ended)
            return;
        _play = null;
        _soundTweenPause.Kill();
        _soundTweenStop.Kill();
        foreach (var source in _sources)
            source.Stop();
        _allAddition.Clear();
        mSubEventDataArg = default;
        if (!isDestroy)
            _system.UnSpawnAudioObject(this);
        ended.Prepared.PlayOver(ended.Fade.FinishSound, isDestroy);
    }

    /// <summary>A leaf that a voice is ready to play.</summary>
    private sealed record Prepared(
        string ChainArg, ContainerTreeElement Element, ZRSoundConfig Leaf, ContainerValues Values, Action<bool, bool> PlayOver);

    private sealed record CurrentPlay(Prepared Prepared, ZRSoundFade Fade, int PlayId)
    {
        public ContainerTreeElement Element => Prepared.Element;
        public ZRSoundConfig Leaf => Prepared.Leaf;
        public ContainerValues Values => Prepared.Values;
    }

    /// <summary>One level of the tree with the random amounts that were drawn for this play.</summary>
    private readonly record struct ContainerAndAddition(
        ContainerTreeElement TargetElement, float VolumeAddition, float PitchAddition, float LpfAddition, float HpfAddition);
}
