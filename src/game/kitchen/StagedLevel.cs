namespace Game.Kitchen;

/// <summary>
/// The base of a level whose script counts the steps of each stage: each step counted arms what follows it, and a stage
/// that is done moves the level on to the next.
/// </summary>
public abstract class StagedLevel : LevelBase
{
    /// <summary>The seconds that a stage takes to leave, and the next to arrive.</summary>
    protected const float SlideOutTime = 0.25f, SlideInTime = 1;

    /// <summary>How far left a stage leaves to, and how far right the next one comes from.</summary>
    protected const float Offstage = 12, Wings = 10;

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

    /// <summary>
    /// Slides the next stage in from the right while the last one leaves to the left. Input waits until it has arrived.
    /// </summary>
    protected static void SlideStage(Node next, Node last, Action? arrived = null)
    {
        BlockInteract(true);
        last.MoveLocalXTo(-Offstage, SlideOutTime).Eased(Ease.InBack);
        (next.LocalPosition, next.Active) = ((Wings, 0, 0), true);
        next.MoveLocalXTo(0, SlideInTime).Eased(Ease.OutBack).Then(() =>
        {
            last.Active = false;
            BlockInteract(false);
            arrived?.Invoke();
        });
    }
}
