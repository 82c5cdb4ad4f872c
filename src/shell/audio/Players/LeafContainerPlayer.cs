using ZRLibraryEngineSound.Framework;

namespace ZRLibraryEngineSound;

/// <summary>Plays a leaf on a voice from the pool.</summary>
public abstract class LeafContainerPlayer<T> : PoolableContainerPlayer<T> where T : LeafContainerPlayer<T>, new()
{
    private AudioObject? _audioObject;

    public override double ContainerPlayerTimeLength => _audioObject?.GetAudioPlayLengthRemain() ?? 0;

    /// <summary>The node from which the voice is heard; none for a sound that comes from nowhere.</summary>
    protected virtual Node? Place =>
        Leaf is { mSoundSourceConfig3D.mIsSound3D: true } && m_ParentTrans.Exists() ? m_ParentTrans : null;

    private ZRSoundConfig? Leaf => mElement.referenceContainer as ZRSoundConfig;

    public AudioObject? GetAudioObject() => _audioObject;

    public Engine.Sound.SoundSource? GetAudioSource() => _audioObject?.GetTargetAudioSource();

    public override void StopContainer(SubEventDataArg arg, SubSoundEvent? action)
    {
        base.StopContainer(arg, action);
        _audioObject?.FadeStop(arg, ContainerCacheID, StopByLimit);
    }

    public override void StopContainerLoop()
    {
        base.StopContainerLoop();
        _audioObject?.BreakLoop();
    }

    public override void PauseContainer(SubEventDataArg arg)
    {
        base.PauseContainer(arg);
        _audioObject?.Pause(arg, ContainerName, ContainerCacheID);
    }

    public override void ResumeContainer(SubEventDataArg arg)
    {
        base.ResumeContainer(arg);
        _audioObject?.Resume(arg, ContainerName, ContainerCacheID);
    }

    public override void OnUpdate() => _audioObject?.OnUpdate();

    public override void OnRecycle()
    {
        base.OnRecycle();
        _audioObject = null;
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
        _audioObject = system.SpawnAudioObject(place ?? system.Behaviour.Node, isOtherParent: place is not null);
        _audioObject.SetAudioObjectInfo(ChainArg, mElement, leaf, OnAudioPlayOver, mSoundPlayDataModel);
        _audioObject.SetSubEventFadeInfo(mSubEventDataInArg);
        _audioObject.Play(ContainerCacheID);
        TriggerPropagationEnd();
    }

    /// <summary>
    /// The voice has ended. One whose node was destroyed under it takes its parent down at once; either way the voice
    /// is dropped, since from here on it may belong to another play.
    /// </summary>
    private void OnAudioPlayOver(bool finished, bool destroyed)
    {
        (_audioObject, _finishSound) = (null, finished);
        if (destroyed && !IsTop)
            RootPlayer.StopContainer(default, null);
        CurPlayOver();
    }
}
