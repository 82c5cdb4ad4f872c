using ZRLibraryEngineSound.Framework;

namespace ZRLibraryEngineSound;

/// <summary>The actions that wait for their delay. They count real time, so a paused game does not hold them.</summary>
public sealed class SubEventQueue(IArchitectureUser owner)
{
    private readonly ObjectPool<SubEventUnit> _units = new(static () => new SubEventUnit());
    private readonly List<SubEventUnit> orderSubEventUnits = [];
    private readonly List<SubEventUnit> removeSubEventUnits = [];
    // By the index of the action, which no other action in the queue shares.
    private readonly Dictionary<int, SpecialStateCache> specialStates = [];

    // The keys of the marks, taken before they change.
    private readonly List<int> _remarked = [];
    private int _triggerIndex;

    public int Count => orderSubEventUnits.Count;

    private IArchitectureUser Owner => owner;

    public void AddSubEventUnit(SubSoundEvent action, PlayRequest request, string eventName = "")
    {
        var unit = _units.Get();
        unit.SetData(action, request, eventName, _triggerIndex++);
        orderSubEventUnits.Add(unit);
    }

    public void RemoveAllSubEventUnit()
    {
        orderSubEventUnits.ForEach(_units.Recycle);
        orderSubEventUnits.Clear();
        removeSubEventUnits.Clear();
        _triggerIndex = 0;
    }

    public void OnUpdate()
    {
        // An action may queue others, which run in this same pass.
        for (var i = 0; i < orderSubEventUnits.Count; i++)
        {
            var unit = orderSubEventUnits[i];
            unit.OnUpdate(this);
            if (unit.IsCompletedAll)
                removeSubEventUnits.Add(unit);
        }
        foreach (var unit in removeSubEventUnits)
        {
            orderSubEventUnits.Remove(unit);
            _units.Recycle(unit);
        }
        removeSubEventUnits.Clear();
    }

    /// <summary>Forgets every waiting action and every mark.</summary>
    public void Clear_SoundEventData()
    {
        RemoveAllSubEventUnit();
        ClearSpecialState();
    }

    public void AddSpecialState(int key, EventSpecialState state, ContainerTreeElement? element) =>
        specialStates[key] = new(state, element);

    public void SetNewState(int key, EventSpecialState state, ContainerTreeElement? element) =>
        specialStates[key] = new(state, element);

    /// <summary>The mark under a key; a key without one reads as normal.</summary>
    public SpecialStateCache GetSpecialState(int key) => specialStates.GetValueOrDefault(key);

    public void RemoveSpecialState(int key) => specialStates.Remove(key);

    public void ClearSpecialState() => specialStates.Clear();

    /// <summary>Marks what waits to act on the target or on anything below it.</summary>
    public void StopOrPauseTargetCache(ContainerTreeElement target, EventSpecialState state) =>
        Remark(target, pausedOnly: false, state);

    public void ChangeAllCacheToTargetState(EventSpecialState state) => Remark(null, pausedOnly: false, state);

    /// <summary>Lets what was held for the target, or below it, count down again.</summary>
    public void RemovePauseState(ContainerTreeElement target) => Remark(target, pausedOnly: true, EventSpecialState.Normal);

    public void RemoveAllPauseState() => Remark(null, pausedOnly: true, EventSpecialState.Normal);

    /// <summary>Whether the marked container is the target, or lies below it within the same branch of containers.</summary>
    public static bool CheckInALine(ContainerTreeElement target, ContainerTreeElement marked)
    {
        if (marked.depth < target.depth)
            return false;
        for (var node = marked; node is not null && node.depth >= target.depth; node = node.Above)
            if (node.name == target.name)
                return true;
        return false;
    }

    /// <summary>A stop, pause or resume that has fired also reaches the actions still waiting to act on its target.</summary>
    private void MarkWaitingUnits(SubEventTargetData fired)
    {
        switch (fired.SoundType)
        {
            case ExecuteSoundType.Stop when fired.Element is { } target:
                StopOrPauseTargetCache(target, EventSpecialState.Stop);
                break;
            case ExecuteSoundType.StopAll: ChangeAllCacheToTargetState(EventSpecialState.Stop); break;
            case ExecuteSoundType.Pause when fired.Element is { } target:
                StopOrPauseTargetCache(target, EventSpecialState.Pause);
                break;
            case ExecuteSoundType.PauseAll: ChangeAllCacheToTargetState(EventSpecialState.Pause); break;
            case ExecuteSoundType.Resume when fired.Element is { } target: RemovePauseState(target); break;
            case ExecuteSoundType.ResumeAll: RemoveAllPauseState(); break;
        }
    }

    // From the last mark to the first.
    /// <param name="target">Only the marks on it or below it; without one, every mark.</param>
    /// <param name="pausedOnly">Only the marks that hold their action.</param>
    private void Remark(ContainerTreeElement? target, bool pausedOnly, EventSpecialState state)
    {
        _remarked.Clear();
        _remarked.AddRange(specialStates.Keys);
        for (var i = _remarked.Count - 1; i >= 0; i--)
        {
            var mark = specialStates[_remarked[i]];
            if ((!pausedOnly || mark.State == EventSpecialState.Pause)
                && (target is null || mark.Element is { } marked && CheckInALine(target, marked)))
                specialStates[_remarked[i]] = mark with { State = state };
        }
    }

    /// <summary>One queued action.</summary>
    private sealed class SubEventUnit : IObjectPoolable
    {
        private SubEventRunStateEnum _subEventState;
        private SubSoundEvent? _subSoundEvent;
        private PlayRequest _request;
        private SubEventTargetData _targetData;
        private string _soundEventName = "";

        // Where the queue keeps the mark of this action; none for a change of the game syncs.
        private int? _specialKey;
        private int _index;
        private double _remainDelayTime, _startTime;
        private float _delayTime;

        public bool IsCompletedAll { get; private set; }
        public bool IsValid => true;

        public void SetData(SubSoundEvent action, PlayRequest request, string eventName, int index)
        {
            (_subSoundEvent, _request, _soundEventName, _targetData) = (action, request, eventName, action.TargetData);
            (_index, _specialKey) = (index, _targetData.IsGameSyncs ? null : index);
            (_subEventState, IsCompletedAll, _delayTime) = (SubEventRunStateEnum.Default, false, action.DelayTime);
            _remainDelayTime = _delayTime;
        }

        public void OnUpdate(SubEventQueue queue)
        {
            var now = Clock.RealTime;
            switch (_subEventState)
            {
                case SubEventRunStateEnum.End:
                    return;
                case SubEventRunStateEnum.Pause:
                    var held = Mark(queue);
                    if (held == EventSpecialState.Stop)
                    {
                        Cancel(queue);
                        return;
                    }
                    if (held == EventSpecialState.Pause)
                        return;
                    ResumeSubEvent();
                    now = _startTime;
                    break;
                case SubEventRunStateEnum.Default:
                    (_subEventState, _startTime) = (SubEventRunStateEnum.Start, now);
                    if (_specialKey is { } key)
                        queue.AddSpecialState(key, EventSpecialState.Normal, _targetData.Element);
                    break;
            }
            TriggerSubEventStay(now - _startTime, queue);
        }

        public void OnRecycle()
        {
            (_subSoundEvent, _request, _targetData, _soundEventName, _specialKey, _index) = (null, default, default, "", null, 0);
            (_subEventState, IsCompletedAll, _remainDelayTime, _startTime, _delayTime) =
                (SubEventRunStateEnum.Default, false, 0, 0, 0);
        }

        public void Dispose() => OnRecycle();

        /// <summary>Holds the countdown with the delay that is still to wait.</summary>
        public void PauseSubEvent(double remaining) =>
            (_subEventState, _remainDelayTime) = (SubEventRunStateEnum.Pause, remaining);

        /// <summary>Counts down again from now, what remained of the delay.</summary>
        public void ResumeSubEvent() => (_subEventState, _startTime) = (SubEventRunStateEnum.Start, Clock.RealTime);

        public override string ToString() => $"{Label}  delay:{_delayTime}";

        private string Label => _specialKey is null ? ""
            : _targetData.IsControlAll ? $"CtlAllSubEvent{_index}"
            : $"{_targetData.Element?.name}|{_index}";

        /// <summary>Counts down, unless a mark holds or cancels the action; fires once the delay has run out.</summary>
        private void TriggerSubEventStay(double elapsed, SubEventQueue queue)
        {
            switch (Mark(queue))
            {
                case EventSpecialState.Stop:
                    Cancel(queue);
                    break;
                case EventSpecialState.Pause:
                    PauseSubEvent(_remainDelayTime - elapsed);
                    break;
                default:
                    if (elapsed >= _remainDelayTime)
                        CallWhileEndDelayState(queue);
                    break;
            }
        }

        private EventSpecialState Mark(SubEventQueue queue) =>
            _specialKey is { } key ? queue.GetSpecialState(key).State : EventSpecialState.Normal;

        private void CallWhileEndDelayState(SubEventQueue queue)
        {
            var (action, request, target) = (_subSoundEvent!, _request, _targetData);
            StopSubEvent(queue);
            queue.Owner.SendEvent(new ExecuteSoundByTypeQvent(action, request));
            queue.MarkWaitingUnits(target);
        }

        /// <summary>Ends without firing; a play that never starts gives its id back.</summary>
        private void Cancel(SubEventQueue queue)
        {
            if (_subSoundEvent?.executeSoundType == ExecuteSoundType.Play)
                TempPlayContainerID.ReleaseID(_request.PlayId);
            StopSubEvent(queue);
        }

        private void StopSubEvent(SubEventQueue queue)
        {
            (_subEventState, IsCompletedAll) = (SubEventRunStateEnum.End, true);
            if (_specialKey is { } key)
                queue.RemoveSpecialState(key);
        }
    }
}
