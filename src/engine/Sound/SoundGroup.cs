namespace Engine.Sound;

/// <summary>A named branch of the mix, whose volume scales every source routed to it or to a group below it.</summary>
public sealed class SoundGroup(SoundGroup? parent) : Asset
{
    public float Volume { get; set; } = 1;

    internal float Gain => Volume * (parent?.Gain ?? 1);
}
