namespace ZRLibraryEngineSound.Framework;

/// <summary>Asks to stop everything and to forget what is queued.</summary>
public readonly record struct StopAllSoundEvent;
