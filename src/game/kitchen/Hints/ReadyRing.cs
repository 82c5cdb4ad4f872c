namespace Game.Kitchen;

/// <summary>A ring that beats round a switch or a tool for as long as it is the one to use.</summary>
public sealed class ReadyRing : Component
{
    public Node ring = null!;

    /// <summary>Whether the thing is the one to use now; asked at every step.</summary>
    public Func<bool> isDue = () => false;

    protected override void OnCreate() => Node.KeptOutOfPictures();

    protected override void OnUpdate() => ring.Active = isDue();
}
