namespace ZRLibraryEngineSound;

/// <summary>The one door to the game's sound: every cue is a named event of the audio project.</summary>
public static class SoundManager
{
    public static ExecuteSoundEventResult? ExecuteEvent(string? eventName, Node? parent = null, ExecuteSoundEventResult? earlier = null) => null;

    public static void SoundInit() { }

    public static void ResetZrSoundResources() { }
}
