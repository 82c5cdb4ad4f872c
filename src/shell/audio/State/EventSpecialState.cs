namespace ZRLibraryEngineSound;

/// <summary>How a later stop, pause or resume has left an action that is still waiting.</summary>
public enum EventSpecialState { Normal, Pause, Stop }
