namespace ZRLibraryEngineSound.Framework;

/// <summary>Owns the node that drives the middleware from frame to frame, and the idle voices.</summary>
public sealed class ZRSoundSystem : AbstractSystem
{
    private readonly ObjectPool<AudioObject> _voices;
    private IUnRegister? _stopAll;

    public ZRSoundSystem() => _voices = new(() => new AudioObject(this));

    public static ZRSoundSystem instance => ZRSoundArchitecture.Interface.GetSystem<ZRSoundSystem>();

    /// <summary>The language of spoken lines: the settings' at the start, then the last one a voice leaf saw.</summary>
    public ZRLanguage VoiceLanguage { get; set; }

    public PlayContainerSystem PlayContainerSystem { get; private set; } = null!;
    public GameSyncsSystem GameSyncsSystem { get; private set; } = null!;

    /// <summary>The driver, made on first use. It outlives every scene.</summary>
    public ZRSoundSystemScript Behaviour => field.Exists() ? field : field = MakeDriver();

    /// <param name="isOtherParent">The parent is a node of the game's rather than the driver.</param>
    /// <exception cref="NullReferenceException">There is no parent.</exception>
    public AudioObject SpawnAudioObject(Node? parent, bool isOtherParent)
    {
        if (parent is null)
            throw new NullReferenceException("Parent is null ");
        var voice = _voices.Get();
        voice.SetParent(parent, isOtherParent);
        return voice;
    }

    public void UnSpawnAudioObject(AudioObject voice) => _voices.Recycle(voice);

    /// <summary>Clips stay loaded with the project: there is nothing to let go of.</summary>
    public void ReleaseAllInActiveAudioClips()
    {
    }

    public void OnUpdate()
    {
        PlayContainerSystem.RecycleEndedPlayers();
        this.GetModel<SoundPlayDataModel>().OnUpdate();
    }

    public void OnLateUpdate() => this.GetModel<SoundPlayDataModel>().OnLateUpdate();

    public void OnDestroy() => _voices.Dispose();

    protected override void OnInit()
    {
        VoiceLanguage = RuntimeUtils.GetNowLanguage();
        PlayContainerSystem = this.GetSystem<PlayContainerSystem>();
        GameSyncsSystem = this.GetSystem<GameSyncsSystem>();
        // Nothing asks the whole middleware to stop this way; the play system does the work when something does.
        _stopAll = this.RegisterEvent<StopAllSoundEvent>(_ => { });
    }

    protected override void OnReset() => _stopAll?.UnRegister();

    private ZRSoundSystemScript MakeDriver()
    {
        var node = new Node("ZR_Audio_2D");
        node.KeepAcrossScenes();
        var driver = node.Add(new ZRSoundSystemScript());
        (driver.OnUpdateCall, driver.OnLateUpdateCall, driver.SelfDestroy) = (OnUpdate, OnLateUpdate, OnDestroy);
        return driver;
    }

    /// <summary>Gives the middleware its step in every frame.</summary>
    public sealed class ZRSoundSystemScript : Component
    {
        public Action? OnUpdateCall { get; set; }
        public Action? OnLateUpdateCall { get; set; }
        public Action? SelfDestroy { get; set; }

        protected override void OnUpdate() => OnUpdateCall?.Invoke();

        protected override void OnLateUpdate() => OnLateUpdateCall?.Invoke();

        protected override void OnDestroy() => SelfDestroy?.Invoke();
    }
}
