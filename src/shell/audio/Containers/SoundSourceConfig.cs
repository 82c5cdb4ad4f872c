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
    public readonly AudioMixerGroupBox mAudioMixerGroupBox = new();
    public readonly AudioLimitBox mAudioLimitBox = new();
    public readonly AudioPassFilter mAudioPassFilter = new();

    public float mVolume { get; set => field = Math.Clamp(value, MINVOLUME, MAXVOLUME); }
    public float mPitch { get; set => field = Math.Clamp(value, MINPITCH, MAXPITCH); } = 1;
}

/// <summary>A random amount added to a value. A range without width adds nothing.</summary>
public readonly record struct AdditionBasicData(float addMin, float addMax, bool isRandom = true)
{
    public float GetAddition()
    {
        var tolerance = MathF.Max(1e-6f * MathF.Max(MathF.Abs(addMin), MathF.Abs(addMax)), 8 * float.Epsilon);
        return isRandom && MathF.Abs(addMax - addMin) >= tolerance ? Rng.Range(addMin, addMax) : 0;
    }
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
}

/// <summary>Filter strengths, from 0 (none) to 100.</summary>
public sealed class AudioPassFilter
{
    public float lpfPercent, hpfPercent;
    public AdditionBasicData lpfAdd, hpfAdd;
}

/// <summary>The mixer group that a container plays into.</summary>
public sealed class AudioMixerGroupBox
{
    public bool isNoParentMixer;
    public string audioGroupName = SoundFileUtil.masterGroupName;
    private SoundGroup? mAudioGroup;

    public SoundGroup? AudioGroup => mAudioGroup = SoundFileUtil.MixerGroup(audioGroupName, mAudioGroup);
}
