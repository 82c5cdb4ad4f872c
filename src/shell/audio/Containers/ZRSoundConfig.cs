using Engine.Sound;

namespace ZRLibraryEngineSound;

/// <summary>A leaf of the container tree: something that a voice can play.</summary>
public abstract class ZRSoundConfig : ContainerBase, ICanGetSoundSourceConfig3D, ICanGetLoopModeBox, ICanGetClipInfo
{
    public SoundSourceConfig3D mSoundSourceConfig3D = new();
    public LoopModeBox mLoopModeBox = new();

    public virtual bool IsLoop => mLoopModeBox.mIsLoop;
    public bool IsSound3D => mSoundSourceConfig3D.mIsSound3D;

    public virtual bool CanPlay => GetAudioClipItemInfo()?.GetReferenceClip() is not null;

    public override void Init(ContainerType type)
    {
        base.Init(type);
        mSoundSourceConfig3D = new SoundSourceConfig3D();
        mLoopModeBox = new LoopModeBox();
    }

    /// <summary>The take in use; none for silence.</summary>
    public ReferenceAudioClipItemInfo? GetAudioClipItemInfo() => GetAudioClipItemInfo(-1);

    /// <summary>A take by its index; -1 stands for the one in use.</summary>
    public abstract ReferenceAudioClipItemInfo? GetAudioClipItemInfo(int index);

    public virtual AudioClipInfo? GetAudioClipInfo() => GetAudioClipItemInfo()?.GetAudioClipInfo();

    public virtual string GetClipName() => GetAudioClipItemInfo()?.nameStr ?? "";

    public virtual double GetClipLength() => GetAudioClipItemInfo()?.GetAudioClipLength() ?? 0;

    public virtual SoundClip? GetClip() => GetAudioClipItemInfo()?.GetReferenceClip();

    public virtual bool GetIs3DSound() => mSoundSourceConfig3D.mIsSound3D;

    public virtual float GetMinDistance() => IsSound3D ? mSoundSourceConfig3D.mMinDistance : SoundSourceConfig3D.DEFAULT_MIN;

    public virtual void SetMinDistance(float distance) => mSoundSourceConfig3D.SetMinDistance(distance);

    public virtual float GetMaxDistance() => IsSound3D ? mSoundSourceConfig3D.mMaxDistance : SoundSourceConfig3D.DEFAULT_MAX;

    public virtual void SetMaxDistance(float distance) => mSoundSourceConfig3D.SetMaxDistance(distance);

    public float GetSpread() => IsSound3D ? mSoundSourceConfig3D.mSpread : 0;

    /// <summary>Leaves are not panned by their definition; a parameter curve may pan them.</summary>
    public float GetStereoPan() => 0;

    public virtual bool GetIsLoop(ref int cycles) => mLoopModeBox.GetIsLoop(ref cycles);

    public LoopModeBox getLoopModeBox() => mLoopModeBox;
}
