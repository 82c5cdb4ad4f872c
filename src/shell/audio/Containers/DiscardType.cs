namespace ZRLibraryEngineSound;

/// <summary>Which voice gives way when a limit is reached.</summary>
public enum DiscardType { DiscardOldest, DiscardNewest }
