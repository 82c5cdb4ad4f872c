namespace Game.Levels;

/// <summary>The seafood paella: gather shrimps and clams, wash them, chop vegetables and cook it all in one pan.</summary>
public sealed partial class Level2 : StagedLevel
{
    private const int BeachStage = 1, SinkStage = 2, CuttingStage = 3, StoveStage = 4;
    private const int PlugHint = 0, DrainHint = 1, FoilHint = 2, BeachHint = 3;
    private const float OffScreen = 12;

    /// <summary>The first child of stages 2 to 4 is their content, which is what slides.</summary>
    public Node stage1 = null!, stage2 = null!, stage3 = null!, stage4 = null!, stage5 = null!;

    /// <summary>The kitchen, which stays while the stages come and go.</summary>
    public Node bg = null!;

    public override void StartGame()
    {
        base.StartGame();
        Stage1Start();
    }

    public void GotoStage1() => Goto(BeachStage, Stage1Start);
    public void GotoStage2() => Goto(SinkStage, Stage2Start);
    public void GotoStage3() => Goto(CuttingStage, Stage3Start);
    public void GotoStage4() => Goto(StoveStage, Stage4Start);

    /// <summary>An authoring aid: gives each picture the level's sprite of its own name, where there is one.</summary>
    public void CorrectObjName()
    {
        foreach (var look in Node.GetAllBelow<SpriteRenderer>(includeHidden: true))
            look.Sprite = ResourceUtil.LoadAsset<Sprite>($"Contents/Level/Level2/Texture/{look.Node.Name}.dyn") ?? look.Sprite;
    }

    private static Node ContentOf(Node stage) => stage.Children[0];

    private void Goto(int stage, Action start)
    {
        Node[] roots = [stage1, stage2, stage3, stage4];
        SetStage(stage);
        currentStage = roots[stage - 1];
        foreach (var root in roots)
            root.Active = root == currentStage;
        start();
    }

    protected override void SwitchStep()
    {
        switch (StageIndex, StepIndex)
        {
            case (BeachStage, Catches) or (CuttingStage, Vegetables):
                AddStage();
                break;
            case (SinkStage, Batches):
                OnBowlsFilled();
                break;
            case (StoveStage, _):
                SetStoveStep();
                break;
        }
    }

    protected override void SwitchStage()
    {
        BlockInteract(true);
        switch (StageIndex)
        {
            case SinkStage:
                SlideToSink();
                break;
            case CuttingStage:
                SlideToBoard();
                break;
            case StoveStage:
                SlideToStove();
                break;
        }
    }

    private void EnterKitchenStage(Node stage, Vec2 from)
    {
        currentStage = stage;
        stage.Active = true;
        ContentOf(stage).LocalXY = from;
        bg.SetParent(stage);
    }
}
