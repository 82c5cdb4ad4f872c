using Engine.Sound;

namespace ZRLibraryEngineSound;

/// <summary>A leaf that can be placed in the world, where it fades with distance.</summary>
public interface ICanGetSoundSourceConfig3D
{
    float GetMinDistance();

    void SetMinDistance(float distance);

    float GetMaxDistance();

    void SetMaxDistance(float distance);

    bool GetIs3DSound();
}

/// <summary>A leaf that tells which clip it plays.</summary>
public interface ICanGetClipInfo
{
    string GetClipName();

    double GetClipLength();

    SoundClip? GetClip();
}

/// <summary>A leaf whose takes can be listed and edited.</summary>
public interface ICanGetAllReferenceAudioClip
{
    List<string> GetAllReferenceAudioClipNameList();

    void AddEmptyAudioClip();

    void AddAudioClip(ReferenceAudioClipItemInfo item);

    SoundClip? GetAudioClipByIndex(int index);

    void SetAudioClipByIndex(int index, ReferenceAudioClipItemInfo item);

    string GetAudioClipName(int index);

    int GetUseIndex();

    void SetUseIndex(int index);

    void RemoveByIndex(int index);

    bool HasSetAudioClip();

    bool HasThisAudioClip(string name);

    void RefreshClipIfSame(ReferenceAudioClipItemInfo item);

    ReferenceAudioClipItemInfo? GetAudioClipItemInfo(int index);
}

/// <summary>Something that stores names of clips.</summary>
public interface INeedFixAudioClipName
{
    void FixAudioClipName();
}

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

/// <summary>How a leaf fades with distance when it is played at a node.</summary>
public sealed class SoundSourceConfig3D
{
    public const float DEFAULT_MIN = 1, DEFAULT_MAX = 500, DEFAULT_SPREAD = 180;

    public float mMinDistance = DEFAULT_MIN, mMaxDistance = DEFAULT_MAX;
    public bool mIsSound3D;
    public float mSpread = DEFAULT_SPREAD;

    /// <summary>Stored for the editor; voices always fade linearly.</summary>
    public int mCustomRolloff;

    public float MinDistance => mMinDistance;
    public float MaxDistance => mMaxDistance;
    public float Spread => mSpread;
    public int CustomRolloff => mCustomRolloff;

    public void SetMinDistance(float distance) => mMinDistance = distance;

    public void SetMaxDistance(float distance) => mMaxDistance = distance;
}

/// <summary>A sound effect.</summary>
public class SoundSfxContainer : ZRSoundConfig, ICanGetAllReferenceAudioClip, INeedFixAudioClipName
{
    public ReferenceAudioClipBox mReferenceAudioClipBox = new();

    public override void Init(ContainerType type)
    {
        base.Init(type);
        mReferenceAudioClipBox = new ReferenceAudioClipBox();
    }

    public override ReferenceAudioClipItemInfo? GetAudioClipItemInfo(int index) =>
        mReferenceAudioClipBox.GetAudioClipItemInfo(index);

    public List<string> GetAllReferenceAudioClipNameList() => mReferenceAudioClipBox.GetAllReferenceAudioClipNameList();

    public void AddEmptyAudioClip() => Edited(() => mReferenceAudioClipBox.AddEmpty());

    public void AddAudioClip(ReferenceAudioClipItemInfo item) => Edited(() => mReferenceAudioClipBox.AddAudioClip(item));

    public SoundClip? GetAudioClipByIndex(int index) => mReferenceAudioClipBox.GetAudioClipByIndex(index);

    public void SetAudioClipByIndex(int index, ReferenceAudioClipItemInfo item) =>
        Edited(() => mReferenceAudioClipBox.SetAudioClipByIndex(index, item));

    public string GetAudioClipName(int index) => mReferenceAudioClipBox.GetAudioClipName(index);

    public int GetUseIndex() => mReferenceAudioClipBox.useIndex;

    public void SetUseIndex(int index) => Edited(() => mReferenceAudioClipBox.SetUseIndex(index));

    public void RemoveByIndex(int index) => Edited(() => mReferenceAudioClipBox.RemoveByIndex(index));

    public bool HasSetAudioClip() => mReferenceAudioClipBox.HasSetAudioClip();

    public bool HasThisAudioClip(string name) => mReferenceAudioClipBox.clipInfoList.Exists(item => item.nameStr == name);

    public void RefreshClipIfSame(ReferenceAudioClipItemInfo item) => mReferenceAudioClipBox.RefreshClipIfSame(item);

    public void FixAudioClipName()
    {
    }

    private void Edited(Action edit)
    {
        edit();
        this.OnDataChange();
    }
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

    public override void Init(ContainerType type)
    {
        base.Init(type);
        InitBGMLoop();
        mSoundSourceConfig.mAudioLimitBox.discardType = DiscardType.DiscardNewest;
    }

    public void InitBGMLoop() => (mLoopModeBox.mIsLoop, mLoopModeBox.mLoopsType) = (true, LoopsType.Infinite);
}

/// <summary>A stretch of silence, for the gaps in a sequence.</summary>
public sealed class SoundEmptyContainer : ZRSoundConfig
{
    public const string EmptyClipName = "Empty Sound";

    /// <summary>Seconds; a negative length is read, and kept, as none.</summary>
    public float mEmptyLength { get => field = MathF.Max(field, 0); set => field = MathF.Max(value, 0); }

    public override bool IsLoop => false;
    public override bool CanPlay => true;

    public override ReferenceAudioClipItemInfo? GetAudioClipItemInfo(int index) => null;

    public override AudioClipInfo GetAudioClipInfo() => new() { endTime = mEmptyLength };

    public override string GetClipName() => EmptyClipName;

    public override double GetClipLength() => mEmptyLength;

    public override SoundClip? GetClip() => null;

    public override bool GetIsLoop(ref int cycles) => false;
}
