namespace Game.Levels;

/// <summary>A ring that beats round a switch or a tool for as long as it is the one to use.</summary>
public sealed class ReadyRing : Component
{
    public InteractObject thing = null!;
    public Node ring = null!;
    public Func<bool> isDue = null!;

    protected override void OnUpdate() => ring.Active = thing.Interactable && isDue();
}
