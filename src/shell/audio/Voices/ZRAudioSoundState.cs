namespace ZRLibraryEngineSound;

/// <summary>The stages of one cycle of a clip.</summary>
public enum ZRAudioSoundState { Default, Delay, Play, FadeEnter, Normal, FadeOut, EndBlank, Stop }
