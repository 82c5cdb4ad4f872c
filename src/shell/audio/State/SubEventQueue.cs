using ZRLibraryEngineSound.Framework;

namespace ZRLibraryEngineSound;

/// <summary>The actions that wait for their delay. They count real time, so a paused game does not hold them.</summary>
public sealed class SubEventQueue(IArchitectureUser owner)
{
    private readonly List<SubEventUnit> orderSubEventUnits = [];

    private enum EventSpecialState { Normal, Pause, Stop }

    public void AddSubEventUnit(SubSoundEvent action, PlayRequest request) => orderSubEventUnits.Add(new(action, request));

    public void RemoveAllSubEventUnit() => orderSubEventUnits.Clear();

    public void OnUpdate()
    {
        // An action may queue others, which run in this same pass.
        for (var i = 0; i < orderSubEventUnits.Count; i++)
        {
            var unit = orderSubEventUnits[i];
            if (!unit.CountDown())
                continue;
            owner.SendEvent(new ExecuteSoundByTypeQvent(unit.Action, unit.Request));
            MarkWaitingUnits(unit.Target);
        }
        orderSubEventUnits.RemoveAll(static unit => unit.IsCompletedAll);
    }

    private static bool CheckInALine(ContainerTreeElement? target, ContainerTreeElement? marked) =>
        marked is not null && (marked.name == target?.name || CheckInALine(target, marked.Above));

    /// <summary>A stop, pause or resume also reaches the actions that are still waiting to act on its target.</summary>
    private void MarkWaitingUnits(SubEventTargetData fired)
    {
        foreach (var unit in orderSubEventUnits)
            if (unit.Mark is { } mark && (fired.IsControlAll || CheckInALine(fired.Element, unit.Target.Element)))
                unit.Mark = fired.SoundType switch
                {
                    ExecuteSoundType.Stop or ExecuteSoundType.StopAll => EventSpecialState.Stop,
                    ExecuteSoundType.Pause or ExecuteSoundType.PauseAll => EventSpecialState.Pause,
                    ExecuteSoundType.Resume or ExecuteSoundType.ResumeAll when mark == EventSpecialState.Pause =>
                        EventSpecialState.Normal,
                    _ => mark,
                };
    }

    private sealed class SubEventUnit(SubSoundEvent action, PlayRequest request)
    {
        private double _remainDelayTime = action.DelayTime;
        private double? _startTime;

        public SubSoundEvent Action => action;
        public PlayRequest Request => request;
        public SubEventTargetData Target { get; } = action.TargetData;
        public bool IsCompletedAll { get; private set; }

        /// <summary>
        /// None before the unit's first turn, and never one for a game sync: those cannot be held or cancelled.
        /// </summary>
        public EventSpecialState? Mark { get; set; }

        /// <summary>Takes the unit's turn and says whether it fires now.</summary>
        public bool CountDown()
        {
            if (IsCompletedAll)
                return false;
            if (!Target.IsGameSyncs)
                Mark ??= EventSpecialState.Normal;
            var now = Clock.RealTime;
            _remainDelayTime -= now - (_startTime ?? now);
            _startTime = Mark == EventSpecialState.Pause ? null : now;
            var fires = Mark is null or EventSpecialState.Normal && _remainDelayTime <= 0;
            IsCompletedAll = fires || Mark == EventSpecialState.Stop;
            return fires;
        }
    }
}
