namespace ZRLibraryEngineSound;

/// <summary>What the game asks for by name: a list of actions.</summary>
public sealed class SoundEvent : Asset
{
    public readonly List<SubSoundEvent> elementList = [];
}
