/*
 * Covers the sink and the chopping board, with the slides that lead into and out of them.
 * SlideToSink drops the catch in and Stage2Start wires bowls and plug; the sink is left once both
 * batches are in their bowls and the water is let out, whichever comes last. SlideToBoard then
 * leads to Stage3Start, which ties each bowl to its own vegetable, and SlideToStove carries the
 * filled bowls on to the pan.
 */
namespace Game.Levels;

// Wash the catch and drain the sink; then chop three vegetables, each into its own bowl.
public sealed partial class Level2
{
    public const string PepperKey = "LV2_ChoppedPepper001", OnionKey = "LV2_ChoppedOnion001", GarlicKey = "LV2_ChoppedGarlic001";

    private const int Batches = 2, Vegetables = 3;
    private const float SillHeight = 6.43f;

    public InteractObject shrimps = null!, clams = null!, sinkPlug = null!;
    public InteractContainer shrimpsBowl = null!, clamsBowl = null!;
    public SinkController sinkController = null!;

    public InteractObject pepperObj = null!, onionObj = null!, garlicObj = null!, knifeObj = null!;
    public Node knife = null!;
    public InteractContainer pepperBowl = null!, onionBowl = null!, garlicBowl = null!;
    public List<Skeleton> needHideAnimations = [];

    private InteractContainer[] VegetableBowls => [pepperBowl, onionBowl, garlicBowl];

    private void SlideToSink()
    {
        const float Lift = 20;
        (stage1UI.Active, currentStage, stage2.Active) = (false, stage2, true);
        // The resting heights are read before the lift, as they are where the fall has to end.
        var (shrimpsY, clamsY) = (shrimps.Node.LocalXY.Y, clams.Node.LocalXY.Y);
        shrimps.Node.LocalXY += Vec2.Up * Lift;
        clams.Node.LocalXY += Vec2.Up * Lift;
        Tween.Sequence()
            .Append(stage1.MoveLocalYTo(25, 1).Eased(Ease.InBack)).Join(stage1UI.MoveLocalYTo(1500, 0.5f))
            .Append(shrimps.Node.MoveLocalYTo(shrimpsY, 1).Eased(Ease.InQuad))
            .Join(clams.Node.MoveLocalYTo(clamsY, 1).Eased(Ease.InQuad))
            .Then(OnCatchLanded);
    }

    private void OnCatchLanded()
    {
        foreach (var batch in new[] { shrimps, clams })
        {
            batch.Node.QBounce(1.1f, 0.2f);
            batch.Order = 10;
            // Called after the fall, so that it finds the batch at rest in the sink and not 20
            // units above it.
            batch.InitSaveData();
        }

        stage1.Active = false;
        Stage2Start();
    }

    private void Stage2Start()
    {
        ShowHint(PlugHint);
        SetStageState(0);
        BlockInteract(false);
        shrimpsBowl.Bind += LockAndStep;
        clamsBowl.Bind += LockAndStep;
        sinkPlug.Bind += _ => FinishHint(PlugHint);
        sinkPlug.UnBind += OnPlugPulled;
    }

    private void LockAndStep(InteractObject thing)
    {
        thing.Interactable = false;
        AddStep();
    }

    private void OnBowlsFilled()
    {
        // With water still in the sink, nothing happens here; OnPlugPulled leaves the sink later,
        // as the step count is then already 2.
        if (sinkController.IsFull)
            return;

        BlockInteract(true);
        LeaveSink();
    }

    private void OnPlugPulled(InteractContainer drain)
    {
        sinkPlug.Node.SetParent(stage2.Children[1]);
        // A plug pulled before both batches are in their bowls is just moved to its new parent;
        // OnBowlsFilled then does the leaving.
        if (StepIndex == Batches)
            LeaveSink();
    }

    private void LeaveSink()
    {
        FinishHint(DrainHint);
        // Cleared so that pulling the plug again during the delay can't add a second stage.
        sinkPlug.UnBind = null;
        Delay(0.5f, AddStage);
    }

    private void SlideToBoard()
    {
        EnterKitchenStage(stage3, from: (OffScreen, 0));
        Tween.Sequence().Wait(0.5f)
            .Append(ContentOf(stage3).MoveLocalXTo(0, 1).Eased(Ease.OutBack))
            .Join(ContentOf(stage2).MoveLocalXTo(-20, 1))
            .Then(() =>
            {
                stage2.Active = false;
                Stage3Start();
            });
    }

    private void Stage3Start()
    {
        PlaySound("SFX_Cooking_Common_SinkWater_Stop");
        SetStageState(1);
        foreach (var thing in new[] { pepperObj, onionObj, garlicObj, knifeObj })
            thing.InitSaveData();
        // Paired by position, so the keys must stand in the order of VegetableBowls.
        foreach (var (bowl, key) in VegetableBowls.Zip([PepperKey, OnionKey, GarlicKey]))
            bowl.Bind += chopped => OnChoppedInBowl(chopped, key);
        SetAnimAToO();
        BlockInteract(false);
    }

    private void SetAnimAToO() => needHideAnimations.ForEach(skeleton => skeleton.Alpha = 0);

    private void OnChoppedInBowl(InteractObject chopped, string wanted)
    {
        // The bowls travel on to the stove with this handler still attached; the stage test keeps
        // a vegetable that returns to its bowl there from being locked and counted again.
        if (chopped.Key == wanted && StageIndex == CuttingStage)
            LockAndStep(chopped);
    }

    private void SlideToStove()
    {
        EnterKitchenStage(stage4, from: (0, -20));
        // Put under the board's content so that the knife leaves with it.
        knife.SetParent(ContentOf(stage3));
        var slide = Tween.Sequence().Append(ContentOf(stage3).MoveLocalYTo(15, 1.5f).Eased(Ease.OutBack));
        foreach (var bowl in VegetableBowls)
            slide.Join(bowl.Node.MoveYTo(SillHeight, 1.5f).Eased(Ease.InOutBack));
        slide.Join(ContentOf(stage4).MoveLocalYTo(0, 2)).Eased(Ease.InBack).Then(() =>
        {
            // Must come before stage3 is switched off, so that the bowls don't vanish with it;
            // under step1Trs they later slide away with the first screen.
            foreach (var bowl in VegetableBowls)
                bowl.Node.SetParent(step1Trs);
            stage3.Active = false;
            Stage4Start();
        });
    }
}
