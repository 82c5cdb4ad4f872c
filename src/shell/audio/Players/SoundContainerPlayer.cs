using ZRLibraryEngineSound.Framework;

namespace ZRLibraryEngineSound;

/// <summary>Plays a leaf on a voice from the pool.</summary>
public class SoundContainerPlayer(PlayerContainerCreateArgs args, ZRSoundConfig container) : ContainerPlayerBase(args)
{
    private AudioObject? mAudioObject;

    public override double ContainerPlayerTimeLength => mAudioObject?.GetAudioPlayLengthRemain() ?? 0;

    /// <summary>The node from which the voice is heard; none for a sound that comes from nowhere.</summary>
    protected virtual Node? Place =>
        container.mSoundSourceConfig3D.mIsSound3D && Args.Request.Parent.Exists() ? Args.Request.Parent : null;

    public override void StopContainer(SubEventDataArg arg, SubSoundEvent? action) => mAudioObject?.FadeStop(arg);

    public override void StopContainerLoop() => mAudioObject?.BreakLoop();

    public override void PauseContainer(SubEventDataArg arg) => mAudioObject?.Pause(arg);

    public override void ResumeContainer(SubEventDataArg arg) => mAudioObject?.Resume(arg);

    public override void OnUpdate() => mAudioObject?.OnUpdate();

    protected override void PlayContainer()
    {
        if (!container.CanPlay)
        {
            CurPlayOver();
            return;
        }

        var system = ZRSoundSystem.instance;
        mAudioObject = system.SpawnAudioObject(Place ?? system.Behaviour.Node, isOtherParent: Place is not null);
        mAudioObject.Play(mElement, container, Args.Model.Values, Args.Request.DataArg, OnAudioPlayOver);
    }

    private void OnAudioPlayOver(bool destroyed)
    {
        // From here on the voice may belong to another play.
        mAudioObject = null;
        if (destroyed)
            Args.RootPlayer?.StopContainer(default, null);
        CurPlayOver();
    }
}

/// <summary>Plays a piece of music, which is never tied to a place.</summary>
public sealed class BGMPlayer(PlayerContainerCreateArgs args, BGMContainer container) : SoundContainerPlayer(args, container)
{
    protected override Node? Place => null;
}
