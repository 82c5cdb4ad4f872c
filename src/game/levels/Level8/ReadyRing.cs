namespace Game.Levels;

/// <summary>A ring that beats round a switch for as long as tapping it is the thing to do.</summary>
public sealed class ReadyRing : Component
{
    public InteractObject thing = null!;
    public Node ring = null!;
    public Func<bool> isDue = null!;

    protected override void OnUpdate() => ring.Active = thing.Interactable && isDue();
}
