/*
 * Sets up looping music by applying its loop and limit rules in the constructor and again on
 * initialisation.
 */
namespace ZRLibraryEngineSound;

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
        // ContainerBase.Init(type) replaces mSoundSourceConfig, so the discard rule has to be set
        // after this call.
        base.Init(type);
        InitBGMLoop();
        mSoundSourceConfig.mAudioLimitBox.discardType = DiscardType.DiscardNewest;
    }

    public void InitBGMLoop() => (mLoopModeBox.mIsLoop, mLoopModeBox.mLoopsType) = (true, LoopsType.Infinite);
}
