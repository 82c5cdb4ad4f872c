namespace ZRLibraryEngineSound;

/// <summary>Whether every pick is free, or the children are dealt like cards.</summary>
public enum RandomMode { Standard, Shuffle }
