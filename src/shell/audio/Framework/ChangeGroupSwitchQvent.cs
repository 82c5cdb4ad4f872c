namespace ZRLibraryEngineSound.Framework;

/// <summary>Asks for a switch by name.</summary>
public readonly record struct ChangeGroupSwitchQvent(string GroupName, string SwitchName);
