namespace ZRLibraryEngineSound;

/// <summary>The stretch of a clip that is played, in seconds. An end of 0 stands for the end of the clip.</summary>
public sealed record AudioClipInfo
{
    public double startTime, endTime;
    public float fadeInTime, fadeOutTime;
    public double loopStart, loopEnd;
    public bool overrideWavLoopPoints;
    public float endBlankLength;
    public CurveEase fadeInEase = CurveEase.Linear, fadeOutEase = CurveEase.Linear;

    public double ClipLength => endTime - startTime;

    /// <summary>Where a voice starts reading; nothing moves it from the start.</summary>
    public double PlayCursor => 0;
}
