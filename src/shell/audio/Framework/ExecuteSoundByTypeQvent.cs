namespace ZRLibraryEngineSound.Framework;

/// <summary>The delay of a queued action has run out.</summary>
public readonly record struct ExecuteSoundByTypeQvent(SubSoundEvent SubSoundEvent, PlayRequest Request);
