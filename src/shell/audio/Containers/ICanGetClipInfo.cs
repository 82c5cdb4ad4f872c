using Engine.Sound;

namespace ZRLibraryEngineSound;

/// <summary>A leaf that tells which clip it plays.</summary>
public interface ICanGetClipInfo
{
    string GetClipName();

    double GetClipLength();

    SoundClip? GetClip();
}
