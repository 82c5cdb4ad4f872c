namespace Game.Levels;

/// <summary>
/// The ice-cream shop: crush the toppings and tidy the counter, churn three flavours and freeze them, then build each cat's
/// cone as its bubble asks.
/// </summary>
public sealed partial class Level13 : LevelBase
{
    public Node stage1 = null!, stage2 = null!, stage3 = null!;
    public Node step1 = null!, step2 = null!, step3 = null!;
    public MotionSequencerController stage1Sequencer = null!;
    public Color fadeColor001 = Color.Hex("#FFF3DC"), fadeColor002 = Color.Hex("#FFE3EC");

    protected override void OnCreate()
    {
        base.OnCreate();
        Step1Start();
    }

    /// <summary>Shows the root of the stage with this number, and hides the others.</summary>
    public void SwitchStage(int index)
    {
        stage1.Active = index == 1;
        stage2.Active = index == 2;
        stage3.Active = index == 3;
    }
}
