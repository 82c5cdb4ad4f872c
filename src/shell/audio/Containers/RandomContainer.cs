namespace ZRLibraryEngineSound;

/// <summary>Plays its children in a random order.</summary>
public sealed class RandomContainer : ContainerBase, ICanGetLoopModeBox
{
    public RandomMode mRandomMode;
    public PlayModeType mPlayModeType;
    public bool avoidRepeatingLast;
    public int lastCount = 1;
    public LoopModeBox mLoopModeBox = new();
    private RandomHistory? _history;

    /// <summary>What step mode remembers from one play to the next, for as long as the process runs.</summary>
    public RandomHistory History => _history ??= new();

    /// <summary>The children not yet dealt in this round.</summary>
    public List<int> ChildIndexData => History.Undealt;

    /// <summary>The children picked last, oldest first, which the next pick avoids.</summary>
    public List<int> ChildElementData => History.Recent;

    /// <summary>The child picked last in step mode; -1 before the first.</summary>
    public int LastIndex => History.LastIndex;

    public override void Init(ContainerType type)
    {
        base.Init(type);
        (mRandomMode, mPlayModeType, mLoopModeBox) = (RandomMode.Standard, PlayModeType.Step, new LoopModeBox());
    }

    public override PlayModeType GetPlayMode() => mPlayModeType;

    public RandomMode GetRandomMode() => mRandomMode;

    public void SetRandomMode(RandomMode mode)
    {
        mRandomMode = mode;
        ResetRandomIndex();
    }

    public void ResetRandomIndex() => History.Reset();

    public bool GetIsLoop(ref int cycles) => mLoopModeBox.GetIsLoop(ref cycles);

    public LoopModeBox getLoopModeBox() => mLoopModeBox;
}
