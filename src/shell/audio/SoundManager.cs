using Engine.Sound;
using ZRLibraryEngineSound.Framework;
using static ZRLibraryEngineSound.ExecuteSoundEventResult;

namespace ZRLibraryEngineSound;

/// <summary>The one door to the game's sound: every cue is a named event of the audio project.</summary>
public static class SoundManager
{
    private static readonly Dictionary<string, SoundEvent> m_SoundEventDic = [];
    private static bool _isStarted;

    static SoundManager() => FrameLoop.Resetting += Forget;

    /// <summary>The project is loaded and the middleware's systems are running.</summary>
    public static bool IsStarted => _isStarted;

    public static bool IsBGMMute => BusSwitch.BGM.IsMute;
    public static bool IsSfxMute => BusSwitch.SFX.IsMute;
    public static bool IsVoMute => BusSwitch.VO.IsMute;
    public static bool IsOtherMute => IsSfxMute && IsVoMute;

    private static IArchitecture Architecture => ZRSoundArchitecture.Interface;

    /// <summary>
    /// Runs an event. A name that the project lacks is silent, and so is every cue before the launch has got as far as
    /// the audio project: the popup that reports a failed launch has buttons too.
    /// </summary>
    /// <param name="parent">Where sounds that fade with distance are played.</param>
    /// <param name="earlier">Narrows a stop, pause, resume or break to the plays of an earlier event.</param>
    public static ExecuteSoundEventResult? ExecuteEvent(
        string? eventName, Node? parent = null, ExecuteSoundEventResult? earlier = null) =>
        _isStarted && !string.IsNullOrEmpty(eventName)
            ? Architecture.GetSystem<PlayContainerSystem>().ExecuteSoundEvent(Find(eventName), earlier, parent, AnyPlay, null)
            : null;

    /// <summary>
    /// Runs an event, as <see cref="ExecuteEvent"/> does, whose plays nobody will stop or pause by name later. It keeps
    /// no note of them, so cues that come every few frames make no garbage.
    /// </summary>
    public static void Fire(string? eventName, Node? parent = null)
    {
        if (_isStarted && !string.IsNullOrEmpty(eventName))
            Architecture.GetSystem<PlayContainerSystem>().FireSoundEvent(Find(eventName), parent);
    }

    /// <summary>
    /// Loads every clip that an event can play, and finds what a play of each looks up the first time, its mixer group
    /// and the record of its values, so that no play of it, the first of each variant included, loads or makes anything
    /// in the middle of a level.
    /// </summary>
    public static void Prepare(string? eventName)
    {
        if (!_isStarted || string.IsNullOrEmpty(eventName) || Find(eventName) is not { } found)
            return;
        foreach (var action in found.elementList)
        {
            if (action.TargetData.Element is not { } element)
                continue;
            Ready(element);
            RuntimeUtils.GetAllChild(element, Ready);
        }
    }

    private static void Ready(TreeElement node)
    {
        if (node is not ContainerTreeElement { referenceContainer: { } container } element)
            return;
        Architecture.GetModel<SoundPlayDataModel>().Values.Prepare(element);
        if (container is ZRSoundConfig sound)
            _ = sound.mSoundSourceConfig.mAudioMixerGroupBox.AudioGroup;
        if (container is not ICanGetAllReferenceAudioClip leaf)
            return;
        for (var take = leaf.GetAllReferenceAudioClipNameList().Count - 1; take >= 0; take--)
            leaf.GetAudioClipByIndex(take);
    }

    /// <summary>Starts the sound when the launch has loaded its first bundles. Call it before the first scene.</summary>
    public static void ListenForLaunch() =>
        GameArchitecture.Interface.RegisterEvent<LaunchEvents.SucceedEvent>(OnLaunchSucceeded);

    public static void SoundInit()
    {
        _ = Architecture.GetSystem<ZRSoundSystem>().Behaviour;
        _isStarted = true;
    }

    /// <summary>Loads the root of the audio project afresh.</summary>
    /// <exception cref="InvalidOperationException">There is none.</exception>
    public static void ResetZrSoundResources()
    {
        RuntimeReferenceContainerMgr.Clear();
        ZRSoundResources.Forget();
        _ = ZRSoundResources.instance;
    }

    public static void ModifyStateChange(string group, string state) =>
        Architecture.SendEvent(new ChangeGroupStateQvent(group, state));

    public static void ModifySwitchChange(string group, string unit) =>
        Architecture.SendEvent(new ChangeGroupSwitchQvent(group, unit));

    /// <param name="changeOrigin">Makes the value also the one that a reset returns to.</param>
    public static void ModifyGameParameter(GameSyncsAsset? syncs, string name, float value, bool changeOrigin)
    {
        if (GameSyncsAsset.GetElementByName(syncs?.gameParameterElements, name) is not { } parameter)
            return;
        value = parameter.xAxis.Clamp(value);
        Architecture.SendEvent(new ChangeGameParameterValueQvent(parameter, value, changeOrigin));
        Architecture.SendCommand(new ModifyGameParameterCommand(parameter.xAxis, value));
    }

    public static T? LoadAsset<T>(string path) where T : Asset => Content.Load<T>(path);

    public static T? GetAssetBundleSubAssetByPathAndName<T>(string path, string name) where T : Asset =>
        Content.Load<T>(path, name);

    public static SoundClip? LoadAudioClip(string path) => path == "" ? null : LoadAsset<SoundClip>(path);

    /// <summary>Clips stay loaded with the project, so a source has nothing to give back.</summary>
    public static void UnLoadAsset(SoundSource? source)
    {
    }

    public static void ReleaseAllInActiveAudioClips() => ZRSoundSystem.instance.ReleaseAllInActiveAudioClips();

    /// <summary>An event may sound on many sources, or none yet: it names none of them.</summary>
    public static SoundSource? GetAudioSourceByEventName(string eventName) => null;

    private static void OnLaunchSucceeded(LaunchEvents.SucceedEvent launch)
    {
        if (launch.step != LaunchEvents.Step.Awake)
            return;
        Log.Info("Starting the sound system");
        if (Architecture.GetSystem<ZRSoundSystem>() is not { } system)
            Log.Error("PlayMode启动时: ZRSoundSystem is null");
        else if (!system.Behaviour.Exists())
            Log.Error("PlayMode启动时：ZRSoundSystemScript is null");
        _isStarted = true;
        ResetZrSoundResources();
    }

    private static SoundEvent? Find(string name)
    {
        if (m_SoundEventDic.TryGetValue(name, out var cached) && cached.Exists())
            return cached;
        if (ZRSoundResources.instance.GetSoundEventByName(name) is { } found)
            return m_SoundEventDic[name] = found;
        m_SoundEventDic.Remove(name);
        Diagnostics.Missing("sound", name);
        return null;
    }

    private static void Forget()
    {
        _isStarted = false;
        m_SoundEventDic.Clear();
        TempPlayContainerID.Clear();
        RuntimeReferenceContainerMgr.Clear();
        ZRSoundResources.Forget();
        GameSyncsAsset.Forget();
    }
}
