namespace Game.Kitchen;

/// <summary>
/// The base of a level whose script counts the steps of each stage: each step counted arms what follows it, and a stage
/// that is done moves the level on to the next.
/// </summary>
public abstract class StagedLevel : LevelBase
{
    private int _stepIndex;

    /// <summary>The stage being played, from 1.</summary>
    protected int StageIndex { get; private set; } = 1;

    /// <summary>Steps done within the stage. Setting it arms whatever follows that step.</summary>
    public int StepIndex
    {
        get => _stepIndex;
        protected set
        {
            _stepIndex = value;
            SwitchStep();
        }
    }

    /// <summary>Arms what follows the step just counted.</summary>
    protected abstract void SwitchStep();

    /// <summary>Enters the stage just counted.</summary>
    protected abstract void SwitchStage();

    protected void AddStep()
    {
        StepIndex++;
        Engine.Core.Log.Warning($"StepIndex: {StepIndex}");
    }

    protected void AddStage()
    {
        SetStage(StageIndex + 1);
        SwitchStage();
    }

    /// <summary>Makes a stage the one being played, with no step done, and arms nothing.</summary>
    protected void SetStage(int stage) => (StageIndex, _stepIndex) = (stage, 0);
}
