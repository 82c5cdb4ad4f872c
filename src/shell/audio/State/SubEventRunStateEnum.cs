namespace ZRLibraryEngineSound;

/// <summary>Where a waiting action stands.</summary>
public enum SubEventRunStateEnum { Default, Start, Pause, End }
