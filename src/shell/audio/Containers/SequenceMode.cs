namespace ZRLibraryEngineSound;

/// <summary>Whether a sequence starts over at its end, or walks back.</summary>
public enum SequenceMode { Restart, Reverse }
