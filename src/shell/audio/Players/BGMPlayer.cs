namespace ZRLibraryEngineSound;

/// <summary>Plays a piece of music, which is never tied to a place.</summary>
public sealed class BGMPlayer : LeafContainerPlayer<BGMPlayer>
{
    protected override Node? Place => null;
}
