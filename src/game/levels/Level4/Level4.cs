namespace Game.Levels;

/// <summary>The salmon rice bowl: clear up and wash the fruit, have the cat toss the salmon, and build the bowl.</summary>
public sealed partial class Level4 : LevelBase
{
    private const int TrashHint = 0, PlateHint = 1, ToppingHint = 2;

    public MotionSequencerController sequencer = null!;
    public Node stage1 = null!, stage2 = null!, stage3 = null!, stage4 = null!;

    /// <summary>The curtains that close after the first, second and third stage.</summary>
    public Color fadeColor001, fadeColor, fadeColor003;

    public override void StartGame()
    {
        base.StartGame();
        Stage1Start();
    }

    private void Enter(Node stage)
    {
        currentStage.Active = false;
        (currentStage = stage).Active = true;
    }
}
