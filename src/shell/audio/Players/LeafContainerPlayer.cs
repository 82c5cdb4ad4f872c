using ZRLibraryEngineSound.Framework;

namespace ZRLibraryEngineSound;

/// <summary>Plays a leaf on a voice from the pool.</summary>
public abstract class LeafContainerPlayer<T> : PoolableContainerPlayer<T> where T : LeafContainerPlayer<T>, new()
{
    private AudioObject? mAudioObject;

    // Made once for the pooled player, not for each play.
    private Action<bool, bool>? _playOver;

    public override double ContainerPlayerTimeLength => mAudioObject?.GetAudioPlayLengthRemain() ?? 0;

    /// <summary>The node from which the voice is heard; none for a sound that comes from nowhere.</summary>
    protected virtual Node? Place =>
        Leaf is { mSoundSourceConfig3D.mIsSound3D: true } && m_ParentTrans.Exists() ? m_ParentTrans : null;

    private ZRSoundConfig? Leaf => mElement.referenceContainer as ZRSoundConfig;

    public AudioObject? GetAudioObject() => mAudioObject;

    public Engine.Sound.SoundSource? GetAudioSource() => mAudioObject?.GetTargetAudioSource();

    public override void StopContainer(SubEventDataArg arg, SubSoundEvent? action)
    {
        base.StopContainer(arg, action);
        mAudioObject?.FadeStop(arg, ContainerCacheID, StopByLimit);
    }

    public override void StopContainerLoop()
    {
        base.StopContainerLoop();
        mAudioObject?.BreakLoop();
    }

    public override void PauseContainer(SubEventDataArg arg)
    {
        base.PauseContainer(arg);
        mAudioObject?.Pause(arg, ContainerName, ContainerCacheID);
    }

    public override void ResumeContainer(SubEventDataArg arg)
    {
        base.ResumeContainer(arg);
        mAudioObject?.Resume(arg, ContainerName, ContainerCacheID);
    }

    public override void OnUpdate() => mAudioObject?.OnUpdate();

    public override void OnRecycle()
    {
        base.OnRecycle();
        mAudioObject = null;
    }

    protected override void PlayContainer()
    {
        if (Leaf is not { CanPlay: true } leaf)
        {
            CurPlayOver();
            return;
        }

        var system = ZRSoundSystem.instance;
        var place = Place;
        mAudioObject = system.SpawnAudioObject(place ?? system.Behaviour.Node, isOtherParent: place is not null);
        mAudioObject.SetAudioObjectInfo(mElement, leaf, _playOver ??= OnAudioPlayOver, mSoundPlayDataModel);
        mAudioObject.SetSubEventFadeInfo(mSubEventDataInArg);
        mAudioObject.Play(ContainerCacheID);
        TriggerPropagationEnd();
    }

    /// <summary>
    /// The voice has ended. One whose node was destroyed under it takes its parent down at once; either way the voice
    /// is dropped, since from here on it may belong to another play.
    /// </summary>
    private void OnAudioPlayOver(bool finished, bool destroyed)
    {
        (mAudioObject, _finishSound) = (null, finished);
        if (destroyed && !IsTop)
            RootPlayer.StopContainer(default, null);
        CurPlayOver();
    }
}
