namespace ZRLibraryEngineSound;

/// <summary>How often a container repeats.</summary>
public sealed class LoopModeBox
{
    public bool mIsLoop;
    public LoopsType mLoopsType;
    public int mLoopsCount;

    /// <summary>Counts a finished cycle and says whether another follows.</summary>
    public bool GetIsLoop(ref int cycles) => mIsLoop && AllowsMoreThan(++cycles);

    public bool AllowsMoreThan(int cycles) => mIsLoop && (mLoopsType == LoopsType.Infinite || cycles < mLoopsCount);

    public void Copy(LoopModeBox source) =>
        (mIsLoop, mLoopsType, mLoopsCount) = (source.mIsLoop, source.mLoopsType, source.mLoopsCount);
}
