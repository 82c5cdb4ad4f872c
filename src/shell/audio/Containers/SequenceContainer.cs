namespace ZRLibraryEngineSound;

/// <summary>Plays its children in the order of a list.</summary>
public sealed class SequenceContainer : ContainerBase, ICanGetLoopModeBox
{
    public SequenceMode mSequenceMode;
    public PlayModeType mPlayModeType;
    public LoopModeBox mLoopModeBox = new();
    public SequencePlayListBox SequencePlayListBox = new();

    public LoopModeBox LoopModeBox => mLoopModeBox;

    public override void Init(ContainerType type)
    {
        base.Init(type);
        (mLoopModeBox, SequencePlayListBox) = (new LoopModeBox(), new SequencePlayListBox());
    }

    public override PlayModeType GetPlayMode() => mPlayModeType;

    public SequenceMode GetSequenceMode() => mSequenceMode;

    public int GetPlayIndex() => SequencePlayListBox.PlayStepIndex;

    /// <summary>The entry to play, after which the list steps on in the container's mode.</summary>
    public int GetStepIndex() => SequencePlayListBox.playStepIndex.Take(mSequenceMode, SequencePlayListBox.Count);

    public void ResetIndex() => SequencePlayListBox.ResetPlayStepIndex();

    public bool GetIsLoop(ref int cycles) => mLoopModeBox.GetIsLoop(ref cycles);

    public LoopModeBox getLoopModeBox() => mLoopModeBox;
}
