using static ZRLibraryEngineSound.ExecuteSoundEventResult;

namespace ZRLibraryEngineSound.Framework;

/// <summary>Queues the actions of an event and carries each out when its delay has run out.</summary>
public sealed class PlayContainerSystem : AbstractSystem
{
    private SoundPlayDataModel model = null!;
    private IUnRegister[] subscriptions = [];
    private int lastPlayId;

    public ExecuteSoundEventResult? ExecuteSoundEvent(SoundEvent? soundEvent, ExecuteSoundEventResult? earlier, Node? parent)
    {
        if (soundEvent is not { elementList.Count: > 0 })
            return null;
        var result = new ExecuteSoundEventResult();
        foreach (var action in soundEvent.elementList)
        {
            if (!action.enableSelf || action.executeSoundType == ExecuteSoundType.Play && !action.IsProbability())
                continue;
            var target = action.TargetData;
            if (!target.IsEffect)
                continue;
            var request = new PlayRequest(action.GetSubEventDataArg(), GetTempID(target, result, earlier), parent);
            if (target.IsNoEnterTreeEvent)
                BusSwitch.Execute(target.SoundType);
            else
                model.Units.AddSubEventUnit(action, request);
        }
        return result;
    }

    protected override void OnInit()
    {
        model = this.GetModel<SoundPlayDataModel>();
        subscriptions =
        [
            this.RegisterEvent<ExecuteSoundByTypeQvent>(due => ExecuteSoundByType(due.SubSoundEvent, due.Request)),
            this.RegisterEvent<StateOrSwitchHasChangeQvent>(change =>
                model.Plays.UpdateWhenStateOrSwitchHasChanged(change.GroupUid)),
            this.RegisterEvent<ClearPlaySoundCacheQvent>(_ => ClearPlaySoundCache()),
            this.RegisterEvent<StopAllSoundEvent>(_ => StopAllSound()),
        ];
    }

    protected override void OnReset() => Array.ForEach(subscriptions, subscription => subscription.UnRegister());

    private int GetTempID(SubEventTargetData target, ExecuteSoundEventResult result, ExecuteSoundEventResult? earlier)
    {
        if (target.Element is not { name: var name })
            return AnyPlay;
        if (target.SoundType != ExecuteSoundType.Play)
            return earlier?[name] ?? AnyPlay;
        lastPlayId = lastPlayId == int.MaxValue ? 0 : lastPlayId + 1;
        result.Add(name, lastPlayId);
        return lastPlayId;
    }

    private void StopAllSound()
    {
        model.Plays.StopAll(default);
        ClearPlaySoundCache();
        model.Units.RemoveAllSubEventUnit();
    }

    private void ClearPlaySoundCache()
    {
        model.Values.Clear_AudioTweenData();
        model.Plays.Clear_PlayContainerData();
    }

    private void ExecuteSoundByType(SubSoundEvent action, PlayRequest request)
    {
        var (target, arg) = (action.TargetData, request.DataArg);
        switch (target.SoundType)
        {
            case ExecuteSoundType.StopAll: model.Plays.StopAll(arg); break;
            case ExecuteSoundType.PauseAll: model.Plays.PauseAll(arg); break;
            case ExecuteSoundType.ResumeAll: model.Plays.ResumeAll(arg); break;
            case ExecuteSoundType.UnMuteAll: model.Values.UnMuteAll(arg); break;
            case ExecuteSoundType.ResetVolumeAll: model.Values.ResetAll(SoundProperty.Volume, arg); break;
            case ExecuteSoundType.ResetPitchAll: model.Values.ResetAll(SoundProperty.Pitch, arg); break;
            case ExecuteSoundType.ResetLPFAll: model.Values.ResetAll(SoundProperty.Lpf, arg); break;
            case ExecuteSoundType.ResetHPFAll: model.Values.ResetAll(SoundProperty.Hpf, arg); break;
            case ExecuteSoundType.SetGameParameter: model.Syncs.TweenGameParameterValueChange(target.Box.GroupName, arg); break;
            case ExecuteSoundType.ResetGameParameter: model.Syncs.TweenGameParameterValueReset(target.Box.GroupName, arg); break;
            case ExecuteSoundType.SetState: SoundManager.ModifyStateChange(target.Box.GroupName, target.Box.MinUnitName); break;
            case ExecuteSoundType.SetSwitch: SoundManager.ModifySwitchChange(target.Box.GroupName, target.Box.MinUnitName); break;
            case var _ when target.Element is { } element: ExecuteOn(element, action, request); break;
        }
    }

    private void ExecuteOn(ContainerTreeElement element, SubSoundEvent action, PlayRequest request)
    {
        var (arg, id, plays, values) = (request.DataArg, request.PlayId, model.Plays, model.Values);
        switch (action.executeSoundType)
        {
            case ExecuteSoundType.Play: ExecutePlaySound(element, action, request); break;
            case ExecuteSoundType.Stop: Spare(element, action, id, name => plays.Stop(name, arg, id, action)); break;
            case ExecuteSoundType.Pause: Spare(element, action, id, name => plays.Pause(name, arg, id)); break;
            case ExecuteSoundType.Resume: Reach(element, id, (name, play) => plays.Resume(name, arg, play)); break;
            case ExecuteSoundType.Break: Reach(element, id, plays.Break); break;
            case ExecuteSoundType.SetVolume: values.FadesOf(element)?.Set(SoundProperty.Volume, arg); break;
            case ExecuteSoundType.SetPitch: values.FadesOf(element)?.Set(SoundProperty.Pitch, arg); break;
            case ExecuteSoundType.SetLPF: values.FadesOf(element)?.Set(SoundProperty.Lpf, arg); break;
            case ExecuteSoundType.SetHPF: values.FadesOf(element)?.Set(SoundProperty.Hpf, arg); break;
            case ExecuteSoundType.ResetVolume: values.FadesOf(element)?.Reset(SoundProperty.Volume, arg); break;
            case ExecuteSoundType.ResetPitch: values.FadesOf(element)?.Reset(SoundProperty.Pitch, arg); break;
            case ExecuteSoundType.ResetLPF: values.FadesOf(element)?.Reset(SoundProperty.Lpf, arg); break;
            case ExecuteSoundType.ResetHPF: values.FadesOf(element)?.Reset(SoundProperty.Hpf, arg); break;
            case ExecuteSoundType.Mute: values.FadesOf(element)?.MuteState(arg); break;
            case ExecuteSoundType.UnMute: values.FadesOf(element)?.UnMuteState(arg); break;
            case ExecuteSoundType.EnableState: element.EnableState(true); break;
            case ExecuteSoundType.DisableState: element.EnableState(false); break;
        }
    }

    /// <summary>
    /// Acts on a container and, unless one play is meant, on all below it, passing over what the action spares.
    /// </summary>
    private static void Spare(ContainerTreeElement element, SubSoundEvent action, int playId, Action<string> act)
    {
        if (action.TraverseAllElementCheckIsIgnore(element))
            return;
        act(element.name);
        if (playId == AnyPlay)
            foreach (var child in element.Children)
                Spare(child, action, playId, act);
    }

    /// <summary>Acts on one play of a container and on every play below it.</summary>
    private static void Reach(ContainerTreeElement element, int playId, Action<string, int> act)
    {
        act(element.name, playId);
        foreach (var below in element.Descendants)
            act(below.name, AnyPlay);
    }

    private void ExecutePlaySound(ContainerTreeElement element, SubSoundEvent action, PlayRequest request)
    {
        if (element.referenceContainer is ZRSoundConfig { CanPlay: false } || model.Plays.HasMutex(action))
            return;
        ContainerPlayerBase.Start(new PlayerContainerCreateArgs(model, element, request, null));
    }
}
