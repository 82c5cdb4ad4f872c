namespace ZRLibraryEngineSound;

/// <summary>A built-in event and the bus switch that it stands for.</summary>
public sealed record DefaultEventData(string defaultName, ExecuteSoundType defaultType);
