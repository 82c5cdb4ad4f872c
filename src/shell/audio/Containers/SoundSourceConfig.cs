using Engine.Sound;

namespace ZRLibraryEngineSound;

/// <summary>The properties that every container has. Volumes are decibels, pitches ratios, times seconds.</summary>
public sealed class SoundSourceConfig
{
    public const float MINVOLUME = -96, MAXVOLUME = 0, MINPITCH = 0, MAXPITCH = 3;

    public float mDelay;
    public bool priorityOverrideParent;
    public int priority = SoundSource.DefaultPriority;
    public AdditionBasicData volumeAdd, pitchAdd, delayAdd;
    public AudioMixerGroupBox mAudioMixerGroupBox = new();
    public AudioLimitBox mAudioLimitBox = new();
    public AudioPassFilter mAudioPassFilter = new();

    public float mVolume { get; set => field = Math.Clamp(value, MINVOLUME, MAXVOLUME); }
    public float mPitch { get; set => field = Math.Clamp(value, MINPITCH, MAXPITCH); } = 1;

    public float Delay { get => mDelay; set => mDelay = value; }
    public int Priority { get => priority; set => priority = value; }
    public bool PriorityOverrideParent => priorityOverrideParent;
    public AudioMixerGroupBox AudioMixerGroupBox { get => mAudioMixerGroupBox; set => mAudioMixerGroupBox = value; }

    public AudioLimitBox AudioLimitBox { get => mAudioLimitBox; set => mAudioLimitBox = value; }

    public bool IsRandomPitch => pitchAdd.isRandom;

    /// <summary>Makes the blocks of a new definition. Music and voices sound one at a time.</summary>
    public void Init(ContainerType type)
    {
        mAudioMixerGroupBox = new AudioMixerGroupBox();
        mAudioLimitBox = new AudioLimitBox();
        mAudioPassFilter = new AudioPassFilter();
        if (type is ContainerType.BGM or ContainerType.SoundVoice)
            mAudioLimitBox.limitSound = true;
    }

    public float GetBasicVolume() => mVolume;

    public void SetBasicVolume(float decibels) => mVolume = decibels;

    public float GetBasicPitch() => mPitch;

    public void SetBasicPitch(float ratio) => mPitch = ratio;

    public float GetVolumeAdd() => volumeAdd.GetAddition();

    public float GetPitchAdd() => pitchAdd.GetAddition();

    public float GetDelayAdd() => delayAdd.GetAddition();
}

/// <summary>A random amount added to a value. A range without width adds nothing.</summary>
public record struct AdditionBasicData(float addMin, float addMax, bool isRandom = true)
{
    /// <summary>The range that an editor's slider offers; it does not bound the addition.</summary>
    public float MinValue { get; private set; }
    public float MaxValue { get; private set; }

    public readonly float GetAddition()
    {
        var tolerance = MathF.Max(1e-6f * MathF.Max(MathF.Abs(addMin), MathF.Abs(addMax)), 8 * float.Epsilon);
        return isRandom && MathF.Abs(addMax - addMin) >= tolerance ? Rng.Range(addMin, addMax) : 0;
    }

    public readonly float GetMinMaxOffset() => MaxValue - MinValue;

    public void SetValueArea(float min, float max) => (MinValue, MaxValue) = (min, max);

    public readonly AdditionBasicData Copy() => this;
}

/// <summary>Which voice gives way when a limit is reached.</summary>
public enum DiscardType { DiscardOldest, DiscardNewest }

/// <summary>How many voices may play at or below a container.</summary>
public sealed class AudioLimitBox
{
    public bool ignoreParent;
    public bool limitSound;
    public int limitCount = 1;
    public DiscardType discardType;

    public AudioLimitBox Clone() => (AudioLimitBox)MemberwiseClone();
}

/// <summary>Filter strengths, from 0 (none) to 100.</summary>
public sealed class AudioPassFilter
{
    public float lpfPercent, hpfPercent;
    public AdditionBasicData lpfAdd, hpfAdd;

    public AudioPassFilter Clone() => (AudioPassFilter)MemberwiseClone();
}

/// <summary>The mixer group that a container plays into.</summary>
public sealed class AudioMixerGroupBox
{
    public bool isNoParentMixer;
    public bool overrideParent;
    public string audioGroupName = SoundFileUtil.masterGroupName;
    private string fullPath = "";
    private SoundGroup? mAudioGroup;

    /// <summary>The group of that name in the project's mixer, loaded again when the name has changed.</summary>
    public SoundGroup? AudioGroup
    {
        get
        {
            if (fullPath == "")
                fullPath = SoundFileUtil.SoundMixerPath;
            return mAudioGroup = SoundFileUtil.MixerGroup(fullPath, audioGroupName, mAudioGroup);
        }
    }
}
