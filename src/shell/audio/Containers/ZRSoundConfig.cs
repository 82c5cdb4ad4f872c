namespace ZRLibraryEngineSound;

/// <summary>A leaf of the container tree: something that a voice can play.</summary>
public abstract class ZRSoundConfig : ContainerBase
{
    public readonly SoundSourceConfig3D mSoundSourceConfig3D = new();
    public readonly LoopModeBox mLoopModeBox = new();

    public virtual bool IsLoop => mLoopModeBox.mIsLoop;

    public virtual bool CanPlay => GetAudioClipItemInfo()?.GetReferenceClip() is not null;

    public abstract ReferenceAudioClipItemInfo? GetAudioClipItemInfo();

    public virtual AudioClipInfo? GetAudioClipInfo() => GetAudioClipItemInfo()?.GetAudioClipInfo();
}

/// <summary>How a leaf fades with distance when it is played at a node.</summary>
public sealed class SoundSourceConfig3D
{
    public const float DEFAULT_MIN = 1, DEFAULT_MAX = 500, DEFAULT_SPREAD = 180;

    public float mMinDistance = DEFAULT_MIN, mMaxDistance = DEFAULT_MAX;
    public bool mIsSound3D;
    public float mSpread = DEFAULT_SPREAD;
}

/// <summary>A sound effect.</summary>
public class SoundSfxContainer : ZRSoundConfig
{
    public readonly ReferenceAudioClipBox mReferenceAudioClipBox = new();

    public override ReferenceAudioClipItemInfo? GetAudioClipItemInfo() => mReferenceAudioClipBox.InUse;
}

/// <summary>A piece of music: it loops, and a second play is refused.</summary>
public sealed class BGMContainer : SoundSfxContainer
{
    public BGMContainer()
    {
        mLoopModeBox.mIsLoop = true;
        mSoundSourceConfig.mAudioLimitBox.limitSound = true;
        mSoundSourceConfig.mAudioLimitBox.discardType = DiscardType.DiscardNewest;
    }
}

/// <summary>A stretch of silence, for the gaps in a sequence.</summary>
public sealed class SoundEmptyContainer : ZRSoundConfig
{
    public float mEmptyLength { get; set => field = MathF.Max(value, 0); }

    public override bool IsLoop => false;
    public override bool CanPlay => true;

    public override ReferenceAudioClipItemInfo? GetAudioClipItemInfo() => null;

    public override AudioClipInfo GetAudioClipInfo() => new() { endTime = mEmptyLength };
}
