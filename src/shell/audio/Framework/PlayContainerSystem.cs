using static ZRLibraryEngineSound.ExecuteSoundEventResult;

namespace ZRLibraryEngineSound.Framework;

/// <summary>Queues the actions of an event and carries each out when its delay has run out.</summary>
public sealed class PlayContainerSystem : AbstractSystem
{
    private SoundPlayDataModel _model = null!;
    private IUnRegister[] _subscriptions = [];

    // Latches of played trees, each back here once its tree has ended.
    private readonly ObjectPool<PropagationContainerPlayer> _latches;

    // Players that ended at the top of their trees. They go back to their pools at a later pass, once nothing of their
    // ending is under way and none of their children is left to tell them of its own.
    private readonly List<ContainerPlayerBase> _endedRoots = [];

    // The oldest play that the last voice-limit check would stop to make room.
    private ContainerPlayerBase? _stopCacheData;
    private int _lastChain;

    public PlayContainerSystem()
    {
        Action<string> closed = PropagationEndActionCallBack;
        _latches = new(() => new PropagationContainerPlayer(closed));
    }

    /// <summary>Runs the bus switches of an event at once and queues its other actions.</summary>
    /// <param name="fixedPlayId">The play id for its plays, or <see cref="AnyPlay"/> for new ones.</param>
    /// <param name="chain">Ties the actions together; a new one when none is given.</param>
    /// <returns>The plays that it started; none for an event that is not there or has no actions.</returns>
    public ExecuteSoundEventResult? ExecuteSoundEvent(
        SoundEvent? soundEvent, ExecuteSoundEventResult? earlier, Node? parent, int fixedPlayId = AnyPlay,
        int? chain = null)
    {
        if (soundEvent is not { elementList.Count: > 0 })
            return null;
        var result = new ExecuteSoundEventResult();
        Execute(soundEvent, earlier, parent, fixedPlayId, chain, result);
        return result;
    }

    /// <summary>
    /// Runs an event as <see cref="ExecuteSoundEvent"/> does, for a caller that will not name its plays later: it
    /// keeps no note of them, and so makes no garbage.
    /// </summary>
    public void FireSoundEvent(SoundEvent? soundEvent, Node? parent)
    {
        if (soundEvent is { elementList.Count: > 0 })
            Execute(soundEvent, null, parent, AnyPlay, null, null);
    }

    private void Execute(
        SoundEvent soundEvent, ExecuteSoundEventResult? earlier, Node? parent, int fixedPlayId, int? chain,
        ExecuteSoundEventResult? result)
    {
        var tie = chain ?? ++_lastChain;
        foreach (var action in soundEvent.elementList)
        {
            if (action is not { enableSelf: true } || action.executeSoundType == ExecuteSoundType.Play && !action.IsProbability())
                continue;
            var target = action.TargetData;
            if (!target.IsEffect)
                continue;
            var playId = GetTempID(target, result, earlier, fixedPlayId);
            ExecuteSubSoundEvent(action, new PlayRequest(action.GetSubEventDataArg(), playId, parent, tie), soundEvent.Name);
        }
    }

    /// <summary>
    /// A bus switch acts at once; anything else waits in the queue for its delay, at least until the next pass.
    /// </summary>
    public void ExecuteSubSoundEvent(SubSoundEvent action, PlayRequest request, string eventName)
    {
        if (action.TargetData.IsNoEnterTreeEvent)
            ExecuteSoundByType(action, request);
        else
            _model.Units.AddSubEventUnit(action, request, eventName);
    }

    /// <summary>Carries out an action whose delay has run out. A mixture of flags does nothing.</summary>
    public void ExecuteSoundByType(SubSoundEvent action, PlayRequest request)
    {
        var (target, arg) = (action.TargetData, request.DataArg);
        switch (target.SoundType)
        {
            case ExecuteSoundType.StopAll: ExecuteStopAll(arg); break;
            case ExecuteSoundType.PauseAll: _model.Plays.PauseAll(arg); break;
            case ExecuteSoundType.ResumeAll: _model.Plays.ResumeAll(arg); break;
            case ExecuteSoundType.UnMuteAll: _model.Values.UnMuteAll(arg); break;
            case ExecuteSoundType.ResetVolumeAll: _model.Values.ResetAll(SoundProperty.Volume, arg); break;
            case ExecuteSoundType.ResetPitchAll: _model.Values.ResetAll(SoundProperty.Pitch, arg); break;
            case ExecuteSoundType.ResetLPFAll: _model.Values.ResetAll(SoundProperty.Lpf, arg); break;
            case ExecuteSoundType.ResetHPFAll: _model.Values.ResetAll(SoundProperty.Hpf, arg); break;
            case ExecuteSoundType.SetGameParameter: _model.Syncs.TweenGameParameterValueChange(target.Box.GroupName, arg); break;
            case ExecuteSoundType.ResetGameParameter: _model.Syncs.TweenGameParameterValueReset(target.Box.GroupName, arg); break;
            case ExecuteSoundType.SetState: SoundManager.ModifyStateChange(target.Box.GroupName, target.Box.MinUnitName); break;
            case ExecuteSoundType.SetSwitch: SoundManager.ModifySwitchChange(target.Box.GroupName, target.Box.MinUnitName); break;
            case var type when target.IsNoEnterTreeEvent: BusSwitch.Execute(type); break;
            case var _ when target.Element is { } element: ExecuteOn(element, action, request); break;
        }
    }

    /// <summary>
    /// Starts a child of a running player under the voice limits. Gives none when a limit refuses it, or when it ended
    /// as it started.
    /// </summary>
    public ContainerPlayerBase? CreateChildContainer(PlayerContainerCreateArgs args)
    {
        if (HasLimit(args.Element))
            return null;
        RunPendingStop();
        return Record(CreateAndTriggerPlayer(args));
    }

    /// <summary>A player from the pool of the container's kind, started unless a blend starts it later.</summary>
    public ContainerPlayerBase? CreateAndTriggerPlayer(PlayerContainerCreateArgs args)
    {
        if (CreateContainerPlayer(args) is not { } player)
            return null;
        if (args.RootPlayer is not BlendContainerPlayer || !args.Element.hasChildren_MainTree)
            player.Trigger();
        return player;
    }

    /// <summary>None for a root, a folder or a clip list.</summary>
    public static ContainerPlayerBase? CreateContainerPlayer(PlayerContainerCreateArgs args) =>
        args.Element.referenceContainer switch
        {
            MixerContainer => GeneralContainerPlayer.Take(args),
            SwitchContainer => SwitchContainerPlayer.Take(args),
            RandomContainer => RandomContainerPlayer.Take(args),
            SequenceContainer => SequenceContainerPlayer.Take(args),
            BlendContainer => BlendContainerPlayer.Take(args),
            BGMContainer => BGMPlayer.Take(args),
            ZRSoundConfig => SoundContainerPlayer.Take(args),
            _ => null,
        };

    /// <summary>Whether a voice limit refuses a new play of the node; it may leave the oldest play to be stopped.</summary>
    public bool HasLimit(ContainerTreeElement element) => _model.Plays.HasLimit(element, out _stopCacheData);

    /// <summary>Whether a container that the action names as its mutex still holds it.</summary>
    public bool HasMutex(SubSoundEvent action) => _model.Plays.HasMutex(action);

    /// <summary>
    /// A player has ended: its record goes, and so does any note that a limit stopped it when no parent will read
    /// that note. At the top of its tree its play id is free again.
    /// </summary>
    public void OnPlayerOver(ContainerPlayerBase player)
    {
        _model.Plays.Remove(player);
        if (player.IsUnheard)
            _model.Plays.IsLimitStop(player.GetKey());
        if (player.RootPlayer != player)
            return;
        _endedRoots.Add(player);
        TempPlayContainerID.ReleaseID(player.ContainerCacheID);
        // The whole tree has started by now: nothing of it closes the latch any more.
        if (player.propagationContainerPlayer is { } latch)
            _latches.Recycle(latch);
    }

    /// <summary>Something of a played tree has begun to sound. Nothing waits for that.</summary>
    public void PropagationEndActionCallBack(string uniqueId)
    {
    }

    public void OnUpdate()
    {
        RecycleEndedPlayers();
        _model.OnUpdate();
    }

    /// <summary>Gives the players whose trees have ended back to their pools; a child goes back as its parent hears.</summary>
    public void RecycleEndedPlayers()
    {
        var waiting = 0;
        for (var i = 0; i < _endedRoots.Count; i++)
        {
            var player = _endedRoots[i];
            // A blend can end before its children do, and they still report to it.
            if (player.HasChildrenRunning)
                _endedRoots[waiting++] = player;
            else
                player.OnPlayCompleted();
        }
        _endedRoots.RemoveRange(waiting, _endedRoots.Count - waiting);
    }

    public void OnLateUpdate() => _model.OnLateUpdate();

    protected override void OnInit()
    {
        _model = this.GetModel<SoundPlayDataModel>();
        _subscriptions =
        [
            this.RegisterEvent<ExecuteSoundByTypeQvent>(OnExecuteSoundByTypeEvent),
            this.RegisterEvent<StateOrSwitchHasChangeQvent>(change =>
                _model.Plays.UpdateWhenStateOrSwitchHasChanged(change.GroupUid)),
            this.RegisterEvent<ClearPlaySoundCacheQvent>(_ => ClearPlaySoundCache()),
            this.RegisterEvent<StopAllSoundEvent>(_ => StopAllSound()),
        ];
    }

    protected override void OnReset() => Array.ForEach(_subscriptions, subscription => subscription.UnRegister());

    private static int GetTempID(
        SubEventTargetData target, ExecuteSoundEventResult? result, ExecuteSoundEventResult? earlier, int fixedPlayId)
    {
        if (target.Element is not { name: { Length: > 0 } name })
            return AnyPlay;
        if (target.SoundType != ExecuteSoundType.Play)
            return earlier?[name] ?? AnyPlay;
        var id = fixedPlayId != AnyPlay ? fixedPlayId : TempPlayContainerID.GetTempID();
        result?.Add(name, id);
        return id;
    }

    private void OnExecuteSoundByTypeEvent(ExecuteSoundByTypeQvent due) => ExecuteSoundByType(due.SubSoundEvent, due.Request);

    private void StopAllSound()
    {
        _model.Plays.StopAll(default);
        ClearPlaySoundCache();
        _model.Units.Clear_SoundEventData();
    }

    private void ClearPlaySoundCache()
    {
        _model.Values.Clear_AudioTweenData();
        _model.Plays.Clear_PlayContainerData();
    }

    private void ExecuteStopAll(SubEventDataArg arg) => _model.Plays.StopAll(arg);

    private void ExecuteOn(ContainerTreeElement element, SubSoundEvent action, PlayRequest request)
    {
        var (arg, id, values) = (request.DataArg, request.PlayId, _model.Values);
        switch (action.executeSoundType)
        {
            case ExecuteSoundType.Play: ExecutePlaySound(element, action, request); break;
            case ExecuteSoundType.Stop: ExecuteStopSound(element, action, arg, id); break;
            case ExecuteSoundType.Pause: ExecutePause(element, action, arg, id); break;
            case ExecuteSoundType.Resume: ExecuteResume(element, arg, id); break;
            case ExecuteSoundType.Break: ExecuteBreak(element, id); break;
            case ExecuteSoundType.SetVolume: values.AddSetState(SoundProperty.Volume, element, arg); break;
            case ExecuteSoundType.SetPitch: values.AddSetState(SoundProperty.Pitch, element, arg); break;
            case ExecuteSoundType.SetLPF: values.AddSetState(SoundProperty.Lpf, element, arg); break;
            case ExecuteSoundType.SetHPF: values.AddSetState(SoundProperty.Hpf, element, arg); break;
            case ExecuteSoundType.ResetVolume: values.AddResetState(SoundProperty.Volume, element, arg); break;
            case ExecuteSoundType.ResetPitch: values.AddResetState(SoundProperty.Pitch, element, arg); break;
            case ExecuteSoundType.ResetLPF: values.AddResetState(SoundProperty.Lpf, element, arg); break;
            case ExecuteSoundType.ResetHPF: values.AddResetState(SoundProperty.Hpf, element, arg); break;
            case ExecuteSoundType.Mute: values.AddMuteState(element, arg); break;
            case ExecuteSoundType.UnMute: values.AddUnMuteState(element, arg); break;
            case ExecuteSoundType.EnableState: element.EnableState(true); break;
            case ExecuteSoundType.DisableState: element.EnableState(false); break;
        }
    }

    /// <summary>Stops a container and, unless one play is meant, all below it, passing over what the action spares.</summary>
    private void ExecuteStopSound(ContainerTreeElement element, SubSoundEvent action, SubEventDataArg arg, int playId) =>
        Spare(element, action, arg, playId, pause: false);

    private void ExecutePause(ContainerTreeElement element, SubSoundEvent action, SubEventDataArg arg, int playId) =>
        Spare(element, action, arg, playId, pause: true);

    /// <summary>Resumes one play of a container and every play below it.</summary>
    private void ExecuteResume(ContainerTreeElement element, SubEventDataArg arg, int playId)
    {
        _model.Plays.Resume(element.name, arg, playId);
        RuntimeUtils.GetAllChild(element, below => _model.Plays.Resume(below.name, arg, AnyPlay));
    }

    private void ExecuteBreak(ContainerTreeElement element, int playId)
    {
        _model.Plays.Break(element.name, playId);
        RuntimeUtils.GetAllChild(element, below => _model.Plays.Break(below.name, AnyPlay));
    }

    // Stops come from events every so often, so the walk takes no closure and no enumerator.
    private void Spare(ContainerTreeElement element, SubSoundEvent action, SubEventDataArg arg, int playId, bool pause)
    {
        if (action.TraverseAllElementCheckIsIgnore(element))
            return;
        if (pause)
            _model.Plays.Pause(element.name, arg, playId);
        else
            _model.Plays.Stop(element.name, arg, playId, action);
        if (playId != AnyPlay)
            return;
        foreach (var child in element.children)
            Spare((ContainerTreeElement)child, action, arg, playId, pause);
    }

    /// <summary>
    /// A leaf without a clip, a voice limit or a mutex refuses the play; otherwise the oldest voice makes room if need
    /// be, and the player starts with a latch of its own.
    /// </summary>
    private void ExecutePlaySound(ContainerTreeElement element, SubSoundEvent action, PlayRequest request)
    {
        if (element.referenceContainer is ZRSoundConfig { CanPlay: false } || HasLimit(element) || HasMutex(action))
        {
            TempPlayContainerID.ReleaseID(request.PlayId);
            return;
        }

        RunPendingStop();
        var latch = _latches.Get();
        Record(CreateAndTriggerPlayer(new PlayerContainerCreateArgs(_model, element, request, null, latch)));
    }

    private void RunPendingStop()
    {
        if (_stopCacheData is not { } oldest)
            return;
        _stopCacheData = null;
        _model.Plays.Stop(oldest);
    }

    /// <summary>A player that has already ended is not recorded.</summary>
    private ContainerPlayerBase? Record(ContainerPlayerBase? player)
    {
        if (player is null || player.IsOver)
            return null;
        _model.Plays.AddContainerCache(player);
        return player;
    }
}
