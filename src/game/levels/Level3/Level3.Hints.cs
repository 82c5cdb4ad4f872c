/*
 * Keeps the tutorial hints, whose numbers are places in fingerTips. StartHint swaps the current
 * hint for another, and pausing and resuming act on whichever is current, so both do nothing while
 * currentHintIndex is NoHint. Finishing clears that index and leaves the Finished mark that
 * HasFinishedHint reads.
 */
namespace Game.Levels;

// One hint at a time is current. It hides while anything is held.
public sealed partial class Level3
{
    public const int BoardHint = 0, KnifeHint = 1, PlateHint = 2, TrashHint = 3, MachineHint = 5, MilkHint = 6, ServeHint = 7;

    private const int NoHint = -1, Started = 1, Finished = 2;

    private readonly int[] hintStates = new int[8];
    private int currentHintIndex = NoHint;

    public bool HasFinishedHint(int hintIndex) => hintStates[hintIndex] == Finished;

    public void StartHint(int hintIndex)
    {
        PauseCurrentHint();
        (currentHintIndex, hintStates[hintIndex]) = (hintIndex, Started);
        ResumeCurrentHint();
    }

    public void PauseCurrentHint() => ShowCurrentHint(false);
    public void ResumeCurrentHint() => ShowCurrentHint(true);

    public void FinishCurrentHint()
    {
        // Needs a current hint: NoHint is -1 and would fail as an index, hence FinishIfCurrent.
        fingerTips[currentHintIndex].SendBLCompleteFinger(true);
        PauseCurrentHint();
        (hintStates[currentHintIndex], currentHintIndex) = (Finished, NoHint);
    }

    private void FinishIfCurrent(int hintIndex)
    {
        if (currentHintIndex == hintIndex)
            FinishCurrentHint();
    }

    private void ShowCurrentHint(bool shown)
    {
        if (currentHintIndex != NoHint)
            ShowHint(currentHintIndex, shown);
    }
}
