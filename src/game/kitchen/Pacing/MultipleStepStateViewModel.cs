namespace Game.Kitchen;

/// <summary>Steps that may be done in any order, and an event for the moment when all of them are.</summary>
public sealed class MultipleStepStateViewModel
{
    public MultipleStepStateViewModel(int stepCount)
    {
        Steps = [.. Enumerable.Range(0, stepCount).Select(_ => new BindableProperty<bool>())];
        Steps.ForEach(step => step.Register(OnStepChanged));
    }

    public event Action? OnFinish;

    public List<BindableProperty<bool>> Steps { get; }

    private void OnStepChanged(bool done)
    {
        if (Steps.TrueForAll(step => step.Value))
            OnFinish?.Invoke();
    }
}
