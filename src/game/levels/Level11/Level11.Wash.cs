/*
 * Turns the washing into steps: one per plate, ticked when something binds there, and a last one
 * for the pulled plug. InitStage1 wires the events during setup, before DoStage1Flow starts
 * listening for OnFinish. Once that fires, the flow moves on through FinishStage.
 */
using System.Collections;

namespace Game.Levels;

// Everything goes through the sink and onto its plate, and the plug is pulled.
public sealed partial class Level11
{
    public SinkController sinkController = null!;
    public InteractContainer plugContainer = null!;
    public List<InteractContainer> plateContainerList = [];
    public WashStep porkChopWashStep = null!;
    public SpriteRenderer porkChopWetSpriteRenderer = null!;

    private MultipleStepStateViewModel stage1StepState = null!;

    private void InitStage1()
    {
        stage1StepState = new MultipleStepStateViewModel(plateContainerList.Count + 1);
        TickOff(plateContainerList, stage1StepState);
        var plugPulled = stage1StepState.Steps[^1];
        // Putting the plug back takes its tick away again, whereas TickOff never unticks a plate.
        plugContainer.Bind += _ => plugPulled.Value = false;
        plugContainer.UnBind += _ => plugPulled.Value = true;
        porkChopWashStep.WashEnd += () => porkChopWetSpriteRenderer.ToAlpha(1, Beat);

        // Later arrivals get higher orders (1, 2, 3) and so draw over earlier ones.
        var soaking = 0;
        foreach (var spot in sinkController.Containers)
            spot.Bind += _ => spot.Node.Require<SortGroup>().Order = ++soaking;
    }

    private IEnumerator DoStage1Flow()
    {
        var finished = false;
        stage1StepState.OnFinish += () => finished = true;
        yield return Wait.Until(() => finished);
        yield return FinishStage(0, Flow.stage1_finish);
    }
}
