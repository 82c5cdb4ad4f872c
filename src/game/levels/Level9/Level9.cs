/*
 * Steers the level through four stages, each a run of numbered steps. StartGame opens the first
 * stage; after that handlers call AddStep or AddStage, and SwitchStep and SwitchStage pick what
 * comes next from the current indexes. SwitchStep only arms a step, while the step's own events
 * finish it. A stage change first lifts out what the player keeps, then slides the stages, and the
 * stage's start method runs as the callback.
 */
namespace Game.Levels;

/// <summary>The pizza: make and knead a dough, top it, bake it, cut it in six and take its picture.</summary>
public sealed partial class Level9 : StagedLevel
{
    private const float StageEndTime = 0.5f;
    private const int LightVibration = 2;
    /// <summary>
    /// Places in the level node's own coordinates, because TakeAlong moves a thing under that node
    /// before it travels.
    /// </summary>
    private static readonly Vec2 BasinBeforeMixer = (-0.4f, -1.5f), BasinByWall = (-1.85f, 6.35f), BoardBeforeOven = (0, -6.2f);

    public Node stage1 = null!, stage2 = null!, stage3 = null!, stage4 = null!;
    public Node heartPos = null!;

    public override void StartGame()
    {
        base.StartGame();
        Stage1Start();
    }

    protected override void OnUpdate()
    {
        if (_isUpdate)
            CuttingUpdate();
    }

    protected override void SwitchStep()
    {
        // A step without an entry arms nothing and relies on handlers set earlier: step 1 of stage
        // 3 waits for the dough's Bind, which Stage3Start attached.
        Action? arm = (StageIndex, StepIndex) switch
        {
            (1, 3) => SetSpoon1StrainerEvent,
            (1, 4) => SetWaterContainerBind,
            (1, 5) => SetSpoon1Bind,
            (1, 6) => SetFlourBasinBind,
            (1, 8) or (2, 3) => EndStage,
            (2, 1) => SetStandMixerBind,
            (3, 2) => SetRollingPinEvent,
            (3, 3) => AllowSauce,
            (3, 4) => SetCheeseEvent,
            (3, 5) => SetPizzaBaseBind,
            (3, 6) => PraiseToppings,
            (4, 1) => AllowIntoOven,
            (4, 2) => SetPizzaBoardMove,
            (4, 3) => LayTable,
            (4, 4) => BeginCutting,
            (4, 5) => () => MoveCutting(1, CutOffsets[1]),
            (4, 6) => ArmLastCut,
            (4, 7) => () => Delay(1, AddStep),
            (4, 8) => SetPhotoScene,
            (4, 9) => ShowPhoto,
            _ => null,
        };
        arm?.Invoke();
    }

    private void EndStage()
    {
        // Keeps the player from moving things during the half second before the stages change.
        BlockInteract(true);
        Delay(StageEndTime, AddStage);
    }

    protected override void SwitchStage()
    {
        // Stage 1 has no case, as StartGame starts it directly. TakeAlong comes before MoveStage,
        // or the thing would slide away with its old stage.
        switch (StageIndex)
        {
            case 2:
                TakeAlong(flourBasinObj.Node, BasinBeforeMixer);
                MoveStage(stage2, stage1, Stage2Start);
                break;
            case 3:
                // In stage 3 the basin is tapped to uncover it, not carried.
                flourBasinObj.CanDrag = false;
                TakeAlong(flourBasinObj.Node, BasinByWall);
                MoveStage(stage3, stage2, Stage3Start);
                break;
            case 4:
                TakeAlong(pizzaBoard.Node, BoardBeforeOven);
                MoveStage(stage4, stage3, Stage4Start);
                break;
        }
    }

    /// <summary>Lifts a thing out of the stage that is leaving, and brings it to its place in the next.</summary>
    private void TakeAlong(Node thing, Vec2 to)
    {
        // The thing stays under the level node only for the journey; Stage3Start and Stage4Start
        // attach it to the new stage.
        thing.SetParent(Node);
        thing.MoveLocalTo(to.WithZ(0), 0.5f);
    }

    private void MoveStage(Node next, Node last, Action then)
    {
        currentStage = next;
        SlideStage(next, last, then);
    }
}
