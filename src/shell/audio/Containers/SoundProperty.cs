namespace ZRLibraryEngineSound;

/// <summary>The properties that states offset and events set and reset.</summary>
public enum SoundProperty { Volume, Pitch, Lpf, Hpf }
