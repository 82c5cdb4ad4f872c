namespace ZRLibraryEngineSound;

/// <summary>Plays nothing itself; its properties apply to everything below it.</summary>
public sealed class MixerContainer : ContainerBase;
