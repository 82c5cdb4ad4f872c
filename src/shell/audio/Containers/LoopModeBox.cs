namespace ZRLibraryEngineSound;

/// <summary>Whether a loop goes on for ever or for a number of cycles.</summary>
public enum LoopsType { Infinite, NoOfLoops }

/// <summary>How often a container repeats.</summary>
public sealed class LoopModeBox
{
    public bool mIsLoop;
    public LoopsType mLoopsType;
    public int mLoopsCount;

    /// <summary>Counts a finished cycle and says whether another follows.</summary>
    public bool GetIsLoop(ref int cycles) => mIsLoop && AllowsMoreThan(++cycles);

    public bool AllowsMoreThan(int cycles) => mIsLoop && (mLoopsType == LoopsType.Infinite || cycles < mLoopsCount);

    public void Copy(LoopModeBox source) => (mIsLoop, mLoopsType, mLoopsCount) = (source.mIsLoop, source.mLoopsType, source.mLoopsCount);
}

/// <summary>Something that repeats by the rule of a <see cref="LoopModeBox"/>.</summary>
public interface ICanGetLoopModeBox
{
    bool GetIsLoop(ref int cycles);

    LoopModeBox getLoopModeBox();
}
