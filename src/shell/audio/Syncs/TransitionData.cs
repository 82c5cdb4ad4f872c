namespace ZRLibraryEngineSound;

/// <summary>The seconds over which one state blends into another.</summary>
public sealed record TransitionData(string fromName, float time, string toName, bool bidirectional);
