namespace ZRLibraryEngineSound.Framework;

/// <summary>A state group or switch group has a new value.</summary>
public readonly record struct StateOrSwitchHasChangeQvent(string GroupUid);
