namespace ZRLibraryEngineSound.Framework;

/// <summary>Owns the node that drives the middleware from frame to frame, and the idle voices.</summary>
public sealed class ZRSoundSystem : AbstractSystem
{
    private readonly ObjectPool<AudioObject> voices;

    public ZRSoundSystem() => voices = new(() => new AudioObject(this));

    public static ZRSoundSystem instance => ZRSoundArchitecture.Interface.GetSystem<ZRSoundSystem>();

    /// <summary>The driver, made on first use. It outlives every scene.</summary>
    public ZRSoundSystemScript Behaviour => field.Exists() ? field : field = MakeDriver();

    public AudioObject SpawnAudioObject(Node parent, bool isOtherParent)
    {
        var voice = voices.Get();
        voice.SetParent(parent, isOtherParent);
        return voice;
    }

    public void UnSpawnAudioObject(AudioObject voice) => voices.Recycle(voice);

    private ZRSoundSystemScript MakeDriver()
    {
        var node = new Node("ZR_Audio_2D");
        node.KeepAcrossScenes();
        node.Destroyed += voices.Dispose;
        return node.Add(new ZRSoundSystemScript(this.GetModel<SoundPlayDataModel>()));
    }

    /// <summary>Gives the model its step in every frame.</summary>
    public sealed class ZRSoundSystemScript(SoundPlayDataModel model) : Component
    {
        protected override void OnUpdate() => model.OnUpdate();
    }
}
