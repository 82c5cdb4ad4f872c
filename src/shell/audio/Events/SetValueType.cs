namespace ZRLibraryEngineSound;

/// <summary>Whether a set value is added to the current one or replaces it.</summary>
public enum SetValueType { Relative, Absolute }
