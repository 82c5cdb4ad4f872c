namespace ZRLibraryEngineSound;

/// <summary>Plays all its children together.</summary>
public sealed class BlendContainer : ContainerBase
{
    public PlayModeType mPlayModeType;

    public override PlayModeType GetPlayMode() => mPlayModeType;
}
