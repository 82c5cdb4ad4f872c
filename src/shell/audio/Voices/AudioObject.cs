using Engine.Sound;
using ZRLibraryEngineSound.Framework;

namespace ZRLibraryEngineSound;

/// <summary>A voice: plays one leaf, mixing its volume, pitch and filters from the container tree in every frame.</summary>
public sealed class AudioObject : IObjectPoolable
{
    private const string IdleName = "Inactive SceneObject", PauseName = "Pause";
    private const int MAX_ADDITION_DEPTH = 8;
    private const float Inaudible = 0.0001f, FadedOut = 0.01f;

    private readonly ZRSoundSystem system;
    private readonly Node mOwner = new(IdleName);
    private readonly PassFilter mAudioLowPassFilter = new(Pass.Low), mAudioHighPassFilter = new(Pass.High);
    private readonly SoundSource[] sources;
    private readonly List<ContainerAndAddition> _allAddition = new(MAX_ADDITION_DEPTH);
    private readonly SoundTween _soundTweenPause = new(), _soundTweenStop = new();
    private CurrentPlay? play;
    private bool isPlaced;

    public AudioObject(ZRSoundSystem system)
    {
        this.system = system;
        sources = [NewSource(), NewSource()];
        mOwner.Destroyed += () => ReleaseAudioObject(isDestroy: true);

        SoundSource NewSource() => new() { LowPass = mAudioLowPassFilter, HighPass = mAudioHighPassFilter };
    }

    public bool IsValid => mOwner.Exists();

    public void SetParent(Node parent, bool isOtherParent)
    {
        mOwner.SetParent(parent, keepWorld: false);
        isPlaced = isOtherParent;
    }

    /// <param name="playOver">Called once, and told whether the voice's node was destroyed under it.</param>
    public void Play(
        ContainerTreeElement element, ZRSoundConfig leaf, ContainerValues values, SubEventDataArg arg, Action<bool> playOver)
    {
        var clip = leaf.GetAudioClipItemInfo()?.GetReferenceClip();
        mOwner.Name = clip?.Name ?? "Empty Sound";
        var delay = element.GetRTPC(CurveYAxisType.InitialDelay) + leaf.mSoundSourceConfig.delayAdd.GetAddition();
        _allAddition.Clear();
        for (var level = element; level?.Config is { } config; level = level.Above)
        {
            delay += MathF.Max(config.mDelay, 0);
            if (_allAddition.Count < MAX_ADDITION_DEPTH)
                _allAddition.Add(new(level, config.volumeAdd.GetAddition(), config.pitchAdd.GetAddition(),
                    config.mAudioPassFilter.lpfAdd.GetAddition(), config.mAudioPassFilter.hpfAdd.GetAddition()));
        }

        foreach (var source in sources)
            source.Group = leaf.mSoundSourceConfig.mAudioMixerGroupBox.AudioGroup;
        var fade = new ZRSoundFade(sources, clip, leaf.GetAudioClipInfo()!, leaf.IsLoop ? leaf.mLoopModeBox : null, arg, delay);
        play = new CurrentPlay(element, leaf, values, fade, playOver);
    }

    /// <summary>The seconds played of this cycle, less the container's own delay.</summary>
    public double GetAudioPlayLengthRemain() => play is null ? 0 : play.Fade.Timer - play.Leaf.mSoundSourceConfig.mDelay;

    public void OnUpdate()
    {
        if (play is not { } current)
            return;
        UpdateAllData(current);
        _soundTweenStop.OnUpdate();
        _soundTweenPause.OnUpdate();
        if (play == current && !current.Fade.OnUpdate())
            StopSound();
    }

    public void BreakLoop() => play?.Fade.BreakLoop();

    public void Pause(SubEventDataArg arg)
    {
        if (play is { Fade: var fade } && _soundTweenPause.Name != PauseName)
            _soundTweenPause.Start(PauseName, fade.ResumePercent, 0, arg, value => fade.ResumePercent = value, HoldStill);
    }

    public void Resume(SubEventDataArg arg)
    {
        if (play is not { Fade: var fade } || _soundTweenPause.Name != PauseName)
            return;
        fade.ResumeAudio();
        _soundTweenStop.ResumeTween();
        _soundTweenPause.Start("Resume", fade.ResumePercent, 1, arg, value => fade.ResumePercent = value);
    }

    /// <summary>A stop that ends sooner than the running one replaces it, and starts from full volume again.</summary>
    public void FadeStop(SubEventDataArg arg)
    {
        if (arg.timeLength <= 0 || play is { Fade.IsPause: true })
            StopSound();
        else if (play is not null && !(_soundTweenStop.IsUpdate && _soundTweenStop.RemainTime <= arg.timeLength))
            _soundTweenStop.Start("StopAudio", 1, 0, arg, SetStopPercent);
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
        play?.Fade.PauseAudioFunction();
    }

    private void SetStopPercent(float percent)
    {
        if (percent <= FadedOut)
            StopSound();
        else
            play?.Fade.PlayPercent = percent;
    }

    /// <summary>Volumes and pitches of the levels multiply; of their filters the strongest wins.</summary>
    private void UpdateAllData(CurrentPlay current)
    {
        var (element, leaf, values, fade, _) = current;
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
        var space = leaf.mSoundSourceConfig3D;
        foreach (var source in sources)
        {
            source.Priority = element.GetPriority() + (int)element.GetRTPC(CurveYAxisType.Priority);
            source.Pan = element.GetRTPC(CurveYAxisType.SpeakerPanning);
            source.Placement = isPlaced ? new Placement(mOwner.Position, space.mMinDistance, space.mMaxDistance) : null;
        }
    }

    private void ReleaseAudioObject(bool isDestroy)
    {
        if (play is not { } ended)
            return;
        play = null;
        _soundTweenPause.Kill();
        _soundTweenStop.Kill();
        foreach (var source in sources)
            source.Stop();
        if (!isDestroy)
            system.UnSpawnAudioObject(this);
        ended.PlayOver(isDestroy);
    }

    private sealed record CurrentPlay(
        ContainerTreeElement Element, ZRSoundConfig Leaf, ContainerValues Values, ZRSoundFade Fade, Action<bool> PlayOver);

    /// <summary>One level of the tree with the random amounts that were drawn for this play.</summary>
    private readonly record struct ContainerAndAddition(
        ContainerTreeElement TargetElement, float VolumeAddition, float PitchAddition, float LpfAddition, float HpfAddition);
}
