namespace ZRLibraryEngineSound;

/// <summary>The values of a game parameter that pick one switch; each range holds its start but not its end.</summary>
public sealed record SwitchUseGameParameterData(string switchGuid, List<(float From, float To)> valueArea);
