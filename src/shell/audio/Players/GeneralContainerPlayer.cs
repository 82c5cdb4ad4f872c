namespace ZRLibraryEngineSound;

/// <summary>The play of a mixer container: it makes no sound and lasts until it is stopped.</summary>
public sealed class GeneralContainerPlayer : OtherContainerPlayer<GeneralContainerPlayer>
{
    protected override void PlayContainer()
    {
    }
}
