namespace ZRLibraryEngineSound;

/// <summary>The takes of one language.</summary>
public sealed class ReferenceMultiAudioClipInfo
{
    public ZRLanguage language;
    public ReferenceAudioClipBox infoBox = new();
}
