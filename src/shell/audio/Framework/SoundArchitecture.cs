namespace ZRLibraryEngineSound.Framework;

/// <summary>The middleware's own container, beside the game's.</summary>
public sealed class SoundArchitecture : Container<SoundArchitecture>;
