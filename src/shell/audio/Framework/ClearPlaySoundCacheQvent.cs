namespace ZRLibraryEngineSound.Framework;

/// <summary>Asks to forget all fades and play records.</summary>
public readonly record struct ClearPlaySoundCacheQvent;
