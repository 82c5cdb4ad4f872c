/*
 * Runs the sink stage, from the curtain closing over the garden to the cue for the next stage.
 * EnterWashing fades to dark, and Stage2Start then swaps the stages behind the curtain and wires
 * the events. Binned and cut potatoes advance the step; once that count is complete, the stage
 * waits for an empty sink before LeaveSink ends it.
 */
namespace Game.Levels;

// Two potatoes are rotten and go in the bin; three are washed, peeled and cut.
public sealed partial class Level7
{
    /// <summary>The children of a cut piece that show it raw, boiled and dripping.</summary>
    private const int RawLook = 1, BoiledLook = 2, DrippingLook = 3;

    /// <summary>The step at which only the water in the sink is left to see to.</summary>
    private const int ClearedUp = 5;

    public InteractContainer trashCan = null!, chopBoard = null!, plugContainer = null!, badPotatoCon = null!;
    public Node trashPos = null!;
    public List<InteractObject> cutPotatoes = [];
    public List<InteractContainer> cutPotatoesBlow = [];
    public SinkController sinkController = null!;

    private void EnterWashing()
    {
        (currentStage, dustParticle.Active) = (stage2, false);
        SetFade(fade.Node, 1, MoveTime, Stage2Start);
    }

    private void Stage2Start()
    {
        SetStageState(0);
        grass1.Node.Hidden().SetParent(stage1);
        grass2.Node.Hidden().SetParent(stage1);
        Forbid(badPotatoCon, 1);
        (stage1.Active, stage2.Active) = (false, true);
        SetFade(fade.Node, 0, MoveTime, () => fade.Hidden());

        trashCan.Bind += OnBinned;
        // Three pieces locked here and two potatoes from OnBinned make five steps, which is
        // ClearedUp.
        cutPotatoes.ForEach(piece => piece.Bind += _ => LockAndCount(piece));
        chopBoard.Bind += food => food.Node.Children[0].Scale = Vec3.One;
        // The slots open from the last to the first, one at a time, so the pieces take drawing
        // orders 5, 4 and 3 and a later piece lies behind an earlier one.
        cutPotatoesBlow[2].Bind += _ => cutPotatoesBlow[1].Node.Active = true;
        cutPotatoesBlow[1].Bind += _ => cutPotatoesBlow[0].Node.Active = true;
        cutPotatoesBlow[0].Bind += top => top.Node.Children[RawLook].Scale = top.Node.Children[BoiledLook].Scale = (-1, 1, 1);
        plugContainer.UnBind += OnPlugPulled;
        BlockInteract(false);
    }

    private void OnBinned(InteractObject waste)
    {
        waste.Interactable = false;
        waste.Node.JumpLocalTo(trashPos.LocalPosition, 1, MoveTime).Then(() =>
        {
            ParticleUtil.PlayParticle("Particles/NonUI/Discard01.template", trashCan.Node, true, waste.Node.LocalPosition);
            waste.GoHome();
            waste.Hidden();
            AddStep();
        });
    }

    private void OnPlugPulled(InteractObject plug)
    {
        // SwitchStep does nothing at ClearedUp while the sink is full, so pulling the plug asks it
        // again.
        if (StepIndex == ClearedUp)
            SwitchStep();
    }

    private void LeaveSink()
    {
        // Dropping the handlers keeps a later move of the plug from starting the exit twice.
        plugContainer.Bind = plugContainer.UnBind = null;
        sinkController.sinkSwitch.ClearClick();
        Delay(SlideOutTime, AddStage);
    }
}
