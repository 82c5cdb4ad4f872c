namespace ZRLibraryEngineSound;

/// <summary>Something that repeats by the rule of a <see cref="LoopModeBox"/>.</summary>
public interface ICanGetLoopModeBox
{
    bool GetIsLoop(ref int cycles);

    LoopModeBox getLoopModeBox();
}
