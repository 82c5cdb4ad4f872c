namespace ZRLibraryEngineSound;

/// <summary>Whether a loop goes on for ever or for a number of cycles.</summary>
public enum LoopsType { Infinite, NoOfLoops }
