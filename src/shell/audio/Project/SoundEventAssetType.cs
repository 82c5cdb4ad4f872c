namespace ZRLibraryEngineSound;

/// <summary>The kinds of node in the event tree.</summary>
public enum SoundEventAssetType { Root, EventFolder, SoundEvent }
