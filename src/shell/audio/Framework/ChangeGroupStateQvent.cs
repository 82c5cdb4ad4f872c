namespace ZRLibraryEngineSound.Framework;

/// <summary>Asks for a state by name.</summary>
public readonly record struct ChangeGroupStateQvent(string GroupName, string StateName);
