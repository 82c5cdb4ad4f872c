namespace ZRLibraryEngineSound;

/// <summary>How a game parameter approaches a new value.</summary>
public enum InterpolationMode { None, SlewRate, FilteringOverTime }
