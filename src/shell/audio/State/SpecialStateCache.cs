namespace ZRLibraryEngineSound;

/// <summary>The mark of a waiting action, and the container it aims at.</summary>
public readonly record struct SpecialStateCache(EventSpecialState State, ContainerTreeElement? Element);
