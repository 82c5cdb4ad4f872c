namespace ZRLibraryEngineSound.Framework;

/// <summary>Fills the <see cref="SoundArchitecture"/>. Each member reads those before it as it starts.</summary>
public sealed class ZRSoundArchitecture : ArchitectureBaseProxy<ZRSoundArchitecture, SoundArchitecture>
{
    public override void Init()
    {
        RegisterModel(new SoundPlayDataModel());
        RegisterSystem(new PlayContainerSystem());
        RegisterSystem(new GameSyncsSystem());
        RegisterSystem(new ZRSoundSystem());
    }
}
