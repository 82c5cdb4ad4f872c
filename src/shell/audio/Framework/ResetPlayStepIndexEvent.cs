namespace ZRLibraryEngineSound.Framework;

/// <summary>A sequence in step mode was put back to its first entry.</summary>
public readonly record struct ResetPlayStepIndexEvent;
