/*
 * Holds the sound settings of a container: basic volume, pitch, delay and priority, the additions
 * to them, and the blocks for mixer group, limit and pass filter. Basic values and additions are
 * read separately, so the caller combines them, and the clamps cover the basic value but not the
 * sum. Init renews the three blocks and leaves the other settings as they are.
 */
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

    /// <summary>
    /// Clamped on write: -120 is stored as -96, and 3 as 0.
    /// </summary>
    public float mVolume { get; set => field = Math.Clamp(value, MINVOLUME, MAXVOLUME); }
    /// <summary>
    /// Starts at 1, the unchanged pitch, because the type's default of 0 is within the range and
    /// would not be corrected.
    /// </summary>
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
        // Has to follow the creation of the new limit block, or the flag would be lost with the
        // old one.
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
