namespace ZRLibraryEngineSound;

/// <summary>The shapes of fades. The names are those of stored projects and do not all describe their shape.</summary>
public enum CurveEase { Logarithmic1, Sine, Logarithmic2, Linear, SCurve, Exponential1, ReciprocalSine, Exponential2 }
