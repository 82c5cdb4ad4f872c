namespace ZRLibraryEngineSound;

/// <summary>A container that blocks a play during its first seconds, or throughout when the length is not positive.</summary>
public sealed record MutexContainerElement(ReferenceContainerBox referenceContainerBox, float mutexLength = -1);
