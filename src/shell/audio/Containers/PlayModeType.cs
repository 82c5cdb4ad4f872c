namespace ZRLibraryEngineSound;

/// <summary>Whether a parent chooses once for each play, or goes on choosing.</summary>
public enum PlayModeType { Step, Continue }
