namespace ZRLibraryEngineSound;

/// <summary>Plays a sound effect, a spoken line or a stretch of silence.</summary>
public sealed class SoundContainerPlayer : LeafContainerPlayer<SoundContainerPlayer>;
